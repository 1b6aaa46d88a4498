using System.Numerics;

namespace Calmbox.Engine;

/// <summary>
/// One thing the desktop draws for the UI, in screen pixels with the origin at the bottom-left.
/// <see cref="Rect"/> is the unrotated rectangle; the desktop rotates it by <see cref="Rotation"/> degrees
/// (counter-clockwise) about <see cref="Pivot"/>, and clips it to <see cref="Clip"/> when <see cref="Clipped"/>.
/// Colours already include canvas-group alpha and control tints.
/// </summary>
public readonly struct UiDrawCommand
{
    public UiDrawKind Kind { get; init; }
    public UiRect Rect { get; init; }
    public float Rotation { get; init; }
    public Vector2 Pivot { get; init; }
    public Color Color { get; init; }
    public UiRect Clip { get; init; }
    public bool Clipped { get; init; }

    /// <summary>The graphic that produced the command (for debugging and tests).</summary>
    public Graphic Source { get; init; }

    // ---- Rect ----

    /// <summary>Texture cache key, or null for a plain (rounded) rectangle in <see cref="Color"/>.</summary>
    public string TextureKey { get; init; }
    public float CornerRadius { get; init; }
    public ImageType ImageType { get; init; }
    public FillMethod FillMethod { get; init; }
    public int FillOrigin { get; init; }
    public bool FillClockwise { get; init; }
    public float FillAmount { get; init; }

    /// <summary>Nine-slice border in texture pixels: left, bottom, right, top.</summary>
    public Vector4 SliceBorder { get; init; }

    /// <summary>Fit the texture inside the rectangle keeping its aspect ratio.</summary>
    public bool PreserveAspect { get; init; }

    // ---- Text ----

    public string Text { get; init; }
    public float FontSize { get; init; }
    public TextAnchor Alignment { get; init; }
    public bool Bold { get; init; }
    public bool Wrap { get; init; }

    /// <summary>Clear when the text has no outline.</summary>
    public Color OutlineColor { get; init; }

    /// <summary>Clear when the text has no shadow.</summary>
    public Color ShadowColor { get; init; }

    /// <summary>Shadow offset in pixels (y up).</summary>
    public Vector2 ShadowOffset { get; init; }

    /// <summary>Draw a text caret after the last character (a focused input field).</summary>
    public bool ShowCaret { get; init; }

    /// <summary>
    /// For a horizontal or vertical fill, the part of <see cref="Rect"/> that shows; the whole rectangle
    /// otherwise. The same fraction of the texture is shown.
    /// </summary>
    public UiRect VisibleRect
    {
        get
        {
            if (ImageType != ImageType.Filled) return Rect;
            float a = FillAmount;
            return (FillMethod, FillOrigin) switch
            {
                (FillMethod.Horizontal, 1) => Rect with { X = Rect.X + Rect.Width * (1 - a), Width = Rect.Width * a },
                (FillMethod.Horizontal, _) => Rect with { Width = Rect.Width * a },
                (FillMethod.Vertical, 1) => Rect with { Y = Rect.Y + Rect.Height * (1 - a), Height = Rect.Height * a },
                (FillMethod.Vertical, _) => Rect with { Height = Rect.Height * a },
                _ => Rect,
            };
        }
    }

    /// <summary>The geometry shared by every command of a node.</summary>
    internal static UiDrawCommand At(UiDrawKind kind, Graphic source, in UiNode node, Color color) => new()
    {
        Kind = kind,
        Source = source,
        Rect = node.UnrotatedScreenRect,
        Rotation = node.RotationDegrees,
        Pivot = node.PivotOnScreen,
        Color = color,
        Clip = node.Clip,
        Clipped = node.Clipped,
    };

    public override string ToString() => Kind == UiDrawKind.Text ? $"Text \"{Text}\" {Rect}" : $"Rect {Rect} {TextureKey}";
}
