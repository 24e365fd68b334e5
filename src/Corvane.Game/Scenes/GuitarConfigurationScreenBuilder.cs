/*
 * Builds the guitar picker's object tree and connects its buttons to a GuitarConfigurationScreen
 * component. Register stores a factory under the template path, so the tree is made when the
 * template is asked for and not at registration. Build lays out the cards, the two option groups
 * and the done button, then hands their marks and cells to the component, which handles the
 * clicks. The small helpers below it return just the parts that the component needs.
 */
using System.Numerics;
using Brolt.Guitar;
using Brolt.Guitar.Configuration;
using Common;
using Corvane.Engine.Assets;
using Corvane.Engine.Scenes;
using Corvane.Engine.Text;
using Corvane.Engine.Ui;
using Corvane.Game.Scenes.Theme;
using SkiaSharp;

namespace Corvane.Game.Scenes;

/// <summary>
/// The guitar picker, the template "Prefabs/GuitarConfigurationScreen": a card per guitar, the strumming hand
/// and the play style, and the button that takes the choice back to free mode. Its layer starts hidden.
/// </summary>
public static class GuitarConfigurationScreenBuilder
{
    public const string TemplatePath = "Prefabs/GuitarConfigurationScreen";
    /// <summary>
    /// Ten above the popup order, so the picker is sorted over a popup that uses that order.
    /// </summary>
    public const int SortingOrder = CameraBlur.PopupSortingOrder + 10;

    /// <summary>
    /// The lambda keeps the holder, and its guitars are read on each build, so a later build shows
    /// the guitars the holder has by then.
    /// </summary>
    public static void Register(Templates templates, GuitarHolder holder) => templates.Register(TemplatePath, () => Build(holder));

    /// <summary>
    /// The canvas and the screen component sit on the root, which stays active, while the visible
    /// content sits on the inactive layer. The component gets that layer as _canvas, so it can show
    /// and hide the picker without switching itself off.
    /// </summary>
    public static SceneObject Build(GuitarHolder holder)
    {
        var root = new SceneObject("GuitarConfigurationScreen");
        root.AddComponent(new Canvas { MatchWidthOrHeight = 1, SortingOrder = SortingOrder });
        var layer = new SceneObject("Layer", root);
        layer.Layout.Stretch();
        layer.SetActive(false);
        layer.AddComponent(new Image { Color = Palette.ScrimHeavy });

        Heading(layer, "Title", "guitar_configuration_title", "Your guitar", TypeScale.Title, new Vector2(56, 36), new Vector2(900, 90));

        var cards = new SceneObject("Guitars", layer);
        // The row runs from 160 to 480 below the top, which matches the cards' height of 320.
        cards.Layout.Span(Vector2.Zero, new Vector2(1, 0), new Vector2(56, 160), new Vector2(-56, 480));
        // The group shares out the width, so the 300 set on a card is not its final width. In a
        // row 1328 units wide, four cards with three gaps of 24 would get (1328 - 72) / 4 = 314
        // each.
        cards.AddComponent(new HorizontalLayoutGroup { Spacing = 24, ControlChildWidth = true, ChildForceExpandWidth = true, ChildAlignment = TextAlignment.Center });
        var cells = new List<GuitarCell>();
        // One cell per guitar in the holder's order; an empty holder gives an empty row and an
        // empty list.
        foreach (var guitar in holder.Items)
        {
            cells.Add(Card(cards, guitar));
        }

        var hand = OptionGroup(layer, "Hand", "guitar_configuration_hand", "Strumming hand", 0);
        var right = Option(hand, "RightHanded", "guitar_configuration_right_hand", "Right-handed", 0);
        var left = Option(hand, "LeftHanded", "guitar_configuration_left_hand", "Left-handed", 1);
        var style = OptionGroup(layer, "Style", "guitar_configuration_style", "Play style", 1);
        var chords = Option(style, "Chords", "guitar_configuration_chords", "Chords", 0);
        var arpeggios = Option(style, "Arpeggios", "guitar_configuration_arpeggios", "Arpeggios", 1);

        var (done, doneCaption) = Widgets.TextButton(layer, "DoneButton", "Done", primary: true);
        done.Object.Layout.Place(Vector2.One, new Vector2(360, Spacing.ButtonHeight), new Vector2(-56, -40), Vector2.One);
        doneCaption.Object.AddComponent(new TranslatableElement { key = "guitar_configuration_done" });

        // The option marks are built visible and no choice is applied here, so showing the right
        // ones is left to this component.
        var screen = root.AddComponent(new GuitarConfigurationScreen
        {
            _canvas = layer,
            _leftHandPlayerOptionImage = left.Mark,
            _rightHandPlayerOptionImage = right.Mark,
            _guitarHolder = holder,
            _guitarCells = cells,
            _arpeggiosGuitarStyleOptionImage = arpeggios.Mark,
            _chordsGuitarStyleOptionImage = chords.Mark,
        });
        // The handlers are the component's own methods, so they are attached after it has been
        // created.
        done.Clicked += screen.OnCloseClicked;
        right.Button.Clicked += screen.OnRightHandPlayerOptionButtonClicked;
        left.Button.Clicked += screen.OnLeftHandPlayerOptionButtonClicked;
        chords.Button.Clicked += screen.OnChordsStyleClicked;
        arpeggios.Button.Clicked += screen.OnArpeggiosStyleClicked;
        return root;
    }

    // A guitar's card: its picture, framed when marked, and its name on a lit tab when marked.
    private static GuitarCell Card(SceneObject parent, Guitar guitar)
    {
        var card = new SceneObject(guitar.GuitarName, parent);
        card.Layout.SizeDelta = new Vector2(300, 320);
        card.AddComponent(new Image { Color = Palette.Card, GradientColor = Palette.CardDark, CornerRadius = 26 });
        var button = card.AddComponent<Button>();
        button.PressedScale = 0.97f;

        var picture = new SceneObject("Picture", card);
        // The 90 units left free at the bottom hold the name tab, which takes the strip from 84 to
        // 14 above the card's edge.
        picture.Layout.Stretch(14, 14, 14, 90);
        picture.AddComponent(new Image { Sprite = guitar.GuitarSelectionCellImage, PreserveAspect = true, RaycastTarget = false, Color = SKColors.White });

        var border = new SceneObject("SelectedBorder", card);
        // Grown by 6 on each side, the width of the outline, and its corner radius is the card's
        // 26 plus the same 6, so the frame follows the card's corners. A change to one of these
        // numbers calls for the others.
        border.Layout.Stretch(-6, -6, -6, -6);
        var borderImage = border.AddComponent(new Image { Color = SKColors.Transparent, CornerRadius = 32, OutlineColor = Palette.Amber, OutlineWidth = 6, RaycastTarget = false });

        var selected = new SceneObject("TitleSelected", card);
        selected.Layout.Span(new Vector2(0, 1), Vector2.One, new Vector2(14, -84), new Vector2(-14, -14));
        selected.AddComponent(new Image { Color = Palette.Amber, GradientColor = Palette.AmberDeep, CornerRadius = 35, RaycastTarget = false });
        Widgets.Text(selected, "Name", guitar.GuitarName, TypeScale.Body, Palette.Night, bold: true);

        // Takes exactly the same place as the lit tab. Both are active as built, so GuitarCell
        // must show one and hide the other.
        var notSelected = new SceneObject("TitleNotSelected", card);
        notSelected.Layout.Span(new Vector2(0, 1), Vector2.One, new Vector2(14, -84), new Vector2(-14, -14));
        Widgets.Text(notSelected, "Name", guitar.GuitarName, TypeScale.Body, Palette.Cream, bold: true);

        return card.AddComponent(new GuitarCell
        {
            _selectedBorder = borderImage,
            _titleContainerSelected = selected,
            _titleContainerNotSelected = notSelected,
            _guitarModel = guitar,
            _button = button,
        });
    }

    /// <summary>
    /// Places a titled panel in the left half for column 0 or the right half for column 1; the
    /// offsets fit no other column. Column 0 runs from 56 to 28 short of the middle, and column 1
    /// from 28 past the middle to 56 short of the right edge, which leaves equal gaps of 56.
    /// </summary>
    private static SceneObject OptionGroup(SceneObject parent, string name, string key, string fallback, int column)
    {
        var group = new SceneObject(name, parent);
        group.Layout.Span(new Vector2(column * 0.5f, 0), new Vector2((column * 0.5f) + 0.5f, 0), new Vector2(56 - (column * 28), 540), new Vector2(-28 + (column * -28), 820));
        Widgets.Panel(group);
        Heading(group, "Heading", key, fallback, TypeScale.Heading, new Vector2(32, 20), new Vector2(700, 64));
        return group;
    }

    /// <summary>
    /// Places a choice in the left half of its group for slot 0 or the right half for slot 1, with
    /// 32 units at the outer edges and 16 on either side of the middle. It returns the button for
    /// the click and the mark that shows the choice.
    /// </summary>
    private static (Button Button, Image Mark) Option(SceneObject group, string name, string key, string fallback, int slot)
    {
        var holder = new SceneObject(name, group);
        holder.Layout.Span(new Vector2(slot * 0.5f, 0), new Vector2((slot * 0.5f) + 0.5f, 1), new Vector2(32 - (slot * 16), 104), new Vector2(-16 - (slot * 16), -28));
        holder.AddComponent(new Image { Color = Palette.NightLight, GradientColor = Palette.PanelDark, CornerRadius = Spacing.Pill, OutlineColor = Palette.ButtonRim });
        var mark = new SceneObject("Chosen", holder);
        mark.Layout.Stretch();
        // Added before the caption so that the tint lies behind the text, and without raycasts so
        // that a press reaches the button underneath.
        var markImage = mark.AddComponent(new Image { Color = Palette.Amber.WithAlpha(70), CornerRadius = Spacing.Pill, OutlineColor = Palette.Amber, OutlineWidth = 5, RaycastTarget = false });
        var label = Widgets.Text(holder, "Caption", fallback, TypeScale.Body, Palette.Cream, bold: true);

        // Kept off the rim like a button's caption; a long one shrinks rather than touching it at 4:3.
        label.Object.Layout.Stretch(Spacing.Gap, 0, Spacing.Gap, 0);
        label.Wrap = false;
        label.ShadowColor = Palette.TextShadow;
        label.Object.AddComponent(new TranslatableElement { key = key });
        return (holder.AddComponent<Button>(), markImage);
    }

    /// <summary>
    /// The position is measured from the parent's top left corner to the label's own. The fallback
    /// is the label's first text, and the key goes to the TranslatableElement on the same object.
    /// </summary>
    private static void Heading(SceneObject parent, string name, string key, string fallback, float size, Vector2 position, Vector2 box)
    {
        var label = Widgets.Text(parent, name, fallback, size, Palette.Cream, TextAlignment.Left, bold: true);
        label.Object.Layout.Place(Vector2.Zero, box, position, Vector2.Zero);
        label.Object.AddComponent(new TranslatableElement { key = key });
    }
}
