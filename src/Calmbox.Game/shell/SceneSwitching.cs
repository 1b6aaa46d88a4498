using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>A button that opens the scene named <see cref="SceneName"/>.</summary>
public sealed class SceneSwitching : Component, IPointerDownHandler
{
    public string SceneName = "";

    public void OnPointerDown(PointerEventData eventData)
    {
        GetComponent<AudioSource>()?.Play();
        Game.Scenes.Load(SceneName);
    }
}
