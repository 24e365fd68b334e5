using Corvane.Engine.Ui;
using Corvane.Platform.Ads;

namespace BroltKits.BaseAds.Demo;

public sealed class BannerScreen : DemoPlacementScreen
{
    public Dropdown BannerSizeDropdown { get; set; } = null!;

    public MedixMaxAdSize SelectedSize { get; private set; }

    protected override string ScreenName => "BannerScreen";

    protected override PlacementType Type => PlacementType.Banner;

    public override void Show(List<AdsPlacement> placements)
    {
        base.Show(placements);
        BannerSizeDropdown.ValueChanged -= OnSizeChanged;
        BannerSizeDropdown.Options.Clear();
        BannerSizeDropdown.Options.AddRange(Enum.GetNames<MedixMaxAdSize>());
        BannerSizeDropdown.SetValueWithoutNotify(0);
        BannerSizeDropdown.RefreshShownValue();
        BannerSizeDropdown.ValueChanged += OnSizeChanged;
        OnSizeChanged(BannerSizeDropdown.Value);
    }

    public void OnLoadClicked()
    {
        var name = SelectedPlacement;
        ReportStatus("Preparing banner ad for placement name: " + name);
        MedixWrapper.LoadAndDisplayBanner(name, state => Report(state, "Load banner: Failure", "Load banner: Already loading", "Load banner: SUCCESS"),
            SelectedSize, MedixBannerPosition.BottomCenter);
    }

    public void OnHideClicked()
    {
        MedixWrapper.HideBanner(SelectedPlacement);
        ReportStatus("Banner successfully hidden.");
    }

    public void OnReloadClicked() =>
        MedixWrapper.ReloadBanner(SelectedPlacement, state => Report(state, "Failed to reload banner.", "Banner placement is already being loaded.", "Banner successfully reloaded."));

    private void OnSizeChanged(int index) => SelectedSize = Enum.Parse<MedixMaxAdSize>(BannerSizeDropdown.Options[index]);

    private void Report(PlacementLoadingState state, string failure, string loading, string loaded)
    {
        switch (state)
        {
            case PlacementLoadingState.Failure:
                ReportStatus(failure);
                break;
            case PlacementLoadingState.Loading:
                ReportStatus(loading);
                break;
            case PlacementLoadingState.Loaded:
                ReportStatus(loaded);
                break;
        }
    }
}
