using Corvane.Engine.Audio;
using Corvane.Platform.Audio;

namespace Corvane.Platform.Tests.Audio;

/// <summary>A song loaded over another, or after an unload, frees the one before, and sounds as when loaded alone.</summary>
public class MultiPlayerUnitTests
{
    private static readonly string Longer = Accompaniment("lantern_festival.mp3");
    private static readonly string Shorter = Accompaniment("greensleeves.mp3");

    [Fact]
    public void ASongLoadedOverAnotherSoundsAsWhenLoadedAlone()
    {
        var alone = Heard(Shorter);

        Assert.True(alone.Max(Math.Abs) > 0.01f);
        Assert.Equal(alone, Heard(Longer, Shorter));
        Assert.Equal(Heard(Longer), Heard(Shorter, Longer));
    }

    [Fact]
    public void AnUnloadedSongFallsSilentAndTheNextSoundsAsWhenLoadedAlone() =>
        Assert.Equal(Heard(Shorter), Heard(Longer, null, Shorter));

    // Plays each song in turn for a while, as a player going from song to song, and gives what the last one sounded
    // like; a null song is an unload, after which the player must be silent and hold nothing. The output keeps
    // pulling while a song loads, as a device does, so the replaced song is really freed.
    private static float[] Heard(params string?[] songs)
    {
        using var mixer = new AudioMixer();
        using var output = new SteppedAudioOutput(mixer);
        var engine = new AudioEngine(new AudioContext(mixer, AppContext.BaseDirectory), new AudioEngineConfig(2, 0), null, null, new MultiPlayerConfig(1));
        var unit = engine.GetMultiPlayerUnit()!;
        var listener = new Loads();
        unit.SetListener(listener);
        var step = AudioFormat.MaxBlockFrames / (double)AudioFormat.SampleRate;
        var heard = new List<float>();
        foreach (var song in songs)
        {
            if (song is null)
            {
                unit.UnloadMusic(0);
                output.AdvanceTo(output.Now + 0.2);
                var after = new List<float>();
                output.Tap = after.AddRange;
                output.AdvanceTo(output.Now + 0.5);
                output.Tap = null;
                Assert.All(after, sample => Assert.Equal(0f, sample));
                Assert.Equal(0, unit.GetDuration(0));
                Assert.False(unit.IsPlaying(0));
                continue;
            }

            var ended = listener.Ended;
            unit.LoadMusic(0, "file://" + song);
            var deadline = DateTime.UtcNow.AddSeconds(60);
            while (listener.Ended == ended && DateTime.UtcNow < deadline)
            {
                output.AdvanceTo(output.Now + step);
                Thread.Sleep(1);
            }

            Assert.NotEqual(ended, listener.Ended);
            unit.PlayMusic(0);
            heard.Clear();
            output.Tap = heard.AddRange;
            output.AdvanceTo(output.Now + 2.1);
            output.Tap = null;
        }

        engine.Destroy();
        return [.. heard.Take(AudioFormat.SampleRate * 2 * 2)];
    }

    private static string Accompaniment(string name)
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Corvane.sln")))
        {
            dir = dir.Parent;
        }

        return Path.Combine(dir!.FullName, "assets", "Downloadable", "accompaniment", name);
    }

    private sealed class Loads : MultiPlayerUnit.IListener
    {
        private int _ended;

        public int Ended => Volatile.Read(ref _ended);

        public void OnLoadingStateChanged(int playerIndex, bool newIsLoadingState)
        {
            if (!newIsLoadingState)
            {
                Interlocked.Increment(ref _ended);
            }
        }

        public void OnPlayingStateChanged(int playerIndex, bool newIsPlayingState)
        {
        }

        public void OnEndOfFileReached(int playerIndex)
        {
        }

        public void OnLoadingFailed(int playerIndex, MusicLoadFailure failure, string reason) =>
            throw new InvalidOperationException(reason);
    }
}
