using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>The stone wall: every press sets a stone of a random shape from <see cref="StampToy.container"/>.</summary>
public sealed class HBXXXEatScript1 : StampToy
{
    public const string PlaceSoundName = "Place";

    protected override void Dress(GameObject stamp, SpriteRenderer picture)
    {
        if (picture != null && container.Length > 0) picture.Sprite = container[GameRandom.Range(0, container.Length)];
        if (picture != null) KeepInPicture(stamp.Transform, picture.Sprite.WorldSize);
        // Stones are set down with a knock; a gentle settle makes each one land.
        stamp.Transform.PunchScale(new Vector3(0.12f, 0.12f, 0f), 0.25f, 6, 0.6f);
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
