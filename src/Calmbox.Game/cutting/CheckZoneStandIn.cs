using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// Temporary: the counting zone until the shared one reaches this branch. Each check point it touches is
/// counted once (its box collider goes off); when the count plus the container's uncounted children equals
/// the container's child count it sends <see cref="message"/> to <see cref="next"/> and counts again.
/// </summary>
internal sealed class CheckZoneStandIn : Component, ITriggerEnter2D
{
    public GameObject container, next;
    public string message = "MaskingComplete";
    public int uncounted;
    public int counted;

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (other.GetComponent<BoxCollider2D>() is not { Enabled: true } box || other.Transform.Parent != container?.Transform) return;
        box.Enabled = false;
        counted++;
        if (counted + uncounted != container.Transform.ChildCount) return;
        counted = 0;
        next?.SendMessage(message);
    }
}
