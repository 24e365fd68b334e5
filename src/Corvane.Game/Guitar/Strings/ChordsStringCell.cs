using ApplicationPackage;
using Brolt.Guitar.Touch;
using Corvane.Engine.Scenes;

namespace Brolt.Guitar.Strings;

/// <summary>
/// The touch zone of one string: fires once when a finger presses on it or slides onto it, and again
/// only after that finger has lifted or left. Each finger counts on its own.
/// </summary>
public sealed class ChordsStringCell : SceneComponent, ITouchZoneHandler
{
    private readonly List<int> _triggeredBy = new(TouchZoneTracker.MaxPointers);

    public delegate void OnStringTouched(GuitarString touchedString, int stringIndex);

    public event OnStringTouched? OnStringTouchedDelegate;

    public GuitarString? _guitarString { get; set; }

    public int _stringIndex { get; set; }

    /// <summary>Auto-play's switch; while it is on the zone ignores every touch.</summary>
    public ApplicationConfigManager? ConfigManager { get; set; }

    /// <summary>True while some finger that fired the zone is still on it.</summary>
    public bool _triggered => _triggeredBy.Count > 0;

    public void OnTouchEnter(int pointerId, bool pressed)
    {
        if (ConfigManager?.IsGodModActivated() == true || _triggeredBy.Contains(pointerId))
        {
            return;
        }

        _triggeredBy.Add(pointerId);
        if (_guitarString is not null)
        {
            OnStringTouchedDelegate?.Invoke(_guitarString, _stringIndex);
        }
    }

    public void OnTouchExit(int pointerId, bool released)
    {
        if (ConfigManager?.IsGodModActivated() != true)
        {
            _triggeredBy.Remove(pointerId);
        }
    }

    protected override void OnDeactivate() => _triggeredBy.Clear();
}
