using System.Numerics;
using Corvane.Engine.Core;
using Corvane.Engine.Rendering;
using Corvane.Engine.Text;
using SkiaSharp;

namespace Corvane.Engine.Ui;

/// <summary>
/// Text in a rectangle: aligned, wrapped or on one line, shrunk to fit when asked, with optional rich-text
/// tags whose links can be hit-tested. Shaped once per change, so drawing it every frame costs no allocation.
/// </summary>
public sealed class Label : Graphic
{
    // The characters live in a buffer of their own, so a number set every frame makes no string.
    private char[] _chars = [];
    private int _length;
    private string? _text = string.Empty;
    private int _textVersion;
    private readonly List<TextRun> _plainRuns = [default];
    private TextLayout? _layout;
    private (int Text, float Size, float Width, float Height, bool Rich, bool Wrap, float Spacing, bool Bold) _layoutKey;
    private float _layoutFontSize;
    private (int Text, float Size, float Width, bool Rich, bool Wrap, float Spacing, bool Bold) _measureKey = (-1, 0, 0, false, false, 0, false);
    private Vector2 _measured;

    public Label() => RaycastTarget = false;

    public string Text
    {
        get => _text ??= new string(_chars, 0, _length);
        set
        {
            value ??= string.Empty;
            if (SetText(value))
            {
                _text = value;
            }
        }
    }

    /// <summary>Shows a whole number, written without separators, without making a string.</summary>
    public void SetNumber(long value)
    {
        Span<char> digits = stackalloc char[20];
        value.TryFormat(digits, out var written, provider: System.Globalization.CultureInfo.InvariantCulture);
        if (SetText(digits[..written]))
        {
            _text = null;
        }
    }

    public float FontSize { get; set; } = 32;

    public bool Bold { get; set; }

    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    public bool Wrap { get; set; } = true;

    public bool RichText { get; set; }

    /// <summary>Shrinks the text, down to <see cref="MinFontSize"/>, until it fits its rectangle.</summary>
    public bool AutoSize { get; set; }

    public float MinFontSize { get; set; } = 12;

    public float LineSpacing { get; set; } = 1.2f;

    public SKColor? ShadowColor { get; set; }

    public Vector2 ShadowOffset { get; set; } = new(0, 3);

    public SKColor? OutlineColor { get; set; }

    public float OutlineWidth { get; set; } = 3;

    /// <summary>The size the text was last drawn at, after any shrinking.</summary>
    public float AppliedFontSize => _layoutFontSize;

    /// <summary>The width and height the text needs at the given width (0 for one line), at its full font size.</summary>
    public Vector2 Measure(float width)
    {
        // Kept apart from the drawn layout, so a layout pass measuring every frame never reshapes the text.
        var key = (_textVersion, FontSize, Wrap ? width : 0, RichText, Wrap, LineSpacing, Bold);
        if (key != _measureKey)
        {
            var layout = Layout(width > 0 ? width : float.MaxValue, float.MaxValue);
            _measured = new Vector2(layout.Width, layout.Height);
            _measureKey = key;
        }

        return _measured;
    }

    /// <summary>
    /// Lays the text out now at the size its rectangle has now, hidden or not, so that the frame it is first shown on
    /// shapes nothing.
    /// </summary>
    public void Prepare()
    {
        if (_length > 0)
        {
            var rect = Object.Layout.Rect;
            Layout(rect.Width, rect.Height);
        }
    }

    public override void Draw(DrawContext context, SKRect rect)
    {
        if (_length == 0)
        {
            return;
        }

        var layout = Layout(rect.Width, rect.Height);
        var (ox, oy) = Origin(rect, layout);
        if (ShadowColor is { } shadow)
        {
            DrawSegments(context, layout, rect, ox + ShadowOffset.X, oy + ShadowOffset.Y, shadow, null);
        }

        if (OutlineColor is { } outline)
        {
            DrawSegments(context, layout, rect, ox, oy, outline, OutlineWidth);
        }

        DrawSegments(context, layout, rect, ox, oy, Color, null);
    }

    /// <summary>The link id under a point given in this object's rectangle coordinates, if any.</summary>
    public string? LinkAt(Vector2 localPoint)
    {
        if (_layout is null)
        {
            return null;
        }

        var rect = Object.Layout.Rect;
        var (ox, oy) = Origin(rect, _layout);
        foreach (var segment in _layout.Segments)
        {
            if (segment.Style.Link is null)
            {
                continue;
            }

            var x = ox + LineOffset(rect, _layout, segment.Line) + segment.X;
            var top = oy + segment.Baseline - (segment.Size * 0.9f);
            var box = new SKRect(x, top, x + segment.Width, top + (segment.Size * 1.2f));
            if (box.Contains(localPoint.X, localPoint.Y))
            {
                return segment.Style.Link;
            }
        }

        return null;
    }

    /// <summary>The link id under a screen point, if any.</summary>
    public string? LinkAtScreen(Vector2 screenPoint) =>
        Object.Layout.ScreenToLocal(screenPoint) is { } local ? LinkAt(local) : null;

    protected override void OnDestroyed() => _layout?.Dispose();

    /// <summary>Takes new characters; false when they are the ones already shown.</summary>
    private bool SetText(ReadOnlySpan<char> text)
    {
        if (text.SequenceEqual(_chars.AsSpan(0, _length)))
        {
            return false;
        }

        if (text.Length > _chars.Length)
        {
            // Room for a long number from the start: a score passing another power of ten mid-song would regrow it.
            _chars = new char[Math.Max(16, Math.Max(text.Length, _chars.Length * 2))];
        }

        text.CopyTo(_chars);
        _length = text.Length;
        _textVersion++;
        return true;
    }

    private TextLayout Layout(float width, float height)
    {
        var key = (_textVersion, FontSize, width, height, RichText, Wrap, LineSpacing, Bold);
        if (_layout is not null && key == _layoutKey)
        {
            return _layout;
        }

        var fonts = EngineApp.Current.Fonts;
        var runs = Runs();
        var layout = _layout ??= new TextLayout();
        var size = FontSize;
        layout.Rebuild(runs, fonts, size, Wrap ? width : 0, LineSpacing);
        while (AutoSize && size > MinFontSize && (layout.Height > height || layout.Width > width + 0.5f))
        {
            size = Math.Max(MinFontSize, size * 0.92f);
            layout.Rebuild(runs, fonts, size, Wrap ? width : 0, LineSpacing);
        }

        _layoutKey = key;
        _layoutFontSize = size;
        return layout;
    }

    private List<TextRun> Runs()
    {
        if (!RichText)
        {
            // Plain text is one run over the label's own characters: laying it out again makes nothing new.
            _plainRuns[0] = new TextRun(_chars.AsMemory(0, _length), new TextStyle(Bold, false, null, 1f, null, false));
            return _plainRuns;
        }

        var runs = RichTextParser.Parse(Text, RichText);
        if (Bold)
        {
            for (var i = 0; i < runs.Count; i++)
            {
                runs[i] = runs[i] with { Style = runs[i].Style with { Bold = true } };
            }
        }

        return runs;
    }

    private (float X, float Y) Origin(SKRect rect, TextLayout layout)
    {
        var vertical = (int)Alignment / 3;
        var y = vertical switch
        {
            0 => rect.Top,
            1 => rect.MidY - (layout.Height / 2),
            _ => rect.Bottom - layout.Height,
        };
        return (rect.Left, y);
    }

    private float LineOffset(SKRect rect, TextLayout layout, int line)
    {
        var horizontal = (int)Alignment % 3;
        var free = rect.Width - layout.LineWidths[line];
        return horizontal switch
        {
            0 => 0,
            1 => free / 2,
            _ => free,
        };
    }

    private void DrawSegments(DrawContext context, TextLayout layout, SKRect rect, float ox, float oy, SKColor color, float? stroke)
    {
        var segments = layout.Segments;
        for (var i = 0; i < segments.Count; i++)
        {
            var segment = segments[i];
            var tint = stroke is null && segment.Style.Color is { } own ? own : color;
            var paint = context.FreshPaint(tint);
            if (stroke is { } w)
            {
                paint.Style = SKPaintStyle.Stroke;
                paint.StrokeWidth = w;
                paint.StrokeJoin = SKStrokeJoin.Round;
            }

            var x = ox + LineOffset(rect, layout, segment.Line) + segment.X;
            var y = oy + segment.Baseline;
            layout.Draw(context.Canvas, segment, x, y, paint);
            if (segment.Style.Underline && stroke is null)
            {
                paint.StrokeWidth = Math.Max(1, segment.Size / 16);
                context.Canvas.DrawLine(x, y + (segment.Size * 0.12f), x + segment.Width, y + (segment.Size * 0.12f), paint);
            }
        }
    }
}
