using Corvane.Engine.Scenes;

namespace Corvane.Engine.Ui;

/// <summary>Fades a branch as a whole and decides whether it takes touches.</summary>
public sealed class CanvasGroup : SceneComponent
{
    public float Alpha { get; set; } = 1f;

    public bool Interactable { get; set; } = true;

    public bool BlocksRaycasts { get; set; } = true;
}
