using System.Numerics;

namespace Corvane.Assets.Dsp;

/// <summary>First-order all-pass H(z) = (a + z⁻¹) / (1 + a z⁻¹): a delay that depends on frequency, with unit gain.</summary>
public sealed class AllPass(double coefficient)
{
    private double _x1, _y1;

    public double Coefficient { get; } = coefficient;

    public double Process(double x)
    {
        var y = (Coefficient * x) + _x1 - (Coefficient * _y1);
        _x1 = x;
        _y1 = y;
        return y;
    }

    public Complex Response(double omega)
    {
        var z1 = Complex.Exp(new Complex(0, -omega));
        return (Coefficient + z1) / (1 + (Coefficient * z1));
    }

    /// <summary>The coefficient whose phase delay at <paramref name="omega"/> is exactly <paramref name="delay"/> samples.</summary>
    public static double ForPhaseDelay(double delay, double omega) =>
        Math.Sin(omega * (1 - delay) / 2) / Math.Sin(omega * (1 + delay) / 2);

    /// <summary>Phase delay in samples of a response at <paramref name="omega"/>.</summary>
    public static double PhaseDelay(Complex response, double omega)
    {
        var phase = -response.Phase;
        if (phase < 0)
        {
            phase += 2 * Math.PI;
        }

        return phase / omega;
    }
}
