namespace Quorvane.Client.Net;

/// <summary>The push notifications that a device subscribes to.</summary>
public enum NotificationType
{
    ALL = 0,
    BASE = 1,
}
