/*
 * Stresses the song sheet parser with damaged versions of the real sheets. RealSheets loads them
 * from the assets, ValueSpans finds where their JSON values lie, and the main test overwrites one
 * randomly picked span per round and hands the text to the parser. Returning normally and throwing
 * InvalidSongSheetException are both accepted outcomes. A second test feeds in null tracks and
 * notes directly, so those cases do not depend on the random draw.
 */
using System.IO.Compression;
using System.Text;
using System.Text.Json;
using InGame;

#pragma warning disable CA5394 // seeded on purpose: a failing mutation is made again from its seed

namespace Corvane.Game.Tests.InGame;

/// <summary>
/// Every real sheet, built-in and downloadable, with one value at a time swapped for something a damaged file or a
/// lying server could hold: the parser plays it or refuses it as a sheet, and never fails any other way.
/// </summary>
public class SheetMutationTests
{
    private const int MutationsPerSheet = 1600;

    /// <summary>
    /// Raw JSON text, so a swap leaves the document well formed and tests the parser's handling of
    /// values, not of syntax. It includes numbers just past the range of float (3.5e38) and of int
    /// (2147483648).
    /// </summary>
    private static readonly string[] Replacements =
        ["null", "[null]", "[null,null]", "{}", "[]", "0", "-1", "7", "3.5e38", "1e39", "-1e39", "2147483648", "\"x\"", "true"];

    public static TheoryData<string> Sheets() => [.. RealSheets().Keys];

    [Theory]
    [MemberData(nameof(Sheets))]
    public void A_mutated_sheet_is_played_or_refused_never_crashes_the_parser(string name)
    {
        var sheet = RealSheets()[name];
        var values = ValueSpans(sheet);
        // The seed is computed from the characters because string.GetHashCode differs between
        // processes, and a reported mutation number must lead to the same mutation on the next
        // run.
        var random = new Random(name.Aggregate(17304, (seed, c) => (seed * 31) + c));
        var refused = 0;
        var text = new StringBuilder(sheet.Length + 32);
        for (var i = 0; i < MutationsPerSheet; i++)
        {
            var (start, length) = values[random.Next(values.Count)];
            // Copies the text before the span, the replacement, then the text after it. The sheet
            // itself stays untouched, so mutations do not pile up.
            text.Clear().Append(sheet, 0, start).Append(Replacements[random.Next(Replacements.Length)]).Append(sheet, start + length, sheet.Length - start - length);
            var mutated = text.ToString();
            try
            {
                GuitarAppMidiEventParser.ParseMidiFile(mutated);
            }
            catch (InvalidSongSheetException)
            {
                refused++;
            }
#pragma warning disable CA1031 // any other failure fails the test, naming the mutation that caused it
            catch (Exception e)
#pragma warning restore CA1031
            {
                Assert.Fail($"{e.GetType().Name} from mutation {i} of {name} ({mutated[start..Math.Min(mutated.Length, start + 40)]}...): {e.Message}");
            }
        }

        // Most single swaps leave a playable sheet; some must be refused, or the mutations miss what matters.
        Assert.InRange(refused, 1, MutationsPerSheet - 1);
    }

    [Theory]
    [InlineData("""{"tracks":[null,null]}""")]
    [InlineData("""{"tracks":[{"notes":[]},null]}""")]
    [InlineData("""{"tracks":[{"notes":[null]},{"notes":[{"midi":48,"time":0,"velocity":0.0157}]}]}""")]
    [InlineData("""{"tracks":[{"notes":[]},{"notes":[{"midi":48,"time":0,"velocity":0.0157},null]}]}""")]
    public void A_null_track_or_note_is_refused_as_a_sheet(string sheet) =>
        Assert.Throws<InvalidSongSheetException>(() => GuitarAppMidiEventParser.ParseMidiFile(sheet));

    /// <summary>The start and length of every value of the sheet, containers included.</summary>
    private static List<(int Start, int Length)> ValueSpans(string sheet)
    {
        // The sheets are ASCII, so byte offsets are character offsets.
        var bytes = Encoding.UTF8.GetBytes(sheet);
        // Guards the equality of byte and character offsets: one non-ASCII character would shift
        // the spans behind it.
        Assert.Equal(sheet.Length, bytes.Length);
        var spans = new List<(int, int)>();
        // Start offsets of the containers still open; the innermost is on top, which is the one
        // the next closing token ends.
        var open = new Stack<int>();
        var reader = new Utf8JsonReader(bytes);
        while (reader.Read())
        {
            var at = (int)reader.TokenStartIndex;
            switch (reader.TokenType)
            {
                case JsonTokenType.StartObject or JsonTokenType.StartArray:
                    open.Push(at);
                    break;
                case JsonTokenType.EndObject or JsonTokenType.EndArray:
                    var start = open.Pop();
                    // The closing token's offset is that of the bracket itself, hence the + 1: an
                    // array opening at 10 and closing at 14 has length 5.
                    spans.Add((start, at + 1 - start));
                    break;
                // Names are left out, since putting null or a number in their place would break
                // the JSON syntax.
                case JsonTokenType.PropertyName:
                    break;
                default:
                    spans.Add((at, (int)reader.BytesConsumed - at));
                    break;
            }
        }

        return spans;
    }

    private static Dictionary<string, string> RealSheets()
    {
        var sheets = new Dictionary<string, string>();
        foreach (var file in Directory.GetFiles(Path.Combine(AppHarness.AssetsPath, "Resources", "Songs", "Sheets"), "*.json"))
        {
            sheets[Path.GetFileName(file)] = File.ReadAllText(file);
        }

        // The bundle is a ZIP archive despite having no extension. Its sheets are keyed by full
        // entry name, so the prefix keeps them apart from built-in files of the same name.
        using var bundle = ZipFile.OpenRead(Path.Combine(AppHarness.AssetsPath, "Downloadable", "asset-bundle", "asset-bundle-android-ww"));
        foreach (var entry in bundle.Entries.Where(e => e.FullName.StartsWith("sheets/", StringComparison.Ordinal)))
        {
            using var reader = new StreamReader(entry.Open());
            sheets[entry.FullName] = reader.ReadToEnd();
        }

        // Fails when sheets go missing or are added, which would otherwise change the coverage
        // silently.
        Assert.Equal(11, sheets.Count);
        return sheets;
    }
}
