namespace ApplicationPackage;

/// <summary>The debug switches for recording and testing: auto-play, green screen and the touch display overlay.</summary>
public interface ApplicationConfigManager
{
    event Action? OnClickDisplayValueChanged;

    bool IsGodModActivated();

    bool SetGodModActivated(bool isActivated);

    bool IsGodModButtonDisplayed();

    bool IsGreenScreenDisplayed();

    bool IsGreendScreenButtonDisplayed();

    void SetGreenScreenDisplayed(bool displayed);

    bool IsClickDisplayActivated();

    void SetClickDisplayActivated(bool activated);

    bool IsClickDisplayButtonDisplayed();
}
