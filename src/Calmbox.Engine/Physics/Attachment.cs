using System.Numerics;

namespace Calmbox.Engine;

/// <summary>Which body a collider's shapes are on, and what they were built from.</summary>
internal sealed class Attachment<TLink> where TLink : class
{
    /// <summary>The body holding the shapes: a rigidbody's, or <see cref="OwnLink"/>.</summary>
    public TLink Link;

    /// <summary>The body made for the collider while no rigidbody holds it.</summary>
    public TLink OwnLink;

    /// <summary>The object's world scale when the shapes were built.</summary>
    public Vector3 BuiltScale;

    /// <summary>Creation order of the collider, from 1.</summary>
    public long Serial;
}
