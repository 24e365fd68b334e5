using SkiaSharp;

namespace Corvane.Engine.Assets;

/// <summary>
/// Pictures decoded once, at load: a lazily decoded one would be decoded again whenever the drawing cache lets it go.
/// </summary>
internal static class DecodedImage
{
    /// <summary>The pixels of <paramref name="encoded"/>, which is let go at once: left to the collector, it would
    /// keep a copy of the file and of its pixels.</summary>
    public static SKImage? Of(SKImage? encoded)
    {
        var image = encoded?.ToRasterImage(ensurePixelData: true);
        if (!ReferenceEquals(image, encoded))
        {
            encoded?.Dispose();
        }

        return image;
    }
}
