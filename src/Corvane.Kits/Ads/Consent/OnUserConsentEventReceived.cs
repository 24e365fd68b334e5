namespace BroltKits.BaseAds;

public delegate void OnUserConsentEventReceived(UserConsentEvent consentEvent);
