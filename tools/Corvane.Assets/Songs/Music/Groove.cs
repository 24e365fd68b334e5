namespace Corvane.Assets.Songs.Music;

/// <summary>
/// A drum bar on a sixteenth-note grid: one line a piece, 'x' a hit, 'o' a softer one, '.' nothing.
/// Every line has four steps a beat.
/// </summary>
public sealed record Groove(IReadOnlyDictionary<DrumPiece, string> Lines)
{
    public static Groove Of(params (DrumPiece Piece, string Line)[] lines) =>
        new(lines.ToDictionary(l => l.Piece, l => l.Line));
}
