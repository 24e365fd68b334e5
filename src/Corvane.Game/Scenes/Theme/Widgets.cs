using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Engine.Text;
using Corvane.Engine.Ui;
using SkiaSharp;

namespace Corvane.Game.Scenes.Theme;

/// <summary>The few pieces every screen is built from: panels, labels, buttons and the dimming filter.</summary>
public static class Widgets
{
    /// <summary>A rounded panel with a soft vertical gradient and a faint rim.</summary>
    public static Image Panel(SceneObject target, SKColor? top = null, SKColor? bottom = null, float corner = Spacing.Corner) =>
        target.AddComponent(new Image
        {
            Color = top ?? Palette.Panel,
            GradientColor = bottom ?? Palette.PanelDark,
            CornerRadius = corner,
            OutlineColor = Palette.PanelRim,
        });

    public static Label Text(SceneObject parent, string name, string text, float size = TypeScale.Body, SKColor? color = null, TextAlignment alignment = TextAlignment.Center, bool bold = false)
    {
        var holder = new SceneObject(name, parent);
        holder.Layout.Stretch();
        return holder.AddComponent(new Label
        {
            Text = text,
            FontSize = size,
            Color = color ?? Palette.Cream,
            Alignment = alignment,
            Bold = bold,
            AutoSize = true,
            MinFontSize = size * 0.5f,
        });
    }

    /// <summary>A pill button with a caption; amber when it is the main action of its screen.</summary>
    public static CaptionedButton TextButton(SceneObject parent, string name, string caption, bool primary = false)
    {
        var holder = new SceneObject(name, parent);
        holder.Layout.SizeDelta = new Vector2(420, Spacing.ButtonHeight);
        holder.AddComponent(new Image
        {
            Color = primary ? Palette.Amber : Palette.NightLight,
            GradientColor = primary ? Palette.AmberDeep : Palette.PanelDark,
            CornerRadius = Spacing.Pill,
            OutlineColor = primary ? Palette.LitRim : Palette.ButtonRim,
        });
        var label = Text(holder, "Caption", caption, TypeScale.Body, primary ? Palette.Night : Palette.Cream, bold: true);
        label.Object.Layout.Stretch(Spacing.Gap, 0, Spacing.Gap, 0);
        return new CaptionedButton(holder.AddComponent<Button>(), label);
    }

    /// <summary>A round button drawing a symbol such as ✕ or ‹.</summary>
    public static Button IconButton(SceneObject parent, string name, string symbol, float size = 96)
    {
        var holder = new SceneObject(name, parent);
        holder.Layout.SizeDelta = new Vector2(size, size);
        holder.AddComponent(new Image { Color = Palette.NightLight, GradientColor = Palette.PanelDark, CornerRadius = size / 2, OutlineColor = Palette.IconButtonRim });
        Text(holder, "Symbol", symbol, size * 0.5f, Palette.Cream, bold: true);
        return holder.AddComponent<Button>();
    }

    /// <summary>
    /// A star on the given holder: its socket, the gold fill over it and the rim over both, so the fill never
    /// shows apart from the outline. Returns the fill, which fills from the left.
    /// </summary>
    public static Image Star(SceneObject holder)
    {
        holder.AddComponent(new Image { Sprite = InGameArt.Star(filled: false), PreserveAspect = true, RaycastTarget = false });
        var fill = new SceneObject("Fill", holder);
        fill.Layout.Stretch();
        var image = fill.AddComponent(new Image { Sprite = InGameArt.Star(filled: true), PreserveAspect = true, Type = ImageType.Filled, FillMethod = FillMethod.Horizontal, FillAmount = 0, RaycastTarget = false });
        var rim = new SceneObject("Rim", holder);
        rim.Layout.Stretch();
        rim.AddComponent(new Image { Sprite = InGameArt.StarRim(), PreserveAspect = true, RaycastTarget = false });
        return image;
    }

    /// <summary>The full-screen dark layer put behind overlays; it takes every touch. Starts hidden.</summary>
    public static SceneObject BlackFilter(SceneObject parent)
    {
        var filter = new SceneObject("BlackFilter", parent);
        filter.Layout.Stretch();
        filter.AddComponent(new Image { Color = Palette.Scrim });
        filter.SetActive(false);
        return filter;
    }
}
