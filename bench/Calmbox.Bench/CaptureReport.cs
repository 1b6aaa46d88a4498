/*
 * Draws the demo through the world and UI draw lists and their renderers, and hands every finished
 * frame to one MovingPictureRecorder. Allocated bytes and page faults are summed only over
 * capturing frames after the first 60, then divided by their count. Once the loop ends, the
 * recorder saves its ring and the code polls until the GIF is finished or has failed. The window
 * has to be open before the renderers are created.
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
    /// Multiples of 6 up to 420 give 70 capturing frames; the 10 within the first 60 are warm-up,
    /// which leaves 60 measured. EveryNth is not passed to the recorder, so it has to agree with
    /// the recorder's own interval.
    /// </summary>
    private const int Frames = 420, EveryNth = 6;

    public static int Run(string[] args)
    {
        string gifPath = args.Length > 1 ? args[1] : Path.Combine(Path.GetTempPath(), "calmbox-capture.gif");
        if (!BenchWindow.Open("capture", "Calmbox capture benchmark")) return 2;
        try
        {
            var picture = new Letterbox(0, 0, 480, 720);
            // The using declarations sit inside the try, so they are disposed in reverse order
            // before the finally block closes the window and its GL context goes away.
            using var fonts = new FontLibrary();
            using var world = new WorldRenderer(fonts);
            var ui = new UiRenderer(world.Textures, fonts);
            var game = new Game(GameBuild.Create());
            game.Scenes.LoadUnlisted("Demo Engine", GameBuild.Extras["Demo Engine"]);
            var list = new WorldDrawList();
            var uiCommands = new List<UiDrawCommand>();
            using var recorder = new MovingPictureRecorder();
            var capture = new Stopwatch();
            int captured = 0;
            long allocated = 0, faults = 0;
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
                bool capturing = frame % EveryNth == 0, measured = capturing && frame > 60; // after a second of warm-up
                // The order matters: MinorFaults allocates strings while reading /proc, so the
                // byte counter is read after it here and before it below. Without /proc both fault
                // readings are -1 and their difference is 0.
                long faultsBefore = ProcessMemory.MinorFaults(), before = GC.GetAllocatedBytesForCurrentThread();
                capture.Start();
                // Called on every frame, after both layers are drawn and before EndDrawing swaps
                // the buffers, while this frame is still the one being drawn to.
                recorder.Capture(picture);
                capture.Stop();
                long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
                if (measured)
                {
                    allocated += bytes;
                    faults += ProcessMemory.MinorFaults() - faultsBefore;
                    captured++;
                }
                else if (!capturing) capture.Reset(); // the frames between captures only count
                EndDrawing();
            }
            var encode = Stopwatch.StartNew();
            recorder.Save(gifPath);
            // Saving finishes separately from the Save call, so the result is polled; the 5 ms
            // sleep can add about that much to the printed time. A null path means failure, with
            // the reason in error.
            string path, error;
            while (!recorder.TryFinished(out path, out error)) Thread.Sleep(5);
            encode.Stop();
            if (path == null) Console.Error.WriteLine($"GIF not written: {error}");

            double perCapture = capture.Elapsed.TotalMilliseconds / captured;
            Console.WriteLine($"Captured {captured} frames of a 480x720 picture into {MovingPictureRing.Width}x{MovingPictureRing.Height}, one every {EveryNth} game frames");
            Console.WriteLine($"shrink and read-back {perCapture:0.000} ms per captured frame, {perCapture / EveryNth:0.000} ms per game frame, {(double)faults / captured:0} page faults per captured frame");
            Console.WriteLine($"managed bytes allocated while capturing: {allocated} ({(double)allocated / captured:0.0} per captured frame)");
            Console.WriteLine($"bytes kept per frame: {MovingPictureRing.BytesPerFrame:N0}; ring of {recorder.Capacity} frames: {MovingPictureRing.BytesPerFrame * recorder.Capacity:N0}");
            Console.WriteLine($"GIF written in {encode.Elapsed.TotalMilliseconds:0} ms: {gifPath} ({new FileInfo(gifPath).Length:N0} bytes)");
            return 0;
        }
        finally
        {
            CloseWindow();
        }
    }
}
