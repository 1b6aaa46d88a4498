namespace Calmbox.Engine;

/// <summary>The ordered scenes of the build; a scene's build number is its index here.</summary>
public sealed class BuildList
{
    private readonly List<SceneEntry> _entries = new();

    public IReadOnlyList<SceneEntry> Entries => _entries;
    public int Count => _entries.Count;

    public BuildList Add(string name, Action<Scene> build)
    {
        if (IndexOf(name) >= 0) throw new ArgumentException($"Scene \"{name}\" is already in the build.");
        _entries.Add(new SceneEntry(name, build));
        return this;
    }

    /// <summary>Build number of a scene name, or -1.</summary>
    public int IndexOf(string name) => _entries.FindIndex(e => e.Name == name);
}
