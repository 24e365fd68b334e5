using Brolt.Kit.BaseKit.Devices;
using Brolt.Kit.BaseKit.MarketDistributions;
using GuitarApplication;
using Utils;

namespace LaunchFlow;

/// <summary>Initialises the dynamic screens kit with the project id and server key of the distribution and platform.</summary>
public sealed class InitDynamicViewStep
{
    public const string ProjectId = "corvane";
    public const string ProjectIdChina = "corvane-china";

    private readonly DeviceManager _deviceManager;
    private readonly MarketDistributionProvider _marketDistribution;
    private readonly DynamicScreenHelper _dynamicScreenHelper;

    public InitDynamicViewStep(DeviceManager deviceManager, MarketDistributionProvider marketDistribution, DynamicScreenHelper dynamicScreenHelper)
    {
        Precondition.CheckNotNull(deviceManager);
        Precondition.CheckNotNull(marketDistribution);
        Precondition.CheckNotNull(dynamicScreenHelper);
        _deviceManager = deviceManager;
        _marketDistribution = marketDistribution;
        _dynamicScreenHelper = dynamicScreenHelper;
    }

    /// <param name="callback">Runs once, when the kit has ended its synchronisation or its time-out has passed.</param>
    public void RunStep(Action? callback)
    {
        var android = _deviceManager.GetDeviceTarget() == DeviceTarget.Android;
        var worldwide = _marketDistribution.GetCountryDistribution() != CountryDistribution.China;
        _dynamicScreenHelper.Initialize(worldwide ? ProjectId : ProjectIdChina, ApplicationGraph.ChooseAppKey(android, worldwide), callback);
    }
}
