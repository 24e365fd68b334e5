namespace Corvane.Engine.Ui;

/// <summary>Lines children up from left to right.</summary>
public sealed class HorizontalLayoutGroup : LinearLayoutGroup
{
    private protected override bool IsVertical => false;
}
