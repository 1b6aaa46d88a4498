using Calmbox.Engine;

namespace Calmbox.PrefsWriter;

/// <summary>
/// Usage: Calmbox.PrefsWriter FILE. Forever: stores state number i (see <see cref="WriterState"/>), saves,
/// then prints i on its own line, so a reader knows which states reached the disk.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length != 1)
        {
            Console.Error.WriteLine("usage: Calmbox.PrefsWriter FILE");
            return 2;
        }

        var prefs = new Preferences(args[0], Console.Error.WriteLine);
        using var output = new StreamWriter(Console.OpenStandardOutput()) { AutoFlush = true };
        for (int i = 1; ; i++)
        {
            WriterState.Store(prefs, i);
            prefs.Save();
            output.WriteLine(i);
        }
    }
}
