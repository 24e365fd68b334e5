using Corvane.Assets.Dsp;
using Corvane.Assets.Encoding;
using Corvane.Assets.Instruments;
using Corvane.Assets.Output;

namespace Corvane.Assets.Previews;

/// <summary>Plays each guitar's phrase on that guitar, in a small room, to "AllMusic/preview_ID.mp3".</summary>
public sealed class PreviewBuilder(OutputTree output)
{
    private const int SampleRate = 48000;
    private const double TailSeconds = 2.2;

    // Every preview at one loudness, so that trying the guitars one after another never jumps in level: a
    // sustained, compressed electric would otherwise play 14 dB over the steel-string at the same peak.
    private const double LoudnessDb = -23;

    public static string PreviewName(GuitarModel model) => $"preview_{model.Id}";

    /// <summary>Renders the phrase to interleaved stereo, peaking at -1 dBFS.</summary>
    public static double[] Render(GuitarModel model, Phrase phrase)
    {
        var notes = phrase.Notes();
        var seconds = notes.Max(n => n.Start) + TailSeconds;
        var dry = new GuitarVoice(model, SampleRate).Render(notes, seconds);
        Signal.FadeOut(dry, SampleRate / 2);
        var stereo = new Room(wet: 0.35, decay: 0.8, damping: 0.35).Apply(dry, SampleRate);
        Signal.FadeOut(stereo, SampleRate / 4);
        Signal.Scale(stereo, Signal.DbToGain(-1) / Signal.Peak(stereo));
        return stereo;
    }

    public string Build(GuitarModel model)
    {
        var path = output.Resource($"AllMusic/{PreviewName(model)}.mp3");
        var stereo = Render(model, PreviewPieces.ByGuitar[model.Id]());
        Signal.Scale(stereo, Math.Min(1, Signal.DbToGain(LoudnessDb) / Signal.Rms(stereo)));
        Mp3Encoder.Encode(path, stereo, 2, SampleRate, 160);
        return $"{Path.GetFileName(path),-26} {new FileInfo(path).Length / 1024} KiB";
    }
}
