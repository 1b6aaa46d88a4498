namespace Calmbox.Toys;

/// <summary>The drawing tool: a stylus, spoon, brush or lipstick dragged over its drawing area.</summary>
public sealed class DragDrop2D : LineTool;
