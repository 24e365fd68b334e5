/*
 * Receives the end of a press, whether lifted or cancelled.
 */
namespace Corvane.Engine.Input;

public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData data);
}
