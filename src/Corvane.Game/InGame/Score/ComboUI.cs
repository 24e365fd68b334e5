using System.Collections;
using System.Numerics;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;

namespace InGame;

/// <summary>One combo banner: pops in with a shower of particles and goes when they have.</summary>
public sealed class ComboUI : SceneComponent
{
    public ParticleSystem particles { get; set; } = null!;

    public Image banner { get; set; } = null!;

    public void Play()
    {
        Object.SetActive(true);
        StartRoutine(PlayRoutine());
    }

    private IEnumerator PlayRoutine()
    {
        particles.Emit(40);
        var elapsed = 0f;
        while (elapsed < 0.9f || particles.IsAlive)
        {
            elapsed += Time.DeltaTime;
            var pop = Math.Min(1, elapsed / 0.15f);
            var fade = Math.Clamp((0.9f - elapsed) / 0.3f, 0, 1);
            banner.Object.Layout.Scale = new Vector2(0.6f + (0.4f * pop) + (0.15f * MathF.Sin(pop * MathF.PI)));
            banner.Color = banner.Color.WithAlpha((byte)(255 * fade));
            yield return null;
        }

        Object.SetActive(false);
    }
}
