/*
 * Builds tagged 2D pieces for the physics tests, where Ball comes with a Rigidbody2D and Box stays
 * static unless the caller adds one.
 */
using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Tests.Engine.Physics;

/// <summary>Small 2D scene pieces for the physics tests.</summary>
public static class Build2D
{
    /// <summary>
    /// The tag doubles as the object's name, so Find and the probe's event texts use the same word.
    /// </summary>
    public static Rigidbody2D Ball(Scene s, string tag, float x, float y, float radius = 0.25f)
    {
        var o = s.Create(tag).At(x, y);
        o.Tag = tag;
        o.AddComponent<CircleCollider2D>().Radius = radius;
        return o.AddComponent<Rigidbody2D>();
    }

    /// <summary>A box with no body: a static collider.</summary>
    public static BoxCollider2D Box(Scene s, string tag, float x, float y, float width, float height)
    {
        var o = s.Create(tag).At(x, y);
        o.Tag = tag;
        var box = o.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(width, height);
        return box;
    }

    /// <summary>
    /// The top surface lies at y = 0: centre -0.5 plus half the height of 1.
    /// </summary>
    public static BoxCollider2D Floor(Scene s) => Box(s, "Floor", 0, -0.5f, 40, 1);

    /// <summary>
    /// Attach it before the contact of interest, since it records only calls made from then on.
    /// </summary>
    public static ContactProbe Probe(this Component c) => c.GameObject.AddComponent<ContactProbe>();
}
