using System.Buffers;
using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using SkiaSharp;

namespace Corvane.Engine.Rendering;

/// <summary>
/// Scales 8-bit premultiplied pixels to another size with linear filtering and a tint, as the drawing library's
/// own linear, unmipmapped draw does to within one level per channel, in a fraction of its time: that draw took
/// some 30 ms to fill a 1080p screen on one core. Its vector code is not compiled ahead, and unoptimised it ran as
/// slowly as that draw: it is compiled optimised at once, best in the background before its first use.
/// </summary>
public static unsafe class LinearScale
{
    /// <summary>Whether pixels of this kind can be read or written.</summary>
    public static bool Handles(SKColorType colorType, SKAlphaType alphaType) =>
        colorType is SKColorType.Rgba8888 or SKColorType.Bgra8888 && alphaType is SKAlphaType.Premul or SKAlphaType.Opaque;

    /// <summary>
    /// Writes rows <paramref name="top"/> to <paramref name="top"/> + <paramref name="rows"/> of
    /// <paramref name="target"/>: the whole of <paramref name="source"/> stretched over the whole target, each
    /// channel multiplied by <paramref name="tint"/>. Strips of one target may be written at once on several threads.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Scale(SKPixmap source, SKPixmap target, SKColor tint, int top, int rows)
    {
        if (!Handles(source.ColorType, source.AlphaType) || !Handles(target.ColorType, target.AlphaType))
        {
            throw new ArgumentException($"Cannot scale {source.ColorType} pixels to {target.ColorType}.");
        }

        int width = target.Width, height = target.Height, sourceWidth = source.Width, sourceHeight = source.Height;
        if (top < 0 || rows < 0 || top + rows > height)
        {
            throw new ArgumentOutOfRangeException(nameof(rows), $"Rows {top} to {top + rows} are outside a target of {height}.");
        }

        if (rows == 0 || width == 0 || sourceWidth == 0 || sourceHeight == 0)
        {
            return;
        }

        var floats = ArrayPool<float>.Shared;
        var ints = ArrayPool<int>.Shared;
        var left = ints.Rent(width);
        var right = ints.Rent(width);
        var weight = floats.Rent(width);
        var sourceRow = floats.Rent(sourceWidth * 4);
        var upper = floats.Rent(width * 4);
        var lower = floats.Rent(width * 4);
        try
        {
            // Sample positions as the drawing library finds them: the pixel's centre mapped back, less half a pixel.
            var stepX = (float)sourceWidth / width;
            for (var x = 0; x < width; x++)
            {
                var u = ((x + 0.5f) * stepX) - 0.5f;
                var floor = MathF.Floor(u);
                weight[x] = u - floor;
                left[x] = Math.Clamp((int)floor, 0, sourceWidth - 1) * 4;
                right[x] = Math.Clamp((int)floor + 1, 0, sourceWidth - 1) * 4;
            }

            // The tint as the library's modulating filter applies it, premultiplied, in the target's channel order.
            var alpha = tint.Alpha / 255f;
            var scale = (target.ColorType == SKColorType.Bgra8888
                ? Vector128.Create(tint.Blue * alpha, tint.Green * alpha, tint.Red * alpha, tint.Alpha)
                : Vector128.Create(tint.Red * alpha, tint.Green * alpha, tint.Blue * alpha, tint.Alpha)) / 255f;
            var swap = source.ColorType != target.ColorType;
            var sourcePixels = (byte*)source.GetPixels();
            var targetPixels = (byte*)target.GetPixels();
            var stepY = (float)sourceHeight / height;
            fixed (int* l = left, r = right)
            fixed (float* w = weight, s = sourceRow, a = upper, b = lower)
            {
                var (rowA, rowB) = ((IntPtr)a, (IntPtr)b);
                int haveA = -1, haveB = -1;
                for (var y = top; y < top + rows; y++)
                {
                    var v = ((y + 0.5f) * stepY) - 0.5f;
                    var floor = MathF.Floor(v);
                    var fraction = v - floor;
                    var y0 = Math.Clamp((int)floor, 0, sourceHeight - 1);
                    var y1 = Math.Clamp((int)floor + 1, 0, sourceHeight - 1);

                    // Each source row is stretched across once and kept while the rows below still lie between it and the next.
                    if (haveA != y0)
                    {
                        if (haveB == y0)
                        {
                            (rowA, rowB, haveA, haveB) = (rowB, rowA, haveB, -1);
                        }
                        else
                        {
                            Stretch(sourcePixels + ((long)y0 * source.RowBytes), sourceWidth, swap, s, width, l, r, w, (float*)rowA);
                            haveA = y0;
                        }
                    }

                    if (haveB != y1)
                    {
                        Stretch(sourcePixels + ((long)y1 * source.RowBytes), sourceWidth, swap, s, width, l, r, w, (float*)rowB);
                        haveB = y1;
                    }

                    Blend((float*)rowA, (float*)rowB, scale * (1 - fraction), scale * fraction, targetPixels + ((long)y * target.RowBytes), width);
                }
            }
        }
        finally
        {
            ints.Return(left);
            ints.Return(right);
            floats.Return(weight);
            floats.Return(sourceRow);
            floats.Return(upper);
            floats.Return(lower);
        }
    }

    // One source row, as floats in the target's channel order, linearly stretched to the target's width.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Stretch(byte* pixels, int sourceWidth, bool swap, float* row, int width, int* left, int* right, float* weight, float* stretched)
    {
        var order = Vector128.Create(2, 1, 0, 3);
        for (var i = 0; i < sourceWidth * 4; i += 4)
        {
            var pixel = Vector128.Create((float)pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]);
            (swap ? Vector128.Shuffle(pixel, order) : pixel).Store(row + i);
        }

        for (var x = 0; x < width; x++)
        {
            var from = Vector128.Load(row + left[x]);
            var to = Vector128.Load(row + right[x]);
            (from + ((to - from) * weight[x])).Store(stretched + (x * 4));
        }
    }

    // A target row between two stretched rows, tinted and rounded: four pixels, sixteen bytes, at a time.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Blend(float* upper, float* lower, Vector128<float> upperWeight, Vector128<float> lowerWeight, byte* target, int width)
    {
        var half = Vector128.Create(0.5f);
        var x = 0;
        for (; x + 4 <= width; x += 4)
        {
            var i = x * 4;
            var p0 = Vector128.ConvertToInt32Native((Vector128.Load(upper + i) * upperWeight) + (Vector128.Load(lower + i) * lowerWeight) + half);
            var p1 = Vector128.ConvertToInt32Native((Vector128.Load(upper + i + 4) * upperWeight) + (Vector128.Load(lower + i + 4) * lowerWeight) + half);
            var p2 = Vector128.ConvertToInt32Native((Vector128.Load(upper + i + 8) * upperWeight) + (Vector128.Load(lower + i + 8) * lowerWeight) + half);
            var p3 = Vector128.ConvertToInt32Native((Vector128.Load(upper + i + 12) * upperWeight) + (Vector128.Load(lower + i + 12) * lowerWeight) + half);
            Vector128.Narrow(Vector128.Narrow(p0, p1).AsUInt16(), Vector128.Narrow(p2, p3).AsUInt16()).Store(target + i);
        }

        for (; x < width; x++)
        {
            var i = x * 4;
            var p = Vector128.ConvertToInt32Native((Vector128.Load(upper + i) * upperWeight) + (Vector128.Load(lower + i) * lowerWeight) + half);
            target[i] = (byte)p[0];
            target[i + 1] = (byte)p[1];
            target[i + 2] = (byte)p[2];
            target[i + 3] = (byte)p[3];
        }
    }
}
