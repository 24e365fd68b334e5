/*
 * Checks that debug switches held by ApplicationConfigManagerImpl reach what the user sees:
 * alerts, a button and the touch overlay. Load builds a small scene with a new flags component,
 * stores it in _flags and then lets the test add its own objects. The tests change a flag or click
 * a button and look at the alerts or the objects' active state.
 */
using System.Numerics;
using ApplicationPackage;
using ClickScreen;
using Corvane.Engine.Hosting;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;
using Corvane.Game.Scenes;
using InGame.GodMode;

namespace Corvane.Game.Tests.Core.Debug;

[Collection(AppState.Collection)]
public sealed class DebugFlagTests : IDisposable
{
    private readonly AppState _app = new();
    private readonly HeadlessHost _host = new();
    /// <summary>
    /// Set by Load and replaced on each call, so it is usable only after Load has begun and an
    /// older reference belongs to the previous scene.
    /// </summary>
    private ApplicationConfigManagerImpl _flags = null!;

    [Theory]
    [InlineData(true, "You just activated the green screen, please restart the track")]
    [InlineData(false, "You just desactivated the green screen, please restart the track")]
    public void TheGreenScreenSwitchTellsTheUserToRestartTheTrack(bool displayed, string message)
    {
        Load();
        _flags.SetGreenScreenDisplayed(displayed);

        Assert.Equal(displayed, _flags.IsGreenScreenDisplayed());
        Assert.Equal("Green Screen", _host.World.Alerts.TopTitle);
        Assert.Contains(message, AlertTexts());
        Assert.True(_host.World.Alerts.Press("OK"));
    }

    [Fact]
    public void TheAutoPlayButtonFlipsTheFlagAndSaysSoOrIsHiddenWithoutItsDisplayFlag()
    {
        GodModeButton button = null!;
        SceneObject hidden = null!;
        Load(scene =>
        {
            hidden = scene.CreateObject("Hidden");
            hidden.AddComponent(new GodModeButton { _applicationConfigManager = _flags });
        });
        // The display flag is down on a new flags component, and the button then switches off the
        // object it sits on.
        Assert.False(hidden.ActiveSelf);
        Load(scene =>
        {
            // This second Load has made a new flags component, so the flag is raised on that one,
            // before the button that depends on it is added.
            _flags.godModButtonDisplayed = true;
            var shown = scene.CreateObject("Shown");
            shown.AddComponent(new Button());
            button = shown.AddComponent(new GodModeButton { _applicationConfigManager = _flags });
        });

        Assert.True(button.Object.ActiveSelf);
        button.GetComponent<Button>()!.Click();
        Assert.True(_flags.IsGodModActivated());
        Assert.Contains("You just activated the GodMode, PLEASE RESTART THE TRACK", AlertTexts());
    }

    [Fact]
    public void TheTouchDisplayStartsHiddenAndItsMarkFollowsTheFinger()
    {
        Load();
        var manager = new ClickScreenInstanceManager(() => ClickScreenOverlay.Build(_host.World));
        var overlay = _host.World.FindObject("ClickScreen")!;
        Assert.False(overlay.ActiveSelf);
        var raised = 0;
        _flags.OnClickDisplayValueChanged += () => raised++;
        // The overlay does not watch the flag by itself; this handler passes each change on to the
        // manager.
        _flags.OnClickDisplayValueChanged += () => manager.SetScreenVisibility(_flags.IsClickDisplayActivated());
        _flags.SetClickDisplayActivated(true);
        _flags.SetClickDisplayActivated(true);
        // The second call sets the value it already had and still raises the event, so listeners
        // must cope with repeats.
        Assert.Equal(2, raised);
        Assert.True(overlay.ActiveSelf);

        _host.World.Input.Down(0, new Vector2(640, 360), _host.Now);
        _host.RunFrames(10);
        var zone = overlay.Find("ClickZone")!;
        Assert.True(zone.GetComponent<CanvasGroup>()!.Alpha > 0.5f);
        // The touch is given in screen pixels and the mark is placed in layout units, here 1.5
        // times as large: 640 becomes 960 and 360 becomes 540.
        Assert.Equal(new Vector2(960, 540), zone.Layout.AnchoredPosition);
        _flags.SetClickDisplayActivated(false);
        Assert.False(overlay.ActiveSelf);
    }

    public void Dispose()
    {
        _host.Dispose();
        _app.Dispose();
    }

    /// <summary>
    /// Joins the labels found under the scene roots into one string, so a message is found
    /// whichever label holds it.
    /// </summary>
    private string AlertTexts()
    {
        var labels = new List<Label>();
        foreach (var root in _host.World.Roots)
        {
            root.GetComponentsInChildren(labels);
        }

        return string.Join('|', labels.Select(l => l.Text));
    }

    private void Load(Action<Scene>? more = null)
    {
        _host.World.RegisterScene("debug", scene =>
        {
            // Assigned before the caller's action runs, because those actions read _flags while
            // adding their objects.
            _flags = scene.CreateObject("Config").AddComponent(new ApplicationConfigManagerImpl());
            more?.Invoke(scene);
        });
        _host.World.LoadScene("debug");
    }
}
