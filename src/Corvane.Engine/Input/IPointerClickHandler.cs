/*
 * Receives a click as one callback, separate from the pointer-down one.
 */
namespace Corvane.Engine.Input;

public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData data);
}
