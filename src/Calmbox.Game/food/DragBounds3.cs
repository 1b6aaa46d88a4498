namespace Calmbox.Toys;

/// <summary>The second stretch scene's stretch component: the same as <see cref="DragBounds2"/> in every respect.</summary>
public sealed class DragBounds3 : DragBounds2;
