/*
 * Checks where an ad configuration gets its SDK keys: both start as the one in the app settings,
 * and overriding the Brolt key changes the key in use but not the prototype one.
 */
using System.Text.Json.Nodes;
using BroltKits.BaseAds;
using Corvane.Engine.Core;

namespace Corvane.Kits.Tests.Ads;

[Collection(AppState.Collection)]
public sealed class BroltMedixConfigurationTests
{
    [Fact]
    public void BothKeysStartAsTheConfiguredOneAndTheAppUsesItsOwn()
    {
        using var app = new AppState();
        // Replaces the app that AppState installed, over the same data folder, since that one
        // carries no settings. It has to be in place before either configuration is created.
        EngineApp.Install(new EngineApp(app.DataPath, Path.Combine(app.DataPath, "assets"))
        {
            Settings = new AppSettings(new JsonObject { ["keys"] = new JsonObject { ["mediatedNetworkSdkKey"] = "configured-key" } }),
        });

        var configured = new BroltMedixConfiguration();
        var own = new BroltMedixConfiguration { BroltAppLovinSdkKey = "own-key" };

        Assert.Equal(("configured-key", "configured-key", "configured-key"), (configured.PrototypeAppLovinSdkKey, configured.BroltAppLovinSdkKey, configured.AppLovinSdkKey));
        Assert.Equal(("configured-key", "own-key"), (own.PrototypeAppLovinSdkKey, own.AppLovinSdkKey));
    }
}
