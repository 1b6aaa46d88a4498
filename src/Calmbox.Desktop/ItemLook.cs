using System.Numerics;
using System.Runtime.InteropServices;
using RlColor = Raylib_cs.Color;

namespace Calmbox.Desktop;

/// <summary>
/// What one 2D item puts on screen, in the terms it is drawn with: a sprite's world corners, GPU texture, texture
/// rectangle and tint; for a line only its geometry's build count (its corners live in its <see cref="LineGeometry"/>).
/// Two equal looks of one item draw the same pixels, which is how the settled layer knows an item has not changed.
/// </summary>
[StructLayout(LayoutKind.Sequential)]
internal struct ItemLook
{
    public Vector3 BottomLeft, BottomRight, TopRight, TopLeft;
    public float U0, VTop, U1, VBottom;
    public uint Texture;
    public int TextureVersion;
    public RlColor Tint;

    public static bool Same(in ItemLook a, in ItemLook b) =>
        MemoryMarshal.AsBytes(new ReadOnlySpan<ItemLook>(in a)).SequenceEqual(MemoryMarshal.AsBytes(new ReadOnlySpan<ItemLook>(in b)));
}
