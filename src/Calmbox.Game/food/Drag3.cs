using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>A slider on the rail y = −3.4 between x = −2.4 and 2.4; its first child is kept with it.</summary>
public sealed class Drag3 : RailDrag
{
    private protected override float MinX => -2.4f;
    private protected override float MaxX => 2.4f;
    private protected override float RailY => -3.4f;

    private protected override void Place(Vector3 position)
    {
        Transform.Position = position;
        if (Transform.ChildCount > 0) Transform.GetChild(0).Position = new Vector3(position.X, position.Y, 0f);
    }
}
