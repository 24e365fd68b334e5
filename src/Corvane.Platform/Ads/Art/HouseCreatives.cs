/*
 * Holds the fixed list of house ads, each pairing its words with an illustration and three colours
 * that the backdrop and the drawing code use.
 */
using SkiaSharp;

namespace Corvane.Platform.Ads;

/// <summary>Our own house ads: imaginary accessories of our own making, and the game's song packs.</summary>
public static class HouseCreatives
{
    /// <summary>
    /// Each Id must be unique, because HouseArt caches pictures by it and PromoBackdrop uses it to
    /// decide whether its shaders still fit. The colours come in the order top, bottom, accent: the
    /// first two make the backdrop's gradient, while the accent tints both its glow and the product
    /// picture.
    /// </summary>
    public static readonly IReadOnlyList<HouseCreative> All =
    [
        new("kestrel-capo", HouseIllustration.Capo, "Kestrel Capo", "Clamps on in a second, holds every fret in tune.", "Find a dealer",
            new SKColor(22, 70, 78), new SKColor(10, 24, 32), new SKColor(255, 178, 84)),
        new("emberwound-strings", HouseIllustration.Strings, "Emberwound Strings", "Phosphor-bronze warmth that lasts for months.", "Restring today",
            new SKColor(112, 28, 40), new SKColor(34, 10, 18), new SKColor(255, 196, 120)),
        new("lark-tuner", HouseIllustration.Tuner, "Lark Clip-on Tuner", "A bright screen that is true to the cent.", "See it up close",
            new SKColor(40, 40, 110), new SKColor(12, 12, 34), new SKColor(110, 236, 200)),
        new("stonefruit-picks", HouseIllustration.Picks, "Stonefruit Picks", "Six gauges, and one grip you will not drop.", "Pick a pack",
            new SKColor(48, 88, 40), new SKColor(14, 28, 14), new SKColor(250, 214, 120)),
        new("corvane-song-packs", HouseIllustration.SongPack, "Corvane Song Packs", "New songs to strum, from easy to wild.", "Play now",
            new SKColor(150, 74, 24), new SKColor(36, 16, 12), new SKColor(255, 226, 170)),
    ];
}
