using Corvane.Engine.Text;
using Corvane.Engine.Ui;

namespace Corvane.Game.Scenes.Theme;

/// <summary>A text button and its caption, so a screen can translate or retitle it without a lookup by name.</summary>
public sealed record CaptionedButton(Button Button, Label Caption);
