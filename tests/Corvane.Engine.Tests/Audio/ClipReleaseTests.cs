using Corvane.Engine.Audio;
using Corvane.Testing;

namespace Corvane.Engine.Tests.Audio;

/// <summary>
/// A released clip's samples are freed only once nothing reads them: a note on it rings out as it would have, a
/// paused player keeps it, and nothing new starts on it.
/// </summary>
public class ClipReleaseTests
{
    private const double Step = AudioFormat.MaxBlockFrames / (double)AudioFormat.SampleRate;

    [Fact]
    public void ANoteOnAReleasedClipRingsOutUnchangedThenTheClipIsFreedAndPlaysNoMore()
    {
        var kept = Ring(release: false, out _);
        var released = Ring(release: true, out var again);

        Assert.True(kept.Max(Math.Abs) > 0.1f);
        Assert.Equal(kept, released);
        Assert.All(again, sample => Assert.Equal(0f, sample));
    }

    [Fact]
    public void APausedPlayerKeepsItsReleasedClipUntilItLetsGoOfIt()
    {
        using var mixer = new AudioMixer();
        using var output = new SteppedAudioOutput(mixer);
        var player = mixer.CreatePlayer();
        var clip = Signal.SineClip(220, 1);
        player.Load(clip);
        player.Play();
        output.AdvanceTo(0.1);
        player.Pause();
        mixer.Release(clip);

        Assert.False(FreedWithin(output, clip, 0.3), "freed under a paused player");
        player.Load(null);
        Assert.True(FreedWithin(output, clip, 10), "never freed");
        Assert.Throws<ObjectDisposedException>(() => clip.Samples.Length);
    }

    [Fact]
    public void WithoutAnOutputTheSamplesAreLeftToTheCollector()
    {
        using var mixer = new AudioMixer();
        var clip = Signal.SineClip(220, 0.1);

        mixer.Release(clip);
        Signal.Render(mixer, 0.1);
        Thread.Sleep(20);

        Assert.True(clip.IsLoaded);
    }

    // Plays a 0.2 s note, optionally releasing its clip just after it starts, and gives what was heard; then plays it
    // again once it is over.
    private static float[] Ring(bool release, out float[] again)
    {
        using var mixer = new AudioMixer();
        using var output = new SteppedAudioOutput(mixer);
        var sampler = mixer.CreateSampler();
        var clip = Signal.SineClip(330, 0.2);
        sampler.Load([clip]);
        var heard = new List<float>();
        output.Tap = heard.AddRange;
        output.AdvanceTo(Step);
        sampler.Play(0);
        output.AdvanceTo(2 * Step);
        if (release)
        {
            mixer.Release(clip);
        }

        output.AdvanceTo(0.4);
        output.Tap = null;
        Assert.Equal(release, FreedWithin(output, clip, 2));

        sampler.Play(0);
        var replay = new List<float>();
        output.Tap = replay.AddRange;
        output.AdvanceTo(output.Now + 0.1);
        again = [.. replay];
        return [.. heard.Take(AudioFormat.SampleRate / 2)];
    }

    // Keeps the output pulling, as a device does, until the clip is freed or the time is up.
    private static bool FreedWithin(SteppedAudioOutput output, AudioClip clip, double seconds)
    {
        var deadline = DateTime.UtcNow.AddSeconds(seconds);
        while (DateTime.UtcNow < deadline)
        {
            output.AdvanceTo(output.Now + Step);
            Thread.Sleep(1);
            if (!clip.IsLoaded)
            {
                return true;
            }
        }

        return false;
    }
}
