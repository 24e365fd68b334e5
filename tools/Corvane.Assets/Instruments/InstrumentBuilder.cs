using System.Collections.Concurrent;
using System.Text.Json;
using Corvane.Assets.Dsp;
using Corvane.Assets.Encoding;
using Corvane.Assets.Output;

namespace Corvane.Assets.Instruments;

/// <summary>
/// Renders a guitar's notes 40 to 83, levels and trims them, encodes each as "NNN_127.opus" in the
/// instrument's folder with its "instrument_config.json", then decodes every file again and measures its pitch.
/// </summary>
public sealed class InstrumentBuilder(OutputTree output)
{
    public const int SampleRate = 48000;
    public const int LowestNote = 40;
    public const int HighestNote = 83;
    public const int Velocity = 127;

    /// <summary>
    /// How long a stored note takes to fade at its end: long enough that a note cut while still sounding (a
    /// sustaining electric) ends like a string lifting off, not a gate closing.
    /// </summary>
    public const double EndFadeSeconds = 0.4;

    private const int Kilobits = 48;
    // Every note of every guitar starts at the same loudness (RMS of its first half second), so that changing
    // guitar never changes the level; the brightest attacks then peak just under the ceiling.
    private const double NoteLoudness = 0.05;
    private const double Ceiling = 0.85;
    private const double ToleranceCents = 5;

    public static string Folder(GuitarModel model) => $"Instruments/{model.Id}";

    public static string NoteFile(int midi) => $"{midi:000}_{Velocity}.opus";

    /// <summary>One note as the sampler receives it, before encoding.</summary>
    public static double[] RenderNote(GuitarModel model, int midi)
    {
        var share = (midi - LowestNote) / (double)(HighestNote - LowestNote);
        var seconds = model.SampleSecondsLow + ((model.SampleSecondsHigh - model.SampleSecondsLow) * share);
        var rendered = new GuitarVoice(model, SampleRate).Render([new NoteEvent(0, midi, 1)], seconds + 0.2);
        var trimmed = Signal.TrimDecay(rendered, SampleRate, -60, seconds, EndFadeSeconds);
        Signal.Scale(trimmed, NoteLoudness / Signal.Rms(trimmed.AsSpan(0, Math.Min(trimmed.Length, SampleRate / 2))));
        return trimmed;
    }

    public InstrumentReport Build(GuitarModel model)
    {
        var notes = new ConcurrentDictionary<int, double[]>();
        Parallel.For(LowestNote, HighestNote + 1, midi => notes[midi] = RenderNote(model, midi));

        var loudest = notes.MaxBy(n => Signal.Peak(n.Value));
        if (Signal.Peak(loudest.Value) > Ceiling)
        {
            throw new InvalidOperationException($"{model.Id} note {loudest.Key} peaks at {Signal.Peak(loudest.Value):0.00}, above {Ceiling}: soften its attack.");
        }

        var readings = new ConcurrentDictionary<int, PitchReading>();
        var peaks = new ConcurrentDictionary<int, double>();
        Parallel.For(LowestNote, HighestNote + 1, midi =>
        {
            var samples = notes[midi];
            var path = output.Resource($"{Folder(model)}/{NoteFile(midi)}");
            OpusEncoder.Encode(path, samples, 1, SampleRate, Kilobits);
            var decoded = OpusEncoder.Decode(path);
            if (decoded.Length != samples.Length)
            {
                throw new InvalidOperationException($"{path} decodes to {decoded.Length} samples, not {samples.Length}.");
            }

            readings[midi] = PitchMeter.Measure(decoded, SampleRate, GuitarVoice.Frequency(midi));
            peaks[midi] = Signal.Peak(decoded);
        });

        WriteConfig(model, notes);
        return Report(model, readings, peaks.Values.Max());
    }

    private InstrumentReport Report(GuitarModel model, IDictionary<int, PitchReading> readings, double decodedPeak)
    {
        var spectral = readings.MaxBy(r => Math.Abs(r.Value.SpectralCents));
        var autocorrelation = readings.MaxBy(r => Math.Abs(r.Value.AutocorrelationCents));
        var worst = Math.Max(Math.Abs(spectral.Value.SpectralCents), Math.Abs(autocorrelation.Value.AutocorrelationCents));
        if (!(worst <= ToleranceCents))
        {
            throw new InvalidOperationException($"{model.Id} is out of tune: {worst:0.00} cents.");
        }

        var bytes = Directory.GetFiles(output.Resource(Folder(model)), "*").Sum(f => new FileInfo(f).Length);
        return new InstrumentReport(
            model.Id,
            spectral.Key,
            spectral.Value.SpectralCents,
            autocorrelation.Key,
            autocorrelation.Value.AutocorrelationCents,
            20 * Math.Log10(decodedPeak),
            bytes);
    }

    private void WriteConfig(GuitarModel model, IDictionary<int, double[]> notes)
    {
        using var stream = File.Create(output.Resource($"{Folder(model)}/instrument_config.json"));
        using var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        json.WriteStartObject();
        json.WriteString("name", model.Name);
        json.WriteNumber("sampleRate", SampleRate);
        json.WriteNumber("lowestNote", LowestNote);
        json.WriteNumber("highestNote", HighestNote);
        json.WriteStartArray("notes");
        foreach (var (midi, samples) in notes.OrderBy(n => n.Key))
        {
            json.WriteStartObject();
            json.WriteNumber("note", midi);
            json.WriteNumber("velocity", Velocity);
            json.WriteString("file", NoteFile(midi));
            json.WriteNumber("frames", samples.Length);
            json.WriteEndObject();
        }

        json.WriteEndArray();
        json.WriteEndObject();
    }
}
