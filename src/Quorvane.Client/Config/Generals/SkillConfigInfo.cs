/*
 * Describes one skill, with its levels in order and its texts drawn from the localization by name.
 * The constructor reads the levels one by one and compares their numbers with the positions they
 * will take. Other methods rely on level n standing at position n - 1.
 */
using System.Globalization;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Config;

/// <summary>One skill: who may learn it, its levels and its texts.</summary>
public class SkillConfigInfo : BaseConfigInfo
{
    public SkillConfigInfo(CommandData data, TreeSkillCategory category, int skillIndInTree)
    {
        Category = category;
        SkillIndInTree = skillIndInTree;
        Name = data.GetString("name");
        AccessibleLordTypes = [.. data.TextList("generalRequirement").Select(Entity.NameToEntityType)];
        // The ship record is read for the PILOT tree alone.
        ShipConfig =
            category == TreeSkillCategory.PILOT ? new SkillShipConfig(data.GetCommandData("shipConfig")) : null;
        foreach (var (number, level) in data.GetCommandData("levels").NamedRecords())
        {
            // Numbers should run 1, 2, 3 in document order. A gap is merely logged: with "1" and
            // "3", the second record still lands at position 1 and acts as level 2. A number that
            // does not parse throws.
            if (int.Parse(number, CultureInfo.InvariantCulture) != Levels.Count + 1)
                DebugLog.Error($"Skill config {Category}.{Name} reading failed: error in levels indexing");
            Levels.Add(new SkillLevelConfigInfo(level, category));
        }
    }

    public string Name { get; }
    public TreeSkillCategory Category { get; }
    public int SkillIndInTree { get; }
    public List<EntityType> AccessibleLordTypes { get; }

    /// <summary>The ships of a piloting skill; none in the other trees.</summary>
    public SkillShipConfig? ShipConfig { get; }

    /// <summary>The levels, from level 1 at position 0.</summary>
    public List<SkillLevelConfigInfo> Levels { get; } = [];

    public string GetDescription => Text("description");

    public override object key => Name;

    public string GetLocalizedTitle() => Text("title");

    public string GetLocalizedPicName(bool isPremium) => Text(isPremium ? "picture_premium" : "picture");

    /// <summary>
    /// Level 0 has no entry in Levels, but it does have a text of its own.
    /// </summary>
    public string GetZeroLevelLocalizedDescription() => GetLevelLocalizedDescription(0);

    public string GetLevelLocalizedDescription(int level) => Text($"level{level}_description");

    public string GetFullyUpgradedLocalizedDescription() => Text("fullyupgraded_description");

    /// <summary>
    /// Adds up the first levels: costs 1, 2 and 3 give 3 for level 2. Level 0 gives 0, and a level
    /// beyond the last gives the sum of the whole list.
    /// </summary>
    public int GetTotalSkillPointsToReachLevel(int level) => Levels.Take(level).Sum(step => step.skillPoints);

    /// <summary>
    /// Subject "title" for a skill x asks for "skills_x_title".
    /// </summary>
    string Text(string subject) => QuorvaneLocalization.getFormat("skills_{0}_{1}", Name, subject);
}
