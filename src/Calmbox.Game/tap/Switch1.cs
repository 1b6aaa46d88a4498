using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// A push button over a blob of slime: holding it presses the slime down with a squelch, letting go lets
/// it spring back; every press counts into <see cref="GameManager.Score"/>. The slime takes one colour per visit.
/// </summary>
public sealed class Switch1 : Component, IPointerDownHandler, IPointerUpHandler
{
    public const string SlimeName = "Slime", ReleaseSoundName = "Slime1";
    public const float PressedY = -12.5f, RestY = -7.5f;
    public static readonly string[] ColouredNames = { "1", "1 (1)", "1 (2)" };

    /// <summary>[0] pressed, [1] released, [2] to [6] the slime colours.</summary>
    public Sprite[] New;
    public int x;

    private readonly CounterText _counter = new();

    protected override void Awake()
    {
        if (Scene.Find(SlimeName) != null)
        {
            x = GameRandom.Range(2, 7); // 2 to 6, both included: any of the five slime pictures
            foreach (var name in ColouredNames)
                if (Scene.Find(name)?.GetComponent<SpriteRenderer>() is { } sprite) sprite.Sprite = New[x];
        }
        GameManager.Instance.Score = 0;
    }

    protected override void Update() => _counter.Show(Scene, GameManager.Instance.Score);

    public void OnPointerDown(PointerEventData e)
    {
        GetComponent<AudioSource>()?.Play();
        SetSprite(New[0]);
        var slime = Scene.Find(SlimeName);
        if (slime != null)
        {
            slime.GetComponent<AudioSource>()?.Play();
            slime.Transform.TweenPositionY(PressedY, 1f);
        }
        GameManager.Instance.Score++;
    }

    public void OnPointerUp(PointerEventData e)
    {
        GetComponent<AudioSource>()?.Play();
        SetSprite(New[1]);
        var slime = Scene.Find(SlimeName);
        if (slime == null) return;
        slime.GetComponent<AudioSource>()?.Stop();
        Scene.Find(ReleaseSoundName)?.GetComponent<AudioSource>()?.Play();
        slime.Transform.TweenPositionY(RestY, 1f);
    }

    private void SetSprite(Sprite sprite)
    {
        if (GetComponent<SpriteRenderer>() is { } renderer) renderer.Sprite = sprite;
    }
}
