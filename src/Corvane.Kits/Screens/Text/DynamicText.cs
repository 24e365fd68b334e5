/*
 * Breaks text into words with a line number and an x offset, and draws them one by one so that
 * links can have their own colour and be hit-tested. Layout does the measuring, using Runs to
 * separate links from plain text, and caches its result by the inputs that shape it. Draw, LinkAt
 * and FirstLine each call Layout first, because Top and LineOffset depend on the line widths and
 * Draw also on the font it sets up.
 */
using System.Numerics;
using System.Text.RegularExpressions;
using Corvane.Engine.Core;
using Corvane.Engine.Rendering;
using Corvane.Engine.Text;
using SkiaSharp;

namespace Brolt.Kit.DynamicView;

/// <summary>
/// Text of a screen: any typeface, a size, a style, nine alignments and word wrap, with
/// &lt;a href=target&gt;links&lt;/a&gt; drawn in their own colour and found by <see cref="LinkAt"/>.
/// Laid out again only when something that shapes it changes.
/// </summary>
public sealed partial class DynamicText : Graphic, IDisposable
{
    private const float LineSpacing = 1.22f;
    private readonly List<TextPiece> _pieces = [];
    private readonly List<float> _lineWidths = [];
    private readonly SKFont _font = new() { Subpixel = true, Edging = SKFontEdging.SubpixelAntialias };
    /// <summary>
    /// The inputs of the last layout. A new property that affects measuring must be added here, or
    /// changing it would leave the old lines in use; colour and alignment are applied at drawing
    /// time.
    /// </summary>
    private (string Text, SKTypeface? Face, float Size, bool Bold, bool Italic, float Width) _key;
    private string _text = string.Empty;

    public DynamicText() => RaycastTarget = false;

    public string Text
    {
        get => _text;
        set => _text = value ?? string.Empty;
    }

    /// <summary>The face to draw with; the packaged regular face when none.</summary>
    public SKTypeface? Typeface { get; set; }

    public float FontSize { get; set; } = 24;

    public bool Bold { get; set; }

    public bool Italic { get; set; }

    public TextAlignment Alignment { get; set; } = TextAlignment.Left;

    /// <summary>Colour of links; the text's own colour when none.</summary>
    public SKColor? LinkColor { get; set; }

    /// <summary>Lines of the last layout.</summary>
    public int LineCount => _lineWidths.Count;

    /// <summary>The first line's left edge and width in the rectangle given, for an underline.</summary>
    public (float Left, float Width, float Baseline) FirstLine(SKRect rect)
    {
        Layout(rect.Width);
        if (_lineWidths.Count == 0)
        {
            return (rect.Left, 0, rect.Top);
        }

        var top = Top(rect);
        // The baseline lies one ascent below the top of the line, the same place where Draw puts
        // the text.
        return (rect.Left + LineOffset(rect, 0), _lineWidths[0], top + Ascent());
    }

    public override void Draw(DrawContext context, SKRect rect)
    {
        if (_text.Length == 0)
        {
            return;
        }

        Layout(rect.Width);
        var top = Top(rect);
        var lineHeight = FontSize * LineSpacing;
        foreach (var piece in _pieces)
        {
            // Without a LinkColor, links take the text's own colour.
            var color = piece.Link is not null && LinkColor is { } link ? link : Color;
            var paint = context.FreshPaint(color);
            var x = rect.Left + LineOffset(rect, piece.Line) + piece.X;
            var y = top + (piece.Line * lineHeight) + Ascent();
            context.Canvas.DrawText(piece.Text, x, y, SKTextAlign.Left, _font, paint);
        }
    }

    /// <summary>The link under a point of this object's rectangle, or null.</summary>
    public string? LinkAt(Vector2 local)
    {
        var rect = Object.Layout.Rect;
        Layout(rect.Width);
        var top = Top(rect);
        var lineHeight = FontSize * LineSpacing;
        foreach (var piece in _pieces)
        {
            if (piece.Link is null)
            {
                continue;
            }

            var x = rect.Left + LineOffset(rect, piece.Line) + piece.X;
            var y = top + (piece.Line * lineHeight);
            // The area reaches 4 units beyond the word on each side, which makes small links
            // easier to hit. Each word is tested alone, so a wrapped link answers on each of its
            // lines; where areas overlap, the earlier word wins.
            if (local.X >= x - 4 && local.X <= x + piece.Width + 4 && local.Y >= y - 4 && local.Y <= y + lineHeight + 4)
            {
                return piece.Link;
            }
        }

        return null;
    }

    /// <summary>
    /// The font belongs to this object; the typeface is supplied from elsewhere and is not disposed
    /// here.
    /// </summary>
    public void Dispose() => _font.Dispose();

    /// <summary>
    /// The lazy group ends a link at the first closing tag, so two links in a text stay separate;
    /// Singleline lets a link's text contain line breaks.
    /// </summary>
    [GeneratedRegex("<a href=([^>]*)>(.*?)</a>", RegexOptions.Singleline)]
    private static partial Regex LinkMarkup();

    /// <summary>
    /// Skia gives the ascent as a negative number, upward from the baseline; the sign is turned to
    /// get a distance.
    /// </summary>
    private float Ascent() => -_font.Metrics.Ascent;

    private float Top(SKRect rect)
    {
        var height = Math.Max(1, _lineWidths.Count) * FontSize * LineSpacing;
        // Alignment values run row by row, three to a row: dividing by 3 gives top, middle or
        // bottom, and the remainder in LineOffset gives left, centre or right. Value 4 is row 1,
        // column 1, the centre. Reordering the enum would break both.
        return ((int)Alignment / 3) switch
        {
            0 => rect.Top,
            1 => rect.MidY - (height / 2),
            _ => rect.Bottom - height,
        };
    }

    private float LineOffset(SKRect rect, int line)
    {
        var free = rect.Width - _lineWidths[line];
        return ((int)Alignment % 3) switch
        {
            0 => 0,
            1 => free / 2,
            _ => free,
        };
    }

    private void Layout(float width)
    {
        var key = (_text, Typeface, FontSize, Bold, Italic, width);
        // A finished layout has at least one line width, even for empty text, so an empty list
        // means that none has been made.
        if (key == _key && _lineWidths.Count > 0)
        {
            return;
        }

        _key = key;
        _font.Typeface = Typeface ?? EngineApp.Current.Fonts.Regular;
        _font.Size = Math.Clamp(FontSize, 1, 2000);
        // Bold and slant are imitated only when the chosen face does not have them already, so
        // that they are not applied twice.
        _font.Embolden = Bold && Typeface?.IsBold != true;
        _font.SkewX = Italic && Typeface?.IsItalic != true ? -0.2f : 0;
        _pieces.Clear();
        _lineWidths.Clear();
        var line = 0;
        var x = 0f;
        var space = _font.MeasureText(" ");
        var spaceBefore = false;
        foreach (var (text, link) in Runs(_text))
        {
            var paragraphs = text.Split('\n');
            for (var p = 0; p < paragraphs.Length; p++)
            {
                if (p > 0)
                {
                    // A line break closes the current line even when it is empty, so blank lines
                    // keep their height.
                    _lineWidths.Add(x);
                    line++;
                    x = 0;
                    spaceBefore = false;
                }

                var words = paragraphs[p].Split(' ');
                for (var w = 0; w < words.Length; w++)
                {
                    // Remembers a space across runs: the one that ends the text before a link
                    // still separates the link's first word, while a full stop right after a link
                    // stays attached. Several spaces in a row count as one.
                    spaceBefore |= w > 0;
                    var word = words[w];
                    if (word.Length == 0)
                    {
                        continue;
                    }

                    var wordWidth = _font.MeasureText(word);
                    var gap = x > 0 && spaceBefore ? space : 0;
                    // A word moves down when it does not fit: at width 100, x 70, a space of 5 and
                    // a word of 30 make 105, so it starts the next line. The first word of a line
                    // stays there even if it is too wide; words are not split.
                    if (x > 0 && x + gap + wordWidth > width)
                    {
                        _lineWidths.Add(x);
                        line++;
                        x = 0;
                        gap = 0;
                    }

                    _pieces.Add(new TextPiece(word, link, line, x + gap, wordWidth));
                    x += gap + wordWidth;
                    spaceBefore = false;
                }
            }
        }

        // Closes the last line, which no break or wrap has ended.
        _lineWidths.Add(x);
    }

    /// <summary>
    /// Yields the text in order, with a null link for plain stretches; the markup is dropped and
    /// quotes around a target are trimmed. "See", a link and a full stop come out as three runs.
    /// </summary>
    private static IEnumerable<(string Text, string? Link)> Runs(string text)
    {
        var at = 0;
        foreach (Match match in LinkMarkup().Matches(text))
        {
            if (match.Index > at)
            {
                yield return (text[at..match.Index], null);
            }

            yield return (match.Groups[2].Value, match.Groups[1].Value.Trim('"', '\''));
            at = match.Index + match.Length;
        }

        if (at < text.Length)
        {
            yield return (text[at..], null);
        }
    }
}
