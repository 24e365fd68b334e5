namespace Corvane.Engine.Core;

/// <summary>The drawing surface in device pixels, and how dense those pixels are.</summary>
public sealed class Screen(int width, int height, float density = 1f)
{
    public int Width { get; private set; } = width;

    public int Height { get; private set; } = height;

    /// <summary>Device pixels per logical pixel (2 on a high-density display).</summary>
    public float Density { get; private set; } = density;

    /// <summary>Dots per inch, from the density of a 96-dpi desktop pixel.</summary>
    public float Dpi => 96f * Density;

    public float AspectRatio => Height == 0 ? 1f : (float)Width / Height;

    /// <summary>Raised after a resize.</summary>
    public event Action? Resized;

    public void Resize(int width, int height, float density)
    {
        if (width == Width && height == Height && Math.Abs(density - Density) < 0.001f)
        {
            return;
        }

        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        Density = density;
        Resized?.Invoke();
    }
}
