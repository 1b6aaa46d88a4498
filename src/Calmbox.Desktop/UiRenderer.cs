using Calmbox.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Calmbox.Desktop;

/// <summary>
/// Draws the UI draw list over the world, back to front, in picture pixels. Every command is clipped
/// to the picture, and to its own clip rectangle when it has one.
/// </summary>
internal sealed class UiRenderer
{
    private readonly UiRectDrawer _rects;
    private readonly UiTextDrawer _text;

    public UiRenderer(GpuTextures textures, FontLibrary fonts)
    {
        _rects = new UiRectDrawer(textures);
        _text = new UiTextDrawer(fonts);
    }

    public void Draw(List<UiDrawCommand> commands, Letterbox picture)
    {
        if (commands.Count == 0) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling(); // turned and mirrored elements must still show
        UiRect? scissor = null;
        foreach (var c in commands)
        {
            var clip = c.Clipped ? c.Clip.Intersect(new UiRect(0, 0, picture.Width, picture.Height)) : new UiRect(0, 0, picture.Width, picture.Height);
            if (clip.Width <= 0 || clip.Height <= 0) continue;
            if (scissor != clip)
            {
                if (scissor != null) EndScissorMode();
                var window = picture.PictureToWindow(new System.Numerics.Vector2(clip.X, clip.YMax));
                BeginScissorMode((int)MathF.Floor(window.X), (int)MathF.Floor(window.Y), (int)MathF.Ceiling(clip.Width), (int)MathF.Ceiling(clip.Height));
                scissor = clip;
            }
            if (c.Kind == UiDrawKind.Text) _text.Draw(c, picture);
            else _rects.Draw(c, picture);
        }
        if (scissor != null) EndScissorMode();
        Rlgl.EnableBackfaceCulling();
    }
}
