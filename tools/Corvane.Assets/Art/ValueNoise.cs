using Corvane.Assets.Dsp;

namespace Corvane.Assets.Art;

/// <summary>Smooth seeded 2D value noise with octaves, the raw material of wood grain and finishes.</summary>
public sealed class ValueNoise
{
    private const int Size = 256;
    private readonly double[] _lattice = new double[Size * Size];

    public ValueNoise(ulong seed)
    {
        var random = new SeededRandom(seed);
        for (var i = 0; i < _lattice.Length; i++)
        {
            _lattice[i] = random.NextDouble();
        }
    }

    /// <summary>Noise in [0, 1] at a point, one lattice cell per unit.</summary>
    public double At(double x, double y)
    {
        var x0 = (int)Math.Floor(x);
        var y0 = (int)Math.Floor(y);
        var fx = Smooth(x - x0);
        var fy = Smooth(y - y0);
        var a = Lattice(x0, y0);
        var b = Lattice(x0 + 1, y0);
        var c = Lattice(x0, y0 + 1);
        var d = Lattice(x0 + 1, y0 + 1);
        return Lerp(Lerp(a, b, fx), Lerp(c, d, fx), fy);
    }

    /// <summary>Sum of <paramref name="octaves"/> layers, each twice as fine and half as strong; in [0, 1].</summary>
    public double Fractal(double x, double y, int octaves)
    {
        double sum = 0, weight = 1, total = 0;
        for (var i = 0; i < octaves; i++)
        {
            sum += weight * At(x, y);
            total += weight;
            x *= 2.03;
            y *= 2.03;
            weight *= 0.5;
        }

        return sum / total;
    }

    private double Lattice(int x, int y) => _lattice[((y & (Size - 1)) * Size) + (x & (Size - 1))];

    private static double Smooth(double t) => t * t * (3 - (2 * t));

    private static double Lerp(double a, double b, double t) => a + ((b - a) * t);
}
