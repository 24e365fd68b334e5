using SkiaSharp;

namespace Corvane.Assets.Skins;

/// <summary>One sprite of a bundle: its picture, its 9-slice border (left, bottom, right, top, in pixels) and its pivot.</summary>
public sealed record SpriteAsset(string Name, SKBitmap Picture, int[]? Border = null, double PivotX = 0.5, double PivotY = 0.5);
