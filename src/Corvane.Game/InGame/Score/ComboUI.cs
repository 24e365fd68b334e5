using System.Numerics;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;

namespace InGame;

/// <summary>One combo banner: pops in with a shower of particles and goes when they have.</summary>
public sealed class ComboUI : SceneComponent
{
    private const float Shown = 0.9f;

    // NaN while the banner is not playing.
    private float _elapsed = float.NaN;
    private long _playedFrame;

    public ParticleSystem particles { get; set; } = null!;

    public Image banner { get; set; } = null!;

    /// <summary>The banner's words, laid out before they are first shown.</summary>
    public Label? text { get; set; }

    /// <summary>
    /// Lays the words out at the banner's size now, while the banner is hidden, rather than on the frame it pops in
    /// mid-song.
    /// </summary>
    public void Prepare() => text?.Prepare();

    /// <summary>
    /// Pops the banner in, from the start if it was showing. It is moved on after the frame's routines rather than by
    /// a routine of its own, which each play would make anew.
    /// </summary>
    public void Play()
    {
        Object.SetActive(true);
        particles.Emit(40);
        _elapsed = 0;
        _playedFrame = Time.FrameCount;
        Advance(Time.DeltaTime);
    }

    protected override void OnLateUpdate(float deltaTime)
    {
        if (!float.IsNaN(_elapsed) && Time.FrameCount != _playedFrame)
        {
            Advance(deltaTime);
        }
    }

    private void Advance(float deltaTime)
    {
        if (_elapsed >= Shown && !particles.IsAlive)
        {
            _elapsed = float.NaN;
            Object.SetActive(false);
            return;
        }

        _elapsed += deltaTime;
        var pop = Math.Min(1, _elapsed / 0.15f);
        var fade = Math.Clamp((Shown - _elapsed) / 0.3f, 0, 1);
        banner.Object.Layout.Scale = new Vector2(0.6f + (0.4f * pop) + (0.15f * MathF.Sin(pop * MathF.PI)));
        banner.Color = banner.Color.WithAlpha((byte)(255 * fade));
    }
}
