namespace Calmbox.Toys;

/// <summary>The second process-wide state object, used by the slime-stretch toys.</summary>
public sealed class GameManager1
{
    private static GameManager1 instance;

    public bool check;
    public int ItemColorSelect;
    /// <summary>Full-power stretches so far; the slime breaks at 4.</summary>
    public int countMaxPower;

    public static GameManager1 Instance => instance ??= new GameManager1();

    internal static void ResetForTests() => instance = null;
}
