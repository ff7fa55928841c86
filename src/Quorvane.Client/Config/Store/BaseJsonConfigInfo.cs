namespace Quorvane.Client.Config;

/// <summary>A record built from the raw text of one document and filed under its class name.</summary>
public abstract class BaseJsonConfigInfo : BaseConfigInfo
{
    protected BaseJsonConfigInfo() { }

    protected BaseJsonConfigInfo(ConfigAssetStruct assetStruct, string jsonData) { }

    public override object key => GetType().Name;
}
