namespace Corvane.Platform.Ads;

/// <summary>A component that takes the plugin's messages sent to its scene object by name.</summary>
public interface IPluginMessageReceiver
{
    void OnPluginMessage(string message, string argument);
}
