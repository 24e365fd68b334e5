using Corvane.Engine.Core;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;

namespace BroltKits.BaseAds.Demo;

/// <summary>What the demo's screens share: a status line, the wrapper and the canvas they switch on and off.</summary>
public abstract class DemoAdScreen : SceneComponent
{
    public Label InternalStatus { get; set; } = null!;

    /// <summary>The screen's canvas, disabled while the screen is closed.</summary>
    public Canvas ScreenCanvas { get; set; } = null!;

    public BroltMedixWrapper MedixWrapper { get; set; } = null!;

    protected abstract string ScreenName { get; }

    public void OnBackClicked() => ScreenCanvas.Enabled = false;

    protected void ReportStatus(string text)
    {
        Log.Debug(ScreenName + " -> status: " + text);
        InternalStatus.Text = text;
    }
}
