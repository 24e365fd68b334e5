using Corvane.Engine.Assets;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;
using Corvane.Game.Scenes.Theme;

/// <summary>Puts the packaged launch image on the launch screen, and lets go of it once the screen is hidden for good.</summary>
public sealed class LaunchScreen : SceneComponent
{
    private const string Picture = "LAUNCHSCREEN";

    public Image? image { get; set; }

    /// <summary>The launch image is let go: the screen is hidden and its full-screen picture would only hold memory.</summary>
    public void Release()
    {
        if (image?.Sprite is not null)
        {
            image.Sprite = null;
            image.Color = Palette.Night;
            Resources.UnloadSprite(Picture);
        }
    }

    protected override void OnCreate() => UpdateUI();

    protected override void OnActivate()
    {
        if (image is { Sprite: null })
        {
            UpdateUI();
        }
    }

    private void UpdateUI()
    {
        if (image is not null && Resources.LoadSprite(Picture) is { } sprite)
        {
            image.Sprite = sprite;
            image.Color = SkiaSharp.SKColors.White;
        }
    }
}
