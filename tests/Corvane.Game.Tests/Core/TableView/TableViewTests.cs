/*
 * Drives a scrolling list that reuses a small pool of cells, and checks which rows it asks its
 * delegate to fill and where they end up. Make must run first in a test, since it creates the view
 * that the other helpers read. Rows acts as the delegate and logs each filled row and each
 * reported top row, while Wheel and the host's steps move the list. Rows are 100 high, so a view
 * 1000 high shows 10 rows and pools 12 cells, two more than fit.
 */
using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;
using Corvane.Game.Tests.Guitar;

namespace Corvane.Game.Tests.Core.TableView;

[Collection(AppState.Collection)]
public sealed class TableViewTests : IDisposable
{
    private readonly GuitarWorld _world = new();
    /// <summary>
    /// Stays the same object for the whole test, so its logs add up across steps unless a test
    /// clears them.
    /// </summary>
    private readonly Rows _rows = new();
    private SceneObject _viewObject = null!;
    private global::TableView _view = null!;

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_view_without_height_builds_and_reports_nothing_until_it_has_one_then_builds_all_at_once()
    {
        Make(rows: 100, height: 0);
        _world.Host.RunFrames(5);
        Assert.Empty(_view.ReusableCells);
        Assert.Empty(_rows.Tops);

        // The height arrives after startTableView has already run, so the build has to be picked
        // up by a later step without a second start call.
        _viewObject.Layout.SizeDelta = new Vector2(600, 1000);
        _world.Host.Step();

        Assert.Equal(12, _view.ReusableCells.Count);
        Assert.Equal(Enumerable.Range(0, 12), _rows.Configured);
        Assert.Equal(0, _rows.Tops[^1]);
    }

    [Fact]
    public void A_short_list_taller_than_its_view_scrolls_and_its_spare_cells_stay_hidden_and_unfilled()
    {
        Make(rows: 4, height: 300);
        _world.Host.Step();

        // A height of 300 fits 3 rows, and two extra cells make 5. With only 4 rows the last cell
        // has nothing to show, but 4 rows of 100 still exceed 300, so the list scrolls.
        Assert.Equal(5, _view.ReusableCells.Count);
        Assert.True(_view.ScrollRect!.Vertical);
        Assert.Equal([0, 1, 2, 3], _rows.Configured);
        Assert.False(_view.ReusableCells[4].ActiveSelf);

        _rows.Configured.Clear();
        // A reload must pass over the spare cell too; asking for row 4 would go past the
        // delegate's data.
        _view.reloadVisiblesCell();
        Assert.Equal([0, 1, 2, 3], _rows.Configured);
    }

    [Fact]
    public void The_wheel_scrolls_to_the_end_and_back_and_the_cells_always_cover_the_rows_in_view()
    {
        Make(rows: 100, height: 1000);
        _world.Host.Step();
        for (var notch = 0; notch < 200; notch++)
        {
            Wheel(-3);
            AssertCellsCoverView();
        }

        Assert.Equal(1, _view.ScrollRect!.NormalizedPosition.Y, 3);
        // The content is 100 rows of 100, or 10000, and the view covers a tenth of it. The top row
        // at the end is therefore the ceiling of 0.9 times 100, which is 90.
        Assert.Equal((int)Math.Ceiling((1 - (1000f / 10000)) * 100), _rows.Tops[^1]);
        Assert.Equal(99, Row(_view.ReusableCells[^1]));

        for (var notch = 0; notch < 200; notch++)
        {
            Wheel(3);
            AssertCellsCoverView();
        }

        Assert.Equal(0, _rows.Tops[^1]);
        Assert.Equal(0, Row(_view.ReusableCells[0]));
        // Reusing cells at either end must not ask the delegate for a row before 0 or after 99.
        Assert.All(_rows.Configured, row => Assert.InRange(row, 0, 99));
    }

    /// <summary>
    /// The pool starts one row above the target, held between 0 and 88. Target 40 gives 39, while
    /// target 95 would give 94 but is cut to 88, because 12 cells from row 88 end exactly at row
    /// 99.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(40, 39)]
    [InlineData(95, 88)]
    public void A_jump_fills_the_pool_from_the_row_above_and_keeps_the_last_row_at_the_end(int target, int first)
    {
        Make(rows: 100, height: 1000);
        _world.Host.Step();
        // Drops the rows logged by the first build, so that the list compared below holds only
        // what the jump filled.
        _rows.Configured.Clear();

        _view.jumpToRow(target);

        Assert.Equal(Enumerable.Range(first, 12), _rows.Configured);
        // The cells are filled within the jump itself, whereas the scroll position is read after a
        // step.
        _world.Host.Step();
        // Near the end the list stops where its last row meets the view's bottom.
        Assert.Equal(Math.Min(target * 100f, 9000), -_view.ScrollRect!.Content.Layout.Rect.Top + _view.ScrollRect.Viewport.Layout.Rect.Top, 1);
    }

    [Fact]
    public void Reloading_before_the_view_is_built_fills_nothing()
    {
        Make(rows: 10, height: 0);
        _view.reloadVisiblesCell();

        // Without a height there are no cells yet, so a reload has to do nothing instead of
        // failing.
        Assert.Empty(_rows.Configured);
    }

    [Fact]
    public void The_sample_delegate_starts_its_view_at_its_first_frame_with_fifty_rows()
    {
        Make(rows: 0, height: 1000, start: false);
        // Takes away the delegate set by Make, so the 50 rows found later can come only from the
        // sample, which installs itself as the delegate.
        _view.tableViewDelegate = null;
        var sample = _world.Scene.CreateObject("Sample");
        sample.AddComponent(new TestTableViewDelegate { tableView = _view });
        sample.AddComponent<TestCompression>();
        Assert.Empty(_view.ReusableCells);
        _world.Host.RunFrames(2);

        Assert.Same(sample.GetComponent<TestTableViewDelegate>(), _view.tableViewDelegate);
        Assert.Equal(50, _view.NumberOfRows);
        Assert.Equal(12, _view.ReusableCells.Count);
        Assert.True(_view.ScrollRect!.Vertical);
    }

    /// <summary>
    /// Places a view 600 wide under a new canvas. A height of 0 leaves the view unbuilt even when
    /// started, and start: false leaves the start call to someone else.
    /// </summary>
    private void Make(int rows, float height, bool start = true)
    {
        _rows.Count = rows;
        var root = _world.Scene.CreateObject("Lists");
        root.AddComponent(new Canvas { MatchWidthOrHeight = 1 });
        _viewObject = new SceneObject("Table", root);
        _viewObject.Layout.Place(Vector2.Zero, new Vector2(600, height), new Vector2(100, 40), Vector2.Zero);
        _view = _viewObject.AddComponent(new global::TableView { heightForRow = 100, cellTemplate = Cell, tableViewDelegate = _rows });
        if (start)
        {
            _view.startTableView();
        }
    }

    private void Wheel(float notches)
    {
        // The pointer is moved over the list before the wheel turns, and the step then lets the
        // scene handle both inputs.
        _world.World.Input.Move(Corvane.Engine.Input.InputState.MouseId, _world.Screen(300, 500), _world.Host.Now);
        _world.World.Input.Wheel(new Vector2(0, notches));
        _world.Host.Step();
    }

    // Every row that shows in the view has a cell placed on it.
    private void AssertCellsCoverView()
    {
        var view = _view.ScrollRect!.Viewport.Layout.Rect;
        var content = _view.ScrollRect.Content.Layout.Rect;
        var first = (int)Math.Floor((view.Top - content.Top) / 100);
        // The small offset keeps a row that only touches the bottom edge from counting as visible.
        // Unscrolled, 999.99 / 100 gives row 9, where an exact 1000 would give row 10.
        var last = (int)Math.Floor((view.Bottom - content.Top - 0.01f) / 100);
        var placed = _view.ReusableCells.Select(Row).ToHashSet();
        // The clamp to 0 and 99 fits a list of 100 rows only, so a test with another count cannot
        // use this check as it stands.
        for (var row = Math.Max(0, first); row <= Math.Min(99, last); row++)
        {
            Assert.Contains(row, placed);
        }
    }

    private static int Row(SceneObject cell) => cell.GetComponent<TableViewCell>()!.cellIndex;

    private static SceneObject Cell()
    {
        var cell = new SceneObject("Cell");
        cell.AddComponent<TableViewCell>();
        return cell;
    }

    private sealed class Rows : TableViewDelegate
    {
        public int Count { get; set; }

        public List<int> Configured { get; } = [];

        public List<int> Tops { get; } = [];

        public int numberOfRows() => Count;

        public void configureTableViewCellAtIndex(ITableViewCell cell, int index)
        {
            // The cell must already carry its new index when the delegate is called, since a
            // delegate may read it from the cell.
            Assert.Equal(index, cell.GetCellIndex());
            Configured.Add(index);
        }

        public void topCellIndexChange(int topCellIndex) => Tops.Add(topCellIndex);
    }
}
