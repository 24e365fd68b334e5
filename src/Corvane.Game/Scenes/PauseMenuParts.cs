using Corvane.Engine.Ui;
using InGame;

namespace Corvane.Game.Scenes;

/// <summary>The pause menu and its green-screen toggle, which the song's manager answers.</summary>
public sealed record PauseMenuParts(PauseMenuImpl Menu, Button GreenScreen);
