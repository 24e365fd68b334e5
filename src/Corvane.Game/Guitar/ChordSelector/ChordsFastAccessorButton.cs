/*
 * Holds one jump target and paints it in one of two colour pairs. Setup paints the normal pair
 * through SetHighlighted, so colours assigned later show only at the next highlight call.
 */
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;
using SkiaSharp;

namespace Brolt.Guitar.ChordSelector;

/// <summary>One quick-jump button of the strip.</summary>
public sealed class ChordsFastAccessorButton : SceneComponent
{
    public Label? fastAccessorNameText { get; set; }

    public Image? backgroundImage { get; set; }

    public SKColor backgroundColor { get; set; }

    public SKColor textColor { get; set; }

    public SKColor backgroundColorWhenHighlighted { get; set; }

    public SKColor textColorWhenHighlighted { get; set; }

    /// <summary>
    /// Null until Setup; the strip reads its ChordId without a check, so Setup has to come first.
    /// </summary>
    public FastAccessorDescriptor? descriptor { get; private set; }

    public bool IsHighlighted { get; private set; }

    public void Setup(FastAccessorDescriptor accessor)
    {
        descriptor = accessor;
        if (fastAccessorNameText is not null)
        {
            fastAccessorNameText.Text = accessor.fastAccessorName;
        }

        SetHighlighted(false);
    }

    public void SetHighlighted(bool highlighted)
    {
        // Recorded even without an image or label, because the strip reads it to decide which
        // buttons to repaint.
        IsHighlighted = highlighted;
        if (backgroundImage is not null)
        {
            backgroundImage.Color = highlighted ? backgroundColorWhenHighlighted : backgroundColor;
        }

        if (fastAccessorNameText is not null)
        {
            fastAccessorNameText.Color = highlighted ? textColorWhenHighlighted : textColor;
        }
    }
}
