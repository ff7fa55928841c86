/*
 * Holds the cost, prerequisites and buffs of one skill level, and splits the buffs of a piloting
 * skill between the default ship and its premium twin. IsPremiumShipBuff decides by ship names
 * within the buff's name; GetBuffsForShip filters with it, and GetLocalizedBuffsForShip turns the
 * result into text.
 */
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Config;

/// <summary>One level of a skill: its cost, what it requires and the buffs it gives.</summary>
public class SkillLevelConfigInfo : BaseConfigInfo
{
    public SkillLevelConfigInfo(CommandData data, TreeSkillCategory category)
    {
        type = category;
        skillPoints = data.GetInt("skillPoints");
        Level = data.GetInt("level");
        Requirements = [.. data.OptionalRecordList("skillRequirements").Select(required => new SkillInfo(required))];
        (buffs, BuffsConfig) = ConfigReading.ReadBuffs(data.OptionalRecordList("buffs"));
    }

    public TreeSkillCategory type { get; }
    public int skillPoints { get; }
    public int Level { get; }
    public List<SkillInfo> Requirements { get; }
    public List<BuffInfo> buffs { get; }
    public List<BuffConfig> BuffsConfig { get; }

    public override object key => skillPoints;

    /// <summary>Whether a buff's path names the premium ship, whose name usually contains the default ship's.</summary>
    public static bool IsPremiumShipBuff(BuffInfo buff, ShipType defaultShip, ShipType premiumShip)
    {
        // With default ship A and premium ship AX, "AX/speed" contains both names and still counts
        // as premium, because AX contains A. With unrelated names A and B, a buff naming both
        // counts as common.
        var (defaultName, premiumName) = (defaultShip.ToString(), premiumShip.ToString());
        return buff.name.Contains(premiumName)
            && (!buff.name.Contains(defaultName) || premiumName.Contains(defaultName));
    }

    /// <summary>
    /// Without a ship config the flag has no effect and the complete list itself is returned, not a
    /// copy.
    /// </summary>
    public List<BuffInfo> GetBuffsForShip(bool premiumShipBuffsOrCommonBuffs, SkillShipConfig? shipConfig) =>
        shipConfig is null
            ? buffs
            : buffs.FindAll(buff =>
                IsPremiumShipBuff(buff, shipConfig.DefaultShipType, shipConfig.PremiumShipType)
                == premiumShipBuffsOrCommonBuffs
            );

    public string GetLocalizedBuffsForShip(bool includePremiumShipBuffs, SkillShipConfig? shipConfig)
    {
        var common = Lines(GetBuffsForShip(false, shipConfig));
        // The premium lines follow the common ones inside a colour tag, which "[-]" closes.
        return includePremiumShipBuffs ? $"{common}[F800FF]{Lines(GetBuffsForShip(true, shipConfig))}[-]" : common;
    }

    /// <summary>
    /// Hidden buffs are left out, and each shown buff ends with a line break.
    /// </summary>
    static string Lines(List<BuffInfo> listed) =>
        string.Concat(
            listed
                .Where(buff => QuorvaneLocalization.BuffIsVisible(buff.name))
                .Select(buff => $"{buff.GetLocalizedBuffView()} {buff.LocalizedBuffLimitsView}\n")
        );
}
