/*
 * Runs the prompt from display to answer. OnShow keeps the caller's completion and records the
 * display; each answer sends its own event and ends in Close, and a yes is also counted and passed
 * to the rating request in between.
 */
using Events;
using GuitarApplication;
using Utils;

namespace Rating;

/// <summary>What the rating prompt does: counts and reports its display and the player's answer, and opens the store on a yes.</summary>
public sealed class CustomRatingPopupPresenter
{
    private readonly IStatistics _statistics;
    private readonly ICustomRatingPopupView _view;
    private readonly IRatingRequest _ratingRequest;
    private readonly EventManager _eventManager;
    private Action? _closeCompletion;

    public CustomRatingPopupPresenter(IStatistics statistics, ICustomRatingPopupView view, IRatingRequest ratingRequest, EventManager eventManager)
    {
        Precondition.CheckNotNull(statistics);
        Precondition.CheckNotNull(view);
        Precondition.CheckNotNull(ratingRequest);
        Precondition.CheckNotNull(eventManager);
        _statistics = statistics;
        _view = view;
        _ratingRequest = ratingRequest;
        _eventManager = eventManager;
    }

    public void OnShow(Action? closeCompletion)
    {
        _closeCompletion = closeCompletion;
        // RatingRules reads this flag and refuses another prompt for the rest of the session.
        _statistics.SetDidDisplayRatingRequestThisSession(true);
        _statistics.IncrementNumRatingRequestDisplay();
        _eventManager.SendEvent(EventTypeApp.CustomRatingPopupDisplayed.StringValue(), string.Empty);
    }

    public void OnUserAcceptToReview()
    {
        _eventManager.SendEvent(EventTypeApp.CustomRatingPopupClickOk.StringValue(), string.Empty);
        _statistics.IncrementNumRatingRequestAccepted();
        _ratingRequest.RequestReview();
        Close();
    }

    public void OnUserDenyToReview()
    {
        _eventManager.SendEvent(EventTypeApp.CustomRatingPopupClickNoThanks.StringValue(), string.Empty);
        Close();
    }

    private void Close()
    {
        _view.Hide();
        var completion = _closeCompletion;
        // Cleared before the call, so a second Close does not run the same completion again, and a
        // completion that shows the prompt anew does not have its own successor wiped out.
        _closeCompletion = null;
        completion?.Invoke();
    }
}
