using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// The pinch toy: every press on the dough takes a short-lived bite (a dent) where the finger is, and the
/// finger "Han" darts to the point and back; the dent smooths away 1.3 s later. The squish starts over
/// on every poke.
/// </summary>
public sealed class EatScriptP : BiteTaker
{
    public const string HandName = "Han";
    public static readonly Vector3 HandRest = new(0f, 3f, 0f);

    /// <summary>How far from the food's centre a dent may sit, so a poke at the very edge still dents the food, not the board.</summary>
    public float DentReach = float.PositiveInfinity;

    public override void AddMask(float x, float y)
    {
        var centre = Transform.Position;
        var from = new Vector2(x - centre.X, y - centre.Y);
        if (from.Length() > DentReach) (x, y) = (centre.X + from.X * DentReach / from.Length(), centre.Y + from.Y * DentReach / from.Length());
        var bite = TakeBite(x, y, null, out var crumbs);
        if (bite == null) return;
        var sound = EatSound;
        sound?.Stop();
        sound?.Play();
        Destroy(bite, 1.3f);
        if (crumbs != null) Destroy(crumbs, 1.3f); // the puff is cleaned up with its dent
        Scene.Find(HandName)?.Transform.TweenPosition(new Vector3(x, y, 0f), 0.1f).OnComplete(New);
    }

    /// <summary>The finger has poked: back up it goes, and the dough settles.</summary>
    public void New()
    {
        Scene.Find(HandName)?.Transform.TweenPosition(HandRest, 0.2f);
        Transform.TweenScale(Vector3.One, 0.1f);
        GetComponentInChildren<DoughSquash>()?.Poke();
        ToyHint.Done(Scene);
    }
}
