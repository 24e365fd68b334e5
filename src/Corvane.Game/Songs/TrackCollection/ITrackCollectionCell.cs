using FirstUseIndicator;

namespace TrackCollection;

/// <summary>One row of the track list.</summary>
public interface ITrackCollectionCell
{
    ITrackCollectionCellDelegate? cellDelegate { get; set; }

    void SetTitle(string title);

    void SetArtist(string artist);

    /// <summary>The best score's text.</summary>
    void SetStoreText(string score);

    /// <summary>0 to 3 stars, the last one partly filled: 1.5 shows a full star and a half.</summary>
    void SetNbStars(float nbStars);

    void SetPlayButtonVisibility(bool visibility);

    void SetNewBadgeVisibility(bool visibility);

    IFirstUseIndicator GetFirstUseIndicator();
}
