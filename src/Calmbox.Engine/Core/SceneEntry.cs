namespace Calmbox.Engine;

/// <summary>One scene of the build: its exact name and the builder that creates its objects.</summary>
public sealed record SceneEntry(string Name, Action<Scene> Build);
