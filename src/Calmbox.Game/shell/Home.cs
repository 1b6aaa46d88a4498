using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>The round home button of a toy: a press goes back to the hub.</summary>
public sealed class Home : Component, IPointerDownHandler
{
    public void OnPointerDown(PointerEventData eventData)
    {
        GetComponent<AudioSource>()?.Play();
        Game.Scenes.Load(1);
    }
}
