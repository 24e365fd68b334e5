/*
 * Checks that the static tracking-permission state belongs to the current app: what is set under
 * one AppState is gone under the next.
 */
using Brolt.Kit.EventKit;

namespace Corvane.Kits.Tests.Events;

[Collection(AppState.Collection)]
public sealed class AppTrackingTransparencyTests
{
    [Fact]
    public void EachAppStartsUndecidedWithNothingForcedAndKeepsWhatItIsGiven()
    {
        using (new AppState())
        {
            AppTrackingTransparency.ForceRequestTracking = true;
            // DENIED is 2, as the assertion below shows, which keeps it apart from the undecided
            // -1 that a new app starts with.
            AppTrackingTransparency.Choice = (int)AppTrackingTransparency.AuthorizationStatus.DENIED;
            AppTrackingTransparency.Completion = _ => { };
            Assert.Equal((true, 2), (AppTrackingTransparency.ForceRequestTracking, AppTrackingTransparency.Choice));
        }

        using (new AppState())
        {
            Assert.False(AppTrackingTransparency.ForceRequestTracking);
            Assert.Equal(-1, AppTrackingTransparency.Choice);
            Assert.Null(AppTrackingTransparency.Completion);
            Assert.Null(AppTrackingTransparency.Host);
        }
    }
}
