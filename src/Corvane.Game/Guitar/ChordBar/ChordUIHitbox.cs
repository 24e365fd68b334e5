using Corvane.Engine.Input;
using Corvane.Engine.Scenes;

namespace Brolt.Guitar.ChordBar;

/// <summary>The touch area of a chord button; reports each press on it.</summary>
public sealed class ChordUIHitbox : SceneComponent, IPointerDownHandler
{
    public delegate void OnChordUITouched();

    public event OnChordUITouched? OnChordUITouchedDelegate;

    void IPointerDownHandler.OnPointerDown(PointerEventData data) => OnChordUITouchedDelegate?.Invoke();
}
