/*
 * A validator's answer to one touch; timing is checked before the string.
 */
namespace InGame;

public enum UserActionValidationTouchStringResponse
{
    stringIsValide = 0,
    stringIsNotValide = 1,
    notOnTiming = 2,
}
