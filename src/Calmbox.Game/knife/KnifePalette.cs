/*
 * Names the colours shared across the knife game's interface; Green, for instance, serves the
 * boss-defeated banner, Restart and Watch, so changing it alters them together.
 */
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>The knife game's night-time interface colours.</summary>
internal static class KnifePalette
{
    public static readonly Color Ink = Color.Hex("#141A2B");
    public static readonly Color Panel = Color.Hex("#232B45");
    public static readonly Color Gold = Color.Hex("#FFD54A");
    public static readonly Color Green = Color.Hex("#3FC97A");
    public static readonly Color Red = Color.Hex("#E8445A");
    public static readonly Color Purple = Color.Hex("#8A63E8");
    public static readonly Color Muted = Color.Hex("#8C96B4");
}
