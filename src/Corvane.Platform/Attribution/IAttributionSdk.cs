namespace Corvane.Platform.Attribution;

/// <summary>The mobile attribution SDK, as the event kit drives it: configure, initialise, identify the player, start.</summary>
public interface IAttributionSdk
{
    void SetIsDebug(bool isDebug);

    /// <param name="developerKey">The app's key with the attribution service.</param>
    /// <param name="storeAppId">The app's id in the other platform's store; empty on Android.</param>
    void InitSdk(string developerKey, string storeAppId);

    void SetCustomerUserId(string customerUserId);

    void StartSdk();

    /// <summary>The device's attribution id; null until the SDK has started.</summary>
    string? GetAttributionId();
}
