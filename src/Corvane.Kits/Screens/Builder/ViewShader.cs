namespace Brolt.Kit.DynamicView;

/// <summary>How a view material draws: its texture's content mode and whether the corners are rounded.</summary>
public sealed record ViewShader(string Name, ContentMode Mode, bool RoundedCorners);
