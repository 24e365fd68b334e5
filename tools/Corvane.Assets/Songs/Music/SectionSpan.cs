/*
 * Times a section in seconds; chorus and bridge starts become the moments where decoded music is
 * checked for lag.
 */
namespace Corvane.Assets.Songs.Music;

public sealed record SectionSpan(SectionKind Kind, double Start, double End);
