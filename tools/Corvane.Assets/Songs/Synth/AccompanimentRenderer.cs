using Corvane.Assets.Dsp;
using Corvane.Assets.Songs.Music;

namespace Corvane.Assets.Songs.Synth;

/// <summary>
/// Plays an arrangement's band into stereo samples: drums, bass, keys and the melody's lead, the keys and the lead
/// in a small room, the whole brought to one loudness under a soft ceiling. The player's guitar is left out: the
/// player adds it.
/// </summary>
public sealed class AccompanimentRenderer
{
    public const int SampleRate = 48000;

    private const double TargetRms = 0.14;
    private const double Knee = 0.7;
    private const double Ceiling = 0.9;

    /// <summary>Interleaved left and right samples, exactly <see cref="Arrangement.Duration"/> long.</summary>
    public static double[] Render(Arrangement song)
    {
        var frames = (int)Math.Round(song.Duration * SampleRate);
        var drums = Drums(song, frames);
        var bass = Voice(frames, song.Bass, new BassSynth(SampleRate).Render, 0.6, 0);
        var piano = Voice(frames, song.ElectricPiano, new ElectricPiano(SampleRate).Render, 0.2, -0.2);
        var organ = Voice(frames, song.Organ, new OrganPad(SampleRate).Render, 0.14, 0.2);
        var lead = new Stem(frames);
        var leadSynth = new LeadSynth(SampleRate);
        foreach (var note in song.Melody)
        {
            lead.Add(Frame(note.Start), leadSynth.Render(note), 0.26, 0.08);
        }

        var mix = new Stem(frames);
        mix.Mix(drums, 1);
        mix.Mix(bass, 1);
        mix.Mix(piano, 1);
        mix.Mix(organ, 1);
        mix.Mix(lead, 1);
        AddRoom(mix, [piano, organ, lead], frames);
        return Master(mix);
    }

    public static int Frame(double seconds) => (int)Math.Round(seconds * SampleRate);

    private static Stem Drums(Arrangement song, int frames)
    {
        var stem = new Stem(frames);
        var kit = new DrumKit(SampleRate, SeededRandom.SeedFrom(song.Plan.Id));
        var feel = new SeededRandom(SeededRandom.SeedFrom(song.Plan.Id + "/feel"));
        foreach (var hit in song.Drums.OrderBy(h => h.Time).ThenBy(h => h.Piece))
        {
            var velocity = hit.Velocity * (0.92 + (0.08 * feel.NextDouble()));
            stem.Add(Frame(hit.Time), kit.Next(hit.Piece), DrumKit.Level(hit.Piece) * velocity, DrumKit.Pan(hit.Piece));
        }

        return stem;
    }

    private static Stem Voice(int frames, IEnumerable<Note> notes, Func<Note, double[]> render, double gain, double pan)
    {
        var stem = new Stem(frames);
        foreach (var note in notes)
        {
            stem.Add(Frame(note.Start), render(note), gain, pan);
        }

        return stem;
    }

    /// <summary>The keys and the lead sent to a room; only its reflections are added, the dry sound is already in the mix.</summary>
    private static void AddRoom(Stem mix, Stem[] sends, int frames)
    {
        var send = new double[frames];
        foreach (var stem in sends)
        {
            var mono = stem.Mono();
            for (var i = 0; i < frames; i++)
            {
                send[i] += mono[i];
            }
        }

        var room = new Room(1, 0.83, 0.35).Apply(send, SampleRate);
        for (var i = 0; i < frames; i++)
        {
            mix.Left[i] += 0.45 * (room[2 * i] - send[i]);
            mix.Right[i] += 0.45 * (room[(2 * i) + 1] - send[i]);
        }
    }

    /// <summary>Removes rumble, sets the loudness, rounds off the loudest peaks and fades the last ring out.</summary>
    private static double[] Master(Stem mix)
    {
        var frames = mix.Frames;
        var output = new double[frames * 2];
        var left = Biquad.HighPass(28, 0.7, SampleRate);
        var right = Biquad.HighPass(28, 0.7, SampleRate);
        for (var i = 0; i < frames; i++)
        {
            output[2 * i] = left.Process(mix.Left[i]);
            output[(2 * i) + 1] = right.Process(mix.Right[i]);
        }

        var gain = TargetRms / Signal.Rms(output);
        var fade = (int)(0.4 * SampleRate);
        for (var i = 0; i < output.Length; i++)
        {
            var frame = i / 2;
            var tail = frame >= frames - fade ? 0.5 + (0.5 * Math.Cos(Math.PI * (frame - (frames - fade)) / fade)) : 1;
            output[i] = SoftLimit(output[i] * gain) * tail;
        }

        return output;
    }

    private static double SoftLimit(double x)
    {
        var size = Math.Abs(x);
        if (size <= Knee)
        {
            return x;
        }

        var room = Ceiling - Knee;
        return Math.Sign(x) * (Knee + (room * Math.Tanh((size - Knee) / room)));
    }
}
