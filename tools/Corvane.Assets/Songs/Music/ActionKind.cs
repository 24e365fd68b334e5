/*
 * Names the guitar actions Arranger makes from 'D', 'U' and digits.
 */
namespace Corvane.Assets.Songs.Music;

public enum ActionKind
{
    Down,
    Up,
    Pick,
}
