namespace Calmbox.Engine;

/// <summary>
/// A colour packed in four bytes. Meshes sometimes carry small integers in it (grid coordinates),
/// so the channels are kept exactly rather than as fractions.
/// </summary>
public readonly record struct Color32(byte R, byte G, byte B, byte A)
{
    public static implicit operator Color(Color32 c) => new(c.R / 255f, c.G / 255f, c.B / 255f, c.A / 255f);
}
