using RlColor = Raylib_cs.Color;

namespace Calmbox.Desktop;

/// <summary>The engine's float colours as raylib's bytes.</summary>
internal static class ColorConvert
{
    public static RlColor ToRaylib(this Engine.Color c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    public static byte Byte(float channel) => (byte)(Math.Clamp(channel, 0f, 1f) * 255f + 0.5f);
}
