namespace Calmbox.Engine;

/// <summary>
/// The persistent key-value store: string keys mapped to integers, floats or strings.
/// The file is loaded once by the constructor; sets only change memory and mark the store dirty,
/// and <see cref="Save"/> writes the whole store atomically when it is dirty.
/// Reading a key stored with another type returns the given default. Main thread only.
/// </summary>
public sealed class Preferences
{
    private readonly Dictionary<string, PreferenceValue> _values = new(StringComparer.Ordinal);
    private readonly Action<string> _log;
    private bool _saveFailing;

    /// <summary>
    /// Opens the store kept in <paramref name="filePath"/> and loads it. A missing file is an empty store.
    /// An unreadable or invalid file is renamed to "&lt;file&gt;.corrupt-&lt;timestamp&gt;", the store starts
    /// empty and <paramref name="log"/> receives one line saying so. A temporary file left by an
    /// interrupted save is deleted.
    /// </summary>
    public Preferences(string filePath, Action<string> log = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(filePath);
        FilePath = filePath;
        _log = log;
        Load();
    }

    private Preferences()
    {
    }

    /// <summary>A store that lives only in memory; <see cref="Save"/> just clears the dirty flag.</summary>
    public static Preferences InMemory() => new();

    /// <summary>
    /// The file used when none is given: the CALMBOX_PREFS environment variable when set, otherwise
    /// "Calmbox/preferences.txt" under the user's data folder (XDG_DATA_HOME on Linux when set).
    /// </summary>
    public static string DefaultPath() => DefaultPath(Environment.GetEnvironmentVariable);

    internal static string DefaultPath(Func<string, string> environment)
    {
        string overridden = environment("CALMBOX_PREFS");
        if (!string.IsNullOrEmpty(overridden)) return overridden;

        string dataHome = OperatingSystem.IsLinux() ? environment("XDG_DATA_HOME") : null;
        if (string.IsNullOrEmpty(dataHome) || !Path.IsPathRooted(dataHome))
            dataHome = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
        // No home folder at all (some service accounts): keep the file beside the program.
        if (string.IsNullOrEmpty(dataHome)) dataHome = AppContext.BaseDirectory;
        return Path.Combine(dataHome, "Calmbox", "preferences.txt");
    }

    /// <summary>The backing file, or null for an in-memory store.</summary>
    public string FilePath { get; }

    /// <summary>True when something changed since the last load or save.</summary>
    public bool IsDirty { get; private set; }

    public int GetInt(string key, int defaultValue = 0) =>
        _values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.Int ? v.Bits : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        _values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.Float ? v.Float : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        _values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.String ? v.Text : defaultValue;

    public void SetInt(string key, int value) => Set(key, PreferenceValue.Of(value));

    public void SetFloat(string key, float value) => Set(key, PreferenceValue.Of(value));

    /// <summary>Stores the text; null is stored as the empty string.</summary>
    public void SetString(string key, string value) => Set(key, PreferenceValue.Of(value ?? ""));

    public bool HasKey(string key) => _values.ContainsKey(key);

    public void DeleteKey(string key)
    {
        if (_values.Remove(key)) IsDirty = true;
    }

    public void DeleteAll()
    {
        if (_values.Count == 0) return;
        _values.Clear();
        IsDirty = true;
    }

    /// <summary>
    /// Writes the store when it is dirty, through a temporary file renamed over the real one.
    /// A failed write is logged (once until a write succeeds again) and the store stays dirty,
    /// so the next call retries; it never throws for disk errors.
    /// </summary>
    public void Save()
    {
        if (!IsDirty) return;
        if (FilePath == null)
        {
            IsDirty = false;
            return;
        }

        try
        {
            SafeFile.WriteAtomically(FilePath, PreferencesFormat.Serialize(_values));
            IsDirty = false;
            _saveFailing = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!_saveFailing) _log?.Invoke($"Could not save preferences to \"{FilePath}\": {OneLine(e.Message)}");
            _saveFailing = true;
        }
    }

    private void Set(string key, PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        // Components often store the same value every frame; that must not cost a disk write.
        if (_values.TryGetValue(key, out var old) && old == value) return;
        _values[key] = value;
        IsDirty = true;
    }

    private void Load()
    {
        SafeFile.TryDelete(SafeFile.TemporaryPath(FilePath));

        string problem;
        try
        {
            byte[] content = File.ReadAllBytes(FilePath);
            if (PreferencesFormat.TryParse(content, _values, out problem)) return;
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = "it could not be read: " + OneLine(e.Message).TrimEnd('.');
        }

        _values.Clear();
        SetAside(problem);
    }

    private void SetAside(string problem)
    {
        try
        {
            string backup = SafeFile.MoveAside(FilePath, DateTime.Now);
            _log?.Invoke($"Preferences file \"{FilePath}\" is unusable: {problem}. Moved it to \"{backup}\" and started from defaults.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log?.Invoke($"Preferences file \"{FilePath}\" is unusable: {problem}. Could not move it aside ({OneLine(e.Message)}); started from defaults.");
        }
    }

    private static string OneLine(string message) => message.ReplaceLineEndings(" ");
}
