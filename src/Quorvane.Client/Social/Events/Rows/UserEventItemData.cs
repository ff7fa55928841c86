namespace Quorvane.Client.Social;

/// <summary>An event that names another player, such as being outbid.</summary>
public class UserEventItemData : BaseEventItemData
{
    public UserEventItemData(BaseEventInfo info)
        : base(info) => localizationInfo = GetLocalizationInfo(info.username);
}
