/*
 * Receives a pointer's exit, the counterpart of entry, as a separate contract.
 */
namespace Corvane.Engine.Input;

public interface IPointerExitHandler
{
    void OnPointerExit(PointerEventData data);
}
