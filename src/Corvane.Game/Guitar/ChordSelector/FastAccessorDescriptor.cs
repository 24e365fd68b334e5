namespace Brolt.Guitar.ChordSelector;

/// <summary>One quick-jump button: its label and the row it jumps to.</summary>
public sealed record FastAccessorDescriptor(int ChordId, string fastAccessorName);
