using BroltKits.BaseAds;
using BroltKits.BaseAds.Module;
using Corvane.Engine.Core;
using Corvane.Engine.Hosting;
using Corvane.Engine.Scenes;
using Corvane.Platform.Ads;

namespace Corvane.Kits.Tests.Ads;

/// <summary>
/// The mediation wrapper over the real stand-in service, in a fresh app on the headless host's stepped clock.
/// Every ad event is recorded. A relaunch keeps the data folder, as the next start of the game finds it.
/// </summary>
internal sealed class MedixWorld : IDisposable
{
    public const string Interstitial = "interstitial";
    public const string Rewarded = "rewarded";
    public const string Banner = "banner";
    public const string InterstitialId = "0123456789abcdef0123456789abcdef";
    public const string RewardedId = "fedcba9876543210fedcba9876543210";
    public const string BannerId = "00112233445566778899aabbccddeeff";

    private readonly string _adsSettings;

    public MedixWorld(string adsSettings = "{}", string? dataPath = null)
    {
        DataPath = dataPath ?? Directory.CreateTempSubdirectory("corvane-medix-test-").FullName;
        _adsSettings = adsSettings;
        EngineApp.Install(new EngineApp(DataPath, Path.Combine(DataPath, "assets"))
        {
            Settings = AppSettings.FromJson("{\"ads\": " + adsSettings + "}"),
            OpenUrl = OpenedUrls.Add,
        });
        Host = new HeadlessHost(1280, 720);
        Host.World.RegisterScene("Ads", _ => { });
        Scene = Host.World.LoadScene("Ads");
        Root = Scene.CreateObject("Root");
        Wrapper = AdsModule.CreateMedixWrapper(Root);
        Wrapper.OnEventSent += (type, value) => Events.Add((type, value));
    }

    public string DataPath { get; }

    public HeadlessHost Host { get; }

    public Scene Scene { get; }

    public SceneObject Root { get; }

    public BroltMedixWrapper Wrapper { get; }

    public MedixSdk Sdk => Wrapper.Sdk;

    public List<(string Type, string Value)> Events { get; } = [];

    public List<string> OpenedUrls { get; } = [];

    public static AdsPlacementContainer Placements(bool banner = false)
    {
        var list = new List<AdsPlacement>
        {
            new(Interstitial, InterstitialId, "ios-i", PlacementType.Interstitial),
            new(Rewarded, RewardedId, "ios-r", PlacementType.RewardVideo),
        };
        if (banner)
        {
            list.Add(new AdsPlacement(Banner, BannerId, "ios-b", PlacementType.Banner));
        }

        return new AdsPlacementContainer(list);
    }

    /// <summary>Starts the wrapper and steps until the service reports itself ready.</summary>
    public void Start(AdsPlacementContainer? placements = null, bool debug = false)
    {
        Wrapper.Initialize(placements ?? Placements(), "sdk-key", debug);
        Assert.True(Host.RunUntil(Wrapper.MedixIsInitialized, 5));
    }

    public MedixWorld Relaunch()
    {
        Host.Dispose();
        return new MedixWorld(_adsSettings, DataPath);
    }

    /// <summary>The full-screen ad or dialog on screen, if any.</summary>
    public SceneObject? Overlay(string name) => Host.World.Persistent.FindRoot("MedixOverlay")?.Find(name);

    public void Dispose()
    {
        Host.Dispose();
        if (Directory.Exists(DataPath))
        {
            Directory.Delete(DataPath, recursive: true);
        }
    }
}
