using System.Numerics;
using System.Runtime.InteropServices;
using RlColor = Raylib_cs.Color;

namespace Calmbox.Desktop;

/// <summary>One corner of a quad as <see cref="QuadBuffer"/> sends it to the GPU.</summary>
[StructLayout(LayoutKind.Sequential)]
internal struct QuadVertex
{
    public Vector3 Position;
    public Vector2 Uv;
    public RlColor Colour;

    public QuadVertex(Vector3 position, Vector2 uv, RlColor colour)
    {
        Position = position;
        Uv = uv;
        Colour = colour;
    }
}
