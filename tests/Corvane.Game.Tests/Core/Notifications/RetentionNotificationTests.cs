/*
 * Checks the reminders planned for a player who leaves the app. Two tests run the scheduler
 * against Planner, an in-memory list, with real texts from the packaged language files. The third
 * runs the whole app, takes focus away and gives it back, and reads from the log which
 * notification calls were made and in which order.
 */
using i18n;
using Notification;

namespace Corvane.Game.Tests.Core.Notifications;

[Collection(AppState.Collection)]
public sealed class RetentionNotificationTests : IDisposable
{
    private readonly AppState _app = new();
    private readonly Planner _planner = new();

    /// <summary>
    /// Points at the packaged assets so that LocalizationManager finds the real titles. It has to
    /// happen before a test builds one.
    /// </summary>
    public RetentionNotificationTests() =>
        Corvane.Engine.Core.EngineApp.Install(new Corvane.Engine.Core.EngineApp(_app.DataPath, AppHarness.AssetsPath));

    public void Dispose() => _app.Dispose();

    /// <summary>
    /// The two times sit at either end of a day to show that calendar days are counted and not
    /// spans of 24 hours: leaving at 23:59 on the 27th still plans the first reminder for 17:00 on
    /// the 28th, about 17 hours later.
    /// </summary>
    [Theory]
    [InlineData(23, 59)]
    [InlineData(0, 1)]
    public void Leaving_plans_three_invitations_at_five_in_the_afternoon_one_three_and_seven_days_on(int hour, int minute)
    {
        var left = new DateTime(2026, 3, 27, hour, minute, 0, DateTimeKind.Local);

        new LocalNotificationSchedulerImpl(_planner, new LocalizationManager(), () => left).ScheduleRetentionNotifications();

        // DateTime equality ignores the Kind, so these values match the local ones. The last date
        // crosses the month: 27 March plus seven days is 3 April.
        Assert.Equal(
            [("D1_RETENTION", new DateTime(2026, 3, 28, 17, 0, 0)), ("D3_RETENTION", new DateTime(2026, 3, 30, 17, 0, 0)), ("D7_RETENTION", new DateTime(2026, 4, 3, 17, 0, 0))],
            _planner.Planned.Select(p => (p.Id, p.When)));
        Assert.All(_planner.Planned, p => Assert.Equal(LocalNotificationSchedulerImpl.SongNotificationPath, p.Sound));
        // A missing text would come back as its key, and the title keys start with this prefix.
        Assert.All(_planner.Planned, p => Assert.False(p.Title.StartsWith("local_notification", StringComparison.Ordinal)));
    }

    [Fact]
    public void Leaving_twice_leaves_three_plans_not_six()
    {
        var scheduler = new LocalNotificationSchedulerImpl(_planner, new LocalizationManager());

        scheduler.ScheduleRetentionNotifications();
        scheduler.ScheduleRetentionNotifications();

        // Planner only adds until it is told to cancel, so three entries mean that the second run
        // cleared the first one's plans.
        Assert.Equal(3, _planner.Planned.Count);
    }

    [Fact]
    public void The_running_app_plans_on_each_loss_of_focus_and_checks_on_each_return()
    {
        using var app = new AppHarness();
        var errors = new List<string>();
        void Listen(Corvane.Engine.Core.LogLevel level, string line)
        {
            if (line.StartsWith("LocalNotification.", StringComparison.Ordinal))
            {
                errors.Add(line);
            }
        }

        // Attached after the app is up, so calls made during launch are not in the list.
        Corvane.Engine.Core.Log.Written += Listen;
        try
        {
            app.Host.World.SendApplicationFocus(false);
            app.Host.World.SendApplicationFocus(true);
        }
        finally
        {
            Corvane.Engine.Core.Log.Written -= Listen;
        }

        // Cancelling comes first, or it would wipe the new plans. The name is cut from between the
        // prefix and the first space, so each logged line needs a space after the method name.
        Assert.Equal(
            ["CancelAllNotifications", "ScheduleNotification", "ScheduleNotification", "ScheduleNotification", "CheckReceivedLocalNotification"],
            errors.Select(e => e["LocalNotification.".Length..e.IndexOf(' ', StringComparison.Ordinal)]));
    }

    /// <summary>
    /// Stands in for the platform's notifications. Cancelling empties the list, so what is left is
    /// what would still be due.
    /// </summary>
    private sealed class Planner : LocalNotificationManager
    {
        public List<(string Id, string Title, DateTime When, string Sound)> Planned { get; } = [];

        public void RegisterForNotifications()
        {
        }

        public void ScheduleNotification(string id, string title, string message, DateTime schedule, string songPath) => Planned.Add((id, title, schedule, songPath));

        public void CancelAllNotifications() => Planned.Clear();

        public void CheckReceivedLocalNotification()
        {
        }
    }
}
