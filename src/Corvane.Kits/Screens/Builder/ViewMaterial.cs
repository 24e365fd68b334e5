using SkiaSharp;

namespace Brolt.Kit.DynamicView;

/// <summary>
/// The drawing state of one view: the shader and its properties "_MainTex", "_TintColor",
/// "_Cornerradiuspercentage", "_BorderColor", "_BorderWidth" and "_AspectRatio".
/// </summary>
public sealed class ViewMaterial(ViewShader shader)
{
    public ViewShader Shader { get; } = shader;

    /// <summary>"_MainTex": the texture drawn in the view, or none.</summary>
    public SKImage? MainTex { get; set; }

    /// <summary>"_TintColor": multiplied into the texture; transparent hides it.</summary>
    public SKColor TintColor { get; set; } = SKColors.White;

    /// <summary>"_Cornerradiuspercentage": 1 rounds the shorter sides fully.</summary>
    public float CornerRadiusPercentage { get; set; }

    /// <summary>"_BorderColor".</summary>
    public SKColor BorderColor { get; set; } = SKColors.Transparent;

    /// <summary>"_BorderWidth": a fraction of the rectangle's shorter side.</summary>
    public float BorderWidth { get; set; }

    /// <summary>"_AspectRatio": width over height of the rectangle the material was last fitted to.</summary>
    public float AspectRatio { get; set; } = 1;

    /// <summary>A screen's or a slide's backdrop: the named image filling it, or nothing but its colour.</summary>
    public static ViewMaterial Backdrop(ViewElements elements, AssetsHelper assets, string? imageName)
    {
        var material = new ViewMaterial(elements.aspectFillShader) { TintColor = SKColors.Transparent };
        if (!string.IsNullOrEmpty(imageName) && assets.getImageByName(imageName) is { } image)
        {
            material.MainTex = image;
            material.TintColor = SKColors.White;
        }

        return material;
    }
}
