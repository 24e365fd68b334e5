using System.Numerics;
using Corvane.Engine.Core;
using Corvane.Engine.Input;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Engine.Text;
using SkiaSharp;

namespace Corvane.Engine.Ui;

/// <summary>
/// A one-line text input. A tap focuses it and puts the caret under the finger; typed text, Backspace, Delete, the
/// arrows, Home and End edit it; Enter submits and ends editing, as does a tap anywhere else or the back key.
/// While it has focus the world's input asks the host for the system's text input.
/// </summary>
public sealed class TextField : Selectable, IPointerClickHandler, ILayoutController
{
    private const string EmailSigns = "!#$%&'*+-/=?^_`{|}~.@";
    private const float CaretWidth = 3f;
    private const float BlinkPeriod = 1.06f;

    private string _text = string.Empty;
    private string _shown = string.Empty;
    private string _placeholder = string.Empty;
    private TextContentType _contentType;
    private int _characterLimit;
    private int _caret;
    private bool _focused;

    // Where this field's share of the frame's typing begins, as a count of the frame's pointer samples.
    private int _typedFrame = -1;
    private int _typedFrom;
    private bool _built;
    private Image? _background;
    private Label? _textLabel;
    private Label? _placeholderLabel;
    private Image? _caretImage;
    private float _blink;
    private float _scroll;
    private float _textStart;
    private SKFont? _font;
    private (string Shown, int Caret, float Size, bool Bold) _measuredKey;
    private (float Trimmed, float Full, float Caret) _measured;

    // A field stays still under the finger, so the caret lands where it was tapped.
    public TextField() => PressedScale = 1f;

    public string Text
    {
        get => _text;
        set => SetText(value, notify: true);
    }

    /// <summary>Shown, dimmed, while the field is empty.</summary>
    public string Placeholder
    {
        get => _built ? PlaceholderLabel.Text : _placeholder;
        set
        {
            _placeholder = value ?? string.Empty;
            if (_built)
            {
                PlaceholderLabel.Text = _placeholder;
            }
        }
    }

    public TextContentType ContentType
    {
        get => _contentType;
        set
        {
            _contentType = value;
            ShowText();
        }
    }

    /// <summary>Most characters the field holds; 0 for no limit. Lowering it cuts the text.</summary>
    public int CharacterLimit
    {
        get => _characterLimit;
        set
        {
            _characterLimit = Math.Max(0, value);
            SetText(_text, notify: true);
        }
    }

    /// <summary>The label showing what was typed; a default one is made on first use.</summary>
    public Label TextLabel
    {
        get
        {
            BuildParts();
            return _textLabel!;
        }

        set => _textLabel = value;
    }

    /// <summary>The label showing <see cref="Placeholder"/>; a default one is made on first use.</summary>
    public Label PlaceholderLabel
    {
        get
        {
            BuildParts();
            return _placeholderLabel!;
        }

        set => _placeholderLabel = value;
    }

    public SKColor CaretColor { get; set; } = WidgetStyle.Accent;

    public bool IsFocused => _focused;

    /// <summary>Where typed text goes, as a character index.</summary>
    public int CaretPosition
    {
        get => _caret;
        set => MoveCaret(value);
    }

    /// <summary>Raised with the text after every change, typed or set.</summary>
    public event Action<string>? ValueChanged;

    /// <summary>Raised with the text when the field loses focus, however it does.</summary>
    public event Action<string>? EditEnded;

    /// <summary>Raised with the text when Enter is pressed, after editing has ended.</summary>
    public event Action<string>? Submitted;

    public void SetTextWithoutNotify(string value) => SetText(value, notify: false);

    /// <summary>Gives the field the keyboard, taking it from any other field; the caret goes to the end.</summary>
    public void Focus() => Focus(null);

    /// <param name="click">
    /// Where the click that gives the focus stands in this frame's pointer samples: the field that had the focus
    /// keeps what was typed before the press, this one takes what came after the release. None is a focus given
    /// after every sample of the frame.
    /// </param>
    private void Focus((int Press, int Release)? click)
    {
        if (_focused || !Interactable || !IsActiveAndEnabled)
        {
            return;
        }

        var count = World.Input.Samples.Count;
        var (until, from) = click ?? (count, count);
        var fields = new List<TextField>();
        foreach (var root in World.Roots)
        {
            root.GetComponentsInChildren(fields, includeInactive: false);
        }

        foreach (var other in fields)
        {
            if (other != this && other._focused)
            {
                // What was typed before the focus moved is the other field's still.
                other.TakeTyped(until);
                other.Blur();
            }
        }

        _focused = true;
        _typedFrame = World.Input.Frame;
        _typedFrom = from;
        World.Input.WantsTextInput = true;
        MoveCaret(_text.Length);
        if (_background is not null)
        {
            _background.OutlineColor = WidgetStyle.Accent;
        }
    }

    /// <summary>Ends editing, when the field has focus.</summary>
    public void Blur()
    {
        if (!_focused)
        {
            return;
        }

        _focused = false;
        if (Object.World is { } world)
        {
            world.Input.WantsTextInput = false;
        }

        if (_background is not null)
        {
            _background.OutlineColor = WidgetStyle.Outline;
        }

        ShowCaret(false);
        WidgetEvents.Raise(EditEnded, _text, this);
    }

    void IPointerClickHandler.OnPointerClick(PointerEventData data)
    {
        if (!Interactable || !IsActiveAndEnabled)
        {
            return;
        }

        Focus(Click(data.PointerId));
        if (_focused && TextLabel.Object.Parent is { } area && area.Layout.ScreenToLocal(data.Position) is { } local)
        {
            MoveCaret(IndexAt(local.X - area.Layout.Rect.Left - _textStart));
        }
    }

    void ILayoutController.ApplyLayout()
    {
        var label = TextLabel;
        if (label.Object.Parent is not { } area)
        {
            return;
        }

        var (trimmed, full, caret) = Measure();
        var width = area.Layout.Rect.Width;
        var labelLayout = label.Object.Layout;
        if (full + CaretWidth <= width)
        {
            // Fits: the label's own alignment holds.
            _scroll = 0;
            labelLayout.Stretch();
            _textStart = (width - trimmed) * ((int)label.Alignment % 3) * 0.5f;
        }
        else
        {
            // Too long: the text slides so that the caret stays in view.
            if (caret - _scroll > width - CaretWidth)
            {
                _scroll = caret - width + CaretWidth;
            }
            else if (caret < _scroll)
            {
                _scroll = caret;
            }

            _scroll = Math.Clamp(_scroll, 0, full + CaretWidth - width);
            labelLayout.AnchorMin = Vector2.Zero;
            labelLayout.AnchorMax = new Vector2(0, 1);
            labelLayout.Pivot = new Vector2(0, 0.5f);
            labelLayout.SizeDelta = new Vector2(full + 1, 0);
            labelLayout.AnchoredPosition = new Vector2(-_scroll, 0);
            _textStart = -_scroll;
        }

        if (_caretImage is not null)
        {
            var height = label.FontSize * 1.25f;
            _caretImage.Object.Layout.Place(new Vector2(0, 0.5f), new Vector2(CaretWidth, height), new Vector2(_textStart + caret, 0), new Vector2(0, 0.5f));
        }
    }

    protected override void OnCreate() => BuildParts();

    protected override void OnUpdate(float deltaTime)
    {
        base.OnUpdate(deltaTime);
        if (!_focused)
        {
            return;
        }

        var input = World.Input;
        var samples = input.Samples;
        for (var i = 0; i < samples.Count; i++)
        {
            if (samples[i].Kind == PointerEventKind.Down && !Object.Layout.ContainsScreenPoint(samples[i].Position))
            {
                TakeTyped(i + 1);
                Blur();
                return;
            }
        }

        if (input.HasTypedText)
        {
            TakeTyped(int.MaxValue);
        }

        if (Take(input, Key.Backspace))
        {
            DeleteBefore();
        }

        if (Take(input, Key.Delete))
        {
            DeleteAfter();
        }

        if (Take(input, Key.Left))
        {
            MoveCaret(Step(_caret, -1));
        }

        if (Take(input, Key.Right))
        {
            MoveCaret(Step(_caret, 1));
        }

        if (Take(input, Key.Home))
        {
            MoveCaret(0);
        }

        if (Take(input, Key.End))
        {
            MoveCaret(_text.Length);
        }

        if (Take(input, Key.Escape))
        {
            Blur();
            return;
        }

        if (Take(input, Key.Enter))
        {
            Blur();
            WidgetEvents.Raise(Submitted, _text, this);
            return;
        }

        _blink += deltaTime;
        ShowCaret(_blink % BlinkPeriod < BlinkPeriod / 2);
    }

    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        Blur();
    }

    protected override void OnDestroyed() => _font?.Dispose();

    private static bool Take(InputState input, Key key)
    {
        if (!input.WasPressed(key))
        {
            return false;
        }

        input.Consume(key);
        return true;
    }

    private void SetText(string? value, bool notify)
    {
        var text = value ?? string.Empty;
        if (_characterLimit > 0 && text.Length > _characterLimit)
        {
            text = text[..Cut(text, _characterLimit)];
        }

        if (text == _text)
        {
            return;
        }

        _text = text;
        _caret = Math.Min(_caret, text.Length);
        Changed(notify);
    }

    /// <summary>Inserts what was typed this frame from this field's share on, up to <paramref name="before"/> samples.</summary>
    private void TakeTyped(int before)
    {
        var input = World.Input;
        var from = _typedFrame == input.Frame ? _typedFrom : 0;
        if (before > from && input.TypedTextBetween(from, before) is { Length: > 0 } typed)
        {
            Insert(typed);
        }

        _typedFrame = input.Frame;
        _typedFrom = Math.Max(from, before);
    }

    /// <summary>
    /// How many of this frame's samples came before the pointer's last press, and up to its last release; a press
    /// in an earlier frame counts as before them all.
    /// </summary>
    private (int Press, int Release) Click(int pointerId)
    {
        var samples = World.Input.Samples;
        var release = samples.Count;
        for (var i = samples.Count - 1; i >= 0; i--)
        {
            if (samples[i].PointerId != pointerId)
            {
                continue;
            }

            if (samples[i].Kind == PointerEventKind.Up && release == samples.Count)
            {
                release = i + 1;
            }
            else if (samples[i].Kind == PointerEventKind.Down && i < release)
            {
                return (i + 1, release);
            }
        }

        return (0, release);
    }

    private void Insert(string typed)
    {
        var accepted = new System.Text.StringBuilder(typed.Length);
        var hasAt = _text.Contains('@', StringComparison.Ordinal);
        foreach (var c in typed)
        {
            if (Accepts(c, ref hasAt))
            {
                accepted.Append(c);
            }
        }

        var room = _characterLimit > 0 ? _characterLimit - _text.Length : int.MaxValue;
        var piece = accepted.ToString();
        if (piece.Length > room)
        {
            piece = piece[..Cut(piece, Math.Max(0, room))];
        }

        if (piece.Length == 0)
        {
            return;
        }

        _text = _text.Insert(_caret, piece);
        _caret += piece.Length;
        Changed(notify: true);
    }

    private bool Accepts(char c, ref bool hasAt)
    {
        if (char.IsControl(c))
        {
            return false;
        }

        if (_contentType != TextContentType.EmailAddress)
        {
            return true;
        }

        if (c == '@')
        {
            if (hasAt)
            {
                return false;
            }

            hasAt = true;
            return true;
        }

        return char.IsLetterOrDigit(c) || EmailSigns.Contains(c, StringComparison.Ordinal);
    }

    private void DeleteBefore()
    {
        if (_caret == 0)
        {
            return;
        }

        var from = Step(_caret, -1);
        _text = _text.Remove(from, _caret - from);
        _caret = from;
        Changed(notify: true);
    }

    private void DeleteAfter()
    {
        if (_caret >= _text.Length)
        {
            return;
        }

        var to = Step(_caret, 1);
        _text = _text.Remove(_caret, to - _caret);
        Changed(notify: true);
    }

    // One character left or right, never between the halves of a surrogate pair.
    private int Step(int index, int direction)
    {
        var next = Math.Clamp(index + direction, 0, _text.Length);
        if (next > 0 && next < _text.Length && char.IsLowSurrogate(_text[next]) && char.IsHighSurrogate(_text[next - 1]))
        {
            next += direction;
        }

        return next;
    }

    // The longest prefix of at most `length` characters that does not split a surrogate pair.
    private static int Cut(string text, int length) =>
        length > 0 && length < text.Length && char.IsLowSurrogate(text[length]) ? length - 1 : length;

    private void MoveCaret(int index)
    {
        _caret = Math.Clamp(index, 0, _text.Length);
        if (_caret > 0 && _caret < _text.Length && char.IsLowSurrogate(_text[_caret]))
        {
            _caret--;
        }

        _blink = 0;
    }

    private void Changed(bool notify)
    {
        _blink = 0;
        ShowText();
        if (notify)
        {
            WidgetEvents.Raise(ValueChanged, _text, this);
        }
    }

    private void ShowText()
    {
        _shown = _contentType == TextContentType.Password ? new string('•', _text.Length) : _text;
        if (!_built)
        {
            return;
        }

        TextLabel.Text = _shown;
        PlaceholderLabel.Enabled = _text.Length == 0;
    }

    private void ShowCaret(bool visible)
    {
        if (_caretImage is not null)
        {
            _caretImage.Color = visible ? CaretColor : CaretColor.WithAlpha(0);
        }
    }

    // The text's widths, measured again only when it, the caret or the font changed.
    private (float Trimmed, float Full, float Caret) Measure()
    {
        var label = TextLabel;
        var key = (_shown, _caret, label.FontSize, label.Bold);
        if (key == _measuredKey)
        {
            return _measured;
        }

        var font = Font(label);
        var shown = _shown.AsSpan();
        _measured = (font.MeasureText(shown.TrimEnd(' ')), font.MeasureText(shown), font.MeasureText(shown[..Math.Min(_caret, shown.Length)]));
        _measuredKey = key;
        return _measured;
    }

    private SKFont Font(Label label)
    {
        _font ??= new SKFont { Subpixel = true };
        _font.Typeface = EngineApp.Current.Fonts.Get(label.Bold);
        _font.Size = label.FontSize;
        return _font;
    }

    // The caret index nearest to a distance from the text's start.
    private int IndexAt(float x)
    {
        var font = Font(TextLabel);
        var best = 0;
        var bestDistance = float.MaxValue;
        for (var i = 0; i <= _shown.Length; i++)
        {
            var distance = Math.Abs(font.MeasureText(_shown.AsSpan(0, i)) - x);
            if (distance < bestDistance)
            {
                best = i;
                bestDistance = distance;
            }
        }

        return best;
    }

    // Parts the caller did not give: a sunken panel, and a masked text area holding the placeholder, the text and the caret.
    private void BuildParts()
    {
        if (_built)
        {
            return;
        }

        _built = true;
        if (Object.GetComponent<Graphic>() is null)
        {
            _background = Object.AddComponent(WidgetStyle.SunkenPanel(14));
        }

        SceneObject? area = _textLabel?.Object.Parent ?? _placeholderLabel?.Object.Parent;
        if (area is null)
        {
            area = new SceneObject("Text Area", Object);
            area.Layout.Stretch(20, 6, 20, 6);
            area.AddComponent<RectMask>();
        }

        _placeholderLabel ??= AddLabel(area, "Placeholder", WidgetStyle.TextDim);
        if (_placeholder.Length > 0)
        {
            _placeholderLabel.Text = _placeholder;
        }

        _textLabel ??= AddLabel(area, "Text", WidgetStyle.Text);
        var caret = new SceneObject("Caret", area);
        _caretImage = caret.AddComponent(new Image { Color = CaretColor.WithAlpha(0), CornerRadius = 1.5f, RaycastTarget = false });
        ShowText();
    }

    private static Label AddLabel(SceneObject area, string name, SKColor color)
    {
        var obj = new SceneObject(name, area);
        obj.Layout.Stretch();
        return obj.AddComponent(new Label
        {
            FontSize = WidgetStyle.FontSize,
            Wrap = false,
            Alignment = TextAlignment.Left,
            Color = color,
        });
    }
}
