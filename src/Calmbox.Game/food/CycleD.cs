using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>The bicycle's pedal: drives the crank "handle" as <see cref="HBXXXDrag"/> does, and sets the chain running while it moves.</summary>
public sealed class CycleD : HBXXXDrag
{
    public static readonly string[] ChainNames = { "chain-1", "chain-1 (1)" };

    protected override void OnPedalMoved()
    {
        CycleDrag.SetChainRunning(Scene, true);
        ToyHint.Done(Scene); // turning the pedal is the toy's first success
    }
}
