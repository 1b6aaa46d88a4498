namespace Calmbox.Engine;

/// <summary>Opens a web address with the system (browser or store page).</summary>
public interface IUrlOpener
{
    /// <summary>Opens an absolute http or https address; returns false, opening nothing, for anything else.</summary>
    bool Open(string url);
}
