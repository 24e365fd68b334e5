/*
 * Checks the small helpers that views rely on: easing curves, shader choice, picking a device
 * description, the corner mask's aspect ratio and the per-platform configuration. The tests share
 * no fields. Those that need a screen build their own app state and headless host, which must stay
 * alive until the assertions are done.
 */
using System.Numerics;
using Brolt.Kit.BaseKit;
using Brolt.Kit.DynamicView;
using Corvane.Engine.Hosting;
using Corvane.Engine.Scenes;

namespace Corvane.Kits.Tests.Screens;

[Collection(AppState.Collection)]
public sealed class ViewHelperTests
{
    /// <summary>
    /// Each row holds a curve, an input and the value worked out by hand. The cubic ease-in at 0.5
    /// gives 0.5³ = 0.125, and the ease-out mirrors it as 1 - 0.125 = 0.875. The circular curve
    /// uses 0.6 because 1 - √(1 - 0.36) = 1 - 0.8 comes out as a round 0.2.
    /// </summary>
    public static TheoryData<Func<float, float>, float, float> Curves => new()
    {
        { EasingUtils.EaseInCube, 0.5f, 0.125f },
        { EasingUtils.EaseOutCube, 0.5f, 0.875f },
        { EasingUtils.EaseInQuart, 0.5f, 0.0625f },
        { EasingUtils.EaseOutQuart, 0.5f, 0.9375f },
        { EasingUtils.EaseInSine, 0.5f, 1 - MathF.Cos(MathF.PI / 4) },
        { EasingUtils.EaseInCirc, 0.6f, 0.2f },
    };

    [Theory]
    [MemberData(nameof(Curves))]
    public void EveryCurveRunsFromZeroToOneThroughItsOwnMiddle(Func<float, float> curve, float t, float expected)
    {
        Assert.Equal(0f, curve(0), 5);
        Assert.Equal(1f, curve(1), 5);
        Assert.Equal(expected, curve(t), 5);
    }

    /// <summary>
    /// A radius above zero selects the rounded variant of the same mode, and a null content mode
    /// falls back to plain fill.
    /// </summary>
    [Theory]
    [InlineData("scaleAspectFit", 0.2f, "RoundedAspectFit")]
    [InlineData("scaleAspectFit", 0f, "AspectFit")]
    [InlineData("scaleAspectFill", 0.5f, "RoundedAspectFill")]
    [InlineData("scaleAspectFill", 0f, "AspectFill")]
    [InlineData("scaleToFill", 0.5f, "RoundedFill")]
    [InlineData(null, 0f, "Fill")]
    public void TheContentModeAndTheRadiusChooseTheShader(string? contentMode, float radius, string shader) =>
        Assert.Equal(shader, View.ChooseShader(ViewElements.CreateDefault(), contentMode, radius).Name);

    [Theory]
    [InlineData(1080, 1920, "16:9")]
    [InlineData(1536, 2048, "4:3")]
    [InlineData(1440, 2960, "18:9")]
    public void TheAndroidDescriptionIsPickedByTheScreenRatioWhateverSizeIsGiven(int width, int height, string family)
    {
        using var app = new AppState();
        using var host = new HeadlessHost(width, height);
        var file = new DescriptionFile { android_16_9 = new DeviceDescription(), android_4_3 = new DeviceDescription(), android_18_9 = new DeviceDescription() };
        var expected = family switch
        {
            "16:9" => file.android_16_9,
            "4:3" => file.android_4_3,
            _ => file.android_18_9,
        };

        // The size passed is 1 by 1, a ratio that fits none of the three families, so the right
        // answer can come only from the host's screen: 1920 / 1080 ≈ 1.78 is 16:9. The
        // descriptions are all freshly constructed, which is why identity is compared and not
        // content.
        Assert.Same(expected, AndroidScreenUtils.GetAndroidDeviceDescriptionFileForScreenSize(file, 1, 1));
    }

    [Fact]
    public void TheCornerMaskTellsTheMaterialItsRectangleShapeAsTheRectangleResizes()
    {
        using var app = new AppState();
        using var host = new HeadlessHost();
        host.World.RegisterScene("Masks", _ => { });
        var scene = host.World.LoadScene("Masks");
        var view = new SceneObject("Rounded", scene.CreateObject("Screen"));
        view.Layout.Place(Vector2.Zero, new Vector2(400, 100));
        var material = new ViewMaterial(ViewElements.CreateDefault().cornerRadiusFillShader);
        view.AddComponent(new ViewImage { Material = material });
        view.AddComponent<CornerRadiusMask>();
        // The ratio is read after a step, once the mask has had a frame to pass it on: 400 / 100 =
        // 4 here, then 300 / 600 = 0.5 after the resize.
        host.Step();
        Assert.Equal(4f, material.AspectRatio);

        view.Layout.SizeDelta = new Vector2(300, 600);
        host.Step();
        Assert.Equal(0.5f, material.AspectRatio);
    }

    [Fact]
    public void TheAuthoredConfigurationGivesEachPlatformItsOwnPackageAndTheKitDefaults()
    {
        var authored = new DynamicScreenPublicConfig { x_app_id = "app", DefaultZipAndroid = "android-zip", DefaultZipIos = "ios-zip" };

        var android = authored.ToInternalConfig(RuntimeType.Android);
        var ios = authored.ToInternalConfig(RuntimeType.Ios);

        Assert.Equal(("app", "android-zip", 10f, 2, true), (android.x_app_id, android.DefaultZip, android.RequestTimeout, android.NbOfRequestRetries, android.UseAndroidVideos));
        Assert.Equal("ios-zip", ios.DefaultZip);
    }
}
