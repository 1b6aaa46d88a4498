using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// A zone that counts the objects dropped into it (each once: its box collider is switched off on entry)
/// and, when the goal is reached, sends a named message on and starts counting again. The goal is a
/// container's child count less the container's own children that are not counted.
/// </summary>
public abstract class CountingZone : Component, ITriggerEnter2D
{
    public int triggeredObjs;
    public GameObject nextObj;
    public string nextEvent, nextEvent2;
    public GameObject completeCheckGO, completeCheckGO2;

    /// <summary>Children of the goal container that are not counted objects.</summary>
    protected abstract int Uncounted { get; }

    protected override void Awake() => GameManager.Instance.complete_check1 = false;

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (other.GetComponent<BoxCollider2D>() is { } box) box.Enabled = false;
        triggeredObjs++;
        bool second = GameManager.Instance.complete_check1;
        var container = second ? completeCheckGO2 : completeCheckGO;
        if (container == null || triggeredObjs + Uncounted != container.Transform.ChildCount) return;
        triggeredObjs = 0;
        if (nextObj == null) return;
        if (second) Log.Write("Message Sent");
        var message = second ? nextEvent2 : nextEvent;
        if (!string.IsNullOrEmpty(message)) nextObj.SendMessage(message);
    }
}
