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
    public const string ConfigVersion = "1";
    public const string PatchDataListAsset = "patch-data-list";

    /// <summary>How far the decoded music may drift from the sheet.</summary>
    public const double MaxLagMs = 5;

    private const double ShortestSong = 60;
    private const double LongestSong = 120;

    public IEnumerable<string> Build()
    {
        var arranger = new Arranger(ChordBook.FromChordTable());
        var all = SongBook.BuiltIn.Concat(SongBook.Downloadable).ToList();
        var made = new ConcurrentDictionary<string, (string Line, byte[] Sheet)>();
        Parallel.ForEach(all, plan => made[plan.Id] = BuildSong(arranger.Arrange(plan), SongBook.BuiltIn.Contains(plan)));

        File.WriteAllBytes(output.Resource("Songs/catalogue_ww.json"), CatalogueWriter.Write(SongBook.WorldWide, BuiltInSheet));
        File.WriteAllBytes(output.Resource("Songs/catalogue_cn.json"), CatalogueWriter.Write(SongBook.China, BuiltInSheet));
        var bundleAssets = new List<(string, byte[])> { (PatchDataListAsset, CatalogueWriter.Write(SongBook.Downloadable, BundledSheet)) };
        bundleAssets.AddRange(SongBook.Downloadable.Select(plan => (BundledSheet(plan), made[plan.Id].Sheet)));
        var report = all.Select(plan => made[plan.Id].Line).ToList();
        foreach (var (distribution, catalogue) in new[] { ("ww", SongBook.WorldWide), ("cn", SongBook.China) })
        {
            var bundle = Downloadable($"asset-bundle/asset-bundle-android-{distribution}");
            ContentBundleWriter.Write(bundle, bundleAssets);
            var config = ConfigWriter.Write(ConfigVersion, SongBook.DownloadedOrder(catalogue), SongBook.Downloadable);
            File.WriteAllBytes(Downloadable($"config/patch-data-config-android-{distribution}.json"), config);
            report.Add($"{Path.GetFileName(bundle),-26} {new FileInfo(bundle).Length / 1024.0:0.0} KiB");
        }

        return report;
    }

    /// <summary>One song's accompaniment, checked after decoding, and its sheet; a report line and the sheet's bytes.</summary>
    private (string Line, byte[] Sheet) BuildSong(Arrangement song, bool builtIn)
    {
        var plan = song.Plan;
        CheckLength(song);
        var music = builtIn ? output.Resource($"AllMusic/{plan.Id}.mp3") : Downloadable($"accompaniment/{plan.Id}.mp3");
        var samples = AccompanimentRenderer.Render(song);
        Mp3Encoder.Encode(music, samples, 2, AccompanimentRenderer.SampleRate, Kilobits);
        var reading = SyncMeter.Measure(samples, File.ReadAllBytes(music), StrongHits(song));
        if (Math.Abs(reading.WorstLagMs) > MaxLagMs || Math.Abs(reading.LengthDifferenceMs) > MaxLagMs)
        {
            throw new InvalidOperationException($"{plan.Id}: the decoded music is {reading.WorstLagMs:0.00} ms off the sheet and {reading.LengthDifferenceMs:0.00} ms longer.");
        }

        var sheet = SheetWriter.Write(song);
        if (builtIn)
        {
            File.WriteAllBytes(output.Resource($"Songs/Sheets/{plan.Id}.json"), sheet);
        }

        var line = $"{plan.Title,-18} {plan.Difficulty,-8} {song.Duration,6:0.0} s {song.Actions.Count,4} actions  "
            + $"{new FileInfo(music).Length / 1024.0,6:0} KiB  lag {reading.WorstLagMs:+0.00;-0.00;0.00} ms, length {reading.LengthDifferenceMs:+0.00;-0.00;0.00} ms";
        return (line, sheet);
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
