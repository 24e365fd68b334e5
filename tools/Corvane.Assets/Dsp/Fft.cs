/*
 * Transforms a complex array between time and frequency in its own storage. Transform first
 * reorders the data by bit-reversed index, then merges blocks of doubling size.
 */
using System.Numerics;

namespace Corvane.Assets.Dsp;

/// <summary>In-place radix-2 complex FFT.</summary>
public static class Fft
{
    public static void Transform(Complex[] data, bool inverse = false)
    {
        var n = data.Length;
        if (n == 0 || (n & (n - 1)) != 0)
        {
            throw new ArgumentException("The length must be a power of two.", nameof(data));
        }

        // Here j counts in bit-reversed order: for eight values it runs 0, 4, 2, 6, 1, 5, 3, 7.
        // Swapping only when i < j keeps a pair from being swapped back.
        for (int i = 1, j = 0; i < n; i++)
        {
            var bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1)
            {
                j ^= bit;
            }

            j ^= bit;
            if (i < j)
            {
                (data[i], data[j]) = (data[j], data[i]);
            }
        }

        for (var size = 2; size <= n; size <<= 1)
        {
            var angle = (inverse ? 2 : -2) * Math.PI / size;
            var step = new Complex(Math.Cos(angle), Math.Sin(angle));
            for (var start = 0; start < n; start += size)
            {
                var w = Complex.One;
                for (var k = 0; k < size / 2; k++)
                {
                    // Both inputs are read before either slot is overwritten.
                    var even = data[start + k];
                    var odd = data[start + k + (size / 2)] * w;
                    data[start + k] = even + odd;
                    data[start + k + (size / 2)] = even - odd;
                    w *= step;
                }
            }
        }

        // Only the inverse is scaled, so a forward and an inverse pass restore the input up to
        // rounding.
        if (inverse)
        {
            for (var i = 0; i < n; i++)
            {
                data[i] /= n;
            }
        }
    }

    /// <summary>
    /// Returns powers of two unchanged; 5 gives 8, and values below 1 give 1.
    /// </summary>
    public static int NextPowerOfTwo(int value)
    {
        var n = 1;
        while (n < value)
        {
            n <<= 1;
        }

        return n;
    }
}
