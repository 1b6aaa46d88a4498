namespace Calmbox.Desktop;

/// <summary>Whether a window can be opened. Opening one without a display crashes inside GLFW, so ask first.</summary>
public static class Display
{
    public static bool IsAvailable() =>
        OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    public const string MissingMessage =
        "Calmbox: no display found (neither DISPLAY nor WAYLAND_DISPLAY is set), so no window can open.\n" +
        "Run it under a virtual display:  xvfb-run -a dotnet run --project src/Calmbox.Desktop -- <options>\n" +
        "or run the engine without a window:  dotnet run --project src/Calmbox.Desktop -- --headless --frames N";
}
