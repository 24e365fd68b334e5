namespace Corvane.Game.Scenes.Theme;

/// <summary>Margins, gaps and corner radii, in reference canvas units.</summary>
public static class Spacing
{
    public const float Tight = 12;
    public const float Gap = 24;
    public const float Margin = 48;
    public const float Wide = 96;
    public const float ButtonHeight = 112;
    public const float Corner = 28;
    public const float Pill = 56;
}
