using System.Collections;
using Corvane.Engine.Animation;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;

namespace InGame;

/// <summary>
/// The scrolling object of one action: normal look while it travels, a caught look with a burst and a fade, a
/// missed look, the combo tier as particles and the tutorial's pointer. It goes back to its pool afterwards.
/// </summary>
public abstract class SpawnObject : SceneComponent
{
    public const float goodFadOutDuration = 0.5f;
    public const float missDisplayDuration = 0.5f;

    private ScoreManager? _scoreManager;

    /// <summary>The action's index in the sheet; -1 while idle.</summary>
    public int actionIndex { get; set; } = -1;

    public UserActionMover mover { get; set; } = null!;

    /// <summary>Entry k shows combo multiplier k + 2.</summary>
    public ParticleSystem[] comboParticles { get; set; } = [];

    /// <summary>The tutorial's pointing animation, driven by the bool parameters of <see cref="TutoAnimationParameters"/>.</summary>
    public Animator? tutoAnimator { get; set; }

    public void OnSpawned(ScoreManager scoreManager)
    {
        _scoreManager = scoreManager;
        ShowNormal();
        UpdateComboParticle(scoreManager.currentCombo);
        scoreManager.OnNewComboDelegate -= OnNewCombo;
        scoreManager.OnNewComboDelegate += OnNewCombo;
        scoreManager.OnResteDelegate -= OnScoreReset;
        scoreManager.OnResteDelegate += OnScoreReset;
    }

    public virtual void OnCatched() => StartRoutine(CatchedRoutine());

    public virtual void OnMissed() => StartRoutine(MissedRoutine());

    public void PlayTutoAnimation()
    {
        if (tutoAnimator is { Object.ActiveSelf: true } animator && TutoAnimationParameter() is { } parameter)
        {
            animator.SetBool(parameter, true);
        }
    }

    public void StopTutoAnimation()
    {
        if (tutoAnimator is { Object.ActiveSelf: true } animator)
        {
            foreach (var parameter in TutoAnimationParameters)
            {
                animator.SetBool(parameter, false);
            }
        }
    }

    /// <summary>Back to idle: hidden, unsubscribed, particles off, and returned to its pool.</summary>
    public void Reuse()
    {
        Object.SetActive(false);
        actionIndex = -1;
        ResetLooks();
        if (_scoreManager is not null)
        {
            _scoreManager.OnNewComboDelegate -= OnNewCombo;
            _scoreManager.OnResteDelegate -= OnScoreReset;
        }

        UpdateComboParticle(ScoreManager.Combo.Default());
        StopTutoAnimation();
        ReleaseToPool();
    }

    /// <summary>Hands the object back to the pool that owns it, while that pool lives.</summary>
    protected abstract void ReleaseToPool();

    protected abstract void ShowNormal();

    protected abstract void ShowCaught();

    protected abstract void ShowMissed();

    protected abstract void ResetLooks();

    /// <summary>The burst played when caught.</summary>
    protected abstract ParticleSystem Burst { get; }

    /// <summary>The images that fade out after a catch.</summary>
    protected abstract Image[] FadingImages { get; }

    /// <summary>Every bool parameter this kind of object may set on its tutorial animator.</summary>
    public abstract IReadOnlyList<string> TutoAnimationParameters { get; }

    /// <summary>The parameter that points at this object as it is now, or none when it shows no pointer.</summary>
    protected abstract string? TutoAnimationParameter();

    private void OnNewCombo(ScoreManager sender, ScoreManager.Combo combo, int consecutiveCatch) => UpdateComboParticle(combo);

    private void OnScoreReset() => UpdateComboParticle(_scoreManager!.currentCombo);

    private void UpdateComboParticle(ScoreManager.Combo combo)
    {
        var shown = (int)combo.scoreMultiplicateur - 2;
        for (var i = 0; i < comboParticles.Length; i++)
        {
            var particles = comboParticles[i];
            var on = i == shown;
            if (on && !particles.IsPlaying)
            {
                particles.Object.SetActive(true);
                particles.Play();
            }
            else if (!on && particles.Object.ActiveSelf)
            {
                particles.Stop();
                particles.Clear();
                particles.Object.SetActive(false);
            }
        }
    }

    private IEnumerator CatchedRoutine()
    {
        ShowCaught();
        mover.StopMovement();
        Burst.Emit(28);
        var images = FadingImages;
        var starts = Array.ConvertAll(images, image => image.Color);
        var elapsed = 0f;
        while (elapsed < goodFadOutDuration)
        {
            yield return null;
            elapsed += Time.DeltaTime;
            var k = Math.Min(1, elapsed / goodFadOutDuration);
            for (var i = 0; i < images.Length; i++)
            {
                images[i].Color = starts[i].WithAlpha((byte)(starts[i].Alpha * (1 - k)));
            }
        }

        while (Burst.IsAlive)
        {
            yield return null;
        }

        Reuse();
    }

    private IEnumerator MissedRoutine()
    {
        ShowMissed();
        yield return new Corvane.Engine.Routines.WaitSeconds(missDisplayDuration);
        Reuse();
    }
}
