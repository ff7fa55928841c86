/*
 * Parses one level of a science and picks its description text. Requirements are stored twice from
 * the same record: as a list, and as a map keyed by category and name, whose keys
 * TypeSciencesConfigInfo later looks up among all sciences.
 */
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Config;

/// <summary>One level of a science: its cost, what it requires and the buffs it gives.</summary>
public class ScienceLevelConfigInfo : BaseConfigInfo
{
    readonly string _scienceName;
    readonly int _level;

    public ScienceLevelConfigInfo(CommandData data, string scienceName, int level)
    {
        _scienceName = scienceName;
        _level = level;
        foreach (var record in data.OptionalRecordList("requirements"))
        {
            var required = record.AsScienceLevel();
            // Keys look like ATTACK_laser and must match those of allSciences, or linking finds
            // nothing. Add throws if a level lists the same science twice.
            requirementsMap.Add($"{record.GetString("category")}_{record.GetString("name")}", required);
            requirements.Add(required);
        }
        skillPoints = data.GetInt("researchPoints");
        deuterium = data.GetInt("deuterium", 0);
        (buffs, BuffsConfig) = ConfigReading.ReadBuffs(data.OptionalRecordList("buffs"));
    }

    /// <summary>The research points that the level costs.</summary>
    public int skillPoints { get; }
    public int deuterium { get; }
    public List<BuffInfo> buffs { get; }
    public List<BuffConfig> BuffsConfig { get; }
    public OrderedDictionary<string, ScienceInfo> requirementsMap { get; } = [];
    public List<ScienceInfo> requirements { get; } = [];
    public bool isLinked => requirements.Count > 0;

    public string levelDescription
    {
        get
        {
            // A text for this very level wins, such as SCIENCES_laser_LEVEL_3_DESCRIPTION; without
            // one, the lookup leaves out the level number.
            var ownKey = $"SCIENCES_{_scienceName}_LEVEL_{_level}_DESCRIPTION";
            return QuorvaneLocalization.KeyExists(ownKey)
                ? QuorvaneLocalization.getValue(ownKey)
                : QuorvaneLocalization.getFormat("SCIENCES_{0}_LEVEL_DESCRIPTION", _scienceName);
        }
    }

    public override object key => skillPoints;
}
