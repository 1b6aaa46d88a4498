using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>The knife game's sound and vibration outlet; every sound it plays obeys the stored switches.</summary>
public sealed class KnifeSoundManager : Component
{
    public static KnifeSoundManager instance;

    public AudioSource efxSource;
    public AudioClip btnSfx;
    public AudioClip timeSfx;

    // A static that outlived its scene would keep that whole scene alive.
    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void Awake()
    {
        GameManagerKnife.Bind(Game);
        if (instance != null && instance != this)
        {
            Destroy(GameObject);
            return;
        }
        instance = this;
    }

    /// <summary>Plays a clip once at the camera, when sound is on.</summary>
    public void PlaySingle(AudioClip clip, float volume)
    {
        if (GameManagerKnife.Sound != 1 || clip == null) return;
        var camera = Scene?.MainCamera;
        var at = camera != null ? camera.Transform.Position : System.Numerics.Vector3.Zero;
        AudioSource.PlayClipAtPoint(Game, clip, at, volume);
    }

    public void PlaybtnSfx() => PlaySingle(btnSfx, 1f);

    public void PlayTimerSound()
    {
        if (GameManagerKnife.Sound != 1 || efxSource == null) return;
        efxSource.Clip = timeSfx;
        efxSource.Play();
    }

    /// <summary>Stops the countdown sound whatever the switch says, so turning sound off never leaves it looping.</summary>
    public void StopTimerSound()
    {
        if (efxSource == null) return;
        efxSource.Stop();
        efxSource.Clip = null;
    }

    public void playVibrate()
    {
        if (GameManagerKnife.Vibration == 1) Game.Services.Vibration.Vibrate();
    }

    internal static void ResetForTests() => instance = null;
}
