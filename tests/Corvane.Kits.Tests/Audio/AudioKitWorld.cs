/*
 * Writes a throwaway resource folder from fixture sounds, installs an engine app over it and
 * attaches a mixer to this object as its output, so audio tests need no sound device. RunUntil and
 * RunFrames move time: each frame steps the host, then renders the mixer up to the host's clock
 * and folds the samples into Peak. The constructor replaces process-wide state through
 * EngineApp.Install and AudioSystem.Install, so two worlds must not be in use at once.
 */
using Brolt.Audio;
using Brolt.Audio.Internal.Android;
using Corvane.Engine.Audio;
using Corvane.Engine.Core;
using Corvane.Engine.Hosting;
using AudioContext = Corvane.Platform.Audio.AudioContext;

namespace Corvane.Kits.Tests.Audio;

/// <summary>
/// A headless world with the audio engine's factory on it, over packaged test sounds: five interface sounds,
/// a song, and an instrument of three notes. The mixer renders as the host steps and keeps what it played.
/// </summary>
internal sealed class AudioKitWorld : IAudioOutput
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "corvane-audio-kit-tests", Guid.NewGuid().ToString("N"));
    private readonly float[] _block = new float[AudioFormat.MaxBlockFrames * 2];
    /// <summary>
    /// Counts frames, not floats: a block adds MaxBlockFrames although the buffer holds two floats
    /// for each frame.
    /// </summary>
    private long _rendered;

    public AudioKitWorld()
    {
        var resources = Path.Combine(_root, "assets", "Resources");
        var note = Fixture("note.opus");
        foreach (var name in new[] { "applause", "scoreStar1", "scoreStar2", "scoreUp", "click" })
        {
            Copy(note, Path.Combine(resources, "SamplesBrolt", "ivorel_" + name + ".opus"));
        }

        Copy(Fixture("song.mp3"), Path.Combine(resources, "AllMusic", "song.mp3"));
        // The name is that of a sound but the content is plain text, so the file is found and
        // cannot be decoded.
        File.WriteAllText(Path.Combine(Directory.CreateDirectory(Path.Combine(resources, "AllMusic")).FullName, "text.mp3"), "not a sound");
        var instrument = Path.Combine(resources, "Instruments", "Test");
        // Files 055 to 066 are written, while the config below lists just notes 57, 60 and 64.
        foreach (var midi in Enumerable.Range(55, 12))
        {
            Copy(note, Path.Combine(instrument, $"{midi:000}_127.opus"));
        }

        File.WriteAllText(Path.Combine(instrument, "instrument_config.json"), """
            {"name": "Test", "releaseSeconds": 0.1,
             "notes": [{"note": 57, "file": "057_127.opus"}, {"note": 60, "file": "060_127.opus"}, {"note": 64, "file": "064_127.opus"}]}
            """);
        // The copy serves to create the Broken folder, which WriteAllText would not do; the next
        // statement replaces the text with a config naming a recording that this folder lacks.
        Copy(Path.Combine(instrument, "instrument_config.json"), Path.Combine(resources, "Instruments", "Broken", "instrument_config.json"));
        File.WriteAllText(Path.Combine(resources, "Instruments", "Broken", "instrument_config.json"),
            """{"notes": [{"note": 60, "file": "060_127.opus"}]}""");

        EngineApp.Install(new EngineApp(Path.Combine(_root, "data"), Path.Combine(_root, "assets")));
        Mixer = new AudioMixer();
        Mixer.Attach(this);
        Context = new AudioContext(Mixer, resources);
        Host = new HeadlessHost();

        // This world renders its own mixer in place of the host's.
        AudioSystem.Install(Mixer);
        Host.World.RegisterScene("Audio", _ => { });
        var scene = Host.World.LoadScene("Audio");
        Factory = scene.CreateObject("AudioEngineFactory").AddComponent<AudioEngineFactory>();
    }

    public AudioMixer Mixer { get; }

    public string Name => "test";

    public double LatencySeconds => 0;

    /// <summary>
    /// Depends on Host, which the constructor sets after Mixer.Attach, so a read before that would
    /// hit null.
    /// </summary>
    public double Now => Host.Now;

    public AudioContext Context { get; }

    public HeadlessHost Host { get; }

    public AudioEngineFactory Factory { get; }

    /// <summary>The loudest sample rendered since the last call.</summary>
    public float Peak { get; private set; }

    public MusicGamingAudioEngine CreateEngine(int nbPlayers, int nbSamples, int nbTracks) =>
        AndroidEngineFactory.Create(Factory, nbPlayers, nbSamples, nbTracks, Context);

    /// <summary>Steps frames (rendering their sound) until the condition holds; the SDK's threads run meanwhile.</summary>
    public void RunUntil(Func<bool> condition)
    {
        // The limit is five seconds of real time, not stepped time, so a condition that stays
        // false fails the test instead of hanging it.
        var deadline = DateTime.UtcNow.AddSeconds(5);
        while (!condition())
        {
            Assert.True(DateTime.UtcNow < deadline, "timed out");
            Step();
            Thread.Sleep(1);
        }
    }

    public void RunFrames(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            Step();
        }
    }

    public float TakePeak()
    {
        var peak = Peak;
        Peak = 0;
        return peak;
    }

    public void Dispose()
    {
        Host.Dispose();
        Mixer.Dispose();
        // Deleted last, since on Windows a sound file still held open would make the delete throw.
        Directory.Delete(_root, recursive: true);
    }

    private static string Fixture(string name) => Path.Combine(AppContext.BaseDirectory, "Audio", "Fixtures", name);

    private static void Copy(string from, string to)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(to)!);
        File.Copy(from, to, overwrite: true);
    }

    private void Step()
    {
        Host.Step();
        // Renders whole blocks until the rendered time has passed the host's clock, so one step
        // may render several blocks or none. The cast to double keeps the division from dropping
        // fractions of a second.
        while (_rendered / (double)AudioFormat.SampleRate <= Host.Now)
        {
            Mixer.Render(_block, _rendered / (double)AudioFormat.SampleRate);
            _rendered += AudioFormat.MaxBlockFrames;
            foreach (var sample in _block)
            {
                Peak = Math.Max(Peak, Math.Abs(sample));
            }
        }
    }
}
