/*
 * Checks how screen size, dots per inch, locale and runtime setting become device facts, and how
 * the market component accepts or refuses them. Tests that depend on settings first install an
 * engine app built from a JSON text and a DeviceFacts, then get a manager from DeviceModule, and
 * some pass it on to MarketDistribution. The installed app is process-wide, so the order of
 * install, then manager, then market matters.
 */
using Brolt.Kit.BaseKit;
using Brolt.Kit.BaseKit.Devices;
using Brolt.Kit.BaseKit.MarketDistributions;
using Corvane.Engine.Core;
using Corvane.Engine.Scenes;

namespace Corvane.Kits.Tests.BaseKit.Device;

[Collection(AppState.Collection)]
public sealed class DeviceManagerTests : IDisposable
{
    private readonly AppState _app = new();

    public void Dispose() => _app.Dispose();

    /// <summary>
    /// Swapping width and height must not change the ratio. The last two rows pin the cut between
    /// the classes: 1900 / 1000 = 1.9 counts as 18:9 (2.0), while 1700 / 1000 = 1.7 counts as 16:9
    /// (about 1.78).
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, ScreenRatio.ratio_16_9)]
    [InlineData(1920, 1080, ScreenRatio.ratio_16_9)]
    [InlineData(1440, 2960, ScreenRatio.ratio_18_9)]
    [InlineData(2960, 1440, ScreenRatio.ratio_18_9)]
    [InlineData(1536, 2048, ScreenRatio.ratio_4_3)]
    [InlineData(1000, 1900, ScreenRatio.ratio_18_9)]
    [InlineData(1000, 1700, ScreenRatio.ratio_16_9)]
    public void TheScreenRatioIsTheLongSideOverTheShortSide(int width, int height, ScreenRatio expected)
    {
        var manager = new DeviceManagerImpl("Pixel", "FR", new Screen(width, height));

        Assert.Equal(expected, manager.GetScreenRatio());
        Assert.Equal(width > height, manager.IsLandscape());
    }

    /// <summary>
    /// Both limits belong to the lower class: 200 is still Poor and 201 Average, 400 is still
    /// Average and 401 Good.
    /// </summary>
    [Theory]
    [InlineData(0, ScreenQuality.Poor)]
    [InlineData(200, ScreenQuality.Poor)]
    [InlineData(201, ScreenQuality.Average)]
    [InlineData(400, ScreenQuality.Average)]
    [InlineData(401, ScreenQuality.Good)]
    public void TheScreenQualityFollowsTheDotsPerInch(float dotsPerInch, ScreenQuality expected) =>
        Assert.Equal(expected, DeviceManagerImpl.QualityOf(dotsPerInch));

    /// <summary>
    /// An empty locale falls back to the system country, upper-cased, so "cn" gives CN. A
    /// configured locale wins even without a region: "en" gives an empty code although the system
    /// says DE. The script in "zh-Hans-CN" and the encoding in "fr_FR.UTF-8" are skipped. A code
    /// without a known country, empty or 419, gets the name United States.
    /// </summary>
    [Theory]
    [InlineData("", "", "", "United States", CountryDistribution.WorldWide)]
    [InlineData("", "cn", "CN", "China", CountryDistribution.China)]
    [InlineData("", "FR", "FR", "France", CountryDistribution.WorldWide)]
    [InlineData("fr_FR.UTF-8", "US", "FR", "France", CountryDistribution.WorldWide)]
    [InlineData("zh-Hans-CN", "", "CN", "China", CountryDistribution.China)]
    [InlineData("en", "DE", "", "United States", CountryDistribution.WorldWide)]
    [InlineData("es-419", "", "419", "United States", CountryDistribution.WorldWide)]
    public void TheCountryComesFromTheConfiguredLocaleElseTheSystemOne(
        string locale, string systemCountry, string code, string name, CountryDistribution distribution)
    {
        Install($$"""{ "locale": "{{locale}}" }""", new DeviceFacts { Model = "Tablet 7", CountryCode = systemCountry });

        var manager = new DeviceModule(new Screen(1280, 720)).ProvideDeviceManager();
        var market = MarketDistribution(manager);

        Assert.Equal("Tablet 7", manager.GetDeviceType());
        Assert.Equal(code, manager.GetDeviceCountryCode());
        Assert.Equal(name, manager.GetDeviceCountryName());
        Assert.Equal(distribution, market.GetCountryDistribution());
        // The store is Google in every row, so the country changes the country distribution alone.
        Assert.Equal(StoreDistribution.Google, market.GetStoreDistribution());
    }

    /// <summary>
    /// The lower-case "editor" is accepted, and the editor still reports Android as its device
    /// target.
    /// </summary>
    [Theory]
    [InlineData("{}", RuntimeType.Android, DeviceTarget.Android, false)]
    [InlineData("""{ "runtimeType": "editor" }""", RuntimeType.Editor, DeviceTarget.Android, true)]
    public void TheDesktopRunsAsTheAndroidBuildUnlessTheEditorIsConfigured(string settings, RuntimeType runtime, DeviceTarget target, bool editor)
    {
        Install(settings, new DeviceFacts());
        var manager = new DeviceModule(new Screen(1280, 720)).ProvideDeviceManager();

        Assert.Equal(runtime, manager.GetRuntimeType());
        Assert.Equal(target, manager.GetDeviceTarget());
        Assert.Equal(editor, manager.IsEditor());
        Assert.False(manager.IsDevelopmentBuild());
        // The result is not needed: the call checks that Init accepts the Google store under both
        // runtimes without throwing.
        MarketDistribution(manager);
    }

    /// <summary>
    /// The store is Google here, which fits neither Ios nor NotSupported.
    /// </summary>
    [Theory]
    [InlineData("Ios")]
    [InlineData("NotSupported")]
    public void AStoreThatDoesNotFitTheRuntimeStopsStartUp(string runtime)
    {
        Install($$"""{ "runtimeType": "{{runtime}}" }""", new DeviceFacts());
        var errors = new List<string>();
        void Listen(LogLevel level, string message)
        {
            // Keeps errors alone, so other log lines cannot disturb the exact comparison below.
            if (level == LogLevel.Error)
            {
                errors.Add(message);
            }
        }

        Log.Written += Listen;
        try
        {
            var manager = new DeviceModule(new Screen(1280, 720)).ProvideDeviceManager();
            var failure = Assert.Throws<InvalidOperationException>(() => MarketDistribution(manager));
            Assert.StartsWith("Impossible runTime type and storeDistribution.", failure.Message);
            // The failure must be logged as an error exactly once, with the same text as the
            // exception.
            Assert.Equal([failure.Message], errors);
        }
        finally
        {
            Log.Written -= Listen;
        }
    }

    [Theory]
    [InlineData(RuntimeType.Android, true, false)]
    [InlineData(RuntimeType.Ios, false, true)]
    [InlineData(RuntimeType.Editor, true, true)]
    [InlineData(RuntimeType.NotSupported, false, false)]
    public void EachStoreFitsItsOwnPlatformAndTheEditor(RuntimeType runtime, bool google, bool apple)
    {
        Assert.Equal(google, MarketDistributionBehaviour.Fits(runtime, StoreDistribution.Google));
        Assert.Equal(apple, MarketDistributionBehaviour.Fits(runtime, StoreDistribution.Apple));
        // An undefined store value is refused with an exception under every runtime, not answered
        // with false.
        Assert.Throws<ArgumentOutOfRangeException>(() => MarketDistributionBehaviour.Fits(runtime, (StoreDistribution)7));
    }

    [Fact]
    public void AMisspelledRuntimeTypeIsNamedInItsError()
    {
        Install("""{ "runtimeType": "Androd" }""", new DeviceFacts());
        var manager = new DeviceModule(new Screen(1280, 720)).ProvideDeviceManager();

        // The manager is built without complaint; the bad setting surfaces only when the runtime
        // type is asked for, and the message quotes it.
        Assert.Contains("\"Androd\"", Assert.Throws<FormatException>(() => manager.GetRuntimeType()).Message);
    }

    private void Install(string settings, DeviceFacts device) =>
        EngineApp.Install(new EngineApp(_app.DataPath, _app.DataPath) { Settings = AppSettings.FromJson(settings), Device = device });

    /// <summary>
    /// Init reads the runtime from the manager and throws when the store does not fit, and that
    /// exception passes through this helper to the calling test.
    /// </summary>
    private static MarketDistributionBehaviour MarketDistribution(DeviceManager manager)
    {
        var market = new SceneObject("Market").AddComponent(new MarketDistributionBehaviour());
        market.Init(manager);
        return market;
    }
}
