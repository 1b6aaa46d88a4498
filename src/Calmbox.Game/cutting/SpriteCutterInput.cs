using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>What to cut and along which line (two world points).</summary>
public sealed class SpriteCutterInput
{
    public Vector2 lineStart;
    public Vector2 lineEnd;
    public GameObject targetObject;
    /// <summary>Cut only the picture; the pieces keep the colliders they had.</summary>
    public bool dontCutColliders;
    public ObjectCreationMode objectCreationMode;
}
