namespace Calmbox.Engine;

/// <summary>A second-order IIR section (direct form I, double precision), normalised so a0 = 1.</summary>
internal struct Biquad
{
    public readonly double B0, B1, B2, A1, A2;
    private double _x1, _x2, _y1, _y2;

    public Biquad(double b0, double b1, double b2, double a1, double a2)
    {
        (B0, B1, B2, A1, A2) = (b0, b1, b2, a1, a2);
        _x1 = _x2 = _y1 = _y2 = 0;
    }

    public double Next(double x)
    {
        double y = B0 * x + B1 * _x1 + B2 * _x2 - A1 * _y1 - A2 * _y2;
        (_x2, _x1, _y2, _y1) = (_x1, x, _y1, y);
        return y;
    }
}
