using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>A wall that swallows whatever hits it, after telling it ("CollidedWithWalls") so it can grow back.</summary>
public sealed class BordersScript : Component, ICollisionEnter2D
{
    public void OnCollisionEnter2D(Collision2D collision)
    {
        Log.Write("Collided");
        var other = collision.GameObject;
        other.SendMessage("CollidedWithWalls");
        Destroy(other);
    }
}
