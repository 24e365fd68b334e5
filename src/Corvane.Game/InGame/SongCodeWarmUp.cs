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
/// The code that a song's frames run: a string sounding, an action caught or missed, the score, combos and their
/// effects. Compiled while the first song loads, since on its first use the first caught note's frame compiled a
/// hundred methods and missed its place.
/// </summary>
public static class SongCodeWarmUp
{
    public static readonly IReadOnlyList<Type> Types =
    [
        typeof(GameSceneManager),
        typeof(GameProgression),
        typeof(GameTrackingEventHandler),
        typeof(NotesPlayer),
        typeof(MusicSheet),
        typeof(MusicSheetReader),
        typeof(GameTimeInterleave),
        typeof(StrockUserAction),
        typeof(StrumUserAction),
        typeof(UserActionSpawner),
        typeof(UserActionMover),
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
        typeof(ChordsUIDisplayerForSong),
        typeof(ProgressBar),
        typeof(GodModePlayer),
        typeof(Tuto.TutoManager),
    ];

    /// <summary>Starts compiling <see cref="Types"/> beside the main thread.</summary>
    public static Task Start() => CodeWarmUp.InBackground([.. Types, .. CodeWarmUp.NativeDrawing]);
}
