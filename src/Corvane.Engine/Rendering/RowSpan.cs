namespace Corvane.Engine.Rendering;

/// <summary>Rows of a frame, from <see cref="Top"/> down.</summary>
public readonly record struct RowSpan(int Top, int Height);
