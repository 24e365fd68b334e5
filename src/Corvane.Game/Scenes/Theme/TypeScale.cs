namespace Corvane.Game.Scenes.Theme;

/// <summary>Text sizes, in units of the 1920x1080 reference canvas.</summary>
public static class TypeScale
{
    /// <summary>The count-in's numbers in the middle of the song screen.</summary>
    public const float Hero = 220;

    /// <summary>The running score on its plate.</summary>
    public const float Score = 76;

    public const float Display = 84;
    public const float Title = 56;
    public const float Heading = 44;
    public const float Body = 34;
    public const float Caption = 26;
    public const float Small = 22;
}
