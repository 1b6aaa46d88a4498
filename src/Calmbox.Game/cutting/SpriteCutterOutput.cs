using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>The two pieces of a cut: the first side (below the line) and the second.</summary>
public sealed class SpriteCutterOutput
{
    public GameObject firstSideObject;
    public GameObject secondSideObject;
}
