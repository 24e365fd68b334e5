/*
 * Receives the end of a drag, so an implementer can finish there.
 */
namespace Corvane.Engine.Input;

public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData data);
}
