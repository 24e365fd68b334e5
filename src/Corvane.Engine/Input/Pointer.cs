using System.Numerics;

namespace Corvane.Engine.Input;

/// <summary>
/// One finger, or the mouse while a button is down. Positions are in screen pixels.
/// <see cref="Path"/> holds every sample since the last frame, so fast swipes can be walked segment by segment.
/// </summary>
public sealed class Pointer
{
    private readonly List<Vector2> _path = new(32);

    internal Pointer(int id, bool isMouse)
    {
        Id = id;
        IsMouse = isMouse;
    }

    public int Id { get; }

    public bool IsMouse { get; }

    public PointerPhase Phase { get; internal set; }

    public Vector2 Position { get; internal set; }

    /// <summary>Where the pointer was at the end of the previous frame.</summary>
    public Vector2 FramePreviousPosition { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    /// <summary>Samples received this frame, oldest first, starting with the previous frame's last position.</summary>
    public IReadOnlyList<Vector2> Path => _path;

    public double PressTime { get; internal set; }

    internal void ResetPath()
    {
        _path.Clear();
        _path.Add(Position);
    }

    internal void AddSample(Vector2 position)
    {
        if (_path.Count == 0)
        {
            _path.Add(Position);
        }

        _path.Add(position);
        Position = position;
    }
}
