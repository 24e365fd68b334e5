/*
 * Satisfies the notification interface with calls that only write an error to the log. A caller
 * such as the retention scheduler therefore runs to its end without an exception from here, while
 * nothing is planned, cancelled or shown. An event manager has to be passed in when the object is
 * made.
 */
using Corvane.Engine.Core;
using Events;
using Utils;

namespace Notification;

/// <summary>The device's notifications: not available on this platform, so every call only says so in the log.</summary>
public sealed class LocalNotificationManagerAndroid : LocalNotificationManager
{
    private readonly EventManager _eventManager;

    public LocalNotificationManagerAndroid(EventManager eventManager)
    {
        Precondition.CheckNotNull(eventManager);
        _eventManager = eventManager;
    }

    public void RegisterForNotifications() => Log.Error("LocalNotification.RegisterForNotifications isn't implemented yet");

    public void ScheduleNotification(string id, string title, string message, DateTime schedule, string songPath) =>
        Log.Error("LocalNotification.ScheduleNotification isn't implemented yet");

    public void CancelAllNotifications() => Log.Error("LocalNotification.CancelAllNotifications isn't implemented yet");

    public void CheckReceivedLocalNotification() => Log.Error("LocalNotification.CheckReceivedLocalNotification isn't implemented yet");
}
