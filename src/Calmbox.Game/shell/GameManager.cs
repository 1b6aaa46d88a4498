using System.Numerics;

namespace Calmbox.Toys;

/// <summary>
/// Process-wide flags and counters that toys and the shell pass between scenes. Created on first use,
/// never saved: every launch starts from zeros.
/// </summary>
public sealed class GameManager
{
    private static GameManager instance;

    public bool check;
    public int Part_Val;
    public int Bunty_Val;
    public bool TopingActive;
    public int CountBubbleWraps;
    public bool complete_check1;
    public Vector3 old_pos;
    public int TriggerCount;
    public bool ONCE;
    public int Score;
    /// <summary>Which variant "MultiActivityScene" shows: 1 for toy 28, 2 for toy 29.</summary>
    public int sceneMulti;
    public int bubbleBrusted;
    public bool BannerOnce;
    public int Leaf;
    public int Bean;
    /// <summary>Set by a scene that hid the banner; the hub shows it again and clears this.</summary>
    public bool BannerOnce1;

    public static GameManager Instance => instance ??= new GameManager();

    internal static void ResetForTests() => instance = null;
}
