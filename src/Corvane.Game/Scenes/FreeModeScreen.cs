/*
 * Builds free mode's controls under one inactive root and returns the FreeModeSceneImpl that holds
 * them. There are two huds, one for chords and one for arpeggios; the second starts inactive, and
 * the returned component gets both along with the settings. The guitar, settings, songs and chord
 * library buttons share one path: a click calls Route, which finds the current router and runs the
 * button's own routing call on it. No router is therefore needed while the screen is being built.
 */
using Corvane.Engine.Text;
using System.Numerics;
using AssetBundles.GuitarSkin;
using Brolt.Guitar;
using Brolt.Guitar.ChordBar;
using Brolt.Guitar.ChordList;
using Brolt.Guitar.FreeMode;
using Brolt.Guitar.GuitarStyle;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;
using Corvane.Game.Scenes.Theme;
using GuitarApplication;
using Common;
using SkiaSharp;

namespace Corvane.Game.Scenes;

/// <summary>
/// Free mode's controls over the playable guitar: the guitar and settings buttons, the songs button, and the
/// style's own controls (the chord bar with its chord library button, or the neck slider). Starts hidden.
/// </summary>
public static class FreeModeScreen
{
    public const int SortingOrder = 10;
    private const float TopBarHeight = 132;
    /// <summary>
    /// The distance kept from the window's sides. The chord bar's offsets are computed from it as
    /// well, so the bar moves along with the buttons.
    /// </summary>
    private const float Edge = 24;

    public static FreeModeSceneImpl Build(Scene scene, GuitarHolder holder, UserSettings settings, ArpeggiosScreen arpeggiosScreen)
    {
        var root = scene.CreateObject("FreeMode");
        root.SetActive(false);
        var canvas = root.AddComponent(new Canvas { MatchWidthOrHeight = 1, SortingOrder = SortingOrder });

        var chordsHud = ChordsHud(root, holder, settings);
        var arpeggiosHud = ArpeggiosHudObject(root, settings, canvas, arpeggiosScreen);

        // Above the huds: in a narrow window the chord bar runs under these buttons instead of over them.
        MenuButton(root, "GuitarButton", holder, 0, ImageSkinTarget.FreeModeSelectGuitarButton, ImageSkinTarget.FreeModeSelectGuitarButtonHighlighted, r => r.RouteToGuitarListFromFreeMode());
        MenuButton(root, "SettingsButton", holder, 1, ImageSkinTarget.FreeModeSettingsButton, ImageSkinTarget.FreeModeSettingsButtonHighlighted, r => r.RouteToSettingsFromFreeMode());
        SongsButton(root);
        return root.AddComponent(new FreeModeSceneImpl { _guitarStyleChordsHud = chordsHud, _guitarStyleArpeggiosHud = arpeggiosHud, _userSettings = settings });
    }

    private static void MenuButton(SceneObject root, string name, IGuitarHolder holder, int slot, ImageSkinTarget normal, ImageSkinTarget pressed, Action<ApplicationRouterBehaviour> route)
    {
        var button = new SceneObject(name, root);
        // Slot 0 starts at x 24 and slot 1 at 168, which is one button of 132 plus a gap of 12
        // further on.
        button.Layout.Place(Vector2.Zero, new Vector2(TopBarHeight, TopBarHeight), new Vector2(Edge + (slot * (TopBarHeight + 12)), 14), Vector2.Zero);
        button.AddComponent(new Image { Color = SKColors.Transparent, PreserveAspect = true });
        button.AddComponent<Button>().Clicked += () => Route(route);
        button.AddComponent(new SkinableButton { normalTarget = normal, highlightedTarget = pressed, guitarHolder = holder });
    }

    private static void SongsButton(SceneObject root)
    {
        var holder = new SceneObject("SongsButton", root);
        // Anchor and pivot are the top right corner, so the button keeps 24 from the right edge at
        // any window width.
        holder.Layout.Place(new Vector2(1, 0), new Vector2(268, 108), new Vector2(-Edge, 26), new Vector2(1, 0));
        holder.AddComponent(new Image { Color = Palette.Amber, GradientColor = Palette.AmberDeep, CornerRadius = 54, OutlineColor = Palette.AmberButtonRim });
        var caption = new SceneObject("Caption", holder);
        caption.Layout.Stretch(18, 6, 18, 6);
        // The two-line text sizes its lines with size tags, which scale the label's own size of 1.
        var label = caption.AddComponent(new Label { Color = Palette.Night, Bold = true, RichText = true, LineSpacing = 1.0f, FontSize = 1, Text = "Songs" });
        caption.AddComponent(new SelectGuitarLabel { _label = label, _translationKey = "free_mode_songs_button", _fontSizeTop = 40, _fontSizeBottom = 24 });
        holder.AddComponent<Button>().Clicked += () => Route(r => r.RouteToTrackListFromFreeMode());
    }

    private static SceneObject ChordsHud(SceneObject root, GuitarHolder holder, UserSettings settings)
    {
        var hud = new SceneObject("ChordsHud", root);
        hud.Layout.Stretch();

        // Between the menu buttons and the songs button; the bar keeps to the strumming hand's side.
        var bar = new SceneObject("ChordBar", hud);
        // The left offset is 24 + 2 * 144 + 8 = 320, which is 20 past the settings button's end at
        // 300. The right one is also 320, 28 clear of the songs button, whose left edge is 292
        // from the side. Resizing any of those buttons means redoing this sum.
        bar.Layout.Span(Vector2.Zero, new Vector2(1, 0), new Vector2(Edge + (2 * (TopBarHeight + 12)) + 8, 12), new Vector2(-(Edge + 268 + 28), 12 + TopBarHeight));
        bar.AddComponent(new HorizontalLayoutGroup { Spacing = 14, ChildAlignment = TextAlignment.Right, ControlChildWidth = true, ChildForceExpandWidth = false, ControlChildHeight = false });

        var library = new SceneObject("ChordLibraryButton", bar);
        library.Layout.SizeDelta = new Vector2(120, 120);
        // The bar controls its children's widths but not their heights. The width therefore comes
        // from this element, and the height of 120 from SizeDelta.
        library.AddComponent(new LayoutElement { PreferredWidth = 120, MinWidth = 100 });
        library.AddComponent(new Image { Color = Palette.LibraryGlass, CornerRadius = 26, OutlineColor = Palette.LibraryRim, OutlineWidth = 3 });
        var plus = Widgets.Text(library, "Plus", "+", TypeScale.Display, Palette.Amber, bold: true);
        plus.Object.Layout.Stretch(0, -8, 0, 24);
        var caption = Widgets.Text(library, "Caption", "Chords", TypeScale.Small, Palette.Cream, bold: true);
        // Leaves a strip 36 high at the bottom of the 120 button. The plus sign's box ends at 96
        // and overlaps it by 18, so the two are kept apart by how the glyph sits, not by their
        // boxes.
        caption.Object.Layout.Stretch(4, 78, 4, 6);
        caption.Object.AddComponent(new TranslatableElement { key = "free_mode_chords_button" });
        library.AddComponent<Button>().Clicked += () => Route(r => r.RouteToChordsSelectorFromFreeMode());

        // No remove buttons on this bar, and the control below has them disabled to match. The
        // chord library's bar sets both to true.
        bar.AddComponent(new ChordsUIDisplayer { buttonTemplate = () => ChordBarButton.Make(holder, withRemove: false), userSettings = settings });
        bar.AddComponent(new SelectCordsControl { removeButtonsEnabled = false });
        return hud;
    }

    private static SceneObject ArpeggiosHudObject(SceneObject root, UserSettings settings, Canvas canvas, ArpeggiosScreen arpeggiosScreen)
    {
        var hud = new SceneObject("ArpeggiosHud", root);
        hud.Layout.Stretch();
        // Starts inactive, unlike the chords hud, so the two are not both switched on before a
        // style is applied.
        hud.SetActive(false);

        var bottomBar = new SceneObject("BottomBar", hud);
        bottomBar.Layout.Span(new Vector2(0, 1), Vector2.One, new Vector2(Edge, -118), new Vector2(-Edge, -10));
        var layout = bottomBar.AddComponent(new HorizontalLayoutGroup { ChildAlignment = TextAlignment.Right });

        var slider = new SceneObject("NeckSlider", bottomBar);
        slider.Layout.SizeDelta = new Vector2(980, 100);
        slider.AddComponent(new Image { Color = SKColors.Transparent });
        var track = new SceneObject("Track", slider);
        // An inset of 30 above and below leaves a track 40 high, and radius 20 rounds its ends
        // fully. The thumb is 92 high and stands out over it on both sides.
        track.Layout.Stretch(0, 30, 0, 30);
        track.AddComponent(new Image { Color = Palette.NeckTrackTop, GradientColor = Palette.NeckTrackBottom, CornerRadius = 20, OutlineColor = Palette.NeckTrackRim, OutlineWidth = 2 });
        NeckMarks(track);

        var thumb = new SceneObject("Thumb", slider);
        thumb.Layout.Place(new Vector2(0.5f, 0.5f), new Vector2(190, 92));
        thumb.AddComponent(new Image { Color = Palette.Amber, GradientColor = Palette.AmberDeep, CornerRadius = 46, OutlineColor = Palette.KnobRim, OutlineWidth = 3 });
        Grip(thumb);
        var handle = thumb.AddComponent<HandleNeckSlider>();

        // Track, thumb and handle have to exist by now, since the slider only takes references.
        // The hud component then receives the slider and the bar's layout group.
        var neckSlider = slider.AddComponent(new NeckSlider
        {
            _internalBackgroundTransform = track,
            _internalHandleTransform = thumb,
            _internalHandleNeckSlider = handle,
            _canvasScaler = canvas,
            _userSettings = settings,
        });
        hud.AddComponent(new ArpeggiosHud { _neckSlider = neckSlider, _arpeggiosScreen = arpeggiosScreen, _bottomBarLayout = layout, _userSettings = settings });
        return hud;
    }

    // The inlay dots of the neck along the track, so that the thumb reads as a place on the neck.
    private static void NeckMarks(SceneObject track)
    {
        // The cast gives the collection expression a type, which foreach needs.
        foreach (var fret in (ReadOnlySpan<int>)[3, 5, 7, 9, 12, 15, 17, 19])
        {
            var dot = new SceneObject("Mark" + fret, track);
            // A fret's place is its number divided by 20: fret 3 sits at 0.15 of the track, fret
            // 12 at 0.6 and fret 19 at 0.95. Fret 12 gets the larger dot, 18 instead of 12.
            dot.Layout.Place(new Vector2(fret / 20f, 0.5f), new Vector2(fret == 12 ? 18 : 12, fret == 12 ? 18 : 12));
            dot.AddComponent(new Image { Color = Palette.NeckInlay, CornerRadius = 9, RaycastTarget = false });
        }
    }

    private static void Grip(SceneObject thumb)
    {
        // Gives lines at x -18, 0 and 18. Each is 6 wide, so 12 stays free between them.
        for (var i = -1; i <= 1; i++)
        {
            var line = new SceneObject("Grip", thumb);
            line.Layout.Place(new Vector2(0.5f, 0.5f), new Vector2(6, 40), new Vector2(i * 18, 0));
            line.AddComponent(new Image { Color = Palette.KnobGrip, CornerRadius = 3, RaycastTarget = false });
        }
    }

    private static void Route(Action<ApplicationRouterBehaviour> route)
    {
        // Looked up on each click, so a router set or replaced after the build is used. With no
        // live graph, no router or one of another type, the pattern does not match and the click
        // does nothing.
        if (GuitarSceneGraph.Live?._router is ApplicationRouterBehaviour router)
        {
            route(router);
        }
    }
}
