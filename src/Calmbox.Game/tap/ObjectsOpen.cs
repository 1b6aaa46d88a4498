using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>Shows one of its objects at random; the button swaps it for another draw (the same one may come again).</summary>
public sealed class ObjectsOpen : Component
{
    public GameObject[] Open;
    public int X;

    protected override void Awake()
    {
        if (Scene.MainCamera is { } camera) camera.Aspect = AspectRatio.Portrait;
        ShowOne();
    }

    private void ShowOne()
    {
        if (Open == null || Open.Length == 0) return;
        X = GameRandom.Range(0, Open.Length);
        Open[X]?.SetActive(true);
    }

    public void Click()
    {
        Scene.Find("Button")?.GetComponent<AudioSource>()?.Play();
        if (Open != null && (uint)X < (uint)Open.Length) Open[X]?.SetActive(false);
        ShowOne();
    }
}
