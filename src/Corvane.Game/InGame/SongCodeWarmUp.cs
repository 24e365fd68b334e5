using Brolt.Audio.Internal.Android;
using Brolt.Audio.Internal.Android.Mgae;
using Brolt.Guitar.Strings;
using Corvane.Engine.Audio;
using Corvane.Engine.Core;
using Corvane.Engine.Rendering;
using Events;
using GuitarApplication;
using InGame.GodMode;

namespace InGame;

/// <summary>
/// The code that a song's frames run for the first time once it has begun: a string sounding, an action caught or
/// missed, the score, combos and their effects. Compiled while the first song loads, since on its first use the
/// first caught note's frame compiled a hundred methods and missed its place. Code that has run before the song
/// begins is left out. The song's start event is written once too: the events' JSON writer learns a value's type
/// the first time it writes one, and that took six milliseconds of the frame the song starts in.
/// </summary>
public static class SongCodeWarmUp
{
    public static readonly IReadOnlyList<Type> Types =
    [
        typeof(GameSceneManager),
        typeof(GameTrackingEventHandler),
        typeof(MusicSheet),
        typeof(MusicSheetReader),
        typeof(GameTimeInterleave),
        typeof(UserActionMover),
        typeof(UserActionSpawner),
        typeof(SpawnObject),
        typeof(StrokSpawnObject),
        typeof(StrumSpawnObject),
        typeof(Pool<StrokSpawnObject>),
        typeof(Pool<StrumSpawnObject>),
        typeof(TutoPointer),
        typeof(UserActionCatcher),
        typeof(StrokValidator),
        typeof(StrumValidator),
        typeof(ChordsStringsForSong),
        typeof(ChordsStrings),
        typeof(GuitarString),
        typeof(MidiChord),
        typeof(AndroidSamplingSynthUnit),
        typeof(SamplingSynthUnitImpl),
        typeof(Corvane.Platform.Audio.SamplingSynthUnit),
        typeof(SamplingSynth),
        typeof(ScoreManager),
        typeof(ScoreDisplayer),
        typeof(ComboDisplayer),
        typeof(ComboLabelDisplayer),
        typeof(ComboUI),
        typeof(PerfectLine),
        typeof(ParticleSystem),
        typeof(GuitarGameReportBuilder),
        typeof(ProgressBar),
        typeof(GodModePlayer),
        typeof(Statistics),
        typeof(BaseStatisticPersistence),
        typeof(EventManagerImpl),

        // The pause menu's and the end screen's background: its first scaling compiled for 12 ms in the frame the menu opened.
        typeof(LinearScale),
    ];

    /// <summary>Starts compiling <see cref="Types"/> beside the main thread.</summary>
    public static Task Start() => Task.WhenAll(
        CodeWarmUp.InBackground([.. Types, .. CodeWarmUp.NativeDrawing]),
        Task.Run(() => EventJson.Write(new Dictionary<string, object> { ["track_id"] = string.Empty })));
}
