using Corvane.Engine.Scenes;

/// <summary>A sample delegate that starts its table view with 50 blank rows, to try a cell template on its own.</summary>
public sealed class TestTableViewDelegate : SceneComponent, TableViewDelegate
{
    private const int Rows = 50;

    public ITableView? tableView { get; set; }

    protected override void OnBegin()
    {
        if (tableView is null)
        {
            return;
        }

        tableView.tableViewDelegate = this;
        tableView.startTableView();
    }

    public int numberOfRows() => Rows;

    public void configureTableViewCellAtIndex(ITableViewCell cell, int index)
    {
    }

    public void topCellIndexChange(int topCellIndex)
    {
    }
}
