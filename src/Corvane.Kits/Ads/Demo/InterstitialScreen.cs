namespace BroltKits.BaseAds.Demo;

public sealed class InterstitialScreen : DemoPlacementScreen
{
    protected override string ScreenName => "InterstitialScreen";

    protected override PlacementType Type => PlacementType.Interstitial;

    public void OnLoadClicked()
    {
        var name = SelectedPlacement;
        ReportStatus("Preparing interstitial ad for placement name: " + name);
        MedixWrapper.LoadContent(PlacementType.Interstitial, name, state =>
        {
            switch (state)
            {
                case PlacementLoadingState.Failure:
                    ReportStatus("Load interstitial: Failure");
                    break;
                case PlacementLoadingState.Loading:
                    ReportStatus("Load interstitial: Already loading");
                    break;
                case PlacementLoadingState.Loaded:
                    ReportStatus("Load interstitial: SUCCESS");
                    break;
            }
        });
    }

    public void OnShowClicked()
    {
        var name = SelectedPlacement;
        Corvane.Engine.Core.Log.Debug("[Test] Interstitial Placement is loaded: " + (MedixWrapper.IsPlacementLoaded(PlacementType.Interstitial, name) ? "True" : "False"));
        MedixWrapper.DisplayContent(PlacementType.Interstitial, name, "demo",
            result => ReportStatus(result == PlacementShowHideResult.ShowHideSucceeded
                ? "Ready to display. Displaying now."
                : "Can't show interstitial. Not ready to display."),
            _ => ReportStatus("Interstitial \"" + name + "\" was closed."));
    }
}
