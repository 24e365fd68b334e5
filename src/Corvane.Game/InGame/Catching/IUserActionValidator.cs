namespace InGame;

/// <summary>The judge of one action of one run.</summary>
public interface IUserActionValidator
{
    UserActionValidationStatus validationStatus { get; }

    GameTimeInterleave interleave { get; }

    void StartDetection();

    UserActionValidationTouchStringResponse OnStringTouched(int stringIndex);
}
