using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>On a tap-to-pop object, after its own press: has the scene's <see cref="PopVoicePool"/> sound the tap.</summary>
public sealed class TapAnswer : Component, IPointerDownHandler
{
    private PopVoicePool _pool;

    protected override void Awake() => _pool = Scene.Find(TapToPop.SoundName)?.GetComponent<PopVoicePool>();

    public void OnPointerDown(PointerEventData e) => _pool?.Answer();
}
