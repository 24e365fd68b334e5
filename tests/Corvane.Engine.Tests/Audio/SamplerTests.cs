/*
 * Plays clips by index through a sampler on a mixer that the test renders by hand, so sounds
 * advance only when Signal.Render is called. The tests judge the sampler by the rendered peak and
 * smoothness, and by the start and stop events it raises.
 */
using System.Collections.Concurrent;
using Corvane.Engine.Audio;
using Corvane.Testing;

namespace Corvane.Engine.Tests.Audio;

public sealed class SamplerTests : IDisposable
{
    private readonly AudioMixer _mixer = new();

    public void Dispose() => _mixer.Dispose();

    [Fact]
    public void SoundsPlayByIndexAndAnIndexWithoutOnePlaysNothing()
    {
        var sampler = _mixer.CreateSampler();
        sampler.Load([Signal.SineClip(440, 0.2), null]);

        // Index 1 is an empty slot, 2 lies past the end and -1 before the start.
        foreach (var index in new[] { 1, 2, -1 })
        {
            sampler.Play(index);
            Assert.Equal(0, Signal.Peak(Signal.Render(_mixer, 0.05)));
        }

        sampler.Play(0);
        Assert.InRange(Signal.Peak(Signal.Render(_mixer, 0.05)), 0.45f, 0.5f);
        Assert.Equal(0.2, sampler.GetDuration(0), 6);
        Assert.Equal(0, sampler.GetDuration(1));
        Assert.Equal(0, sampler.GetDuration(5));
    }

    [Fact]
    public void StartsStopsAndEndsAreReportedWithTheirIndex()
    {
        var sampler = _mixer.CreateSampler();
        var seen = new ConcurrentQueue<string>();
        sampler.SampleStarted += (_, index) => seen.Enqueue($"start {index}");
        sampler.SampleStopped += (_, index) => seen.Enqueue($"stop {index}");
        sampler.Load([Signal.SineClip(440, 0.1), Signal.SineClip(660, 1)]);

        sampler.Play(0);
        Signal.Render(_mixer, 0.05);
        // The first sound is only halfway through its 0.1 s, so this restart must report its stop
        // before the new start. The 0.2 s rendered next outlasts the clip, which gives the second
        // stop.
        sampler.Play(0);
        Signal.Render(_mixer, 0.2);
        sampler.Play(1);
        sampler.StopAll();
        Signal.Render(_mixer, 0.05);

        // The events may arrive from another thread, so the test waits for all six before
        // comparing their order.
        Eventually.True(() => seen.Count == 6);
        Assert.Equal(["start 0", "stop 0", "start 0", "stop 0", "start 1", "stop 1"], seen);
        Assert.Equal(0, Signal.Peak(Signal.Render(_mixer, 0.05)));
    }

    [Fact]
    public void ANewSetFadesOutTheOldOne()
    {
        var sampler = _mixer.CreateSampler();
        sampler.Load([Signal.SineClip(220, 1, 0.9f)]);
        sampler.Play(0);
        var before = Signal.Render(_mixer, 0.1);

        sampler.Load([Signal.SineClip(330, 1)]);
        var after = Signal.Render(_mixer, 0.1);

        Assert.Equal(1, sampler.Count);
        // Joining both renders puts the change of set inside the measured stretch; the first 200
        // frames hold the sound's own onset.
        Assert.InRange(Signal.MaxKink(Signal.Channel([.. before, .. after], 0).AsSpan(200)), 0, 0.01);
        Assert.Equal(0, Signal.Peak(after.AsSpan(2000)));
    }
}
