using System.Globalization;

namespace Calmbox.Engine;

/// <summary>
/// The persistent key-value store: string keys mapped to integers, floats or strings.
/// The file is loaded once by the constructor; sets only change memory and mark the store dirty,
/// and <see cref="Save"/> writes the whole store atomically when it is dirty.
/// A whole number reads the same as an int or a float; any other read of a key stored with another type
/// returns the given default and logs one line for that key. Main thread only.
/// </summary>
public sealed class Preferences : IDisposable
{
    private readonly Dictionary<string, PreferenceValue> _values = new(StringComparer.Ordinal);
    private readonly Action<string> _log;
    /// <summary>Where the store is read and written: <see cref="FilePath"/>, or the file it links to.</summary>
    private readonly string _file;
    private readonly bool _readOnly;
    private FileStream _lock;
    private HashSet<string> _mistypedKeys;
    private bool _saveFailing;

    /// <summary>
    /// Opens the store kept in <paramref name="filePath"/> and loads it. A missing file is an empty store.
    /// An unreadable or invalid file is renamed to "&lt;file&gt;.corrupt-&lt;timestamp&gt;", the store starts
    /// empty and <paramref name="log"/> receives one line saying so. A temporary file left by an
    /// interrupted save is deleted, and a folder in its way is moved aside. A path that names a folder,
    /// pipe or device throws an <see cref="IOException"/> saying so and is never opened.
    /// </summary>
    public Preferences(string filePath, Action<string> log = null)
        : this(filePath, log, readOnly: false)
    {
    }

    private Preferences(string filePath, Action<string> log, bool readOnly)
    {
        ArgumentException.ThrowIfNullOrEmpty(filePath);
        ThrowUnlessUsable(filePath);
        FilePath = filePath;
        _file = SafeFile.FollowLinks(filePath);
        _log = log;
        _readOnly = readOnly;
        Load();
    }

    /// <summary>
    /// Opens the store for this process alone, holding the lock file "&lt;file&gt;.lock" while the store lives
    /// (until <see cref="Dispose"/> or the process ends). When another process holds it, or it cannot be taken at
    /// all, the store is read from the file but changes stay in memory (<see cref="IsReadOnly"/>), so neither
    /// instance overwrites the other's progress; <paramref name="log"/> gets one line saying so.
    /// </summary>
    public static Preferences OpenLocked(string filePath, Action<string> log = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(filePath);
        // Before the lock, so a refused path leaves no lock file beside it.
        ThrowUnlessUsable(filePath);
        // The lock sits beside the file the store writes, so two links to one file share it.
        string written = SafeFile.FollowLinks(filePath);
        var held = PreferencesLock.TryTake(written, out string problem);
        if (held == null)
        {
            log?.Invoke(problem == null
                ? $"Preferences file \"{filePath}\" is in use by another Calmbox; this one keeps its changes in memory and saves nothing."
                : $"The lock \"{PreferencesLock.PathFor(written)}\" of preferences file \"{filePath}\" cannot be taken ({problem}), so another Calmbox could save over this one; this one keeps its changes in memory and saves nothing.");
            return new Preferences(filePath, log, readOnly: true);
        }
        try
        {
            return new Preferences(filePath, log) { _lock = held };
        }
        catch
        {
            held?.Dispose();
            throw;
        }
    }

    private static void ThrowUnlessUsable(string filePath)
    {
        if (RegularFiles.Problem(filePath) is { } problem)
            throw new IOException($"Cannot keep preferences in \"{filePath}\": {problem}.");
    }

    /// <summary>Lets go of the lock taken by <see cref="OpenLocked"/>; the store keeps working in memory and on disk.</summary>
    public void Dispose()
    {
        _lock?.Dispose();
        _lock = null;
    }

    /// <summary>A store that lives only in memory; <see cref="Save"/> just clears the dirty flag.</summary>
    public static Preferences InMemory(Action<string> log = null) => new(log);

    private Preferences(Action<string> log) => _log = log;

    /// <summary>
    /// The file used when none is given: the CALMBOX_PREFS environment variable when set, otherwise
    /// "Calmbox/preferences.txt" under the user's data folder (XDG_DATA_HOME on Linux when set); null when
    /// the account has no home folder.
    /// </summary>
    public static string DefaultPath() => DefaultPath(Environment.GetEnvironmentVariable);

    internal static string DefaultPath(Func<string, string> environment)
    {
        string overridden = environment("CALMBOX_PREFS");
        if (!string.IsNullOrEmpty(overridden)) return overridden;

        string dataHome = OperatingSystem.IsLinux() ? environment("XDG_DATA_HOME") : null;
        // DoNotVerify: a data folder not made yet (a new account) is made by the first save.
        if (string.IsNullOrEmpty(dataHome) || !Path.IsPathRooted(dataHome))
            dataHome = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        // No home folder at all (some service accounts): nowhere of the player's own, and never beside the
        // program, which an installed game must not write to.
        if (string.IsNullOrEmpty(dataHome)) return null;
        return Path.Combine(dataHome, "Calmbox", "preferences.txt");
    }

    /// <summary>
    /// True for a store <see cref="OpenLocked"/> could not lock (another game holds the file, or its lock cannot be
    /// taken): it reads the file but never writes it.
    /// </summary>
    public bool IsReadOnly => _readOnly;

    /// <summary>The backing file, or null for an in-memory store.</summary>
    public string FilePath { get; }

    /// <summary>True when something changed since the last load or save.</summary>
    public bool IsDirty { get; private set; }

    public int GetInt(string key, int defaultValue = 0)
    {
        if (!_values.TryGetValue(key, out var v)) return defaultValue;
        if (v.Kind == PreferenceKind.Int) return v.Bits;
        // A count written as "3.0" (by hand, or by another build) is still a count.
        if (v.Kind == PreferenceKind.Float && v.Float == MathF.Round(v.Float) && v.Float >= int.MinValue && v.Float < -(float)int.MinValue)
            return (int)v.Float;
        return Mistyped(key, v, "a whole number", defaultValue);
    }

    public float GetFloat(string key, float defaultValue = 0f)
    {
        if (!_values.TryGetValue(key, out var v)) return defaultValue;
        return v.Kind switch
        {
            PreferenceKind.Float => v.Float,
            PreferenceKind.Int => v.Bits,
            _ => Mistyped(key, v, "a number", defaultValue),
        };
    }

    /// <summary>
    /// A stored whole number that must lie in <paramref name="min"/>..<paramref name="max"/>: one outside it no game
    /// wrote, so it is dropped with one log line and the default is read.
    /// </summary>
    public int GetInt(string key, int defaultValue, int min, int max)
    {
        int value = GetInt(key, defaultValue);
        return value >= min && value <= max ? value : Dropped(key, value.ToString(CultureInfo.InvariantCulture), defaultValue);
    }

    /// <summary>As the ranged <see cref="GetInt(string, int, int, int)"/>; NaN and the infinities lie in no range.</summary>
    public float GetFloat(string key, float defaultValue, float min, float max)
    {
        float value = GetFloat(key, defaultValue);
        return value >= min && value <= max ? value : Dropped(key, value.ToString(CultureInfo.InvariantCulture), defaultValue);
    }

    public string GetString(string key, string defaultValue = "")
    {
        if (!_values.TryGetValue(key, out var v)) return defaultValue;
        return v.Kind == PreferenceKind.String ? v.Text : Mistyped(key, v, "text", defaultValue);
    }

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
        if (FilePath == null || _readOnly)
        {
            IsDirty = false;
            return;
        }

        try
        {
            SafeFile.WriteAtomically(_file, PreferencesFormat.Serialize(_values));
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

    private T Dropped<T>(string key, string stored, T defaultValue)
    {
        _log?.Invoke($"Preference {LogText.Quote(key)} holds {stored}, which no game stores there; dropped it and using the default.");
        DeleteKey(key);
        return defaultValue;
    }

    /// <summary>The default for a read of the wrong type; the first such read of a key says so in the log.</summary>
    private T Mistyped<T>(string key, PreferenceValue stored, string wanted, T defaultValue)
    {
        if ((_mistypedKeys ??= new HashSet<string>(StringComparer.Ordinal)).Add(key))
        {
            string holds = stored.Kind switch
            {
                PreferenceKind.Int => "a whole number",
                PreferenceKind.Float => "a number with a fraction",
                _ => "text",
            };
            _log?.Invoke($"Preference \"{key}\" holds {holds} but was read as {wanted}; using the default.");
        }
        return defaultValue;
    }

    private void Load()
    {
        if (!_readOnly) ClearTemporary();

        string problem;
        try
        {
            byte[] content = File.ReadAllBytes(_file);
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
        if (_readOnly) _log?.Invoke($"Preferences file \"{FilePath}\" is unusable: {problem}. Started from defaults.");
        else SetAside(problem);
    }

    /// <summary>
    /// Deletes the temporary file an interrupted save left. A folder of that name would make every save
    /// fail, so an empty one is removed and one with something in it is moved aside.
    /// </summary>
    private void ClearTemporary()
    {
        string temporary = SafeFile.TemporaryPath(_file);
        if (!Directory.Exists(temporary))
        {
            SafeFile.TryDelete(temporary);
            return;
        }
        try
        {
            Directory.Delete(temporary);
            return;
        }
        catch (IOException)
        {
            // Not empty: someone's files; keep them.
        }
        catch (UnauthorizedAccessException)
        {
        }
        try
        {
            string aside = SafeFile.MoveAside(temporary, DateTime.Now);
            _log?.Invoke($"A folder \"{temporary}\" was in the way of saving preferences; moved it to \"{aside}\".");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log?.Invoke($"A folder \"{temporary}\" is in the way of saving preferences and could not be moved ({OneLine(e.Message)}).");
        }
    }

    private void SetAside(string problem)
    {
        try
        {
            string backup = SafeFile.MoveAside(_file, DateTime.Now);
            _log?.Invoke($"Preferences file \"{FilePath}\" is unusable: {problem}. Moved it to \"{backup}\" and started from defaults.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log?.Invoke($"Preferences file \"{FilePath}\" is unusable: {problem}. Could not move it aside ({OneLine(e.Message)}); started from defaults.");
        }
    }

    private static string OneLine(string message) => message.ReplaceLineEndings(" ");
}
