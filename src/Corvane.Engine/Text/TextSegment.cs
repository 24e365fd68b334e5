using SkiaSharp;

namespace Corvane.Engine.Text;

/// <summary>
/// A laid-out piece of one line, relative to the text's top-left: its shaped glyphs, or for a number the range of its
/// layout's per-character runs, and where it sits.
/// </summary>
public readonly record struct TextSegment(SKTextBlob? Blob, int GlyphStart, int GlyphCount, float X, float Baseline, float Width, float Size, int Line, TextStyle Style);
