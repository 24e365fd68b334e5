namespace Corvane.Game.Tests.InGame;

[Collection(AppState.Collection)]
public class SteadyFrameTests
{
    /// <summary>
    /// A frame in which no action is spawned, judged or handed back to its pool moves every object and reads the
    /// clock without allocating. The score's text is left out by playing without input.
    /// </summary>
    [Fact]
    public void AFrameOfPlayWithNothingToJudgeAllocatesNothing()
    {
        using var run = new SongRun();
        run.Start();
        run.RunUntilPlaying();
        run.RunUntil(() => run.Clock.CurrentTime > 3, 10);
        var spawner = run.Manager.userActionSpawner;
        var catcher = run.Manager.userActionCatcher;
        var steady = 0;
        for (var i = 0; i < 180; i++)
        {
            // The objects themselves: one handed back and one spawned in the same frame leave the count as it was.
            var inUse = spawner.strokPool.InUse().Cast<object>().Concat(spawner.strumPool.InUse()).ToList();
            var validator = catcher.currentActionValidator;
            var status = validator?.validationStatus;
            var before = GC.GetAllocatedBytesForCurrentThread();
            run.Host.Step();
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            var eventful = !inUse.SequenceEqual(spawner.strokPool.InUse().Cast<object>().Concat(spawner.strumPool.InUse()))
                || validator != catcher.currentActionValidator
                || status != catcher.currentActionValidator?.validationStatus;
            if (!eventful)
            {
                Assert.True(allocated == 0, $"A steady frame at {run.Clock.CurrentTime:0.000} s allocated {allocated} bytes.");
                steady++;
            }
        }

        Assert.True(steady > 120, $"Only {steady} of 180 frames were steady.");
    }

    /// <summary>
    /// The packaged song with the most actions a second, on auto-play: once the first bars have been through every
    /// pooled object, no frame up to the last action allocates, whatever it spawns, judges, flashes, fades, scores
    /// or changes chord on.
    /// </summary>
    [Fact]
    public void AutoPlayOfTheHardestSongAllocatesNothingOnceUnderWay()
    {
        var song = HardestPackagedSong();
        var actions = song.GetParsedJson().UserActions;
        using var run = new SongRun(autoPlay: true, songs: song);
        run.Start();
        run.RunUntilPlaying();
        Assert.True(run.RunUntil(() => run.Clock.CurrentTime > 15, 30), "The song never got under way.");

        var frames = 0;
        var allocating = new List<string>();
        while (run.Clock.CurrentTime < actions[^1].time)
        {
            var at = run.Clock.CurrentTime;
            var events = run.Events.Sent.Count;
            var before = GC.GetAllocatedBytesForCurrentThread();
            run.Host.Step();
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            frames++;

            // The analytics event sent 30 s into the music is left out: reporting it is not playing.
            if (allocated > 0 && run.Events.Sent.Count == events)
            {
                allocating.Add($"{allocated} B at {at:0.000} s");
            }
        }

        Assert.True(frames > 60 * 30, $"Only {frames} frames were played.");
        Assert.True(allocating.Count == 0, $"{allocating.Count} of {frames} frames allocated: {string.Join(", ", allocating.Take(10))}");

        // Auto-play caught every action: the frames measured were a full song's work.
        run.RunUntilEnd();
        Assert.Equal(run.Scores.GetMaxPossibleScore(actions.Length), run.Scores.GetScoreForTrack(song));
    }

    private static TestSong HardestPackagedSong()
    {
        var sheets = Directory.GetFiles(Path.Combine(AppHarness.AssetsPath, "Resources", "Songs", "Sheets"), "*.json");
        var songs = sheets.Select(path => new TestSong(Path.GetFileNameWithoutExtension(path), File.ReadAllText(path), musicSeconds: 0.1)).ToList();
        var hardest = songs.MaxBy(s =>
        {
            var actions = s.GetParsedJson().UserActions;
            return actions.Length / Math.Max(1f, actions[^1].time - actions[0].time);
        })!;
        var length = hardest.GetParsedJson().UserActions[^1].time + 5;
        return new TestSong(hardest.GetId(), hardest.GetJson(), musicSeconds: length);
    }
}
