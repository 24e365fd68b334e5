using SkiaSharp;

namespace Corvane.Assets.Skins;

/// <summary>Draws what sits under the strumming hand: a sound hole and rosette, pickups, or f-holes.</summary>
public interface ISoundbox
{
    SKBitmap Paint(SkinFamily family);
}
