using GuitarApplication;
using Song;

namespace Corvane.Game.Tests.Guitar;

/// <summary>A router that writes down the routes taken.</summary>
internal sealed class FakeRouter : ApplicationRouter
{
    public List<string> Routes { get; } = [];

    public Blur? Blur { get; set; }

    public void HideLaunchScreen() => Routes.Add(nameof(HideLaunchScreen));

    public void RouteToFreeModeFromStartApplication() => Routes.Add(nameof(RouteToFreeModeFromStartApplication));

    public void RouteToFreeModeFromGuitarConfiguration() => Routes.Add(nameof(RouteToFreeModeFromGuitarConfiguration));

    public void RouteToFreeModeFromChordSelectior() => Routes.Add(nameof(RouteToFreeModeFromChordSelectior));

    public void RouteToTrackListFromFreeMode() => Routes.Add(nameof(RouteToTrackListFromFreeMode));

    public void RouteToGuitarListFromFreeMode() => Routes.Add(nameof(RouteToGuitarListFromFreeMode));

    public void RouteToSettingsFromFreeMode() => Routes.Add(nameof(RouteToSettingsFromFreeMode));

    public void RouteToChordsSelectorFromFreeMode() => Routes.Add(nameof(RouteToChordsSelectorFromFreeMode));

    public Blur? GetBlurObject() => Blur;

    public void SetActiveBlurCamera(bool active) => Routes.Add($"{nameof(SetActiveBlurCamera)} {active}");

    public void RouteToInGameFromTrackList(ISong song) => Routes.Add($"{nameof(RouteToInGameFromTrackList)} {song.GetId()}");

    public void RouteToFreeModeFromTrackList() => Routes.Add(nameof(RouteToFreeModeFromTrackList));
}
