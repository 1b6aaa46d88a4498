namespace Calmbox.Engine;

/// <summary>
/// Draws the object's <see cref="MeshFilter"/> mesh with one colour per submesh (multiplied by the
/// vertex colours when the mesh has them), lit by one soft directional light unless <see cref="Lit"/> is off.
/// </summary>
public sealed class MeshRenderer : Component
{
    public Color[] SubmeshColors = { Color.White };
    public bool Lit = true;
    /// <summary>Draws a soft shadow blob under the mesh on the ground plane below it.</summary>
    public bool CastShadow = true;
    /// <summary>Shininess of the highlight, 0 for matte.</summary>
    public float Gloss = 0.4f;
    /// <summary>Light the surface gives off itself, added after lighting (black for none).</summary>
    public Color Emission = Color.Black;

    public Color ColorOf(int submesh) =>
        SubmeshColors == null || SubmeshColors.Length == 0 ? Color.White : SubmeshColors[Math.Min(submesh, SubmeshColors.Length - 1)];
}
