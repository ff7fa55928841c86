/*
 * Fills the texts of a sabotage for its start and, by inheritance, for its change; the name of the
 * sabotageType member is the localization key of its kind.
 */
namespace Quorvane.Client.Social;

/// <summary>A sabotage begun on one of the player's bases.</summary>
public class StartSabotageEventItemData : BaseEventItemData
{
    public StartSabotageEventItemData(BaseEventInfo info)
        : base(info)
    {
        var sabotage = (SabotageEventInfo)info;
        localizationInfo = GetLocalizationInfo(
            info.username,
            sabotage.baseName,
            getLocalizedValue(sabotage.sabotageType.ToString()),
            sabotage.percentage
        );
    }
}
