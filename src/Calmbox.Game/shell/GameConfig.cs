using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// The advertising set-up of the build. Only <see cref="androidPackageID"/> is read (by the knife
/// game's rate button); the rest is carried for the ad networks.
/// </summary>
public sealed class GameConfig : Component
{
    public static GameConfig instance;

    public Admob admob = new();
    public int adPeriod;
    public int rewardedVideoPeriod;
    public int rewardedVideoAmount;
    public string androidPackageID = BuildSettings.Current.PackageId;
    public string iosAppID = "";

    // The newest one wins, as when a scene holding another copy loads.
    protected override void Awake() => instance = this;

    internal static void ResetForTests() => instance = null;
}
