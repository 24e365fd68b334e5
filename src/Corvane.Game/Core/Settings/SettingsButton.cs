using Corvane.Engine.Scenes;

namespace Brolt.Guitar.Settings;

/// <summary>Marks free mode's settings button; the scene binds the button to the router.</summary>
public sealed class SettingsButton : SceneComponent
{
}
