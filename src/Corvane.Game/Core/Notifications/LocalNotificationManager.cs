namespace Notification;

/// <summary>The platform's local notifications.</summary>
public interface LocalNotificationManager
{
    void RegisterForNotifications();

    /// <summary>Plans one notification, shown at <paramref name="schedule"/> local time with the packaged sound at <paramref name="songPath"/>.</summary>
    void ScheduleNotification(string id, string title, string message, DateTime schedule, string songPath);

    void CancelAllNotifications();

    void CheckReceivedLocalNotification();
}
