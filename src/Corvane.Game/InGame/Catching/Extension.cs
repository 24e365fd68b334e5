using Corvane.Engine.Scenes;

namespace InGame;

public static class Extension
{
    /// <summary>
    /// A new judge for the action: a window of <see cref="GameplayParameters.catchTolerance"/> centred on its time;
    /// a strum needs a run of half its strings, at least 2.
    /// </summary>
    public static IUserActionValidator? Validator(
        this IUserAction action, SceneComponent hostComponent, GameplayParameters gameplayParameters, MusicSheetReader musicSheetReader)
    {
        var half = gameplayParameters.catchTolerance * 0.5f;
        var window = new GameTimeInterleave(action.time - half, action.time + half, musicSheetReader.GameProgression);
        switch (action)
        {
            case StrockUserAction pick:
                var strok = new StrokValidator(hostComponent);
                strok.SetupDetection(pick.note.StringIndex, window);
                return strok;
            case StrumUserAction strum:
                var validator = new StrumValidator(hostComponent);
                var indexes = Array.ConvertAll(strum.notes, n => n.StringIndex);
                validator.SetupDetection(indexes, window, Math.Max(2, indexes.Length / 2));
                return validator;
            default:
                return null;
        }
    }
}
