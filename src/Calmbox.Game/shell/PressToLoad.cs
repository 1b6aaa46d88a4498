using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>A button that, when pressed, plays its object's sound (if any) and opens another scene.</summary>
public abstract class PressToLoad : Component, IPointerDownHandler
{
    public void OnPointerDown(PointerEventData eventData)
    {
        GetComponent<AudioSource>()?.Play();
        Load();
    }

    protected abstract void Load();
}
