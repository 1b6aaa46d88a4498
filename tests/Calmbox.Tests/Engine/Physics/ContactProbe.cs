/*
 * Keeps a record of the physics callbacks its object receives, in both 2D and 3D, for tests to
 * compare after running the game. Both dimensions write to the same Events list and Stays count,
 * while the collision details of solid enters go to a list for each dimension.
 */
using Calmbox.Engine;

namespace Calmbox.Tests.Engine.Physics;

/// <summary>Records every contact and trigger call as "kind:other's tag" (stays are counted, not listed).</summary>
public sealed class ContactProbe : Component,
    ICollisionEnter2D, ICollisionStay2D, ICollisionExit2D, ITriggerEnter2D, ITriggerStay2D, ITriggerExit2D,
    ICollisionEnter, ICollisionStay, ICollisionExit, ITriggerEnter, ITriggerStay, ITriggerExit
{
    public readonly List<string> Events = new();
    public readonly List<Collision2D> Enters2D = new();
    public readonly List<Collision> Enters3D = new();
    public int Stays;
    /// <summary>
    /// Set by solid 2D stays only; tests compare the reference to see whether a new object was
    /// passed.
    /// </summary>
    public Collision2D LastStay2D;
    /// <summary>
    /// Runs on solid enters, not trigger enters, and after the collision is stored, so a handler
    /// can read the newest entry with Enters2D[^1].
    /// </summary>
    public Action<ContactProbe> OnEnter;

    public void OnCollisionEnter2D(Collision2D c)
    {
        // The tag is copied into text right away, so the record stays readable if the other object
        // is destroyed later.
        Events.Add("enter:" + c.GameObject.Tag);
        Enters2D.Add(c);
        OnEnter?.Invoke(this);
    }

    public void OnCollisionStay2D(Collision2D c)
    {
        Stays++;
        LastStay2D = c;
    }
    public void OnCollisionExit2D(Collision2D c) => Events.Add("exit:" + c.GameObject.Tag);
    public void OnTriggerEnter2D(Collider2D other) => Events.Add("trigger-enter:" + other.GameObject.Tag);
    public void OnTriggerStay2D(Collider2D other) => Stays++;
    public void OnTriggerExit2D(Collider2D other) => Events.Add("trigger-exit:" + other.GameObject.Tag);

    public void OnCollisionEnter(Collision c)
    {
        Events.Add("enter:" + c.GameObject.Tag);
        Enters3D.Add(c);
        OnEnter?.Invoke(this);
    }

    public void OnCollisionStay(Collision c) => Stays++;
    public void OnCollisionExit(Collision c) => Events.Add("exit:" + c.GameObject.Tag);
    public void OnTriggerEnter(Collider other) => Events.Add("trigger-enter:" + other.GameObject.Tag);
    public void OnTriggerStay(Collider other) => Stays++;
    public void OnTriggerExit(Collider other) => Events.Add("trigger-exit:" + other.GameObject.Tag);
}
