/*
 * Drives a run through chained routines. StartGameWithNewSong waits for the audio engine, builds
 * the sheet, prepares the parts, loads the music while the count-in plays, and then
 * StartGameRoutine sets everything going. A restart enters the same chain with the sheet the
 * reader still holds, while CurrentSong stays. StopGameRoutine takes a run down after the end of
 * the music, a cancel or a failed load; Abandon handles songs that cannot be played.
 * EnsureStarted, on activation, and EnsureEngineParts, at the first song, must both have run
 * before a run is prepared. The pause button's Enabled flag decides whether a pause is accepted.
 */
using System.Collections;
using System.Globalization;
using Corvane.Engine.Animation;
using Corvane.Engine.Core;
using Corvane.Engine.Routines;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;
using Events;
using GlobalInput;
using GuitarApplication;
using InGame.GodMode;
using Song;
using Tuto;

namespace InGame;

/// <summary>
/// Runs one song from the tap in the track list to the end screen: prepares the run, counts in, starts every part
/// in a fixed order, and stops them all in a fixed order at the end of the music, on a cancel, or when the song
/// turns out unplayable (then it goes back to the track list with a message). It takes the back key in game.
/// </summary>
public sealed class GameSceneManager : SceneComponent, OnBackPressedListener
{
    /// <summary>
    /// CountIn compares the animator's state by name, so this trigger and the idle state must match
    /// the names in the animator.
    /// </summary>
    public const string CountInTrigger = "StartBeReady";
    public const string CountInIdleState = "Idle";

    private ScoreManager _scoreManager = null!;
    /// <summary>
    /// Made by EnsureEngineParts with the first song, so a stop needs a song to have been started
    /// before.
    /// </summary>
    private TutoManager _tutoManager = null!;
    private ApplicationRouter _applicationRouter = null!;
    private ISongStrings _chordsStrings = null!;
    /// <summary>
    /// Remembers whether the clock was running when the pause came; ResumeGameRoutine reads it to
    /// choose what to let go.
    /// </summary>
    private bool _resumeGameMustResumeProgression;
    private GuitarGameReportBuilder _gameReportBuilder = null!;
    private UserSettings.GuitarStyle _guitarStyleToRestore;
    private GameTrackingEventHandler? _gameTrackingEventHandler;
    private bool _started;

    public GameProgression gameProgression { get; set; } = null!;

    public UserActionSpawner userActionSpawner { get; set; } = null!;

    public MusicSheetReader musicSheetReader { get; set; } = null!;

    public UserActionCatcher userActionCatcher { get; set; } = null!;

    public NotesPlayer notesPlayer { get; set; } = null!;

    public ProgressBar progressBar { get; set; } = null!;

    public GodModePlayer godModePlayer { get; set; } = null!;

    public Button pauseButton { get; set; } = null!;

    /// <summary>The count-in overlay's animator; its object is active only during a count-in.</summary>
    public Animator BeReady { get; set; } = null!;

    public GameSceneServices services { get; set; } = null!;

    public ISong? CurrentSong { get; private set; }

    public void StartGameWithNewSong(ISong song) => StartRoutine(StartGameWithNewSongRoutine(song));

    /// <summary>
    /// Needs a sheet from an earlier run in the reader and leaves CurrentSong as it is.
    /// </summary>
    public void RestartGame() => StartRoutine(RestartGameRoutine(musicSheetReader.MusicSheet!));

    public void ResumeGame() => StartRoutine(ResumeGameRoutine());

    public void CancelAndRestartGame() => StartRoutine(CancelAndRestartGameRoutine());

    public void CancelGame(Action? cancelGameFinished) => StartRoutine(CancelGameRoutine(cancelGameFinished));

    public void OnPauseClicked()
    {
        if (!IsPauseButtonOn())
        {
            return;
        }

        // Read before the clock is paused, as afterwards the answer would be lost. A tutorial
        // holding the clock gives false.
        _resumeGameMustResumeProgression = gameProgression.GetIsRunning();
        gameProgression.PauseProgression();
        notesPlayer.Pause();
        _applicationRouter.RouteToPauseMenu(CurrentSong!);
        // Blocks a second pause until ResumeGameRoutine or a new run enables the button again.
        pauseButton.Enabled = false;
    }

    public void OnGreenScreenClicked() => services.Config.SetGreenScreenDisplayed(!services.Config.IsGreenScreenDisplayed());

    public void OnMusicPlayToEnd() => StopGameRoutine(routeToEndScreen: true);

    /// <summary>
    /// True means the key was used. During the count-in it is swallowed with no effect; without a
    /// usable pause button it is left unhandled with false; otherwise it pauses.
    /// </summary>
    public bool OnBackPressed()
    {
        if (BeReady.Object.ActiveInHierarchy && BeReady.Enabled)
        {
            return true;
        }

        if (!IsPauseButtonOn())
        {
            return false;
        }

        OnPauseClicked();
        return true;
    }

    protected override void OnCreate()
    {
        _applicationRouter = services.Router;
        pauseButton.Clicked += OnPauseClicked;
    }

    protected override void OnActivate()
    {
        services.GlobalInput.AddOnBackPressedListeners(this, GlobalInputManagerImpl.Priority.Pause);
        // The player's style is kept before Chords replaces it for the time in game; OnDeactivate
        // puts it back.
        _guitarStyleToRestore = services.UserSettings.GetGuitarStyle();
        services.UserSettings.SetGuitarStyle(UserSettings.GuitarStyle.Chords);
        EnsureStarted();
    }

    protected override void OnDeactivate()
    {
        services.GlobalInput.RemoveOnBackPressedListeners(this);
        services.UserSettings.SetGuitarStyle(_guitarStyleToRestore);
    }

    private bool IsPauseButtonOn() => pauseButton.Object.ActiveInHierarchy && pauseButton.Enabled;

    /// <summary>The start-up step: what the run needs of the screen, once, before any run is prepared.</summary>
    private void EnsureStarted()
    {
        if (_started)
        {
            return;
        }

        _started = true;
        SongCodeWarmUp.Start();
        pauseButton.Enabled = false;
        _chordsStrings = services.Strings;
        _scoreManager = services.ScoreManager;
        _gameReportBuilder = new GuitarGameReportBuilder(services.EventManager);
        // These handlers are not removed again, so the _started guard is what keeps an action from
        // being counted twice in the report.
        userActionCatcher.OnActionCatchedDelegate += OnActionCaught;
        userActionCatcher.OnActionMissedDelegate += OnActionMissed;
        userActionCatcher.OnTouchStringResponseDelegate += (response, _) =>
        {
            if (response != UserActionValidationTouchStringResponse.stringIsValide)
            {
                _gameReportBuilder.onFailStroke();
            }
        };
    }

    /// <summary>The tutorial and the tracking need player 0, which exists once the launch flow has handed over the engine.</summary>
    private void EnsureEngineParts()
    {
        if (_gameTrackingEventHandler is not null)
        {
            return;
        }

        // Throws while there is no audio engine, which is why StartGameWithNewSongRoutine waits
        // for one first.
        var player = services.AccompanimentPlayer();
        _gameTrackingEventHandler = new GameTrackingEventHandler(this, services.EventManager, player);
        _tutoManager = new Tuto.TutoManager(this, services.Gameplay, _chordsStrings, player, new TutoStorage(), userActionSpawner, services.Songs);
    }

    // Called straight, not through delegates made from the report's methods on every action.
    private void OnActionCaught(IUserAction action)
    {
        if (action is StrumUserAction)
        {
            _gameReportBuilder.onSuccessStrum();
        }
        else
        {
            _gameReportBuilder.onSuccessStroke();
        }
    }

    private void OnActionMissed(IUserAction action)
    {
        if (action is StrumUserAction)
        {
            _gameReportBuilder.onMissStrum();
        }
        else
        {
            _gameReportBuilder.onMissStroke();
        }
    }

    private IEnumerator StartGameWithNewSongRoutine(ISong song)
    {
        do
        {
            yield return null;
        }
        while (services.AudioEngine() is null);

        yield return InternalStartGameWithNewSong(song);
    }

    private IEnumerator InternalStartGameWithNewSong(ISong song)
    {
        EnsureEngineParts();
        CurrentSong = song;
        MusicSheet sheet;
        // Just the parsing sits inside the try: C# allows no yield return in a try block with a
        // catch, so the run starts after it.
        try
        {
            var parsed = song.GetParsedJson();
            sheet = new MusicSheet(parsed.UserActions, parsed.MidiChordEvents);
        }
        catch (InvalidSongSheetException e)
        {
            Abandon(song, e.Message);
            yield break;
        }

        yield return StartGameWithNewSongRoutine(sheet);
    }

    private IEnumerator StartGameWithNewSongRoutine(MusicSheet sheet)
    {
        // On false, Abandon has already routed away, before any music load or count-in of this run
        // began.
        if (!PreparGameRoutine(sheet))
        {
            yield break;
        }

        // The accompaniment decodes during the count-in, so the song starts the moment it ends.
        StartRoutine(notesPlayer.StartPlayingRoutine(musicSheetReader, CurrentSong!));
        yield return CountIn();
        yield return StartGameRoutine();
    }

    private IEnumerator RestartGameRoutine(MusicSheet sheet) => StartGameWithNewSongRoutine(sheet);

    private bool PreparGameRoutine(MusicSheet sheet)
    {
        var song = CurrentSong!;
        services.ShowGreenScreen(services.Config.IsGreenScreenDisplayed());
        _gameReportBuilder.Reset();
        _gameReportBuilder.onPlayTrack(song);
        _gameReportBuilder.setCurrentTrackActionCount(sheet.UserActions.Length);
        _gameReportBuilder.onGameStart(services.UserSettings.GetGameOrientation());
        _gameTrackingEventHandler!.SetSong(song);
        _resumeGameMustResumeProgression = true;
        gameProgression.Reset();
        // The reader gets its sheet before the spawner is prepared; Abandon keeps the same rule by
        // testing for a sheet.
        musicSheetReader.PreparRead(sheet, userActionCatcher);
        userActionSpawner.PrepareForNewRun();
        List<Chord> chords;
        try
        {
            // Worked out before the chord bar is touched, so a chord missing from the dictionary
            // ends the run with the bar unchanged and no music loading.
            chords = ChordsToDisplay(sheet);
        }
        catch (KeyNotFoundException)
        {
            Abandon(song, "The song holds a chord that is not in the chord dictionary.");
            return false;
        }

        services.ChordBar.SetChordsToDisplay(chords);
        services.ChordBar.SetTouchDetectionEnable(false);
        services.ChordBar.StartCurrentlyDisplayedChordRoutine(musicSheetReader);
        _chordsStrings.SetupChordProvider(sheet);
        return true;
    }

    /// <summary>Each chord of the song once, in order of first appearance, single notes left out.</summary>
    private static List<Chord> ChordsToDisplay(MusicSheet sheet)
    {
        // For C, C, a single note, G, C the result is C, G.
        var chords = new List<Chord>();
        foreach (var chordEvent in sheet.Chords)
        {
            if (chordEvent.MidiChord.IsSolo())
            {
                continue;
            }

            var chord = chordEvent.MidiChord.ToChord();
            if (!chords.Contains(chord))
            {
                chords.Add(chord);
            }
        }

        return chords;
    }

    private IEnumerator CountIn()
    {
        BeReady.Object.SetActive(true);
        BeReady.SetTrigger(CountInTrigger);
        // Two waits are needed: right after the trigger the animator may still report Idle, so the
        // first loop waits for it to leave that state and the second for its return. With the
        // second loop alone the count-in could end at once.
        while (!(BeReady.Object.ActiveInHierarchy && BeReady.CurrentStateName != CountInIdleState))
        {
            yield return null;
        }

        while (!(BeReady.Object.ActiveInHierarchy && BeReady.CurrentStateName == CountInIdleState))
        {
            yield return null;
        }

        BeReady.Object.SetActive(false);
    }

    private IEnumerator StartGameRoutine()
    {
        var song = CurrentSong!;
        Statistics.Instance.IncrementTotalNumberOfGames();
        userActionSpawner.StartSpwaning(musicSheetReader, _chordsStrings);
        yield return notesPlayer.WaitForLoadRoutine();
        // Comparing with true treats a missing result like a failed one.
        if (notesPlayer.LastLoadResult?.IsSuccess() != true)
        {
            // Takes back what the preparation and the spawner started before Abandon leaves the
            // screen; no report is sent, as the music did not play.
            StopGameRoutine(routeToEndScreen: false, sendReport: false);
            Abandon(song, "The song's music could not be loaded. " + notesPlayer.LastLoadResult?.GetDescription());
            yield break;
        }

        // Removing first keeps a single subscription, so the end of the music stops the run once;
        // removing an absent handler does nothing.
        notesPlayer.OnMusicPlayToEndDelegate -= OnMusicPlayToEnd;
        notesPlayer.OnMusicPlayToEndDelegate += OnMusicPlayToEnd;
        musicSheetReader.StartRead();
        _scoreManager.ResetScore();
        _scoreManager.StartScoreHandle(userActionCatcher);
        if (_tutoManager.IsTutoRequiredForTrack(song))
        {
            _tutoManager.StartTuto(musicSheetReader);
        }

        _gameTrackingEventHandler!.StartSong();
        userActionCatcher.StartCatch(musicSheetReader, _chordsStrings);
        gameProgression.StartProgression();
        progressBar.StartProgression();
        // Enabled after the clock and the progress bar have started, so neither the button nor the
        // back key can pause a half-started run.
        pauseButton.Enabled = true;
        if (services.Config.IsGodModActivated())
        {
            godModePlayer.Object.SetActive(true);
            godModePlayer.StartGodMode(musicSheetReader);
        }
    }

    /// <summary>
    /// An ordinary method that finishes in one call, despite its name. The end of the music asks
    /// for the end screen and a report, a cancel for the report alone, and a failed load for
    /// neither. Without the end screen the caller decides where to go.
    /// </summary>
    private void StopGameRoutine(bool routeToEndScreen, bool sendReport = true)
    {
        var song = CurrentSong!;
        notesPlayer.OnMusicPlayToEndDelegate -= OnMusicPlayToEnd;
        pauseButton.Enabled = false;
        _chordsStrings.SetupChordProvider(services.FreeModeChords());
        _gameTrackingEventHandler?.StopSong();
        gameProgression.StopProgression();
        services.ChordBar.StopCurrentlyDisplayedChordRoutine();
        progressBar.StopProgression();
        musicSheetReader.StopRead();
        userActionSpawner.StopSpwaning();
        userActionCatcher.StopCatch();
        godModePlayer.StopGodMode();

        // Also drops a music start still waiting for the lead-in, so a cancelled run never starts its music later,
        // and frees the accompaniment: whatever comes next loads its own.
        notesPlayer.Unload();
        var tutoRunning = _tutoManager.GetIsRunning();
        if (routeToEndScreen)
        {
            if (tutoRunning)
            {
                Keep("the tutorial's completion", () => _tutoManager.HandleEndOfTrack(song));
            }

            // Saved before the route, so that the end screen, which reads the stored best, can
            // already see it.
            Keep("the best score", () => _scoreManager.SaveScoreForTrackID(song));
            _applicationRouter.RouteToEndGame(song);
        }
        else if (tutoRunning)
        {
            _tutoManager.CancelTuto();
        }

        if (sendReport)
        {
            // The report takes the current score, so the final ResetScore has to stay below it.
            _gameReportBuilder.onTrackFinishWithScore(_scoreManager.currentScore);
            _gameReportBuilder.SendReport();
        }

        _scoreManager.ResetScore();
    }

    /// <summary>A data folder that cannot be written loses the record, not the end of the run.</summary>
    private static void Keep(string what, Action save)
    {
        // Exceptions other than the two kinds caught below pass through and cut the stop short.
        try
        {
            save();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not save {what}: {e.Message}");
        }
    }

    private IEnumerator ResumeGameRoutine()
    {
        yield return CountIn();
        // True when the clock was running at the pause: clock and music then go on together after
        // the count-in.
        if (_resumeGameMustResumeProgression)
        {
            gameProgression.Resume();
            notesPlayer.Resume();
        }
        else
        {
            // The tutorial holds clock and music still and lets them go itself; the end of the file must still be heard.
            notesPlayer.ListenToEndOfFile();
        }

        pauseButton.Enabled = true;
    }

    /// <summary>
    /// The callback comes last, when the parts are stopped and the spawner is prepared, so it can
    /// route or start something else. No end screen is shown, but the report is sent.
    /// </summary>
    private IEnumerator CancelGameRoutine(Action? cancelGameFinished)
    {
        yield return null;
        StopGameRoutine(routeToEndScreen: false);
        _scoreManager.ResetScore();
        userActionSpawner.PrepareForNewRun();
        cancelGameFinished?.Invoke();
    }

    private IEnumerator CancelAndRestartGameRoutine()
    {
        // Waits for the stop to finish, so the cancelled run's report is sent before
        // PreparGameRoutine resets the builder for the next.
        yield return CancelGameRoutine(null);
        yield return RestartGameRoutine(musicSheetReader.MusicSheet!);
    }

    /// <summary>Gives up a song that cannot be played: back to the track list, with the reason for the player.</summary>
    private void Abandon(ISong song, string reason)
    {
        // The reason goes to the log; the alert below shows a general text with the song's name
        // filled in.
        Log.Error($"Song '{song.GetId()}' cannot be played: {reason}");
        // Without a sheet, as when the first song fails to parse, the spawner is left alone.
        if (musicSheetReader.MusicSheet is not null)
        {
            userActionSpawner.PrepareForNewRun();
        }

        _chordsStrings.SetupChordProvider(services.FreeModeChords());
        _applicationRouter.RouteToTrackListFromInGame();
        World.Alerts.Show(
            services.Texts("ingame_song_unavailable_title"),
            string.Format(CultureInfo.InvariantCulture, services.Texts("ingame_song_unavailable_message"), song.GetName()),
            new AlertButton("OK", null));
    }
}
