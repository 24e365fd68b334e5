/*
 * Sends a song's start event at once and its 30-second event from a routine that checks the player
 * about once a second. SetSong must come before StartSong, which throws without a song. StartSong
 * replaces any running poll, and StopSong ends it. The poll runs on the host component and shares
 * the current song and the sent flag with SetSong.
 */
using System.Collections;
using Brolt.Audio;
using Corvane.Engine.Core;
using Corvane.Engine.Routines;
using Corvane.Engine.Scenes;
using Song;
using Utils;

namespace Events;

/// <summary>Reports that a song run started ("game_start") and that its music played past 30 seconds ("game_above_30_sec").</summary>
public sealed class GameTrackingEventHandler
{
    public const float TimeLimitBeforeSendingEvent = 30.0f;

    private readonly SceneComponent _host;
    private readonly EventManager _eventManager;
    private readonly Player _player;
    private ISong? _currentSong;
    /// <summary>
    /// Reset only by SetSong, so restarting the same song with StartSong alone sends "game_start"
    /// again but not a second 30-second event.
    /// </summary>
    private bool _sentEvent;
    private Routine? _timeRoutine;

    public GameTrackingEventHandler(SceneComponent host, EventManager eventManager, Player player)
    {
        Precondition.CheckNotNull(host);
        Precondition.CheckNotNull(eventManager);
        Precondition.CheckNotNull(player);
        _host = host;
        _eventManager = eventManager;
        _player = player;
    }

    /// <summary>Makes <paramref name="song"/> current and arms its 30-second event again.</summary>
    public void SetSong(ISong song)
    {
        Precondition.CheckNotNull(song);
        _currentSong = song;
        _sentEvent = false;
    }

    public void StartSong()
    {
        var song = _currentSong ?? throw new InvalidOperationException("Current song is null, you must call SetSong() before calling StartSong()");
        _eventManager.SendGameStart(song);
        // The earlier poll is stopped first, so two polls never run side by side for this handler.
        _host.StopRoutine(_timeRoutine);
        _timeRoutine = _host.StartRoutine(TimePoll());
    }

    public void StopSong()
    {
        _host.StopRoutine(_timeRoutine);
        _timeRoutine = null;
    }

    private IEnumerator TimePoll()
    {
        var wait = new WaitSecondsAgain(1);
        // Goes on after the event is sent, so a SetSong made while it runs arms it for the new
        // song; StopSong or the next StartSong ends it.
        while (true)
        {
            yield return wait.Restart();
            // Uses the player's position, not the time since StartSong. Exactly 30.0 does not
            // count, and the event can follow the crossing by about a second, the length of one
            // wait.
            if (_player.GetCurrentTime() > TimeLimitBeforeSendingEvent && !_sentEvent)
            {
                Log.Debug($"Song '{_currentSong!.GetId()}' played past {TimeLimitBeforeSendingEvent} s");
                _sentEvent = true;
                _eventManager.SendGameAbove30Sec(_currentSong);
            }
        }
    }

    /// <summary>A game-time wait that can be used again, so the poll allocates nothing per cycle.</summary>
    private sealed class WaitSecondsAgain(double seconds) : IWait
    {
        /// <summary>
        /// NaN marks a wait whose end is not yet fixed; the first KeepWaiting after Restart fixes
        /// it.
        /// </summary>
        private double _end = double.NaN;

        public WaitSecondsAgain Restart()
        {
            _end = double.NaN;
            return this;
        }

        public bool KeepWaiting(GameTime time)
        {
            if (double.IsNaN(_end))
            {
                // Counts from the start of the current frame's step: at time 10.5 with a delta of
                // 0.5 and 1 second to wait, the end is 11.0, not 11.5.
                _end = time.Time - time.DeltaTime + seconds;
            }

            return time.Time < _end;
        }
    }
}
