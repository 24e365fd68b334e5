using SkiaSharp;

namespace Corvane.Engine.Text;

/// <summary>
/// The packaged typefaces, regular and bold, loaded once from the assets' Fonts folder. One family serves
/// all text, titles included, so that every label has the music signs (♯, ♭, °) and shares one look.
/// </summary>
public sealed class FontLibrary(string fontsFolder, string family = FontLibrary.DefaultFamily)
{
    public const string DefaultFamily = "DejaVuSans";

    private SKTypeface? _regular;
    private SKTypeface? _bold;

    public SKTypeface Regular => _regular ??= Load(family + ".ttf") ?? SKTypeface.Default;

    public SKTypeface Bold => _bold ??= Load(family + "-Bold.ttf") ?? SKTypeface.FromFamilyName(null, SKFontStyle.Bold) ?? Regular;

    public SKTypeface Get(bool bold) => bold ? Bold : Regular;

    private SKTypeface? Load(string file)
    {
        var path = Path.Combine(fontsFolder, file);
        return File.Exists(path) ? SKTypeface.FromFile(path) : null;
    }
}
