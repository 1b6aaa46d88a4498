using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// A toy's one short hint (world or screen text, with any backing pill below it) that stays until the scene
/// reports the first successful action through <see cref="Done"/>, then fades away and switches off.
/// </summary>
public sealed class ToyHint : Component
{
    public const float FadeSeconds = 0.45f;

    private float _fade = -1f;
    private TextLabel[] _labels;
    private SpriteRenderer[] _sprites;
    private Graphic[] _graphics;
    private Color[] _labelColours, _spriteColours, _graphicColours;

    public bool IsDone => _fade >= 0f;

    /// <summary>Puts a hint on <paramref name="hint"/>, the object holding its text.</summary>
    public static ToyHint On(GameObject hint) => hint.GetComponent<ToyHint>() ?? hint.AddComponent<ToyHint>();

    /// <summary>The first successful action happened: the scene's hint, if any, fades out. Later calls do nothing.</summary>
    public static void Done(Scene scene) => scene?.FindObjectOfType<ToyHint>()?.Dismiss();

    public void Dismiss()
    {
        if (IsDone) return;
        _labels = GameObject.GetComponentsInChildren<TextLabel>().ToArray();
        _sprites = GameObject.GetComponentsInChildren<SpriteRenderer>().ToArray();
        _graphics = GameObject.GetComponentsInChildren<Graphic>().ToArray();
        _labelColours = Array.ConvertAll(_labels, l => l.Color);
        _spriteColours = Array.ConvertAll(_sprites, s => s.Color);
        _graphicColours = Array.ConvertAll(_graphics, g => g.Color);
        _fade = 0f;
    }

    protected override void Update()
    {
        if (!IsDone) return;
        _fade += Time.DeltaTime;
        float left = MathF.Max(0f, 1f - _fade / FadeSeconds);
        for (int i = 0; i < _labels.Length; i++) _labels[i].Color = _labelColours[i].WithAlpha(_labelColours[i].A * left);
        for (int i = 0; i < _sprites.Length; i++) _sprites[i].Color = _spriteColours[i].WithAlpha(_spriteColours[i].A * left);
        for (int i = 0; i < _graphics.Length; i++) _graphics[i].Color = _graphicColours[i].WithAlpha(_graphicColours[i].A * left);
        if (left <= 0f) GameObject.SetActive(false);
    }
}
