using Quorvane.Client.Net;

namespace Quorvane.Client.Config;

/// <summary>A record built from one parsed document and filed under its class name.</summary>
public abstract class BaseDataConfigInfo : BaseConfigInfo
{
    protected BaseDataConfigInfo() { }

    protected BaseDataConfigInfo(CommandData? data)
        : base(data) { }

    public override object key => GetType().Name;
}
