/*
 * Renders, levels and encodes each interface sound, then renders and encodes the notification
 * phrase, yielding one report line per file. Build is a lazy iterator, so files are written only
 * as the caller enumerates it, and stopping early leaves the remaining ones unwritten.
 */
using Corvane.Assets.Dsp;
using Corvane.Assets.Encoding;
using Corvane.Assets.Instruments;
using Corvane.Assets.Output;
using Corvane.Assets.Previews;

namespace Corvane.Assets.Sounds;

/// <summary>Writes the interface sounds as Opus and the notification sound as MP3.</summary>
public sealed class SoundBuilder(OutputTree output)
{
    private const double InterfacePeakDb = -3;

    public IEnumerable<string> Build()
    {
        foreach (var (name, render) in InterfaceSounds.All)
        {
            var samples = render();
            Finish(samples, InterfaceSounds.SampleRate, InterfacePeakDb);
            var path = output.Resource($"SamplesBrolt/{name}.opus");
            OpusEncoder.Encode(path, samples, 1, InterfaceSounds.SampleRate, 64);
            yield return Describe(path, samples.Length / (double)InterfaceSounds.SampleRate);
        }

        var notification = output.Resource("AllMusic/notification_sound.mp3");
        var stereo = PreviewBuilder.Render(GuitarModels.Folk, Notification());
        Mp3Encoder.Encode(notification, stereo, 2, InterfaceSounds.SampleRate, 128);
        // The stereo buffer holds both channels, so its length is halved to get the duration.
        yield return Describe(notification, stereo.Length / 2.0 / InterfaceSounds.SampleRate);
    }

    /// <summary>Two ringing notes a fourth apart, high on the folk guitar: friendly, and heard at once.</summary>
    private static Phrase Notification() => new Phrase(0.16).Pick(0, 4, 12, 0.9).Pick(1, 5, 12, 1);

    /// <summary>
    /// Works in place. Scaling comes first so that the peak is measured on the unfaded sound; at
    /// 48000 Hz the fades then cover 24 samples (0.5 ms) and 960 samples (20 ms).
    /// </summary>
    private static void Finish(double[] samples, int sampleRate, double peakDb)
    {
        Signal.Scale(samples, Signal.DbToGain(peakDb) / Signal.Peak(samples));
        Signal.FadeIn(samples, sampleRate / 2000);
        Signal.FadeOut(samples, sampleRate / 50);
    }

    /// <summary>
    /// Reads the size from disk, so the file must already have been encoded.
    /// </summary>
    private static string Describe(string path, double seconds) =>
        $"{Path.GetFileName(path),-26} {seconds:0.00} s, {new FileInfo(path).Length / 1024.0:0.0} KiB";
}
