/*
 * Drives the engine from OstrelFactory through its player, sampler and synth units on a stepped
 * AudioKitWorld. Loads report through callbacks, so a test steps frames until the result arrives
 * and only then plays. Events are gathered as strings in one list, which lets a single comparison
 * check both their order and their number.
 */
using Brolt.Audio;
using Brolt.Audio.Internal.Ostrel;

namespace Corvane.Kits.Tests.Audio;

/// <summary>
/// xUnit does not run tests of one collection in parallel, which matters because each world
/// replaces the process-wide engine app and mixer.
/// </summary>
[Collection(AudioCollection.Name)]
public sealed class OstrelEngineTests : IDisposable
{
    private readonly AudioKitWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void APlayerCompletesAfterTheDelayPlaysAndReportsItsEnd()
    {
        var player = OstrelFactory.Create(_world.Factory, 1, 0, 0).GetMultiPlayerUnit().GetPlayer(0);
        var events = new List<string>();
        player.PlayingStateChanged += (_, playing) => events.Add($"playing {playing}");
        player.EndOfFileReached += _ => events.Add("end");
        LoadingResult? result = null;
        var start = _world.Host.Now;

        player.LoadInternal("AllMusic/song", r => result = r);
        _world.RunUntil(() => result is not null);

        Assert.True(result!.IsSuccess());
        // Measured on the host's stepped clock, so the load must hold back its result for at least
        // 1.5 seconds of game time, however fast the machine is.
        Assert.True(_world.Host.Now - start >= 1.5);
        player.Play();
        // A second Play on a playing player must raise nothing; a repeated "playing True" would
        // show up in the list below.
        player.Play();
        _world.RunUntil(() => events.Count == 3);
        Assert.Equal(["playing True", "playing False", "end"], events);
        // Stop after the natural end must stay silent, so the count remains three.
        player.Stop();
        Assert.Equal(3, events.Count);
    }

    [Fact]
    public void LoadsOfMissingSoundsCompleteAsFailures()
    {
        var engine = OstrelFactory.Create(_world.Factory, 1, 5, 1);
        var results = new List<LoadingResult>();
        var configuration = new SamplerConfiguration();
        configuration.AddInternal("1", "SamplesBrolt/ivorel_click");
        configuration.AddInternal("2", "SamplesBrolt/none");

        engine.GetMultiPlayerUnit().GetPlayer(0).LoadInternal("AllMusic/none", results.Add);
        engine.GetSamplerUnit().Load(configuration, results.Add);
        engine.GetSamplingSynthUnit().LoadInternal("Instruments/None", results.Add);
        _world.RunUntil(() => results.Count == 3);

        // The sampler answers once for its whole configuration, and one missing sound out of two
        // makes that answer Failed.
        Assert.All(results, r => Assert.Equal(LoadingStatus.Failed, r.GetStatus()));
        Assert.Contains(results, r => r.GetDescription() == "Internal sample not found. Asset path: SamplesBrolt/none");
        // The sound that was found stays usable despite the failed load: id 1 has its length of
        // about 0.3 seconds, while id 2 throws on Start.
        Assert.Equal(0.3f, engine.GetSamplerUnit().GetTotalTime("1"), 0.01f);
        Assert.Equal("No sample loaded for id: 2",
            Assert.Throws<ApplicationException>(() => engine.GetSamplerUnit().Start("2")).Message);
    }

    [Fact]
    public void ASampleRestartedWhilePlayingStopsStartsAndEndsOnce()
    {
        var sampler = OstrelFactory.Create(_world.Factory, 0, 5, 0).GetSamplerUnit();
        var configuration = new SamplerConfiguration();
        configuration.AddInternal("1", "SamplesBrolt/ivorel_applause");
        var loaded = false;
        sampler.Load(configuration, _ => loaded = true);
        _world.RunUntil(() => loaded);
        var events = new List<string>();
        sampler.SampleStarted += id => events.Add("start " + id);
        sampler.SampleStopped += id => events.Add("stop " + id);

        sampler.Start("1");
        // Six frames are meant to fall inside the 0.3 second sound, so the next Start meets a
        // sample that is still playing.
        _world.RunFrames(6);
        sampler.Start("1");
        _world.RunFrames(60);

        // The restart gives a stop before its new start, and the sound that was cut off adds no
        // late stop of its own.
        Assert.Equal(["start 1", "stop 1", "start 1", "stop 1"], events);
        sampler.StopAll();
        sampler.Start("1");
        Assert.Equal("start 1", events[^1]);
    }

    [Fact]
    public void EachTrackHasSixSourcesAndANoteWithoutRecordingTakesNone()
    {
        var synth = OstrelFactory.Create(_world.Factory, 0, 0, 2).GetSamplingSynthUnit();
        LoadingResult? result = null;
        synth.LoadInternal("Instruments/Test", r => result = r);
        _world.RunUntil(() => result is not null);
        var again = false;
        synth.LoadInternal("Instruments/Test", _ => again = true);
        Assert.True(again);

        // Note 0 has no recording and takes no source, and the repeated 55 takes no second one.
        // With 56 to 60 that makes 1 + 5 = 6 sources in use on track 0.
        synth.NoteOn(0, 0, 63);
        synth.NoteOn(0, 55, 63);
        synth.NoteOn(0, 55, 63);
        for (var note = 56; note <= 60; note++)
        {
            synth.NoteOn(0, note, 63);
        }

        _world.RunFrames(2);
        Assert.True(_world.TakePeak() > 0.1f);
        // Note 61 would need a seventh source on track 0 and throws; track 1 has its own six, so
        // the same note starts there.
        Assert.Throws<InvalidOperationException>(() => synth.NoteOn(0, 61, 63));
        synth.NoteOn(1, 61, 63);
        synth.NoteOff(0, 55);
        // Turning off the note that had no recording must pass without an error.
        synth.NoteOff(0, 0);
    }

    [Fact]
    public void ANoteOffOfANoteNotHeldNamesTheNotesClip()
    {
        var synth = OstrelFactory.Create(_world.Factory, 0, 0, 1).GetSamplingSynthUnit();
        LoadingResult? result = null;
        synth.LoadInternal("Instruments/Test", r => result = r);
        _world.RunUntil(() => result is not null);
        synth.NoteOn(0, 56, 63);
        synth.NoteOff(0, 56);

        // Note 55 was not turned on, and the message names its own clip, 055_127, not 056_127,
        // which was the last one played.
        var error = Assert.Throws<ApplicationException>(() => synth.NoteOff(0, 55));
        Assert.Equal("Can't turn off note 55 for track 0. Current note: 055_127", error.Message);
    }
}
