namespace Rating;

/// <summary>The iOS build's rating request: the system shows its own prompt there, so there is nothing to open.</summary>
public sealed class RatingRequestiOs : IRatingRequest
{
    public void RequestReview()
    {
    }
}
