using Corvane.Engine.Core;
using Song;

namespace InGame;

/// <summary>
/// The running song's score and combo, and the best score of every song. A caught action scores 10 points times
/// the multiplier, which climbs x1 to x5 one step every 5 catches in a row and falls back to x1 on a miss or a
/// wrong touch. Stars come from the score's share of the song's maximum.
/// </summary>
public sealed class ScoreManager : IScoreManager
{
    private static readonly Combo[] _combos = [new(0, 1f), new(5, 2f), new(10, 3f), new(15, 4f), new(20, 5f)];

    private readonly ScorePersistance _persistance;
    private UserActionCatcher? _userActionCatcher;

    public ScoreManager()
    {
        ResetScore();
        _persistance = ScorePersistance.Load();
    }

    public event Action<ScoreManager, Combo, int>? OnNewComboDelegate;

    public event Action<ScoreManager, int, int>? OnScoreIncrementationDelegate;

    public event Action? OnResteDelegate;

    public event Action<ISong, int>? OnMaxScoreChanged;

    public int scoreIncrementation { get; } = 10;

    public float[] StarsLevels { get; } = [0.3f, 0.6f, 0.9f];

    public int currentScore { get; private set; }

    public Combo currentCombo { get; private set; }

    public int consecutiveCatch { get; private set; }

    public void ResetScore()
    {
        consecutiveCatch = 0;
        currentScore = 0;
        currentCombo = _combos[0];
        OnResteDelegate?.Invoke();
    }

    public void StartScoreHandle(UserActionCatcher userActionCatcher)
    {
        StopScoreHandle();
        _userActionCatcher = userActionCatcher;
        userActionCatcher.OnActionCatchedDelegate += OnActionCatched;
        userActionCatcher.OnActionMissedDelegate += OnActionMissed;
        userActionCatcher.OnTouchStringResponseDelegate += OnTouchStringResponse;
    }

    public void StopScoreHandle()
    {
        if (_userActionCatcher is not { } catcher)
        {
            return;
        }

        catcher.OnActionCatchedDelegate -= OnActionCatched;
        catcher.OnActionMissedDelegate -= OnActionMissed;
        catcher.OnTouchStringResponseDelegate -= OnTouchStringResponse;
    }

    /// <summary>Keeps the current score as the song's best when it beats the stored one; the first finished run always counts.</summary>
    public void SaveScoreForTrackID(ISong track)
    {
        if (_persistance.maxScore.TryGetValue(track.GetId(), out var best) && best >= currentScore)
        {
            return;
        }

        _persistance.maxScore[track.GetId()] = currentScore;
        _persistance.Save();
        OnMaxScoreChanged?.Invoke(track, currentScore);
    }

    public int GetScoreForTrack(ISong track) => _persistance.maxScore.GetValueOrDefault(track.GetId());

    /// <summary>The score of catching every action; 0 for a song whose sheet cannot be played.</summary>
    public float GetMaxPossibleScore(ISong track)
    {
        try
        {
            return GetMaxPossibleScore(track.GetParsedJson());
        }
        catch (InvalidSongSheetException e)
        {
            Log.Warning($"Song '{track.GetId()}' cannot be played: {e.Message}");
            return 0;
        }
    }

    public float GetMaxPossibleScore(GuitarAppMidiEventParser.ParsingResult parsingResult) => GetMaxPossibleScore(parsingResult.UserActions.Length);

    public float GetMaxPossibleScore(int actionCount)
    {
        float remaining = actionCount;
        var sum = 0f;
        for (var k = 0; k + 1 < _combos.Length; k++)
        {
            var m = Math.Min(_combos[k + 1].countTarget - _combos[k].countTarget, remaining);
            sum += m * _combos[k].scoreMultiplicateur * scoreIncrementation;
            remaining -= m;
            if (remaining <= 0)
            {
                return sum;
            }
        }

        return sum + (remaining * _combos[^1].scoreMultiplicateur * scoreIncrementation);
    }

    /// <summary>0 to 3, fractional: a whole star past each level of <see cref="StarsLevels"/>, the last one in part.</summary>
    public float GetNumberOfStarsForScoreOnTrack(int score, ISong track)
    {
        var max = GetMaxPossibleScore(track);

        // A song without actions has nothing to earn: no stars.
        if (max <= 0)
        {
            return 0;
        }

        var ratio = score / max;
        var stars = 0f;
        var last = 0f;
        foreach (var level in StarsLevels)
        {
            if (ratio > level)
            {
                stars++;
                last = level;
                continue;
            }

            stars += Math.Clamp((ratio - last) / (level - last), 0, 1);
            break;
        }

        return stars;
    }

    public float GetNumberOfStarsForTrack(ISong track) => GetNumberOfStarsForScoreOnTrack(GetScoreForTrack(track), track);

    public float GetScoreRatio(ISong track, int score) => score / GetMaxPossibleScore(track);

    public void IncrementScore(int scoreIncrementation)
    {
        currentScore += scoreIncrementation;
        OnScoreIncrementationDelegate?.Invoke(this, currentScore, scoreIncrementation);
    }

    public void OnCatchMiss()
    {
        consecutiveCatch = 0;
        UpdateCombo();
    }

    private static Combo ComboForConsecutiveCatch(int chain)
    {
        var combo = _combos[0];
        foreach (var tier in _combos)
        {
            if (tier.countTarget <= chain)
            {
                combo = tier;
            }
        }

        return combo;
    }

    private void UpdateCombo()
    {
        var previous = currentCombo.scoreMultiplicateur;
        currentCombo = ComboForConsecutiveCatch(consecutiveCatch);
        if (currentCombo.scoreMultiplicateur != previous)
        {
            OnNewComboDelegate?.Invoke(this, currentCombo, consecutiveCatch);
        }
    }

    internal void OnActionCatched(IUserAction action)
    {
        consecutiveCatch++;
        IncrementScore((int)(currentCombo.scoreMultiplicateur * scoreIncrementation));
        UpdateCombo();
    }

    internal void OnActionMissed(IUserAction action) => OnCatchMiss();

    internal void OnTouchStringResponse(UserActionValidationTouchStringResponse response, int stringIndex)
    {
        if (response != UserActionValidationTouchStringResponse.stringIsValide)
        {
            OnCatchMiss();
        }
    }

    /// <summary>One combo tier: the catches in a row it needs and its points multiplier.</summary>
    public readonly record struct Combo(int countTarget, float scoreMultiplicateur)
    {
        public static Combo Default() => new(0, 1f);
    }
}
