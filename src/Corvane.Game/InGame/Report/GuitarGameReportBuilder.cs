/*
 * Gathers one run's figures in a single mutable report and sends it as JSON through the event
 * manager. The order is Reset, then the track and action count, onGameStart, the catch and miss
 * counters, the final score, and SendReport last.
 */
using System.Text.Json;
using Corvane.Engine.Core;
using Events;
using GuitarApplication;
using Song;
using Utils;

namespace InGame;

/// <summary>Collects one run's figures while it is prepared, played and stopped, and sends them as "GameReport".</summary>
public sealed class GuitarGameReportBuilder
{
    public const string EventType = "GameReport";

    /// <summary>
    /// The report exposes public fields, which System.Text.Json skips by default; without this
    /// option the JSON would be an empty object.
    /// </summary>
    private static readonly JsonSerializerOptions JsonOptions = new() { IncludeFields = true };

    private readonly EventManager _eventManager;
    private GuitarGameReport _gameReport = new();

    public GuitarGameReportBuilder(EventManager eventManager)
    {
        Precondition.CheckNotNull(eventManager);
        _eventManager = eventManager;
        Reset();
    }

    /// <summary>
    /// Swaps in a fresh report, dropping the track and action count too, so call it before setting
    /// those.
    /// </summary>
    public void Reset() => _gameReport = new GuitarGameReport();

    public void onPlayTrack(ISong track)
    {
        _gameReport.track_id = track.GetId();
        _gameReport.track_type = track.GetSongType() switch
        {
            SongType.Free => "free",
            SongType.Vip => "vip",
            _ => "unlockable",
        };
    }

    public void setCurrentTrackActionCount(int track_action_count) => _gameReport.track_action_count = track_action_count;

    public void onGameStart(UserSettings.GameOrientation orientation)
    {
        // Holds the start time, not a length, until BuildReportValues subtracts it.
        _gameReport.duration = (float)EngineApp.Current.RealtimeSinceStartup;
        _gameReport.hand_player_mode = orientation == UserSettings.GameOrientation.LeftHanded ? "left" : "right";
    }

    public void onSuccessStrum() => _gameReport.total_success_strum++;

    public void onSuccessStroke() => _gameReport.total_success_stroke++;

    public void onMissStrum() => _gameReport.total_miss_strum++;

    public void onMissStroke() => _gameReport.total_miss_stroke++;

    public void onFailStroke() => _gameReport.total_fail_stroke++;

    public void onTrackFinishWithScore(int score) => _gameReport.score = score;

    public string BuildReportValues()
    {
        // Turns the start time into elapsed seconds in place: started at 12, built at 95, gives
        // 83. Build once per onGameStart, since the start time is overwritten.
        _gameReport.duration = (float)EngineApp.Current.RealtimeSinceStartup - _gameReport.duration;
        return JsonSerializer.Serialize(_gameReport, JsonOptions);
    }

    public void SendReport() => _eventManager.SendEvent(EventType, BuildReportValues());
}
