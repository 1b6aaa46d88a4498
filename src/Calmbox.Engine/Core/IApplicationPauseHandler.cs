namespace Calmbox.Engine;

/// <summary>Told when the application goes to the background (minimised) and comes back.</summary>
public interface IApplicationPauseHandler
{
    void OnApplicationPause(bool paused);
}
