/*
 * Writes a rectangle's width-to-height ratio into a view material at the start, and again in a
 * late update when the size differs from the one last seen; a material or rectangle not set
 * beforehand is taken from the object itself.
 */
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;

namespace Brolt.Kit.DynamicView;

/// <summary>Keeps a template object's view material told the shape of its rectangle, as the rectangle resizes.</summary>
public sealed class CornerRadiusMask : SceneComponent
{
    /// <summary>The material property it sets.</summary>
    public const string AspectRatio = "_AspectRatio";

    private float _rectWidth;
    private float _rectHeight;

    public RectLayout? _rectTransform { get; set; }

    public ViewMaterial? _viewMaterial { get; set; }

    protected override void OnBegin()
    {
        _viewMaterial ??= GetComponent<ViewImage>()?.Material;
        _rectTransform ??= Object.Layout;
        Refresh();
    }

    protected override void OnLateUpdate(float deltaTime)
    {
        if (_rectTransform is { } rect && (rect.Size.X != _rectWidth || rect.Size.Y != _rectHeight))
        {
            Refresh();
        }
    }

    private void Refresh()
    {
        if (_rectTransform is null || _viewMaterial is null)
        {
            return;
        }

        var size = _rectTransform.Size;
        _rectWidth = size.X;
        _rectHeight = size.Y;
        // A zero height is remembered but gives no ratio, so the material keeps its previous one;
        // 300 by 150 gives 2.
        if (_rectHeight > 0)
        {
            _viewMaterial.AspectRatio = _rectWidth / _rectHeight;
        }
    }
}
