/*
 * CatchRoutine waits while a validator is detecting; only validated then counts as caught.
 */
namespace InGame;

public enum UserActionValidationStatus
{
    unstarted = 0,
    validated = 1,
    unvalidated = 2,
    detecting = 3,
}
