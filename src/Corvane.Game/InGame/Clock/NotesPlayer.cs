using System.Collections;
using AdditionalContent;
using System.Diagnostics;
using Brolt.Audio;
using Corvane.Engine.Core;
using Corvane.Engine.Routines;
using Corvane.Engine.Scenes;
using Song;

namespace InGame;

/// <summary>
/// Plays a song's accompaniment on player 0: loads it, starts it when the game clock reaches the music
/// (the end of the lead-in) and reports the end of the file, which ends the run.
/// </summary>
public sealed class NotesPlayer : SceneComponent
{
    /// <summary>Seconds after which a load that never answers counts as failed, so a run is never stuck loading.</summary>
    public const float LoadTimeout = 20;

    private const double MusicStartTime = -0.0032;

    private Player? _player;
    private Routine? _playRoutine;
    private bool _listening;
    private bool _musicStarted;

    public event Action? OnMusicPlayToEndDelegate;

    /// <summary>Where the accompaniment is played: player 0 of the main scene's audio engine.</summary>
    public Func<Player>? playerSource { get; set; }

    /// <summary>The outcome of the last load; none while it runs.</summary>
    public LoadingResult? LastLoadResult { get; private set; }

    /// <summary>True from the start of a load until it has answered.</summary>
    public bool IsLoading { get; private set; }

    /// <summary>Loads the song's accompaniment and ends when the load has answered; the music starts later, with the clock.</summary>
    public IEnumerator StartPlayingRoutine(MusicSheetReader musicSheetReader, ISong song)
    {
        StopPlaying();
        LastLoadResult = null;
        IsLoading = true;
        var player = TakePlayer();
        var clock = musicSheetReader.GameProgression;
        try
        {
            void Loaded(LoadingResult result)
            {
                if (LastLoadResult is not null)
                {
                    return;
                }

                LastLoadResult = result;
                if (result.IsSuccess() && IsActiveAndEnabled)
                {
                    _playRoutine = StartRoutine(PlayRoutine(player, clock));
                }
            }

            // A downloaded song's music is in the data folder, not among the packaged resources.
            if (song is ExternalSong external)
            {
                player.LoadExternal(external.AccompanimentFilePath ?? throw new FileNotFoundException("The downloaded song's music has no file name of its own."), Loaded);
            }
            else
            {
                player.LoadInternal("AllMusic/" + song.GetAccompanimentName(), Loaded);
            }
        }
        catch (Exception e)
        {
            Log.Exception(e);
            LastLoadResult = LoadingResult.InstrumentLoadingFailure(e.Message);
        }

        // Decoding takes wall-clock time, whatever the frames do.
        var started = Stopwatch.GetTimestamp();
        while (LastLoadResult is null)
        {
            if (Stopwatch.GetElapsedTime(started).TotalSeconds > LoadTimeout)
            {
                LastLoadResult = LoadingResult.InstrumentLoadingFailure("The accompaniment took too long to load.");
                break;
            }

            yield return null;
        }

        IsLoading = false;
    }

    public void Pause()
    {
        StopListening();
        _player?.Pause();
    }

    /// <summary>Plays on after a pause. During the lead-in the music has not started: it still waits for the clock.</summary>
    public void Resume()
    {
        if (_musicStarted)
        {
            _player?.Play();
        }

        ListenToEndOfFile();
    }

    /// <summary>Listens for the end of the file again without touching the music, which somebody else holds still.</summary>
    public void ListenToEndOfFile()
    {
        if (_player is null || _listening)
        {
            return;
        }

        _player.EndOfFileReached += OnEndOfFileReached;
        _listening = true;
    }

    /// <summary>Stops the music, a start still waiting for the clock, and the end-of-file report.</summary>
    public void StopPlaying()
    {
        StopRoutine(_playRoutine);
        _playRoutine = null;
        _musicStarted = false;
        StopListening();
        _player?.Stop();
    }

    public bool GetIsPlaying() => _player?.IsPlaying() == true;

    protected override void OnDestroyed() => StopListening();

    private IEnumerator PlayRoutine(Player player, GameProgression clock)
    {
        while ((double)clock.CurrentTime < MusicStartTime)
        {
            yield return null;
        }

        _playRoutine = null;
        _musicStarted = true;
        player.Play();
        ListenToEndOfFile();
    }

    private void StopListening()
    {
        if (_player is not null && _listening)
        {
            _player.EndOfFileReached -= OnEndOfFileReached;
        }

        _listening = false;
    }

    private void OnEndOfFileReached(Player player)
    {
        if (_listening)
        {
            OnMusicPlayToEndDelegate?.Invoke();
        }
    }

    private Player TakePlayer() => _player ??= playerSource?.Invoke() ?? throw new InvalidOperationException("No accompaniment player.");
}
