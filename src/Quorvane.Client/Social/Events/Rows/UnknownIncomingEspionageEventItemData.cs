namespace Quorvane.Client.Social;

/// <summary>Spies of somebody unknown caught on one of the player's bases.</summary>
public class UnknownIncomingEspionageEventItemData : BaseEventItemData
{
    public UnknownIncomingEspionageEventItemData(BaseEventInfo info)
        : base(info)
    {
        var spying = (UnknownIncomingEspionageEventInfo)info;
        localizationInfo = GetLocalizationInfo(spying.baseName, spying.lostedSpies);
    }
}
