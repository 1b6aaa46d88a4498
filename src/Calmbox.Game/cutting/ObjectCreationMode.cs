namespace Calmbox.Toys;

/// <summary>What becomes of the object being cut.</summary>
public enum ObjectCreationMode
{
    /// <summary>The cut object keeps the first side; a new object receives the second.</summary>
    CUT_OFF_ONE = 0,
    /// <summary>Two new objects receive the two sides.</summary>
    CUT_INTO_TWO = 1,
}
