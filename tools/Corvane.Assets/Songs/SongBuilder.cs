using System.Collections.Concurrent;
using Corvane.Assets.Encoding;
using Corvane.Assets.Output;
using Corvane.Assets.Songs.Book;
using Corvane.Assets.Songs.Music;
using Corvane.Assets.Songs.Output;
using Corvane.Assets.Songs.Synth;

namespace Corvane.Assets.Songs;

/// <summary>
/// Makes every song from its plan: the sheet and the accompaniment from one arrangement, the MP3 checked against the
/// samples it came from after decoding it as the game does. Built-in songs go among the packaged resources with the
/// two catalogues; the downloadable ones go, with their content bundle, to "Downloadable/" beside them.
/// </summary>
public sealed class SongBuilder(OutputTree output)
{
    public const int Kilobits = 96;
    public const string BundleName = "extra-songs.bundle";
    public const string PatchDataListAsset = "patch-data-list";

    /// <summary>How far the decoded music may drift from the sheet.</summary>
    public const double MaxLagMs = 5;

    private const double ShortestSong = 60;
    private const double LongestSong = 120;

    public IEnumerable<string> Build()
    {
        var chords = ChordBook.FromChordTable();
        var arranger = new Arranger(chords);
        var all = SongBook.BuiltIn.Concat(SongBook.Downloadable).ToList();
        var lines = new ConcurrentDictionary<string, string>();
        var sheets = new ConcurrentDictionary<string, byte[]>();
        Parallel.ForEach(all, plan =>
        {
            var song = arranger.Arrange(plan);
            CheckLength(song);
            var builtIn = SongBook.BuiltIn.Contains(plan);
            var music = builtIn ? output.Resource($"AllMusic/{plan.Id}.mp3") : Downloadable($"{plan.Id}.mp3");
            var samples = AccompanimentRenderer.Render(song);
            Mp3Encoder.Encode(music, samples, 2, AccompanimentRenderer.SampleRate, Kilobits);
            var reading = SyncMeter.Measure(samples, File.ReadAllBytes(music), StrongHits(song));
            if (Math.Abs(reading.WorstLagMs) > MaxLagMs || Math.Abs(reading.LengthDifferenceMs) > MaxLagMs)
            {
                throw new InvalidOperationException($"{plan.Id}: the decoded music is {reading.WorstLagMs:0.00} ms off the sheet and {reading.LengthDifferenceMs:0.00} ms longer.");
            }

            var sheet = SheetWriter.Write(song);
            sheets[plan.Id] = sheet;
            if (builtIn)
            {
                File.WriteAllBytes(output.Resource($"Songs/Sheets/{plan.Id}.json"), sheet);
            }

            lines[plan.Id] = $"{plan.Title,-18} {plan.Difficulty,-8} {song.Duration,6:0.0} s {song.Actions.Count,4} actions  "
                + $"{new FileInfo(music).Length / 1024.0,6:0} KiB  lag {reading.WorstLagMs:+0.00;-0.00;0.00} ms, length {reading.LengthDifferenceMs:+0.00;-0.00;0.00} ms";
        });

        File.WriteAllBytes(output.Resource("Songs/catalogue_ww.json"), CatalogueWriter.Write(SongBook.WorldWide, BuiltInSheet));
        File.WriteAllBytes(output.Resource("Songs/catalogue_cn.json"), CatalogueWriter.Write(SongBook.China, BuiltInSheet));
        var bundleAssets = new List<(string, byte[])> { (PatchDataListAsset, CatalogueWriter.Write(SongBook.Downloadable, BundledSheet)) };
        bundleAssets.AddRange(SongBook.Downloadable.Select(plan => (BundledSheet(plan), sheets[plan.Id])));
        ContentBundleWriter.Write(Downloadable(BundleName), bundleAssets);
        return all.Select(plan => lines[plan.Id]).Append($"{BundleName,-18} {new FileInfo(Downloadable(BundleName)).Length / 1024.0:0.0} KiB");
    }

    public static string BuiltInSheet(SongPlan plan) => $"Songs/Sheets/{plan.Id}";

    public static string BundledSheet(SongPlan plan) => $"sheets/{plan.Id}";

    /// <summary>The first downbeat and the start of every chorus: each opens with a hit on the kick and the crash.</summary>
    private static IEnumerable<double> StrongHits(Arrangement song) =>
        song.Sections.Where(s => s.Kind is SectionKind.Chorus or SectionKind.Bridge).Select(s => s.Start).Prepend(song.Start);

    private static void CheckLength(Arrangement song)
    {
        if (song.Duration < ShortestSong || song.Duration > LongestSong)
        {
            throw new InvalidOperationException($"{song.Plan.Id} lasts {song.Duration:0.0} s, outside {ShortestSong} to {LongestSong} s.");
        }
    }

    private string Downloadable(string name) => output.File($"Downloadable/{name}");
}
