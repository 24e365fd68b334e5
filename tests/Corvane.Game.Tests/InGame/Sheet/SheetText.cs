/*
 * Builds the JSON by hand in the layout the parser reads: action notes in the first track, chord
 * notes in the second.
 */
using System.Globalization;
using System.Text;

namespace Corvane.Game.Tests.InGame;

/// <summary>Writes small song sheets: chords as (time, six MIDI numbers), action groups as (time, MIDI numbers).</summary>
internal static class SheetText
{
    public static readonly int[] C = [0, 48, 52, 55, 60, 64];
    public static readonly int[] G = [43, 47, 50, 55, 59, 67];

    public static string Of((float Time, int[] Strings)[] chords, params (float Time, int[] Notes)[] actions)
    {
        var text = new StringBuilder("{\"tracks\":[{\"notes\":[");
        // Without actions the track is still written, with an empty list.
        text.AppendJoin(',', actions.SelectMany(a => a.Notes.Select(n => Note(n, a.Time, 0.5f))));
        text.Append("]},{\"notes\":[");
        // The string index is taken before the zeros are dropped, so the 48 in C keeps index 1 and
        // gets velocity 2/127.
        text.AppendJoin(',', chords.SelectMany(c => c.Strings.Select((m, i) => (m, i)).Where(p => p.m != 0).Select(p => Note(p.m, c.Time, (p.i + 1) / 127f))));
        text.Append("]}]}");
        return text.ToString();
    }

    /// <summary>
    /// The invariant culture keeps the decimal point; a comma would break the JSON.
    /// </summary>
    private static string Note(int midi, float time, float velocity) =>
        string.Create(CultureInfo.InvariantCulture, $"{{\"midi\":{midi},\"time\":{time},\"velocity\":{velocity},\"duration\":0.1}}");
}
