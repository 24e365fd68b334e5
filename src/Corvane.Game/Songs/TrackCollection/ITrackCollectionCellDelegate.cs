namespace TrackCollection;

/// <summary>Handles the taps of the track list's rows.</summary>
public interface ITrackCollectionCellDelegate
{
    void OnPlayButtonClicked(ITrackCollectionCell cell);

    void OnCellButtonClicked(ITrackCollectionCell cell);
}
