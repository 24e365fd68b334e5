using SkiaSharp;

namespace Corvane.Game.Scenes.Theme;

/// <summary>The game's colours: warm stage lights on a dark wood-brown night.</summary>
public static class Palette
{
    public static readonly SKColor Night = new(20, 16, 22);
    public static readonly SKColor NightLight = new(38, 30, 40);
    public static readonly SKColor Panel = new(46, 38, 50);
    public static readonly SKColor PanelDark = new(32, 26, 36);
    public static readonly SKColor Card = new(40, 32, 40);
    public static readonly SKColor CardDark = new(28, 22, 28);
    public static readonly SKColor Amber = new(240, 150, 60);
    public static readonly SKColor AmberDeep = new(214, 104, 40);
    public static readonly SKColor Cream = new(248, 236, 214);
    public static readonly SKColor Muted = new(190, 176, 170);
    public static readonly SKColor Teal = new(70, 200, 190);
    public static readonly SKColor TealDeep = new(40, 150, 140);

    /// <summary>Removing and counting badges: a brick red that reads as "take away" on the warm night.</summary>
    public static readonly SKColor Danger = new(196, 64, 52);
    public static readonly SKColor DangerDeep = new(150, 40, 34);

    // The dark layers laid over what stands behind a screen, from a light veil to one that hides it.
    public static readonly SKColor Veil = new(10, 8, 12, 120);
    public static readonly SKColor Scrim = new(8, 6, 10, 170);
    public static readonly SKColor ScrimHeavy = new(14, 10, 16, 215);

    /// <summary>Over a blurred frame, which the dark filter below the popups has already dimmed.</summary>
    public static readonly SKColor PopupBlurTint = new(232, 222, 232);

    /// <summary>Under the settings' tinted panel, so the blur below shows through it a little lighter.</summary>
    public static readonly SKColor SettingsUnderlay = new(150, 138, 150);

    // White rims round the edge of a shape, each as strong as the shape is prominent.
    public static readonly SKColor CellWash = new(255, 255, 255, 10);
    public static readonly SKColor PanelRim = new(255, 255, 255, 24);
    public static readonly SKColor ButtonRim = new(255, 255, 255, 28);
    public static readonly SKColor PopupRim = new(255, 255, 255, 30);
    public static readonly SKColor IconButtonRim = new(255, 255, 255, 36);
    public static readonly SKColor LitRim = new(255, 255, 255, 40);
    public static readonly SKColor RoundButtonRim = new(255, 255, 255, 70);
    public static readonly SKColor BadgeRim = new(255, 255, 255, 90);

    // Warm rims for the amber controls, and the wood-dark glass of free mode's panels.
    public static readonly SKColor AmberButtonRim = new(255, 236, 200, 90);
    public static readonly SKColor KnobRim = new(255, 240, 210, 140);
    public static readonly SKColor FingerRim = new(255, 240, 210, 160);
    public static readonly SKColor LibraryGlass = new(36, 28, 30, 220);
    public static readonly SKColor LibraryRim = new(250, 210, 150, 120);
    public static readonly SKColor NeckTrackTop = new(24, 18, 20, 220);
    public static readonly SKColor NeckTrackBottom = new(52, 40, 40, 220);
    public static readonly SKColor NeckTrackRim = new(250, 210, 150, 90);
    public static readonly SKColor NeckInlay = new(250, 230, 200, 150);
    public static readonly SKColor KnobGrip = new(90, 44, 16, 160);

    // Drop shadows under text, darker under the larger type.
    public static readonly SKColor TextShadow = new(0, 0, 0, 120);
    public static readonly SKColor TitleShadow = new(0, 0, 0, 140);
    public static readonly SKColor InitialShadow = new(0, 0, 0, 150);

    // In a song: the strum directions, a missed note, and the combo tiers from the first to the highest.
    public static readonly SKColor StrumDown = new(90, 210, 255);
    public static readonly SKColor StrumUp = new(255, 120, 190);
    public static readonly SKColor MissFlash = new(255, 70, 60);
    public static readonly SKColor Missed = new(110, 100, 108);
    public static readonly SKColor MissedDeep = new(70, 64, 70);
    public static readonly IReadOnlyList<SKColor> ComboTiers = [new(120, 220, 255), new(140, 255, 160), new(255, 210, 90), new(255, 110, 200)];

    // Sparks: the gold of a won star, and the warm burst on a guitar-style cell that fades out to transparent.
    public static readonly SKColor StarSparkle = new(255, 220, 120);
    public static readonly SKColor CellSpark = new(255, 226, 170);
    public static readonly SKColor CellSparkFade = new(255, 150, 60, 0);

    /// <summary>The pure green a video editor keys out behind the guitar.</summary>
    public static readonly SKColor ChromaKey = new(0, 177, 64);
}
