namespace InGame;

/// <summary>Where the judging of a run's actions can be read: the catcher.</summary>
public interface IActionValidatorReader
{
    IUserActionValidator? currentActionValidator { get; }

    IUserActionValidator[]? actionValidators { get; }
}
