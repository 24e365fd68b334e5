using Corvane.Engine.Assets;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;

/// <summary>Puts the packaged launch image on the launch screen.</summary>
public sealed class LaunchScreen : SceneComponent
{
    public Image? image { get; set; }

    protected override void OnCreate() => UpdateUI();

    private void UpdateUI()
    {
        if (image is not null && Resources.LoadSprite("LAUNCHSCREEN") is { } sprite)
        {
            image.Sprite = sprite;
            image.Color = SkiaSharp.SKColors.White;
        }
    }
}
