namespace BroltKits.BaseAds;

public enum UserConsentEvent
{
    ConsentScreenDisplayed = 0,
    ConsentScreenBtnAcceptClicked = 1,
    ConsentScreenBtnDeclineCliked = 2,
    ConsentScreenSkippedArleadyAccepted = 3,
    ConsentScreenSkippedByMedix = 4,
}
