/*
 * Builds a scroll view over a tall content object and keeps its pooled cells under the visible
 * rows. startTableView runs a routine that waits for a height, reads the row count, creates the
 * cells and sets _started, which gates reloadVisiblesCell, jumpToRow and OnLateUpdate. On each
 * late update RecycleOne compares the scroll position with the rows at both pool ends and moves
 * cells until they fit, then ReportTop tells the delegate the top row. The list order must match
 * row order, and each cell's cellIndex must hold its row, because recycling works from these two.
 */
using System.Collections;
using System.Numerics;
using Corvane.Engine.Rendering;
using Corvane.Engine.Routines;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;
using SkiaSharp;

/// <summary>
/// A vertical list of equal-height rows, far longer than the screen, shown with a small pool of cells:
/// a cell that scrolls out at one end moves to the other and is filled again for its new row.
/// Scrolling (drag, fling, wheel, bounds) is the engine's scroll view.
/// </summary>
public sealed class TableView : SceneComponent, ITableView
{
    private readonly List<SceneObject> reusableCells = [];
    private TableViewDelegate? _tableViewDelegate;
    private ScrollView? scrollRect;
    private SceneObject? maskView;
    private SceneObject? contentView;
    private RectLayout? contentViewRectTransform;
    private float contentHeight;
    private float tableViewHeight;
    private int nbReusableCell;
    /// <summary>
    /// One row's share of the content height, 1 / numberOfRows: 0.02 for 50 rows, and 0 for an
    /// empty list.
    /// </summary>
    private float cellPercentHeight;
    private int numberOfRows;
    /// <summary>
    /// Set as the routine's last step, so that nothing touches the scroll view or the pool before
    /// both exist.
    /// </summary>
    private bool _started;

    public TableViewDelegate? tableViewDelegate
    {
        get => _tableViewDelegate;
        set => _tableViewDelegate = value;
    }

    /// <summary>Makes one row cell, detached; it carries a <see cref="TableViewCell"/>.</summary>
    public Func<SceneObject>? cellTemplate { get; set; }

    /// <summary>Height of every row, in layout units.</summary>
    public float heightForRow { get; set; } = 100;

    public Sprite? maskSprite { get; set; }

    public ImageType maskSpriteType { get; set; }

    /// <summary>Cells in the pool, top row first.</summary>
    public IReadOnlyList<SceneObject> ReusableCells => reusableCells;

    public ScrollView? ScrollRect => scrollRect;

    /// <summary>The rows the pool covers, for a test or a screen that reads its cells.</summary>
    public int NumberOfRows => numberOfRows;

    /// <summary>
    /// Set the delegate, cellTemplate and heightForRow first: the routine reads the row count and
    /// sizes the pool once, a null delegate gives zero rows, and a null template throws.
    /// </summary>
    public void startTableView() => StartRoutine(StartRoutineBody());

    public void reloadVisiblesCell()
    {
        if (!_started)
        {
            return;
        }

        for (var i = 0; i < reusableCells.Count; i++)
        {
            var cell = CellOf(reusableCells[i]);
            // Cells hidden for want of a row were never placed, so their index names no row of
            // their own. The row count is not read again here.
            if (cell is not null && reusableCells[i].ActiveSelf)
            {
                Configure(cell, cell.cellIndex);
            }
        }
    }

    public void jumpToRow(int rowIndex)
    {
        if (!_started || scrollRect is null)
        {
            return;
        }

        // The row's top at the view's top: the share of the scrollable distance that lies above it.
        var room = contentHeight - tableViewHeight;
        // With 50 rows of 100 in a view of 450, room is 4550 and row 20 gives 2000 / 4550, about
        // 0.44. Rows near the end clamp to 1, so they show below the top; content that fits the
        // view gives 0.
        var scrolled = room > 0 ? Math.Clamp(heightForRow * rowIndex / room, 0f, 1f) : 0f;
        scrollRect.NormalizedPosition = new Vector2(scrollRect.NormalizedPosition.X, scrolled);

        var n = nbReusableCell;
        // The pool starts one row above the target, unless that would run past the end. With 50
        // rows and 7 cells, row 20 gives rows 19 to 25, and row 48 gives 43 to 49. Max covers row
        // 0 and lists shorter than the pool.
        var first = numberOfRows < n + rowIndex - 1 ? numberOfRows - n : rowIndex - 1;
        first = Math.Max(0, first);
        for (var i = 0; i < Math.Min(numberOfRows, n); i++)
        {
            var cell = reusableCells[i];
            Place(cell, first + i);
            if (CellOf(cell) is { } component)
            {
                Configure(component, first + i);
            }
        }
    }

    protected override void OnLateUpdate(float deltaTime)
    {
        if (!_started || tableViewHeight <= 0 || scrollRect is null)
        {
            return;
        }

        // A fast scroll can pass several rows in one frame, so cells move one at a time until both
        // ends fit.
        while (RecycleOne())
        {
            ReportTop();
        }

        ReportTop();
    }

    private IEnumerator StartRoutineBody()
    {
        // Pool size and scroll range both derive from the view's height, which is zero until
        // layout has run.
        yield return new WaitUntil(() => Object.Layout.Rect.Height > 0);
        tableViewHeight = Object.Layout.Rect.Height;

        maskView = new SceneObject("MaskView", Object);
        maskView.Layout.Stretch();
        maskView.AddComponent(new Image { Sprite = maskSprite, Type = maskSpriteType, Color = new SKColor(0, 0, 0, 1) });
        maskView.AddComponent<RectMask>();

        contentView = new SceneObject("ContentView", maskView);
        contentView.AddComponent(new Image { Color = SKColors.Transparent });

        numberOfRows = _tableViewDelegate?.numberOfRows() ?? 0;
        contentHeight = heightForRow * numberOfRows;
        contentViewRectTransform = contentView.Layout;
        contentViewRectTransform.AnchorMin = Vector2.Zero;
        contentViewRectTransform.AnchorMax = new Vector2(1, 0);
        contentViewRectTransform.Pivot = new Vector2(0.5f, 0);
        contentViewRectTransform.SetOffsets(Vector2.Zero, new Vector2(0, contentHeight));
        cellPercentHeight = numberOfRows > 0 ? 1f / numberOfRows : 0;

        scrollRect = Object.AddComponent(new ScrollView { Viewport = maskView, Content = contentView, Horizontal = false });
        createReusablesCell();
        layoutFirstCell();
        _started = true;
    }

    private void createReusablesCell()
    {
        // A view of 450 over rows of 100 can touch 6 rows when scrolled part way, one more than
        // the rounded-up 5. The second extra cell gives RecycleOne slack, making 7.
        nbReusableCell = heightForRow > 0 ? (int)Math.Ceiling(tableViewHeight / heightForRow) + 2 : 0;
        var template = cellTemplate ?? throw new InvalidOperationException("A table view needs a cell template.");
        for (var i = 0; i < nbReusableCell; i++)
        {
            var cell = template();
            cell.SetParent(contentView);
            var layout = cell.Layout;
            layout.Scale = Vector2.One;
            layout.AnchorMin = Vector2.Zero;
            layout.AnchorMax = new Vector2(1, 0);
            layout.AnchoredPosition = Vector2.Zero;
            reusableCells.Add(cell);
        }
    }

    // A list taller than its view scrolls, whatever its number of rows; cells left without a row are hidden.
    private void layoutFirstCell()
    {
        scrollRect!.Vertical = contentHeight > tableViewHeight;
        for (var i = 0; i < reusableCells.Count; i++)
        {
            var cell = reusableCells[i];
            if (i >= numberOfRows)
            {
                cell.SetActive(false);
                continue;
            }

            Place(cell, i);
            if (CellOf(cell) is { } component)
            {
                Configure(component, i);
            }
        }
    }

    // One cell moved from the end that has scrolled out of view to the other; false when none had to.
    private bool RecycleOne()
    {
        var n = nbReusableCell;
        // With a cell for each row nothing needs to move.
        if (n == 0 || numberOfRows <= n)
        {
            return false;
        }

        var p = 1f - scrollRect!.NormalizedPosition.Y;
        var v = tableViewHeight / contentHeight;
        var a = (1 - p) * v;
        var c = cellPercentHeight;

        var last = reusableCells[n - 1];
        var j = CellOf(last)?.cellIndex ?? 0;
        // In rows scrolled, this holds when the view's top is above the middle of the pool's first
        // row, j - n + 1. The last cell then becomes the row before it, unless that pool already
        // starts at row 0.
        if (j - n >= 0 && p > 1 - (c * (j - (n - 1.5f))) - a)
        {
            reusableCells.RemoveAt(n - 1);
            reusableCells.Insert(0, last);
            Reuse(last, j - n);
            return true;
        }

        var first = reusableCells[0];
        var i = CellOf(first)?.cellIndex ?? 0;
        // The opposite case: the view's top is past the middle of the second row. With 7 cells on
        // rows 0 to 6 and rows of 100, scrolling beyond 150 turns row 0's cell into row 7. The
        // one-row gap between the two thresholds keeps a cell from bouncing back and forth.
        if (p < 1 - (c * (i + 1.5f)) - a && i + n < numberOfRows)
        {
            reusableCells.RemoveAt(0);
            reusableCells.Add(first);
            Reuse(first, i + n);
            return true;
        }

        return false;
    }

    /// <summary>
    /// The cell already carries its new cellIndex when prepareForReuse runs. Only recycling calls
    /// that method; the first layout and jumpToRow go straight to Configure.
    /// </summary>
    private void Reuse(SceneObject cell, int row)
    {
        Place(cell, row);
        if (CellOf(cell) is { } component)
        {
            component.prepareForReuse();
            Configure(component, row);
        }
    }

    private void ReportTop()
    {
        if (numberOfRows == 0)
        {
            _tableViewDelegate?.topCellIndexChange(0);
            return;
        }

        var q = Math.Clamp(1f - scrollRect!.NormalizedPosition.Y, 0f, 1f);
        var v = tableViewHeight / contentHeight;
        // This is the scrolled distance in rows, rounded up: 120 units over rows of 100 reports
        // row 2, since row 1 is partly cut off.
        var top = (int)Math.Ceiling(((1 - q) - ((1 - q) * v)) * numberOfRows);
        _tableViewDelegate?.topCellIndexChange(top);
    }

    private void Place(SceneObject cell, int row)
    {
        if (CellOf(cell) is { } component)
        {
            component.cellIndex = row;
        }

        cell.Layout.SetOffsets(new Vector2(0, row * heightForRow), new Vector2(0, (row + 1) * heightForRow));
    }

    private void Configure(TableViewCell cell, int row) => _tableViewDelegate?.configureTableViewCellAtIndex(cell, row);

    private static TableViewCell? CellOf(SceneObject cell) => cell.GetComponent<TableViewCell>();
}
