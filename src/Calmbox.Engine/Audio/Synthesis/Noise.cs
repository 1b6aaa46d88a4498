namespace Calmbox.Engine;

/// <summary>Seeded white noise (xorshift32): the same seed always gives the same sounds.</summary>
internal struct Noise
{
    private uint _state;

    public Noise(uint seed) => _state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>Next value in -1..1.</summary>
    public float Next() => Unit() * 2f - 1f;

    /// <summary>Next value in 0..1.</summary>
    public float Unit()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return (_state >> 8) / 16777216f;
    }

    public float Range(float min, float max) => min + Unit() * (max - min);

    /// <summary>A whole number in 0..count-1.</summary>
    public int Index(int count) => Math.Min(count - 1, (int)(Unit() * count));
}
