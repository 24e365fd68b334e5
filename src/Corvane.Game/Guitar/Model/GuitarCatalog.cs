using System.Numerics;
using Corvane.Engine.Assets;

namespace Brolt.Guitar;

/// <summary>
/// The guitars the app ships with, one per skin family, in the order the configuration screen offers them.
/// Soundbox places are offsets from the body's right edge, in layout units.
/// </summary>
public static class GuitarCatalog
{
    /// <summary>A new list of the five guitars, its selection not yet loaded.</summary>
    public static GuitarHolder CreateHolder()
    {
        var holder = new GuitarHolder();
        holder.Items.AddRange(
        [
            Make("Folk", "folk", SkinReference.folk, chords: new(-1000, 0), arpeggios: new(-700, 0)),
            Make("Classic", "classic", SkinReference.classic, chords: new(-1000, 0), arpeggios: new(-700, 0)),
            Make("Rock", "rock", SkinReference.rock, chords: new(-760, 0), arpeggios: new(-610, 0)),
            Make("Jazz", "jazz", SkinReference.jazz, chords: new(-880, 0), arpeggios: new(-640, 0)),
            Make("12 Strings", "12-strings", SkinReference.twelveStrings, chords: new(-1000, 0), arpeggios: new(-700, 0)),
        ]);
        return holder;
    }

    private static Guitar Make(string name, string folder, SkinReference skin, Vector2 chords, Vector2 arpeggios) => new()
    {
        guitarName = name,
        filePath = "Instruments/" + folder,
        previewName = "preview_" + folder,
        skinReference = skin,
        guitarSelectionCellImage = Resources.LoadSprite("GuitarCells/" + folder),
        _chordsSoundboxXOffset = chords,
        _arpeggiosSoundboxXOffset = arpeggios,
    };
}
