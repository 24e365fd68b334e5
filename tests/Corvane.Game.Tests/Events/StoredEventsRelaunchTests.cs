using Brolt.Kit.EventKit;
using Corvane.Testing;
using GuitarApplication;

namespace Corvane.Game.Tests.Events;

[Collection(AppState.Collection)]
public sealed class StoredEventsRelaunchTests
{
    /// <summary>
    /// The packaged game has no event service, so it keeps every event in the data folder. Events sent while the
    /// disk is slow are stored all the same, and the next launch on the folder finds them, in order, before its own.
    /// </summary>
    [Fact]
    public void EventsSentWhileTheDiskIsSlowAreAllThereAtTheNextLaunchInOrder()
    {
        using var folder = new TempFolder("corvane-stored-events-test-");
        var dataDir = folder.Path;
        var sent = Enumerable.Range(0, 25).Select(i => i.ToString(System.Globalization.CultureInfo.InvariantCulture)).ToList();
        using (var app = new AppHarness(dataDir))
        {
            Assert.True(app.LaunchToFreeMode());
            using (new BusyWriter())
            {
                foreach (var value in sent)
                {
                    ApplicationGraph.GetEventManager()!.SendEvent("slow_disk", value);
                    app.Host.RunFrames(1);
                }
            }
        }

        using (var app = new AppHarness(dataDir))
        {
            Assert.True(app.LaunchToFreeMode());
            var stored = new EventStorage().Read().Select(e => ((string)e.Fields["event_type"]!, (string?)e.Fields["value"])).ToList();

            Assert.Equal(sent, stored.Where(e => e.Item1 == "slow_disk").Select(e => e.Item2));
            var starts = stored.Select((e, i) => (e.Item1, i)).Where(e => e.Item1 == "application_start").Select(e => e.i).ToList();
            Assert.Equal(2, starts.Count);
            Assert.InRange(stored.FindIndex(e => e.Item1 == "slow_disk"), starts[0], starts[1]);
            Assert.InRange(stored.FindLastIndex(e => e.Item1 == "slow_disk"), starts[0], starts[1]);
        }
    }
}
