namespace Calmbox.Engine;

/// <summary>The rate popup's buttons, left to right.</summary>
public enum RateChoice
{
    Rate,
    Later,
    Never,
}
