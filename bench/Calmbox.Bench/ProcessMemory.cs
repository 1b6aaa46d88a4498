namespace Calmbox.Bench;

/// <summary>
/// The process's memory and page faults as Linux reports them (/proc/self), in MiB; -1 where there is no such file.
/// </summary>
internal static class ProcessMemory
{
    /// <summary>A line of /proc/self/status in MiB: VmRSS (resident now), VmHWM (the peak), RssAnon (resident and not backed by a file).</summary>
    public static double Status(string field) => Field("/proc/self/status", field);

    /// <summary>
    /// The process's proportional share of resident memory (Pss: a page shared by n processes counts 1/n), the figure
    /// that says what the machine spends on it, since the page cache keeps a library's pages whoever maps them.
    /// </summary>
    public static double Proportional() => Field("/proc/self/smaps_rollup", "Pss");

    /// <summary>The system's MemAvailable in MiB: what the whole machine could still give out.</summary>
    public static double SystemAvailable() => Field("/proc/meminfo", "MemAvailable");

    /// <summary>Memory the collector has committed for the managed heap, in MiB (the rest of resident memory is native: GL, raylib, the runtime).</summary>
    public static double Managed() => GC.GetGCMemoryInfo().TotalCommittedBytes / (1024.0 * 1024.0);

    /// <summary>
    /// Minor page faults of the whole process so far (/proc/self/stat's tenth field; -1 elsewhere): memory handed
    /// back and touched again every frame would show up here.
    /// </summary>
    public static long MinorFaults()
    {
        const string path = "/proc/self/stat";
        if (!File.Exists(path)) return -1;
        var stat = File.ReadAllText(path);
        var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' '); // the name in brackets may hold spaces
        return long.Parse(fields[7]);
    }

    private static double Field(string path, string field)
    {
        if (!File.Exists(path)) return -1;
        foreach (var line in File.ReadLines(path))
            if (line.StartsWith(field + ":", StringComparison.Ordinal))
                return long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]) / 1024.0; // kB
        return -1;
    }
}
