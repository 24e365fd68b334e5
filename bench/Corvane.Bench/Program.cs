namespace Corvane.Bench;

/// <summary>
/// Measures the game's figures and prints each as "name value unit" as soon as it is known. Arguments, if any,
/// pick the measures to run by name: startup, memory, song, frames, popup, touch, mixer.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var measures = new (string Name, Func<IEnumerable<Figure>> Run)[]
        {
            ("startup", () => [Startup.Measure()]),

            // Before the others, so that the process's peak is the game's with every song and guitar.
            ("memory", () => [PeakMemory.Measure()]),
            ("song", RealTimeSong.Measure),
            ("frames", SongFrames.Measure),
            ("popup", PopupFrames.Measure),
            ("touch", () => [TouchToSound.Measure()]),
            ("mixer", () => [MixerLoad.Measure()]),
        };
        foreach (var (name, run) in measures)
        {
            if (args.Length > 0 && !args.Contains(name))
            {
                continue;
            }

            foreach (var figure in run())
            {
                Console.WriteLine(figure);
            }
        }

        return 0;
    }
}
