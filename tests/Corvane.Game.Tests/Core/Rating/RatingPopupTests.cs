/*
 * Runs the rating prompt inside the started app, taps its buttons by their text and checks what
 * follows. The tests share one xUnit collection, so they do not run in parallel over static state
 * such as EngineApp.Current and Statistics.Instance. Tests of the yes answer first replace OpenUrl
 * with a list that records addresses, then call Accept to launch, show and tap.
 */
using Corvane.Engine.Core;
using Corvane.Game.Scenes;
using Corvane.Game.Tests.Robustness;
using Corvane.Testing;
using GuitarApplication;

namespace Corvane.Game.Tests.Core.Rating;

[Collection(AppState.Collection)]
public sealed class RatingPopupTests
{
    [Fact]
    public void The_prompt_asks_with_the_app_name_counts_its_showing_and_a_no_closes_it()
    {
        using var app = new AppHarness();
        Assert.True(app.Host.RunUntil(() => app.Host.World.ActiveScene.Name == ApplicationLauncher.MainSceneName, 5));
        var popup = RatingPopupScreen.Build(app.Host.World.ActiveScene.CreateObject("Popups"));
        var closed = 0;

        popup.Show(() => closed++);
        app.Host.RunFrames(2);

        Assert.Equal("Enjoying " + EngineApp.Current.ProductName + "?", popup._title.Text);
        Assert.Equal(1, GuitarApplication.Statistics.Instance.GetNumRatingRequestDisplayForCurrentAppVersion());
        Assert.True(app.Host.TapText("No thanks"));
        app.Host.RunFrames(1);
        Assert.False(popup.Object.ActiveSelf);
        // The no ran the close callback once and left the accepted count at 0.
        Assert.Equal((1, 0), (closed, GuitarApplication.Statistics.Instance.GetNumRatingRequestAcceptedForCurrentAppVersion()));
    }

    [Fact]
    public async Task Rate_it_opens_the_apps_page_that_the_local_store_serves()
    {
        await using var services = await LoopbackServices.StartAsync(AppHarness.AssetsPath);
        using var app = new AppHarness(settings: services.GameSettings(PackagedSettings));
        var opened = new List<string>();
        // Set after the harness is built, so the recorder sits on the app that is current when the
        // button is tapped.
        EngineApp.Current.OpenUrl = opened.Add;

        Accept(app);

        // Fails on no address as well as on a second one, and returns the single item.
        var page = Assert.Single(opened);
        Assert.Equal(services.BaseUrl + "/store/apps/details?id=com.corvane.guitar", page);
        using var browser = new HttpClient();
        using var answer = await browser.GetAsync(page);
        Assert.Equal(System.Net.HttpStatusCode.OK, answer.StatusCode);
        Assert.Contains("<h1>Corvane</h1>", await answer.Content.ReadAsStringAsync(), StringComparison.Ordinal);
    }

    /// <summary>
    /// The second row names a loopback host over plain http and is stopped by the missing network;
    /// the third names another host over plain http and is stopped by its scheme.
    /// </summary>
    [Theory]
    [InlineData("{}", "No store address is configured")]
    [InlineData("""{ "hosts": { "store": "http://127.0.0.1:5080" } }""", "The device is offline")]
    [InlineData("""{ "hosts": { "store": "http://store.example" } }""", "must be HTTPS")]
    public void Rate_it_that_can_open_nothing_says_why_in_the_log(string settings, string reason)
    {
        using var warnings = new LoggedLines(LogLevel.Warning);
        using var app = new AppHarness(settings: AppSettings.FromJson(settings));
        var opened = new List<string>();
        EngineApp.Current.OpenUrl = opened.Add;

        Accept(app);

        Assert.Empty(opened);
        Assert.Contains(warnings.Lines, w => w.Contains(reason, StringComparison.Ordinal));
    }

    private static string PackagedSettings => Path.Combine(AppHarness.AssetsPath, "..", "src", "Corvane.Desktop", "appsettings.json");

    private static void Accept(AppHarness app)
    {
        // The main scene must be up first, because the popup is built under its active scene.
        Assert.True(app.LaunchToFreeMode());
        var popup = RatingPopupScreen.Build(app.Host.World.ActiveScene.CreateObject("Popups"));
        // No close callback is given, so closing must also work with null.
        popup.Show(null);
        app.Host.RunFrames(2);
        Assert.True(app.Host.TapText("Rate it"));
        app.Host.RunFrames(1);
        Assert.False(popup.Object.ActiveSelf);
    }
}
