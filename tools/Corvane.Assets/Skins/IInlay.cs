using SkiaSharp;

namespace Corvane.Assets.Skins;

/// <summary>Draws one fret marker into the given square.</summary>
public interface IInlay
{
    void Paint(SKCanvas canvas, SKRect area);
}
