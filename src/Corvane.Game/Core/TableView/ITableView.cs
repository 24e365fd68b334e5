/// <summary>A recycling vertical list of equal-height rows.</summary>
public interface ITableView
{
    TableViewDelegate? tableViewDelegate { get; set; }

    /// <summary>Fills every cell of the pool again for the row it shows.</summary>
    void reloadVisiblesCell();

    /// <summary>Builds the pool once the view has its height; a view is started once.</summary>
    void startTableView();

    /// <summary>Scrolls the row to the top and fills the pool around it.</summary>
    void jumpToRow(int rowIndex);
}
