namespace Calmbox.Engine;

/// <summary>
/// Something a canvas draws on its object's rectangle. Drawn colour = <see cref="Color"/> x the tint of the
/// control using it x the alpha of enclosing canvas groups. Only raycast targets can be hit by the pointer.
/// </summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    /// <summary>The colour's alpha, as its own property so it can be tweened.</summary>
    public float Alpha
    {
        get => Color.A;
        set => Color = Color with { A = value };
    }

    public bool RaycastTarget { get; set; } = true;

    /// <summary>State colour set by a control's transition; multiplies <see cref="Color"/> when drawn.</summary>
    internal Color Tint = Color.White;

    public RectTransform RectTransform => GetComponent<RectTransform>();

    internal Color DrawColor(in UiNode node)
    {
        var c = Color * Tint;
        return c with { A = c.A * node.Alpha };
    }

    /// <summary>Appends this graphic's draw commands for its resolved node.</summary>
    internal abstract void AppendDrawCommands(List<UiDrawCommand> commands, in UiNode node);

    protected internal override void OnCloned() => Tint = Color.White;
}
