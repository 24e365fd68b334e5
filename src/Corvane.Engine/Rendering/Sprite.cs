using System.Numerics;
using SkiaSharp;

namespace Corvane.Engine.Rendering;

/// <summary>A region of an image, with a 9-slice border (left, top, right, bottom, in pixels) and a pivot.</summary>
public sealed class Sprite(string name, SKImage image, SKRectI source, SKRectI border = default, float pixelsPerUnit = 100)
{
    public Sprite(string name, SKImage image)
        : this(name, image, new SKRectI(0, 0, image.Width, image.Height))
    {
    }

    public string Name { get; } = name;

    public SKImage Image { get; } = image;

    public SKRectI Source { get; } = source;

    /// <summary>Edges that stay unstretched when sliced: Left, Top, Right, Bottom.</summary>
    public SKRectI Border { get; } = border;

    public float PixelsPerUnit { get; } = pixelsPerUnit;

    public Vector2 Pivot { get; init; } = new(0.5f, 0.5f);

    public int Width => Source.Width;

    public int Height => Source.Height;

    public bool HasBorder => Border.Left > 0 || Border.Top > 0 || Border.Right > 0 || Border.Bottom > 0;

    public override string ToString() => Name;
}
