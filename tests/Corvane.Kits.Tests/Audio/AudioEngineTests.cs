/*
 * Exercises the audio kit's player, sampler and synth, from loading through playback to their
 * notifications. Most tests run a real engine in an AudioKitWorld, whose frames are stepped by
 * hand and whose output level can be measured; two use a scripted SDK to fix the exact order of
 * its callbacks. Loading works in the background, and its result reaches the caller only when a
 * later frame runs, so the tests wait with RunUntil before they look. Several then run a few
 * frames more and take a single result, which fails if a callback came twice.
 */
using Brolt.Audio;
using Brolt.Audio.Internal.Android;
using Brolt.Audio.Internal.Android.Mgae;
using Brolt.Audio.Internal.Utils;

namespace Corvane.Kits.Tests.Audio;

[Collection(AudioCollection.Name)]
public sealed class AudioEngineTests : IDisposable
{
    /// <summary>
    /// Created anew for each test, since xUnit makes a new instance of the class every time.
    /// </summary>
    private readonly AudioKitWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void UnitsLeftOutFailWithTheirOwnTextAndPlayersAreCheckedByIndex()
    {
        // The three counts are for players, sampler and synth, in that order; a zero leaves the
        // unit out, and asking for it then throws.
        var engine = _world.CreateEngine(1, 0, 0);

        Assert.Equal("Sampler unit not initialized.", Assert.Throws<ApplicationException>(engine.GetSamplerUnit).Message);
        Assert.Equal("Sampling synth unit not initialized.", Assert.Throws<ApplicationException>(engine.GetSamplingSynthUnit).Message);
        var players = engine.GetMultiPlayerUnit();
        Assert.NotNull(players.GetPlayer(0));
        // With one player only index 0 is valid, so both the count itself and a negative index are
        // refused.
        foreach (var index in new[] { 1, -1 })
        {
            var error = Assert.Throws<IndexOutOfRangeException>(() => players.GetPlayer(index));
            Assert.Equal("Player index range: [0; 1] Found: " + index, error.Message);
        }

        Assert.Equal(
            "Multi player unit not initialized.",
            Assert.Throws<ApplicationException>(_world.CreateEngine(0, 5, 2).GetMultiPlayerUnit).Message);
    }

    [Fact]
    public void SamplerConfigurationRefusesDuplicatesAndKeepsInternalThenExternalOrder()
    {
        var configuration = new SamplerConfiguration();
        configuration.AddInternal("A", "a");
        configuration.AddExternal("B", "/b");
        configuration.AddInternal("C", "c");

        // Ids are unique across both kinds of sample, and the message names the kind that already
        // holds the id, not the one being added.
        Assert.Equal("There is already an internal sample with the id A",
            Assert.Throws<ApplicationException>(() => configuration.AddExternal("A", "/x")).Message);
        Assert.Equal("There is already an external sample with the id B",
            Assert.Throws<ApplicationException>(() => configuration.AddInternal("B", "x")).Message);
        // The refused samples left no trace, and each list keeps the order of adding.
        Assert.Equal(["A", "C"], configuration.GetInternalSamples().Select(s => s.Key));
        Assert.Equal(["B"], configuration.GetExternalSamples().Select(s => s.Key));
        Assert.Equal(("", true), (LoadingResult.Ok.GetDescription(), LoadingResult.Ok.IsSuccess()));
        var failure = LoadingResult.InstrumentLoadingFailure("why");
        Assert.Equal((LoadingStatus.Failed, "why", false), (failure.GetStatus(), failure.GetDescription(), failure.IsSuccess()));
    }

    [Fact]
    public void APlayerLoadsPlaysAndEndsWithEverythingOnTheMainThread()
    {
        var player = _world.CreateEngine(1, 0, 0).GetMultiPlayerUnit().GetPlayer(0);
        var main = Environment.CurrentManagedThreadId;
        var events = new List<string>();
        // Each event also records whether it was raised on the test's own thread, which plays the
        // part of the main thread.
        player.PlayingStateChanged += (_, playing) => events.Add($"playing {playing} {Environment.CurrentManagedThreadId == main}");
        player.EndOfFileReached += _ => events.Add($"end {Environment.CurrentManagedThreadId == main}");
        var results = new List<LoadingResult>();

        player.LoadInternal("AllMusic/song", results.Add);
        // The result never arrives within the call itself; a frame has to run first.
        Assert.Empty(results);
        _world.RunUntil(() => results.Count > 0);

        Assert.True(results.Single().IsSuccess());
        Assert.InRange(player.GetTotalTime(), 0.49f, 0.51f);
        player.Play();
        // Fifteen frames must move the position by about a quarter of a second, which fits a frame
        // of roughly a sixtieth.
        _world.RunFrames(15);
        Assert.InRange(player.GetCurrentTime(), 0.2f, 0.3f);
        Assert.True(_world.TakePeak() > 0.3f);
        _world.RunUntil(() => events.Count == 3);
        // The order matters to listeners: the player reports that it has stopped before it
        // announces the end of the file.
        Assert.Equal(["playing True True", "playing False True", "end True"], events);
        Assert.False(player.IsPlaying());
    }

    [Theory]
    [InlineData("AllMusic/missing", LoadingStatus.Failed)]
    [InlineData("AllMusic/text", LoadingStatus.AudioFormatNotSupported)]
    public void AFailedPlayerLoadCompletesOnceWithItsReason(string path, LoadingStatus status)
    {
        var player = _world.CreateEngine(1, 0, 0).GetMultiPlayerUnit().GetPlayer(0);
        var results = new List<LoadingResult>();

        player.LoadInternal(path, results.Add);
        _world.RunUntil(() => results.Count > 0);
        // Extra frames after the first result, so that a second completion would have time to show
        // up and make Single fail.
        _world.RunFrames(10);

        Assert.Equal(status, results.Single().GetStatus());
        Assert.NotEmpty(results.Single().GetDescription());
    }

    /// <summary>
    /// The SDK may end a load on its thread just before the next load is asked for, in the same frame: that end
    /// is A's, and must neither complete B nor be taken for it, while the players' other notices go on as before.
    /// </summary>
    [Fact]
    public void AnEndOfLoadingQueuedBeforeTheNextLoadCompletesOnlyTheLoadItBelongsTo()
    {
        // A scripted SDK raises its callbacks exactly when told to, which a real load on its own
        // thread could not guarantee.
        var sdk = new ScriptedMultiPlayer();
        var players = new AndroidMultiPlayer(sdk, 2);
        var (player, other) = (players.GetPlayer(0), players.GetPlayer(1));
        var a = new List<LoadingResult>();
        var b = new List<LoadingResult>();
        var ends = 0;
        player.EndOfFileReached += _ => ends++;

        player.LoadInternal("AllMusic/a", a.Add);
        // No frame runs between this end and the next load, so the notice of A is still waiting
        // when B replaces it.
        sdk.LoadEnded(0);
        player.LoadExternal("/songs/b.mp3", b.Add);
        sdk.Ended(0);
        _world.RunFrames(1);

        // A gets nothing because B took its place, and B gets nothing because the end was not its
        // own. The end-of-file notice queued in the same frame still goes through.
        Assert.Empty(a);
        Assert.Empty(b);
        Assert.Equal(1, ends);

        // This failure was raised after B had started, so it is B's result.
        sdk.LoadFailed(0, "no such file");
        _world.RunFrames(1);
        Assert.Equal(LoadingStatus.Failed, b.Single().GetStatus());

        // The next load completes with its own end, and a load on another player is no business of this one.
        var c = new List<LoadingResult>();
        player.LoadInternal("AllMusic/c", c.Add);
        other.LoadInternal("AllMusic/d", _ => { });
        sdk.LoadEnded(1);
        _world.RunFrames(1);
        Assert.Empty(c);
        sdk.LoadEnded(0);
        _world.RunFrames(1);
        Assert.True(c.Single().IsSuccess());
        // All four loads were passed on to the SDK in order: a load that is replaced is not held
        // back, only its completion is dropped.
        Assert.Equal(["AllMusic/a", "/songs/b.mp3", "AllMusic/c", "AllMusic/d"], sdk.Loads);
    }

    /// <summary>A load given up by an unload never completes, even when the SDK ends it afterwards.</summary>
    [Fact]
    public void AnUnloadDropsTheLoadUnderWay()
    {
        var sdk = new ScriptedMultiPlayer();
        var player = new AndroidMultiPlayer(sdk, 1).GetPlayer(0);
        var results = new List<LoadingResult>();

        player.LoadInternal("AllMusic/a", results.Add);
        player.Unload();
        sdk.LoadEnded(0);
        _world.RunFrames(1);

        Assert.Empty(results);
        // The scripted SDK logs unloads among the loads, so this also proves that Unload reached
        // it.
        Assert.Equal(["AllMusic/a", "unload"], sdk.Loads);
    }

    [Fact]
    public void StoppingAPlayerPausesItAtTheStart()
    {
        var player = _world.CreateEngine(1, 0, 0).GetMultiPlayerUnit().GetPlayer(0);
        var loaded = false;
        player.LoadInternal("AllMusic/song", _ => loaded = true);
        _world.RunUntil(() => loaded);
        player.Play();
        _world.RunFrames(10);

        // Checked without running another frame: the state and the position must be right as soon
        // as Stop returns.
        player.Stop();

        Assert.False(player.IsPlaying());
        Assert.Equal(0f, player.GetCurrentTime());
    }

    [Fact]
    public void TheSamplerPlaysLoadedIdsOnlyAndReportsOnTheMainThread()
    {
        var sampler = _world.CreateEngine(0, 5, 0).GetSamplerUnit();
        var configuration = new SamplerConfiguration();
        // The ids are written out as "5" and "1" further down, so the values of these constants
        // have to match them.
        configuration.AddInternal(Brolt.Audio.Sampler.Constants.EndCanvasApplauseAudioFileId, "SamplesBrolt/ivorel_applause");
        configuration.AddInternal(Brolt.Audio.Sampler.Constants.ClickAudioFileId, "SamplesBrolt/ivorel_click");
        var events = new List<string>();
        sampler.SampleStarted += id => events.Add("start " + id);
        sampler.SampleStopped += id => events.Add("stop " + id);
        var results = new List<LoadingResult>();

        sampler.Load(configuration, results.Add);
        _world.RunUntil(() => results.Count > 0);
        Assert.True(results.Single().IsSuccess());
        Assert.InRange(sampler.GetTotalTime("5"), 0.29f, 0.31f);

        // An id that was not loaded is ignored: no sound, no exception and, as the list below
        // shows, no event either.
        sampler.Start("9");
        _world.RunFrames(5);
        Assert.Equal(0f, _world.TakePeak());
        sampler.Start("1");
        _world.RunUntil(() => events.Count == 2);
        Assert.Equal(["start 1", "stop 1"], events);
        Assert.True(_world.TakePeak() > 0.2f);
    }

    [Fact]
    public void ASamplerLoadThatCannotExtractCompletesOnceWithExtractionFailed()
    {
        var sampler = _world.CreateEngine(0, 5, 0).GetSamplerUnit();
        var configuration = new SamplerConfiguration();
        configuration.AddInternal("1", "SamplesBrolt/missing");
        var results = new List<LoadingResult>();

        sampler.Load(configuration, results.Add);
        var second = new List<LoadingResult>();
        // Asked while the first load is still under way, so it is refused through its own callback
        // and leaves the first one to finish.
        sampler.Load(configuration, second.Add);
        _world.RunUntil(() => results.Count > 0);
        _world.RunFrames(5);

        // A missing sample file is reported as a failed extraction, once, to the load that asked
        // for it.
        Assert.Equal((LoadingStatus.Failed, "Extraction failed"), (results.Single().GetStatus(), results.Single().GetDescription()));
        Assert.Equal(LoadingStatus.AlreadyLoading, second.Single().GetStatus());
    }

    [Fact]
    public void ASamplerLoadIsRefusedUntilTheLastOneHandedOverItsSoundsEvenWhenItsFilesAreReady()
    {
        var sampler = _world.CreateEngine(0, 5, 0).GetSamplerUnit();
        var first = new SamplerConfiguration();
        first.AddInternal("1", "SamplesBrolt/ivorel_applause");
        var second = new SamplerConfiguration();
        second.AddInternal("5", "SamplesBrolt/ivorel_click");
        var results = new List<LoadingResult>();

        sampler.Load(first, results.Add);

        // No frame runs meanwhile: the first extraction ends in the background, unseen by its load.
        Thread.Sleep(300);
        sampler.Load(second, results.Add);
        _world.RunUntil(() => results.Count == 2);

        // Both loads write to one list, so its order shows that the refusal came first and the
        // first load's success only once frames ran again. Finished files alone do not free the
        // sampler; the load has to be completed in a frame.
        Assert.Equal([LoadingStatus.AlreadyLoading, LoadingStatus.Ok], results.Select(r => r.GetStatus()));
        Assert.True(sampler.GetTotalTime("1") > 0);
    }

    [Fact]
    public void SamplerNotificationsAreRaisedAtTheNextFrameInTheOrderTheyCame()
    {
        var sampler = _world.CreateEngine(0, 5, 0).GetSamplerUnit();
        var configuration = new SamplerConfiguration();
        // Five samples with the ids 1 to 5 in order, so that the SDK's zero-based index and the id
        // always differ by one.
        foreach (var (id, name) in new[] { ("1", "applause"), ("2", "scoreStar1"), ("3", "scoreStar2"), ("4", "scoreUp"), ("5", "click") })
        {
            configuration.AddInternal(id, "SamplesBrolt/ivorel_" + name);
        }

        var loaded = false;
        sampler.Load(configuration, _ => loaded = true);
        _world.RunUntil(() => loaded);
        var events = new List<string>();
        sampler.SampleStarted += id => events.Add("start " + id);
        sampler.SampleStopped += id => events.Add("stop " + id);
        // Fetched by object name so that the test can raise SDK notifications directly, without
        // playing anything.
        var dispatcher = _world.Factory.Object.Find("AndroidSamplerOstrelDispatcher")!.GetComponent<AndroidSampler.OstrelDispatcher>()!;

        // Index 3 is the fourth sample, id 4, and index 2 is id 3. Stop is sent before start, and
        // the two must come out in that order and only when a frame runs.
        dispatcher.SamplerUnitOnSampleStopped(3);
        dispatcher.SamplerUnitOnSampleStarted(2);
        Assert.Empty(events);
        _world.RunFrames(1);

        Assert.Equal(["stop 4", "start 3"], events);
    }

    [Fact]
    public void TheInstrumentLoadsAtALaterFrameAndPlaysItsNotesButNotNoteZero()
    {
        var synth = _world.CreateEngine(0, 0, 2).GetSamplingSynthUnit();
        var results = new List<LoadingResult>();

        synth.LoadInternal("Instruments/Test", results.Add);
        Assert.Empty(results);
        _world.RunUntil(() => results.Count > 0);
        Assert.True(results.Single().IsSuccess());

        // Note 0 must stay silent even with the instrument loaded, while note 60 with the same
        // last argument is heard.
        synth.NoteOn(0, 0, 63);
        _world.RunFrames(5);
        Assert.Equal(0f, _world.TakePeak());
        synth.NoteOn(0, 60, 63);
        _world.RunFrames(5);
        Assert.True(_world.TakePeak() > 0.1f);
        synth.StopAllNotes(true);
        _world.RunFrames(5);
        // Throws away the peak that still contains the end of the stopped note, so that the next
        // reading covers only the frames after it.
        _world.TakePeak();
        _world.RunFrames(5);
        Assert.Equal(0f, _world.TakePeak());
    }

    /// <summary>
    /// Both folders end in a failure with a description, but only the broken one fails at
    /// extraction; the missing one must give another reason.
    /// </summary>
    [Theory]
    [InlineData("Instruments/None", false)]
    [InlineData("Instruments/Broken", true)]
    public void AnInstrumentThatCannotLoadCompletesOnceWithAFailure(string folder, bool extraction)
    {
        var synth = _world.CreateEngine(0, 0, 2).GetSamplingSynthUnit();
        var results = new List<LoadingResult>();

        synth.LoadInternal(folder, results.Add);
        _world.RunUntil(() => results.Count > 0);
        _world.RunFrames(5);

        var result = results.Single();
        Assert.Equal(LoadingStatus.Failed, result.GetStatus());
        Assert.Equal(extraction, result.GetDescription() == "Extraction failed");
        Assert.NotEmpty(result.GetDescription());
    }

    [Fact]
    public void TheStrictSamplerRefusesCallsBeforeALoadAndForIdsItDidNotLoad()
    {
        // The wrapper turns calls that the plain sampler would let pass in silence into
        // exceptions, and names the refused method in the message.
        var strict = new StrictSamplerUnitWrapper(_world.CreateEngine(0, 5, 0).GetSamplerUnit());
        Assert.Equal("Sampler Unit is not loaded. Cannot call: Start",
            Assert.Throws<InvalidOperationException>(() => strict.Start("1")).Message);
        Assert.Equal("Sampler Unit is not loaded. Cannot call: StopAll",
            Assert.Throws<InvalidOperationException>(strict.StopAll).Message);
        var configuration = new SamplerConfiguration();
        configuration.AddInternal("1", "SamplesBrolt/ivorel_click");
        var loaded = false;

        // The flag is set only by a successful result, so a failed load cannot satisfy the wait
        // below.
        strict.Load(configuration, result => loaded = result.IsSuccess());
        _world.RunUntil(() => loaded);

        // A loaded id passes through without an exception; an id outside the loaded configuration
        // is still refused after the load.
        strict.Start("1");
        Assert.Equal("The sample 2 is not currently loaded.",
            Assert.Throws<InvalidOperationException>(() => strict.GetTotalTime("2")).Message);
    }

    /// <summary>
    /// Only known names count. An unknown name such as "Cancelled" becomes Error, and so does "2",
    /// which Enum.Parse would have accepted as a number.
    /// </summary>
    [Theory]
    [InlineData("InProgress", ExtractorStatus.InProgress)]
    [InlineData("Success", ExtractorStatus.Success)]
    [InlineData("Error", ExtractorStatus.Error)]
    [InlineData("Cancelled", ExtractorStatus.Error)]
    [InlineData("2", ExtractorStatus.Error)]
    public void ExtractionStatusesAreReadByName(string name, ExtractorStatus status) =>
        Assert.Equal(status, ExtractorJob.Parse(name));
}
