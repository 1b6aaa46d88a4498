using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>The floor under the table: whatever falls onto it is removed at once, except the knife.</summary>
public sealed class Destroyer : Component, ICollisionEnter
{
    public void OnCollisionEnter(Collision collision)
    {
        if (collision.GameObject.GetComponent<KnifeControl>() == null) Destroy(collision.GameObject);
    }
}
