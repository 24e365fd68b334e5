namespace Corvane.Engine.Ui;

/// <summary>Stacks children from top to bottom.</summary>
public sealed class VerticalLayoutGroup : LinearLayoutGroup
{
    private protected override bool IsVertical => true;
}
