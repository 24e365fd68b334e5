/*
 * Switches a scrolling pick between three looks (normal, caught, missed) by turning their images'
 * objects on and off. The overrides keep no state of their own, so each starts from whatever look
 * the previous one left. UserActionSpawner assigns the pool and takes picks out of it, and
 * ReleaseToPool hands them back through a weak reference, doing nothing when that reference is
 * unset or its target is gone.
 */
using Corvane.Engine.Rendering;
using Corvane.Engine.Ui;

namespace InGame;

/// <summary>The scrolling object of a pick.</summary>
public sealed class StrokSpawnObject : SpawnObject
{
    public static readonly IReadOnlyList<string> TutoAnimations = ["StrokTutoAnim"];

    private Image[]? _fading;

    public WeakReference<Pool<StrokSpawnObject>>? pool { get; set; }

    public Image sprite { get; set; } = null!;

    public Image goodSprite { get; set; } = null!;

    public Image missSprite { get; set; } = null!;

    public ParticleSystem validateParticle { get; set; } = null!;

    public override IReadOnlyList<string> TutoAnimationParameters => TutoAnimations;

    protected override ParticleSystem Burst => validateParticle;

    /// <summary>
    /// Built on the first read and then kept, so goodSprite must be set by then; an image assigned
    /// later would not be in the array.
    /// </summary>
    protected override Image[] FadingImages => _fading ??= [goodSprite];

    protected override string? TutoAnimationParameter() => TutoAnimations[0];

    protected override void ReleaseToPool()
    {
        if (pool is not null && pool.TryGetTarget(out var owner))
        {
            owner.ReleaseObject(this, null);
            sprite.Object.SetActive(true);
        }
    }

    protected override void ShowNormal()
    {
        sprite.Object.SetActive(true);
        goodSprite.Object.SetActive(false);
        missSprite.Object.SetActive(false);
    }

    protected override void ShowCaught()
    {
        // Leaves missSprite alone, relying on ShowNormal or ResetLooks having hidden it.
        sprite.Object.SetActive(false);
        goodSprite.Object.SetActive(true);
    }

    protected override void ShowMissed()
    {
        sprite.Object.SetActive(false);
        missSprite.Object.SetActive(true);
    }

    protected override void ResetLooks()
    {
        goodSprite.Color = SkiaSharp.SKColors.White;
        goodSprite.Object.SetActive(false);
        missSprite.Object.SetActive(false);
        sprite.Object.SetActive(false);
    }
}
