using Brolt.Kit.BaseKit;
using Brolt.Kit.BaseKit.Devices;
using Corvane.Engine.Core;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;

namespace Brolt.Kit.DynamicView;

/// <summary>
/// Scales a screen's canvas by the screen family: its configured factor (the screen's short side over 1080
/// reference pixels) times <see cref="getScaleFactor"/>, so that the same description reads alike on every
/// window size of a family.
/// </summary>
public sealed class CustomCanvasScaler : SceneComponent, ILayoutController
{
    public const float ReferenceShortSide = 1080f;

    /// <summary>4/3, 2 or 16/9 by the screen's ratio family.</summary>
    public static float getScaleFactor() =>
        new DeviceModule(EngineApp.Current.Screen).ProvideDeviceManager().GetScreenRatio() switch
        {
            ScreenRatio.ratio_4_3 => 4f / 3f,
            ScreenRatio.ratio_18_9 => 2f,
            _ => 16f / 9f,
        };

    /// <summary>Screen pixels per canvas unit on a screen.</summary>
    public static float PixelsPerUnit(Screen screen) => Math.Min(screen.Width, screen.Height) / ReferenceShortSide * getScaleFactor();

    void ILayoutController.ApplyLayout()
    {
        if (GetComponent<Canvas>() is not { } canvas)
        {
            return;
        }

        var screen = World.Screen;
        canvas.MatchWidthOrHeight = 1;
        canvas.ReferenceHeight = screen.Height / PixelsPerUnit(screen);
    }
}
