namespace Corvane.Assets.Chords;

/// <summary>Works out which finger frets each string, the way a chord diagram shows it.</summary>
internal static class Fingering
{
    private const int MaxSpan = 3;

    /// <summary>
    /// Fingers for the frets (-1 not played, 0 open), or null when one hand can't hold them:
    /// up to four fretted strings get a finger each, one finger per fret where room allows;
    /// more, or a lowest fret shared by the top strings, take the first finger across that fret.
    /// </summary>
    public static int[]? Assign(int[] frets)
    {
        var fingers = new int[frets.Length];
        var fretted = Enumerable.Range(0, frets.Length).Where(i => frets[i] > 0).ToList();
        if (fretted.Count == 0)
        {
            return fingers;
        }

        var lowest = fretted.Min(i => frets[i]);
        if (fretted.Max(i => frets[i]) - lowest > MaxSpan)
        {
            return null;
        }

        var barred = fretted.Where(i => frets[i] == lowest).ToList();
        var (from, to) = (barred[0], barred[^1]);
        var canBarre = barred.Count >= 2 && Enumerable.Range(from, to - from + 1).All(i => frets[i] > 0);

        // Up to four strings take a finger each, unless the lowest fret runs straight across the top strings.
        var topPlayed = Array.FindLastIndex(frets, f => f >= 0);
        var topRun = canBarre && to == topPlayed && to - from + 1 == barred.Count;
        if (fretted.Count <= 4 && !topRun)
        {
            return Spread(frets, fretted, lowest, 1, fingers) ? fingers : null;
        }

        if (!canBarre)
        {
            return null;
        }

        foreach (var i in barred)
        {
            fingers[i] = 1;
        }

        var rest = fretted.Where(i => frets[i] > lowest).ToList();
        return Spread(frets, rest, lowest, 2, fingers) || Group(frets, rest, lowest, fingers) ? fingers : null;
    }

    // One finger per string, in fret order, each as close to "one finger per fret" as the fingers left allow.
    private static bool Spread(int[] frets, List<int> strings, int lowest, int firstFinger, int[] fingers)
    {
        var ordered = strings.OrderBy(i => frets[i]).ThenBy(i => i).ToList();
        if (firstFinger + ordered.Count - 1 > 4)
        {
            return false;
        }

        var previous = firstFinger - 1;
        for (var k = 0; k < ordered.Count; k++)
        {
            var latest = 4 - (ordered.Count - 1 - k);
            var finger = Math.Max(previous + 1, Math.Min(latest, frets[ordered[k]] - lowest + 1));
            fingers[ordered[k]] = finger;
            previous = finger;
        }

        return true;
    }

    // Neighbouring strings on one fret share a finger, as a small barre above the first finger's.
    private static bool Group(int[] frets, List<int> strings, int lowest, int[] fingers)
    {
        var groups = new List<List<int>>();
        foreach (var i in strings.OrderBy(i => frets[i]).ThenBy(i => i))
        {
            var last = groups.Count > 0 ? groups[^1] : null;
            if (last != null && frets[last[^1]] == frets[i] && last[^1] == i - 1)
            {
                last.Add(i);
            }
            else
            {
                groups.Add([i]);
            }
        }

        if (groups.Count > 3)
        {
            return false;
        }

        var previous = 1;
        for (var k = 0; k < groups.Count; k++)
        {
            var latest = 4 - (groups.Count - 1 - k);
            var finger = Math.Max(previous + 1, Math.Min(latest, frets[groups[k][0]] - lowest + 1));
            groups[k].ForEach(i => fingers[i] = finger);
            previous = finger;
        }

        return true;
    }
}
