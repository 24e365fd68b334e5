/*
 * Entry point of the asset generator: it maps the command line to builders that write into an
 * OutputTree and prints the lines they return. With only a folder, the root command runs Generate,
 * which goes through all the builders in turn; the songs, skins and screens commands each run one
 * builder through Only. The chords command hands over to ChordTableGenerator, and tone prints
 * measurements from ToneSurvey. Except for chords, the work runs inside Run, which turns an
 * InvalidOperationException into a message and exit code 1.
 */
using System.CommandLine;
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

/// <summary>Regenerates every packaged asset, or one kind of them, into the folder given on the command line.</summary>
public static class Program
{
    /// <summary>
    /// Exit code for a command line that does not parse, and for tone when it is given nothing to
    /// measure; 1 is left for a generation that failed.
    /// </summary>
    private const int BadUsage = 2;

    public static int Main(string[] args)
    {
        // Hidden so that each command's usage line does not repeat it; the description says it instead.
        var output = new Argument<string>("OUTPUT_DIR") { Hidden = true };
        var root = new RootCommand("""
            Generates Corvane's songs, instruments, sounds, skins, fonts and screens, the same bytes each time.
            Corvane.Assets OUTPUT_DIR regenerates all of them into OUTPUT_DIR (the repository's assets/ folder, or any other).
            """)
        {
            output,
            Only("songs", "Only the songs: sheets, accompaniments and the catalogue", o => new SongBuilder(o).Build()),
            Only("skins", "Only the guitars' skin bundles and pictures", o => SkinFamilies.All.Select(new SkinBuilder(o).Build)),
            Only("screens", "Only the dynamic screens' bundle, built-in package and server folder", o => new ScreenPackageBuilder(o).Build()),
            ChordsCommand(),
            ToneCommand(),
        };
        // The OutputTree is created inside the lambda, so an InvalidOperationException from its
        // constructor also ends as exit code 1.
        root.SetAction(parsed => Run(() => Generate(new OutputTree(parsed.GetValue(output)!))));

        var result = root.Parse(args);
        // Checked before Invoke, so no action runs on a bad command line; only the first error is
        // printed, even when there are several.
        if (result.Errors.Count > 0)
        {
            Console.Error.WriteLine("Corvane.Assets: " + result.Errors[0].Message);
            return BadUsage;
        }

        return result.Invoke();
    }

    /// <summary>
    /// The build delegate may return a lazy sequence, as the skins command does with Select, so
    /// Print has to enumerate it inside Run for its failures to be caught.
    /// </summary>
    private static Command Only(string name, string description, Func<OutputTree, IEnumerable<string>> build)
    {
        var output = new Argument<string>("OUTPUT_DIR") { Description = "The folder to write into" };
        var command = new Command(name, description) { output };
        command.SetAction(parsed => Run(() => Print(build(new OutputTree(parsed.GetValue(output)!)))));
        return command;
    }

    private static Command ChordsCommand()
    {
        var table = new Argument<string>("TABLE_FILE")
        {
            Description = "The chord table to write",
            DefaultValueFactory = _ => ChordTableGenerator.DefaultOutput,
        };
        var command = new Command("chords", "Only the chord table, from its fingering sources") { table };
        // Does not go through Run: the exit code is whatever ChordTableGenerator.Run returns.
        command.SetAction(parsed => ChordTableGenerator.Run(parsed.GetValue(table)!));
        return command;
    }

    private static Command ToneCommand()
    {
        var assets = new Argument<string?>("ASSETS_DIR") { Description = "The assets folder whose packaged notes to measure", Arity = ArgumentArity.ZeroOrOne };
        var render = new Option<bool>("--render") { Description = "Measure the models' notes as rendered, before encoding" };
        var command = new Command("tone", "Prints each guitar's decay and spectral balance for a low, a middle and a high note") { assets, render };
        // The option wins over the folder: with --render, a given ASSETS_DIR is ignored; with
        // neither, the command returns BadUsage.
        command.SetAction(parsed => parsed.GetValue(render)
            ? Run(() => Print(ToneSurvey.Rendered()))
            : parsed.GetValue(assets) is { } folder
                ? Run(() => Print(ToneSurvey.Packaged(new OutputTree(folder))))
                : Missing("tone needs ASSETS_DIR, or --render"));
        return command;
    }

    private static int Missing(string what)
    {
        Console.Error.WriteLine("Corvane.Assets: " + what);
        return BadUsage;
    }

    /// <summary>
    /// Catches InvalidOperationException alone; any other exception type passes through to the
    /// caller.
    /// </summary>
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
        // The Build and Package calls are made while the chain is put together, but Select holds
        // back each skins.Build until Print reaches it.
        var lines = new SoundBuilder(output).Build()
            .Concat(SkinFamilies.All.Select(skins.Build))
            .Concat(new FontPackager(output).Package())
            .Concat(new BrandArt(output).Build())
            .Concat(new SongBuilder(output).Build())
            .Concat(new ScreenPackageBuilder(output).Build());
        Print(lines);
    }

    /// <summary>
    /// Enumerating is what drives lazy builders, so each line appears as soon as its item is done.
    /// </summary>
    private static void Print(IEnumerable<string> lines)
    {
        foreach (var line in lines)
        {
            Console.WriteLine(line);
        }
    }
}
