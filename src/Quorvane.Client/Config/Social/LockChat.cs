/*
 * Reads one chat ban from its record; ConfigChat files it under LocalizeKey, not Name.
 */
using Quorvane.Client.Net;

namespace Quorvane.Client.Config;

/// <summary>One length of chat ban.</summary>
public class LockChat(CommandData data, string name)
{
    public string Name { get; } = name;
    public string LocalizeKey { get; } = data.GetString("key");
    public long Duration { get; } = data.GetLong("duration");
}
