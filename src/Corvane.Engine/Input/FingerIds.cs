namespace Corvane.Engine.Input;

/// <summary>
/// The pointer id of each finger the system reports, from its press to its lift. A move or a lift of a finger
/// never seen pressed (its press came before the window had focus, say) belongs to no pointer.
/// </summary>
public sealed class FingerIds
{
    private readonly Dictionary<ulong, int> _ids = [];
    private int _next;

    /// <summary>A new pointer id for a finger put down; fingers pressed again take a new one.</summary>
    public int Press(ulong finger)
    {
        var id = _next++;
        _ids[finger] = id;
        return id;
    }

    public bool TryFind(ulong finger, out int id) => _ids.TryGetValue(finger, out id);

    /// <summary>The finger's pointer id, forgotten: the finger was lifted or cancelled.</summary>
    public bool TryRelease(ulong finger, out int id) => _ids.Remove(finger, out id);
}
