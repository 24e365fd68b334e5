using Corvane.Assets.Art;
using SkiaSharp;

namespace Corvane.Assets.Skins;

/// <summary>Everything that gives a skin family its look, as data.</summary>
/// <param name="Id">Family name as in its bundle names.</param>
/// <param name="Top">The body's top, wood or finish.</param>
/// <param name="Burst">A sunburst over the top, or none for a natural finish.</param>
/// <param name="Fingerboard">Wood of the fingerboard.</param>
/// <param name="Headstock">Face of the headstock, beyond the nut.</param>
/// <param name="Binding">Plies of the binding, outermost first.</param>
/// <param name="NeckHeight">Height in pixels of a fretboard piece, the neck's width.</param>
/// <param name="Strings">The six strings, low E first.</param>
/// <param name="Inlay">The fret marker.</param>
/// <param name="Soundbox">What is drawn under the strumming hand.</param>
/// <param name="Bridge">Where the strings end, at the right edge of the body.</param>
/// <param name="Ui">Colours of buttons and panels.</param>
public sealed record SkinFamily(
    string Id,
    WoodSpec Top,
    Burst? Burst,
    WoodSpec Fingerboard,
    WoodSpec Headstock,
    IReadOnlyList<SKColor> Binding,
    int NeckHeight,
    IReadOnlyList<StringLook> Strings,
    IInlay Inlay,
    ISoundbox Soundbox,
    Bridge Bridge,
    UiStyle Ui)
{
    public string BundleName => $"skin-{Id}";

    public string SlicingBundleName => $"skin-{Id}-slicing";
}
