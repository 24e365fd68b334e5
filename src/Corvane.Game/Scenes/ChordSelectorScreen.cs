/*
 * Builds the chord library's object tree in code and hands its parts to one ChordsSelector
 * component that drives them. Register stores a factory under TemplatePath, so the tree is made
 * when that factory is called, not at registration. Build lays out the header and chord bar, then
 * List and Diagram create the panels and return, as tuples, the components the selector needs. Row
 * and AccessorButton are passed on as factories for repeated items. Offsets run from the top left
 * with y growing downwards, so the panels at y 176 start 24 under the chord bar, which ends at
 * 152.
 */
using System.Numerics;
using Brolt.Guitar;
using Brolt.Guitar.ChordBar;
using Brolt.Guitar.ChordList;
using Brolt.Guitar.ChordSelector;
using Common;
using Corvane.Engine.Assets;
using Corvane.Engine.Scenes;
using Corvane.Engine.Text;
using Corvane.Engine.Ui;
using Corvane.Game.Scenes.Theme;
using SkiaSharp;

namespace Corvane.Game.Scenes;

/// <summary>
/// The chord library, the template "Prefabs/ChordsSelector": the list of every chord with its quick-jump strip,
/// the selected chord's diagram, and the player's chord bar with remove buttons. Made inactive; the router shows it.
/// </summary>
public static class ChordSelectorScreen
{
    public const string TemplatePath = "Prefabs/ChordsSelector";
    /// <summary>
    /// Ten above the popup order, so the library sorts over content at that order. The song result
    /// screen uses plus 30 and therefore sorts over this one.
    /// </summary>
    public const int SortingOrder = CameraBlur.PopupSortingOrder + 10;
    public const float RowHeight = 92;

    /// <summary>
    /// The lambda captures holder and settings, so every tree the factory makes works on the same
    /// two instances.
    /// </summary>
    public static void Register(Templates templates, GuitarHolder holder, UserSettings settings) =>
        templates.Register(TemplatePath, () => Build(holder, settings));

    public static SceneObject Build(GuitarHolder holder, UserSettings settings)
    {
        var root = new SceneObject("ChordsSelector");
        // Deactivated before the first component is added, so the tree is put together while
        // hidden. Whoever creates it from the template has to activate it.
        root.SetActive(false);
        root.AddComponent(new Canvas { MatchWidthOrHeight = 1, SortingOrder = SortingOrder });
        root.AddComponent(new Image { Color = Palette.Veil });

        var back = Widgets.IconButton(root, "BackButton", "‹", 104);
        // The button covers x 40 to 144, and the title starts at 168 to leave 24 between them.
        // Move them together.
        back.Object.Layout.Place(Vector2.Zero, new Vector2(104, 104), new Vector2(40, 28), Vector2.Zero);
        var title = Widgets.Text(root, "Title", "Chord library", TypeScale.Title, Palette.Cream, TextAlignment.Left, bold: true);
        title.Object.Layout.Place(Vector2.Zero, new Vector2(460, 104), new Vector2(168, 28), Vector2.Zero);
        title.Object.AddComponent(new TranslatableElement { key = "chord_selector_title" });

        var bar = new SceneObject("ChordBar", root);
        // Anchored to both top corners, so the bar widens with the screen: it runs from x 620 to
        // 40 short of the right edge and is 132 high.
        bar.Layout.Span(Vector2.Zero, new Vector2(1, 0), new Vector2(620, 20), new Vector2(-40, 152));
        bar.AddComponent(new HorizontalLayoutGroup { Spacing = 22, ChildAlignment = TextAlignment.Right, ControlChildWidth = true, ChildForceExpandWidth = false });
        // The template makes a new button on each call. withRemove here and removeButtonsEnabled
        // on the control below belong together; free mode's bar passes false for both.
        bar.AddComponent(new ChordsUIDisplayer { buttonTemplate = () => ChordBarButton.Make(holder, withRemove: true), userSettings = settings });
        var control = bar.AddComponent(new SelectCordsControl { removeButtonsEnabled = true });

        // Only the quick jumps are worked out from this array. The table is not given it, so a
        // jump index lands on the right chord only while the table lists its rows in the same
        // order.
        var rows = ChordsSelectorPresenter.BrowserRows();
        var (listPanel, accessorPanel, table, accessor) = List(root, rows);
        var (drawerPanel, drawer) = Diagram(root);

        // Comes after List and Diagram because it takes references to what they return. CellWash
        // and Cream are also the colours Row starts its cells with, so change them in both places.
        var selector = root.AddComponent(new ChordsSelector
        {
            tableView = table,
            chordsfastAccessor = accessor,
            chordsDrawer = drawer,
            selectCordsControl = control,
            chordsSelectorTableBackground = listPanel,
            chordsFastAccessorBackground = accessorPanel,
            chordsDrawerBackground = drawerPanel,
            cellBackgroundColor = Palette.CellWash,
            cellSelectedBackgroundColor = Palette.Amber,
            cellSelectedTextColor = Palette.Night,
            cellTextColor = Palette.Cream,
            cellAddedTextColor = Palette.Teal,
        });
        // Subscribed this late because the handler belongs to the selector, which did not exist
        // when the button was made.
        back.Clicked += selector.OnBackButtonClick;
        return root;
    }

    /// <summary>
    /// Puts the jump strip and the table side by side: the strip covers x 40 to 140, the table runs
    /// from 156 to 12 short of the middle. The diagram panel starts 12 past the middle, which
    /// leaves 24 between the two at any width.
    /// </summary>
    private static (Image Panel, Image AccessorPanel, TableView Table, ChordsFastAccessor Accessor) List(SceneObject root, IChordContainer[] rows)
    {
        var accessorPanelObject = new SceneObject("FastAccessorPanel", root);
        accessorPanelObject.Layout.Span(Vector2.Zero, new Vector2(0, 1), new Vector2(40, 176), new Vector2(140, -28));
        var accessorPanel = Blurred(accessorPanelObject);
        var strip = new SceneObject("FastAccessor", accessorPanelObject);
        strip.Layout.Stretch(8, 10, 8, 10);
        var accessor = strip.AddComponent(new ChordsFastAccessor
        {
            allFastAccessor = KeyJumps(rows),
            buttonTemplate = AccessorButton,
        });

        var panelObject = new SceneObject("ListPanel", root);
        panelObject.Layout.Span(Vector2.Zero, new Vector2(0.5f, 1), new Vector2(156, 176), new Vector2(-12, -28));
        var panel = Blurred(panelObject);
        var listObject = new SceneObject("List", panelObject);
        listObject.Layout.Stretch(12, 12, 12, 12);
        // Row sets no height of its own, so RowHeight reaches the list only through heightForRow.
        var table = listObject.AddComponent(new TableView { cellTemplate = Row, heightForRow = RowHeight });
        return (panel, accessorPanel, table, accessor);
    }

    private static (Image Panel, ChordsDrawer Drawer) Diagram(SceneObject root)
    {
        var panelObject = new SceneObject("DiagramPanel", root);
        panelObject.Layout.Span(new Vector2(0.5f, 0), Vector2.One, new Vector2(12, 176), new Vector2(-40, -28));
        var panel = Blurred(panelObject);

        var name = Widgets.Text(panelObject, "ChordName", string.Empty, TypeScale.Display, Palette.Cream, bold: true);
        // The name takes y 16 to 126 of the panel and the diagram starts at 134, so a taller title
        // needs both offsets changed.
        name.Object.Layout.Span(Vector2.Zero, new Vector2(1, 0), new Vector2(24, 16), new Vector2(-24, 126));

        // The diagram keeps its shape and scales with the room the panel has below the name.
        var diagram = new SceneObject("Diagram", panelObject);
        diagram.Layout.Span(Vector2.Zero, Vector2.One, new Vector2(24, 134), new Vector2(-24, -16));
        var fit = new SceneObject("Fit", diagram);
        // The cast forces a floating-point division, as dividing integers would drop the fraction
        // (3 / 4 gives 0). The labels and fingers below are children of Fit placed by fractional
        // anchors, so they stay on their frets and strings when it scales.
        fit.AddComponent(new AspectFit { Aspect = GuitarArt.DiagramWidth / (float)GuitarArt.DiagramHeight });
        var board = fit.AddComponent(new Image { Sprite = GuitarArt.DiagramWithNut(), RaycastTarget = false });

        var labels = new Label[GuitarArt.Rows];
        for (var k = 0; k < labels.Length; k++)
        {
            var label = new SceneObject("Fret" + k, fit);
            var y = GuitarArt.DiagramRowY(k);
            // Both anchors are the same point on the board's left edge, so the offsets alone set
            // the size: 72 wide and 60 high, centred on the row. The text is right-aligned and
            // ends 28 inside the edge.
            label.Layout.Span(new Vector2(0, y), new Vector2(0, y), new Vector2(-44, -30), new Vector2(28, 30));
            labels[k] = label.AddComponent(new Label { FontSize = TypeScale.Caption, Bold = true, Color = Palette.Muted, Alignment = TextAlignment.Right, Wrap = false });
        }

        // The position in this array is the string index passed to Finger, so the order has to be
        // kept.
        var indicators = new StringFingerIndicator[6];
        for (var i = 0; i < indicators.Length; i++)
        {
            indicators[i] = Finger(fit, i);
        }

        var drawer = fit.AddComponent(new ChordsDrawer
        {
            chordTitleText = name,
            fretNumberTexts = labels,
            backgroundImage = board,
            topGuitarSprite = GuitarArt.DiagramWithNut(),
            guitarSprite = GuitarArt.DiagramUpTheNeck(),
            fingersIndicators = indicators,
        });
        return (panel, drawer);
    }

    /// <summary>
    /// Makes one string's marker: a 68 by 68 holder centred on the string at the cross height,
    /// containing both the numbered finger and the mute cross. The corner radius of 34 is half the
    /// size, which makes the finger a circle. Both are left active here, and the indicator gets a
    /// reference to each.
    /// </summary>
    private static StringFingerIndicator Finger(SceneObject board, int stringIndex)
    {
        var x = GuitarArt.DiagramStringX(stringIndex);
        var y = GuitarArt.DiagramCrossY;
        var holder = new SceneObject("String" + stringIndex, board);
        holder.Layout.Span(new Vector2(x, y), new Vector2(x, y), new Vector2(-34, -34), new Vector2(34, 34));

        var finger = new SceneObject("Finger", holder);
        finger.Layout.Stretch();
        finger.AddComponent(new Image { Color = Palette.Amber, GradientColor = Palette.AmberDeep, CornerRadius = 34, OutlineColor = Palette.FingerRim, RaycastTarget = false });
        var number = finger.AddComponent(new Label { FontSize = TypeScale.Heading, Bold = true, Color = Palette.Night, Wrap = false });

        var cross = new SceneObject("Cross", holder);
        cross.Layout.Stretch(6, 6, 6, 6);
        cross.AddComponent(new Image { Sprite = GuitarArt.MuteMark(), RaycastTarget = false });
        return holder.AddComponent(new StringFingerIndicator { numberText = number, crossImage = cross });
    }

    // One chord row: the name, an add button while the chord is not in the list, a remove button while it is.
    private static SceneObject Row()
    {
        // The outer object is the table's row and the inner cell is inset by 5 above and below. A
        // row of 92 thus shows a card of 82, with 10 between neighbours.
        var row = new SceneObject("ChordRow");
        var cell = new SceneObject("Cell", row);
        cell.Layout.Stretch(0, 5, 0, 5);
        var background = cell.AddComponent(new Image { Color = Palette.CellWash, CornerRadius = 20 });
        var rowButton = cell.AddComponent<Button>();
        rowButton.PressedScale = 0.98f;

        var name = Widgets.Text(cell, "Name", string.Empty, TypeScale.Heading, Palette.Cream, TextAlignment.Left, bold: true);
        // Keeps 200 free on the right, where a button needs 90: its 70 plus the margin of 20.
        name.Object.Layout.Stretch(28, 0, 200, 0);
        // Both buttons get the same x and would cover each other if shown together.
        var add = RowButton(cell, "Add", "+", Palette.Amber, Palette.AmberDeep, Palette.Night, -20);
        var remove = RowButton(cell, "Remove", "−", Palette.Danger, Palette.DangerDeep, Palette.Cream, -20);

        row.AddComponent(new ChordsSelectorTableViewCell
        {
            backgroundImage = background,
            chordNameText = name,
            addButton = add,
            removeButton = remove,
            rowButton = rowButton,
        });
        return row;
    }

    private static Button RowButton(SceneObject cell, string name, string symbol, SKColor top, SKColor bottom, SKColor text, float x)
    {
        var holder = new SceneObject(name, cell);
        // Anchor and pivot are both the middle of the right edge, so x is the distance between the
        // two right edges: -20 leaves a margin of 20.
        holder.Layout.Place(new Vector2(1, 0.5f), new Vector2(70, 70), new Vector2(x, 0), new Vector2(1, 0.5f));
        holder.AddComponent(new Image { Color = top, GradientColor = bottom, CornerRadius = 35, OutlineColor = Palette.RoundButtonRim });
        Widgets.Text(holder, "Symbol", symbol, TypeScale.Heading, text, bold: true);
        return holder.AddComponent<Button>();
    }

    private static SceneObject AccessorButton()
    {
        var item = new SceneObject("Key");
        var background = new SceneObject("Background", item);
        background.Layout.Stretch(0, 3, 0, 3);
        // Gets no colour here, because the component below receives the resting and highlighted
        // ones. Neither the image nor the text is a raycast target, so they do not take touches
        // themselves.
        var image = background.AddComponent(new Image { CornerRadius = 16, RaycastTarget = false });
        var text = Widgets.Text(item, "Name", string.Empty, TypeScale.Body, Palette.Cream, bold: true);
        text.RaycastTarget = false;
        item.AddComponent(new ChordsFastAccessorButton
        {
            fastAccessorNameText = text,
            backgroundImage = image,
            backgroundColor = SKColors.Transparent,
            textColor = Palette.Muted,
            backgroundColorWhenHighlighted = Palette.Amber,
            textColorWhenHighlighted = Palette.Night,
        });
        return item;
    }

    // One button per key, jumping to the key's first row.
    private static List<FastAccessorDescriptor> KeyJumps(IChordContainer[] rows)
    {
        // Each key is compared with the last entry only, so a key gets a single button if its rows
        // are adjacent: C, C, D gives (0, C) and (2, D), while C, D, C would give three entries.
        // No rows give an empty list.
        var jumps = new List<FastAccessorDescriptor>();
        for (var i = 0; i < rows.Length; i++)
        {
            var key = rows[i].GetChord().GetKey();
            // The count has to be tested first, since jumps[^1] throws on an empty list.
            if (jumps.Count == 0 || jumps[^1].fastAccessorName != key)
            {
                jumps.Add(new FastAccessorDescriptor(i, key));
            }
        }

        return jumps;
    }

    /// <summary>
    /// Adds just a rounded card fill at alpha 235 of 255, about 92 percent, and returns the image
    /// so that Build can pass it to the selector as a panel background.
    /// </summary>
    private static Image Blurred(SceneObject panel) =>
        panel.AddComponent(new Image { Color = Palette.Card.WithAlpha(235), CornerRadius = 28 });
}
