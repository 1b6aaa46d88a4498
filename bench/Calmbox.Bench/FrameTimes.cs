namespace Calmbox.Bench;

/// <summary>Milliseconds of a run of frames, summed up as median, mean, 99th percentile and worst.</summary>
internal sealed class FrameTimes
{
    private readonly List<double> _ms = new(4096);

    public int Count => _ms.Count;

    public void Add(double ms) => _ms.Add(ms);

    public void Clear() => _ms.Clear();

    public double Median => Percentile(0.5);
    public double P99 => Percentile(0.99);
    public double Mean => _ms.Count == 0 ? 0 : _ms.Average();
    public double Max => _ms.Count == 0 ? 0 : _ms.Max();

    /// <summary>The nearest-rank percentile: the smallest time at least this share of the frames took no longer than.</summary>
    public double Percentile(double share)
    {
        if (_ms.Count == 0) return 0;
        var sorted = _ms.ToArray();
        Array.Sort(sorted);
        int rank = (int)Math.Ceiling(share * sorted.Length);
        return sorted[Math.Clamp(rank - 1, 0, sorted.Length - 1)];
    }

    public override string ToString() => $"median {Median:0.00} / p99 {P99:0.00} ms";
}
