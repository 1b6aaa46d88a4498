using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>A button that leads out to the title screen.</summary>
public sealed class Home1 : Component, IPointerDownHandler
{
    public void OnPointerDown(PointerEventData eventData)
    {
        GetComponent<AudioSource>()?.Play();
        Game.Scenes.Load(0);
    }
}
