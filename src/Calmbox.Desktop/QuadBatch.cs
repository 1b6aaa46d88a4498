using System.Numerics;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Calmbox.Desktop;

/// <summary>
/// Pushes geometry into raylib's batch, in world space or (with z = 0) in window pixels; consecutive
/// calls with one texture share a draw call. Everything goes in quad mode, as raylib's own shapes do: switching the batch's mode resets its
/// texture, and its spare draw slots come back as quads, so mixing modes mis-draws.
/// </summary>
internal static class QuadBatch
{
    /// <summary>
    /// A textured quad from its corners (bottom-left, bottom-right, top-right, top-left). The texture
    /// rectangle runs from (u0, vTop) at the top-left corner to (u1, vBottom) at the bottom-right.
    /// </summary>
    public static void Draw(uint texture, Vector3 bl, Vector3 br, Vector3 tr, Vector3 tl,
        float u0, float vTop, float u1, float vBottom, RlColor tint)
    {
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        Vertex(tl, u0, vTop);
        Vertex(bl, u0, vBottom);
        Vertex(br, u1, vBottom);
        Vertex(tr, u1, vTop);
        Rlgl.End();
    }

    /// <summary>An untextured triangle with a colour per corner (a quad with its last corner doubled).</summary>
    public static void Triangle(Vector3 a, RlColor ca, Vector3 b, RlColor cb, Vector3 c, RlColor cc)
    {
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Quads);
        Coloured(a, ca);
        Coloured(b, cb);
        Coloured(c, cc);
        Coloured(c, cc);
        Rlgl.End();
    }

    private static void Coloured(Vector3 p, RlColor c)
    {
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.TexCoord2f(0f, 0f);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    private static void Vertex(Vector3 p, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }
}
