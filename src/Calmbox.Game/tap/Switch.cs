using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// A two-state light switch: each press shows or hides the dark overlay "bg-black", clicks, swaps its
/// own picture and its second child's, and counts into <see cref="GameManager.Score"/>.
/// </summary>
public sealed class Switch : Component, IPointerDownHandler
{
    public const string OverlayName = "bg-black";

    /// <summary>States 0 and 1 of the switch, then states 0 and 1 of its second child.</summary>
    public Sprite[] New;
    public int x;

    private readonly CounterText _counter = new();

    protected override void Awake() => GameManager.Instance.Score = 0;

    protected override void Update() => _counter.Show(Scene, GameManager.Instance.Score);

    public void OnPointerDown(PointerEventData e)
    {
        var overlay = Scene.Find(OverlayName);
        if (overlay != null && x == 0) overlay.Transform.LocalScale = Vector3.Zero;
        if (overlay != null && x == 1) overlay.Transform.LocalScale = Vector3.One;
        GetComponent<AudioSource>()?.Play();
        if (GetComponent<SpriteRenderer>() is { } own) own.Sprite = New[x];
        if (Transform.ChildCount > 1 && Transform.GetChild(1).GameObject.GetComponent<SpriteRenderer>() is { } child) child.Sprite = New[x + 2];
        x = x == 1 ? 0 : x + 1;
        GameManager.Instance.Score++;
    }
}
