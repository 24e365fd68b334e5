/*
 * Lays out the pause menu and hands its labels, buttons and services to PauseMenuImpl, which
 * drives them; no click is handled here. EndScreen supplies the text and button helpers. The
 * green-screen button is also returned beside the menu, so the caller can attach its own handler.
 */
using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;
using Corvane.Game.Scenes.Theme;
using InGame;

namespace Corvane.Game.Scenes;

/// <summary>The pause menu: the song, resume, retry, home and track list, and the two debug toggles when their flags allow.</summary>
public static class PauseMenuScreen
{
    public static PauseMenuParts Build(SceneObject root, GameSceneServices services)
    {
        var menu = new SceneObject("PauseMenu", root);
        menu.Layout.Stretch();
        // Placed 30 above the popup layer, and so 35 above the black filter.
        menu.AddComponent(new Canvas { SortingOrder = CameraBlur.PopupSortingOrder + 30, OverrideSorting = true });
        var scrim = new SceneObject("Scrim", menu);
        scrim.Layout.Stretch();
        var background = scrim.AddComponent(new Image { Color = Palette.Scrim });
        var panel = new SceneObject("Panel", menu);
        // Offsets of the panel's children count from its centre, with y downwards: the title at
        // -240 and the bottom row at 220 stay within the half height of 340.
        panel.Layout.Place(new Vector2(0.5f, 0.5f), new Vector2(900, 680));
        panel.AddComponent(new Image { Color = Palette.Panel, GradientColor = Palette.PanelDark, CornerRadius = 48, OutlineColor = Palette.Amber.WithAlpha(120) });
        var title = EndScreen.Text(panel, "SongTitle", TypeScale.Title, Palette.Cream, new Vector2(0, -240), bold: true);
        var artist = EndScreen.Text(panel, "Artist", TypeScale.Body, Palette.Muted, new Vector2(0, -175));
        var resume = EndScreen.ButtonAt(panel, "Resume", services.Texts("pause_resume"), new Vector2(0, -40), Palette.Amber);
        var retry = EndScreen.ButtonAt(panel, "Retry", services.Texts("pause_retry"), new Vector2(0, 90), Palette.Teal);
        var home = EndScreen.ButtonAt(panel, "Home", services.Texts("pause_home"), new Vector2(-160, 220), Palette.Muted);
        var list = EndScreen.ButtonAt(panel, "TrackList", services.Texts("pause_track_list"), new Vector2(160, 220), Palette.Muted);
        // The two debug toggles hang on the menu and not on the panel; at 700 sideways and 420
        // down they lie outside the panel's half size of 450 by 340.
        var greenScreen = EndScreen.ButtonAt(menu, "GreenScreen", services.Texts("pause_green_screen"), new Vector2(-700, 420), Palette.Teal);
        var clickZone = EndScreen.ButtonAt(menu, "ClickDisplay", services.Texts("pause_touch_display"), new Vector2(700, 420), Palette.Teal);
        // Both toggles are passed as objects, not buttons, so the menu can hide them entirely
        // according to the config.
        var pause = menu.AddComponent(new PauseMenuImpl
        {
            songTitle = title,
            artistName = artist,
            resumeButton = resume,
            retryButton = retry,
            homeButton = home,
            trackListButton = list,
            _greenScreenButton = greenScreen.Object,
            _clickZoneButton = clickZone.Object,
            _applicationRouter = services.Router,
            _applicationConfigManager = services.Config,
            popupBackground = background,
            backgroundBlurMaterial = new BlurMaterial { Tint = Palette.PopupBlurTint },
            qualityManager = services.Quality,
        });
        return new PauseMenuParts(pause, greenScreen);
    }
}
