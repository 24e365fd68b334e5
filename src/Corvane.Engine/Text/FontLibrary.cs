using SkiaSharp;

namespace Corvane.Engine.Text;

/// <summary>The packaged typefaces, regular and bold, loaded once from the assets' Fonts folder.</summary>
public sealed class FontLibrary
{
    private readonly string _folder;
    private SKTypeface? _regular;
    private SKTypeface? _bold;

    public FontLibrary(string fontsFolder) => _folder = fontsFolder;

    public SKTypeface Regular => _regular ??= Load("Regular") ?? SKTypeface.Default;

    public SKTypeface Bold => _bold ??= Load("Bold") ?? SKTypeface.FromFamilyName(null, SKFontStyle.Bold) ?? Regular;

    public SKTypeface Get(bool bold) => bold ? Bold : Regular;

    // The first file whose name ends with the style ("Sans-Bold.ttf"), else any file for Regular.
    private SKTypeface? Load(string style)
    {
        if (!Directory.Exists(_folder))
        {
            return null;
        }

        var files = Directory.GetFiles(_folder, "*.ttf").Order(StringComparer.Ordinal).ToArray();
        var match = files.FirstOrDefault(f => Path.GetFileNameWithoutExtension(f).EndsWith(style, StringComparison.OrdinalIgnoreCase))
            ?? (style == "Regular" ? files.FirstOrDefault(f => !Path.GetFileNameWithoutExtension(f).Contains('-', StringComparison.Ordinal)) : null);
        return match is null ? null : SKTypeface.FromFile(match);
    }
}
