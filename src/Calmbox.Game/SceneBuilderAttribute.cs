namespace Calmbox.Toys;

/// <summary>
/// Marks a static class whose <c>public static void Build(Scene scene)</c> creates the named scene's
/// objects. The build list finds builders by this name, so each scene's builder lives beside its toy.
/// </summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true)]
public sealed class SceneBuilderAttribute(string sceneName) : Attribute
{
    public string SceneName { get; } = sceneName;
}
