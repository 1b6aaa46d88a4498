namespace Calmbox.Toys;

/// <summary>The drawing tool as a second scene places it; it behaves exactly like <see cref="DragDrop2D"/>.</summary>
public sealed class DragDrop2D2 : LineTool;
