using Corvane.Engine.Ui;
using SkiaSharp;

namespace Brolt.Kit.DynamicView;

/// <summary>The terms-acceptance checkbox, drawn with its two images; checked means accepted.</summary>
public sealed class CheckboxView : View
{
    /// <summary>What a checkbox stands for: every one is the terms checkbox.</summary>
    public enum Type
    {
        gdpr = 0,
    }

    private SKImage? _texOn;
    private SKImage? _texOff;

    public Type type { get; private set; } = Type.gdpr;

    public Toggle Toggle => GetComponent<Toggle>()!;

    public override bool Setup(ViewDescription description, ViewElements elements, AssetsHelper assets, int slideIndex)
    {
        base.Setup(description, elements, assets, slideIndex);
        type = Type.gdpr;
        var parameters = description.ViewParameters!;
        var rounded = parameters.CornerRadius > 0;
        Image.Material = new ViewMaterial(rounded ? elements.cornerRadiusAspectFitShader : elements.aspectFitShader)
        {
            CornerRadiusPercentage = rounded ? parameters.CornerRadius : 0,
            TintColor = SKColors.White.WithAlpha((byte)(Math.Clamp(Group.Alpha, 0, 1) * 255)),
            BorderColor = Material.BorderColor,
            BorderWidth = Material.BorderWidth,
        };
        if (description.Text("imageUnselected") is { Length: > 0 } off)
        {
            _texOff = assets.getImageByName(off);
        }

        if (description.Text("imageSelected") is { Length: > 0 } on)
        {
            _texOn = assets.getImageByName(on);
        }

        Material.MainTex = _texOff;
        Toggle.ValueChanged -= OnValueChanged;
        Toggle.ValueChanged += OnValueChanged;
        return true;
    }

    public void OnValueChanged(bool value) => Material.MainTex = value ? _texOn : _texOff;

    /// <summary>True while the box is checked: the user accepts the terms.</summary>
    public bool GetValue() => Toggle.IsOn;
}
