using Corvane.Assets.Art;
using Corvane.Assets.Chords;
using Corvane.Assets.Fonts;
using Corvane.Assets.Instruments;
using Corvane.Assets.Output;
using Corvane.Assets.Previews;
using Corvane.Assets.Screens;
using Corvane.Assets.Skins;
using Corvane.Assets.Songs;
using Corvane.Assets.Sounds;

namespace Corvane.Assets;

/// <summary>Regenerates every packaged asset into the folder given on the command line.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args is ["chords", .. var rest])
        {
            return ChordTableGenerator.Run(rest.Length > 0 ? rest[0] : ChordTableGenerator.DefaultOutput);
        }

        if (args is ["songs", var songsOutput])
        {
            return Run(() => Print(new SongBuilder(new OutputTree(songsOutput)).Build()));
        }

        if (args is ["skins", var skinsOutput])
        {
            return Run(() => Print(SkinFamilies.All.Select(new SkinBuilder(new OutputTree(skinsOutput)).Build)));
        }

        if (args is ["screens", var screensOutput])
        {
            return Run(() => Print(new ScreenPackageBuilder(new OutputTree(screensOutput)).Build()));
        }

        if (args.Length != 1 || args[0] is "-h" or "--help")
        {
            Console.Error.WriteLine("usage: Corvane.Assets OUTPUT_DIR   (the repository's assets/ folder, or any other)");
            Console.Error.WriteLine("       Corvane.Assets chords [TABLE_FILE]");
            Console.Error.WriteLine("       Corvane.Assets songs OUTPUT_DIR   (only the songs)");
            Console.Error.WriteLine("       Corvane.Assets skins OUTPUT_DIR   (only the guitars' skin bundles and pictures)");
            Console.Error.WriteLine("       Corvane.Assets screens OUTPUT_DIR   (only the dynamic screens' bundle, built-in package and server folder)");
            return 2;
        }

        return Run(() => Generate(new OutputTree(args[0])));
    }

    private static int Run(Action generate)
    {
        try
        {
            generate();
            return 0;
        }
        catch (InvalidOperationException error)
        {
            Console.Error.WriteLine(error.Message);
            return 1;
        }
    }

    private static void Generate(OutputTree output)
    {
        var instruments = new InstrumentBuilder(output);
        var previews = new PreviewBuilder(output);
        foreach (var model in GuitarModels.All)
        {
            Console.WriteLine(instruments.Build(model));
            Console.WriteLine(previews.Build(model));
        }

        var skins = new SkinBuilder(output);
        var lines = new SoundBuilder(output).Build()
            .Concat(SkinFamilies.All.Select(skins.Build))
            .Concat(new FontPackager(output).Package())
            .Concat(new BrandArt(output).Build())
            .Concat(new SongBuilder(output).Build())
            .Concat(new ScreenPackageBuilder(output).Build());
        Print(lines);
    }

    private static void Print(IEnumerable<string> lines)
    {
        foreach (var line in lines)
        {
            Console.WriteLine(line);
        }
    }
}
