using Quorvane.Client.Config;
using Quorvane.Client.Domain;

namespace Quorvane.Client.Diplomacy;

/// <summary>What the sabotage window shows of an enemy's base: the spies there, and how hard each kind of sabotage would hit.</summary>
public class SabotagePopUpData
{
    public WarBaseInfo destinationBaseInfo;
    public string userName;
    public int mySpies;

    /// <summary>The spies that count towards a sabotage once its losses are taken.</summary>
    public int spiesAfter;
    public int accessLevel;
    public int habitatPercanteg;
    public int productionPercanteg;
    public int repairPercanteg;
    public int mineralsPercanteg;

    /// <exception cref="KeyNotFoundException">When the rules leave out one of the four kinds of sabotage.</exception>
    public SabotagePopUpData(string userName, WarBaseInfo destinationBaseInfo, int spiesOnEnemyBase, int accessLevel)
    {
        var rules = ConfigController.Instance.getConfig<MissionConfig>();
        this.userName = userName;
        this.destinationBaseInfo = destinationBaseInfo;
        mySpies = spiesOnEnemyBase;
        spiesAfter = (int)(rules.spiesLossInPercentage * mySpies);
        this.accessLevel = Math.Max(0, accessLevel - 1);
        int max = (int)MathF.Round(rules.maxSabotage * 100);
        int Strength(SabotageType type) =>
            Math.Min(max, (int)MathF.Abs(MathF.Round(rules.sabotageMultiplierMap[type] * spiesAfter * 100)));
        habitatPercanteg = Strength(SabotageType.HABITAT);
        productionPercanteg = Strength(SabotageType.SHELL_PRODUCTION);
        repairPercanteg = Strength(SabotageType.STARBASE_REPAIR);
        mineralsPercanteg = Strength(SabotageType.MINERALS_PRODUCTION);
    }
}
