using SkiaSharp;

namespace Brolt.Kit.DynamicView;

/// <summary>An asset image in one of three content modes, tinted.</summary>
public sealed class ImageView : View
{
    public override bool Setup(ViewDescription description, ViewElements elements, AssetsHelper assets, int slideIndex)
    {
        base.Setup(description, elements, assets, slideIndex);
        var parameters = description.ViewParameters!;
        var alpha = Math.Clamp(Group.Alpha, 0, 1);
        Image.Material = new ViewMaterial(ChooseShader(elements, description.Text("contentMode"), parameters.CornerRadius))
        {
            CornerRadiusPercentage = parameters.CornerRadius > 0 ? parameters.CornerRadius : 0,
            TintColor = HtmlColor.TryParse(description.Text("tintColor"), out var tint) && description.Has("tintColor")
                ? tint.WithAlpha((byte)(tint.Alpha * alpha))
                : SKColors.White.WithAlpha((byte)(alpha * 255)),
            BorderColor = Material.BorderColor,
            BorderWidth = Material.BorderWidth,
            MainTex = assets.getImageByName(description.Text("imageName")),
        };
        return true;
    }
}
