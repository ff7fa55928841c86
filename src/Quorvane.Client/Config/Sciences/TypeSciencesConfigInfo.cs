/*
 * Holds one category's sciences and ties them to the sciences they depend on. The constructor
 * fills the map from the records; linkWithOtherConfigData must run later, once the sciences of all
 * categories are known, because requirements can cross categories.
 */
using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Config;

/// <summary>The sciences of one category, filed under that category.</summary>
public class TypeSciencesConfigInfo : BaseDataConfigInfo
{
    public TypeSciencesConfigInfo() { }

    public TypeSciencesConfigInfo(CommandData data)
    {
        type = data.MemberAt<TreeScienceType>("category");
        foreach (var item in data.RecordList("items"))
        {
            var science = new ScienceInfo(new ScienceConfigInfo(type, item));
            // On a duplicate key the first science stays and the later one is dropped with a
            // warning.
            if (!sciences.TryAdd(science.key, science))
                DebugLog.Warning("Already contains science with key " + science.key);
        }
    }

    public TreeScienceType type { get; }
    public OrderedDictionary<string, ScienceInfo> sciences { get; } = [];

    public override object key => type;

    /// <summary>Points each science at the records of the sciences that its next level requires.</summary>
    public void linkWithOtherConfigData(IReadOnlyDictionary<string, ScienceInfo> allSciencesMap)
    {
        foreach (var science in sciences.Values.Where(science => science.isLinked))
        {
            // Clearing first lets a repeated call replace the links instead of doubling them. A
            // required key that is not in the map is logged and left out.
            science.requirements.Clear();
            foreach (var requiredKey in science.currentLevelConfig.requirementsMap.Keys)
            {
                if (allSciencesMap.TryGetValue(requiredKey, out var required))
                    science.requirements.Add(required);
                else
                    DebugLog.Warning("Not found science with type : " + requiredKey);
            }
        }
    }
}
