namespace Corvane.Engine.Ui;

/// <summary>The strokes a <see cref="Glyph"/> draws.</summary>
internal enum GlyphShape
{
    Check = 0,
    Chevron = 1,
}
