using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>Removes its own object once it has fallen below y = −10, out of every view.</summary>
public sealed class DestroyOnCollision1 : Component
{
    public const float Floor = -10f;

    protected override void Update()
    {
        if (Transform.Position.Y < Floor) Destroy(GameObject);
    }
}
