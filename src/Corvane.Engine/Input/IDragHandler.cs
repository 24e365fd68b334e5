/*
 * Receives a drag's movement as pointer data; start and end have separate interfaces.
 */
namespace Corvane.Engine.Input;

public interface IDragHandler
{
    void OnDrag(PointerEventData data);
}
