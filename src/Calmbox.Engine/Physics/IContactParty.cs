namespace Calmbox.Engine;

/// <summary>A collider as the contact bookkeeping sees it, in 2D or 3D.</summary>
internal interface IContactParty
{
    /// <summary>Creation order; orders pairs and breaks picking ties (higher is newer).</summary>
    long Serial { get; }

    GameObject GameObject { get; }

    /// <summary>The object of the body the collider is attached to, when that is another object.</summary>
    GameObject BodyObject { get; }
}
