using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>Marks the calculator's display while it shows an answer, so the next digit starts afresh and a sign carries on from it.</summary>
public sealed class CalculatorAnswer : Component
{
    public bool Showing;
}
