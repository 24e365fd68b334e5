/*
 * Assembles a chord button out of a plate, a touch area, three labels and an optional remove
 * badge, then joins them in a ChordUI component. The object is returned without a parent or a
 * chord, so the caller has to place it in a bar. The parts are made first because ChordUI receives
 * them all in its initializer. No click handlers are attached here.
 */
using System.Numerics;
using Brolt.Guitar;
using Brolt.Guitar.ChordBar;
using Corvane.Engine.Scenes;
using Corvane.Engine.Text;
using Corvane.Engine.Ui;
using Corvane.Game.Scenes.Theme;
using SkiaSharp;

namespace Corvane.Game.Scenes;

/// <summary>The chord button of every chord bar: the key large, the suffix beside it, on the skin's plate.</summary>
public static class ChordBarButton
{
    public static readonly Vector2 Size = new(176, 120);

    /// <summary>A new button; <paramref name="withRemove"/> gives it the small remove badge of the chord selector.</summary>
    public static SceneObject Make(IGuitarHolder holder, bool withRemove)
    {
        var root = new SceneObject("Chord");
        root.Layout.SizeDelta = Size;

        // A full bar on a narrow screen squeezes its buttons rather than run into its neighbours.
        root.AddComponent(new LayoutElement { PreferredWidth = Size.X, MinWidth = 112 });
        // The plate is no raycast target, so touches are left to the stretched, transparent hitbox
        // made next.
        var plate = root.AddComponent(new Image { Color = Palette.PanelDark, CornerRadius = 26, Type = ImageType.Sliced, BorderScale = 0.6f, RaycastTarget = false });

        var hitbox = new SceneObject("Hitbox", root);
        hitbox.Layout.Stretch();
        hitbox.AddComponent(new Image { Color = SKColors.Transparent });
        var touch = hitbox.AddComponent<ChordUIHitbox>();

        // Key and suffix split the width at 56 percent, with the key aligned right and the suffix
        // left so that they meet at the split. At 176 wide the key gets about 99 and the suffix
        // about 63, after its insets of 4 and 10.
        var key = Text(root, "Key", TypeScale.Title, TextAlignment.Right, new Vector2(0, 0), new Vector2(0.56f, 1));
        var suffix = Text(root, "Suffix", TypeScale.Caption, TextAlignment.Left, new Vector2(0.56f, 0.18f), new Vector2(1, 0.82f));
        suffix.Object.Layout.SetOffsets(new Vector2(4, 0), new Vector2(-10, 0));
        // Covers the whole plate, overlapping the other two labels, so it stands in for that pair
        // rather than joining it.
        var alone = Text(root, "KeyAlone", TypeScale.Title, TextAlignment.Center, Vector2.Zero, Vector2.One);

        // Stays null without the badge, and ChordUI is given that null.
        Button? remove = null;
        if (withRemove)
        {
            var badge = new SceneObject("Remove", root);
            // Anchored by its own top right corner, the badge sticks out 12 past the plate's right
            // and top edges.
            badge.Layout.Place(new Vector2(1, 0), new Vector2(52, 52), new Vector2(12, -12), new Vector2(1, 0));
            badge.AddComponent(new Image { Color = Palette.Danger, GradientColor = Palette.DangerDeep, CornerRadius = 26, OutlineColor = Palette.BadgeRim });
            Widgets.Text(badge, "Cross", "✕", TypeScale.Small, Palette.Cream, bold: true);
            remove = badge.AddComponent<Button>();
        }

        root.AddComponent(new ChordUI
        {
            chordName = key,
            chordSubName = suffix,
            withoutSuffixLetter = alone,
            OnOffImage = plate,
            removeButton = remove,
            selectedTextColor = Palette.Night,
            unselectedTextColor = Palette.Cream,
            hitbox = touch,
            guitarHolder = holder,
        });
        return root;
    }

    private static Label Text(SceneObject parent, string name, float size, TextAlignment alignment, Vector2 min, Vector2 max)
    {
        var holder = new SceneObject(name, parent);
        holder.Layout.Span(min, max);
        // Text stays on one line and may shrink to half its size, which keeps longer names inside
        // a squeezed button.
        return holder.AddComponent(new Label { FontSize = size, Bold = true, Alignment = alignment, AutoSize = true, MinFontSize = size * 0.5f, Wrap = false, Color = Palette.Cream });
    }
}
