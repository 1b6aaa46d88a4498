namespace Calmbox.Toys;

/// <summary>As <see cref="Out"/>, with a lower ceiling (for scenes whose top is nearer).</summary>
public sealed class Out1 : Out
{
    protected override float Top => 5.4f;
}
