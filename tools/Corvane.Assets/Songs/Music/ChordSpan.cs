/*
 * Times one chord's shape; the sheet writer takes the last span starting at or before an action.
 */
namespace Corvane.Assets.Songs.Music;

public sealed record ChordSpan(double Start, double End, ChordName Name, IReadOnlyList<int> Shape);
