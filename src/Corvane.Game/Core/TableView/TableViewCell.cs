using Corvane.Engine.Scenes;

/// <summary>The component every row cell carries; the app's cells derive from it.</summary>
public class TableViewCell : SceneComponent, ITableViewCell
{
    /// <summary>The row the cell shows; 0 until the view places the cell.</summary>
    public int cellIndex;

    public int GetCellIndex() => cellIndex;

    public virtual void prepareForReuse()
    {
    }
}
