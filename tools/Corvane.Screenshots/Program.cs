/*
 * Parses the output folder and screen size, then hands over to ReadmePictures. The exit code is 0
 * when all pictures were taken, 1 when one could not be reached and 2 for bad arguments.
 */
using System.CommandLine;
using System.Globalization;

namespace Corvane.Screenshots;

/// <summary>Takes the README's pictures from the real game, played headless the way a player would.</summary>
public static class Program
{
    private const int BadUsage = 2;

    public static int Main(string[] args)
    {
        var output = new Option<string>("--out") { Description = "Where the pictures go", DefaultValueFactory = _ => Path.Combine("docs", "images") };
        var size = new Option<string>("--size") { Description = "The screen size, WxH", DefaultValueFactory = _ => "1280x720" };
        var root = new RootCommand("Takes the README's pictures of Corvane: onboarding, free mode, the songs, the first song and an end screen.")
        {
            output,
            size,
        };
        root.SetAction(parsed =>
        {
            // Only two plain numbers of at least 320 pass. NumberStyles.None refuses signs and
            // spaces, and the split is case-sensitive, so "1280X720" stays one part and is
            // rejected, as is "1280x720x2" with three.
            var parts = parsed.GetValue(size)!.Split('x');
            if (parts.Length != 2
                || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var width)
                || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var height)
                || width < 320 || height < 320)
            {
                Console.Error.WriteLine("Corvane.Screenshots: --size must be WxH, such as 1280x720.");
                return BadUsage;
            }

            return new ReadmePictures(parsed.GetValue(output)!, width, height).Take() ? 0 : 1;
        });

        // Parse errors are handled before Invoke so that they return BadUsage with a single
        // message line.
        var result = root.Parse(args);
        if (result.Errors.Count > 0)
        {
            Console.Error.WriteLine("Corvane.Screenshots: " + result.Errors[0].Message);
            return BadUsage;
        }

        return result.Invoke();
    }
}
