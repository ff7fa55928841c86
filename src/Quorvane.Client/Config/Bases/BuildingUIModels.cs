/*
 * Keeps a list of looks for each asteroid type and finds the look, its index or its range of
 * levels for a building. Lookups go through LooksOn, and they expect each list in ascending order
 * of level, as the constructor keeps the order of the data.
 */
using Quorvane.Client.Net;

namespace Quorvane.Client.Config;

/// <summary>The looks that a building goes through as it grows, for each type of asteroid; sectors count from 1.</summary>
public class BuildingUIModels
{
    public BuildingUIModels(CommandData commandData)
    {
        foreach (var type in Enum.GetValues<BaseType>().Where(type => commandData.ContainsKey(type.ToString())))
            LevelsModel[type] = commandData
                .RecordList(type.ToString())
                .ConvertAll(look => new BuildingLevelModel(look));
    }

    public OrderedDictionary<BaseType, List<BuildingLevelModel>> LevelsModel { get; } = [];

    public string GetSpriteNameForLevelAndBaseType(int level, BaseType type)
    {
        var looks = LooksOn(type);
        return (looks.FindLast(look => look.Level <= level) ?? looks.FirstOrDefault())?.SpriteName ?? "";
    }

    /// <summary>
    /// With looks from levels 1, 5 and 10, level 4 gives 0 and levels 5 and 7 give 1. If two looks
    /// start at 5, level 5 picks the first and level 6 the second.
    /// </summary>
    public int GetModelUpdateIndexForLevel(int level, BaseType type)
    {
        var looks = LooksOn(type);
        for (var i = looks.Count - 1; i >= 1; i--)
        {
            if (looks[i].Level < level || (looks[i].Level == level && looks[i - 1].Level < level))
                return i;
        }
        return 0;
    }

    /// <summary>
    /// Looks from levels 1, 5 and 10 give 1-4, 5-9 and 10; the last has no end.
    /// </summary>
    public string GetRangeForUpgradeAtSector(int sector, BaseType type)
    {
        var looks = LooksOn(type);
        if (sector < 1 || sector > looks.Count)
            return "";
        var start = looks[sector - 1].Level;
        return sector == looks.Count ? $"{start}" : $"{start}-{looks[sector].Level - 1}";
    }

    /// <summary>
    /// Gives -1 for a sector that does not exist.
    /// </summary>
    public int GetStartLevelForSector(int sector, BaseType type) =>
        LooksOn(type).ElementAtOrDefault(sector - 1)?.Level ?? -1;

    /// <summary>
    /// An unlisted type uses the looks of MAIN_DEFAULT, or none.
    /// </summary>
    List<BuildingLevelModel> LooksOn(BaseType type) =>
        LevelsModel.GetValueOrDefault(type) ?? LevelsModel.GetValueOrDefault(BaseType.MAIN_DEFAULT) ?? [];
}
