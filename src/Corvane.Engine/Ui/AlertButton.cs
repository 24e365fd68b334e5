namespace Corvane.Engine.Ui;

/// <summary>One titled button of a modal alert and what it does.</summary>
public sealed record AlertButton(string Title, Action? OnClick);
