using System.Numerics;

namespace Calmbox.Engine;

/// <summary>
/// A picture on a UI rectangle, or, without a texture, a plain rectangle in <see cref="Graphic.Color"/>
/// with rounded corners (<see cref="CornerRadius"/>), which is how most panels and buttons are drawn.
/// </summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;

    /// <summary>A sprite whose texture is shown; takes precedence over <see cref="TextureKey"/>.</summary>
    public Sprite Sprite { get; set; }

    /// <summary>Texture cache key used when there is no sprite.</summary>
    public string TextureKey { get; set; }

    public ImageType Type { get; set; } = ImageType.Simple;
    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>Where the fill starts; the values per method are listed on the FillMethod enum.</summary>
    public int FillOrigin { get; set; }

    /// <summary>Direction of a radial fill.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>Shown share of a filled image, clamped to 0..1.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = MathUtil.Clamp01(value);
    }

    public bool PreserveAspect { get; set; }

    /// <summary>
    /// Above 0, a press is on the image only where its picture is at least this opaque, so the regions of one
    /// picture laid over each other each take the presses on their own shape.
    /// </summary>
    public float AlphaHitThreshold { get; set; }

    /// <summary>Whether the picture is opaque enough at a screen point to take a press there (see <see cref="AlphaHitThreshold"/>).</summary>
    internal bool TakesPressAt(in UiNode node, Vector2 screen)
    {
        if (AlphaHitThreshold <= 0f) return true;
        var key = Sprite?.TextureKey ?? TextureKey;
        if (key == null || !TextureCache.Shared.TryGet(key, out var picture) || !node.TryScreenToLocal(screen, out var local)) return true;
        float u = (local.X - node.Rect.X) / node.Rect.Width, v = (local.Y - node.Rect.Y) / node.Rect.Height;
        // Pictures are stored top row first; the rectangle's y grows upward.
        return picture.GetPixel((int)(u * picture.Width), (int)((1f - v) * picture.Height)).A >= AlphaHitThreshold;
    }

    /// <summary>Nine-slice border in texture pixels: left, bottom, right, top.</summary>
    public Vector4 SliceBorder { get; set; }

    /// <summary>Corner radius in reference units of a plain rectangle.</summary>
    public float CornerRadius { get; set; }

    /// <summary>The texture key drawn, or null for a plain rectangle.</summary>
    public string EffectiveTextureKey => Sprite?.TextureKey ?? TextureKey;

    internal override void AppendDrawCommands(List<UiDrawCommand> commands, in UiNode node)
    {
        var color = DrawColor(node);
        if (color.A <= 0f || (Type == ImageType.Filled && _fillAmount <= 0f)) return;
        var scale = node.AxisScale;
        commands.Add(UiDrawCommand.At(UiDrawKind.Rect, this, node, color) with
        {
            TextureKey = EffectiveTextureKey,
            CornerRadius = CornerRadius * MathF.Min(scale.X, scale.Y),
            ImageType = Type,
            FillMethod = FillMethod,
            FillOrigin = FillOrigin,
            FillClockwise = FillClockwise,
            FillAmount = _fillAmount,
            SliceBorder = SliceBorder,
            PreserveAspect = PreserveAspect,
        });
    }
}
