namespace Corvane.Assets.Songs.Music;

/// <summary>A band's way of playing: a lighter part for intros, verses and outros, a fuller one for choruses and bridges.</summary>
public sealed record Style(string Name, Part Light, Part Full, double LeadBrightness)
{
    public Part For(SectionKind kind) => kind is SectionKind.Chorus or SectionKind.Bridge ? Full : Light;
}
