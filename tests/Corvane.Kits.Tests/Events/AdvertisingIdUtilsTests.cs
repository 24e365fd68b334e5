/*
 * Checks when the advertising identifier is asked of the platform and when it comes from the
 * cache, which lasts as long as the app. The scripted source answers only when told, so a test
 * decides which calls come before the answer.
 */
using Brolt.Kit.EventKit;
using Corvane.Platform.Attribution;

namespace Corvane.Kits.Tests.Events;

[Collection(AppState.Collection)]
public sealed class AdvertisingIdUtilsTests : IDisposable
{
    private readonly AppState _app = new();
    private readonly ScriptedAdvertisingIds _platform = new();

    public AdvertisingIdUtilsTests() => AttributionPlatform.Use(null, _platform);

    public void Dispose() => _app.Dispose();

    [Fact]
    public void The_identifier_is_asked_of_the_platform_until_it_answers_and_then_served_from_the_cache()
    {
        var answers = new List<string?>();
        AdvertisingIdUtils.GetAsyncAdvertisingId(answers.Add);
        AdvertisingIdUtils.GetAsyncAdvertisingId(answers.Add);
        // Callers that come before the answer do not share one request.
        Assert.Equal(2, _platform.Requests);

        _platform.Answer("ad-id");
        AdvertisingIdUtils.GetAsyncAdvertisingId(answers.Add);

        // One answer served both waiting callers; the third was served at once, leaving the
        // request count at 2.
        Assert.Equal(["ad-id", "ad-id", "ad-id"], answers);
        Assert.Equal(2, _platform.Requests);
    }

    [Fact]
    public void A_new_app_asks_the_platform_afresh()
    {
        AdvertisingIdUtils.GetAsyncAdvertisingId(_ => { });
        _platform.Answer("first app");

        using var next = new AppState();
        var platform = new ScriptedAdvertisingIds();
        AttributionPlatform.Use(null, platform);
        AdvertisingIdUtils.GetAsyncAdvertisingId(_ => { });

        Assert.Equal(1, platform.Requests);
    }
}
