using Calmbox.Toys;

namespace Calmbox.Tests.Toys.Shell;

public class BuildSettingsTests
{
    [Fact]
    public void DefaultsGiveAStorePageWithThePackageQuery()
    {
        var s = BuildSettings.Defaults;
        Assert.StartsWith("https://", s.PrivacyPolicyUrl);
        Assert.Equal($"https://play.google.com/store/apps/details?id={s.PackageId}", s.StorePageUrl);
    }

    [Fact]
    public void FileOverridesSomeKeysAndIgnoresNoise()
    {
        var s = BuildSettings.Parse("""
            # build for the test store
            store_host = store.example.org/
            package_id = com.example.toys beta
            colour = blue
            privacy_policy =
            just words
            """);
        Assert.Equal("https://store.example.org/store/apps/details?id=com.example.toys%20beta", s.StorePageUrl);
        Assert.Equal(BuildSettings.Defaults.PrivacyPolicyUrl, s.PrivacyPolicyUrl);
    }

    [Fact]
    public void MissingFileMeansDefaults() =>
        Assert.Equal(BuildSettings.Defaults, BuildSettings.Load(Path.Combine(Path.GetTempPath(), Guid.NewGuid() + ".settings")));
}
