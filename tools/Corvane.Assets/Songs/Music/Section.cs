namespace Corvane.Assets.Songs.Music;

/// <summary>
/// A stretch of a song, written as the song book writes it.
/// <list type="bullet">
/// <item><see cref="Chords"/>: bars split by '|', each bar one or more chord names sharing it evenly ("G | C | G D").</item>
/// <item><see cref="Melody"/>: notes "PITCH:BEATS" ("B4:1.5", "r:1" a rest); a '|' must fall on a bar line. Empty: no melody.</item>
/// <item><see cref="Guitar"/>: the player's part, one pattern a bar on an eighth-note grid, cycled over the bars; patterns split
/// by '|'. A step is '.' (nothing), 'D' (strum down over the whole chord), 'U' (strum up over its top strings) or '1' to '6'
/// (pick the chord's lowest sounding string, its second lowest, and so on).</item>
/// </list>
/// </summary>
public sealed record Section(SectionKind Kind, string Chords, string Melody, string Guitar);
