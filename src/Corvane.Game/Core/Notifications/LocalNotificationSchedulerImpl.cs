/*
 * Turns a small table of day offsets and text keys into planned notifications. Each run clears
 * what was planned, reads the clock once, then looks up both texts of a row and hands them to the
 * notification manager with a date and a sound.
 */
using i18n;
using Utils;

namespace Notification;

/// <summary>
/// When the player leaves, replaces every planned notification with three invitations back: one, three and seven
/// days later, each at 17:00 local time.
/// </summary>
public sealed class LocalNotificationSchedulerImpl : LocalNotificationScheduler
{
    public const string SongNotificationPath = "AllMusic/notification_sound.mp3";

    private static readonly (string Id, int Days, string TitleKey, string ContentKey)[] Retention =
    [
        ("D1_RETENTION", 1, "local_notification_d1_title", "local_notification_d1_content"),
        ("D3_RETENTION", 3, "local_notification_d3_title", "local_notification_d3_content"),
        ("D7_RETENTION", 7, "local_notification_d7_title", "local_notification_d7_content"),
    ];

    /// <summary>
    /// Added to a midnight date, so it is an hour of the day and not a delay from the moment of
    /// leaving.
    /// </summary>
    private static readonly TimeSpan HourOfDay = TimeSpan.FromHours(17);

    private readonly LocalNotificationManager _localNotificationManager;
    private readonly LocalizationManager _localizationManager;
    private readonly Func<DateTime> _localNow;

    public LocalNotificationSchedulerImpl(LocalNotificationManager localNotificationManager, LocalizationManager localizationManager)
        : this(localNotificationManager, localizationManager, () => DateTime.Now)
    {
    }

    /// <param name="localNow">The local wall clock.</param>
    public LocalNotificationSchedulerImpl(LocalNotificationManager localNotificationManager, LocalizationManager localizationManager, Func<DateTime> localNow)
    {
        Precondition.CheckNotNull(localNotificationManager);
        Precondition.CheckNotNull(localizationManager);
        _localNotificationManager = localNotificationManager;
        _localizationManager = localizationManager;
        _localNow = localNow;
    }

    public void ScheduleRetentionNotifications()
    {
        // Has to come before the loop, since it would otherwise remove the new notifications too.
        _localNotificationManager.CancelAllNotifications();

        // Wall-clock arithmetic on the local date: 17:00 stays 17:00 across a daylight-saving change.
        var today = _localNow().Date;
        foreach (var (id, days, titleKey, contentKey) in Retention)
        {
            // A key without a text in the device's language or in English comes back as itself and
            // would be shown to the player.
            var title = _localizationManager.GetLocalizedValue(titleKey);
            var content = _localizationManager.GetLocalizedValue(contentKey);
            // Leaving on 10 March at 23:50 plans the first for 11 March at 17:00, 17 hours and 10
            // minutes later, and the last for 17 March at 17:00.
            _localNotificationManager.ScheduleNotification(id, title, content, today.AddDays(days) + HourOfDay, SongNotificationPath);
        }
    }
}
