using Quorvane.Client.Net;

namespace Quorvane.Client.Config;

/// <summary>A record of the game configuration.</summary>
public abstract class BaseConfigInfo
{
    protected BaseConfigInfo() { }

    protected BaseConfigInfo(CommandData? data) { }

    /// <summary>What the store files the record under: a text or an enumeration value.</summary>
    public abstract object key { get; }
}
