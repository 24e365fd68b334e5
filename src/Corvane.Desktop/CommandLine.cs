/*
 * Turns the process arguments into a DesktopOptions and hands it to the caller's play function,
 * whose result becomes the exit code. Checking happens in two stages: parsing catches unknown
 * options and scenes first, then the root command's action checks the size and the configuration
 * file. Play runs only once both have passed, and a failure in either writes to standard error and
 * returns BadUsage.
 */
using System.CommandLine;
using System.Globalization;

namespace Corvane.Desktop;

/// <summary>The program's options; a bad one gives one clear line and exit code 2.</summary>
internal static class CommandLine
{
    public const int BadUsage = 2;

    /// <summary>
    /// The parser accepts only these names; the --scene description repeats them by hand, so a new
    /// scene goes in both.
    /// </summary>
    public static readonly string[] Scenes = ["app", "events-demo", "ads-demo", "screens-demo"];

    public static int Run(string[] args, Func<DesktopOptions, int> play)
    {
        var dataDir = new Option<string>("--data-dir") { Description = "The persistent data folder (default: the user's application data folder)" };
        var config = new Option<string>("--config") { Description = "JSON over the packaged appsettings.json: hosts, keys, ad units, debug flags, runtime type, locale" };
        var size = new Option<string>("--size") { Description = "Window size, WxH (default 1280x720)", DefaultValueFactory = _ => "1280x720" };
        var autoPlay = new Option<bool>("--auto-play") { Description = "Sets the auto-play debug flag" };
        var scene = new Option<string>("--scene") { Description = "The scene to open: app (default), events-demo, ads-demo, screens-demo", DefaultValueFactory = _ => "app" };
        scene.AcceptOnlyFromAmong(Scenes);
        var root = new RootCommand("Corvane: strum, pick and play along on a virtual guitar.") { dataDir, config, size, autoPlay, scene };

        root.SetAction(parsed =>
        {
            if (!TryParseSize(parsed.GetValue(size)!, out var width, out var height))
            {
                Console.Error.WriteLine("corvane: --size must be WxH with each between 320 and 7680, such as 1280x720.");
                return BadUsage;
            }

            var configFile = parsed.GetValue(config);
            if (configFile is not null && !File.Exists(configFile))
            {
                Console.Error.WriteLine($"corvane: the configuration file '{configFile}' does not exist.");
                return BadUsage;
            }

            return play(new DesktopOptions(
                parsed.GetValue(dataDir) ?? DefaultDataDir(),
                configFile,
                width,
                height,
                parsed.GetValue(autoPlay),
                parsed.GetValue(scene) ?? "app"));
        });

        var result = root.Parse(args);
        // Checked before Invoke, which would otherwise report parse errors in its own format and
        // with its own exit code.
        if (result.Errors.Count > 0)
        {
            Console.Error.WriteLine("corvane: " + result.Errors[0].Message);
            return BadUsage;
        }

        return result.Invoke();
    }

    /// <summary>
    /// Accepts "1280x720" or "1280X720"; NumberStyles.None refuses signs and spaces, and both
    /// bounds are inclusive. On false the outputs may be half filled: "1280x" leaves width 1280 and
    /// height 0.
    /// </summary>
    private static bool TryParseSize(string text, out int width, out int height)
    {
        width = height = 0;
        var parts = text.Split('x', 'X');
        return parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out width)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out height)
            && width is >= 320 and <= 7680 && height is >= 320 and <= 7680;
    }

    /// <summary>
    /// Create makes the base folder when it is missing; the Corvane folder inside is only named
    /// here, not created.
    /// </summary>
    private static string DefaultDataDir() =>
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.Create), "Corvane");
}
