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
            Action ours = () =>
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
            };

            var pixels = BenchScenes.SpriteTexture;
            var image = LoadImageFromTexturePixels(pixels);
            var texture = LoadTextureFromImage(image);
            UnloadImage(image);
            var positions = new Vector2[BenchScenes.SpriteCount];
            var random = new Random(7);
            for (int i = 0; i < positions.Length; i++) positions[i] = new Vector2(random.NextSingle() * 480, random.NextSingle() * 720);
            var source = new Rectangle(0, 0, texture.Width, texture.Height);
            var bareDraw = new Stopwatch();
            Action bareFrame = () =>
            {
                bareDraw.Start();
                ClearBackground(RlColor.SkyBlue);
                float t = (float)GetTime();
                for (int i = 0; i < positions.Length; i++)
                {
                    var p = positions[i] + new Vector2(MathF.Cos(t + i), MathF.Sin(t + i)) * 14f;
                    DrawTexturePro(texture, source, new Rectangle(p.X, p.Y, 29, 29), new Vector2(14.5f, 14.5f), 0f, RlColor.White);
                }
                Rlgl.DrawRenderBatchActive();
                bareDraw.Stop();
            };
            var (oursMs, bare, allocated) = Compare(frames, ours, bareFrame, () => { step.Reset(); gather.Reset(); draw.Reset(); bareDraw.Reset(); });
            int timed = frames;
            UnloadTexture(texture);

            Console.WriteLine($"Frames timed: {frames} each, 1,000 sprites, 480x720");
            Console.WriteLine($"(a) Calmbox (step + draw list + renderer): {oursMs:0.000} ms/frame");
            Console.WriteLine($"(b) bare raylib DrawTexturePro x1000:      {bare:0.000} ms/frame");
            Console.WriteLine($"ratio (a)/(b): {oursMs / bare:0.00}");
            Console.WriteLine($"(a) allocated: {(double)allocated / frames:0.0} bytes/frame ({allocated:N0} bytes over the timed frames, this thread)");
            Console.WriteLine($"(a) split: step {Ms(step, timed)}, draw list {Ms(gather, timed)}, drawing up to the flush {Ms(draw, timed)} ms/frame");
            Console.WriteLine($"(b) split: drawing up to the flush {Ms(bareDraw, timed)} ms/frame");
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

    // Long enough for the tiered compiler to finish optimising both loops, so the figures are steady-state ones.
    private const int WarmFrames = 300;

    private static string Ms(Stopwatch s, int frames) => (s.Elapsed.TotalMilliseconds / frames).ToString("0.000");

    private const int BlockFrames = 20;

    /// <summary>
    /// Mean milliseconds per frame of each loop over the given frames, after a warm-up of both; each
    /// frame ends with a buffer swap. The two run in alternating blocks of frames, so a change in the load
    /// of a shared machine weighs on both alike. Also returns the bytes this thread allocated in (a)'s frames.
    /// </summary>
    private static (double A, double B, long AllocatedA) Compare(int frames, Action a, Action b, Action warmedUp)
    {
        for (int i = 0; i < WarmFrames; i++) Frame(a);
        for (int i = 0; i < WarmFrames; i++) Frame(b);
        warmedUp();
        var clockA = new Stopwatch();
        var clockB = new Stopwatch();
        long allocated = 0;
        for (int done = 0; done < frames; done += BlockFrames)
        {
            int block = Math.Min(BlockFrames, frames - done);
            long before = GC.GetAllocatedBytesForCurrentThread();
            clockA.Start();
            for (int i = 0; i < block; i++) Frame(a);
            clockA.Stop();
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            clockB.Start();
            for (int i = 0; i < block; i++) Frame(b);
            clockB.Stop();
        }
        return (clockA.Elapsed.TotalMilliseconds / frames, clockB.Elapsed.TotalMilliseconds / frames, allocated);
    }

    private static void Frame(Action drawFrame)
    {
        BeginDrawing();
        ClearBackground(RlColor.Black);
        drawFrame();
        EndDrawing();
    }
}
