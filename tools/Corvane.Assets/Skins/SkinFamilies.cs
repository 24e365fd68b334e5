/*
 * Holds the values that SkinBuilder and the painters turn into pictures; nothing is drawn here.
 * Static initialisers run in textual order, so the colours and palettes must stand above the
 * families, and All below them, or a family would pick up unset colours and All would hold nulls.
 * The wood helpers fix a wood's look and leave only the seed to the caller.
 */
using Corvane.Assets.Art;
using SkiaSharp;

namespace Corvane.Assets.Skins;

/// <summary>The five skin families as data, in the order of their skin references.</summary>
public static class SkinFamilies
{
    private static readonly SKColor Ivory = new(0xEF, 0xE6, 0xCF);
    private static readonly SKColor Black = new(0x1A, 0x16, 0x14);
    private static readonly SKColor Bronze = new(0xC9, 0x98, 0x58);
    private static readonly SKColor Steel = new(0xDA, 0xDA, 0xD4);
    private static readonly SKColor Bone = new(0xEE, 0xE6, 0xD0);
    private static readonly SKColor Nickel = new(0xC4, 0xC4, 0xBC);
    /// <summary>
    /// One array shared by the inlays of Folk, Classic, Rock and Jazz, so changing an element at
    /// run time would change it for all four.
    /// </summary>
    private static readonly SKColor[] Pearl = [new(0xF6, 0xF1, 0xE8), new(0xD8, 0xE2, 0xEE), new(0xF2, 0xE0, 0xEE), new(0xDE, 0xF0, 0xE4), new(0xF8, 0xEE, 0xD8)];
    /// <summary>
    /// Used by the inlay of TwelveStrings; its rosette takes RosetteBands.Abalone, a drawing
    /// method, instead.
    /// </summary>
    private static readonly SKColor[] Abalone = [new(0x3C, 0xB0, 0x9C), new(0x4A, 0x6C, 0xC0), new(0x9A, 0xD0, 0x8C), new(0x2C, 0x8C, 0xB4), new(0x8C, 0x60, 0xB0)];

    /// <summary>
    /// Shared by Folk and Jazz, which differ in seed and in Jazz's burst, so a change to these
    /// numbers alters both tops.
    /// </summary>
    private static WoodSpec Spruce(ulong seed) => new(new(0xEA, 0xCF, 0x9C), new(0xC8, 0x98, 0x5A), 9, 0.35, 4.0, 0, 0.18, seed);

    /// <summary>
    /// Serves fingerboards, headstocks and bridges of several families. Seeds go by family, 11 to
    /// 14 for Folk, 21 to 24 for Classic and so on, so no two woods share one.
    /// </summary>
    private static WoodSpec Rosewood(ulong seed) => new(new(0x5C, 0x36, 0x25), new(0x2E, 0x17, 0x10), 4, 1.2, 1.6, 0.45, 0.1, seed);

    private static WoodSpec Ebony(ulong seed) => new(new(0x2C, 0x25, 0x22), new(0x13, 0x10, 0x0F), 2.5, 1.0, 1.0, 0.2, 0.05, seed);

    /// <summary>
    /// The four Bronze strings have a winding pitch above 0 and get ridges; the two Steel ones have
    /// 0 and stay smooth. A neck of 760 makes SkinScene space the strings (760 - 150) / 5 = 122
    /// pixels apart.
    /// </summary>
    public static readonly SkinFamily Folk = new(
        Id: "folk",
        Top: Spruce(11),
        Burst: null,
        Fingerboard: Rosewood(12),
        Headstock: Rosewood(13),
        Binding: [Ivory, Black, Ivory],
        NeckHeight: 760,
        Strings: [new(13, Bronze, 3.2), new(11.5, Bronze, 3.0), new(10, Bronze, 2.8), new(8.5, Bronze, 2.5), new(6, Steel, 0), new(5, Steel, 0)],
        Inlay: new Inlay(Inlay.Dot, Pearl),
        Soundbox: new RosetteSoundhole(200, 30, RosetteBands.Herringbone, pickguard: true),
        Bridge: new Bridge(Rosewood(14), Bone, null),
        Ui: new UiStyle(new(0x55, 0x35, 0x22), new(0x2A, 0x18, 0x0F), Ivory, new(0xFF, 0xB8, 0x4D), new(0xD9, 0x7A, 0x1E), Ivory));

    /// <summary>
    /// The last three strings have opacity 0.72, which StringPainter raises towards 1 in the
    /// highlight. Thickness doesn't fall steadily: the fourth string, at 9.5, is thicker than the
    /// third, at 9. The 52-pixel band lies between radii 206 and 258, and the outer purfling ends
    /// at 269, well inside the 800-pixel picture.
    /// </summary>
    public static readonly SkinFamily Classic = new(
        Id: "classic",
        Top: new WoodSpec(new(0xC9, 0x85, 0x55), new(0x96, 0x53, 0x2D), 7, 0.35, 3.0, 0, 0.15, 21),
        Burst: null,
        Fingerboard: new WoodSpec(new(0x4A, 0x2A, 0x1E), new(0x22, 0x11, 0x0B), 3.5, 1.1, 1.4, 0.35, 0.08, 22),
        Headstock: Rosewood(23),
        Binding: [new(0xD9, 0xB0, 0x7A), new(0x5A, 0x2A, 0x16), new(0xD9, 0xB0, 0x7A)],
        NeckHeight: 840,
        Strings: [new(12, new(0xD8, 0xD8, 0xDC), 2.4), new(10.5, new(0xD8, 0xD8, 0xDC), 2.2), new(9, new(0xD8, 0xD8, 0xDC), 2.0), new(9.5, new(0xF3, 0xEC, 0xDA), 0, 0.72), new(8.5, new(0xF3, 0xEC, 0xDA), 0, 0.72), new(7.5, new(0xF3, 0xEC, 0xDA), 0, 0.72)],
        Inlay: new Inlay(Inlay.SmallDot, Pearl),
        Soundbox: new RosetteSoundhole(190, 52, RosetteBands.Mosaic, pickguard: false),
        Bridge: new Bridge(Rosewood(24), Bone, BridgeAnchors.TieBlock),
        Ui: new UiStyle(new(0x4A, 0x2A, 0x1C), new(0x24, 0x12, 0x0C), new(0xD9, 0xB0, 0x7A), new(0xF0, 0x86, 0x66), new(0xB8, 0x4A, 0x33), new(0xF6, 0xE6, 0xD0)));

    /// <summary>
    /// The narrowest neck, 720, puts the strings 114 pixels apart. The soundbox is a HumbuckerPair,
    /// painted through the same ISoundbox call as the round holes.
    /// </summary>
    public static readonly SkinFamily Rock = new(
        Id: "rock",
        Top: new WoodSpec(new(0xE2, 0xB0, 0x6A), new(0xB8, 0x7A, 0x3A), 2.2, 0.6, 1.2, 0, 0.9, 31),
        Burst: new Burst(new(0xA8, 0x14, 0x10), new(0x0A, 0x04, 0x04), 0.12),
        Fingerboard: Rosewood(32),
        Headstock: new WoodSpec(new(0x1C, 0x1A, 0x1C), new(0x0E, 0x0D, 0x0E), 2, 0.5, 1, 0, 0.05, 33),
        Binding: [Ivory, Black],
        NeckHeight: 720,
        Strings: [new(12, Nickel, 3.0), new(10.5, Nickel, 2.8), new(9, Nickel, 2.5), new(7, Steel, 0), new(5.5, Steel, 0), new(4.5, Steel, 0)],
        Inlay: new Inlay(Inlay.Trapezoid, Pearl),
        Soundbox: new HumbuckerPair(new(0xEC, 0xDF, 0xC0), new(0xC8, 0xC8, 0xC4)),
        Bridge: new Bridge(null, new(0xC8, 0xC8, 0xC4), BridgeAnchors.StopBar),
        Ui: new UiStyle(new(0x2E, 0x2E, 0x34), new(0x0E, 0x0E, 0x10), new(0xC0, 0xC0, 0xC8), new(0xFF, 0x44, 0x38), new(0xB0, 0x10, 0x10), new(0xF0, 0xF0, 0xF0)));

    /// <summary>
    /// All six pitches are 0, so even the thick strings are drawn without winding ridges.
    /// </summary>
    public static readonly SkinFamily Jazz = new(
        Id: "jazz",
        Top: Spruce(41),
        Burst: new Burst(new(0x8C, 0x4A, 0x12), new(0x1E, 0x0E, 0x06), 0.18),
        Fingerboard: Ebony(42),
        Headstock: Ebony(43),
        Binding: [Ivory, Black, Ivory, Black, Ivory],
        NeckHeight: 760,
        Strings: [new(14, new(0xA8, 0xA6, 0x9E), 0), new(12, new(0xA8, 0xA6, 0x9E), 0), new(10.5, new(0xA8, 0xA6, 0x9E), 0), new(9, new(0xA8, 0xA6, 0x9E), 0), new(6.5, Steel, 0), new(5.5, Steel, 0)],
        Inlay: new Inlay(Inlay.Block, Pearl),
        Soundbox: new ArchtopSoundbox(new(0x3A, 0x22, 0x12), new(0xE0, 0xC0, 0x70)),
        Bridge: new Bridge(Ebony(44), new(0x3A, 0x30, 0x2C), BridgeAnchors.Trapeze),
        Ui: new UiStyle(new(0x42, 0x28, 0x16), new(0x1C, 0x10, 0x08), new(0xD4, 0xAF, 0x5A), new(0xFF, 0xD3, 0x6E), new(0xC8, 0x93, 0x2E), new(0xF3, 0xE3, 0xBF)));

    /// <summary>
    /// Still six entries, because each Partner is painted into its string's own sprite. The
    /// partners of the first four are thinner than the main string and those of the last two equal
    /// it. The Id also shapes names: it gives skin-12-strings, skin-12-strings-slicing and the cell
    /// 12-strings.png.
    /// </summary>
    public static readonly SkinFamily TwelveStrings = new(
        Id: "12-strings",
        Top: new WoodSpec(new(0xF0, 0xDA, 0xAE), new(0xD0, 0xA8, 0x6C), 10, 0.3, 4.5, 0, 0.2, 51),
        Burst: null,
        Fingerboard: Ebony(52),
        Headstock: Ebony(53),
        Binding: [Ivory, Black, Ivory],
        NeckHeight: 800,
        Strings:
        [
            new(12, Bronze, 3.0, Partner: new(5.5, Steel, 0)),
            new(10.5, Bronze, 2.8, Partner: new(5, Steel, 0)),
            new(9, Bronze, 2.6, Partner: new(4.5, Steel, 0)),
            new(7.5, Bronze, 2.4, Partner: new(3.5, Steel, 0)),
            new(5.5, Steel, 0, Partner: new(5.5, Steel, 0)),
            new(4.5, Steel, 0, Partner: new(4.5, Steel, 0)),
        ],
        Inlay: new Inlay(Inlay.Dot, Abalone),
        Soundbox: new RosetteSoundhole(215, 30, RosetteBands.Abalone, pickguard: true),
        Bridge: new Bridge(Ebony(54), Bone, null),
        Ui: new UiStyle(new(0x2A, 0x36, 0x38), new(0x10, 0x18, 0x1A), Ivory, new(0x5C, 0xDC, 0xCF), new(0x1F, 0x8F, 0x86), Ivory));

    /// <summary>
    /// Must stay last, since it copies the references held by the fields above at the moment it is
    /// initialised.
    /// </summary>
    public static readonly IReadOnlyList<SkinFamily> All = [Folk, Classic, Rock, Jazz, TwelveStrings];
}
