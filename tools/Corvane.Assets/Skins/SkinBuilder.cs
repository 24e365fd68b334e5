/*
 * Turns one SkinFamily into three outputs: a main bundle, a slicing bundle and a PNG cell. Build
 * paints the sprites once through MainSprites and Background, writes both bundles, and has
 * SkinScene compose the cell from the same bitmaps. Those bitmaps belong to Build, which disposes
 * them only after the last use.
 */
using Corvane.Assets.Art;
using Corvane.Assets.Output;

namespace Corvane.Assets.Skins;

/// <summary>
/// Draws a family's twenty sprites into its main bundle and its background into the slicing bundle,
/// under "StreamingAssets/AndroidAssets/", named as the skin loader asks for them; and the guitar's
/// picture for the guitar list, "GuitarCells/ID.png", made of those same sprites.
/// </summary>
public sealed class SkinBuilder(OutputTree output)
{
    /// <summary>
    /// Runs lazily and paints afresh on each enumeration, so callers should keep the result in a
    /// list and dispose its pictures.
    /// </summary>
    public static IEnumerable<SpriteAsset> MainSprites(SkinFamily family)
    {
        var ui = family.Ui;
        var (on, onBorder) = UiPainter.Plate(ui, 220, 150, 30, lit: true);
        var (off, offBorder) = UiPainter.Plate(ui, 220, 150, 30, lit: false);
        var (combo, comboBorder) = UiPainter.Plate(ui, 260, 160, 46, lit: false);
        var (score, scoreBorder) = UiPainter.Plate(ui, 380, 160, 46, lit: false);
        yield return new("CHORD_BTN_ON", on, onBorder);
        yield return new("CHORD_BTN_OFF", off, offBorder);
        yield return new("INGAME_COMBO_BG", combo, comboBorder);
        yield return new("INGAME_SCORE_BG", score, scoreBorder);
        yield return new("INGAME_PAUSE_BTN", UiPainter.RoundButton(ui, 128, lit: false, UiPainter.Pause));
        yield return new("FRETBOARD_1", NeckPainter.Piece(family, nut: true));
        yield return new("FRETBOARD_2", NeckPainter.Piece(family, nut: false));
        // Names count from 1, and SkinScene looks up STRING_1 to STRING_6, so a family with fewer
        // than six entries would fail there. A doubled course is still one entry.
        for (var i = 0; i < family.Strings.Count; i++)
        {
            yield return new($"STRING_{i + 1}", StringPainter.Paint(family.Strings[i]));
        }

        yield return new("SHADOW", StringPainter.Shadow());
        yield return new("GUITAR_MENU_BUTTON", UiPainter.RoundButton(ui, 140, lit: false, UiPainter.Guitar));
        yield return new("GUITAR_MENU_BUTTON_HIGHLIGHTED", UiPainter.RoundButton(ui, 140, lit: true, UiPainter.Guitar));
        yield return new("FREE_MENU_SETTINGS_BTN", UiPainter.RoundButton(ui, 140, lit: false, UiPainter.Gear));
        yield return new("FREE_MENU_SETTINGS_BTN_HIGHLIGHTED", UiPainter.RoundButton(ui, 140, lit: true, UiPainter.Gear));
        yield return new("GUITAR-SOUNDBOX", family.Soundbox.Paint(family));
        yield return new("FRETBOARD_INDICATOR", NeckPainter.Marker(family));
    }

    /// <summary>
    /// Keeps the 16:9 shape of SkinScene's 1600x900 scene, so both axes scale by 0.32 and nothing
    /// is stretched.
    /// </summary>
    public const int CellWidth = 512;
    public const int CellHeight = 288;

    /// <summary>
    /// The border order is left, bottom, right, top: the left is 0 and the bridge's side, the
    /// right, has its own width.
    /// </summary>
    public static SpriteAsset Background(SkinFamily family) =>
        new("GUITAR-BACKGROUND", BodyPainter.Paint(family), [0, BodyPainter.BorderHeight, BodyPainter.BridgeBorder, BodyPainter.BorderHeight]);

    public string Build(SkinFamily family)
    {
        var main = output.StreamingAsset($"AndroidAssets/{family.BundleName}");
        var slicing = output.StreamingAsset($"AndroidAssets/{family.SlicingBundleName}");
        var sprites = MainSprites(family).ToList();
        AssetBundleWriter.Write(main, sprites);
        var background = Background(family);
        AssetBundleWriter.Write(slicing, [background]);
        var cellPath = output.Resource($"GuitarCells/{family.Id}.png");
        // Keys are sprite names, so a duplicate name would throw here.
        using (var cell = SkinScene.Compose(sprites.Append(background).ToDictionary(s => s.Name, s => s.Picture), CellWidth, CellHeight))
        {
            PngFile.Write(cellPath, cell);
        }

        foreach (var sprite in sprites.Append(background))
        {
            sprite.Picture.Dispose();
        }

        // Sizes are whole KiB rounded down, so 1535 bytes reads as 1.
        return $"{family.BundleName,-24} {new FileInfo(main).Length / 1024} KiB, slicing {new FileInfo(slicing).Length / 1024} KiB";
    }
}
