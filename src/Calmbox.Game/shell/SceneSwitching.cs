namespace Calmbox.Toys;

/// <summary>A button that opens the scene named <see cref="SceneName"/>.</summary>
public sealed class SceneSwitching : PressToLoad
{
    public string SceneName = "";

    protected override void Load() => Game.Scenes.Load(SceneName);
}
