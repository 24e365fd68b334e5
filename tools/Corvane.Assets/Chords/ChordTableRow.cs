/*
 * Holds one chord table line; IsSolo marks single-note rows.
 */
namespace Corvane.Assets.Chords;

internal sealed record ChordTableRow(string Key, string Suffix, Voicing Voicing, bool IsSolo);
