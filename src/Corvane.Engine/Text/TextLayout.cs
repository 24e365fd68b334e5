/*
 * Turns styled runs into positioned segments, line by line. Rebuild drops the old segments, keeps
 * the cached fonts and glyph runs unless the font library changed, and feeds each run to the
 * nested Builder, which cuts it into words, gathers them on a pending line and writes segments
 * into the layout's lists when that line ends. Ordinary words own a shaped blob, while numbers
 * point to a range of shared single-character runs. Callers then pass the segments to Draw, adding
 * each segment's own position to the text's origin.
 */
using System.Buffers;
using SkiaSharp;

namespace Corvane.Engine.Text;

/// <summary>
/// Text broken into lines and shaped, then drawn every frame without new work. Laid out again in place, it keeps its
/// fonts, lists and the characters numbers are written with, each shaped once, so a counting score reshapes nothing.
/// </summary>
public sealed class TextLayout : IDisposable
{
    /// <summary>
    /// Serves both to recognise numbers and to shape their characters ahead, so the two stay in
    /// step.
    /// </summary>
    private const string NumberCharacterList = "0123456789+-.,:%/";
    private static readonly SearchValues<char> NumberCharacters = SearchValues.Create(NumberCharacterList);

    private readonly List<TextSegment> _segments = [];
    private readonly List<float> _lineWidths = [];
    private readonly List<float> _lineTops = [];
    /// <summary>
    /// One flat list for all number segments, each naming its range in it. The blobs belong to the
    /// glyph run cache, so clearing this list disposes nothing.
    /// </summary>
    private readonly List<(SKTextBlob Blob, float X)> _glyphs = [];
    private readonly Dictionary<(FontKey Font, char Character), SKTextBlob> _glyphRuns = [];
    private readonly Dictionary<FontKey, SKFont> _fonts = [];
    private readonly Builder _builder;
    /// <summary>
    /// The library the cached fonts came from. Font keys do not include it, so a change of library
    /// has to empty the caches.
    /// </summary>
    private FontLibrary? _fontLibrary;

    public TextLayout() => _builder = new Builder(this);

    public IReadOnlyList<TextSegment> Segments => _segments;

    public IReadOnlyList<float> LineWidths => _lineWidths;

    public IReadOnlyList<float> LineTops => _lineTops;

    /// <summary>
    /// The widest line, not counting spaces at line ends.
    /// </summary>
    public float Width { get; private set; }

    public float Height { get; private set; }

    /// <summary>Lays out <paramref name="runs"/>; <paramref name="maxWidth"/> of 0 or less means one line per paragraph.</summary>
    public static TextLayout Build(IReadOnlyList<TextRun> runs, FontLibrary fonts, float fontSize, float maxWidth, float lineSpacing)
    {
        var layout = new TextLayout();
        layout.Rebuild(runs, fonts, fontSize, maxWidth, lineSpacing);
        return layout;
    }

    /// <summary>Lays out <paramref name="runs"/> in place of what this layout held.</summary>
    public void Rebuild(IReadOnlyList<TextRun> runs, FontLibrary fonts, float fontSize, float maxWidth, float lineSpacing)
    {
        // Segments taken before this call must not be drawn after it, since their blobs are
        // disposed here.
        ClearSegments();
        if (!ReferenceEquals(fonts, _fontLibrary))
        {
            DisposeShapes();
            _fontLibrary = fonts;
        }

        _builder.Begin(fontSize, maxWidth, lineSpacing);
        for (var i = 0; i < runs.Count; i++)
        {
            _builder.Add(runs[i]);
        }

        _builder.Finish();
    }

    /// <summary>Draws one of this layout's segments with its left end on the baseline at (<paramref name="x"/>, <paramref name="y"/>).</summary>
    public void Draw(SKCanvas canvas, in TextSegment segment, float x, float y, SKPaint paint)
    {
        if (segment.Blob is { } blob)
        {
            canvas.DrawText(blob, x, y, paint);
            return;
        }

        for (var i = segment.GlyphStart; i < segment.GlyphStart + segment.GlyphCount; i++)
        {
            var (glyph, offset) = _glyphs[i];
            canvas.DrawText(glyph, x + offset, y, paint);
        }
    }

    public void Dispose()
    {
        ClearSegments();
        DisposeShapes();
    }

    private void ClearSegments()
    {
        foreach (var segment in _segments)
        {
            // Number segments have no blob of their own; their shared runs outlive the segments
            // and go only with the fonts.
            segment.Blob?.Dispose();
        }

        _segments.Clear();
        _glyphs.Clear();
        _lineWidths.Clear();
        _lineTops.Clear();
        Width = 0;
        Height = 0;
    }

    private void DisposeShapes()
    {
        foreach (var run in _glyphRuns.Values)
        {
            run.Dispose();
        }

        foreach (var font in _fonts.Values)
        {
            font.Dispose();
        }

        _glyphRuns.Clear();
        _fonts.Clear();
    }

    private SKFont Font(TextStyle style, float size)
    {
        var key = new FontKey(style.Bold, style.Italic, size);
        if (!_fonts.TryGetValue(key, out var font))
        {
            // Italic is the upright typeface slanted by a skew. The library is set by then,
            // because Rebuild stores it before the builder asks for a font.
            font = new SKFont(_fontLibrary!.Get(style.Bold), size) { Subpixel = true, Edging = SKFontEdging.SubpixelAntialias, SkewX = style.Italic ? -0.2f : 0 };
            _fonts.Add(key, font);
        }

        return font;
    }

    /// <summary>
    /// Refusing empty text also lets AddNumber read the first character unchecked. "12:30" passes,
    /// "x2" does not.
    /// </summary>
    private static bool IsNumber(ReadOnlySpan<char> text) => text.Length > 0 && !text.ContainsAnyExcept(NumberCharacters);

    // Each character drawn from its own run at its advance lands where the whole word's glyphs would.
    private void AddNumber(ReadOnlySpan<char> text, TextStyle style, float size, float x, float baseline, float width, int line)
    {
        var font = Font(style, size);
        var fontKey = new FontKey(style.Bold, style.Italic, size);
        // The first character stands for the whole set: if it has no run in this font yet, the set
        // is shaped now.
        if (!_glyphRuns.ContainsKey((fontKey, text[0])))
        {
            ShapeNumberCharacters(font, fontKey);
        }

        var start = _glyphs.Count;
        float offset = 0;
        for (var i = 0; i < text.Length; i++)
        {
            var character = text.Slice(i, 1);
            if (!_glyphRuns.TryGetValue((fontKey, text[i]), out var run))
            {
                run = SKTextBlob.Create(character, font, default)!;
                _glyphRuns.Add((fontKey, text[i]), run);
            }

            _glyphs.Add((run, offset));
            // Offsets add up the advances: with digits 10 wide, "120" is drawn at 0, 10 and 20.
            offset += font.MeasureText(character);
        }

        // The null blob is what makes Draw take the glyph range instead.
        _segments.Add(new TextSegment(null, start, text.Length, x, baseline, width, size, line, style));
    }

    // All at once, the first time a number is written in a font: a score reaching a digit it had not shown yet, or a
    // longer number than before, then shapes nothing and grows no list in the middle of a song.
    private void ShapeNumberCharacters(SKFont font, FontKey fontKey)
    {
        _glyphRuns.EnsureCapacity(_glyphRuns.Count + NumberCharacterList.Length);
        _glyphs.EnsureCapacity(MostNumberGlyphs);
        for (var i = 0; i < NumberCharacterList.Length; i++)
        {
#pragma warning disable CA2000 // the layout owns its glyph runs and disposes them with its fonts
            if (!_glyphRuns.ContainsKey((fontKey, NumberCharacterList[i])) && SKTextBlob.Create(NumberCharacterList.AsSpan(i, 1), font, default) is { } run)
#pragma warning restore CA2000
            {
                _glyphRuns.Add((fontKey, NumberCharacterList[i]), run);
            }
        }
    }

    // Room for the glyphs of the longest score or time a label shows.
    private const int MostNumberGlyphs = 24;

    private readonly record struct FontKey(bool Bold, bool Italic, float Size);

    private sealed class Builder(TextLayout layout)
    {
        /// <summary>
        /// Words wait here until the line ends, because the baseline depends on the tallest of
        /// them.
        /// </summary>
        private readonly List<(ReadOnlyMemory<char> Text, TextStyle Style, float X, float Width, float Size)> _line = [];
        private float _fontSize;
        private float _maxWidth;
        private float _lineSpacing;
        private float _x;
        private float _top;
        private int _lineIndex;

        public void Begin(float fontSize, float maxWidth, float lineSpacing)
        {
            _fontSize = fontSize;
            _maxWidth = maxWidth;
            _lineSpacing = lineSpacing;
            _line.Clear();
            _x = 0;
            _top = 0;
            _lineIndex = 0;
        }

        public void Add(TextRun run)
        {
            var text = run.Text.Span;
            var i = 0;
            while (i < text.Length)
            {
                if (text[i] == '\n')
                {
                    // Ends the line even when nothing is on it, so "a\n\nb" gives three lines with
                    // an empty one between.
                    BreakLine();
                    i++;
                    continue;
                }

                // A word with the spaces that follow it.
                var start = i;
                while (i < text.Length && text[i] != ' ' && text[i] != '\n')
                {
                    i++;
                }

                while (i < text.Length && text[i] == ' ')
                {
                    i++;
                }

                Place(run.Text[start..i], run.Style);
            }
        }

        public void Finish()
        {
            // Empty text still gets one line and its height, while a final newline adds no further
            // line.
            if (_line.Count > 0 || layout._lineWidths.Count == 0)
            {
                BreakLine();
            }

            layout.Height = _top;
        }

        private void Place(ReadOnlyMemory<char> token, TextStyle style)
        {
            var size = _fontSize * style.SizeScale;
            var font = layout.Font(style, size);
            var full = font.MeasureText(token.Span);
            var inked = font.MeasureText(token.Span.TrimEnd(' '));
            // Trailing spaces may hang over the edge: at 60 of 100, a word of 38 with a space of 5
            // still fits, and the next word breaks. Nothing breaks at the start of a line, which
            // would only leave an empty one.
            if (_maxWidth > 0 && _x > 0 && _x + inked > _maxWidth)
            {
                BreakLine();
            }

            if (_maxWidth > 0 && inked > _maxWidth && token.Span.Trim().Length > 1)
            {
                PlaceBroken(token, style, font, size);
                return;
            }

            _line.Add((token, style, _x, full, size));
            _x += full;
        }

        // A word wider than the whole line is cut where it overflows.
        private void PlaceBroken(ReadOnlyMemory<char> token, TextStyle style, SKFont font, float size)
        {
            // The pending line is empty here, as Place has already broken any line this word could
            // not fit on.
            var start = 0;
            for (var end = 1; end <= token.Length; end++)
            {
                // At least one character goes on each line, however narrow, so the cutting moves
                // on. With characters 10 wide and a limit of 25, "abcde" becomes "ab", "cd" and
                // "e".
                if (font.MeasureText(token.Span[start..end]) > _maxWidth && end - start > 1)
                {
                    var fitted = token[start..(end - 1)];
                    _line.Add((fitted, style, _x, font.MeasureText(fitted.Span), size));
                    BreakLine();
                    start = end - 1;
                }
            }

            var rest = token[start..];
            var width = font.MeasureText(rest.Span);
            // The remainder stays on the pending line, so the next word can follow it.
            _line.Add((rest, style, _x, width, size));
            _x += width;
        }

        private void BreakLine()
        {
            // The base size sets the least height, which keeps empty lines open; larger text
            // raises it and smaller text does not lower it. At size 20 and spacing 1.2 a line is
            // 24 high, or 36 with a word scaled by 1.5.
            var lineHeight = _fontSize * _lineSpacing;
            foreach (var item in _line)
            {
                lineHeight = Math.Max(lineHeight, item.Size * _lineSpacing);
            }

            // All words of a line share this baseline, whatever their sizes.
            var baseline = _top + (lineHeight * 0.8f);
            float width = 0;
            foreach (var item in _line)
            {
                var font = layout.Font(item.Style, item.Size);
                var inked = item.Text.Span.TrimEnd(' ');
                // Tested without trailing spaces, so "120 " in the middle of a line still counts
                // as a number; the segment's width keeps the spaces.
                if (IsNumber(inked))
                {
                    layout.AddNumber(inked, item.Style, item.Size, item.X, baseline, item.Width, _lineIndex);
                }
#pragma warning disable CA2000 // the segment owns the blob; the layout disposes its segments
                else if (SKTextBlob.Create(item.Text.Span, font, default) is { } blob)
#pragma warning restore CA2000
                {
                    layout._segments.Add(new TextSegment(blob, 0, 0, item.X, baseline, item.Width, item.Size, _lineIndex, item.Style));
                }

                width = Math.Max(width, item.X + font.MeasureText(inked));
            }

            layout._lineWidths.Add(width);
            layout._lineTops.Add(_top);
            layout.Width = Math.Max(layout.Width, width);
            // The next line starts where this one ends, and after the last line this sum is the
            // layout's height.
            _top += lineHeight;
            _lineIndex++;
            _line.Clear();
            _x = 0;
        }
    }
}
