using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>Moves the hands along their track and stretches nothing.</summary>
public sealed class DragBounds1 : DragBounds
{
    public override void inDrag(GameObject LayerForStretch, GameObject hitpos) { }
}
