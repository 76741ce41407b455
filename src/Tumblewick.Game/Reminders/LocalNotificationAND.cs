namespace Tumblewick.Game.Reminders;

/// <summary>
/// The phone's local notifications. A desktop game has no notification it may raise while it is
/// closed, so every call does nothing; the reminder switch only stores the player's choice.
/// </summary>
public static class LocalNotificationAND
{
    public static void SendNotification(int id, long delay, string title, string message, Platform.Rendering.Color bgColor, bool sound = true, bool vibrate = true, bool lights = true, string bigIcon = "") { }

    public static void SendRepeatingNotification(int id, long delay, long timeout, string title, string message, Platform.Rendering.Color bgColor, bool sound = true, bool vibrate = true, bool lights = true, string bigIcon = "") { }

    public static void CancelNotification(int id) { }
}
