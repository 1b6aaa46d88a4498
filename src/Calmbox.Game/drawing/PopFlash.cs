using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>A popped piece's little animation: enabled by the pop, it flashes light, then fades the piece to a faint ghost.</summary>
public sealed class PopFlash : Component
{
    public const float Seconds = 0.35f;

    private float _age;
    private Color _colour;
    private SpriteRenderer _sprite;

    protected override void OnEnable()
    {
        _age = 0f;
        _sprite = GetComponent<SpriteRenderer>();
        _colour = _sprite?.Color ?? Color.White;
    }

    protected override void Update()
    {
        if (_sprite == null) return;
        _age += Time.DeltaTime;
        float t = MathF.Min(_age / Seconds, 1f);
        // Bright at once, then fading to a faint ghost of the piece.
        _sprite.Color = Color.Lerp(ToyPaint.Lighten(_colour, 0.7f), _colour.WithAlpha(0.18f), t);
        if (t >= 1f) Enabled = false;
    }
}
