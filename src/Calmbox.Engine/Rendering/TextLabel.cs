namespace Calmbox.Engine;

/// <summary>Text drawn in the world at its object's position (a counter over a toy, a stage label).</summary>
public sealed class TextLabel : Component
{
    public string Text = "";
    /// <summary>Height of a line in world units.</summary>
    public float Size = 0.5f;
    public Color Color = Color.White;
    public TextAnchor Anchor = TextAnchor.MiddleCenter;
    public bool Bold;
    public Color OutlineColor = Color.Clear;
    public string SortingLayer = "Default";
    public int SortingOrder = 10;
}
