namespace Brolt.Kit.DynamicView;

/// <summary>A run of laid-out text on one line: where it starts, how wide it is, and its link target if any.</summary>
internal readonly record struct TextPiece(string Text, string? Link, int Line, float X, float Width);
