using Corvane.Engine.Core;

namespace Brolt.Guitar.Quality;

/// <summary>
/// The quality in force: the player's stored choice, else what the device's memory allows.
/// Normal runs the engine's level 1 at 60 frames a second with blurred popups; Low level 0 at 50, unblurred.
/// </summary>
public sealed class QualityManager : IQualityManager
{
    private readonly IQualityStorage _qualityStorage;
    private QualityOption _qualityOption;

    public QualityManager(IQualityStorage qualityStorage)
    {
        _qualityStorage = qualityStorage ?? throw new ArgumentNullException(nameof(qualityStorage), "Object is null");
        _qualityOption = _qualityStorage.ReadOverridenQualityOption() ?? DefaultOption(EngineApp.Current.Device);
        Apply(_qualityOption);
    }

    public QualityOption GetQualityOption() => _qualityOption;

    public void SetQualityOption(QualityOption qualityOption)
    {
        if (qualityOption == _qualityOption)
        {
            return;
        }

        _qualityOption = qualityOption;
        _qualityStorage.WriteOverridenQualityOption(qualityOption);
        Apply(qualityOption);
    }

    /// <summary>Normal with 1000 MB of memory or more and over 256 MB of graphics memory; Low otherwise.</summary>
    public static QualityOption DefaultOption(DeviceFacts device) =>
        device.SystemMemoryMegabytes >= 1000 && device.GraphicsMemoryMegabytes > 256 ? QualityOption.Normal : QualityOption.Low;

    private static void Apply(QualityOption option)
    {
        var app = EngineApp.Current;
        app.QualityLevel = option == QualityOption.Normal ? 1 : 0;
        app.TargetFrameRate = option == QualityOption.Normal ? 60 : 50;
    }
}
