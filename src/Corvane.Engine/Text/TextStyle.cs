using SkiaSharp;

namespace Corvane.Engine.Text;

/// <summary>How one run of text looks; links carry the id of their tag.</summary>
public readonly record struct TextStyle(bool Bold, bool Italic, SKColor? Color, float SizeScale, string? Link, bool Underline);
