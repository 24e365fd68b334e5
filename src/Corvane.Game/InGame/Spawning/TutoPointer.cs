using System.Numerics;
using Corvane.Engine.Animation;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;

namespace InGame;

/// <summary>
/// The tutorial's pointing hand: shown while any of its animator's pointing parameters is on, and then bobbing
/// toward the action it points at.
/// </summary>
public sealed class TutoPointer : SceneComponent
{
    private Vector2 _rest;
    private float _phase;
    private bool _shown;

    public Animator animator { get; set; } = null!;

    public Image hand { get; set; } = null!;

    /// <summary>The bool parameters that each show the hand.</summary>
    public string[] parameters { get; set; } = [];

    protected override void OnCreate()
    {
        _rest = Object.Layout.AnchoredPosition;
        hand.Enabled = false;
    }

    protected override void OnUpdate(float deltaTime)
    {
        var shown = AnyParameterOn();
        if (shown != _shown)
        {
            _shown = shown;
            _phase = 0;
            hand.Enabled = shown;
            Object.Layout.AnchoredPosition = _rest;
            Object.Layout.Scale = Vector2.One;
        }

        if (!shown)
        {
            return;
        }

        _phase += deltaTime * MathF.Tau * 1.6f;
        var push = (MathF.Sin(_phase) + 1) * 0.5f;
        Object.Layout.AnchoredPosition = _rest + new Vector2(push * 14, push * 22);
        Object.Layout.Scale = new Vector2(1 - (push * 0.08f));
    }

    // A plain loop: the animator's method handed to a search would be a new delegate every frame.
    private bool AnyParameterOn()
    {
        foreach (var parameter in parameters)
        {
            if (animator.GetBool(parameter))
            {
                return true;
            }
        }

        return false;
    }
}
