namespace ApplicationPackage;

/// <summary>The debug flags set with the first scene.</summary>
public interface ApplicationConfigManager
{
    /// <summary>Auto-play: the song plays itself and the strings ignore the player's touches.</summary>
    bool IsGodModActivated();
}
