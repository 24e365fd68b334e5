using System.Collections;
using System.Diagnostics;
using AdditionalContent;
using Brolt.Audio;
using Corvane.Engine.Core;
using Corvane.Engine.Routines;
using Corvane.Engine.Scenes;
using Song;

namespace InGame;

/// <summary>
/// Plays a song's accompaniment on player 0: loads it, starts it with the game clock, the lead-in's remainder
/// as silence before the music, and reports the end of the file, which ends the run.
/// </summary>
public sealed class NotesPlayer : SceneComponent
{
    /// <summary>Seconds after which a load that never answers counts as failed, so a run is never stuck loading.</summary>
    public const float LoadTimeout = 20;

    private Player? _player;
    private Routine? _playRoutine;
    private bool _listening;
    private bool _musicStarted;
    private long _loadStarted;

    public delegate void OnMusicPlayToEnd();

    public event OnMusicPlayToEnd? OnMusicPlayToEndDelegate;

    /// <summary>Where the accompaniment is played: player 0 of the main scene's audio engine.</summary>
    public Func<Player>? playerSource { get; set; }

    /// <summary>The outcome of the last load; none while it runs.</summary>
    public LoadingResult? LastLoadResult { get; private set; }

    /// <summary>True from the start of a load until it has answered.</summary>
    public bool IsLoading { get; private set; }

    /// <summary>
    /// Starts loading the song's accompaniment and returns at once, so the decoding runs during the count-in;
    /// <see cref="WaitForLoadRoutine"/> then waits for what is left of it. The music starts later, with the clock.
    /// </summary>
    public void Load(MusicSheetReader musicSheetReader, ISong song)
    {
        StopPlaying();
        LastLoadResult = null;
        IsLoading = true;
        _loadStarted = Stopwatch.GetTimestamp();
        var player = TakePlayer();
        var clock = musicSheetReader.GameProgression;
        try
        {
            void Completion(LoadingResult result)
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

            if (song is ExternalSong external)
            {
                // A downloaded song's music lies in its own folder of the data folder, not among the packaged music.
                var path = external.AccompanimentFilePath ?? throw new InvalidOperationException("The song's accompaniment has no file of its own.");
                player.LoadExternal(path, Completion);
            }
            else
            {
                player.LoadInternal("AllMusic/" + song.GetAccompanimentName(), Completion);
            }
        }
#pragma warning disable CA1031 // any failure to start the load becomes a failed result the song screen shows
        catch (Exception e)
#pragma warning restore CA1031
        {
            Log.Exception(e);
            LastLoadResult = LoadingResult.InstrumentLoadingFailure(e.Message);
        }
    }

    /// <summary>Loads the song's accompaniment and ends when the load has answered; the music then waits for the clock.</summary>
    public IEnumerator StartPlayingRoutine(MusicSheetReader musicSheetReader, ISong song)
    {
        Load(musicSheetReader, song);
        yield return WaitForLoadRoutine();
    }

    /// <summary>Ends when the load last started has answered, or has taken too long and counts as failed.</summary>
    public IEnumerator WaitForLoadRoutine()
    {
        // Decoding takes wall-clock time, whatever the frames do.
        while (LastLoadResult is null)
        {
            if (Stopwatch.GetElapsedTime(_loadStarted).TotalSeconds > LoadTimeout)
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

    /// <summary>Plays on after a pause, in the lead-in's silence too; before the clock first ran it still waits for it.</summary>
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

    /// <summary>
    /// Stops as <see cref="StopPlaying"/> and lets the accompaniment go, so a song left holds none of its music;
    /// the next run, a retry too, loads its own. A load still running ends as failed.
    /// </summary>
    public void Unload()
    {
        StopPlaying();
        if (_player is null)
        {
            return;
        }

        _player.Unload();
        LastLoadResult ??= LoadingResult.InstrumentLoadingFailure("The accompaniment was let go before it loaded.");
    }

    public bool GetIsPlaying() => _player?.IsPlaying() == true;

    protected override void OnDestroyed() => StopListening();

    private IEnumerator PlayRoutine(Player player, GameProgression clock)
    {
        while (!clock.GetIsRunning())
        {
            yield return null;
        }

        _playRoutine = null;
        _musicStarted = true;

        // The rest of the lead-in plays as silence before the music, so the music is heard just as the lead-in
        // ends, whenever the device takes the call, and the clock can follow the player from now on.
        if (clock.CurrentTime < 0)
        {
            player.Seek(clock.CurrentTime);
        }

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
