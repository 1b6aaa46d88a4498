using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// The stone wall: every press sets a stone of a random shape from <see cref="StampToy.container"/>. A stone
/// set above the wall drops onto the stones under it (or onto the wall's footing line) and lands with a knock;
/// one set lower lies where it is set, on the grass in front.
/// </summary>
public sealed class HBXXXEatScript1 : StampToy
{
    public const string PlaceSoundName = "Place", FootingName = "Footing";
    /// <summary>The line the wall's first course sits on.</summary>
    public const float GroundY = -2.7f;
    /// <summary>How much of a stone's height the one set on it rises above it: dry stones nest a little.</summary>
    public const float Nest = 0.72f;
    private const float Gravity = 30f, LongestFall = 0.45f;

    // Where each stone of the wall comes to rest, so a stone set while another still falls lands on its resting place.
    private readonly List<(Transform Stone, float RestY)> _rests = new();

    protected override void Start()
    {
        base.Start();
        var footing = Scene.Find(FootingName)?.Transform;
        if (footing == null) return;
        for (int i = 0; i < footing.ChildCount; i++) _rests.Add((footing.GetChild(i), footing.GetChild(i).Position.Y));
    }

    protected override void Dress(GameObject stamp, SpriteRenderer picture)
    {
        if (picture != null && container.Length > 0) picture.Sprite = container[GameRandom.Range(0, container.Length)];
        var size = picture?.Sprite?.WorldSize ?? Vector2.One;
        var stone = stamp.Transform;
        KeepInPicture(stone, size);
        float from = stone.Position.Y, rest = RestFor(stone.Position.X, from, size);
        _rests.Add((stone, rest));
        if (from - rest < 0.05f)
        {
            Land(stone);
            return;
        }
        float seconds = MathF.Min(LongestFall, MathF.Sqrt(2f * (from - rest) / Gravity));
        stone.TweenPositionY(rest, seconds).SetEase(Ease.InQuad).OnComplete(() => Land(stone));
    }

    /// <summary>The highest top of the stones under x that lie below y, else the footing line; y itself when it is lower.</summary>
    private float RestFor(float x, float y, Vector2 size)
    {
        float top = float.NegativeInfinity;
        _rests.RemoveAll(r => r.Stone == null || r.Stone.GameObject.IsDestroyed);
        foreach (var (other, restY) in _rests)
            if (MathF.Abs(other.Position.X - x) < size.X * 0.7f && restY < y) top = MathF.Max(top, restY + size.Y * Nest);
        if (float.IsNegativeInfinity(top)) top = GroundY;
        return MathF.Min(y, top);
    }

    // Stones are set down with a knock; a gentle settle makes each one land.
    private void Land(Transform stone)
    {
        if (stone.GameObject.IsDestroyed) return;
        stone.PunchScale(new Vector3(0.12f, -0.08f, 0f), 0.25f, 6, 0.6f);
        Scene.Find(PlaceSoundName)?.GetComponent<AudioSource>()?.Play();
    }

    /// <summary>A stone set near the edge slides in until all of it shows.</summary>
    public static void KeepInPicture(Transform stone, Vector2 size)
    {
        var room = ToyStage.HalfView - size / 2f;
        var p = stone.Position;
        stone.Position = new Vector3(Math.Clamp(p.X, -room.X, room.X), Math.Clamp(p.Y, -room.Y, room.Y), p.Z);
    }
}
