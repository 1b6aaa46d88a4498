using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// A full-screen black image that fades in when its animator gets the "fade_out" trigger, just before the knife
/// game opens the hub.
/// </summary>
public sealed class ScreenFader : Component
{
    public const string FadeTrigger = "fade_out";
    /// <summary>The hub opens this long after the fade starts.</summary>
    public const float LoadDelay = 0.37f;
    public const int HubBuildIndex = 1;

    public float fadeSeconds = 0.35f;

    private Animator _animator;
    private Image _image;

    protected override void Awake()
    {
        _animator = GetComponent<Animator>();
        _image = GetComponent<Image>();
        if (_image != null) _image.Alpha = 0f;
        if (_animator == null || _animator.GetState(FadeTrigger) != null) return;
        _animator.AddState("idle", 0f, loop: true);
        _animator.AddState(FadeTrigger, fadeSeconds).Sampler = (_, t) =>
        {
            if (_image != null) _image.Alpha = t;
        };
        _animator.AddTransition("idle", FadeTrigger, trigger: FadeTrigger);
    }

    /// <summary>Sets the trigger, shows the image, and loads the hub 0.37 s later; without a fader only the load happens.</summary>
    public static void FadeOutAndLoadHub(Component caller)
    {
        var fader = caller.Scene.FindObjectOfType<ScreenFader>(includeInactive: true);
        if (fader != null)
        {
            if (fader._animator != null) fader._animator.SetTrigger(FadeTrigger);
            if (fader._image != null) fader._image.Enabled = true;
        }
        caller.StartSequence(LoadLater(caller.Game));
    }

    private static IEnumerator<Wait> LoadLater(Game game)
    {
        yield return Wait.Seconds(LoadDelay);
        game.Scenes.Load(HubBuildIndex);
    }
}
