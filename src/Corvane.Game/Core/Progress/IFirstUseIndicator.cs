namespace FirstUseIndicator;

/// <summary>An animated hint on a control the user has never used.</summary>
public interface IFirstUseIndicator
{
    void PlayIndication();

    void HideIndication();

    void ValidateFirstUse();

    bool GetIsNeverUsed();
}
