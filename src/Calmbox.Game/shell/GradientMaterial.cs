using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// The two-colour background look of a quad mesh: "_ColorBot" colours its bottom edge and "_ColorMid"
/// its top edge, blended by the vertex colours.
/// </summary>
public sealed class GradientMaterial(Mesh quad)
{
    public const string ColorBot = "_ColorBot";
    public const string ColorMid = "_ColorMid";

    public Mesh Quad { get; } = quad;

    /// <summary>A unit quad centred on its object, with white corners.</summary>
    public static Mesh CreateQuad()
    {
        var mesh = new Mesh { Name = "Gradient quad" };
        mesh.SetVertices([new(-0.5f, -0.5f, 0), new(0.5f, -0.5f, 0), new(0.5f, 0.5f, 0), new(-0.5f, 0.5f, 0)]);
        mesh.SetTriangles([0, 2, 1, 0, 3, 2]);
        mesh.Colors = [Color.White, Color.White, Color.White, Color.White];
        mesh.RecalculateNormals();
        return mesh;
    }

    /// <summary>Sets one colour property; names the look does not have are ignored.</summary>
    public void SetColor(string property, Color color)
    {
        int row = property switch { ColorBot => 0, ColorMid => 1, _ => -1 };
        if (row < 0 || Quad.Colors == null) return;
        for (int i = 0; i < Quad.Vertices.Length; i++)
        {
            bool top = Quad.Vertices[i].Y > 0;
            if (top == (row == 1)) Quad.Colors[i] = color;
        }
        Quad.MarkVerticesChanged();
    }

    public Color GetColor(string property)
    {
        bool wantTop = property == ColorMid;
        for (int i = 0; i < Quad.Vertices.Length; i++)
            if (Quad.Vertices[i].Y > 0 == wantTop) return Quad.Colors[i];
        return Color.White;
    }
}
