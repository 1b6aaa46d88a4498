using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// Shades the freshly cut faces of a piece of soap through its vertex colours: each cut face is brightest
/// toward the light's side and a little deeper toward its far rim, like the soft, translucent inside of a
/// bar, where a flat face would otherwise take one even colour.
/// </summary>
public static class SoapCutFace
{
    /// <summary>Brightness at the cut face's lit corner and at its far rim.</summary>
    public const float Sheen = 1f, Rim = 0.84f;
    /// <summary>How much of its inside colour a cut piece gives off, soap being a little translucent.</summary>
    public const float Glow = 0.1f;
    /// <summary>Where the sheen sits on a face, as a direction in the face's plane (back and to the left, toward the light).</summary>
    private static readonly Vector3 Toward = Vector3.Normalize(new Vector3(-0.5f, 0.6f, 1f));

    /// <summary>Colours every submesh from <paramref name="firstCut"/> on (the cut faces); the rest stays white.</summary>
    public static void Shade(Mesh mesh, int firstCut = 1)
    {
        if (mesh == null || mesh.VertexCount == 0) return;
        var v = mesh.Vertices;
        if (mesh.Colors == null || mesh.Colors.Length != v.Length) mesh.Colors = new Color[v.Length];
        Array.Fill(mesh.Colors, Color.White);
        for (int sub = firstCut; sub < mesh.SubMeshCount; sub++) ShadeFace(mesh, mesh.GetTriangles(sub));
    }

    private static void ShadeFace(Mesh mesh, int[] tris)
    {
        if (tris.Length == 0) return;
        var v = mesh.Vertices;
        var centre = Vector3.Zero;
        foreach (int i in tris) centre += v[i];
        centre /= tris.Length;
        var normal = Vector3.Cross(v[tris[1]] - v[tris[0]], v[tris[2]] - v[tris[0]]);
        normal = normal.LengthSquared() > 1e-12f ? Vector3.Normalize(normal) : Vector3.UnitY;
        var along = Toward - Vector3.Dot(Toward, normal) * normal;
        along = along.LengthSquared() > 1e-6f ? Vector3.Normalize(along) : Vector3.Normalize(Vector3.Cross(normal, Vector3.UnitX + Vector3.UnitZ * 0.3f));
        float reach = 1e-4f;
        foreach (int i in tris) reach = MathF.Max(reach, MathF.Abs(Vector3.Dot(v[i] - centre, along)));
        foreach (int i in tris)
        {
            // 0 at the far rim, 1 at the lit rim; eased so the middle stays light and the rim darkens gently.
            float t = 0.5f + 0.5f * Vector3.Dot(v[i] - centre, along) / reach;
            float s = Rim + (Sheen - Rim) * MathF.Sqrt(Math.Clamp(t, 0f, 1f));
            mesh.Colors[i] = new Color(s, s, s, 1f);
        }
    }
}
