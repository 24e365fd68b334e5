using System.Collections;
using Corvane.Engine.Core;
using Corvane.Engine.Routines;
using Corvane.Engine.Scenes;

namespace Corvane.Platform.Ads;

/// <summary>
/// Our stand-in for the ad mediation service: it starts, fills requests from our own house ads after a delay,
/// lets them expire, shows them full screen or as banners above everything, and asks for consent where the
/// region wants it. It contacts nobody. Every notification is raised on the main thread, inside a frame.
/// </summary>
public sealed class MedixSdk
{
    public const string SdkVersion = "5.15.0";

    /// <summary>The network that serves every ad here: our own house ads.</summary>
    public const string HouseNetwork = "house";

    /// <summary>The scene object the plugin's messages are addressed to.</summary>
    public const string PluginMessageTarget = "MedixWrapper";

    private readonly World _world;
    private readonly Random _fill;
    private MedixOverlay? _overlay;
    private bool _starting;
    private int _nextCreative;

    /// <param name="world">Where the ads are drawn and the service's timers run.</param>
    public MedixSdk(World world, MedixSettings? settings = null)
    {
        _world = world;
        Settings = settings ?? MedixSettings.FromApp();
        _fill = new Random(Settings.Seed);
        Consent = new MedixConsent(this);
        Interstitials = new MedixInterstitials(this);
        RewardedVideos = new MedixRewardedVideos(this);
        Banners = new MedixBanners(this);
    }

    public MedixSettings Settings { get; }

    public MedixConsent Consent { get; }

    public MedixInterstitials Interstitials { get; }

    public MedixRewardedVideos RewardedVideos { get; }

    public MedixBanners Banners { get; }

    public bool IsInitialized { get; private set; }

    public MedixLogLevel LogLevel { get; private set; } = MedixLogLevel.Info;

    /// <summary>The configuration the service was started with, once started.</summary>
    public MedixSdkConfiguration? Configuration { get; private set; }

    /// <summary>Raised once, with the configuration's ad unit id, when the service is ready.</summary>
    public event Action<string>? Initialized;

    /// <summary>Raised for every impression, whatever its format.</summary>
    public event Action<string, MedixImpressionData?>? ImpressionTracked;

    internal World World => _world;

    internal MedixOverlay Overlay => _overlay is { Object.IsDestroyed: false } overlay ? overlay : _overlay = MedixOverlay.Create(_world);

    /// <summary>Starts the service; <see cref="Initialized"/> follows a moment later. A second call does nothing.</summary>
    public void InitializeSdk(MedixSdkConfiguration configuration)
    {
        ArgumentNullException.ThrowIfNull(configuration);
        if (_starting)
        {
            return;
        }

        _starting = true;
        Configuration = configuration;
        LogLevel = configuration.LogLevel ?? MedixLogLevel.Info;
        Trace($"starting with ad unit {configuration.AdUnitId} and {configuration.MediatedNetworks.Count} mediated network(s)");
        Run(Start(configuration.AdUnitId));
    }

    internal void Run(IEnumerator routine) => Overlay.StartRoutine(routine);

    /// <summary>The house ads take turns, whatever the format.</summary>
    internal HouseCreative NextCreative() => HouseCreatives.All[_nextCreative++ % HouseCreatives.All.Count];

    /// <summary>Whether a request is filled, by the configured share.</summary>
#pragma warning disable CA5394 // a seeded fill rate, so that a run can be repeated
    internal bool DrawFill() => Settings.Fill >= 1 || _fill.NextDouble() < Settings.Fill;
#pragma warning restore CA5394

    internal void TrackImpression(string adUnitId, string format, HouseCreative creative)
    {
        var json = $"{{\"ad_unit_id\":\"{adUnitId}\",\"network_name\":\"{HouseNetwork}\",\"format\":\"{format}\",\"creative_id\":\"{creative.Id}\",\"revenue\":0.0,\"precision\":\"exact\"}}";
        ImpressionTracked?.Invoke(adUnitId, new MedixImpressionData(json));
    }

    /// <summary>Delivers a plugin message to the object named <see cref="PluginMessageTarget"/>, as the device's bridge does.</summary>
    internal void SendPluginMessage(string message, string argument)
    {
        foreach (var root in _world.Roots)
        {
            if (Find(root) is { } target && target.GetComponent<IPluginMessageReceiver>() is { } receiver)
            {
                receiver.OnPluginMessage(message, argument);
                return;
            }
        }
    }

    internal void Trace(string message)
    {
        if (LogLevel >= MedixLogLevel.Debug)
        {
            Log.Debug("medix: " + message);
        }
    }

    private static SceneObject? Find(SceneObject node)
    {
        if (!node.ActiveSelf)
        {
            return null;
        }

        if (node.Name == PluginMessageTarget)
        {
            return node;
        }

        foreach (var child in node.Children)
        {
            if (Find(child) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    private IEnumerator Start(string adUnitId)
    {
        yield return new WaitRealSeconds(0.25);
        Consent.ApplyDeviceLimits();
        IsInitialized = true;
        Trace("initialised");
        Initialized?.Invoke(adUnitId);
    }
}
