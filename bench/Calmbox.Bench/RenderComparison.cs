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

            // The very GPU copy the game's path draws (the picture reduced for its size on screen, bilinear), so the
            // two loops sample the same texels the same way.
            var resolved = world.Textures.Resolve(BenchScenes.SpriteTexture, BenchScenes.SpriteTexture.Width / ShownPixels);
            var texture = new Texture2D { Id = resolved.Id, Width = resolved.Width, Height = resolved.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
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
                    DrawTexturePro(texture, source, new Rectangle(p.X, p.Y, ShownPixels, ShownPixels), new Vector2(ShownPixels / 2, ShownPixels / 2), 0f, RlColor.White);
                }
                Rlgl.DrawRenderBatchActive();
                bareDraw.Stop();
            };
            Console.WriteLine($"Frames timed: {frames} each, 1,000 sprites, 480x720, {Runs} runs, each alternating blocks of {BlockFrames} frames");
            var ratios = new FrameTimes();
            var oursRuns = new FrameTimes();
            var bareRuns = new FrameTimes();
            long allocated = 0;
            for (int run = 1; run <= Runs; run++)
            {
                var (oursMs, bare, bytes) = Compare(frames, ours, bareFrame, () => { step.Reset(); gather.Reset(); draw.Reset(); bareDraw.Reset(); }, warm: run == 1);
                allocated += bytes;
                ratios.Add(oursMs / bare);
                oursRuns.Add(oursMs);
                bareRuns.Add(bare);
                Console.WriteLine($"run {run}: (a) {oursMs:0.000} ms, (b) {bare:0.000} ms, ratio {oursMs / bare:0.00}" +
                    $"  [(a) step {Ms(step, frames)}, draw list {Ms(gather, frames)}, drawing {Ms(draw, frames)}; (b) drawing {Ms(bareDraw, frames)}]");
            }
            Console.WriteLine($"(a) Calmbox (step + draw list + renderer): median {oursRuns.Median:0.000}, mean {oursRuns.Mean:0.000} ms/frame");
            Console.WriteLine($"(b) bare raylib DrawTexturePro x1000:      median {bareRuns.Median:0.000}, mean {bareRuns.Mean:0.000} ms/frame");
            Console.WriteLine($"ratio (a)/(b): median {ratios.Median:0.00}, mean {ratios.Mean:0.00} (runs from {ratios.Percentile(0):0.00} to {ratios.Max:0.00})");
            Console.WriteLine($"(a) allocated: {(double)allocated / (frames * Runs):0.0} bytes/frame ({allocated:N0} bytes over the timed frames, this thread)");
            return 0;
        }
        finally
        {
            CloseWindow();
        }
    }

    // Long enough for the tiered compiler to finish optimising both loops, so the figures are steady-state ones.
    private const int WarmFrames = 300;

    private static string Ms(Stopwatch s, int frames) => (s.Elapsed.TotalMilliseconds / frames).ToString("0.000");

    private const int BlockFrames = 20;

    // One run moved between 1.01 and 1.22 on a shared machine: the median and mean of several are the figures.
    private const int Runs = 5;

    // The benchmark sprites' size on screen: 0.4 units of a 720-pixel picture 10 units high.
    private const float ShownPixels = 28.8f;

    /// <summary>
    /// Mean milliseconds per frame of each loop over the given frames, after a warm-up of both; each
    /// frame ends with a buffer swap. The two run in alternating blocks of frames, so a change in the load
    /// of a shared machine weighs on both alike. Also returns the bytes this thread allocated in (a)'s frames.
    /// </summary>
    private static (double A, double B, long AllocatedA) Compare(int frames, Action a, Action b, Action warmedUp, bool warm)
    {
        for (int i = 0; warm && i < WarmFrames; i++) Frame(a);
        for (int i = 0; warm && i < WarmFrames; i++) Frame(b);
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

    /// <summary>
    /// The delegate must only draw, since the frame is begun and ended here. The swap in EndDrawing
    /// therefore falls inside Compare's clocks.
    /// </summary>
    private static void Frame(Action drawFrame)
    {
        BeginDrawing();
        ClearBackground(RlColor.Black);
        drawFrame();
        EndDrawing();
    }
}
