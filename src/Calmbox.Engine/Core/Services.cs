namespace Calmbox.Engine;

/// <summary>The phone-service stand-ins the game talks to. Hosts and tests may replace any of them.</summary>
public sealed class Services
{
}
