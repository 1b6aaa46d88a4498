namespace Calmbox.Engine;

/// <summary>What a 2D draw item holds, so the host can pick its drawer without type tests.</summary>
public enum DrawItemKind
{
    Sprite,
    Line,
    Text,
    Particles,
    /// <summary>A <see cref="SpriteMeshRenderer"/>: a textured flat mesh.</summary>
    SpriteMesh,
}
