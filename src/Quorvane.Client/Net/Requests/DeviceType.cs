namespace Quorvane.Client.Net;

/// <summary>The kind of device that subscribes to push notifications.</summary>
public enum DeviceType
{
    IOS = 0,
    ANDROID = 1,
}
