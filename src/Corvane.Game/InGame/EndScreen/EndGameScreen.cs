/*
 * Shows the outcome of a finished run and leads on from it. UpdateForTrack is the entry: it fills
 * the labels from the score manager, activates the object, then starts the score count-up, the
 * star filling and, if allowed, the rating prompt as routines that run side by side. Activation
 * hides the running score and blurs the background; deactivation undoes both. The buttons, wired
 * in OnCreate, go through the router or, for the next song, hand the track kept by UpdateForTrack
 * to the handler.
 */
using System.Collections;
using System.Globalization;
using Brolt.Audio;
using Corvane.Engine.Rendering;
using Corvane.Engine.Routines;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;
using Events;
using GuitarApplication;
using Song;

namespace InGame;

/// <summary>
/// The result screen: title and artist, the score counted up with a sound, the best score, up to three stars
/// filled one after the other, a burst for a best score, and next song, retry and track list.
/// </summary>
public sealed class EndGameScreen : SceneComponent
{
    /// <summary>
    /// Seconds a full star takes; a partial one fills at the same speed and stops earlier, so 0.5
    /// takes 0.15 seconds.
    /// </summary>
    public const float StarFillAnimationDuration = 0.3f;
    public const float StarFillAnimationPauseTime = 0.3f;
    public const string PointsTranslationKey = "result_best_score_number_indicator";

    private ISong? _currentTrack;
    private PopupBackgroundBlur? _backgroundBlur;

    /// <summary>
    /// Array order is filling order, and the index also picks the sound of a full star.
    /// </summary>
    public StartFill[] stars { get; set; } = [];

    public ParticleSystem AllStarsFilledParticles { get; set; } = null!;

    public Label songName { get; set; } = null!;

    public Label songArtist { get; set; } = null!;

    public Label score { get; set; } = null!;

    public Label maxScore { get; set; } = null!;

    public Label _scorePts { get; set; } = null!;

    public Label _maxScorePts { get; set; } = null!;

    public Func<string, string> texts { get; set; } = key => key;

    public Button nextButton { get; set; } = null!;

    public Button restartButton { get; set; } = null!;

    public Button trackListButton { get; set; } = null!;

    public INextButtonHandler _nextButtonHandler { get; set; } = null!;

    public ApplicationRouter router { get; set; } = null!;

    /// <summary>The screen's background, blurred at Normal quality.</summary>
    public Image? popupBackground { get; set; }

    public BlurMaterial backgroundBlurMaterial { get; set; } = new();

    public Brolt.Guitar.Quality.IQualityManager? qualityManager { get; set; }

    public EventManager eventManager { get; set; } = null!;

    public Func<MusicGamingAudioEngine?> audioEngine { get; set; } = () => null;

    /// <summary>Whether the rating prompt may follow the result.</summary>
    public Func<bool> shouldDisplayRatingRequest { get; set; } = () => false;

    /// <summary>The song screen's running score, hidden while the result is up: the score behind it is already reset.</summary>
    public SceneObject? inGameScore { get; set; }

    /// <summary>The stars value of the last result shown.</summary>
    public float ShownStars { get; private set; }

    public void UpdateForTrack(ISong track, ScoreManager scoreManager)
    {
        var result = scoreManager.currentScore;
        var best = scoreManager.GetScoreForTrack(track);
        _currentTrack = track;
        songName.Text = track.GetName();
        songArtist.Text = track.GetArtist();
        score.Text = "0";
        maxScore.Text = best.ToString(CultureInfo.InvariantCulture);
        Object.SetActive(true);
        ShownStars = scoreManager.GetNumberOfStarsForScoreOnTrack(result, track);
        // Adds up fill and pause time per star: 3 stars give 0.9 + about 0.9, so 1.8 seconds, the
        // length of the animation of three full stars. With 0 stars it is 0 and the score appears
        // at once.
        var duration = (ShownStars * 0.3f) + (ShownStars / 1.0001f * 0.3f);
        // With >= a tie counts as a best. GameSceneManager saves the score before it routes to the
        // end screen, so a new record may already be the stored best and compare equal.
        StartRoutine(ScoreCountUp(result, duration, result >= best));
        StartRoutine(StarAnimation(ShownStars, StarFillAnimationDuration));
        Sampler()?.Start("1");
        if (shouldDisplayRatingRequest())
        {
            StartRoutine(RatingPrompt());
        }
    }

    public void OnNextButtonClick()
    {
        if (_currentTrack is not null)
        {
            _nextButtonHandler.HandleNext(_currentTrack);
        }

        eventManager.SendEventResultGameClickNextSong();
    }

    public void OnRestartButtonClick()
    {
        router.RouteToInGameFromEndScreen();
        eventManager.SendEventResultGameClickRetry();
    }

    public void OnTrackListButtonClick()
    {
        router.RouteToTrackListFromEndGame();
        eventManager.SendEventResultGameClickCatalog();
    }

    protected override void OnBegin()
    {
        // The text is a pattern with a number slot; removing "{0} " leaves the unit, so "{0} pts"
        // would become "pts".
        _scorePts.Text = _maxScorePts.Text = texts(PointsTranslationKey).Replace("{0} ", string.Empty, StringComparison.Ordinal);
    }

    protected override void OnActivate()
    {
        inGameScore?.SetActive(false);
        if (popupBackground is not null)
        {
            (_backgroundBlur ??= new PopupBackgroundBlur(popupBackground, backgroundBlurMaterial)).Enable(router, qualityManager);
        }
    }

    protected override void OnDeactivate()
    {
        inGameScore?.SetActive(true);
        _backgroundBlur?.Disable();
    }

    protected override void OnCreate()
    {
        nextButton.Clicked += OnNextButtonClick;
        restartButton.Clicked += OnRestartButtonClick;
        trackListButton.Clicked += OnTrackListButtonClick;
    }

    /// <summary>
    /// Asks for the engine at each call; while there is none, the sounds are skipped and the rest
    /// of the screen goes on.
    /// </summary>
    private SamplerUnit? Sampler() => audioEngine()?.GetSamplerUnit();

    private IEnumerator ScoreCountUp(int result, float duration, bool isBest)
    {
        Sampler()?.Start("4");
        var elapsed = 0f;
        while (elapsed < duration)
        {
            // The cast drops the fraction: a result of 1000 at a third of the duration shows 333.
            score.Text = ((int)(result * (elapsed / duration))).ToString(CultureInfo.InvariantCulture);
            elapsed += Time.DeltaTime;
            yield return null;
        }

        // The last step of the loop falls short of the end, so the exact result is written here.
        // With a duration of 0 the loop, and its division, is skipped.
        score.Text = result.ToString(CultureInfo.InvariantCulture);
        Sampler()?.Stop("4");
        if (isBest)
        {
            AllStarsFilledParticles.Emit(80);
        }
    }

    private IEnumerator StarAnimation(float value, float fillTime)
    {
        // Empties every star first, since they may still show the fill of an earlier result.
        foreach (var star in stars)
        {
            star.StartFillImage.FillAmount = 0;
        }

        // value is what is left to fill. For 2.5 the first two stars fill completely, the third
        // gets 0.5, and value then falls to -0.5, which ends the loop.
        for (var i = 0; i < stars.Length && value > 0; i++)
        {
            var image = stars[i].StartFillImage;
            var timer = 0f;
            while (timer < fillTime * Math.Min(1, value))
            {
                image.FillAmount = Math.Min(1, timer / fillTime);
                timer += Time.DeltaTime;
                yield return null;
            }

            image.FillAmount = Math.Min(1, value);
            value--;
            if (image.FillAmount >= 1)
            {
                stars[i].StartFilledParticles.Emit(30);
                Sampler()?.Start(i < 2 ? "2" : "3");
            }

            yield return new WaitSeconds(StarFillAnimationPauseTime);
        }
    }

    private IEnumerator RatingPrompt()
    {
        yield return new WaitSeconds(1.5);
        router.RouteToCustomRatingPopupFromEndGame();
    }
}
