/*
 * Keeps the retreat rules of each battle type in two tables, read from "PvP" and "PvE". The
 * constructor publishes itself as the session's Instance and fills both tables. Callers ask by
 * battle type, with or without naming the table, and get null when there is no rule.
 */
using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Config;

/// <summary>Whether, and how soon, a general may retreat from each type of battle.</summary>
public class ConfigBattleRetreat : BaseDataConfigInfo
{
    /// <summary>
    /// Inside this class BattleTypeConfig means the nested record, which hides the namespace's
    /// class of the same name.
    /// </summary>
    readonly OrderedDictionary<BattleType, BattleTypeConfig> _configByBattleTypePvP;
    readonly OrderedDictionary<BattleType, BattleTypeConfig> _configByBattleTypePvE;

    public ConfigBattleRetreat(CommandData data)
    {
        Instance = this;
        // A missing "PvP" or "PvE" record leaves its table empty.
        _configByBattleTypePvP = ReadTable(data.RecordOrEmpty("PvP"));
        _configByBattleTypePvE = ReadTable(data.RecordOrEmpty("PvE"));
    }

    static readonly SessionLocal<ConfigBattleRetreat> InstanceHeld = new();
    public static ConfigBattleRetreat Instance
    {
        get => InstanceHeld.Value;
        private set => InstanceHeld.Value = value;
    }

    public BattleTypeConfig? GetBattleTypeConfig(BattleType type, bool isPvP) =>
        (isPvP ? _configByBattleTypePvP : _configByBattleTypePvE).GetValueOrDefault(type);

    /// <summary>
    /// The PvP rule wins when both tables have the type; the PvE rule is used only when PvP has
    /// none.
    /// </summary>
    public BattleTypeConfig? GetBattleTypeConfig(BattleType type) =>
        GetBattleTypeConfig(type, isPvP: true) ?? GetBattleTypeConfig(type, isPvP: false);

    /// <summary>
    /// All four values of a rule are read without a default.
    /// </summary>
    static OrderedDictionary<BattleType, BattleTypeConfig> ReadTable(CommandData table) =>
        table.MapRecords(
            Entity.StringToBattleType,
            (_, rule) =>
                new BattleTypeConfig(
                    rule.GetBool("enabled"),
                    rule.GetFloat("maxHP"),
                    rule.GetLong("duration"),
                    rule.GetLong("startTimeout")
                )
        );

    /// <summary>The retreat rule of one battle type; the button works <paramref name="StartTimeout"/> milliseconds into the battle.</summary>
    public record BattleTypeConfig(bool Enabled, float MaxHP, long Duration, long StartTimeout);
}
