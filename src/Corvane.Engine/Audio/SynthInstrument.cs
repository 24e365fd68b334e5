namespace Corvane.Engine.Audio;

/// <summary>
/// A recorded instrument: one clip per sampled MIDI note. A sampled note plays its own recording untouched, so
/// it keeps exactly its pitch; a note between or just past the samples is shifted from the nearest one, at
/// most an octave; anything further, and note 0, is silent.
/// </summary>
public sealed class SynthInstrument
{
    public const int MaxShiftSemitones = 12;

    private readonly SynthZone[] _zones = new SynthZone[128];

    public SynthInstrument(string name, IReadOnlyDictionary<int, AudioClip> notes, double releaseSeconds = 0.3,
        float gain = 1f)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(releaseSeconds);
        Name = name;
        Notes = notes;
        ReleaseSeconds = releaseSeconds;
        Gain = gain;
        for (var note = 1; note < _zones.Length; note++)
        {
            _zones[note] = ZoneFor(note, notes);
        }
    }

    public string Name { get; }

    public IReadOnlyDictionary<int, AudioClip> Notes { get; }

    /// <summary>How long a released note takes to fade out.</summary>
    public double ReleaseSeconds { get; }

    public float Gain { get; }

    internal int ReleaseFrames => Math.Max(FadeTails.FadeFrames, (int)(ReleaseSeconds * AudioFormat.SampleRate));

    internal SynthZone Zone(int note) => note is > 0 and < 128 ? _zones[note] : default;

    private static SynthZone ZoneFor(int note, IReadOnlyDictionary<int, AudioClip> notes)
    {
        if (notes.TryGetValue(note, out var own))
        {
            return new SynthZone(own, 1.0);
        }

        for (var distance = 1; distance <= MaxShiftSemitones; distance++)
        {
            foreach (var root in (ReadOnlySpan<int>)[note - distance, note + distance])
            {
                if (notes.TryGetValue(root, out var clip))
                {
                    return new SynthZone(clip, Math.Pow(2, (note - root) / 12.0));
                }
            }
        }

        return default;
    }
}
