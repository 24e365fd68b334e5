/*
 * Checks two small widgets in a headless scene: the bar that follows the music and the hint that
 * plays until a control is first used. Load registers a builder and opens the scene, and the
 * builder hands its components back through captured variables. The bar test swaps the audio
 * engine behind the bar between calls, so its steps depend on each other and on their order.
 */
using Brolt.Audio;
using Corvane.Engine.Animation;
using Corvane.Engine.Hosting;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;
using Corvane.Game.Tests.InGame;
using FirstUseIndicator;
using GuitarApplication;

namespace Corvane.Game.Tests.Core.Progress;

[Collection(AppState.Collection)]
public sealed class ProgressWidgetTests : IDisposable
{
    private readonly AppState _app = new();
    private readonly HeadlessHost _host = new();
    /// <summary>
    /// The bar gets this through a lambda, so assigning the field changes what its next lookup
    /// returns.
    /// </summary>
    private MusicGamingAudioEngine _audio = null!;

    [Fact]
    public void TheBarShowsThePlayedShareOfTheMusicAndNothingWithoutIt()
    {
        ProgressBar bar = null!;
        MusicGamingAudioEngine silent = null!;
        Load(scene =>
        {
            _audio = scene.CreateObject("Audio").AddComponent(new AudioEngineFactory()).CreateForApp(1, 0, 0);
            silent = scene.CreateObject("Silent").AddComponent(new AudioEngineFactory()).CreateForApp(1, 0, 0);
            var slider = scene.CreateObject("Slider").AddComponent(new Image());
            bar = scene.CreateObject("Bar").AddComponent(new ProgressBar { Slider = slider, audioEngine = () => _audio });
        });
        bar.StartProgression();
        _host.RunFrames(3);
        // An engine without loaded music must give an empty bar, not an error.
        Assert.Equal(0f, bar.Slider.FillAmount);

        TestMusic.WriteAccompaniment(_app.AssetsPath, "song", 4);
        var player = _audio.GetMultiPlayerUnit().GetPlayer(0);
        var loaded = false;
        player.LoadInternal("AllMusic/song", result => loaded = result.IsSuccess());
        // Loading finishes in the background, so the host runs until the callback has reported
        // success, and only then is the player started.
        Assert.True(_host.RunUntilReal(() => loaded, 20));
        player.Play();
        _host.RunSeconds(2);
        // Two of the four seconds have played, about 0.5. The range leaves some room for a playing
        // position that lags behind.
        Assert.InRange(bar.Slider.FillAmount, 0.45f, 0.52f);

        // A second start while the bar runs keeps following the first player.
        var playing = _audio;
        _audio = silent;
        bar.StartProgression();
        _host.RunSeconds(1);
        // Three of four seconds is 0.75. Had the second start looked up the engine again, the bar
        // would now follow the silent one and show 0.
        Assert.InRange(bar.Slider.FillAmount, 0.7f, 0.77f);
        _audio = playing;

        bar.StopProgression();
        // Stopping empties the bar at once, with no frame in between.
        Assert.Equal(0f, bar.Slider.FillAmount);

        // Without the main scene's root there is no engine to follow.
        _audio = null!;
        // The bar was stopped above, so this start looks the engine up again, finds null and
        // throws.
        Assert.Equal("GuitarSceneGraph not instantiated.", Assert.Throws<InvalidOperationException>(bar.StartProgression).Message);
    }

    [Fact]
    public void AHintPlaysUntilItsControlIsFirstUsedAndHintsOfOneIdentifierShareTheFlag()
    {
        FirstUseAnnimation auto = null!;
        FirstUseAnnimation owned = null!;
        Load(scene =>
        {
            auto = Hint(scene, "TutorialCell", autoManaged: true);
            owned = Hint(scene, "TutorialCell", autoManaged: false);
        });
        _host.Step();
        // Only the self-managed hint starts its own animation. The other leaves that to its owner,
        // who can ask GetIsNeverUsed.
        Assert.True(auto.animator.GetBool(FirstUseAnnimation.animationParameterName));
        Assert.False(owned.animator.GetBool(FirstUseAnnimation.animationParameterName));
        Assert.True(owned.GetIsNeverUsed());

        // Only the first hint's button is clicked, yet the second one also reports itself used,
        // because both have the identifier "TutorialCell".
        auto.button.Click();
        Assert.False(auto.animator.GetBool(FirstUseAnnimation.animationParameterName));
        Assert.False(owned.GetIsNeverUsed());
        // The flag is kept as a file named after the identifier, so it outlasts the scene.
        Assert.True(File.Exists(_app.PathOf("/TutorialCell")));
    }

    public void Dispose()
    {
        // The host goes first, while the app state that its scene relies on still exists.
        _host.Dispose();
        _app.Dispose();
    }

    private static FirstUseAnnimation Hint(Scene scene, string identifier, bool autoManaged)
    {
        var holder = scene.CreateObject("Hint");
        var animator = new SceneObject("Animator", holder).AddComponent(new Animator());
        var button = holder.AddComponent(new Button());
        return holder.AddComponent(new FirstUseAnnimation { identifier = identifier, animator = animator, button = button, autoManaged = autoManaged });
    }

    private void Load(Action<Scene> build)
    {
        // The builder runs inside LoadScene, so the captured variables are set when Load returns.
        _host.World.RegisterScene("widgets", build);
        _host.World.LoadScene("widgets");
    }
}
