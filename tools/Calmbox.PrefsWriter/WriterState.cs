using Calmbox.Engine;

namespace Calmbox.PrefsWriter;

/// <summary>The keys of state number i; the test recomputes them to check a file holds one whole state.</summary>
internal static class WriterState
{
    public const string Counter = "counter";

    public static void Store(Preferences prefs, int i)
    {
        prefs.SetInt(Counter, i);
        prefs.SetInt("square", unchecked(i * i));
        prefs.SetFloat("ratio", i / 7f);
        // Long enough that a save takes several write calls, so kills land mid-write too.
        prefs.SetString("Player's note", Note(i));
        if (i % 2 == 1) prefs.SetInt("odd", i);
        else prefs.DeleteKey("odd");
    }

    public static string Note(int i) => $"state {i}\nline two\t'{i}'" + new string((char)('a' + i % 26), 4000);
}
