/*
 * Fills the texts of an evacuation of spies. The source base's name is first worded by the player
 * type, then used twice: as the first argument and inside the lost-connection sentence, which
 * appears only when isConnected is false.
 */
using Quorvane.Client.Diplomacy;

namespace Quorvane.Client.Social;

/// <summary>The player's spies called back from a base.</summary>
public class SpiesEvacuationEventItemData : BaseEventItemData
{
    public SpiesEvacuationEventItemData(BaseEventInfo info)
        : base(info)
    {
        var evacuation = (SpiesEvacuationEventInfo)info;
        string source = info.GetBaseNameByPlayerType(evacuation.sourceBaseName ?? "");
        localizationInfo = GetLocalizationInfo(
            source,
            DiplomacyService.GetLocalizedUsername(info.username ?? "", info.playerType),
            evacuation.baseName,
            evacuation.isConnected ? "" : Format(getLocalizedValue("CONNECTION_LOST"), source)
        );
    }
}
