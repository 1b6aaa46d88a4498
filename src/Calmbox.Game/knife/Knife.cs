using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>Keeps a loose object from drifting past the right edge of the play area.</summary>
public sealed class Knife : Component
{
    protected override void Update()
    {
        var p = Transform.Position;
        if (p.X > 2.4f) Transform.Position = new Vector3(2.2f, p.Y, 0f);
    }
}
