using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;

namespace InGame;

/// <summary>One star of the end screen: an image filled 0 to 1, with sparkles when full.</summary>
public sealed class StartFill : SceneComponent
{
    public Image StartFillImage { get; set; } = null!;

    public ParticleSystem StartFilledParticles { get; set; } = null!;
}
