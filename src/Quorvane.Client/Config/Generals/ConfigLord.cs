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
        LevelDictionary.Clear();
        for (var level = 1; levels.GetCommandDataOrNull($"{level}") is { } record; level++)
            LevelDictionary[level] = new LevelConfig(record, level);
        MaxLevel = LevelDictionary.Count;
        FirePrice = data.OptionalPriceAt("firePrice") ?? FirePrice;
    }

    public static ConfigLord Instance { get; private set; } = null!;
    public static EntityContainer? FirePrice { get; set; }
    public static OrderedDictionary<int, LevelConfig> LevelDictionary { get; } = [];
    public static int MaxLevel { get; set; }
    public static ChangeNamePriceConfig ChangeNameConfig { get; private set; } = null!;
    public static int NameMaxLength { get; private set; }

    public static int GetLevelByExp(int experiance) =>
        LevelDictionary
            .Values.TakeWhile(level => level.Requirements.TotalExperience <= experiance)
            .LastOrDefault()
            ?.Level
        ?? 0;
}
