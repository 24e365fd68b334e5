namespace Corvane.Assets.Songs.Music;

/// <summary>What the band plays in one kind of section: a drum groove, a bass line and the keys' comping, bar after bar.</summary>
public sealed record Part(Groove Drums, IReadOnlyList<Hit> Bass, IReadOnlyList<Hit> Keys, KeysVoice Voice);
