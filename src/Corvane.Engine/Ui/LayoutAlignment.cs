namespace Corvane.Engine.Ui;

/// <summary>Where a layout group puts its children when they leave room over.</summary>
public enum LayoutAlignment
{
    TopLeft = 0,
    Top = 1,
    TopRight = 2,
    Left = 3,
    Center = 4,
    Right = 5,
    BottomLeft = 6,
    Bottom = 7,
    BottomRight = 8,
}
