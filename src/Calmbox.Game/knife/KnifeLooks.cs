/*
 * Lists the looks of the shop knives as plain data. Entries state just what differs from the
 * defaults in KnifeLook, so a missing colour or style means the default and not an absence. The
 * array is built once, when the class is first used, and its objects are shared by whoever reads
 * it. Pictures are not painted here; that happens when Sprite is called on an entry.
 */
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>The knives on sale, in shop order; the first is the free one the game starts with.</summary>
internal static class KnifeLooks
{
    /// <summary>
    /// Shortens the table below; the strings are parsed while the array is being built, so a
    /// malformed one would surface at first use of this class.
    /// </summary>
    private static Color C(string hex) => Color.Hex(hex);

    /// <summary>
    /// The field is readonly but the entries are not, so changing a field on one changes it for
    /// later readers. Keys go into the sprite name, "classic" becoming "knife/classic", and should
    /// stay distinct. As examples of defaults, "classic" sets nothing but its key, "candy" keeps
    /// the white edge, and "rainbow" gives no MarkColor because its mark brings its own hues.
    /// </summary>
    public static readonly KnifeLook[] All =
    {
        new() { Key = "classic" },
        new()
        {
            Key = "chef", Blade = KnifeLook.BladeShape.Wide, Steel = C("#D8DEE6"), Handle = C("#2F3440"),
            Guard = C("#9AA4AF"), Pommel = C("#9AA4AF"),
        },
        new()
        {
            Key = "dagger", Blade = KnifeLook.BladeShape.Dagger, Steel = C("#C5CCD6"), Guard = C("#E8B93B"),
            DiscGuard = false, Handle = C("#A3262A"), Grip = KnifeLook.GripStyle.Wrapped, Pommel = C("#E8B93B"), Gem = C("#3FA7FF"),
        },
        new()
        {
            Key = "kunai", Blade = KnifeLook.BladeShape.Kunai, Steel = C("#5A6470"), Edge = C("#B9C4CF"),
            Guard = C("#3A4049"), Handle = C("#2E2A3A"), Grip = KnifeLook.GripStyle.Wrapped, Pommel = C("#8A94A0"), RingPommel = true,
        },
        new()
        {
            Key = "tanto", Blade = KnifeLook.BladeShape.Tanto, Steel = C("#E9EEF3"), Mark = KnifeLook.BladeMark.Wave,
            MarkColor = C("#9FB3C8"), Guard = C("#3B3B44"), DiscGuard = true, Handle = C("#1F2A44"),
            Grip = KnifeLook.GripStyle.Wrapped, Pommel = C("#3B3B44"),
        },
        new()
        {
            Key = "golden", Steel = C("#F2C14E"), Edge = C("#FFF4C2"), Guard = C("#7B3FA0"), Handle = C("#5B2C83"),
            Grip = KnifeLook.GripStyle.Rings, Pommel = C("#F2C14E"), Gem = C("#E0335A"),
        },
        new()
        {
            Key = "crystal", Blade = KnifeLook.BladeShape.Dagger, Steel = C("#8FE3F5"), Edge = C("#F0FDFF"),
            Mark = KnifeLook.BladeMark.Runes, MarkColor = C("#FFFFFF"), Guard = C("#C9D3DD"), DiscGuard = true,
            Handle = C("#5C6B7A"), Grip = KnifeLook.GripStyle.Rings, Pommel = C("#8FE3F5"),
        },
        new()
        {
            Key = "candy", Steel = C("#FFF5F8"), Mark = KnifeLook.BladeMark.Stripes, MarkColor = C("#FF5C8A"),
            Guard = C("#FF9EC0"), Handle = C("#6FD6B8"), Grip = KnifeLook.GripStyle.Smooth, Pommel = C("#FF5C8A"),
        },
        new()
        {
            Key = "flame", Blade = KnifeLook.BladeShape.Wide, Steel = C("#3A3A42"), Edge = C("#FFB347"),
            Mark = KnifeLook.BladeMark.Flames, MarkColor = C("#FF6A2B"), Guard = C("#A0281E"), Handle = C("#1E1E24"),
            Grip = KnifeLook.GripStyle.Wrapped, Pommel = C("#A0281E"),
        },
        new()
        {
            Key = "jade", Blade = KnifeLook.BladeShape.Kunai, Steel = C("#4FBF85"), Edge = C("#D6FFE8"),
            Guard = C("#C9A86A"), Handle = C("#B08A4F"), Grip = KnifeLook.GripStyle.Rings, Pommel = C("#C9A86A"), RingPommel = true,
        },
        new()
        {
            Key = "rainbow", Steel = C("#F4F4F8"), Mark = KnifeLook.BladeMark.Rainbow, Guard = C("#FFFFFF"),
            Handle = C("#6A5ACD"), Grip = KnifeLook.GripStyle.Smooth, Pommel = C("#FFD84D"),
        },
        new()
        {
            Key = "shadow", Blade = KnifeLook.BladeShape.Tanto, Steel = C("#2A2633"), Edge = C("#B48CFF"),
            Mark = KnifeLook.BladeMark.Runes, MarkColor = C("#C6A4FF"), Guard = C("#15131B"), DiscGuard = true,
            Handle = C("#3A2F4F"), Grip = KnifeLook.GripStyle.Wrapped, Pommel = C("#B48CFF"),
        },
    };
}
