namespace Rating;

/// <summary>Takes the player to where the app is rated.</summary>
public interface IRatingRequest
{
    void RequestReview();
}
