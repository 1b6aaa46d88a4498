using System.Reflection;

namespace Calmbox.Toys;

/// <summary>The game's version as the build stamped it (set once for every project of the build).</summary>
public static class AppVersion
{
    public static string Text { get; } =
        typeof(AppVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "0.0.0";
}
