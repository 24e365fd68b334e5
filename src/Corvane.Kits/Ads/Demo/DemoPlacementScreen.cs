using Corvane.Engine.Ui;

namespace BroltKits.BaseAds.Demo;

/// <summary>A demo screen for one placement type: its placements in a drop-down, the selected one in the caption.</summary>
public abstract class DemoPlacementScreen : DemoAdScreen
{
    public Dropdown InternalDropdown { get; set; } = null!;

    protected abstract PlacementType Type { get; }

    protected string SelectedPlacement => InternalDropdown.SelectedText;

    public virtual void Show(List<AdsPlacement> placements)
    {
        InternalDropdown.Options.Clear();
        InternalDropdown.Options.AddRange(placements.Where(p => p.PlacementType == Type).Select(p => p.AppPlacementName));
        InternalDropdown.SetValueWithoutNotify(0);
        InternalDropdown.RefreshShownValue();
        ScreenCanvas.Enabled = true;
    }
}
