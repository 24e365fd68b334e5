using Corvane.Engine.Scenes;
using SkiaSharp;

namespace Corvane.Engine.Rendering;

/// <summary>A component that paints its object's rectangle, and may take touches on it.</summary>
public abstract class Graphic : SceneComponent
{
    public SKColor Color { get; set; } = SKColors.White;

    /// <summary>Whether touches stop at this graphic.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Whether the masks around it clip it; an unmasked graphic draws over the rest of its layer, as far as the layer's own clip.</summary>
    public bool Maskable { get; set; } = true;

    /// <summary>Paints into <paramref name="rect"/>; the canvas already carries the object's matrix.</summary>
    public abstract void Draw(DrawContext context, SKRect rect);
}
