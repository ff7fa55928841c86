namespace Quorvane.Client.Social;

/// <summary>An event whose texts take their values from the record by the paths that the configuration names.</summary>
public class ConfigurableEventItemData : BaseEventItemData
{
    public ConfigurableEventItemData(BaseEventInfo info)
        : base(info)
    {
        if (info is ConfigurableEventInfo configured)
            localizationInfo = GetConfigurableLocalizationInfo(configured.EventData);
        else
            DebugLog.Warning("ConfigurableEventItemData error");
    }
}
