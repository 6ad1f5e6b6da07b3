namespace Skyvault.Engine;

/// <summary>A system notification and the moment, in UTC, at which it is due.</summary>
public sealed record Notification(string Title, string Text, DateTime FireTime);

/// <summary>Keeps notifications until they are due. A desktop has no service for this, so they end with the process.</summary>
public static class Notifications
{
    private static readonly HashSet<string> channels = [];
    private static readonly PriorityQueue<Notification, DateTime> pending = new();

    public static void RegisterChannel(string id) => channels.Add(id);

    /// <summary>A notification on a channel that nobody registered is dropped.</summary>
    public static void Send(Notification notification, string channel)
    {
        if (channels.Contains(channel))
            pending.Enqueue(notification, notification.FireTime);
    }

    public static void CancelAll() => pending.Clear();

    /// <summary>The host calls this while the application is paused and no frame runs.</summary>
    public static void ShowDue()
    {
        while (pending.TryPeek(out var next, out var fireTime) && fireTime <= Time.UtcNow)
        {
            pending.Dequeue();
            App.Platform.Notify(next.Title, next.Text);
        }
    }

    internal static void Reset()
    {
        channels.Clear();
        CancelAll();
    }
}
