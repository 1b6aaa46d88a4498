using System.Diagnostics;
using System.Numerics;
using Calmbox.Desktop;
using Calmbox.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;

namespace Calmbox.Bench;

/// <summary>
/// Opens a window and times drawing the 1,000-sprite scene (a) through the game's own path (engine step,
/// draw list, world renderer) against (b) a bare raylib loop drawing one texture 1,000 times.
/// BenchmarkDotNet cannot own a window, so this is a plain timed loop.
/// </summary>
public static class RenderComparison
{
    public static int Run(string[] args)
    {
        int frames = args.Length > 1 && int.TryParse(args[1], out int n) ? n : 600;
        if (!BenchWindow.Open("render", "Calmbox render benchmark")) return 2;
        try
        {
            var picture = new Letterbox(0, 0, 480, 720);
            using var fonts = new FontLibrary();
            using var world = new WorldRenderer(fonts);
            var game = BenchScenes.Running(BenchScenes.Sprites);
            var list = new WorldDrawList();
            var step = new Stopwatch();
            var gather = new Stopwatch();
            var draw = new Stopwatch();
            double ours = Time(frames, () =>
            {
                step.Start();
                game.Step(1f / 60f);
                step.Stop();
                gather.Start();
                list.Build(game.ActiveScene);
                gather.Stop();
                draw.Start();
                world.Draw(list, picture);
                Rlgl.DrawRenderBatchActive();
                draw.Stop();
            });
            int timed = frames + WarmFrames;

            var pixels = BenchScenes.SpriteTexture;
            var texture = LoadTextureFromImage(LoadImageFromTexturePixels(pixels));
            var positions = new Vector2[BenchScenes.SpriteCount];
            var random = new Random(7);
            for (int i = 0; i < positions.Length; i++) positions[i] = new Vector2(random.NextSingle() * 480, random.NextSingle() * 720);
            var source = new Rectangle(0, 0, texture.Width, texture.Height);
            double bare = Time(frames, () =>
            {
                ClearBackground(RlColor.SkyBlue);
                float t = (float)GetTime();
                for (int i = 0; i < positions.Length; i++)
                {
                    var p = positions[i] + new Vector2(MathF.Cos(t + i), MathF.Sin(t + i)) * 14f;
                    DrawTexturePro(texture, source, new Rectangle(p.X, p.Y, 29, 29), new Vector2(14.5f, 14.5f), 0f, RlColor.White);
                }
            });
            UnloadTexture(texture);

            Console.WriteLine($"Frames timed: {frames} each, 1,000 sprites, 480x720");
            Console.WriteLine($"(a) Calmbox (step + draw list + renderer): {ours:0.000} ms/frame");
            Console.WriteLine($"(b) bare raylib DrawTexturePro x1000:      {bare:0.000} ms/frame");
            Console.WriteLine($"ratio (a)/(b): {ours / bare:0.00}");
            Console.WriteLine($"(a) split: step {Ms(step, timed)}, draw list {Ms(gather, timed)}, drawing up to the flush {Ms(draw, timed)} ms/frame");
            return 0;
        }
        finally
        {
            CloseWindow();
        }
    }

    private static unsafe Raylib_cs.Image LoadImageFromTexturePixels(Engine.Texture t)
    {
        var image = GenImageColor(t.Width, t.Height, RlColor.Blank);
        new ReadOnlySpan<byte>(t.Rgba).CopyTo(new Span<byte>(image.Data, t.Width * t.Height * 4));
        return image;
    }

    private const int WarmFrames = 30;

    private static string Ms(Stopwatch s, int frames) => (s.Elapsed.TotalMilliseconds / frames).ToString("0.000");

    /// <summary>Mean milliseconds per frame over the given frames, after a short warm-up; each frame ends with a buffer swap.</summary>
    private static double Time(int frames, Action drawFrame)
    {
        for (int i = 0; i < WarmFrames; i++) Frame(drawFrame);
        var clock = Stopwatch.StartNew();
        for (int i = 0; i < frames; i++) Frame(drawFrame);
        return clock.Elapsed.TotalMilliseconds / frames;
    }

    private static void Frame(Action drawFrame)
    {
        BeginDrawing();
        ClearBackground(RlColor.Black);
        drawFrame();
        EndDrawing();
    }
}
