using System.Collections.Concurrent;
using Corvane.Engine.Audio;
using Corvane.Testing;

#pragma warning disable CA5394 // seeded test noise, the same on every run

namespace Corvane.Engine.Tests.Audio;

public sealed class ClipPlayerTests : IDisposable
{
    private readonly AudioMixer _mixer = new();

    public void Dispose() => _mixer.Dispose();

    [Fact]
    public void PositionIsTheSteppedClockLessTheLatency()
    {
        using var output = new SteppedAudioOutput(_mixer);
        var player = _mixer.CreatePlayer();
        player.Load(Signal.SineClip(220, 2));
        player.Play();

        for (var frame = 0; frame <= 60; frame++)
        {
            var now = frame / 60.0;
            output.AdvanceTo(now);
            Assert.Equal(Math.Max(0, now - _mixer.Latency), player.Position, 9);
        }
    }

    /// <summary>A mono clip is kept at one channel and heard as the same sound spread over both sides would be.</summary>
    [Theory]
    [InlineData(1.0)]
    [InlineData(1.37)]
    public void AMonoClipSoundsAsItsStereoSpreadDoes(double speed)
    {
        var mono = AudioClip.FromInterleaved("mono", Signal.Sine(330, 0.5, 0.5f, channels: 1), 1, AudioFormat.SampleRate);
        var stereo = AudioClip.FromInterleaved("stereo", Signal.Sine(330, 0.5, 0.5f, channels: 2), 2, AudioFormat.SampleRate);

        Assert.Equal(1, mono.Channels);
        Assert.Equal(Signal.Play(stereo, speed), Signal.Play(mono, speed));
    }

    /// <summary>A song load waits on this before handing the old song's memory back: once caught up, nothing holds it.</summary>
    [Fact]
    public void OnceCaughtUpAfterAStopAndAClearTheMixerHoldsTheOldClipNoMore()
    {
        using var output = new SteppedAudioOutput(_mixer);
        var player = _mixer.CreatePlayer();
        var old = LoadAndPlay(player, output);

        player.Stop();
        player.Load(null);
        Assert.False(player.IsCaughtUp);
        output.AdvanceTo(0.2);
        Assert.True(player.IsCaughtUp);

        GC.Collect();
        GC.WaitForPendingFinalizers();
        Assert.False(old.IsAlive);
    }

    // Apart, so that no local of the test itself keeps the clip.
    private static WeakReference LoadAndPlay(ClipPlayer player, SteppedAudioOutput output)
    {
        var clip = Signal.SineClip(220, 2);
        player.Load(clip);
        player.Play();
        output.AdvanceTo(0.1);
        return new WeakReference(clip);
    }

    /// <summary>A host may hand the mixer to a real device mid-run; the stepped output must then stop rendering it.</summary>
    [Fact]
    public void ADisposedSteppedOutputNoLongerRendersTheMixer()
    {
        using var output = new SteppedAudioOutput(_mixer);
        var blocks = 0;
        output.Tap = _ => blocks++;
        output.AdvanceTo(0.1);
        var before = blocks;

        output.Dispose();
        output.AdvanceTo(0.5);

        Assert.True(before > 0);
        Assert.Equal(before, blocks);
        Assert.Null(_mixer.Output);
    }

    [Fact]
    public void PositionMovesSmoothlyBetweenDeviceBlocksAndNeverBackward()
    {
        const double latency = 0.02;
        const double block = AudioFormat.MaxBlockFrames / (double)AudioFormat.SampleRate;
        using var output = new ManualOutput(_mixer, latency);
        var player = _mixer.CreatePlayer();
        player.Load(Signal.SineClip(220, 3));
        player.Play();
        var random = new Random(7);
        var pulls = 0;
        var late = 0.0;
        var previous = 0.0;
        var steps = new List<double>();
        for (var now = 0.0; now < 1.0; now += 0.001)
        {
            // The device pulls roughly every block, sometimes a couple of milliseconds late.
            output.Now = now;
            while ((pulls * block) + late <= now)
            {
                output.Pull();
                pulls++;
                late = random.NextDouble() * 0.002;
            }

            var position = player.Position;
            Assert.True(position >= previous, $"position went back from {previous} to {position} at {now}");
            Assert.InRange(position, now - _mixer.Latency - 0.004 - block, Math.Max(0, now - _mixer.Latency + 0.0005));
            if (now > 0.1)
            {
                steps.Add(position - previous);
            }

            previous = position;
        }

        // A clock stepping with the blocks would stand still for four reads in five.
        Assert.True(steps.Count(step => step > 0.0002) > steps.Count * 0.9);
    }

    /// <summary>When the next block is late, the device is still playing this one: heard moves on to its last frame, no further.</summary>
    [Fact]
    public void ALateBlockLeavesThePositionMovingUntilTheRenderedMusicRunsOut()
    {
        const double latency = 0.005;
        var blockSeconds = AudioFormat.MaxBlockFrames / (double)AudioFormat.SampleRate;
        using var output = new ManualOutput(_mixer, latency);
        var player = _mixer.CreatePlayer();
        player.Load(Signal.SineClip(220, 1));
        player.Play();
        output.Pull();

        output.Now = 0.009;
        Assert.Equal(0.009 - _mixer.Latency, player.Position, 6);
        output.Now = 0.03;
        Assert.Equal(blockSeconds, player.Position, 6);
    }

    /// <summary>
    /// A device that falls behind takes its next block late and plays it late: until then it plays out the block before,
    /// so the position follows the block being heard, frame for frame, and stands still only once that has run out.
    /// </summary>
    [Fact]
    public void PositionFollowsTheBlockBeingHeardWhenTheDeviceFallsBehind()
    {
        const double latency = 0.003;
        const double block = AudioFormat.MaxBlockFrames / (double)AudioFormat.SampleRate;
        using var output = new ManualOutput(_mixer, latency);
        var player = _mixer.CreatePlayer();
        player.Load(Signal.SineClip(220, 3));
        player.Play();
        var random = new Random(3);
        var pulls = new List<double>();
        var due = 0.0;
        var previous = 0.0;
        for (var now = 0.0; now < 1.0; now += 0.0005)
        {
            if (now >= due)
            {
                output.Now = now;
                output.Pull();
                pulls.Add(now);

                // One block in eight comes up to 6 ms late, and the device never makes the time up.
                due = now + block + (random.Next(8) == 0 ? random.NextDouble() * 0.006 : 0);
            }

            output.Now = now;
            var position = player.Position;
            var heard = pulls.FindLastIndex(pulled => pulled + _mixer.Latency <= now);
            var truth = heard < 0 ? 0 : (heard * block) + Math.Min(block, now - pulls[heard] - _mixer.Latency);
            Assert.Equal(truth, position, 9);
            Assert.True(position >= previous, $"position went back from {previous} to {position} at {now}");
            previous = position;
        }
    }

    /// <summary>The clip's end is rendered a latency before it is heard: the position runs on to it with the music.</summary>
    [Fact]
    public void AtTheEndThePositionRunsOutWithTheMusicHeard()
    {
        const double block = AudioFormat.MaxBlockFrames / (double)AudioFormat.SampleRate;
        using var output = new ManualOutput(_mixer, latency: 0.005);
        var player = _mixer.CreatePlayer();
        player.Load(Signal.SineClip(220, 0.02));
        player.Play();
        for (var pull = 0; pull < 4; pull++)
        {
            output.Now = pull * block;
            output.Pull();
        }

        Assert.False(player.IsPlaying);
        var lastHeard = (3 * block) + _mixer.Latency;
        output.Now = lastHeard + 0.002;
        Assert.Equal((3 * block) + 0.002, player.Position, 6);
        output.Now = lastHeard + block;
        Assert.Equal(0.02, player.Position, 6);
    }

    /// <summary>
    /// A lead-in played as silence before the clip, with or without a pause in it: the position counts up on the
    /// caller's clock, and the clip's first frame is heard when it reaches 0, whenever the device took the call.
    /// </summary>
    [Theory]
    [InlineData(0.0, 0.0)]
    [InlineData(0.2, 0.45)]
    public void ALeadInBeforeTheClipEndsAsTheClipIsHeard(double pauseAt, double resumeAt)
    {
        const double called = 0.0021;
        const double leadIn = 0.5;
        var blockSeconds = AudioFormat.MaxBlockFrames / (double)AudioFormat.SampleRate;
        using var output = new ManualOutput(_mixer, latency: 0.005);
        var player = _mixer.CreatePlayer();
        player.Load(Signal.SineClip(220, 1));
        output.Now = called;
        player.Seek(-leadIn);
        player.Play();

        var block = new float[AudioFormat.MaxBlockFrames * AudioFormat.Channels];
        var heard = double.NaN;
        var previous = double.NegativeInfinity;
        var paused = 0.0;
        for (var pull = 1; double.IsNaN(heard) && pull < 1000; pull++)
        {
            output.Now = pull * blockSeconds;
            if (pauseAt > 0 && output.Now >= pauseAt && paused == 0)
            {
                player.Pause();
                paused = output.Now;
            }
            else if (paused > 0 && output.Now >= resumeAt && !player.IsPlaying)
            {
                player.Play();
                paused = output.Now - paused;
            }

            var position = player.Position;
            Assert.True(position >= previous, $"the position went back from {previous} to {position}");
            if (player.IsPlaying && position < 0)
            {
                Assert.Equal(output.Now - called - leadIn - paused, position, 3);
            }

            previous = position;
            _mixer.Render(block, output.Now);
            var first = Array.FindIndex(block, sample => sample != 0);
            if (first >= 0)
            {
                heard = output.Now + (first / AudioFormat.Channels / (double)AudioFormat.SampleRate) + output.LatencySeconds;
            }
        }

        var pauseLength = pauseAt > 0 ? resumeAt - pauseAt : 0;
        Assert.InRange(heard - called - pauseLength, leadIn - blockSeconds, leadIn + (3.0 / AudioFormat.SampleRate) + blockSeconds);
    }

    [Fact]
    public void CallsTakeEffectAtOnceForTheGameAndOnTheNextBlockForTheSound()
    {
        using var output = new SteppedAudioOutput(_mixer);
        var player = _mixer.CreatePlayer();
        player.Load(Signal.SineClip(220, 4));

        player.Play();
        Assert.True(player.IsPlaying);
        output.AdvanceTo(1.0);
        player.Pause();
        var paused = player.Position;
        Assert.False(player.IsPlaying);
        output.AdvanceTo(1.5);
        Assert.InRange(player.Position, paused, paused + 0.01);

        player.Seek(3.0);
        Assert.Equal(3.0, player.Position);
        player.Play();
        output.AdvanceTo(2.0);
        Assert.InRange(player.Position, 3.49, 3.5);

        player.Stop();
        Assert.Equal(0, player.Position);
        Assert.False(player.IsPlaying);
        output.AdvanceTo(2.5);
        Assert.Equal(0, player.Position);
    }

    [Fact]
    public void TheEndIsReportedOffTheGameThreadInOrder()
    {
        using var output = new SteppedAudioOutput(_mixer);
        var player = _mixer.CreatePlayer();
        var seen = new ConcurrentQueue<(string What, int Thread)>();
        player.PlayingChanged += (_, playing) => seen.Enqueue(($"playing {playing}", Environment.CurrentManagedThreadId));
        player.EndReached += (_, looped) => seen.Enqueue(($"end looped {looped}", Environment.CurrentManagedThreadId));
        player.Load(Signal.SineClip(220, 0.1));

        player.Play();
        output.AdvanceTo(0.3);

        Eventually.True(() => seen.Count == 3);
        Assert.Equal(["playing True", "playing False", "end looped False"], seen.Select(e => e.What));
        Assert.DoesNotContain(Environment.CurrentManagedThreadId, seen.Select(e => e.Thread));
        Assert.False(player.IsPlaying);
        Assert.Equal(0.1, player.Position, 6);

        player.Play();
        Assert.Equal(0, player.Position);
    }

    [Fact]
    public void ARepeatingClipLoopsWithAnEndEachTimeAndItsPositionWrapsAround()
    {
        using var output = new SteppedAudioOutput(_mixer);
        var player = _mixer.CreatePlayer();
        var ends = 0;
        player.EndReached += (_, looped) => Interlocked.Add(ref ends, looped ? 1 : 100);
        player.Load(Signal.SineClip(220, 0.25));
        player.Repeat = true;

        player.Play();
        output.AdvanceTo(0.6);

        Eventually.True(() => Volatile.Read(ref ends) == 2);
        Assert.True(player.IsPlaying);
        Assert.InRange(player.Position, 0.09, 0.11);
    }

    [Fact]
    public void PausingSeekingAndStoppingMidSoundDoNotClick()
    {
        var player = _mixer.CreatePlayer();
        player.Load(Signal.SineClip(110, 4, 0.9f));
        player.Play();
        var sound = new List<float>();
        void Run(double seconds) => sound.AddRange(Signal.Channel(Signal.Render(_mixer, seconds), 0));

        Run(0.3013);
        player.Seek(2.0071);
        Run(0.2);
        player.Pause();
        Run(0.1);
        player.Play();
        Run(0.2);
        player.Volume = 0.2f;
        Run(0.1);
        player.Stop();
        Run(0.1);

        // Past the clip's own start from silence, the only kinks left are the corners of the 5 ms fades.
        var smooth = Signal.MaxKink(sound.ToArray().AsSpan(100));
        Assert.InRange(smooth, 0, 0.01);
        var cut = sound.ToArray();
        Array.Clear(cut, 5000, cut.Length - 5000);
        Assert.True(Signal.MaxKink(cut) > 0.05, "the measure misses a hard cut");
    }
}
