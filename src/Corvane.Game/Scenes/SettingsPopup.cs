/*
 * Builds the settings popup in a hidden state and returns the SettingsScreen that drives it. Build
 * makes the canvas and panel first, then the screen component, then the two options, whose clicks
 * go to the screen's handlers and whose images are handed back to the screen. Closing goes through
 * the application's router and not through the screen.
 */
using System.Numerics;
using Brolt.Guitar.Settings;
using Corvane.Engine.Scenes;
using Corvane.Engine.Text;
using Corvane.Engine.Ui;
using Corvane.Game.Scenes.Theme;
using GuitarApplication;
using i18n;
using SkiaSharp;

namespace Corvane.Game.Scenes;

/// <summary>The settings popup: the two quality options over the blurred scene, and a close button.</summary>
public static class SettingsPopup
{
    /// <summary>
    /// Kept relative to the blur's own popup order, so the settings stay 20 above it if that base
    /// moves.
    /// </summary>
    public const int SortingOrder = CameraBlur.PopupSortingOrder + 20;

    public static SettingsScreen Build(Scene scene)
    {
        var root = scene.CreateObject("Settings");
        // The canvas starts disabled and nothing here enables it; the screen receives it below as
        // _canvas.
        var canvas = root.AddComponent(new Canvas { SortingOrder = SortingOrder, Enabled = false });

        var panel = new SceneObject("Panel", root);
        panel.Layout.Place(new Vector2(0.5f, 0.5f), new Vector2(1180, 640));
        var background = panel.AddComponent(new Image { Color = Palette.SettingsUnderlay, CornerRadius = Spacing.Corner });
        // A translucent layer over the background image, about 78% opaque (200 of 255) in its main
        // colour and 88% (225 of 255) in its gradient colour, so what the background shows still
        // comes through.
        var tint = new SceneObject("Tint", panel);
        tint.Layout.Stretch();
        tint.AddComponent(new Image { Color = Palette.Panel.WithAlpha(200), GradientColor = Palette.PanelDark.WithAlpha(225), CornerRadius = Spacing.Corner, OutlineColor = Palette.PopupRim });

        var title = Widgets.Text(panel, "Title", "settings_title".Translate(), TypeScale.Title, bold: true);
        title.Object.Layout.Span(Vector2.Zero, new Vector2(1, 0), new Vector2(0, 44), new Vector2(0, 130));
        var subtitle = Widgets.Text(panel, "Subtitle", "settings_quality".Translate(), TypeScale.Body, Palette.Muted);
        subtitle.Object.Layout.Span(Vector2.Zero, new Vector2(1, 0), new Vector2(0, 150), new Vector2(0, 200));

        // The screen has to exist before the options, because their click handlers are its
        // methods; its two image fields are therefore filled afterwards.
        var screen = root.AddComponent(new SettingsScreen
        {
            _canvas = canvas,
            _backgroundPopup = background,
            _defaultImageColor = Palette.NightLight,
            _selectedImageColor = Palette.Amber,
        });
        // Offsets of 270 either way with options 500 wide leave 40 between them and 70 to each
        // side of the 1180 panel.
        screen._normalQualityOptionImage = Option(panel, "Normal", "settings_quality_normal", "settings_quality_normal_detail", -270, screen.OnNormalQualityOptionButtonClicked);
        screen._lowQualityOptionImage = Option(panel, "Low", "settings_quality_low", "settings_quality_low_detail", 270, screen.OnLowQualityOptionButtonClicked);

        var close = Widgets.IconButton(panel, "Close", "✕", 88);
        close.Object.Layout.Place(new Vector2(1, 0), new Vector2(88, 88), new Vector2(-28, 28), new Vector2(1, 0));
        // The router is looked up at click time. If it is null or of another type, the cast gives
        // null and the click does nothing.
        close.Clicked += () => (GuitarSceneGraph.GetGuitarSceneRouter() as ApplicationRouterBehaviour)?.RouteFreeModeFromSettings();
        return screen;
    }

    /// <summary>
    /// Builds one option card and returns its image, which the caller stores on the screen.
    /// </summary>
    private static Image Option(SceneObject panel, string name, string titleKey, string detailKey, float x, Action onClick)
    {
        var option = new SceneObject(name, panel);
        option.Layout.Place(new Vector2(0.5f, 0), new Vector2(500, 330), new Vector2(x, 250), new Vector2(0.5f, 0));
        var image = option.AddComponent(new Image { Color = Palette.NightLight, CornerRadius = Spacing.Corner, OutlineColor = Palette.LitRim });
        var label = Widgets.Text(option, "Title", titleKey.Translate(), TypeScale.Heading, Palette.Cream, bold: true);
        label.Object.Layout.Span(Vector2.Zero, new Vector2(1, 0), new Vector2(24, 70), new Vector2(-24, 150));
        var detail = Widgets.Text(option, "Detail", detailKey.Translate(), TypeScale.Caption, Palette.Cream);
        detail.Wrap = true;
        // Insets from the card's edges: in a card of 500 by 330 the wrapped text gets 428 by 120.
        detail.Object.Layout.Span(Vector2.Zero, Vector2.One, new Vector2(36, 170), new Vector2(-36, -40));
        detail.Alignment = TextAlignment.Top;
        var button = option.AddComponent<Button>();
        // The image's colour tells the selected option from the other, so the button is kept from
        // tinting it.
        button.TintTarget = false;
        button.Clicked += onClick;
        return image;
    }
}
