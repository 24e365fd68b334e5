using Corvane.Engine.Core;

namespace BroltKits.BaseAds.Demo;

public sealed class RewardVideoScreen : DemoPlacementScreen
{
    protected override string ScreenName => "RewardVideoScreen";

    protected override PlacementType Type => PlacementType.RewardVideo;

    /// <summary>Loads the selected video and plays it once loaded.</summary>
    public void OnShowClicked()
    {
        var name = SelectedPlacement;
        MedixWrapper.LoadContent(PlacementType.RewardVideo, name, state =>
        {
            Log.Debug("[Test] Rewarded video Placement is loaded: " + (MedixWrapper.IsPlacementLoaded(PlacementType.RewardVideo, name) ? "True" : "False"));
            switch (state)
            {
                case PlacementLoadingState.Failure:
                    ReportStatus("LoadContent: FAILURE");
                    break;
                case PlacementLoadingState.Loading:
                    ReportStatus("LoadContent: ALREADY LOADING");
                    break;
                case PlacementLoadingState.Loaded:
                    ReportStatus("LoadContent: SUCCESS");
                    MedixWrapper.DisplayContent(PlacementType.RewardVideo, name, "demo",
                        result => ReportStatus(result == PlacementShowHideResult.ShowHideSucceeded ? "DisplayContent: SUCCESS" : "DisplayContent: FAILURE"),
                        interaction =>
                        {
                            ReportStatus("DisplayContent: Video did close");
                            if (interaction == PlacementInteractionState.Rewarded)
                            {
                                ReportStatus("Video did reward");
                            }
                        });
                    break;
            }
        });
        ReportStatus("Going to display reward video " + name);
    }
}
