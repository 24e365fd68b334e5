namespace Corvane.Assets.Songs.Music;

/// <summary>What a section is for: the band plays verses lighter than choruses, and frames the song with an intro and an outro.</summary>
public enum SectionKind
{
    Intro,
    Verse,
    Chorus,
    Bridge,
    Outro,
}
