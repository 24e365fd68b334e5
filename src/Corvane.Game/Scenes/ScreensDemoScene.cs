/*
 * Assembles a scene for trying the kit's screens by hand. Build sets up the scene manager first,
 * then the example host, then a canvas with a title and a grid of buttons. The first two buttons
 * call the host's methods, while the others go through Open to the manager's static Instance.
 * StartScene configures its own manager with BuiltInConfig too, so a change there reaches both
 * scenes.
 */
using System.Numerics;
using Brolt.Kit.DynamicView;
using Corvane.Engine.Assets;
using Corvane.Engine.Core;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;
using Corvane.Game.Scenes.Theme;
using GuitarApplication;
using static Brolt.Kit.DynamicView.DynamicViewSceneManager;

namespace Corvane.Game.Scenes;

/// <summary>
/// The screens kit's example scene ("screens-demo"): the kit's scene manager over the built-in package, the
/// example host, and a button for each built-in screen.
/// </summary>
public static class ScreensDemoScene
{
    public const string Name = "screens-demo";
    public const string DefaultZipResource = "DynamicScreens/DefaultZip";

    public static void Build(Scene scene)
    {
        var kit = scene.CreateObject("DynamicViewSceneManager");
        // Kept inactive until the manager and the config reference are both attached with the same
        // config, so neither becomes active without the other.
        kit.SetActive(false);
        var config = BuiltInConfig();
        kit.AddComponent(new DynamicViewSceneManager { PrivateConfig = config });
        kit.AddComponent(new EditorConfigReference { InternalConfig = config });
        kit.SetActive(true);

        var host = scene.CreateObject("ExampleStartScript");
        // CustomContent is passed as a method, not called here, so a tile is built when the
        // template is invoked.
        var example = host.AddComponent(new ExampleStartScript { AppKey = ApplicationConstants.AppKeyAndroidWw, customTemplate = CustomContent });

        var canvas = scene.CreateObject("DemoCanvas");
        canvas.AddComponent(new Canvas());
        var background = new SceneObject("Background", canvas);
        background.Layout.Stretch();
        background.AddComponent(new Image { Color = Palette.Night, GradientColor = Palette.PanelDark });
        var title = Widgets.Text(canvas, "Title", "Dynamic screens", TypeScale.Display, Palette.Cream, bold: true);
        title.Object.Layout.Place(new Vector2(0.5f, 0.16f), new Vector2(1400, 120));
        var subtitle = Widgets.Text(canvas, "Subtitle", "The built-in package: onboarding, galleries, sign-in and registration", TypeScale.Body, Palette.Muted);
        subtitle.Object.Layout.Place(new Vector2(0.5f, 0.27f), new Vector2(1500, 60));

        var buttons = new (string Caption, Action Open)[]
        {
            ("Onboarding", example.DisplayOnboarding),
            ("App gallery", example.DisplayAppGallery),
            ("My apps", () => Open(DynamicViewType.Custom, "MyApps")),
            ("My apps, signed in", () => Open(DynamicViewType.Custom, "MyAppsRegistered")),
            ("Sign in", () => Open(DynamicViewType.Custom, "login")),
            ("Create an account", () => Open(DynamicViewType.Custom, "register")),
        };
        for (var i = 0; i < buttons.Length; i++)
        {
            var (caption, open) = buttons[i];
            var button = Widgets.TextButton(canvas, caption, caption, primary: i == 0).Button;
            // Integer division gives the row and the remainder the column: i = 3 lands in row 1,
            // at height 0.42 + 0.16 = 0.58, shifted 300 to the right. Centres 600 apart and
            // buttons 560 wide leave a gap of 40.
            button.Object.Layout.Place(new Vector2(0.5f, 0.42f + ((i / 2) * 0.16f)), new Vector2(560, Spacing.ButtonHeight), new Vector2(i % 2 == 0 ? -300 : 300, 0));
            button.Clicked += open;
        }
    }

    /// <summary>The kit's configuration over the packaged built-in package.</summary>
    public static DynamicScreenInternalConfig BuiltInConfig() => new()
    {
        x_app_id = ApplicationConstants.xAppId,
        DefaultZip = Resources.LoadText(DefaultZipResource) ?? string.Empty,
    };

    /// <summary>
    /// Instance is read at each click, not when the scene is built; while it is null the click does
    /// nothing.
    /// </summary>
    private static void Open(DynamicViewType type, string name) => Instance?.DisplayView(type, "EXAMPLE", name);

    /// <summary>
    /// Each call returns a new tile without a parent, so attaching it is left to the caller.
    /// </summary>
    private static SceneObject CustomContent()
    {
        var tile = new SceneObject("Custom");
        tile.AddComponent(new Image { Color = Palette.Teal, CornerRadius = 24 });
        Widgets.Text(tile, "Letter", string.Empty, TypeScale.Title, Palette.Night, bold: true);
        return tile;
    }
}
