namespace Corvale.Game.Core;

/// <summary>A named event. Its observers receive it as a message of that name.</summary>
public sealed record Notification(Behaviour sender, string name, IReadOnlyDictionary<string, object>? data = null);

/// <summary>Carries named events between objects that do not know each other, across scenes.</summary>
public sealed class NotificationCenter : Behaviour
{
    private readonly Dictionary<string, List<Behaviour>> notifications = [];

    public static NotificationCenter DefaultCenter => PerGame<NotificationCenter>.Required;

    public void AddObserver(Behaviour observer, string name)
    {
        if (name.Length == 0)
        {
            World.Report("Null name specified for notification in AddObserver.");
        }
        else if (!notifications.TryAdd(name, [observer]) && !notifications[name].Contains(observer))
        {
            notifications[name].Add(observer);
        }
    }

    public void RemoveObserver(Behaviour observer, string name)
    {
        if (notifications.TryGetValue(name, out var observers) && observers.Remove(observer) && observers.Count == 0)
        {
            notifications.Remove(name);
        }
    }

    public void PostNotification(Behaviour sender, string name, IReadOnlyDictionary<string, object>? data = null) =>
        PostNotification(new Notification(sender, name, data));

    /// <summary>Delivers at once to those who observed the name when the post began. They may come and go meanwhile.</summary>
    public void PostNotification(Notification notification)
    {
        if (notification.name.Length == 0)
        {
            World.Report("Null name sent to PostNotification.");
        }
        else if (notifications.TryGetValue(notification.name, out var observers))
        {
            foreach (var observer in observers.ToArray())
            {
                observer.OrNull()?.Node.TrySend(notification.name, notification);
            }

            observers.RemoveAll(observer => observer.IsDestroyed);
        }
    }

    protected override void OnCreate() => this.ClaimInstance();
}
