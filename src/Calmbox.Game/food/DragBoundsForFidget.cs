using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>Marks the fidget toy's draggable parts; it has no behaviour of its own.</summary>
public sealed class DragBoundsForFidget : Component;
