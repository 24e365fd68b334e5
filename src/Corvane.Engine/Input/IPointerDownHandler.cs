/*
 * Receives a pointer press by itself, without requiring click or drag methods.
 */
namespace Corvane.Engine.Input;

public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData data);
}
