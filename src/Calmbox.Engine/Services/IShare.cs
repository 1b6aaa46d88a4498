namespace Calmbox.Engine;

/// <summary>The native share sheet, for a screenshot of the game.</summary>
public interface IShare
{
    /// <summary>Shares a screenshot with a message; returns whether a screenshot went anywhere.</summary>
    bool ShareScreenshot(string message = "");

    /// <summary>What happened to the last share, for the player ("Screenshot saved to ..."); null before any.</summary>
    string LastMessage { get; }
}
