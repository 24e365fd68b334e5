namespace Corvane.Assets.Chords;

/// <summary>
/// Searches the neck for further voicings of a chord, for keys whose own and moved shapes
/// don't reach their count: root in the bass, every essential tone sounding, no muted string
/// between sounding ones, one hand's reach.
/// </summary>
internal static class VoicingFinder
{
    private const int WindowFrets = 4;

    // Keys whose open strings ring as their own chord tones; elsewhere open shapes sound forced.
    private static readonly int[] OpenKeys = [2, 4, 7, 9];

    public static IEnumerable<Voicing> Find(int root, SuffixSpec suffix, IReadOnlyList<Voicing> alreadyChosen, ISet<string> used)
    {
        var candidates = new Dictionary<string, (Voicing Voicing, double Score)>();
        for (var position = OpenKeys.Contains(root) ? 0 : 1; position <= 12; position++)
        {
            foreach (var frets in Shapes(root, suffix, position))
            {
                var fingers = Fingering.Assign(frets);
                if (fingers == null || !Fits(root, suffix, frets, fingers, position))
                {
                    continue;
                }

                var voicing = Voicing.FromFrets(frets, fingers);
                candidates.TryAdd(voicing.NumbersText, (voicing, Score(root, suffix, frets, fingers)));
            }
        }

        // Spread over the neck first; only a chord short of shapes takes two from one place.
        var ranked = candidates.Values.OrderBy(c => c.Score).ThenBy(c => c.Voicing.NumbersText, StringComparer.Ordinal).Select(c => c.Voicing).ToList();
        var chosen = alreadyChosen.ToList();
        var found = new List<Voicing>();
        foreach (var spread in new[] { true, false })
        {
            foreach (var voicing in ranked)
            {
                if (used.Contains(voicing.NumbersText)
                    || chosen.Any(other => Resembles(voicing, other))
                    || (spread && found.Any(other => SamePlace(voicing, other))))
                {
                    continue;
                }

                chosen.Add(voicing);
                found.Add(voicing);
                yield return voicing;
            }
        }
    }

    // Every fret combination in a four-fret window; position 0 is the open position.
    private static IEnumerable<int[]> Shapes(int root, SuffixSpec suffix, int position)
    {
        var options = Voicing.OpenStrings.Select(open =>
        {
            var frets = new List<int> { -1 };
            if (position == 0)
            {
                frets.Add(0);
            }

            for (var fret = Math.Max(position, 1); fret < position + WindowFrets; fret++)
            {
                frets.Add(fret);
            }

            return frets.Where(f => f < 0 || suffix.Allows(open + f - root)).ToArray();
        }).ToArray();

        var current = new int[6];
        return Combine(options, current, 0);
    }

    private static IEnumerable<int[]> Combine(int[][] options, int[] current, int index)
    {
        if (index == options.Length)
        {
            yield return (int[])current.Clone();
            yield break;
        }

        foreach (var fret in options[index])
        {
            current[index] = fret;
            foreach (var shape in Combine(options, current, index + 1))
            {
                yield return shape;
            }
        }
    }

    private static bool Fits(int root, SuffixSpec suffix, int[] frets, int[] fingers, int position)
    {
        var played = Enumerable.Range(0, 6).Where(i => frets[i] >= 0).ToList();
        if (played.Count < 3)
        {
            return false;
        }

        var bass = played[0];
        var notes = played.Select(i => Voicing.OpenStrings[i] + frets[i]).ToList();
        var gaps = played[^1] - bass + 1 - played.Count;
        var opens = played.Count(i => frets[i] == 0);
        var openAboveFrettedBass = frets[bass] > 0 && frets[bass + 1] == 0;
        return (notes[0] - root) % 12 == 0
            && opens < played.Count
            && !(bass == 0 && fingers[bass] == 4)
            && gaps == 0
            && !openAboveFrettedBass
            && !AwkwardSmallBarre(frets, fingers, bass)
            && suffix.Essential.All(t => notes.Any(n => (n - root - t) % 12 == 0))
            && notes.Max() <= 80
            && frets.Max() <= Voicing.HighestFret
            && (position == 0 ? opens > 0 : opens == 0 && played.Min(i => frets[i]) == position);
    }

    // Ring or little finger across two strings is fine alone on its fret and off the bass string;
    // beside another finger on that fret, or holding the bass, the hand knots.
    private static bool AwkwardSmallBarre(int[] frets, int[] fingers, int bass)
    {
        for (var finger = 2; finger <= 4; finger++)
        {
            var strings = Enumerable.Range(0, 6).Where(i => fingers[i] == finger).ToList();
            if (strings.Count < 2)
            {
                continue;
            }

            var fret = frets[strings[0]];
            if (strings.Contains(bass) || Enumerable.Range(0, 6).Any(i => frets[i] == fret && fingers[i] != finger))
            {
                return true;
            }
        }

        return false;
    }

    // Lower is better: low on the neck, full, root on a bass string, no stretch;
    // a missing fifth costs less than any other missing tone, and two notes alone make no chord.
    private static double Score(int root, SuffixSpec suffix, int[] frets, int[] fingers)
    {
        var played = Enumerable.Range(0, 6).Where(i => frets[i] >= 0).ToList();
        var fretted = played.Where(i => frets[i] > 0).Select(i => frets[i]).ToList();
        var sounding = played.Select(i => (Voicing.OpenStrings[i] + frets[i] - root) % 12).ToHashSet();
        var missing = suffix.Tones.Count(t => !sounding.Contains(t)) + suffix.Tones.Count(t => t != 7 && !sounding.Contains(t));
        var thin = sounding.Count < Math.Min(3, suffix.Tones.Length);
        var lowest = fretted.Count == 0 ? 0 : fretted.Min();
        var span = fretted.Count == 0 ? 0 : fretted.Max() - lowest;
        var barre = fingers.Count(f => f == 1) > 1;
        return (0.6 * lowest)
            + (1.5 * Math.Max(0, 5 - played.Count))
            + (1.0 * missing)
            + (1.0 * played[0])
            + (0.3 * span)
            + (span >= 3 ? 1.5 : 0.0)
            + (barre ? 0.5 : 0.0)
            + (thin ? 5.0 : 0.0);
    }

    // Found shapes start from different bass strings or places on the neck, so the list spreads out.
    private static bool SamePlace(Voicing a, Voicing b) =>
        Array.FindIndex(a.Numbers, n => n > 0) == Array.FindIndex(b.Numbers, n => n > 0) && a.LowestFret == b.LowestFret;

    // The same shape with a string more or less is no new voicing.
    private static bool Resembles(Voicing a, Voicing b)
    {
        var (fa, fb) = (a.Frets, b.Frets);
        var both = Enumerable.Range(0, 6).Where(i => fa[i] >= 0 && fb[i] >= 0).ToList();
        if (both.Any(i => fa[i] != fb[i]))
        {
            return false;
        }

        var aInB = Enumerable.Range(0, 6).All(i => fa[i] < 0 || fb[i] >= 0);
        var bInA = Enumerable.Range(0, 6).All(i => fb[i] < 0 || fa[i] >= 0);
        return aInB || bInA;
    }
}
