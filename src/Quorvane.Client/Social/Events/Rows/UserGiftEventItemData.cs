namespace Quorvane.Client.Social;

/// <summary>A gift of another player, with his message.</summary>
public class UserGiftEventItemData : BaseEventItemData
{
    public UserGiftEventItemData(BaseEventInfo info)
        : base(info) => localizationInfo = GetLocalizationInfo(info.username, ((GiftEventInfo)info).message);
}
