namespace Calmbox.Engine;

/// <summary>What a 2D draw item holds, so the host can pick its drawer without type tests.</summary>
public enum DrawItemKind
{
    Sprite,
    Line,
    Text,
    Particles,
}
