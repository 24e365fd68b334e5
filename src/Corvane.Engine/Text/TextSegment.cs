using SkiaSharp;

namespace Corvane.Engine.Text;

/// <summary>A laid-out piece of one line: its shaped glyphs and where they sit, relative to the text's top-left.</summary>
public sealed record TextSegment(SKTextBlob Blob, float X, float Baseline, float Width, float Size, int Line, TextStyle Style);
