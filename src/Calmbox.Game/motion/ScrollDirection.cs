namespace Calmbox.Toys;

/// <summary>Which way the space view drifts.</summary>
public enum ScrollDirection
{
    LeftToRight = 0,
    RightToLeft = 1,
    DownToUp = 2,
    UpToDown = 3,
}
