/*
 * Measures and places children in equal cells. Columns settles the column count from the
 * constraint, Rows follows from it, and Span turns a cell count into a length. Preferred and
 * Arrange share these helpers, so the measured height fits the laid-out block as long as both are
 * given the same width.
 */
using System.Numerics;
using Corvane.Engine.Scenes;
using SkiaSharp;

namespace Corvane.Engine.Ui;

/// <summary>Places children in equal cells, row by row from the top-left, and aligns the whole block in the padding.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public Vector2 CellSize { get; set; } = new(100, 100);

    public Vector2 Spacing { get; set; }

    public GridConstraint Constraint { get; set; }

    /// <summary>The columns or rows the constraint fixes.</summary>
    public int ConstraintCount { get; set; } = 2;

    internal override float Preferred(bool vertical, float across)
    {
        var count = Children().Count;
        if (count == 0)
        {
            return vertical ? Padding.Vertical : Padding.Horizontal;
        }

        // When the width is asked for, across is not a width, so the object's current one decides
        // the columns.
        var width = vertical ? across : Object.Layout.Size.X;
        var columns = Columns(count, width);
        return vertical
            ? Padding.Vertical + Span(Rows(count, columns), CellSize.Y, Spacing.Y)
            : Padding.Horizontal + Span(Math.Min(columns, count), CellSize.X, Spacing.X);
    }

    private protected override void Arrange(SKRect rect, List<SceneObject> children)
    {
        var count = children.Count;
        if (count == 0)
        {
            return;
        }

        var columns = Columns(count, rect.Width);
        // A row that is not full counts only its children, so two children in five columns are
        // aligned as a block two cells wide.
        var blockWidth = Span(Math.Min(columns, count), CellSize.X, Spacing.X);
        var blockHeight = Span(Rows(count, columns), CellSize.Y, Spacing.Y);
        var left = Padding.Left + ((rect.Width - Padding.Horizontal - blockWidth) * AlignmentShare(vertical: false));
        var top = Padding.Top + ((rect.Height - Padding.Vertical - blockHeight) * AlignmentShare(vertical: true));
        for (var i = 0; i < count; i++)
        {
            var column = i % columns;
            var row = i / columns;
            Place(children[i], left + (column * (CellSize.X + Spacing.X)), top + (row * (CellSize.Y + Spacing.Y)), CellSize.X, CellSize.Y);
        }
    }

    /// <summary>
    /// Never below 1, because Rows and Arrange divide by it. The flexible case adds one spacing
    /// since the last cell has no gap after it: width 320 without padding, cells of 100 and spacing
    /// 10 give 330 / 110 = 3.
    /// </summary>
    private int Columns(int count, float width) => Constraint switch
    {
        GridConstraint.FixedColumnCount => Math.Max(1, ConstraintCount),
        GridConstraint.FixedRowCount => Math.Max(1, (int)Math.Ceiling(count / (float)Math.Max(1, ConstraintCount))),
        _ => Math.Max(1, (int)MathF.Floor((width - Padding.Horizontal + Spacing.X) / (CellSize.X + Spacing.X))),
    };

    private static int Rows(int count, int columns) => (count + columns - 1) / columns;

    private static float Span(int cells, float cell, float spacing) => cells <= 0 ? 0 : (cells * cell) + ((cells - 1) * spacing);
}
