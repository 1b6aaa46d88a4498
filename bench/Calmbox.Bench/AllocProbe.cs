/*
 * Plays each scene named after the first argument for 8,000 scripted frames and prints what its
 * engine steps allocate. The byte total comes from this thread's allocation counter, read around
 * each step, while TickListener tallies type names from the runtime's sampled allocation events.
 * The first 120 frames are warm-up and stay out of the byte total.
 */
using Calmbox.Desktop;
using Calmbox.Engine;
using Calmbox.Toys;
namespace Calmbox.Bench;
public sealed class TickListener : System.Diagnostics.Tracing.EventListener
{
    public readonly Dictionary<string,int> Types = new();
    public bool On;
    /// <summary>
    /// Keyword 1 selects the runtime's GC events; allocation ticks are raised only at Verbose
    /// level.
    /// </summary>
    protected override void OnEventSourceCreated(System.Diagnostics.Tracing.EventSource s)
    { if (s.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(s, System.Diagnostics.Tracing.EventLevel.Verbose, (System.Diagnostics.Tracing.EventKeywords)1); }
    /// <summary>
    /// A tick is a sample, raised about once per 100 KB allocated, so the counts rank types and do
    /// not count objects. Events can arrive on another thread, hence the lock.
    /// </summary>
    protected override void OnEventWritten(System.Diagnostics.Tracing.EventWrittenEventArgs e)
    { if (!On || !e.EventName.StartsWith("GCAllocationTick")) return; var i = e.PayloadNames.IndexOf("TypeName"); var t = i >= 0 ? e.Payload[i]?.ToString() : "?"; lock (Types) Types[t] = Types.GetValueOrDefault(t) + 1; }
}
public static class AllocProbe
{
    public static int Run(string[] args)
    {
        foreach (var name in args.Skip(1))
        {
            var game = new Game(GameBuild.Create(), Preferences.InMemory());
            GameBuild.Configure(game);
            game.Screen.Width = 480; game.Screen.Height = 720;
            game.Scenes.Load(name);
            int total = 8000;
            var script = PlayScript.Create(total, 121, 5);
            using var ticks = new TickListener();
            long bytes = 0; int lines0 = 0; int logs = 0;
            var typeCounts = new Dictionary<string,int>();
            game.Log.LineWritten += l => { logs++; typeCounts[l] = typeCounts.GetValueOrDefault(l) + 1; };
            for (int f = 1; f <= total; f++)
            {
                script.Apply(f, game.Input, new System.Numerics.Vector2(480, 720));
                // Read after the input is applied, so the total holds only Step's bytes over
                // frames 121 to 8,000, the 7,880 the report divides by.
                ticks.On = f > 120; long b = GC.GetAllocatedBytesForCurrentThread();
                game.Step(1f/60f);
                if (f > 120) bytes += GC.GetAllocatedBytesForCurrentThread() - b;
            }
            Console.WriteLine($"{name}: step {bytes / (total - 120.0):0} B/frame, {logs} log lines; top: {string.Join(" | ", typeCounts.OrderByDescending(k => k.Value).Take(4).Select(k => k.Key + " x" + k.Value))}");
            lock (ticks.Types) Console.WriteLine("   ticks: " + string.Join(", ", ticks.Types.OrderByDescending(k => k.Value).Take(6).Select(k => k.Key + " x" + k.Value)));
        }
        return 0;
    }
}
