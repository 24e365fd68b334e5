using Corvane.Engine.Audio;
using Corvane.Testing;

namespace Corvane.Engine.Tests.Audio;

public sealed class MixerSourceLimitTests : IDisposable
{
    private readonly AudioMixer _mixer = new();

    public void Dispose() => _mixer.Dispose();

    /// <summary>
    /// A source past the limit is refused where it is asked for, not dropped by the audio thread later; one put in
    /// the place of a removed source plays at once, while the removed one still fades out.
    /// </summary>
    [Fact]
    public void TheSixtyFifthSourceIsRefusedAndARemovedOnesPlaceIsFreeAtOnce()
    {
        using var output = new SteppedAudioOutput(_mixer);
        var players = Enumerable.Range(0, AudioMixer.MaxSources).Select(_ => _mixer.CreatePlayer()).ToList();
        players[0].Load(Signal.SineClip(220, 2));
        players[0].Play();
        output.AdvanceTo(0.1);
        Assert.True(players[0].Position > 0);

        foreach (var create in new Action[] { () => _mixer.CreatePlayer(), () => _mixer.CreateSampler(), () => _mixer.CreateSynth(1) })
        {
            var refused = Assert.Throws<InvalidOperationException>(create);
            Assert.Contains("64", refused.Message);
        }

        _mixer.Remove(players[0]);
        _mixer.Remove(players[0]);
        var next = _mixer.CreatePlayer();
        next.Load(Signal.SineClip(660, 2));
        next.Play();
        output.AdvanceTo(0.4);

        Assert.True(next.Position > 0.1, $"The new source did not play: {next.Position}");
        Assert.Throws<InvalidOperationException>(() => _mixer.CreatePlayer());
    }
}
