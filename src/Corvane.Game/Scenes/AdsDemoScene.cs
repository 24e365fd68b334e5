/*
 * Builds the object tree of the ads demo in one pass: a menu with a row of tiles, and four screens
 * laid over it with their canvases disabled. Build creates the menu component first, binds each
 * tile's click to one of its methods, then hands it the finished screens. Each screen builder gets
 * its frame from Screen, fills the returned body using Picker and Action, and stores the controls
 * its component needs. Nothing here loads or shows an ad; that is left to the components whose
 * handlers are wired up.
 */
using System.Numerics;
using Ads;
using BroltKits.BaseAds.Demo;
using Corvane.Engine.Scenes;
using Corvane.Engine.Text;
using Corvane.Engine.Ui;
using Corvane.Game.Scenes.Theme;
using SkiaSharp;

namespace Corvane.Game.Scenes;

/// <summary>The ads kit's demo: a menu of four screens (interstitial, rewarded video, banner, consent) over the demo placements.</summary>
public static class AdsDemoScene
{
    public const string Name = "ads-demo";

    public static void Build(Scene scene)
    {
        var root = scene.CreateObject("MedixTestSceneCanvas");
        root.AddComponent(new Canvas());
        root.AddComponent(new Image { Color = Palette.NightLight, GradientColor = Palette.Night });
        // The key is set in the initializer, so the menu already has it when AddComponent receives
        // it. The menu has to exist before the tiles, because their click handlers are its
        // methods.
        var menu = root.AddComponent(new MedixTestSceneCanvas { SdkKey = AdsConstants.AppLovinSDKKey });

        var title = Widgets.Text(root, "Title", "Ads kit", TypeScale.Display, bold: true);
        // Both anchors sit on the top edge and y grows downward, so the title takes 150 to 270
        // below the top across the full width, and the subtitle follows from 280 to 340.
        title.Object.Layout.Span(new Vector2(0, 0), new Vector2(1, 0), new Vector2(0, 150), new Vector2(0, 270));
        var subtitle = Widgets.Text(root, "Subtitle", "Try every placement type with our own house ads.", TypeScale.Body, Palette.Muted);
        subtitle.Object.Layout.Span(new Vector2(0, 0), new Vector2(1, 0), new Vector2(0, 280), new Vector2(0, 340));

        var tiles = new (string Caption, string Symbol, string Hint, Action Open)[]
        {
            ("Interstitial", "▣", "Full screen, closable", menu.OnInterstitialClicked),
            ("Rewarded video", "★", "Watch to the end", menu.OnRewardVideoClicked),
            ("Banner", "▬", "Stays at the bottom", menu.OnBannerClicked),
            ("Consent", "✓", "Ask before personalising", menu.OnConsentClicked),
        };
        for (var i = 0; i < tiles.Length; i++)
        {
            Tile(root, tiles[i].Caption, tiles[i].Symbol, tiles[i].Hint, i, tiles.Length, tiles[i].Open);
        }

        // The screens are assigned after the tiles were bound to the menu, but before Build
        // returns, so the menu holds all four once the scene is built.
        menu.InternalInterstitialScreen = InterstitialScreen(root);
        menu.InternalRewardVideoScreen = RewardVideoScreen(root);
        menu.InternalBannerScreen = BannerScreen(root);
        menu.InternalConsentGDPRScreen = ConsentScreen(root);
    }

    private static void Tile(SceneObject root, string caption, string symbol, string hint, int index, int count, Action open)
    {
        const float width = 380;
        const float gap = 40;
        // Centres the row whatever the count. With four tiles the total is 4 × 380 + 3 × 40 =
        // 1640, so the first centre is at -820 + 190 = -630 and the others follow 420 apart, at
        // -210, 210 and 630.
        var total = (count * width) + ((count - 1) * gap);
        var tile = new SceneObject(caption, root);
        tile.Layout.Place(new Vector2(0.5f, 0.5f), new Vector2(width, 360), new Vector2((-total / 2) + (width / 2) + (index * (width + gap)), 90));
        Widgets.Panel(tile, Palette.Panel, Palette.PanelDark, 36);
        var badge = new SceneObject("Badge", tile);
        badge.Layout.Place(new Vector2(0.5f, 0), new Vector2(140, 140), new Vector2(0, 48), new Vector2(0.5f, 0));
        // The radius is half of the 140 side, which makes the badge a circle.
        badge.AddComponent(new Image { Color = Palette.Amber, GradientColor = Palette.AmberDeep, CornerRadius = 70 });
        Widgets.Text(badge, "Symbol", symbol, TypeScale.Title, Palette.Night, bold: true);
        var name = Widgets.Text(tile, "Caption", caption, TypeScale.Heading, bold: true);
        // The parts of a tile are stacked by fixed offsets from its top: badge 48 to 188, caption
        // 206 to 268, hint 272 to 320, within a height of 360. Making one taller means moving
        // those below it.
        name.Object.Layout.Span(new Vector2(0, 0), new Vector2(1, 0), new Vector2(16, 206), new Vector2(-16, 268));
        var detail = Widgets.Text(tile, "Hint", hint, TypeScale.Caption, Palette.Muted);
        detail.Object.Layout.Span(new Vector2(0, 0), new Vector2(1, 0), new Vector2(16, 272), new Vector2(-16, 320));
        // The button sits on the tile itself rather than on a child, so the click belongs to the
        // whole tile.
        tile.AddComponent<Button>().Clicked += open;
    }

    /// <summary>
    /// The method shares its name with the component type. As a return type or type argument the
    /// name means the class; in a call, as in Build, it means this method.
    /// </summary>
    private static InterstitialScreen InterstitialScreen(SceneObject root)
    {
        var (screen, body) = Screen<InterstitialScreen>(root, "InterstitialScreen", "Interstitial", "A full-screen ad the player closes after a short countdown.");
        screen.InternalDropdown = Picker(body, "Placement", 0);
        Action(body, "Load", "Load", 0, primary: false, screen.OnLoadClicked);
        Action(body, "Show", "Show", 1, primary: true, screen.OnShowClicked);
        return screen;
    }

    private static RewardVideoScreen RewardVideoScreen(SceneObject root)
    {
        var (screen, body) = Screen<RewardVideoScreen>(root, "RewardVideoScreen", "Rewarded video", "Loads the video, then plays it; it pays out when watched to the end.");
        screen.InternalDropdown = Picker(body, "Placement", 0);
        Action(body, "Show", "Load and play", 0, primary: true, screen.OnShowClicked);
        return screen;
    }

    private static BannerScreen BannerScreen(SceneObject root)
    {
        var (screen, body) = Screen<BannerScreen>(root, "BannerScreen", "Banner", "A banner at the bottom of the screen, reloadable every 30 seconds.");
        screen.InternalDropdown = Picker(body, "Placement", 0);
        // Column 1 puts this picker at x = 780, to the right of the placement picker.
        screen.BannerSizeDropdown = Picker(body, "Largest size", 1);
        Action(body, "Load", "Load and show", 0, primary: true, screen.OnLoadClicked);
        Action(body, "Hide", "Hide", 1, primary: false, screen.OnHideClicked);
        Action(body, "Reload", "Reload", 2, primary: false, screen.OnReloadClicked);
        return screen;
    }

    private static ConsentGDPRCanvas ConsentScreen(SceneObject root)
    {
        var (screen, body) = Screen<ConsentGDPRCanvas>(root, "ConsentGDPRCanvas", "Consent", "Asks whether consent is needed here, then shows the service's dialog or ours.");
        // This screen has no picker, so its buttons take row 0 instead of the default row 1. Only
        // the next two are kept by the screen; this one needs nothing beyond its click handler.
        Action(body, "NeedToDisplay", "Need to display?", 0, primary: true, screen.OnNeedToDisplayClicked, row: 0);
        screen.InternalDisplayConsentDefaultButton = Action(body, "DefaultConsent", "Service dialog", 1, primary: false, screen.OnDefaultConsentClicked, row: 0);
        screen.InternalDisplayConsentCustomButton = Action(body, "CustomConsent", "Our dialog", 2, primary: false, screen.OnCustomConsentClicked, row: 0);
        // The dialog is built on the screen's own object, not in the body, so the body's insets do
        // not confine it.
        screen.InternalBroltConsentDialog = ConsentDialogBuilder.Build(screen.Object);
        return screen;
    }

    // A closed screen: its own canvas over the menu, a header with a back button, a body and a status line.
    private static (T Screen, SceneObject Body) Screen<T>(SceneObject root, string name, string title, string summary)
        where T : DemoAdScreen, new()
    {
        var holder = new SceneObject(name, root);
        holder.Layout.Stretch();
        // The canvas starts disabled, which keeps the screen closed after building. Its own
        // sorting order of 10 lifts it above the menu once it is enabled.
        var canvas = holder.AddComponent(new Canvas { OverrideSorting = true, SortingOrder = 10, Enabled = false });
        holder.AddComponent(new Image { Color = Palette.NightLight, GradientColor = Palette.Night });
        // The component gets its canvas at creation, and must exist before the back button and the
        // callers' buttons can bind to its handlers.
        var screen = holder.AddComponent(new T { ScreenCanvas = canvas });

        var back = Widgets.IconButton(holder, "Back", "‹", 104);
        back.Object.Layout.Place(new Vector2(0, 0), new Vector2(104, 104), new Vector2(Spacing.Margin, Spacing.Margin), new Vector2(0, 0));
        back.Clicked += screen.OnBackClicked;
        var heading = Widgets.Text(holder, "Title", title, TypeScale.Title, alignment: TextAlignment.Left, bold: true);
        heading.Object.Layout.Span(new Vector2(0, 0), new Vector2(1, 0), new Vector2(190, Spacing.Margin), new Vector2(-Spacing.Margin, 110));
        var about = Widgets.Text(holder, "Summary", summary, TypeScale.Caption, Palette.Muted, TextAlignment.Left);
        about.Object.Layout.Span(new Vector2(0, 0), new Vector2(1, 0), new Vector2(190, 110), new Vector2(-Spacing.Margin, 156));

        var body = new SceneObject("Body", holder);
        // Leaves 220 at the top for the header and 260 at the bottom. The status panel begins 220
        // above the bottom edge, so a gap of 40 remains between them.
        body.Layout.Span(new Vector2(0, 0), new Vector2(1, 1), new Vector2(190, 220), new Vector2(-190, -260));

        var status = new SceneObject("Status", holder);
        status.Layout.Span(new Vector2(0, 1), new Vector2(1, 1), new Vector2(190, -220), new Vector2(-190, -60));
        Widgets.Panel(status, Palette.Panel, Palette.PanelDark, 32);
        var caption = Widgets.Text(status, "Caption", "STATUS", TypeScale.Small, Palette.Amber, TextAlignment.TopLeft, bold: true);
        caption.Object.Layout.Stretch(40, 24, 40, 0);
        // The screen keeps this label so that it can replace the opening text; the STATUS caption
        // above it is fixed.
        screen.InternalStatus = Widgets.Text(status, "Text", "Pick a placement, then try it.", TypeScale.Body, Palette.Cream, TextAlignment.Left);
        screen.InternalStatus.Object.Layout.Stretch(40, 56, 40, 16);
        return (screen, body);
    }

    private static Dropdown Picker(SceneObject body, string label, int column)
    {
        const float width = 700;
        // Each column is 700 wide with a gap of 80, so column 0 starts at x = 0 and column 1 at
        // 780, ending at 1480.
        var x = column * (width + 80);
        var name = Widgets.Text(body, label, label.ToUpperInvariant(), TypeScale.Small, Palette.Amber, TextAlignment.Left, bold: true);
        name.Object.Layout.Place(new Vector2(0, 0), new Vector2(width, 40), new Vector2(x, 0), new Vector2(0, 0));

        var field = new SceneObject(label + "Dropdown", body);
        // Starts 8 below the 40-high label and ends at 152, clear of the first button row at 200.
        field.Layout.Place(new Vector2(0, 0), new Vector2(width, 104), new Vector2(x, 48), new Vector2(0, 0));
        return field.AddComponent(new Dropdown { ItemHeight = 66 });
    }

    private static Button Action(SceneObject body, string name, string caption, int column, bool primary, Action onClick, int row = 1)
    {
        var button = Widgets.TextButton(body, name, caption, primary).Button;
        // Buttons are 460 wide on a step of 500, which leaves 40 between columns. Row 0 is at y =
        // 200 and the default row 1 at 320: the third consent button (column 2, row 0) lands at x
        // = 1000, y = 200.
        button.Object.Layout.Place(new Vector2(0, 0), new Vector2(460, Spacing.ButtonHeight), new Vector2(column * 500, 200 + (row * 120)), new Vector2(0, 0));
        button.Clicked += onClick;
        return button;
    }
}
