using Corvane.Engine.Input;
using Corvane.Engine.Scenes;

namespace Brolt.Guitar.FreeMode;

/// <summary>The neck slider's thumb: passes on every drag movement made on it.</summary>
public sealed class HandleNeckSlider : SceneComponent, IDragHandler
{
    public event Action<PointerEventData>? OnDragHandle;

    void IDragHandler.OnDrag(PointerEventData data) => OnDragHandle?.Invoke(data);
}
