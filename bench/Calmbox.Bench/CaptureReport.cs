/*
 * Measures what keeping a rolling moving picture costs while a windowed game runs. Run steps one
 * scene at a fixed rate and draws it; on every sixth frame past the warm-up it also reads the
 * screen back and hands the pixels to the ring, with one stopwatch for each half of that work. The
 * averages divide by the number of captures, and the GIF is encoded only after the loop, so its
 * time stays out of them.
 */
using System.Diagnostics;
using Calmbox.Desktop;
using Calmbox.Engine;
using Calmbox.Toys;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Calmbox.Bench;

/// <summary>
/// "capture [GIF]": opens a 480x720 window, plays the engine demo for seven seconds while keeping the moving-picture
/// ring as F9 does, and prints the capture's cost (read-back and shrink, per captured frame and per game frame),
/// the managed bytes it allocated and the bytes one kept frame takes; then writes the ring as a GIF and times that.
/// </summary>
public static unsafe class CaptureReport
{
    /// <summary>
    /// At 60 steps a second, 420 frames last seven seconds and every sixth one gives ten pictures a
    /// second. Captures fall on frames 66, 72 and so on up to 420, which makes 60.
    /// </summary>
    private const int Frames = 420, EveryNth = 6;

    public static int Run(string[] args)
    {
        string gifPath = args.Length > 1 ? args[1] : Path.Combine(Path.GetTempPath(), "calmbox-capture.gif");
        if (!BenchWindow.Open("capture", "Calmbox capture benchmark")) return 2;
        try
        {
            var picture = new Letterbox(0, 0, 480, 720);
            using var fonts = new FontLibrary();
            using var world = new WorldRenderer(fonts);
            var ui = new UiRenderer(world.Textures, fonts);
            var game = new Game(GameBuild.Create());
            game.Scenes.LoadUnlisted("Demo Engine", GameBuild.Extras["Demo Engine"]);
            var list = new WorldDrawList();
            var uiCommands = new List<UiDrawCommand>();
            var ring = new MovingPictureRing(50);
            var readBack = new Stopwatch();
            var shrink = new Stopwatch();
            int captured = 0;
            long allocated = 0;
            for (int frame = 1; frame <= Frames; frame++)
            {
                game.Step(1f / 60f);
                list.Build(game.ActiveScene);
                UiDrawList.Build(game.ActiveScene, uiCommands);
                world.PrepareMasks(list, picture.Width, picture.Height);
                BeginDrawing();
                ClearBackground(Raylib_cs.Color.Black);
                world.Draw(list, picture);
                ui.Draw(uiCommands, picture);
                if (frame % EveryNth == 0 && frame > 60) // after a second of warm-up
                {
                    long before = GC.GetAllocatedBytesForCurrentThread();
                    readBack.Start();
                    // raylib batches draw calls, so they must be submitted before the read or the
                    // latest ones would be missing from the pixels. The read also has to come
                    // before EndDrawing swaps the buffers.
                    Rlgl.DrawRenderBatchActive();
                    byte* pixels = Rlgl.ReadScreenPixels(480, 720);
                    readBack.Stop();
                    shrink.Start();
                    ring.Add(new ReadOnlySpan<byte>(pixels, 480 * 720 * 4), 480, picture);
                    shrink.Stop();
                    // The pixels are native memory that the garbage collector neither counts nor
                    // reclaims, so they are freed here, once Add has finished with the span over
                    // them.
                    MemFree(pixels);
                    allocated += GC.GetAllocatedBytesForCurrentThread() - before;
                    captured++;
                }
                EndDrawing();
            }
            var encode = Stopwatch.StartNew();
            // 0.1 s per picture equals six steps of 1/60 s, so the GIF keeps the game's speed.
            GifFile.Save(ring.Snapshot(), MovingPictureRing.Width, MovingPictureRing.Height, 0.1f, gifPath);
            encode.Stop();

            double perCapture = (readBack.Elapsed.TotalMilliseconds + shrink.Elapsed.TotalMilliseconds) / captured;
            Console.WriteLine($"Captured {captured} frames of a 480x720 picture into {MovingPictureRing.Width}x{MovingPictureRing.Height}, one every {EveryNth} game frames");
            Console.WriteLine($"read-back {readBack.Elapsed.TotalMilliseconds / captured:0.000} ms + shrink {shrink.Elapsed.TotalMilliseconds / captured:0.000} ms = {perCapture:0.000} ms per captured frame, {perCapture / EveryNth:0.000} ms per game frame");
            Console.WriteLine($"managed bytes allocated while capturing: {allocated} ({(double)allocated / captured:0.0} per captured frame)");
            Console.WriteLine($"bytes kept per frame: {MovingPictureRing.BytesPerFrame:N0}; ring of {ring.Capacity} frames: {MovingPictureRing.BytesPerFrame * ring.Capacity:N0}");
            Console.WriteLine($"GIF of {ring.Count} frames written in {encode.Elapsed.TotalMilliseconds:0} ms: {gifPath} ({new FileInfo(gifPath).Length:N0} bytes)");
            return 0;
        }
        finally
        {
            // The using declarations inside the try are disposed before this runs, while the
            // window's graphics context still exists.
            CloseWindow();
        }
    }
}
