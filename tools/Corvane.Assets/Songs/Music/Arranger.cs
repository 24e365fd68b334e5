/*
 * Turns a SongPlan into an Arrangement in one pass: Arrange walks the Form, and ArrangeSection
 * works bar by bar and hands the running beat on to the next section. Within a bar the chords must
 * be added first, because the guitar, bass, keys and ending look up the chord in force through
 * ChordAt. Positions stay in beats until Time makes rounded seconds of them, so equal beats give
 * equal times that can be compared exactly. The helpers append to the Arrangement's lists, and a
 * failed check throws before Arrange returns anything.
 */
using System.Globalization;

namespace Corvane.Assets.Songs.Music;

/// <summary>
/// Lays a song plan out in seconds: chords, the player's strums and picks, the melody, and the band's drums, bass
/// and keys. Every time is rounded to a tenth of a millisecond once, here, and both the sheet and the audio use it.
/// A plan that cannot be played (a melody that does not fill its bars, a pick on a string the chord leaves silent,
/// actions too close to catch) is refused with the reason.
/// </summary>
public sealed class Arranger(ChordBook chords)
{
    /// <summary>Silence before the first bar.</summary>
    public const double LeadIn = 0.25;

    /// <summary>How long the last chord rings after the last bar line.</summary>
    public const double Tail = 1.5;

    /// <summary>Closest two actions may be and still be judged one by one.</summary>
    public const double MinimumActionGap = 0.2;

    /// <summary>
    /// MIDI number of the lowest root; BassNote wraps roots into 33 to 44 before it adds the
    /// degree.
    /// </summary>
    private const int BassFloor = 33;
    /// <summary>
    /// MIDI number of the lowest keys tone; KeysChord wraps its tones into 55 to 66.
    /// </summary>
    private const int KeysFloor = 55;
    /// <summary>
    /// Where fewer than four strings sound, an up-strum takes them all.
    /// </summary>
    private const int UpStrumStrings = 4;

    /// <summary>
    /// The action check comes last because two neighbouring actions may lie in different bars or
    /// sections.
    /// </summary>
    public Arrangement Arrange(SongPlan plan)
    {
        var song = new Arrangement(plan) { Start = LeadIn };
        var beat = 0.0;
        for (var index = 0; index < plan.Form.Count; index++)
        {
            var section = plan.Form[index];
            // Null marks the last section, whose last bar becomes the ending; otherwise the next
            // section's kind decides whether a drum fill leads into it.
            var next = index + 1 < plan.Form.Count ? plan.Form[index + 1] : null;
            beat = ArrangeSection(song, section, next, beat, index == 0);
        }

        song.End = Time(song, beat);
        song.Duration = Round(song.End + Tail);
        CheckActions(song);
        return song;
    }

    /// <summary>
    /// Returns the beat on which the next section starts: eight bars of 4 beats from beat 16 return
    /// 48.
    /// </summary>
    private double ArrangeSection(Arrangement song, Section section, Section? next, double startBeat, bool first)
    {
        var plan = song.Plan;
        var bars = ParseBars(section.Chords);
        var part = plan.Style.For(section.Kind);
        var patterns = section.Guitar.Split('|', StringSplitOptions.TrimEntries);
        var last = next is null;
        for (var bar = 0; bar < bars.Count; bar++)
        {
            var barBeat = startBeat + (bar * plan.BeatsPerBar);
            var finalBar = last && bar == bars.Count - 1;
            AddChords(song, bars[bar], barBeat);
            // Patterns repeat over the bars and start afresh in each section, so with two patterns
            // bars 0, 2 and 4 take the first.
            AddGuitar(song, patterns[bar % patterns.Length], barBeat);
            // The guitar still follows its pattern in the final bar; AddEnding replaces only the
            // drums, bass and keys.
            if (finalBar)
            {
                AddEnding(song, barBeat);
                continue;
            }

            // The "or" belongs to the pattern, so the last-bar test applies to chorus and bridge
            // alike.
            var fill = bar == bars.Count - 1 && next?.Kind is SectionKind.Chorus or SectionKind.Bridge;
            AddDrums(song, part.Drums, barBeat, fill);
            AddBand(song, part.Bass, barBeat, song.Bass, keys: false);
            AddBand(song, part.Keys, barBeat, part.Voice == KeysVoice.Organ ? song.Organ : song.ElectricPiano, keys: true);
        }

        var endBeat = startBeat + (bars.Count * plan.BeatsPerBar);
        if (first || section.Kind is SectionKind.Chorus or SectionKind.Bridge)
        {
            // Added after the section's bars, so the Drums list isn't in time order.
            song.Drums.Add(new DrumHit(Time(song, startBeat), DrumPiece.Crash, first ? 0.8 : 1));
        }

        var brightness = section.Kind is SectionKind.Chorus or SectionKind.Bridge ? plan.Style.LeadBrightness : plan.Style.LeadBrightness * 0.6;
        AddMelody(song, section, startBeat, bars.Count * plan.BeatsPerBar, brightness);
        song.Sections.Add(new SectionSpan(section.Kind, Time(song, startBeat), Time(song, endBeat)));
        return endBeat;
    }

    /// <summary>
    /// "G A | D" gives [G, A] and [D]; an empty bar gives an empty array, which AddChords refuses.
    /// </summary>
    private static List<string[]> ParseBars(string text) =>
        [.. text.Split('|', StringSplitOptions.TrimEntries).Select(bar => bar.Split(' ', StringSplitOptions.RemoveEmptyEntries))];

    private void AddChords(Arrangement song, string[] names, double barBeat)
    {
        var plan = song.Plan;
        // Shares are whole beats: a bar of 4 takes 1, 2 or 4 chords, a bar of 3 takes 1 or 3.
        if (names.Length == 0 || plan.BeatsPerBar % names.Length != 0)
        {
            throw new InvalidOperationException($"{plan.Id}: a bar of {names.Length} chords does not split {plan.BeatsPerBar} beats evenly.");
        }

        var share = plan.BeatsPerBar / names.Length;
        for (var i = 0; i < names.Length; i++)
        {
            var name = ChordName.Parse(names[i]);
            var start = Time(song, barBeat + (i * share));
            var end = Time(song, barBeat + ((i + 1) * share));
            // A repeated chord lengthens the span before it, even across a section border. The
            // exact comparison of times works because both sides come from Time for the same beat.
            if (song.Chords.Count > 0 && song.Chords[^1].Name.Text == name.Text && song.Chords[^1].End == start)
            {
                song.Chords[^1] = song.Chords[^1] with { End = end };
                continue;
            }

            song.Chords.Add(new ChordSpan(start, end, name, chords.Shape(name)));
        }
    }

    private static void AddGuitar(Arrangement song, string pattern, double barBeat)
    {
        var plan = song.Plan;
        if (pattern.Length != plan.BeatsPerBar * 2)
        {
            throw new InvalidOperationException($"{plan.Id}: the guitar bar '{pattern}' needs {plan.BeatsPerBar * 2} eighth-note steps.");
        }

        for (var step = 0; step < pattern.Length; step++)
        {
            var symbol = pattern[step];
            if (symbol == '.')
            {
                continue;
            }

            var time = Time(song, barBeat + (step * 0.5));
            var chord = ChordAt(song, time);
            // Zero in Shape marks a silent string, and picks count only sounding ones: if indexes
            // 2 to 5 sound, '1' picks index 2 and '5' is refused.
            var sounding = Enumerable.Range(0, 6).Where(s => chord.Shape[s] != 0).ToList();
            song.Actions.Add(symbol switch
            {
                'D' => new SheetAction(time, ActionKind.Down, sounding),
                'U' => new SheetAction(time, ActionKind.Up, sounding.TakeLast(UpStrumStrings).ToList()),
                >= '1' and <= '6' when symbol - '1' < sounding.Count => new SheetAction(time, ActionKind.Pick, [sounding[symbol - '1']]),
                _ => throw new InvalidOperationException($"{plan.Id}: '{symbol}' cannot be played on {chord.Name.Text} at {time:0.000} s."),
            });
        }
    }

    private static void AddDrums(Arrangement song, Groove groove, double barBeat, bool fill)
    {
        var steps = song.Plan.BeatsPerBar * 4;
        // A fill takes over the last beat: in a bar of 4 the groove stops before step 12 and the
        // roll plays steps 12 to 15.
        var fillFrom = fill ? steps - 4 : steps;
        foreach (var (piece, line) in groove.Lines)
        {
            if (line.Length != steps)
            {
                throw new InvalidOperationException($"{song.Plan.Id}: the {piece} line '{line}' needs {steps} sixteenth steps.");
            }

            for (var step = 0; step < fillFrom; step++)
            {
                // 'x' is a full hit and 'o' a soft one; other characters are silent.
                if (line[step] is 'x' or 'o')
                {
                    song.Drums.Add(new DrumHit(Time(song, barBeat + (step * 0.25)), piece, line[step] == 'x' ? 1 : 0.55));
                }
            }
        }

        if (fill)
        {
            DrumPiece[] roll = [DrumPiece.Snare, DrumPiece.HighTom, DrumPiece.MidTom, DrumPiece.LowTom];
            for (var i = 0; i < roll.Length; i++)
            {
                // The roll grows louder: 0.6, 0.73, 0.86, 0.99.
                song.Drums.Add(new DrumHit(Time(song, barBeat + ((fillFrom + i) * 0.25)), roll[i], 0.6 + (0.13 * i)));
            }

            song.Drums.Add(new DrumHit(Time(song, barBeat + (fillFrom * 0.25)), DrumPiece.Kick, 0.8));
        }
    }

    /// <summary>The last bar: one hit on its downbeat, and the final chord left to ring.</summary>
    private static void AddEnding(Arrangement song, double barBeat)
    {
        var time = Time(song, barBeat);
        // The notes ring 0.9 s past the last bar line, which leaves 0.6 s before the Duration
        // ends.
        var length = Round((song.Plan.BarSeconds) + (Tail * 0.6));
        song.Drums.Add(new DrumHit(time, DrumPiece.Kick, 1));
        song.Drums.Add(new DrumHit(time, DrumPiece.Crash, 1));
        var chord = ChordAt(song, time);
        song.Bass.Add(new Note(time, length, BassNote(chord.Name, 1), 0.9));
        foreach (var midi in KeysChord(chord.Name))
        {
            song.Organ.Add(new Note(time, length, midi, 0.8));
            song.ElectricPiano.Add(new Note(time, length, midi, 0.7));
        }
    }

    /// <summary>
    /// Plays a bar of a bass or keys part against the chords of that bar: a note takes the chord in force at its start and
    /// stops at the next chord change; a change that no note starts on gets a note of its own.
    /// </summary>
    private static void AddBand(Arrangement song, IReadOnlyList<Hit> hits, double barBeat, List<Note> target, bool keys)
    {
        var plan = song.Plan;
        var barStart = Time(song, barBeat);
        var barEnd = Time(song, barBeat + plan.BeatsPerBar);
        // Rounded by Time like the chord starts, so that Contains below can match them exactly.
        var starts = hits.Select(h => Time(song, barBeat + h.Beat)).ToList();
        for (var i = 0; i < hits.Count; i++)
        {
            var start = starts[i];
            var chord = ChordAt(song, start);
            var end = Math.Min(Time(song, barBeat + hits[i].Beat + hits[i].Length), Math.Min(chord.End, barEnd));
            AddVoiced(target, chord.Name, hits[i].Degree, start, end, keys, hits[i].Degree == 0 ? 0.7 : 0.8);
        }

        // A hit held for 4 beats over the bar "G A" was cut at beat 2 by the loop above; here A
        // gets its own note from beat 2 to the bar line.
        foreach (var change in song.Chords.Where(c => c.Start > barStart && c.Start < barEnd && !starts.Contains(c.Start)))
        {
            var following = starts.Where(s => s > change.Start).DefaultIfEmpty(barEnd).Min();
            // Only a hit still sounding across the change earns a new note, so rests in the part
            // stay silent.
            var covering = hits.FirstOrDefault(h => Time(song, barBeat + h.Beat) < change.Start && Time(song, barBeat + h.Beat + h.Length) > change.Start);
            if (covering is not null)
            {
                AddVoiced(target, change.Name, covering.Degree == 0 ? 0 : 1, change.Start, Math.Min(following, change.End), keys, 0.7);
            }
        }
    }

    private static void AddVoiced(List<Note> target, ChordName chord, int degree, double start, double end, bool keys, double velocity)
    {
        // Drops notes cut to under 20 ms, including those whose end isn't after their start.
        if (end - start < 0.02)
        {
            return;
        }

        var length = Round(end - start);
        if (!keys)
        {
            target.Add(new Note(start, length, BassNote(chord, degree), velocity));
        }
        else if (degree == 0)
        {
            target.AddRange(KeysChord(chord).Select(midi => new Note(start, length, midi, velocity)));
        }
        else
        {
            target.Add(new Note(start, length, KeysTone(chord, degree), velocity));
        }
    }

    /// <summary>A degree of the chord over its root in the bass's octave, from A1 up.</summary>
    private static int BassNote(ChordName chord, int degree) =>
        BassFloor + ((((chord.RootClass - BassFloor) % 12) + 12) % 12) + chord.Degree(degree);

    /// <summary>The chord's n-th tone from the bottom of <see cref="KeysChord"/>, going on an octave up.</summary>
    private static int KeysTone(ChordName chord, int degree)
    {
        // For C major the tones are 55, 60 and 64; degree 4 has index 3, which wraps to 55 and
        // adds an octave, 67. Degree must be at least 1, as AddVoiced sends 0 to the whole chord.
        var tones = KeysChord(chord);
        var index = degree - 1;
        return tones[index % tones.Count] + (12 * (index / tones.Count));
    }

    /// <summary>The chord's tones each at its lowest place from G3 up: a close voicing that moves little from chord to chord.</summary>
    private static List<int> KeysChord(ChordName chord) =>
        [.. chord.Intervals.Select(i => KeysFloor + ((((chord.RootClass + i) - KeysFloor) % 12) + 12) % 12).Distinct().Order()];

    private static void AddMelody(Arrangement song, Section section, double startBeat, double beats, double brightness)
    {
        if (string.IsNullOrWhiteSpace(section.Melody))
        {
            return;
        }

        var plan = song.Plan;
        var position = 0.0;
        foreach (var token in section.Melody.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (token == "|")
            {
                // A bar line adds no time and is accepted only at a whole number of bars; the
                // tolerance absorbs floating-point error.
                if (position % plan.BeatsPerBar > 1e-9)
                {
                    throw new InvalidOperationException($"{plan.Id}: a bar line of the {section.Kind} melody falls at beat {position}.");
                }

                continue;
            }

            var parts = token.Split(':');
            var length = double.Parse(parts[1], CultureInfo.InvariantCulture);
            if (parts[0] != "r")
            {
                var start = Time(song, startBeat + position);
                // Rounded from its beat like a start, so a note ends exactly where the next one
                // begins.
                var end = Time(song, startBeat + position + length);
                song.Melody.Add(new LeadNote(start, Round(end - start), Pitch.Parse(parts[0]), 0.8, brightness));
            }

            position += length;
        }

        // Catches a melody with too few or too many bars: eight bars of 4 beats need 32.
        if (Math.Abs(position - beats) > 1e-9)
        {
            throw new InvalidOperationException($"{plan.Id}: the {section.Kind} melody lasts {position} beats, its bars {beats}.");
        }
    }

    /// <summary>
    /// Needs Chords in time order; a time on a border gets the new chord. AddChords has run for the
    /// bar before any call, so a match exists.
    /// </summary>
    private static ChordSpan ChordAt(Arrangement song, double time) =>
        song.Chords.Last(c => c.Start <= time);

    private static void CheckActions(Arrangement song)
    {
        // Comparing neighbours is enough, as AddGuitar adds actions in time order.
        for (var i = 1; i < song.Actions.Count; i++)
        {
            if (song.Actions[i].Time - song.Actions[i - 1].Time < MinimumActionGap)
            {
                throw new InvalidOperationException($"{song.Plan.Id}: the actions at {song.Actions[i - 1].Time:0.000} s and {song.Actions[i].Time:0.000} s are too close to judge apart.");
            }
        }
    }

    /// <summary>
    /// At 132 beats a minute, beat 1 is 0.25 + 0.454545 s, stored as 0.7045.
    /// </summary>
    private static double Time(Arrangement song, double beat) => Round(song.Start + (beat * song.Plan.BeatSeconds));

    private static double Round(double seconds) => Math.Round(seconds, 4, MidpointRounding.ToEven);
}
