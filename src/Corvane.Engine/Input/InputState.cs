using System.Numerics;
using Corvane.Engine.Core;

namespace Corvane.Engine.Input;

/// <summary>
/// What the player did: pointers (fingers, and the mouse while pressed), keys, typed text and the wheel.
/// Hosts feed it as events arrive; <see cref="PointerSampled"/> reaches listeners at once, the rest is read once per frame.
/// </summary>
public sealed class InputState
{
    /// <summary>The id the mouse's pointer always has; fingers use their own ids.</summary>
    public const int MouseId = -1;

    private readonly List<Pointer> _pointers = [];
    private readonly List<Pointer> _spare = [];
    private readonly List<PointerSample> _samples = new(64);
    private readonly HashSet<Key> _keysPressed = [];
    private readonly System.Text.StringBuilder _text = new();

    // Per piece of typed text: how many pointer samples had come before it, and where it ends in the text.
    private readonly List<(int Position, int End)> _typed = [];

    /// <summary>Pointers down now, plus those that ended this frame.</summary>
    public IReadOnlyList<Pointer> Pointers => _pointers;

    /// <summary>Every pointer event of this frame, in arrival order.</summary>
    public IReadOnlyList<PointerSample> Samples => _samples;

    /// <summary>Where the mouse is, pressed or not; null when it is outside the window.</summary>
    public Vector2? HoverPosition { get; private set; }

    public Vector2 WheelDelta { get; private set; }

    public string TypedText => _text.ToString();

    public bool HasTypedText => _text.Length > 0;

    /// <summary>Counts the frames ended, so that a position in this frame's samples is not read in another's.</summary>
    public int Frame { get; private set; }

    /// <summary>True while a text field has focus: the host then starts the system's text input (and any on-screen keyboard).</summary>
    public bool WantsTextInput { get; set; }

    /// <summary>Raised on the main thread the moment a pointer event arrives, before the next frame.</summary>
    public event Action<Pointer, PointerSample>? PointerSampled;

    public bool WasPressed(Key key) => _keysPressed.Contains(key);

    /// <summary>Marks a key press as handled so that nobody else acts on it this frame.</summary>
    public void Consume(Key key) => _keysPressed.Remove(key);

    public Pointer? Find(int id)
    {
        foreach (var pointer in _pointers)
        {
            if (pointer.Id == id && pointer.Phase is not (PointerPhase.Ended or PointerPhase.Canceled))
            {
                return pointer;
            }
        }

        return null;
    }

    public void Down(int id, Vector2 position, double time)
    {
        var pointer = Find(id);
        if (pointer is not null)
        {
            Up(id, position, time);
        }

        pointer = Rent(id);
        pointer.Position = position;
        pointer.FramePreviousPosition = position;
        pointer.PressPosition = position;
        pointer.PressTime = time;
        pointer.Phase = PointerPhase.Began;
        pointer.ResetPath();
        _pointers.Add(pointer);
        Record(pointer, new PointerSample(PointerEventKind.Down, id, position, time));
    }

    public void Move(int id, Vector2 position, double time)
    {
        if (id == MouseId)
        {
            HoverPosition = position;
        }

        var pointer = Find(id);
        if (pointer is null)
        {
            return;
        }

        pointer.AddSample(position);
        if (pointer.Phase != PointerPhase.Began)
        {
            pointer.Phase = PointerPhase.Moved;
        }

        Record(pointer, new PointerSample(PointerEventKind.Move, id, position, time));
    }

    public void Up(int id, Vector2 position, double time) => End(id, position, time, PointerEventKind.Up);

    public void Cancel(int id, double time)
    {
        var pointer = Find(id);
        if (pointer is not null)
        {
            End(id, pointer.Position, time, PointerEventKind.Cancel);
        }
    }

    /// <summary>Lifts every pointer, as when the window loses focus.</summary>
    public void CancelAll(double time)
    {
        foreach (var pointer in _pointers.ToArray())
        {
            Cancel(pointer.Id, time);
        }
    }

    public void MouseLeft() => HoverPosition = null;

    public void Wheel(Vector2 delta) => WheelDelta += delta;

    public void KeyDown(Key key) => _keysPressed.Add(key);

    public void Type(string text)
    {
        _text.Append(text);
        _typed.Add((_samples.Count, _text.Length));
    }

    /// <summary>
    /// The text of this frame typed after <paramref name="from"/> pointer samples had come and before sample
    /// <paramref name="to"/> did: a click that moves the focus splits the frame's typing between two fields.
    /// </summary>
    public string TypedTextBetween(int from, int to)
    {
        int? first = null;
        var end = 0;
        var start = 0;
        foreach (var (position, pieceEnd) in _typed)
        {
            if (position >= from && position < to)
            {
                first ??= start;
                end = pieceEnd;
            }

            start = pieceEnd;
        }

        return first is { } begin ? _text.ToString(begin, end - begin) : string.Empty;
    }

    /// <summary>Ends the frame: forgets ended pointers, keys, text and wheel, and starts new paths.</summary>
    internal void EndFrame()
    {
        for (var i = _pointers.Count - 1; i >= 0; i--)
        {
            var pointer = _pointers[i];
            if (pointer.Phase is PointerPhase.Ended or PointerPhase.Canceled)
            {
                _pointers.RemoveAt(i);
                _spare.Add(pointer);
                continue;
            }

            pointer.Phase = PointerPhase.Stationary;
            pointer.FramePreviousPosition = pointer.Position;
            pointer.ResetPath();
        }

        _samples.Clear();
        _keysPressed.Clear();
        _text.Clear();
        _typed.Clear();
        Frame++;
        WheelDelta = Vector2.Zero;
    }

    private void End(int id, Vector2 position, double time, PointerEventKind kind)
    {
        var pointer = Find(id);
        if (pointer is null)
        {
            return;
        }

        if (position != pointer.Position)
        {
            pointer.AddSample(position);
        }

        pointer.Phase = kind == PointerEventKind.Up ? PointerPhase.Ended : PointerPhase.Canceled;
        Record(pointer, new PointerSample(kind, id, position, time));
    }

    private void Record(Pointer pointer, PointerSample sample)
    {
        _samples.Add(sample);
        var listeners = PointerSampled;
        if (listeners is null)
        {
            return;
        }

        try
        {
            listeners(pointer, sample);
        }
#pragma warning disable CA1031 // a failing pointer listener is logged; the input keeps flowing
        catch (Exception e)
#pragma warning restore CA1031
        {
            Log.Exception(e);
        }
    }

    private Pointer Rent(int id)
    {
        for (var i = 0; i < _spare.Count; i++)
        {
            if (_spare[i].Id == id)
            {
                var reused = _spare[i];
                _spare.RemoveAt(i);
                return reused;
            }
        }

        return new Pointer(id, id == MouseId);
    }
}
