/*
 * Tells how a sample changes a press; cancelling rules out clicks.
 */
namespace Corvane.Engine.Input;

public enum PointerEventKind
{
    Down = 0,
    Move = 1,
    Up = 2,
    Cancel = 3,
}
