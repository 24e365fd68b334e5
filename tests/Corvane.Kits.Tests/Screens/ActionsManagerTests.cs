/*
 * Checks that ActionsManager passes each custom view notification to all of its own listeners, in
 * the order they subscribed, and to no others. Raise turns the name of a notification into the
 * matching call.
 */
using Brolt.Kit.DynamicView;

namespace Corvane.Kits.Tests.Screens;

public class ActionsManagerTests
{
    public static TheoryData<string> CustomViewNotifications => ["show", "will show", "hide"];

    [Theory]
    [MemberData(nameof(CustomViewNotifications))]
    public void ACustomViewNotificationReachesEveryListenerInOrderAndOnlyItsOwn(string notification)
    {
        var hub = new ActionsManager();
        var heard = new List<string>();
        // With no listener yet, raising must neither throw nor be kept for those who subscribe
        // later.
        Raise(hub, notification, "before anyone listens");
        // Two listeners for each of the three events write to one list, so a wrong order or a
        // crossed event shows in the final comparison.
        hub.OnCustomViewShow += id => heard.Add("show 1 " + id);
        hub.OnCustomViewWillShow += id => heard.Add("will show 1 " + id);
        hub.OnCustomViewHide += id => heard.Add("hide 1 " + id);
        hub.OnCustomViewShow += id => heard.Add("show 2 " + id);
        hub.OnCustomViewWillShow += id => heard.Add("will show 2 " + id);
        hub.OnCustomViewHide += id => heard.Add("hide 2 " + id);

        Raise(hub, notification, "banner");

        Assert.Equal([notification + " 1 banner", notification + " 2 banner"], heard);
    }

    private static void Raise(ActionsManager hub, string notification, string id)
    {
        switch (notification)
        {
            case "show":
                hub.onCustomViewShow(id);
                break;
            case "will show":
                hub.onCustomViewWillShow(id);
                break;
            default:
                hub.onCustomViewHide(id);
                break;
        }
    }
}
