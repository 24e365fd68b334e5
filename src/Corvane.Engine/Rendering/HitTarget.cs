using SkiaSharp;

namespace Corvane.Engine.Rendering;

/// <summary>A graphic as it was placed on screen, for hit tests: its inverse matrix, rectangle and clip.</summary>
public readonly record struct HitTarget(Graphic Graphic, SKMatrix Inverse, SKRect Rect, SKRect Clip, bool Interactable);
