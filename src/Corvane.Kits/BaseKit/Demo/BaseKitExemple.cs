using Brolt.Kit.BaseKit.Devices;
using Brolt.Kit.BaseKit.MarketDistributions;
using Corvane.Engine.Core;
using Corvane.Engine.Scenes;

namespace Brolt.Kit.BaseKit;

/// <summary>Shows the base kit's device facts, installation id and market distribution in the log; no part of the app's flow.</summary>
public sealed class BaseKitExemple : SceneComponent
{
    protected override void OnCreate()
    {
        var deviceManager = new DeviceManagerImpl("test", "FR", World.Screen);
        var installationIdProvider = new InstallationIdProvider();
        var marketDistribution = GetComponent<MarketDistributionBehaviour>() ?? Object.AddComponent<MarketDistributionBehaviour>();
        marketDistribution.Init(deviceManager);

        Log.Debug("Screen ratio : " + deviceManager.GetScreenRatio());
        Log.Debug("installation id : " + installationIdProvider.GetInstallationId());
        Log.Debug("build Target " + deviceManager.GetDeviceTarget());
    }
}
