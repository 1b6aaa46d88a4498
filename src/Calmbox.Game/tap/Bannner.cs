using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>Removes a touching object only when it is tagged "Bean"; anything else may rest on it.</summary>
public sealed class Bannner : Component, ICollisionEnter
{
    public const string BeanTag = "Bean";

    public void OnCollisionEnter(Collision collision)
    {
        if (collision.GameObject.Tag == BeanTag) Destroy(collision.GameObject);
    }
}
