/*
 * Keeps two session-held tables of the battle types on offer, one against aliens and one against
 * lords. The constructor only fills them, and the static lookups read them, so it must run before
 * any lookup. The vsAliens flag selects the table, and TrainingTutorial is looked up as Training.
 */
using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Config;

/// <summary>The kinds of arena battle that can be created or joined, against aliens and against players.</summary>
public class ConfigAutoJoinBattle : BaseDataConfigInfo
{
    public ConfigAutoJoinBattle(CommandData data)
    {
        // The flag is passed down to each battle type, which uses it to find its opening times.
        BattleWithAliens = new BattleWithEnemyConfig(data.GetCommandData("battlesWithAliens"), withAliens: true);
        BattleWithLords = new BattleWithEnemyConfig(data.GetCommandData("battlesWithLords"), withAliens: false);
    }

    static readonly SessionLocal<BattleWithEnemyConfig> BattleWithAliensHeld = new();
    public static BattleWithEnemyConfig BattleWithAliens
    {
        get => BattleWithAliensHeld.Value;
        private set => BattleWithAliensHeld.Value = value;
    }
    static readonly SessionLocal<BattleWithEnemyConfig> BattleWithLordsHeld = new();
    public static BattleWithEnemyConfig BattleWithLords
    {
        get => BattleWithLordsHeld.Value;
        private set => BattleWithLordsHeld.Value = value;
    }

    /// <summary>
    /// Returns the table itself, so a change made by a caller shows in later lookups.
    /// </summary>
    public static OrderedDictionary<BattleType, BattleTypeConfig> GetBattleCreationConfigs(bool vsAliens) =>
        (vsAliens ? BattleWithAliens : BattleWithLords).BattleTypeConfigList;

    /// <summary>The rules of a battle type; none when it is not offered.</summary>
    public static BattleTypeConfig? GetBattleCreationConfig(bool vsAliens, BattleType type) =>
        GetBattleCreationConfigs(vsAliens)
            .GetValueOrDefault(type == BattleType.TrainingTutorial ? BattleType.Training : type);

    /// <summary>
    /// Takes the first key in the table's order, so that order decides the default; an empty table
    /// gives Unknown.
    /// </summary>
    public static BattleType GetDefaultBattleType(bool vsAliens) =>
        GetBattleCreationConfigs(vsAliens).Keys.FirstOrDefault(BattleType.Unknown);
}
