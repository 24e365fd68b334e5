using Corvane.Engine.Ui;

namespace Rating;

/// <summary>On the editor runtime, stands in for the store with a plain alert.</summary>
public sealed class RatingRequestEditor(AlertLayer alerts) : IRatingRequest
{
    public void RequestReview() =>
        alerts.Show("Rating", "Native rating popup should be display on device ;).", new AlertButton("OK", () => { }));
}
