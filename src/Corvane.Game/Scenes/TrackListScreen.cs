/*
 * Builds the track list's object tree and wires its events; it keeps no state of its own. Build
 * makes the backdrop, the table and the screen component, then calls Header, which needs that
 * component for its back button. The table receives Cell as its row factory. Cell calls one helper
 * for each part of the card, hands the labels, images and buttons they return to a
 * TrackCollectionCell, and connects the clicks to it. Positions count x rightwards and y
 * downwards, so offsets from a card's right end are negative.
 */
using System.Numerics;
using Corvane.Engine.Animation;
using Corvane.Engine.Assets;
using Corvane.Engine.Scenes;
using Corvane.Engine.Text;
using Corvane.Engine.Ui;
using Corvane.Game.Scenes.Theme;
using FirstUseIndicator;
using i18n;
using SkiaSharp;
using TrackCollection;

namespace Corvane.Game.Scenes;

/// <summary>
/// The track list: a header with the way back, and the catalogue as a scrolling list of song cards, each with its
/// cover, title, artist, best score, three stars, a "new" badge and a play button.
/// </summary>
public static class TrackListScreen
{
    public const string TemplatePath = "Prefabs/TrackCollectionScreen";
    public const string TutorialHintIdentifier = "track_list_tutorial_hint";
    /// <summary>
    /// Cell insets the card by 12 above and below, so it is 188 tall and the 156 cover keeps 16
    /// free on both sides.
    /// </summary>
    public const float RowHeight = 212;

    private const float CoverSize = 156;
    private const float StarSize = 62;
    private const float PlaySize = 132;

    /// <summary>Makes the screen the template that the screen locator creates on first use.</summary>
    public static void Register(Templates templates, TrackCollectionServices services) =>
        templates.Register(TemplatePath, () => Build(null, services).Object);

    /// <summary>Builds the screen, hidden, under <paramref name="parent"/> (or detached, for a template).</summary>
    public static TrackCollectionScreen Build(SceneObject? parent, TrackCollectionServices services)
    {
        var root = new SceneObject("TrackCollectionScreen", parent);
        root.Layout.Stretch();
        // Sorts ten above the popup order, so the screen is drawn over popups that use that order.
        root.AddComponent(new Canvas { SortingOrder = CameraBlur.PopupSortingOrder + 10, OverrideSorting = true });
        var backdrop = new SceneObject("Backdrop", root);
        backdrop.Layout.Stretch();
        backdrop.AddComponent(new Image { Color = Palette.NightLight, GradientColor = Palette.Night });

        var list = new SceneObject("TableView", root);
        // The top inset of 176 is the header's height of 160 plus 16 of air; change the two
        // together.
        list.Layout.Stretch(Spacing.Wide * 1.6f, 176, Spacing.Wide * 1.6f, 0);
        // A factory, not a shared row: each call builds a separate, detached row with its own
        // components and handlers.
        var tableView = list.AddComponent(new TableView { heightForRow = RowHeight, cellTemplate = () => Cell(services.Localization) });

        // Must come before Header, which subscribes this component's handler to the back button.
        var screen = root.AddComponent(new TrackCollectionScreen { tableView = tableView, services = services });
        Header(root, screen, services.Localization);
        // Hidden only once the tree is complete; whoever obtains the screen has to activate it.
        root.SetActive(false);
        return screen;
    }

    private static void Header(SceneObject root, TrackCollectionScreen screen, LocalizationManager texts)
    {
        var header = new SceneObject("Header", root);
        header.Layout.Span(Vector2.Zero, new Vector2(1, 0), Vector2.Zero, new Vector2(0, 160));
        header.AddComponent(new Image { Color = Palette.Night.WithAlpha(235), GradientColor = Palette.Night.WithAlpha(0) });
        var back = Widgets.IconButton(header, "Back", "‹", 104);
        back.Object.Layout.Place(new Vector2(0, 0.5f), new Vector2(104, 104), new Vector2(Spacing.Margin, 0), new Vector2(0, 0.5f));
        back.Clicked += screen.OnBackButtonClicked;
        var title = Widgets.Text(header, "Title", texts.GetLocalizedValue("track_list_title"), TypeScale.Title, Palette.Cream, bold: true);
        title.ShadowColor = Palette.TitleShadow;
    }

    /// <summary>One row: a card the whole width of the list, its parts placed from its two ends.</summary>
    private static SceneObject Cell(LocalizationManager texts)
    {
        var row = new SceneObject("TrackCell");
        var card = new SceneObject("Card", row);
        card.Layout.Stretch(0, Spacing.Tight, 0, Spacing.Tight);
        var background = Widgets.Panel(card, corner: 40);
        var rowButton = row.AddComponent(new Button { TargetGraphic = background, PressedScale = 0.985f });

        // Later children are drawn over earlier ones, so the badge has to follow the cover whose
        // top left corner it overlaps.
        var cover = Cover(card);
        var title = Line(card, "Title", TypeScale.Heading, Palette.Cream, bold: true, y: -30);
        var artist = Line(card, "Artist", TypeScale.Caption, Palette.Muted, bold: false, y: 34);
        var stars = Stars(card);
        var score = Best(card, texts);
        var badge = NewBadge(card, texts);
        var (play, hint) = PlayButton(card);

        var cell = row.AddComponent(new TrackCollectionCell
        {
            trackTitleText = title,
            trackSubtitleText = artist,
            firstStarImage = stars[0],
            secStarImage = stars[1],
            thirdStarImage = stars[2],
            trackScoreText = score,
            playButton = play,
            newBadge = badge,
            firstUseAnnimation = hint,
        });
        // Watches the title label itself, so a row given another song changes its letter and
        // colours without a call from the cell.
        row.AddComponent(new TrackCover { title = title, initial = cover.Initial, tint = cover.Tint });
        rowButton.Clicked += cell.onCellButtonClicked;
        play.Clicked += cell.onPlayButtonClicked;
        return row;
    }

    /// <summary>
    /// The amber and the empty letter are only a starting look: TrackCover overwrites both through
    /// the returned references when it sees a new title.
    /// </summary>
    private static (Label Initial, Image Tint) Cover(SceneObject card)
    {
        var cover = new SceneObject("Cover", card);
        cover.Layout.Place(new Vector2(0, 0.5f), new Vector2(CoverSize, CoverSize), new Vector2(Spacing.Gap, 0), new Vector2(0, 0.5f));
        var tint = cover.AddComponent(new Image { Color = Palette.Amber, GradientColor = Palette.AmberDeep, CornerRadius = 30, OutlineColor = Palette.LitRim });
        var record = new SceneObject("Record", cover);
        record.Layout.Stretch(10, 10, 10, 10);
        record.AddComponent(new Image { Sprite = TrackListArt.Record(), PreserveAspect = true });
        var initial = Widgets.Text(cover, "Initial", string.Empty, TypeScale.Title, Palette.Cream, bold: true);
        initial.ShadowColor = Palette.InitialShadow;
        return (initial, tint);
    }

    private static Label Line(SceneObject card, string name, float size, SKColor color, bool bold, float y)
    {
        var holder = new SceneObject(name, card);
        // Starts at 156 + 48 = 204, one gap past the cover, and stops 640 from the right, clear of
        // the stars, which begin at 558. The height is 1.4 times the font size, centred on y: the
        // title at size 44 and y -30 spans -60.8 to 0.8.
        holder.Layout.Span(new Vector2(0, 0.5f), new Vector2(1, 0.5f), new Vector2(CoverSize + (Spacing.Gap * 2), y - (size * 0.7f)), new Vector2(-640, y + (size * 0.7f)));
        return holder.AddComponent(new Label { FontSize = size, Color = color, Bold = bold, Alignment = TextAlignment.Left, Wrap = false, AutoSize = true, MinFontSize = size * 0.6f });
    }

    private static Image[] Stars(SceneObject card)
    {
        var stars = new Image[3];
        for (var i = 0; i < stars.Length; i++)
        {
            var socket = new SceneObject($"Star{i + 1}", card);
            // Right edges lie at -496, -424 and -352 for i = 0, 1 and 2, so the stars run left to
            // right with gaps of 10.
            socket.Layout.Place(new Vector2(1, 0.5f), new Vector2(StarSize, StarSize), new Vector2(-(PlaySize + 220) - ((2 - i) * (StarSize + 10)), -26), new Vector2(1, 0.5f));
            stars[i] = Widgets.Star(socket);
        }

        return stars;
    }

    private static Label Best(SceneObject card, LocalizationManager texts)
    {
        var block = new SceneObject("Best", card);
        // Three stars of 62 and two gaps of 10 make 206, so the block lines up with the stars
        // above it.
        block.Layout.Place(new Vector2(1, 0.5f), new Vector2((StarSize * 3) + 20, 44), new Vector2(-(PlaySize + 220), 36), new Vector2(1, 0.5f));
        Widgets.Text(block, "Caption", texts.GetLocalizedValue("track_list_best").ToUpperInvariant(), TypeScale.Small, Palette.Muted, TextAlignment.Left);
        // Shares the whole block with the caption: one is aligned left, the other right. Only the
        // score is returned, as the caption does not change.
        return Widgets.Text(block, "Score", "0", TypeScale.Body, Palette.Amber, TextAlignment.Right, bold: true);
    }

    private static SceneObject NewBadge(SceneObject card, LocalizationManager texts)
    {
        var badge = new SceneObject("NewBadge", card);
        badge.Layout.Place(Vector2.Zero, new Vector2(124, 42), new Vector2(6, 4), Vector2.Zero);
        badge.Layout.Rotation = 10;
        badge.AddComponent(new Image { Color = Palette.Teal, GradientColor = Palette.TealDeep, CornerRadius = 22, OutlineColor = Palette.BadgeRim });
        Widgets.Text(badge, "Text", texts.GetLocalizedValue("track_list_new").ToUpperInvariant(), TypeScale.Small, Palette.Night, bold: true);
        // Starts hidden; the cell holds the reference that can show it.
        badge.SetActive(false);
        return badge;
    }

    /// <summary>
    /// Returns the button and the first-use indicator. The halo is built on every row and stays
    /// dark at alpha 0 unless the hint is on.
    /// </summary>
    private static (Button Play, FirstUseAnnimation Hint) PlayButton(SceneObject card)
    {
        var holder = new SceneObject("Play", card);
        holder.Layout.Place(new Vector2(1, 0.5f), new Vector2(PlaySize, PlaySize), new Vector2(-Spacing.Margin, 0), new Vector2(1, 0.5f));

        var glow = new SceneObject("Hint", holder);
        // At 198 across, the ring is brightest about 77 from the centre, just outside the button's
        // radius of 66.
        glow.Layout.Place(new Vector2(0.5f, 0.5f), new Vector2(PlaySize * 1.5f, PlaySize * 1.5f));
        // The halo reaches past the button, so it must not take touches meant for the button or
        // the row.
        glow.AddComponent(new Image { Sprite = TrackListArt.Halo(), RaycastTarget = false });
        var halo = glow.AddComponent(new CanvasGroup { Alpha = 0, BlocksRaycasts = false });
        var face = holder.AddComponent(new Image { Color = Palette.Amber, GradientColor = Palette.AmberDeep, CornerRadius = PlaySize / 2, OutlineColor = Palette.RoundButtonRim });
        var symbol = new SceneObject("Symbol", holder);
        symbol.Layout.Stretch(24, 24, 20, 24);
        symbol.AddComponent(new Image { Sprite = TrackListArt.Play(), PreserveAspect = true, RaycastTarget = false });
        var button = holder.AddComponent(new Button { TargetGraphic = face });

        // Created before the clip, because the second track writes to its Pulse; the animator
        // follows, since it needs the clip.
        var hint = glow.AddComponent(new TrackListHint { halo = halo });
        // Both tracks end at 1.3 on their starting values, so the loop has no jump. The ring is
        // largest and dimmest at 0.9: scale 1.25, brightness 0.35. Pulse goes through
        // TrackListHint rather than straight to the alpha, so the halo can stay at 0 while the
        // clip runs.
        var pulse = new AnimationClip("Pulse", loop: true)
            .Track(v => glow.Layout.Scale = new Vector2(v, v), new Keyframe(0, 0.9f, Ease.OutQuad), new Keyframe(0.9f, 1.25f, Ease.InQuad), new Keyframe(1.3f, 0.9f))
            .Track(v => hint.Pulse = v, new Keyframe(0, 1), new Keyframe(0.9f, 0.35f), new Keyframe(1.3f, 1));
        hint.animator = glow.AddComponent(new Animator { UnscaledTime = true }).AddState(pulse);
        // Must get the same animator as TrackListHint, which reads the indicator's parameter from
        // it to decide whether the halo shows.
        var indicator = holder.AddComponent(new FirstUseAnnimation { identifier = TutorialHintIdentifier, animator = hint.animator, button = button, autoManaged = false });
        return (button, indicator);
    }
}
