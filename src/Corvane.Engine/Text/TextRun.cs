namespace Corvane.Engine.Text;

/// <summary>A piece of marked-up text with one style.</summary>
public readonly record struct TextRun(ReadOnlyMemory<char> Text, TextStyle Style);
