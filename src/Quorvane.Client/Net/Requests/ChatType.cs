namespace Quorvane.Client.Net;

/// <summary>The kind of a chat channel.</summary>
public enum ChatType
{
    Broadcast = 0,
    Personal = 1,
    Group = 2,
    SmartGroup = 3,
}
