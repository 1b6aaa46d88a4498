using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>Swaps the choice button for the chosen item.</summary>
public sealed class SelectFruit : Component
{
    public GameObject Button;
    public GameObject[] ItemsList = Array.Empty<GameObject>();

    public void SelectSeeds(int item)
    {
        Button?.SetActive(false);
        if ((uint)item < (uint)ItemsList.Length) ItemsList[item]?.SetActive(true);
    }
}
