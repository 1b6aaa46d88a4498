using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>The title's play sequence: a star burst with its chime, then the hub.</summary>
public sealed class MainMenu : Component
{
    public const string GdprKey = "GDPR";

    // Carried from the scene; the controller Sc00 holds the live references.
    public GameObject Concent;
    public GameObject ExitPopUp;

    protected override void Start() => Prefs.SetInt(GdprKey, 1);

    public IEnumerator<Wait> Stress()
    {
        yield return Wait.NextFrame;
        if (Scene.Find("BrustconeStars (1)") is { } stars)
        {
            stars.GetComponent<ParticleSystem>()?.Play();
            stars.GetComponent<AudioSource>()?.Play();
        }
        yield return Wait.Seconds(0.5f);
        Game.Scenes.Load("FullScreenScrollSnap");
    }
}
