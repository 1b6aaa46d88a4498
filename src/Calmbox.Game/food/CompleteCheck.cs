namespace Calmbox.Toys;

/// <summary>A counting zone whose goal container holds eight children besides the objects to count.</summary>
public sealed class CompleteCheck : CountingZone
{
    protected override int Uncounted => 8;
}
