/*
 * Starts the whole app on an assets folder without guitar skins and checks that the player gets an
 * alert in their own language with a retry that works. The constructor builds the folder, the
 * theory runs the app on it once per locale, and Dispose removes it. xUnit makes a new instance
 * for each case, so each locale gets a folder of its own.
 */
using Corvane.Engine.Core;

namespace Corvane.Game.Tests.Core.Launch;

/// <summary>A launch whose guitar skins are all missing from the package, as a damaged install has it.</summary>
[Collection(AppState.Collection)]
public sealed class LaunchFailureTests : IDisposable
{
    private readonly string _assets = Directory.CreateTempSubdirectory("corvane-broken-assets-").FullName;

    public LaunchFailureTests()
    {
        // Every packaged asset but the skin bundles, linked rather than copied.
        foreach (var entry in new DirectoryInfo(AppHarness.AssetsPath).EnumerateFileSystemInfos())
        {
            // StreamingAssets cannot be linked whole, since the link would bring the skins with
            // it. It is rebuilt below as a real directory that holds a single link.
            if (entry.Name != "StreamingAssets")
            {
                Directory.CreateSymbolicLink(Path.Combine(_assets, entry.Name), entry.FullName);
            }
        }

        var streaming = Directory.CreateDirectory(Path.Combine(_assets, "StreamingAssets")).FullName;
        Directory.CreateSymbolicLink(
            Path.Combine(streaming, "DynamicViewAssetBundles"),
            Path.Combine(AppHarness.AssetsPath, "StreamingAssets", "DynamicViewAssetBundles"));
    }

    /// <summary>
    /// The recursive delete removes the links without following them, so the packaged assets they
    /// point to stay in place.
    /// </summary>
    public void Dispose() => Directory.Delete(_assets, recursive: true);

    [Theory]
    [InlineData("en_GB.UTF-8", "Something didn't load", "Your guitar could not be loaded: try again, or reinstall the game if it keeps happening.", "Try again")]
    [InlineData("fr_FR.UTF-8", "Un élément n'a pas pu être chargé", "Votre guitare n'a pas pu être chargée\u00a0: réessayez, ou réinstallez le jeu si cela se reproduit.", "Réessayer")]
    public void AGuitarThatCannotLoadIsToldInOneSentenceOfThePlayersLanguage(string locale, string title, string message, string retry)
    {
        // With two dollar signs, only doubled braces interpolate, so the single ones stay part of
        // the JSON.
        using var app = new AppHarness(settings: AppSettings.FromJson($$"""{ "locale": "{{locale}}" }"""), assetsPath: _assets);

        var alerts = app.Host.World.Alerts;
        Assert.True(app.Host.RunUntilReal(() => alerts.Count > 0, 30), "No alert came up.");
        Assert.Equal(title, alerts.TopTitle);
        Assert.NotNull(app.Host.FindLabel(message));
        Assert.NotNull(app.Host.FindLabel(retry));

        // Trying again with the skins still missing says so again, rather than waiting for ever.
        Assert.True(alerts.Press(retry));
        Assert.True(app.Host.RunUntilReal(() => alerts.Count > 0, 30), "Trying again said nothing.");
        Assert.NotNull(app.Host.FindLabel(message));
    }
}
