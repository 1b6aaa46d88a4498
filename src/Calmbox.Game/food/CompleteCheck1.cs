namespace Calmbox.Toys;

/// <summary>A counting zone whose goal container holds one child besides the objects to count.</summary>
public sealed class CompleteCheck1 : CountingZone
{
    protected override int Uncounted => 1;
}
