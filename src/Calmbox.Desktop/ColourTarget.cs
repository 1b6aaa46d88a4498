using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Calmbox.Desktop;

/// <summary>
/// A render target of colour alone, for pictures drawn without depth (the settled layer, F9's shrunk copy): raylib's
/// own adds a depth buffer as large again. Falls back to raylib's when the framebuffer is not complete.
/// </summary>
internal static class ColourTarget
{
    /// <summary>A target of the given size; unload it with UnloadRenderTexture.</summary>
    public static unsafe RenderTexture2D Load(int width, int height)
    {
        uint framebuffer = Rlgl.LoadFramebuffer();
        uint colour = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        Rlgl.FramebufferAttach(framebuffer, colour, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        if (!Rlgl.FramebufferComplete(framebuffer))
        {
            Rlgl.UnloadFramebuffer(framebuffer);
            Rlgl.UnloadTexture(colour);
            return LoadRenderTexture(width, height);
        }
        var texture = new Texture2D { Id = colour, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        return new RenderTexture2D { Id = framebuffer, Texture = texture };
    }
}
