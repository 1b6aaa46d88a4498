using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>A button that, when pressed, plays its object's sound (if any) and opens another scene.</summary>
public abstract class PressToLoad : Component, IPointerDownHandler
{
    public void OnPointerDown(PointerEventData eventData)
    {
        int sounds = PressSound.Mark(this);
        GetComponent<AudioSource>()?.Play();
        Load();
        PressSound.Answer(this, sounds); // a button without a sound of its own still clicks
    }

    protected abstract void Load();
}
