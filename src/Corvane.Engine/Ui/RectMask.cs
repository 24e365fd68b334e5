using Corvane.Engine.Scenes;
using SkiaSharp;

namespace Corvane.Engine.Ui;

/// <summary>Clips this object's children to its rectangle, for drawing and for touches.</summary>
public sealed class RectMask : SceneComponent, IDisposable
{
    private readonly SKRoundRect _shape = new();

    /// <summary>Rounds the clip's corners, in canvas units.</summary>
    public float CornerRadius { get; set; }

    /// <summary>The rounded clip for a rectangle, reused between frames.</summary>
    internal SKRoundRect Shape(SKRect rect)
    {
        _shape.SetRect(rect, CornerRadius, CornerRadius);
        return _shape;
    }

    public void Dispose() => _shape.Dispose();
}
