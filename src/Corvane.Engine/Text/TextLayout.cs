using SkiaSharp;

namespace Corvane.Engine.Text;

/// <summary>Text broken into lines and shaped once, then drawn every frame without new work.</summary>
public sealed class TextLayout : IDisposable
{
    private readonly List<TextSegment> _segments = [];
    private readonly List<float> _lineWidths = [];
    private readonly List<float> _lineTops = [];

    public IReadOnlyList<TextSegment> Segments => _segments;

    public IReadOnlyList<float> LineWidths => _lineWidths;

    public IReadOnlyList<float> LineTops => _lineTops;

    public float Width { get; private set; }

    public float Height { get; private set; }

    /// <summary>Lays out <paramref name="runs"/>; <paramref name="maxWidth"/> of 0 or less means one line per paragraph.</summary>
    public static TextLayout Build(IReadOnlyList<TextRun> runs, FontLibrary fonts, float fontSize, float maxWidth, float lineSpacing)
    {
        var layout = new TextLayout();
        var builder = new Builder(layout, fonts, fontSize, maxWidth, lineSpacing);
        foreach (var run in runs)
        {
            builder.Add(run);
        }

        builder.Finish();
        return layout;
    }

    public void Dispose()
    {
        foreach (var segment in _segments)
        {
            segment.Blob.Dispose();
        }

        _segments.Clear();
    }

    private sealed class Builder(TextLayout layout, FontLibrary fonts, float fontSize, float maxWidth, float lineSpacing)
    {
        private readonly List<(string Text, TextStyle Style, float X, float Width, float Size)> _line = [];
        private float _x;
        private float _top;
        private int _lineIndex;

        public void Add(TextRun run)
        {
            var text = run.Text;
            var i = 0;
            while (i < text.Length)
            {
                if (text[i] == '\n')
                {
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

                Place(text[start..i], run.Style);
            }
        }

        public void Finish()
        {
            if (_line.Count > 0 || layout._lineWidths.Count == 0)
            {
                BreakLine();
            }

            layout.Height = _top;
        }

        private void Place(string token, TextStyle style)
        {
            var size = fontSize * style.SizeScale;
            using var font = MakeFont(style, size);
            var full = font.MeasureText(token);
            var inked = font.MeasureText(token.TrimEnd(' '));
            if (maxWidth > 0 && _x > 0 && _x + inked > maxWidth)
            {
                BreakLine();
            }

            if (maxWidth > 0 && inked > maxWidth && token.Trim().Length > 1)
            {
                PlaceBroken(token, style, font, size);
                return;
            }

            _line.Add((token, style, _x, full, size));
            _x += full;
        }

        // A word wider than the whole line is cut where it overflows.
        private void PlaceBroken(string token, TextStyle style, SKFont font, float size)
        {
            var start = 0;
            for (var end = 1; end <= token.Length; end++)
            {
                var piece = token[start..end];
                if (font.MeasureText(piece) > maxWidth && end - start > 1)
                {
                    var fitted = token[start..(end - 1)];
                    _line.Add((fitted, style, _x, font.MeasureText(fitted), size));
                    BreakLine();
                    start = end - 1;
                }
            }

            var rest = token[start..];
            var width = font.MeasureText(rest);
            _line.Add((rest, style, _x, width, size));
            _x += width;
        }

        private void BreakLine()
        {
            var lineHeight = fontSize * lineSpacing;
            foreach (var item in _line)
            {
                lineHeight = Math.Max(lineHeight, item.Size * lineSpacing);
            }

            var baseline = _top + (lineHeight * 0.8f);
            float width = 0;
            foreach (var item in _line)
            {
                using var font = MakeFont(item.Style, item.Size);
                var blob = SKTextBlob.Create(item.Text, font);
                if (blob is not null)
                {
                    layout._segments.Add(new TextSegment(blob, item.X, baseline, item.Width, item.Size, _lineIndex, item.Style));
                }

                width = Math.Max(width, item.X + font.MeasureText(item.Text.TrimEnd(' ')));
            }

            layout._lineWidths.Add(width);
            layout._lineTops.Add(_top);
            layout.Width = Math.Max(layout.Width, width);
            _top += lineHeight;
            _lineIndex++;
            _line.Clear();
            _x = 0;
        }

        private SKFont MakeFont(TextStyle style, float size) =>
            new(fonts.Get(style.Bold, style.Display), size) { Subpixel = true, Edging = SKFontEdging.SubpixelAntialias, SkewX = style.Italic ? -0.2f : 0 };
    }
}
