using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// The shared tap of <see cref="Click"/>, <see cref="Click1"/> and <see cref="Click2"/>: a press changes the
/// picture (each in its own way), bursts "BubblePopParticles" here and plays "Bal" when the scene has
/// both, removes the object and adds one to <see cref="GameManager.Score"/>.
/// </summary>
public abstract class TapToPop : Component, IPointerDownHandler
{
    public const string SoundName = "Bal", ParticlesName = "BubblePopParticles";

    /// <summary>The popped picture (not used by every member).</summary>
    public Sprite New;
    public bool PlaySound;
    public AudioSource BUBBLESOUND;
    public GameObject ParticleObject;

    /// <summary>Seconds from the press until the object is removed; 0 is the end of the frame.</summary>
    protected abstract float DestroyDelay { get; }

    /// <summary>Step one of the tap: picture and components.</summary>
    protected abstract void ChangePicture();

    protected override void Awake()
    {
        BUBBLESOUND = Scene.Find(SoundName)?.GetComponent<AudioSource>();
        ParticleObject = Scene.Find(ParticlesName);
        PlaySound = BUBBLESOUND != null && ParticleObject != null;
    }

    public void OnPointerDown(PointerEventData e)
    {
        ChangePicture();
        ToyHint.Done(Scene);
        if (PlaySound)
        {
            ParticleObject.Transform.Position = Transform.Position;
            ParticleObject.GetComponent<ParticleSystem>()?.Play();
            Transform.PauseTweens();
            if (!BUBBLESOUND.IsPlaying) BUBBLESOUND.Play();
        }
        Destroy(GameObject, DestroyDelay);
        GameManager.Instance.Score++;
    }

    protected void SetSprite(Sprite sprite)
    {
        if (GetComponent<SpriteRenderer>() is { } renderer) renderer.Sprite = sprite;
    }
}
