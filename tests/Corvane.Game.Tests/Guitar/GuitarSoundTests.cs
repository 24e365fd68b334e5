/*
 * Plays the guitar through the real audio engine and judges what comes out of the host's audio
 * tap. Start swaps the recording engine of the test world for a real one, loads an instrument and
 * begins noting the peak of each output block. The tests then send touches through the input, step
 * the host and check the level, the delay or the pitch of the samples.
 */
using Brolt.Audio;
using Brolt.Guitar.Strings;

namespace Corvane.Game.Tests.Guitar;

/// <summary>The strings on the real audio engine and the packaged guitars, heard through the host's stepped output.</summary>
[Collection(AppState.Collection)]
public sealed class GuitarSoundTests : IDisposable
{
    private readonly GuitarWorld _world = new();
    private readonly List<(double Time, float Peak)> _blocks = [];
    /// <summary>
    /// Set by the first call of Start, which has to come before any use.
    /// </summary>
    private ChordsStrings _strings = null!;

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_touched_string_is_heard_within_a_frame_at_its_own_pitch()
    {
        Start("Instruments/folk");
        _world.Host.RunSeconds(0.2);
        Assert.All(_blocks, b => Assert.Equal(0, b.Peak));

        var touched = _world.Host.Now;
        _world.World.Input.Down(0, _world.OnString(0), touched);
        var samples = new List<float>();
        // Takes over the tap from Start, so peaks are no longer gathered. Keeping the even
        // positions leaves one channel of the interleaved stereo pair.
        _world.Host.Audio.Tap = block => samples.AddRange(block.Where((_, i) => i % 2 == 0));
        _world.Host.RunSeconds(0.5);

        // If nothing is heard the index is -1, which gives a negative time and fails the range
        // check below.
        var first = samples.FindIndex(s => Math.Abs(s) > 0.01f);
        Assert.InRange(first / 48000.0, 0, _world.Host.FrameSeconds + (256 / 48000.0));
        // Skips the first 0.1 s and measures the next 0.2 s. Both sides are rounded to whole
        // hertz, so a lag of 582 samples, 82.47 Hz, passes as 82.
        Assert.Equal(82.4, Pitch(samples.Skip(4800).Take(9600).ToArray()), 0);
    }

    [Fact]
    public void Every_packaged_guitar_sounds_a_strum()
    {
        foreach (var folder in new[] { "folk", "classic", "rock", "jazz", "12-strings" })
        {
            // Peaks left from the previous guitar would let a silent one pass.
            _blocks.Clear();
            Start("Instruments/" + folder);
            _world.World.Input.Down(0, _world.Screen(900, 150), _world.Host.Now);
            _world.World.Input.Move(0, _world.Screen(900, 950), _world.Host.Now);
            _world.World.Input.Up(0, _world.Screen(900, 950), _world.Host.Now);
            _world.Host.RunSeconds(0.4);

            Assert.True(_blocks.Max(b => b.Peak) > 0.05f, folder);
            _strings.SamplingSynth!.StopAllNotes(true);
            _world.Host.RunSeconds(0.3);
        }
    }

    private void Start(string instrument)
    {
        // Only the first call replaces the engine; later ones find the real one and keep it. The
        // recording engine is a private nested class, hence the check by name. The guitar is shown
        // after the swap.
        if (_world.Graph._musicGamingAudioEngine is not MusicGamingAudioEngine { } engine || engine.GetType().Name == "RecordingEngine")
        {
            var factory = _world.Graph.Object.AddComponent(new AudioEngineFactory());
            _world.Graph._musicGamingAudioEngine = factory.CreateForApp(1, 5, 2);
            _strings = _world.ShowGuitar().ChordsStrings;
        }

        var loaded = false;
        _world.Graph._musicGamingAudioEngine!.GetSamplingSynthUnit().LoadInternal(instrument, result => loaded = result.IsSuccess());

        // The notes decode in the background, in real time.
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!loaded && clock.Elapsed.TotalSeconds < 60)
        {
            _world.Host.Step();
            Thread.Sleep(2);
        }

        Assert.True(loaded, instrument);
        // Installed only after loading, so the blocks gathered start with the instrument ready.
        _world.Host.Audio.Tap = block =>
        {
            var peak = 0f;
            foreach (var sample in block)
            {
                peak = Math.Max(peak, Math.Abs(sample));
            }

            _blocks.Add((_world.Host.Now, peak));
        };
    }

    // The strongest repetition between 60 and 400 Hz.
    private static double Pitch(float[] signal)
    {
        // Autocorrelation: the signal is multiplied by itself shifted by 120 to 800 samples, and
        // the shift with the highest sum is taken as the period. On a tie the shorter one stays.
        var best = 0;
        var bestScore = double.MinValue;
        for (var lag = 48000 / 400; lag <= 48000 / 60; lag++)
        {
            double score = 0;
            for (var i = 0; i + lag < signal.Length; i++)
            {
                score += signal[i] * signal[i + lag];
            }

            if (score > bestScore)
            {
                bestScore = score;
                best = lag;
            }
        }

        return 48000.0 / best;
    }
}
