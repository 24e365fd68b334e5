using Corvane.Engine.Audio;
using Corvane.Platform.Audio;
using Corvane.Testing;

namespace Corvane.Platform.Tests.Audio;

/// <summary>Decoded instrument files are kept in the data folder, so a later launch reads them back instead of decoding.</summary>
[Collection(AppState.Collection)]
public class ExtractionTests
{
    [Fact]
    public void ALaterLaunchReadsTheKeptSoundsBackAndAChangedFileIsDecodedAnew()
    {
        using var app = new AppState();
        var sounds = Directory.CreateDirectory(Path.Combine(app.DataPath, "sounds")).FullName;
        var first = Path.Combine(sounds, "040_127.wav");
        var second = Path.Combine(sounds, "041_127.wav");
        File.WriteAllBytes(first, Wav(440));
        File.WriteAllBytes(second, Wav(466));
        Assert.Equal(ExtractionStatus.Success, Run(Request(first, second)));
        var kept = Path.Combine(app.DataPath, "ExtractedSounds", nameof(ExtractionKind.SamplingSynthFiles));
        Assert.Equal(2, Directory.GetFiles(kept, "*.clip").Length);

        // Same size and date but unreadable: only the kept copy can make this launch's extraction succeed.
        Spoil(first, keepLength: true);
        Assert.Equal(ExtractionStatus.Success, Run(Request(first, second)));

        // A file that really changed is never answered from its older copy.
        Spoil(first, keepLength: false);
        Assert.Equal(ExtractionStatus.Error, Run(Request(first, second)));

        Extraction.RemoveUnusedFiles(new AudioContext(new AudioMixer(), app.DataPath), Request(second));
        Assert.Single(Directory.GetFiles(kept, "*.clip"));
    }

    /// <summary>A guitar change holds one instrument at a time: the old notes go before the new ones are decoded.</summary>
    [Fact]
    public void TheOldInstrumentsNotesAreFreedWhenTheNextOnesLoadBegins()
    {
        using var app = new AppState();
        var sounds = Directory.CreateDirectory(Path.Combine(app.DataPath, "sounds")).FullName;
        var (first, second) = (Path.Combine(sounds, "040_127.wav"), Path.Combine(sounds, "041_127.wav"));
        File.WriteAllBytes(first, Wav(440));
        File.WriteAllBytes(second, Wav(466));
        using var mixer = new AudioMixer();
        using var output = new SteppedAudioOutput(mixer);
        var context = new AudioContext(mixer, app.DataPath);
        Assert.Equal(ExtractionStatus.Success, Await(Extraction.Extract(context, Request(first))));
        var old = context.Extracted.Get(first)!;
        Assert.True(old.IsLoaded);

        Extraction.RemoveUnusedFiles(context, Request(second));

        // The audio thread retires the clip on its next block; the mixer's event thread then frees it.
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (old.IsLoaded && DateTime.UtcNow < deadline)
        {
            output.AdvanceTo(output.Now + 0.01);
            Thread.Sleep(5);
        }

        Assert.False(old.IsLoaded);
    }

    // Each run is a fresh context, as a new launch has, so nothing comes from memory.
    private static ExtractionStatus Run(ExtractionRequest request)
    {
        using var mixer = new AudioMixer();
        return Await(Extraction.Extract(new AudioContext(mixer, Path.GetTempPath()), request));
    }

    private static ExtractionStatus Await(ExtractionJob job)
    {
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (job.GetStatus() == ExtractionStatus.InProgress && DateTime.UtcNow < deadline)
        {
            Thread.Sleep(5);
        }

        return job.GetStatus();
    }

    private static ExtractionRequest Request(params string[] files)
    {
        var request = Extraction.CreateRequestForSamplingSynthFiles();
        foreach (var file in files)
        {
            request.AddDiskPath(file);
        }

        return request;
    }

    private static void Spoil(string file, bool keepLength)
    {
        var date = File.GetLastWriteTimeUtc(file);
        var length = (int)new FileInfo(file).Length;
        File.WriteAllBytes(file, new byte[keepLength ? length : length + 1]);
        File.SetLastWriteTimeUtc(file, date);
    }

    private static byte[] Wav(double frequency)
    {
        const int rate = 48000;
        var samples = new float[rate / 10];
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = (float)(0.25 * Math.Sin(2 * Math.PI * frequency * i / rate));
        }

        return WavBytes.Pcm16(samples, 1, rate);
    }
}
