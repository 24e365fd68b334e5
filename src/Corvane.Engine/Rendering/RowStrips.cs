using SkiaSharp;

namespace Corvane.Engine.Rendering;

/// <summary>
/// Work on an image cut into horizontal strips, all at once on the thread pool: for the few large pixel jobs that
/// a single frame takes on, such as blurring the screen behind a popup, while the frame's painters stand idle.
/// </summary>
public static class RowStrips
{
    /// <summary>How many strips an image is cut into: half the cores, at most eight.</summary>
    public static int Default { get; } = Math.Clamp(Environment.ProcessorCount / 2, 1, 8);

    /// <summary>Calls <paramref name="work"/> with the first row and the row count of each strip, on several threads.</summary>
    public static void Run(int height, int strips, Action<int, int> work)
    {
        strips = Math.Clamp(strips, 1, Math.Max(1, height));
        if (strips == 1)
        {
            work(0, height);
            return;
        }

        Parallel.For(0, strips, strip =>
        {
            var top = (int)((long)height * strip / strips);
            var bottom = (int)((long)height * (strip + 1) / strips);
            work(top, bottom - top);
        });
    }

    /// <summary>
    /// A surface over rows <paramref name="top"/> to <paramref name="top"/> + <paramref name="rows"/> of
    /// <paramref name="pixels"/>, drawn on in the whole image's coordinates.
    /// </summary>
    public static SKSurface Surface(SKPixmap pixels, int top, int rows)
    {
        var surface = SKSurface.Create(pixels.Info.WithSize(pixels.Width, rows), pixels.GetPixels() + (top * pixels.RowBytes), pixels.RowBytes);
        surface.Canvas.Translate(0, -top);
        return surface;
    }
}
