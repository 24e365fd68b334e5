/*
 * Receives the start of a drag, apart from its moves and end.
 */
namespace Corvane.Engine.Input;

public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData data);
}
