using Corvane.Assets.Output;
using SkiaSharp;

namespace Corvane.Assets.Fonts;

/// <summary>
/// Copies the open-licensed fonts the game draws its text with into "Fonts/", each with its licence,
/// and checks that the text face covers the music signs the chord names and tunings use.
/// </summary>
public sealed class FontPackager(OutputTree output)
{
    private const string MusicSigns = "♯♭°";

    private static readonly (string Package, string Folder, string[] Files, string Licence)[] Families =
    [
        ("fonts-dejavu-core", "/usr/share/fonts/truetype/dejavu", ["DejaVuSans.ttf", "DejaVuSans-Bold.ttf"], "DejaVu-LICENSE.txt"),
    ];

    // The wordmark's face: set into the launch image and the icon only, so the game never loads it.
    private static readonly (string Folder, string File) Wordmark = ("/usr/share/fonts/truetype/lato", "Lato-Black.ttf");

    /// <summary>Where a face the art sets type with is found on the build machine.</summary>
    public static string SystemPath(string file) =>
        file == Wordmark.File ? Path.Combine(Wordmark.Folder, file) : Path.Combine(Families.First(f => f.Files.Contains(file)).Folder, file);

    public IEnumerable<string> Package()
    {
        foreach (var (package, folder, files, licence) in Families)
        {
            foreach (var file in files)
            {
                var source = Path.Combine(folder, file);
                if (!File.Exists(source))
                {
                    throw new InvalidOperationException($"{source} is missing: install the Debian package {package} (apt-get install {package}).");
                }

                var target = output.File($"Fonts/{file}");
                File.Copy(source, target, overwrite: true);
                yield return $"{file,-26} {new FileInfo(target).Length / 1024} KiB, covers {MusicSigns}: {(Covers(target) ? "yes" : "no")}";
            }

            File.Copy($"/usr/share/doc/{package}/copyright", output.File($"Fonts/{licence}"), overwrite: true);
        }
    }

    private static bool Covers(string path)
    {
        using var typeface = SKTypeface.FromFile(path);
        using var font = new SKFont(typeface);
        return font.ContainsGlyphs(MusicSigns);
    }
}
