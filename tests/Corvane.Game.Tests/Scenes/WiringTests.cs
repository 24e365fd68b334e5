/*
 * Starts the whole app and checks that parts built separately hold the same objects: the ads
 * wrappers, the loader and the main camera. Two tests stop at the onboarding, so they start the
 * harness as not onboarded, while the camera test goes on to free mode and opens the guitar
 * picker. Reference equality is used where a second, equal-looking instance would break the link.
 */
using Brolt.Guitar.Configuration;
using Brolt.Kit.DynamicView;
using Corvane.Engine.Rendering;
using Corvane.Engine.Ui;
using GuitarApplication;
using InGame;

namespace Corvane.Game.Tests.Scenes;

[Collection(AppState.Collection)]
public class WiringTests
{
    /// <summary>The screens glue stands on the app's ads and drives the graph's loader while the onboarding opens.</summary>
    [Fact]
    public void TheScreensGlueIsBuiltOverTheAppsAdsAndShowsTheGraphsLoader()
    {
        using var app = new AppHarness(onboarded: false);
        var addOn = ApplicationGraph.GetDynamicScreenHelperAddOn()!;
        Assert.Same(ApplicationGraph.GetExternalAdsWrapper(), addOn.ExternalAdsWrapper);
        Assert.Same(ApplicationGraph.GetInHouseAdsManager(), addOn.InHouseAdsManager);

        var loader = ApplicationGraph.Get()._loader!;
        var loaderSeen = false;
        Assert.True(app.Host.RunUntilReal(
            () =>
            {
                // The loader shows only for a while, so each poll adds to the flag and a later
                // hidden state cannot clear it. It counts only while the view stack is empty,
                // before the onboarding is up.
                loaderSeen |= loader.ActiveSelf && DynamicViewSceneManager.Instance?.ViewStack.Count == 0;
                return DynamicViewSceneManager.Instance?.ViewStack is [{ Name: "Onboarding" }];
            },
            30));
        Assert.True(loaderSeen);
        // Once the onboarding is open the loader has to go away within the limit, not merely have
        // been seen.
        Assert.True(app.Host.RunUntil(() => !loader.ActiveSelf, 2));
    }

    /// <summary>The onboarding's images and videos keep their material told the shape of their rectangle.</summary>
    [Fact]
    public void TheOnboardingsPicturesFitTheirMaterialToTheirShape()
    {
        using var app = new AppHarness(onboarded: false);
        Assert.True(app.Host.RunUntilReal(() => DynamicViewSceneManager.Instance?.ViewStack is [{ Name: "Onboarding" }], 30));
        app.Host.RunSeconds(1);

        var masks = new List<CornerRadiusMask>();
        foreach (var root in app.Host.World.Roots)
        {
            root.GetComponentsInChildren(masks);
        }

        // Hidden masks are left out, and so are those without height, which would make the ratio
        // below a division by zero.
        var shown = masks.Where(m => m.Object.ActiveInHierarchy && m._rectTransform!.Size.Y > 0).ToList();
        Assert.NotEmpty(shown);
        // Width over height to three decimals: a 300 by 200 rectangle must give its material 1.5.
        Assert.All(shown, m => Assert.Equal(m._rectTransform!.Size.X / m._rectTransform.Size.Y, m._viewMaterial!.AspectRatio, 3));
        // At least one picture must not be square; otherwise a ratio stuck at 1 could pass the
        // check above.
        Assert.Contains(shown, m => Math.Abs(m._viewMaterial!.AspectRatio - 1) > 0.01f);
    }

    /// <summary>The picker and the song layout's screen size both read the main scene's camera.</summary>
    [Fact]
    public void TheGuitarPickerDrawsOnTheMainScenesCamera()
    {
        using var app = new AppHarness();
        Assert.True(app.LaunchToFreeMode());
        Assert.Same(app.Root("MainCamera")!.GetComponent<Camera>(), Camera.main);
        // The height comes first in this pair: 10.8 by 19.2 units, a 16:9 screen.
        Assert.Equal((10.8f, 19.2f), (GameSceneLayout.ScreenHeight, GameSceneLayout.ScreenWidth));
        Assert.True(app.Host.TapObject(app.Root("FreeMode")!.Find("GuitarButton")!));
        app.Host.RunFrames(2);

        var picker = app.Root("GuitarConfigurationScreen")!;
        Assert.True(picker.GetComponent<GuitarConfigurationScreen>()!.IsShown);
        Assert.Same(app.Root("MainCamera")!.GetComponent<Camera>(), picker.GetComponent<Canvas>()!.WorldCamera);
        Assert.True(app.Host.TapText("Done"));
    }
}
