/*
 * Receives the frame's summed wheel movement at the mouse's position.
 */
namespace Corvane.Engine.Input;

public interface IScrollHandler
{
    void OnScroll(PointerEventData data);
}
