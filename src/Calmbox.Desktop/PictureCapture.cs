using Calmbox.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Calmbox.Desktop;

/// <summary>
/// The picture as PNG bytes for the share stand-in. It may be asked in the middle of a frame, when
/// the window's buffer holds nothing reliable, so it draws the scene again into a render texture.
/// </summary>
internal sealed unsafe class PictureCapture : IScreenCapture
{
    private readonly Game _game;
    private readonly WorldRenderer _world;
    private readonly UiRenderer _ui;
    private readonly WorldDrawList _list = new();
    private readonly List<UiDrawCommand> _uiCommands = new();

    public PictureCapture(Game game, WorldRenderer world, UiRenderer ui)
    {
        _game = game;
        _world = world;
        _ui = ui;
    }

    public byte[] CapturePng()
    {
        int w = _game.Screen.Width, h = _game.Screen.Height;
        var target = LoadRenderTexture(w, h);
        try
        {
            _list.Build(_game.ActiveScene);
            UiDrawList.Build(_game.ActiveScene, _uiCommands);
            var whole = new Letterbox(0, 0, w, h);
            _world.PrepareMasks(_list, w, h);
            BeginTextureMode(target);
            ClearBackground(Raylib_cs.Color.Black);
            _world.Draw(_list, whole, w, h);
            _ui.Draw(_uiCommands, whole);
            EndTextureMode();

            var image = LoadImageFromTexture(target.Texture);
            ImageFlipVertical(ref image); // render textures come back bottom row first
            return EncodePng(image);
        }
        finally
        {
            UnloadRenderTexture(target);
        }
    }

    private static byte[] EncodePng(Raylib_cs.Image image)
    {
        int size = 0;
        var fileType = ".png\0"u8;
        byte* data;
        fixed (byte* type = fileType) data = (byte*)ExportImageToMemory(image, (sbyte*)type, &size);
        UnloadImage(image);
        if (data == null || size <= 0) return null;
        var png = new ReadOnlySpan<byte>(data, size).ToArray();
        MemFree(data);
        return png;
    }
}
