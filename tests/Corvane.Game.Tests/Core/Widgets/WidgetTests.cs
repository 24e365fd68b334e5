/*
 * Checks two interface widgets in a headless scene: a bottom sheet that slides in and out, and a
 * row of page dots. Each test creates an AppState before its host, and the using declarations
 * dispose them in reverse order. Host gives each test an empty scene in which to build the widget
 * by hand.
 */
using Corvane.Engine.Hosting;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;

namespace Corvane.Game.Tests.Core.Widgets;

[Collection(AppState.Collection)]
public class WidgetTests
{
    [Fact]
    public void TheBottomSheetSlidesAndItsFlagChangesOnlyWhenASlideEnds()
    {
        using var state = new AppState();
        using var host = Host(out var scene);
        var root = scene.CreateObject("sheet");
        var canvasObject = new SceneObject("Canvas", root);
        canvasObject.SetActive(false);
        var panel = new SceneObject("Panel", canvasObject);
        var sheet = root.AddComponent(new View { Canvas = canvasObject, BackgroundPanel = panel.Layout, CanvasScaler = new Canvas { ReferenceHeight = 1000 } });
        Assert.False(sheet.IsDisplayed);
        // Adding the component parks the panel one reference height away, 1000 here, which is
        // where a slide in begins.
        Assert.Equal(1000, panel.Layout.AnchoredPosition.Y);

        sheet.Present(animated: true);
        // This dismissal comes while the sheet is still sliding in and has no effect: after 0.45
        // seconds the sheet is displayed at 0.
        sheet.Dismiss(animated: true);
        Assert.False(sheet.IsDisplayed);
        host.RunSeconds(0.45);
        Assert.True(sheet.IsDisplayed);
        Assert.Equal(0, panel.Layout.AnchoredPosition.Y);

        sheet.Dismiss(animated: false);
        Assert.False(canvasObject.ActiveSelf);
        // Dismissing a sheet that is already hidden must be harmless.
        sheet.Dismiss(animated: false);
        Assert.False(sheet.IsDisplayed);
    }

    [Fact]
    public void PageDotsAreBuiltPerPageAndAddUp()
    {
        using var state = new AppState();
        using var host = Host(out var scene);
        var dots = scene.CreateObject("dots").AddComponent(new PageViewIndicator());
        dots.initializeWithNbPages(0);
        Assert.Empty(dots.Object.Children);
        dots.initializeWithNbPages(3);
        // A second call adds to the dots already there and numbers its own from 0 again, so 3 and
        // 2 make five children with repeated names.
        dots.initializeWithNbPages(2);
        Assert.Equal(["Indicator_0", "Indicator_1", "Indicator_2", "Indicator_0", "Indicator_1"], dots.Object.Children.Select(c => c.Name));
        Assert.Equal("Indicator_On_1", dots.Object.Children[1].Children[0].Name);
        dots.PageToggles[1].IsOn = true;
        host.Step();
        Assert.True(dots.Object.Children[1].Children[0].ActiveSelf);
        Assert.False(dots.Object.Children[0].Children[0].ActiveSelf);
    }

    /// <summary>
    /// The caller owns the returned host and has to dispose it; the scene lives in that host's
    /// world.
    /// </summary>
    private static HeadlessHost Host(out Scene scene)
    {
        var host = new HeadlessHost();
        host.World.RegisterScene("s", _ => { });
        scene = host.World.LoadScene("s");
        return host;
    }
}
