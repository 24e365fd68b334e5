using Corvane.Engine.Animation;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;
using SkiaSharp;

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
    private Action<ScoreManager, ScoreManager.Combo, int>? _onNewCombo;
    private Action? _onScoreReset;
    private bool _live;
    private SKColor[] _fadeStarts = [];
    private Ending _ending;
    private long _endingFrame;
    private double _endingAt;
    private float _elapsed;

    /// <summary>The action's index in the sheet; -1 while idle.</summary>
    public int actionIndex { get; set; } = -1;

    public UserActionMover mover { get; set; } = null!;

    /// <summary>Entry k shows combo multiplier k + 2.</summary>
    public ParticleSystem[] comboParticles { get; set; } = [];

    /// <summary>The tutorial's pointing animation, driven by the bool parameters of <see cref="TutoAnimationParameters"/>.</summary>
    public Animator? tutoAnimator { get; set; }

    public void OnSpawned(ScoreManager scoreManager)
    {
        Bind(scoreManager);
        _live = true;
        ShowNormal();
        UpdateComboParticle(scoreManager.currentCombo);
    }

    /// <summary>
    /// Follows the combo of <paramref name="scoreManager"/> from now on, shown only while spawned. Subscribed once,
    /// before the song, rather than at each spawn: every subscription copies the event's whole list.
    /// </summary>
    public void Bind(ScoreManager scoreManager)
    {
        if (_scoreManager == scoreManager)
        {
            return;
        }

        Unbind();
        PrepareFade();
        _scoreManager = scoreManager;
        scoreManager.OnNewComboDelegate += _onNewCombo ??= OnNewCombo;
        scoreManager.OnResteDelegate += _onScoreReset ??= OnScoreReset;
    }

    /// <summary>Shows the catch at once, then fades out over the next frames and goes back to its pool.</summary>
    public virtual void OnCatched()
    {
        if (!IsActiveAndEnabled)
        {
            return;
        }

        ShowCaught();
        mover.StopMovement();
        Burst.Emit(28);
        var images = FadingImages;
        PrepareFade();
        for (var i = 0; i < images.Length; i++)
        {
            _fadeStarts[i] = images[i].Color;
        }

        BeginEnding(Ending.Fading);
    }

    /// <summary>Shows the miss for <see cref="missDisplayDuration"/>, then goes back to its pool.</summary>
    public virtual void OnMissed()
    {
        if (!IsActiveAndEnabled)
        {
            return;
        }

        ShowMissed();
        BeginEnding(Ending.Missed);
    }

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
            // Indexed: a list seen through its interface would box its enumerator.
            var parameters = TutoAnimationParameters;
            for (var i = 0; i < parameters.Count; i++)
            {
                animator.SetBool(parameters[i], false);
            }
        }
    }

    /// <summary>Back to idle: hidden, unsubscribed, particles off, and returned to its pool.</summary>
    public void Reuse()
    {
        _ending = Ending.None;
        Object.SetActive(false);
        actionIndex = -1;
        ResetLooks();
        _live = false;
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

    protected override void OnDestroyed() => Unbind();

    private void PrepareFade()
    {
        if (_fadeStarts.Length != FadingImages.Length)
        {
            _fadeStarts = new SKColor[FadingImages.Length];
        }
    }

    private void Unbind()
    {
        if (_scoreManager is not null)
        {
            _scoreManager.OnNewComboDelegate -= _onNewCombo;
            _scoreManager.OnResteDelegate -= _onScoreReset;
            _scoreManager = null;
        }
    }

    private void OnNewCombo(ScoreManager sender, ScoreManager.Combo combo, int consecutiveCatch)
    {
        if (_live)
        {
            UpdateComboParticle(combo);
        }
    }

    private void OnScoreReset()
    {
        if (_live)
        {
            UpdateComboParticle(_scoreManager!.currentCombo);
        }
    }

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

    // The ending is kept here rather than in a routine made for each note: it runs after the frame's routines, from the
    // frame after it began, as the routine's steps did.
    protected override void OnLateUpdate(float deltaTime)
    {
        if (_ending == Ending.None || Time.FrameCount == _endingFrame)
        {
            return;
        }

        if (_ending == Ending.Missed)
        {
            if (Time.Time >= _endingAt + missDisplayDuration)
            {
                Reuse();
            }

            return;
        }

        if (_elapsed < goodFadOutDuration)
        {
            _elapsed += deltaTime;
            var k = Math.Min(1, _elapsed / goodFadOutDuration);
            var images = FadingImages;
            for (var i = 0; i < images.Length; i++)
            {
                images[i].Color = _fadeStarts[i].WithAlpha((byte)(_fadeStarts[i].Alpha * (1 - k)));
            }

            if (_elapsed < goodFadOutDuration)
            {
                return;
            }
        }

        if (!Burst.IsAlive)
        {
            Reuse();
        }
    }

    private void BeginEnding(Ending ending)
    {
        _ending = ending;
        _endingFrame = Time.FrameCount;
        _endingAt = Time.Time;
        _elapsed = 0;
    }

    private enum Ending
    {
        None,
        Fading,
        Missed,
    }
}
