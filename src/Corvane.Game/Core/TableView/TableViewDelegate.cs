/// <summary>The source of a table view's rows.</summary>
public interface TableViewDelegate
{
    /// <summary>Read once, when the view starts.</summary>
    int numberOfRows();

    void configureTableViewCellAtIndex(ITableViewCell cell, int index);

    /// <summary>The row at the top of the view, reported every frame.</summary>
    void topCellIndexChange(int topCellIndex);
}
