namespace Notification;

/// <summary>Plans the notifications that invite the player back.</summary>
public interface LocalNotificationScheduler
{
    void ScheduleRetentionNotifications();
}
