namespace Corvane.Platform.Ads;

/// <summary>A view of the service that covers the whole screen until the user answers it.</summary>
internal interface IModalAdView
{
    /// <summary>The back key, while this view is the top one.</summary>
    void OnBack();
}
