using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// The window-cleaning toy's controller: shows one random window with its matching grime; once it is wiped clean
/// ("MaskingComplete") sparkles burst with a cheer and two seconds later the scene opens again on another window.
/// </summary>
public sealed class WindowsCleaning : Component
{
    public Sprite[] windowsSp = Array.Empty<Sprite>();
    public Sprite[] blurSp = Array.Empty<Sprite>();
    public SpriteRenderer wind;
    public SpriteRenderer blur;
    public GameObject SetParticles;

    /// <summary>The window shown, an index into both picture lists.</summary>
    public int Shown { get; private set; }

    protected override void Awake()
    {
        int count = Math.Min(windowsSp.Length, blurSp.Length);
        if (count == 0) return;
        Shown = GameRandom.Range(0, count);
        if (wind != null) wind.Sprite = windowsSp[Shown];
        if (blur == null) return;
        blur.Sprite = blurSp[Shown];
    }

    public void MaskingComplete()
    {
        if (SetParticles != null)
        {
            SetParticles.SetActive(true);
            SetParticles.GetComponent<ParticleSystem>()?.Play();
        }
        Scene.Find("TaskParticle")?.GetComponent<ParticleSystem>()?.Play();
        Scene.Find(CleanWindowsScene.DoneSoundName)?.GetComponent<AudioSource>()?.Play();
        Invoke(nameof(OPEN), 2f);
    }

    public void OPEN() => Game.Scenes.Reload();
}
