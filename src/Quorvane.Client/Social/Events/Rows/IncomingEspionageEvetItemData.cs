/*
 * Fills the texts of an incoming espionage with the spy counts, the access level and the place the
 * spies came from. Here the intruders are the enemy side of the battle log, so their survivors are
 * enemySpies less enemyLostedSpies, held at 0 or above.
 */
namespace Quorvane.Client.Social;

/// <summary>Spies of another player on one of the player's bases.</summary>
public class IncomingEspionageEvetItemData : BaseEventItemData
{
    public IncomingEspionageEvetItemData(BaseEventInfo info)
        : base(info)
    {
        var spying = (IncomingEspionageEventInfo)info;
        var log = spying.battleLog;
        var source = spying.baseInfo.ShownLocation;
        localizationInfo = GetLocalizationInfo(
            log.enemySpies,
            info.username,
            spying.baseName,
            spying.accessLevelId,
            log.spies,
            log.enemySpies,
            log.lostedSpies,
            log.enemyLostedSpies,
            Math.Max(log.enemySpies - log.enemyLostedSpies, 0),
            spying.accessLevelId,
            spying.baseInfo.name,
            source.Longitude,
            source.Latitude
        );
    }
}
