using Corvane.Assets.Songs.Music;

namespace Corvane.Assets.Songs.Book;

/// <summary>Every song of the game: the built-in ones from the easy tutorial to the hardest, and the ones that come by download.</summary>
public static class SongBook
{
    public static readonly IReadOnlyList<SongPlan> BuiltIn =
    [
        FirstStrums.Plan,
        OhSusanna.Plan,
        AmazingGrace.Plan,
        HarbourLights.Plan,
        WhenTheSaints.Plan,
        OdeToJoy.Plan,
        AmberRoad.Plan,
        NightDrive.Plan,
    ];

    public static readonly IReadOnlyList<SongPlan> Downloadable =
    [
        Greensleeves.Plan,
        LanternFestival.Plan,
        SkylineSprint.Plan,
    ];

    /// <summary>The worldwide catalogue: the built-in songs from the tutorial up.</summary>
    public static readonly IReadOnlyList<SongPlan> WorldWide = BuiltIn;

    /// <summary>
    /// The catalogue order the content service sends with the downloadable songs: each new song placed among the
    /// built-in ones of its level, the tutorial always first.
    /// </summary>
    public static IReadOnlyList<SongPlan> DownloadedOrder(IReadOnlyList<SongPlan> builtIn) =>
        [.. builtIn.Take(3), Greensleeves.Plan, .. builtIn.Skip(3).Take(3), LanternFestival.Plan, .. builtIn.Skip(6), SkylineSprint.Plan];

    /// <summary>The China catalogue: the same songs, the tunes best known there brought forward after the tutorial.</summary>
    public static readonly IReadOnlyList<SongPlan> China =
    [
        FirstStrums.Plan,
        OdeToJoy.Plan,
        AmazingGrace.Plan,
        OhSusanna.Plan,
        HarbourLights.Plan,
        WhenTheSaints.Plan,
        AmberRoad.Plan,
        NightDrive.Plan,
    ];
}
