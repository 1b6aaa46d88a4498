using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>Holds the bar being played: spawns the level's bar and reports when it has been cut away.</summary>
public sealed class SoapManager : Component
{
    public GameControllerSoap gameController;
    public GameObject[] soapTemplates = Array.Empty<GameObject>();
    public AudioSource itemFoundSound;

    protected override void Start() => Game.Gravity3D = new Vector3(0, -40f, 0);

    public void SpawnSoap(int level)
    {
        for (int i = Transform.ChildCount - 1; i >= 0; i--)
        {
            var child = Transform.GetChild(i).GameObject;
            child.Transform.SetParent(null);
            Destroy(child);
        }
        if (soapTemplates.Length == 0) return;
        int index = level < soapTemplates.Length ? level : GameRandom.Range(0, soapTemplates.Length);
        var bar = Instantiate(soapTemplates[index], Vector3.Zero, Quaternion.Identity, Transform);
        bar.SetActive(true);
    }

    /// <summary>The bar's last slab is gone.</summary>
    public void BarFinished()
    {
        gameController?.CheckForLevelComplete();
        itemFoundSound?.Play();
    }
}
