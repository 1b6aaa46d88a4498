using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>A sprite button that tells its item number when clicked (the number can change between clicks).</summary>
public sealed class ItemButton : Component, IPointerClickHandler
{
    public int itemNumber = 1;

    public event Action<int> Clicked;

    public void OnPointerClick(PointerEventData e) => Clicked?.Invoke(itemNumber);

    protected override void OnCloned() => Clicked = null;
}
