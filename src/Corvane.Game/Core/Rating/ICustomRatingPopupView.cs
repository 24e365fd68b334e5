namespace Rating;

/// <summary>The rating prompt on screen.</summary>
public interface ICustomRatingPopupView
{
    /// <summary>Shows the prompt; <paramref name="closeCompletion"/>, when given, runs after it closes.</summary>
    void Show(Action? closeCompletion);

    void Hide();
}
