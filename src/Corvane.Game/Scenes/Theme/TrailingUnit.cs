/*
 * Places its object to the right of a number label at each layout pass, from the label's measured
 * width.
 */
using System.Numerics;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;

namespace Corvane.Game.Scenes.Theme;

/// <summary>Keeps a unit just after a centred number, however many digits the number has.</summary>
public sealed class TrailingUnit : SceneComponent, ILayoutController
{
    public Label? Value { get; set; }

    public float Gap { get; set; } = 8;

    void ILayoutController.ApplyLayout()
    {
        if (Value is null)
        {
            return;
        }

        // A number 120 wide centred at x 0 gives 60 + 8 = 68, where the zero pivot puts the unit's
        // left edge.
        var half = Value.Measure(0).X / 2;
        var layout = Object.Layout;
        layout.Pivot = new Vector2(0, layout.Pivot.Y);
        layout.AnchoredPosition = new Vector2(Value.Object.Layout.AnchoredPosition.X + half + Gap, layout.AnchoredPosition.Y);
    }
}
