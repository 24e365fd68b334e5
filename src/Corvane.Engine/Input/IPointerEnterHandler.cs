/*
 * Receives a pointer's entry; implementing it does not require handling the exit.
 */
namespace Corvane.Engine.Input;

public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEventData data);
}
