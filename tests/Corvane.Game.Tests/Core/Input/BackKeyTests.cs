/*
 * Follows a press of the back key from the input system through GlobalInputManagerImpl to its
 * listeners, one of which can be the quit dialog. The dispatcher waits until a quarter of a second
 * has passed without a press, then offers it to the Pause listeners before the Quit ones until one
 * returns true. PressBack produces the presses, Recorder notes when each offer comes, and the
 * alerts and _quits show what the dialog did.
 */
using Corvane.Engine.Core;
using Corvane.Engine.Hosting;
using Corvane.Engine.Input;
using GlobalInput;
using QuitDialog;

namespace Corvane.Game.Tests.Core.Input;

/// <summary>
/// These tests install their own process-wide EngineApp, so the collection must not run alongside
/// others that use the current app.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class BackKeyTestsCollection
{
    public const string Name = "back key on the process-wide app";
}

[Collection(BackKeyTestsCollection.Name)]
public sealed class BackKeyTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("corvane-back-key-").FullName;
    private readonly HeadlessHost _host;
    private readonly GlobalInputManagerImpl _dispatcher;
    private int _quits;

    public BackKeyTests()
    {
        // Quit only counts, so that choosing it in the dialog does not end the test process.
        EngineApp.Install(new EngineApp(_data, AppHarness.AssetsPath) { ProductName = "Corvane", Quit = () => _quits++ });
        _host = new HeadlessHost();
        _host.World.RegisterScene("Test", _ => { });
        _dispatcher = _host.World.LoadScene("Test").CreateObject("GlobalInput").AddComponent(new GlobalInputManagerImpl());
    }

    public void Dispose()
    {
        _host.Dispose();
        Directory.Delete(_data, recursive: true);
    }

    [Fact]
    public void APressAsksWhetherToQuitAQuarterSecondLaterAndOnlyQuitQuits()
    {
        _ = new QuitDialogManagerImpl(_dispatcher, _host.World.Alerts);

        PressBack();
        // The first wait stays short of the quarter second and the next one goes past it, which
        // brackets the moment the dialog opens.
        _host.RunSeconds(0.2);
        Assert.Equal(0, _host.World.Alerts.Count);
        _host.RunSeconds(0.1);
        Assert.Equal("Corvane", _host.World.Alerts.TopTitle);

        Assert.True(_host.World.Alerts.Press("Cancel"));
        Assert.Equal(0, _host.World.Alerts.Count);
        Assert.Equal(0, _quits);

        PressBack();
        _host.RunSeconds(0.3);
        Assert.True(_host.World.Alerts.Press("Quit"));
        Assert.Equal(1, _quits);
    }

    [Fact]
    public void ABurstOfPressesIsOfferedOnceAQuarterSecondAfterTheLast()
    {
        var pause = Listen(GlobalInputManagerImpl.Priority.Pause, () => false);
        var quit = Listen(GlobalInputManagerImpl.Priority.Quit, () => true);
        var lastQuit = Listen(GlobalInputManagerImpl.Priority.Quit, () => true);

        var lastPress = 0.0;
        for (var i = 0; i < 3; i++)
        {
            lastPress = PressBack();
            // Shorter than the quarter second, so each press starts the wait again and the three
            // end in a single offer.
            _host.RunSeconds(0.1);
        }

        _host.RunSeconds(1);

        Assert.Single(pause.Offers);
        // The lower bound allows for floating-point rounding; the upper one allows a frame,
        // because the dispatcher can notice that the time is up only when a frame runs.
        Assert.InRange(pause.Offers[0] - lastPress, 0.25 - 1e-9, 0.25 + _host.FrameSeconds);
        Assert.Equal(pause.Offers, quit.Offers);
        // It was added after another listener of the same priority, which took the press, so the
        // offer never came this far.
        Assert.Empty(lastQuit.Offers);
    }

    [Fact]
    public void APauseListenerThatTakesThePressKeepsTheQuitDialogAway()
    {
        var pause = Listen(GlobalInputManagerImpl.Priority.Pause, () => true);
        _ = new QuitDialogManagerImpl(_dispatcher, _host.World.Alerts);

        PressBack();
        _host.RunSeconds(0.5);

        Assert.Single(pause.Offers);
        Assert.Equal(0, _host.World.Alerts.Count);
    }

    [Fact]
    public void AFailingListenerEndsOnlyThatOffer()
    {
        // The first offer throws and the second declines. The exception keeps the Quit listener
        // from being asked that time, but the dispatcher stays usable and the next press reaches
        // it.
        var answers = new Queue<Func<bool>>([() => throw new InvalidOperationException("broken"), () => false]);
        Listen(GlobalInputManagerImpl.Priority.Pause, () => answers.Dequeue()());
        var quit = Listen(GlobalInputManagerImpl.Priority.Quit, () => true);

        PressBack();
        _host.RunSeconds(0.5);
        Assert.Empty(quit.Offers);

        PressBack();
        _host.RunSeconds(0.5);
        Assert.Single(quit.Offers);
    }

    [Fact]
    public void AListenerIsHeldOncePerPriorityAndLeavesQuitBeforePause()
    {
        var listener = new Recorder(_host, () => false);

        Assert.True(_dispatcher.AddOnBackPressedListeners(listener, GlobalInputManagerImpl.Priority.Pause));
        Assert.False(_dispatcher.AddOnBackPressedListeners(listener, GlobalInputManagerImpl.Priority.Pause));
        Assert.True(_dispatcher.AddOnBackPressedListeners(listener, GlobalInputManagerImpl.Priority.Quit));
        Assert.False(_dispatcher.AddOnBackPressedListeners(null!, GlobalInputManagerImpl.Priority.Quit));
        // This recorder behaves like the one that was added but is a different object, and
        // listeners are matched by identity.
        Assert.False(_dispatcher.RemoveOnBackPressedListeners(new Recorder(_host, () => false)));

        // One call removes one registration. The listener was held under two priorities, so it
        // still gets a single offer afterwards; the next removal takes the last registration and a
        // third finds nothing.
        Assert.True(_dispatcher.RemoveOnBackPressedListeners(listener));
        PressBack();
        _host.RunSeconds(0.5);
        Assert.Single(listener.Offers);

        Assert.True(_dispatcher.RemoveOnBackPressedListeners(listener));
        Assert.False(_dispatcher.RemoveOnBackPressedListeners(listener));
    }

    [Fact]
    public void BackWhileTheQuestionIsShownClosesItAndADestroyedDialogNoLongerListens()
    {
        var dialog = new QuitDialogManagerImpl(_dispatcher, _host.World.Alerts);
        PressBack();
        _host.RunSeconds(0.5);
        Assert.Equal(1, _host.World.Alerts.Count);

        PressBack();
        _host.RunSeconds(0.5);
        Assert.Equal(0, _host.World.Alerts.Count);

        // The alert is already closed here, so a dialog that still listened would open a new one
        // on the next press and the count would be 1.
        dialog.Destroy();
        PressBack();
        _host.RunSeconds(0.5);
        Assert.Equal(0, _host.World.Alerts.Count);
        Assert.Equal(0, _quits);
    }

    /// <summary>Presses the back key for one frame; answers the time of that frame.</summary>
    private double PressBack()
    {
        _host.World.Input.KeyDown(Key.Escape);
        // The key is noticed only when a frame runs, and the time returned is that frame's, from
        // which the wait is measured.
        _host.Step();
        return _host.Now;
    }

    private Recorder Listen(GlobalInputManagerImpl.Priority priority, Func<bool> answer)
    {
        var recorder = new Recorder(_host, answer);
        // Listeners of equal priority are asked in the order they were added, so the order of
        // calls to this helper matters.
        Assert.True(_dispatcher.AddOnBackPressedListeners(recorder, priority));
        return recorder;
    }

    /// <summary>Notes the time of every offer and answers as told.</summary>
    private sealed class Recorder(HeadlessHost host, Func<bool> answer) : OnBackPressedListener
    {
        public List<double> Offers { get; } = [];

        public bool OnBackPressed()
        {
            Offers.Add(host.Now);
            return answer();
        }
    }
}
