using System.Numerics;
using Corvane.Engine.Scenes;

namespace InGame;

/// <summary>The tutorial's pointing hand: bobs toward the action it points at while shown.</summary>
public sealed class TutoPointer : SceneComponent
{
    private Vector2 _rest;
    private float _phase;

    protected override void OnActivate()
    {
        _rest = Object.Layout.AnchoredPosition;
        _phase = 0;
    }

    protected override void OnDeactivate() => Object.Layout.AnchoredPosition = _rest;

    protected override void OnUpdate(float deltaTime)
    {
        _phase += deltaTime * MathF.Tau * 1.6f;
        var push = (MathF.Sin(_phase) + 1) * 0.5f;
        Object.Layout.AnchoredPosition = _rest + new Vector2(push * 14, push * 22);
        Object.Layout.Scale = new Vector2(1 - (push * 0.08f));
    }
}
