/*
 * Loads the level table of the generals along with naming and dismissal settings into session-held
 * statics. The constructor fills the table from level 1 upwards, because LevelConfig reads the
 * total experience of the level before it from that same table. GetLevelByExp then turns an amount
 * of experience into a level.
 */
using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Config;

/// <summary>The level table of the generals, and the prices of renaming and dismissing one.</summary>
public class ConfigLord : BaseDataConfigInfo
{
    public ConfigLord(CommandData data)
    {
        Instance = this;
        NameMaxLength = data.GetInt("nameMaxLength");
        ChangeNameConfig = new ChangeNamePriceConfig(data);
        var levels = data.GetCommandData("levelsConfig");
        // The table outlives the instance, so levels of an earlier document must go first.
        LevelDictionary.Clear();
        // Reading stops at the first missing number: with records 1, 2 and 4 the table ends at
        // level 2, and MaxLevel becomes 2.
        for (var level = 1; levels.GetCommandDataOrNull($"{level}") is { } record; level++)
            LevelDictionary[level] = new LevelConfig(record, level);
        MaxLevel = LevelDictionary.Count;
        // A document without the price leaves the one read earlier in force.
        FirePrice = data.OptionalPriceAt("firePrice") ?? FirePrice;
    }

    static readonly SessionLocal<ConfigLord> InstanceHeld = new();
    public static ConfigLord Instance
    {
        get => InstanceHeld.Value;
        private set => InstanceHeld.Value = value;
    }
    static readonly SessionLocal<EntityContainer?> FirePriceHeld = new();
    public static ref EntityContainer? FirePrice => ref FirePriceHeld.Ref;
    static readonly SessionLocal<OrderedDictionary<int, LevelConfig>> LevelDictionaryHeld = new(() => []);
    public static OrderedDictionary<int, LevelConfig> LevelDictionary => LevelDictionaryHeld.Value;
    static readonly SessionLocal<int> MaxLevelHeld = new();
    public static ref int MaxLevel => ref MaxLevelHeld.Ref;
    static readonly SessionLocal<ChangeNamePriceConfig> ChangeNameConfigHeld = new();
    public static ChangeNamePriceConfig ChangeNameConfig
    {
        get => ChangeNameConfigHeld.Value;
        private set => ChangeNameConfigHeld.Value = value;
    }
    static readonly SessionLocal<int> NameMaxLengthHeld = new();
    public static int NameMaxLength
    {
        get => NameMaxLengthHeld.Value;
        private set => NameMaxLengthHeld.Value = value;
    }

    /// <summary>
    /// Relies on totals that do not fall from level to level. With totals 0, 100 and 250, an
    /// experience of 120 gives level 2; below the first total the result is 0.
    /// </summary>
    public static int GetLevelByExp(int experiance) =>
        LevelDictionary
            .Values.TakeWhile(level => level.Requirements.TotalExperience <= experiance)
            .LastOrDefault()
            ?.Level
        ?? 0;
}
