/*
 * Runs the exchange with the screen server against FakeServices and checks which package ends up
 * installed, stored and recorded. The two packages differ in their number of onboarding slides, so
 * OnboardingSlides tells which one is in force. Synchronise starts the exchange and steps the host
 * until its callback comes. Tests about a later launch build a second world over the same data
 * folder, which they create and delete themselves.
 */
using System.Text.Json.Nodes;
using Brolt.Kit.DynamicView;
using Corvane.Engine.Core;
using Corvane.Engine.Net;
using static Brolt.Kit.DynamicView.DynamicViewSceneManager;

namespace Corvane.Kits.Tests.Screens;

[Collection(AppState.Collection)]
public sealed class ServerSyncTests
{
    /// <summary>
    /// One slide means the built-in package is installed, three mean the downloaded one.
    /// </summary>
    private static readonly byte[] BuiltIn = TestPackages.Single(("onboarding", TestPackages.Buttons(1)));
    private static readonly byte[] Downloaded = TestPackages.Single(("onboarding", TestPackages.Buttons(3)));

    /// <summary>
    /// Returns false if the callback has not come within the given stepped seconds. The default of
    /// 12 leaves room beyond the 10-second time-out that TestPackages.Config sets.
    /// </summary>
    private static bool Synchronise(ScreensWorld world, double seconds = 12)
    {
        var done = false;
        world.Manager.InitDynamicView("corvane", "app-key", "install-1", () => done = true);
        return world.Host.RunUntil(() => done, seconds);
    }

    /// <summary>
    /// Closes what it opened, so the stack is empty again and the count can be taken both before
    /// and after a synchronisation.
    /// </summary>
    private static int OnboardingSlides(ScreensWorld world)
    {
        var screen = world.Open(DynamicViewType.Onboarding);
        var slides = screen.ViewManager!.scrollView.SlideCount;
        world.Manager.UnloadAllScenes();
        return slides;
    }

    [Fact]
    public void A_new_ab_test_downloads_its_package_and_the_same_test_later_downloads_nothing()
    {
        var server = new FakeServices { Package = Downloaded };
        var data = Directory.CreateTempSubdirectory("corvane-sync-").FullName;
        using (var world = new ScreensWorld(language: "fr", country: "FR", dataPath: data + "/a", config: TestPackages.Config(BuiltIn), online: true))
        {
            // Needed for each world, because disposing the previous one resets the clients.
            HttpClients.Use(server);
            Assert.Equal(1, OnboardingSlides(world));
            Assert.True(Synchronise(world));
            Assert.Equal(("ab-1", "patch-1", "B"), (world.Manager.abtestID, world.Manager.patchID, world.Manager.variationID));
            Assert.Equal(3, OnboardingSlides(world));
            // The patch id is saved and the package is kept byte for byte; the second launch below
            // relies on both.
            Assert.Equal("patch-1", Preferences.Current.GetString(DynamicViewConstants.PatchIDKey));
            Assert.Equal(Downloaded, File.ReadAllBytes(world.DataPath + DynamicViewConstants.DynamicScreenCacheFilePath));

            var variation = server.Requests.Single(r => r.Path == "/corvane/v4/dynamic-screen");
            // The language is joined from the world's "fr" and "FR" into fr-FR.
            Assert.Equal("""{"abtest_id":"ab-1","installation_id":"install-1","device_language":"fr-FR"}""", variation.Body);
            Assert.Equal("corvane", variation.Headers["X-App-Id"]);
            Assert.Equal("application/json", variation.Headers["Content-Type"]);
            var abTest = server.Requests.First(r => r.Path == "/corvane/v4/abtest").Headers;
            // The app id goes only with the dynamic-screen request; the abtest request identifies
            // itself by X-App-Key.
            Assert.False(abTest.ContainsKey("X-App-Id"));
            // The device name follows the screen's shape: 1280 by 720 is 16 to 9.
            Assert.Equal(("app-key", "android", "DynamicView-4.00.02", "android_16_9"), (abTest["X-App-Key"], abTest["X-Device-Type"], abTest["X-Sdk-Version"], abTest["X-Device-Name"]));
            Assert.Equal(1, server.Count("v4/download"));
        }

        // The next launch installs the stored package and, the test being the same, asks for nothing more.
        var again = new FakeServices { Package = Downloaded };
        using (var world = new ScreensWorld(dataPath: data + "/a", config: TestPackages.Config(BuiltIn), online: true))
        {
            HttpClients.Use(again);
            // Three slides before any request, although the config still holds the one-slide
            // package, so they come from the stored file.
            Assert.Equal(3, OnboardingSlides(world));
            Assert.True(Synchronise(world));
            Assert.Equal(1, again.Count("v4/abtest"));
            // Neither count can be negative, so a sum of zero means neither address was asked.
            Assert.Equal(0, again.Count("v4/dynamic-screen") + again.Count("v4/download"));
        }

        Directory.Delete(data, recursive: true);
    }

    [Fact]
    public void Without_network_the_built_in_package_stays_and_nothing_is_written()
    {
        var server = new FakeServices { Package = Downloaded };
        using var world = new ScreensWorld(config: TestPackages.Config(BuiltIn), online: false);
        HttpClients.Use(server);
        Assert.True(Synchronise(world));
        // Equals the default of two tries in TestPackages.Config; after the last one the callback
        // still comes.
        Assert.Equal(2, server.Count("v4/abtest"));
        Assert.Equal(0, server.Count("v4/download"));
        Assert.False(Preferences.Current.HasKey(DynamicViewConstants.ABTestIDKey));
        Assert.Equal(1, OnboardingSlides(world));
    }

    [Fact]
    public void A_download_that_does_not_install_is_neither_stored_nor_recorded()
    {
        var server = new FakeServices { Package = "not a zip"u8.ToArray() };
        using var world = new ScreensWorld(config: TestPackages.Config(BuiltIn), online: true);
        HttpClients.Use(server);
        Assert.True(Synchronise(world));
        // The download itself succeeds, so what stops the storing is the failed install. The ids
        // in memory stay empty as well, and the built-in screens remain.
        Assert.Equal(1, server.Count("v4/download"));
        Assert.False(File.Exists(world.DataPath + DynamicViewConstants.DynamicScreenCacheFilePath));
        Assert.False(Preferences.Current.HasKey(DynamicViewConstants.PatchIDKey));
        Assert.Equal((string.Empty, string.Empty), (world.Manager.abtestID, world.Manager.patchID));
        Assert.Equal(1, OnboardingSlides(world));
    }

    [Fact]
    public void A_package_that_cannot_be_stored_records_no_ids_so_the_next_launch_asks_for_it_again()
    {
        var data = Directory.CreateTempSubdirectory("corvane-sync-").FullName;

        // Something in the way of the package's temporary file makes the store fail, and nothing else.
        var obstacle = Directory.CreateDirectory(data + DynamicViewConstants.DynamicScreenCacheFilePath + ".tmp/in-the-way");
        using (var world = new ScreensWorld(dataPath: data, config: TestPackages.Config(BuiltIn), online: true))
        {
            HttpClients.Use(new FakeServices { Package = Downloaded });
            Assert.True(Synchronise(world));
            // The new package serves this session even though it could not be saved.
            Assert.Equal(3, OnboardingSlides(world));
            Assert.False(File.Exists(data + DynamicViewConstants.DynamicScreenCacheFilePath));
            // Saved ids without a saved package would make the next launch take the test as known
            // and skip the download, leaving it on the built-in screens.
            Assert.False(Preferences.Current.HasKey(DynamicViewConstants.ABTestIDKey));
        }

        // The parent is the folder that occupies the temporary file's name, so deleting it frees
        // that name for the second launch.
        obstacle.Parent!.Delete(recursive: true);
        var next = new FakeServices { Package = Downloaded };
        using (var world = new ScreensWorld(dataPath: data, config: TestPackages.Config(BuiltIn), online: true))
        {
            HttpClients.Use(next);
            // Nothing was stored, so this launch begins with the built-in package and then
            // downloads, stores and records as a first launch would.
            Assert.Equal(1, OnboardingSlides(world));
            Assert.True(Synchronise(world));
            Assert.Equal(1, next.Count("v4/download"));
            Assert.Equal("patch-1", Preferences.Current.GetString(DynamicViewConstants.PatchIDKey));
            Assert.Equal(Downloaded, File.ReadAllBytes(data + DynamicViewConstants.DynamicScreenCacheFilePath));
        }

        Directory.Delete(data, recursive: true);
    }

    [Fact]
    public void A_stored_package_that_cannot_be_read_gives_way_to_the_built_in_one()
    {
        var data = Directory.CreateTempSubdirectory("corvane-sync-").FullName;
        // Written before the world is built, so the manager finds the file when it starts.
        File.WriteAllBytes(data + DynamicViewConstants.DynamicScreenCacheFilePath, [1, 2, 3, 4]);
        using (var world = new ScreensWorld(dataPath: data, config: TestPackages.Config(BuiltIn)))
        {
            Assert.Equal(1, OnboardingSlides(world));
            Assert.Contains(world.Errors, e => e.Contains("not installed", StringComparison.Ordinal));
        }

        Directory.Delete(data, recursive: true);
    }

    [Fact]
    public void A_server_that_never_answers_holds_the_launch_no_longer_than_the_time_out()
    {
        var server = new FakeServices { Silent = true };
        using var world = new ScreensWorld(config: TestPackages.Config(BuiltIn, timeout: 3), online: true);
        HttpClients.Use(server);
        var start = world.Host.Now;
        Assert.True(Synchronise(world, 5));
        // With two tries allowed, a time-out applied to each would take about 6 seconds. Ending
        // near 3 shows that one limit covers them all; the margin allows for the host's frame
        // steps.
        Assert.InRange(world.Host.Now - start, 2.9, 3.3);
    }

    [Fact]
    public void No_tries_sends_no_request_and_still_completes()
    {
        var server = new FakeServices();
        using var world = new ScreensWorld(config: TestPackages.Config(BuiltIn, tries: 0), online: true);
        HttpClients.Use(server);
        // One second is enough because nothing is sent, so there is nothing to wait for.
        Assert.True(Synchronise(world, 1));
        Assert.Empty(server.Requests);
    }

    [Fact]
    public void The_event_column_reads_the_ids_in_memory()
    {
        using var world = new ScreensWorld(config: TestPackages.Config(BuiltIn));
        Assert.Equal("""[{"patch_id":"","abtest_id":"","abtest_variation":"","version":"3"}]""", DynamicScreenEventColumnConstructor.BuildEventColumn());
        // Throws if the column is not valid JSON, which fails the test.
        _ = JsonNode.Parse(DynamicScreenEventColumnConstructor.BuildEventColumn());
    }
}
