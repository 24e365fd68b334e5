/*
 * Shows one song on scene widgets and passes the taps on to cellDelegate. The row holds no song
 * itself: the presenter that fills it calls the setters and sets the delegate. Each setter
 * overwrites its widget, so a recycled row loses what the previous song left there. The widgets
 * must be assigned before a setter runs.
 */
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;
using FirstUseIndicator;

namespace TrackCollection;

/// <summary>A row of the track list; the row itself and its play button both start the song.</summary>
public sealed class TrackCollectionCell : TableViewCell, ITrackCollectionCell
{
    public Label trackTitleText { get; set; } = null!;

    public Label trackSubtitleText { get; set; } = null!;

    public Image firstStarImage { get; set; } = null!;

    public Image secStarImage { get; set; } = null!;

    public Image thirdStarImage { get; set; } = null!;

    public Label trackScoreText { get; set; } = null!;

    public Button playButton { get; set; } = null!;

    public SceneObject newBadge { get; set; } = null!;

    public FirstUseAnnimation firstUseAnnimation { get; set; } = null!;

    public ITrackCollectionCellDelegate? cellDelegate { get; set; }

    public void SetTitle(string title) => trackTitleText.Text = title;

    public void SetArtist(string artist) => trackSubtitleText.Text = artist;

    public void SetStoreText(string score) => trackScoreText.Text = score;

    public void SetNbStars(float nbStars)
    {
        // Each star takes its own unit of the value, clamped to 0..1: 1.5 fills them 1, 0.5 and 0,
        // the last one raised from -0.5.
        firstStarImage.FillAmount = Math.Clamp(nbStars, 0, 1);
        secStarImage.FillAmount = Math.Clamp(nbStars - 1, 0, 1);
        thirdStarImage.FillAmount = Math.Clamp(nbStars - 2, 0, 1);
    }

    public void SetPlayButtonVisibility(bool visibility) => playButton.Object.SetActive(visibility);

    public void SetNewBadgeVisibility(bool visibility) => newBadge.SetActive(visibility);

    public IFirstUseIndicator GetFirstUseIndicator() => firstUseAnnimation;

    /// <summary>
    /// Without a delegate the tap does nothing.
    /// </summary>
    public void onPlayButtonClicked() => cellDelegate?.OnPlayButtonClicked(this);

    public void onCellButtonClicked() => cellDelegate?.OnCellButtonClicked(this);
}
