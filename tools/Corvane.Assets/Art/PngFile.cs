using SkiaSharp;

namespace Corvane.Assets.Art;

/// <summary>Writes a bitmap as a PNG file.</summary>
public static class PngFile
{
    public static void Write(string path, SKBitmap bitmap)
    {
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(path);
        data.SaveTo(file);
    }
}
