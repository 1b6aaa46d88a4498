using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// Addresses and identifiers that differ between builds. The defaults serve a plain build; a file
/// "calmbox.settings" next to the executable may override any of them with <c>key = value</c> lines
/// (<c>privacy_policy</c>, <c>store_host</c>, <c>package_id</c>; <c>#</c> starts a comment).
/// </summary>
public sealed record BuildSettings(string PrivacyPolicyUrl, string StoreHost, string PackageId)
{
    public const string FileName = "calmbox.settings";

    public static readonly BuildSettings Defaults =
        new("https://example.com/calmbox/privacy", "https://play.google.com", "com.calmbox.relaxingtoys");

    private static BuildSettings current;

    /// <summary>The settings of this run, read once from the file beside the executable when it exists.</summary>
    public static BuildSettings Current => current ??= Load(Path.Combine(AppContext.BaseDirectory, FileName), Console.WriteLine);

    /// <summary>The app's own page in the app store.</summary>
    public string StorePageUrl => $"{StoreHost.TrimEnd('/')}/store/apps/details?id={Uri.EscapeDataString(PackageId)}";

    /// <summary>
    /// The settings in the file at <paramref name="path"/>; the defaults when it is missing, or when it cannot
    /// be read (then <paramref name="log"/> gets one line naming it). Only an ordinary file is opened: a pipe
    /// would block the start.
    /// </summary>
    public static BuildSettings Load(string path, Action<string> log = null)
    {
        string problem = RegularFiles.Problem(path);
        if (problem == null && !File.Exists(path)) return Defaults;
        try
        {
            if (problem == null) return Parse(File.ReadAllText(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message.ReplaceLineEndings(" ").TrimEnd('.');
        }
        log?.Invoke($"Could not read the build settings \"{path}\": {problem}. Using the defaults.");
        return Defaults;
    }

    /// <summary>Reads the settings text; unknown keys and malformed lines are ignored, missing keys keep their defaults.</summary>
    public static BuildSettings Parse(string text)
    {
        var settings = Defaults;
        foreach (var raw in text.Split('\n'))
        {
            var line = raw.Split('#', 2)[0].Trim();
            int eq = line.IndexOf('=');
            if (eq <= 0) continue;
            var value = line[(eq + 1)..].Trim();
            if (value.Length == 0) continue;
            settings = line[..eq].Trim() switch
            {
                "privacy_policy" => settings with { PrivacyPolicyUrl = value },
                "store_host" => settings with { StoreHost = value.Contains("://") ? value : "https://" + value },
                "package_id" => settings with { PackageId = value },
                _ => settings,
            };
        }
        return settings;
    }
}
