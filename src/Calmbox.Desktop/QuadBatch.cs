using System.Numerics;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Calmbox.Desktop;

/// <summary>
/// Pushes geometry into raylib's batch, in world space or (with z = 0) in window pixels. Between
/// <see cref="Begin"/> and <see cref="End"/> any number of quads share one texture and one draw call
/// (raylib flushes by itself when its buffer fills). Everything goes in quad mode, as raylib's own
/// shapes do: switching the batch's mode resets its texture, and its spare draw slots come back as
/// quads, so mixing modes mis-draws. A triangle is a quad with its last corner doubled.
/// </summary>
internal static class QuadBatch
{
    public static void Begin(uint texture)
    {
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
    }

    /// <summary>Begins untextured (flat-coloured) geometry.</summary>
    public static void BeginFlat() => Begin(Rlgl.GetTextureIdDefault());

    public static void End() => Rlgl.End();

    public static void Vertex(Vector3 p, float u, float v, RlColor c)
    {
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    /// <summary>
    /// One textured quad from its corners (bottom-left, bottom-right, top-right, top-left), inside a
    /// Begin/End pair. The texture rectangle runs from (u0, vTop) at the top-left to (u1, vBottom).
    /// </summary>
    public static void Quad(Vector3 bl, Vector3 br, Vector3 tr, Vector3 tl, float u0, float vTop, float u1, float vBottom, RlColor tint)
    {
        // rlgl keeps the colour for every following vertex: once per quad saves three calls into it.
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        Corner(tl, u0, vTop);
        Corner(bl, u0, vBottom);
        Corner(br, u1, vBottom);
        Corner(tr, u1, vTop);
    }

    private static void Corner(Vector3 p, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    /// <summary>A single textured quad with its own Begin/End.</summary>
    public static void Draw(uint texture, Vector3 bl, Vector3 br, Vector3 tr, Vector3 tl, float u0, float vTop, float u1, float vBottom, RlColor tint)
    {
        Begin(texture);
        Quad(bl, br, tr, tl, u0, vTop, u1, vBottom, tint);
        End();
    }

    /// <summary>A flat triangle with a colour per corner, inside a Begin/End pair.</summary>
    public static void Triangle(Vector3 a, RlColor ca, Vector3 b, RlColor cb, Vector3 c, RlColor cc)
    {
        Vertex(a, 0, 0, ca);
        Vertex(b, 0, 0, cb);
        Vertex(c, 0, 0, cc);
        Vertex(c, 0, 0, cc);
    }
}
