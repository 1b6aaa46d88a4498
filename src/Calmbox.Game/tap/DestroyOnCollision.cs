using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>Removes anything that touches its object (a catch tray for fallen pieces).</summary>
public sealed class DestroyOnCollision : Component, ICollisionEnter
{
    public void OnCollisionEnter(Collision collision) => Destroy(collision.GameObject);
}
