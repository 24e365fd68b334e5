using Brolt.Kit.BaseKit.Devices;
using Corvane.Engine.Core;
using Corvane.Engine.Scenes;

namespace Brolt.Kit.BaseKit.MarketDistributions;

/// <summary>The market distribution: the build's store, checked against the runtime, and the device's country.</summary>
public sealed class MarketDistributionBehaviour : SceneComponent, MarketDistributionProvider
{
    public const string ChinaCountryCode = "CN";

    private const string MismatchMessage =
        "Impossible runTime type and storeDistribution. Please do not forget to set thedrop down in the ApplicationGraph > StoreDistributionBehaviour";

    private DeviceManager? _deviceManager;

    public StoreDistribution distribution => StoreDistributionHandler.current;

    /// <summary>Keeps the device manager and stops the app when the build's store does not fit the runtime.</summary>
    public void Init(DeviceManager deviceManager)
    {
        _deviceManager = deviceManager;
        if (!Fits(deviceManager.GetRuntimeType(), distribution))
        {
            Log.Error(MismatchMessage);
            throw new InvalidOperationException(MismatchMessage);
        }
    }

    public StoreDistribution GetStoreDistribution() => distribution;

    public CountryDistribution GetCountryDistribution()
    {
        var deviceManager = _deviceManager ?? throw new InvalidOperationException("The market distribution is asked before Init.");
        return deviceManager.GetDeviceCountryCode() == ChinaCountryCode ? CountryDistribution.China : CountryDistribution.WorldWide;
    }

    /// <summary>A store fits its own platform; the editor runs either, an unsupported runtime neither.</summary>
    internal static bool Fits(RuntimeType runtimeType, StoreDistribution storeDistribution)
    {
        if (!Enum.IsDefined(storeDistribution))
        {
            throw new ArgumentOutOfRangeException(nameof(storeDistribution), storeDistribution, null);
        }

        return runtimeType switch
        {
            RuntimeType.Android => storeDistribution == StoreDistribution.Google,
            RuntimeType.Ios => storeDistribution == StoreDistribution.Apple,
            RuntimeType.Editor => true,
            RuntimeType.NotSupported => false,
            _ => throw new ArgumentOutOfRangeException(nameof(runtimeType), runtimeType, null),
        };
    }
}
