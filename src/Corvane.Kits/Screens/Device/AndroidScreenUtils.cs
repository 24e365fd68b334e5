using Brolt.Kit.BaseKit;
using Brolt.Kit.BaseKit.Devices;
using Corvane.Engine.Core;

namespace Brolt.Kit.DynamicView;

/// <summary>The device family the screen server and the packages know the screen by.</summary>
public static class AndroidScreenUtils
{
    public const string Family16x9 = "android_16_9";
    public const string Family4x3 = "android_4_3";
    public const string Family18x9 = "android_18_9";

    /// <summary>Asked anew at every call, so that a resized window gets its new family.</summary>
    public static string GetAndroidDeviceFamily() =>
        ScreenRatio() switch
        {
            Brolt.Kit.BaseKit.ScreenRatio.ratio_4_3 => Family4x3,
            Brolt.Kit.BaseKit.ScreenRatio.ratio_18_9 => Family18x9,
            _ => Family16x9,
        };

    /// <summary>The Android member of the file for the device's screen ratio; the size given is not looked at.</summary>
    public static DeviceDescription? GetAndroidDeviceDescriptionFileForScreenSize(DescriptionFile descriptionFile, int width, int height) =>
        ScreenRatio() switch
        {
            Brolt.Kit.BaseKit.ScreenRatio.ratio_4_3 => descriptionFile.android_4_3,
            Brolt.Kit.BaseKit.ScreenRatio.ratio_18_9 => descriptionFile.android_18_9,
            _ => descriptionFile.android_16_9,
        };

    private static ScreenRatio ScreenRatio() => new DeviceModule(EngineApp.Current.Screen).ProvideDeviceManager().GetScreenRatio();
}
