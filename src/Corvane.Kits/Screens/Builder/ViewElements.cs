using Corvane.Engine.Core;
using Corvane.Engine.Scenes;
using SkiaSharp;

namespace Brolt.Kit.DynamicView;

/// <summary>The shaders, templates, textures and fonts screens are built with.</summary>
public sealed class ViewElements
{
    public ViewShader cornerRadiusAspectFillShader { get; init; } = new("RoundedAspectFill", ContentMode.AspectFill, true);

    public ViewShader cornerRadiusAspectFitShader { get; init; } = new("RoundedAspectFit", ContentMode.AspectFit, true);

    public ViewShader cornerRadiusFillShader { get; init; } = new("RoundedFill", ContentMode.Fill, true);

    public ViewShader aspectFillShader { get; init; } = new("AspectFill", ContentMode.AspectFill, false);

    public ViewShader aspectFitShader { get; init; } = new("AspectFit", ContentMode.AspectFit, false);

    public ViewShader fillShader { get; init; } = new("Fill", ContentMode.Fill, false);

    public required Func<SceneObject> rootElement { get; init; }

    public required Func<SceneObject> textElement { get; init; }

    public required Func<SceneObject> textFieldElement { get; init; }

    public required Func<SceneObject> viewElement { get; init; }

    public required Func<SceneObject> customElement { get; init; }

    public required Func<SceneObject> imageElement { get; init; }

    public required Func<SceneObject> slideIndicatorElement { get; init; }

    public required Func<SceneObject> buttonElement { get; init; }

    public required Func<SceneObject> videoElement { get; init; }

    public required Func<SceneObject> checkboxElement { get; init; }

    public SKImage? appleSignInTexture { get; init; }

    public SKImage? FBSignInTexture { get; init; }

    public SKTypeface? iOSSystemBlackFont { get; init; }

    public SKTypeface? iOSSystemBoldFont { get; init; }

    public SKTypeface? iOSSystemHeavyFont { get; init; }

    public SKTypeface? iOSSystemLightFont { get; init; }

    public SKTypeface? iOSSystemMediumFont { get; init; }

    public SKTypeface? iOSSystemRegularFont { get; init; }

    public SKTypeface? iOSSystemSemiboldFont { get; init; }

    public SKTypeface? iOSSystemThinFont { get; init; }

    public SKTypeface? iOSSystemUltralightFont { get; init; }

    /// <summary>The kit's own templates over the packaged typefaces, by weight.</summary>
    public static ViewElements CreateDefault() => new()
    {
        rootElement = ScreenTemplates.Root,
        textElement = ScreenTemplates.Text,
        textFieldElement = ScreenTemplates.TextField,
        viewElement = ScreenTemplates.Plain<View>,
        customElement = ScreenTemplates.Plain<CustomView>,
        imageElement = ScreenTemplates.Image,
        slideIndicatorElement = ScreenTemplates.Plain<SlideIndicatorView>,
        buttonElement = ScreenTemplates.Button,
        videoElement = ScreenTemplates.Video,
        checkboxElement = ScreenTemplates.Checkbox,
        appleSignInTexture = SignInArt.Badge(SignInArt.Glyph.Key),
        FBSignInTexture = SignInArt.Badge(SignInArt.Glyph.People),
        // The game's one family, so that a designed screen reads like the rest of the game: heavy weights bold.
        iOSSystemBlackFont = EngineApp.Current.Fonts.Bold,
        iOSSystemBoldFont = EngineApp.Current.Fonts.Bold,
        iOSSystemHeavyFont = EngineApp.Current.Fonts.Bold,
        iOSSystemLightFont = EngineApp.Current.Fonts.Regular,
        iOSSystemMediumFont = EngineApp.Current.Fonts.Regular,
        iOSSystemRegularFont = EngineApp.Current.Fonts.Regular,
        iOSSystemSemiboldFont = EngineApp.Current.Fonts.Bold,
        iOSSystemThinFont = EngineApp.Current.Fonts.Regular,
        iOSSystemUltralightFont = EngineApp.Current.Fonts.Regular,
    };

    /// <summary>The system font of a weight name, or null for a name that is none of the nine.</summary>
    public SKTypeface? FontOfWeight(string? weight) => weight switch
    {
        "black" => iOSSystemBlackFont,
        "bold" => iOSSystemBoldFont,
        "heavy" => iOSSystemHeavyFont,
        "light" => iOSSystemLightFont,
        "medium" => iOSSystemMediumFont,
        "regular" => iOSSystemRegularFont,
        "semibold" => iOSSystemSemiboldFont,
        "thin" => iOSSystemThinFont,
        "ultralight" => iOSSystemUltralightFont,
        _ => null,
    } ?? (IsWeight(weight) ? EngineApp.Current.Fonts.Get(weight is "black" or "bold" or "heavy" or "semibold") : null);

    private static bool IsWeight(string? weight) =>
        weight is "black" or "bold" or "heavy" or "light" or "medium" or "regular" or "semibold" or "thin" or "ultralight";
}
