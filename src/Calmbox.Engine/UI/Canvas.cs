using System.Numerics;

namespace Calmbox.Engine;

/// <summary>
/// The root of a screen-space UI: its children are laid out in reference units and scaled to the
/// current <see cref="Screen"/>. Canvases draw in ascending <see cref="SortingOrder"/> (ties in the order
/// they were enabled) and the highest one is hit first. A canvas below another canvas is a plain container.
/// </summary>
public sealed class Canvas : Component
{
    /// <summary>The layout size in reference units that the UI was designed for.</summary>
    public Vector2 ReferenceResolution { get; set; } = new(800, 1200);

    /// <summary>0 scales by width, 1 by height, values between blend the two (geometrically).</summary>
    public float MatchWidthOrHeight { get; set; } = 0.5f;

    public int SortingOrder { get; set; }

    /// <summary>The screen size in pixels (the game's screen; 800 x 1200 outside a scene).</summary>
    public Vector2 ScreenSize => Game is { } g ? new Vector2(g.Screen.Width, g.Screen.Height) : ReferenceResolution;

    /// <summary>Pixels per reference unit.</summary>
    public float ScaleFactor
    {
        get
        {
            var screen = ScreenSize;
            float logW = MathF.Log2(screen.X / ReferenceResolution.X);
            float logH = MathF.Log2(screen.Y / ReferenceResolution.Y);
            return MathF.Pow(2f, MathUtil.Lerp(logW, logH, MatchWidthOrHeight));
        }
    }

    /// <summary>The canvas rectangle's size in reference units (the screen divided by the scale factor).</summary>
    public Vector2 Size => ScreenSize / ScaleFactor;

    private Scene _registeredIn;

    protected internal override void OnEnable()
    {
        _registeredIn = Scene;
        Scene.GetModule<UiModule>().Register(this);
    }

    // A canvas kept across a scene load moves to the new scene without being re-enabled.
    protected internal override void Update()
    {
        if (_registeredIn != Scene) OnEnable();
    }

    protected internal override void OnDisable() => Scene.TryGetModule<UiModule>()?.Unregister(this);
}
