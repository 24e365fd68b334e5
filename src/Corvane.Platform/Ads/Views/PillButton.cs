using Corvane.Engine.Text;
using Corvane.Engine.Ui;

namespace Corvane.Platform.Ads;

/// <summary>An ad's pill button and its caption, which a tap may retitle.</summary>
internal sealed record PillButton(Button Button, Label Caption);
