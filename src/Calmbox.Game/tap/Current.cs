using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>A restart button: clicks and loads the open scene again by its build number.</summary>
public sealed class Current : Component, IPointerDownHandler
{
    public void OnPointerDown(PointerEventData e)
    {
        GetComponent<AudioSource>()?.Play();
        Game.Scenes.Load(Scene.BuildIndex);
    }
}
