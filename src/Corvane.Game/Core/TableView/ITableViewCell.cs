/// <summary>One row cell of a table view.</summary>
public interface ITableViewCell
{
    /// <summary>The row the cell shows.</summary>
    int GetCellIndex();

    void prepareForReuse();
}
