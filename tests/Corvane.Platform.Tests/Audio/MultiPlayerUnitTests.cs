using Corvane.Engine.Audio;
using Corvane.Platform.Audio;

namespace Corvane.Platform.Tests.Audio;

/// <summary>A song loaded over another frees the one it replaces, and sounds as when loaded alone.</summary>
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

    // Plays each song in turn for a while, as a player going from song to song, and gives what the last one sounded
    // like. The output keeps pulling while a song loads, as a device does, so the replaced song is really freed.
    private static float[] Heard(params string[] songs)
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
