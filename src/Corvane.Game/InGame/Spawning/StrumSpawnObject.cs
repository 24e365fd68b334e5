using System.Numerics;
using Corvane.Engine.Rendering;
using Corvane.Engine.Ui;
using SkiaSharp;

namespace InGame;

/// <summary>
/// The scrolling object of a strum: a band across the strings it covers with its arrow at the far end, pointing
/// the way the hand goes. Down strums hang from their first string; up strums are turned half a turn.
/// </summary>
public sealed class StrumSpawnObject : SpawnObject
{
    /// <summary>By <see cref="stringIndex"/>: six, five, four and three sounding strings.</summary>
    public static readonly IReadOnlyList<string> TutoAnimations = ["Strum6TutoAnim", "Strum5TutoAnim", "Strum4TutoAnim", "Strum3TutoAnim"];

    private Image[]? _fading;

    public WeakReference<Pool<StrumSpawnObject>>? pool { get; set; }

    /// <summary>Layout units between two neighbouring strings; sets the band's length.</summary>
    public float stringSpacing { get; set; } = 90;

    public Image normalStrum { get; set; } = null!;

    /// <summary>The normal look's arrow head, tinted with the band by direction.</summary>
    public Image normalArrow { get; set; } = null!;

    /// <summary>Down and up strums wear different colours, so the direction reads before the arrow does.</summary>
    public SKColor downColor { get; set; } = SKColors.DeepSkyBlue;

    public SKColor upColor { get; set; } = SKColors.HotPink;

    public Image goodStrum { get; set; } = null!;

    public Image goodLine { get; set; } = null!;

    public Image missStrum { get; set; } = null!;

    public ParticleSystem validateParticle { get; set; } = null!;

    /// <summary>6 minus the number of sounding strings: 0 for six strings, 5 for one.</summary>
    public int stringIndex { get; private set; }

    public StrumUserAction.Orientation orientation { get; private set; } = StrumUserAction.Orientation.Down;

    protected override ParticleSystem Burst => validateParticle;

    protected override Image[] FadingImages => _fading ??= [goodStrum, goodLine];

    public void SetNbStrings(int nbStrings)
    {
        stringIndex = 6 - nbStrings;
        var length = (Math.Max(1, nbStrings) - 1) * stringSpacing;
        Stretch(normalStrum, length);
        Stretch(goodStrum, length);
        Stretch(missStrum, length);

        normalStrum.Object.SetActive(true);
    }

    private static void Stretch(Image look, float length)
    {
        var size = look.Object.Layout.SizeDelta;
        look.Object.Layout.SizeDelta = new Vector2(size.X, length + size.X);
    }

    public void SetOrientation(StrumUserAction.Orientation orientation)
    {
        this.orientation = orientation;
        Object.Layout.Rotation = orientation == StrumUserAction.Orientation.Up ? 180 : 0;
        var color = orientation == StrumUserAction.Orientation.Up ? upColor : downColor;
        normalStrum.GradientColor = color;
        normalArrow.Color = color;
    }

    protected override void ReleaseToPool()
    {
        if (pool is not null && pool.TryGetTarget(out var owner))
        {
            owner.ReleaseObject(this, null);
        }
    }

    protected override void ShowNormal()
    {
        goodStrum.Object.SetActive(false);
        goodLine.Object.SetActive(false);
        missStrum.Object.SetActive(false);
    }

    protected override void ShowCaught()
    {
        normalStrum.Object.SetActive(false);
        goodStrum.Object.SetActive(true);
        goodLine.Object.SetActive(true);
    }

    protected override void ShowMissed()
    {
        normalStrum.Object.SetActive(false);
        missStrum.Object.SetActive(true);
    }

    protected override void ResetLooks()
    {
        normalStrum.Object.SetActive(false);
        goodStrum.Color = SKColors.White;
        goodLine.Color = SKColors.White;
        goodStrum.Object.SetActive(false);
        goodLine.Object.SetActive(false);
        missStrum.Object.SetActive(false);
    }

    public override IReadOnlyList<string> TutoAnimationParameters => TutoAnimations;

    /// <summary>Two strings or one: too short a strum for the pointer to show a sweep.</summary>
    protected override string? TutoAnimationParameter() =>
        stringIndex < TutoAnimations.Count ? TutoAnimations[stringIndex] : null;
}
