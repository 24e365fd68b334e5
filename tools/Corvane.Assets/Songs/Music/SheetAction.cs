namespace Corvane.Assets.Songs.Music;

/// <summary>One thing the player plays: a strum over several strings or a pick of one (string indexes, low E first).</summary>
public sealed record SheetAction(double Time, ActionKind Kind, IReadOnlyList<int> Strings);
