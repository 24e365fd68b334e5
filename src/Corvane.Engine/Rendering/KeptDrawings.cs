namespace Corvane.Engine.Rendering;

/// <summary>
/// The drawings kept in pixels for one renderer, each let go once it has gone unseen for a while: a closed screen, a
/// hidden card or a faded-out panel holds no pixels, and the memory kept follows what the screen draws now.
/// </summary>
public sealed class KeptDrawings
{
    /// <summary>About half a second: a drawing hidden for a moment and shown again is kept through it.</summary>
    public const int UnseenFrames = 30;

    // Room for a song screen's worth from the start: the list grew on the frames a song's objects were first kept.
    private readonly List<IKeptDrawing> _kept = new(128);

    /// <summary>The frame being drawn, counted from the first.</summary>
    public long Frame { get; private set; }

    /// <summary>How many drawings hold pixels now.</summary>
    public int Count => _kept.Count;

    /// <summary>Counts <paramref name="drawing"/> among those holding pixels, once.</summary>
    internal void Holding(IKeptDrawing drawing)
    {
        if (!_kept.Contains(drawing))
        {
            _kept.Add(drawing);
        }
    }

    internal void Forget(IKeptDrawing drawing) => _kept.Remove(drawing);

    /// <summary>After a frame: lets go of the pixels of every drawing not drawn in the last frames, then moves on a frame.</summary>
    public void EndFrame()
    {
        for (var i = _kept.Count - 1; i >= 0; i--)
        {
            var drawing = _kept[i];
            if (Frame - drawing.LastDrawn >= UnseenFrames)
            {
                _kept[i] = _kept[^1];
                _kept.RemoveAt(_kept.Count - 1);
                drawing.LetGo();
            }
        }

        Frame++;
    }
}
