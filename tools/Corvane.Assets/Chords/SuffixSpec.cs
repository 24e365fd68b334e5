namespace Corvane.Assets.Chords;

/// <summary>One kind of chord: its tones above the root, the tones a voicing can't leave out, and how many voicings each key has.</summary>
internal sealed record SuffixSpec(string Name, int[] Tones, int[] Essential, int[] CountPerKey, bool MovedFromC)
{
    public bool Allows(int semitonesAboveRoot) => Tones.Contains(((semitonesAboveRoot % 12) + 12) % 12);
}
