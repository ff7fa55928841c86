/*
 * Groups the buffs of officers, artefacts, improves and skills into statistics categories. The
 * buffs are first summed by key in one shared map, with a link kept for each source, and each
 * total is then offered to the categories until one takes it.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Core;

namespace Quorvane.Client.Domain;

/// <summary>One statistics category with the summed buffs that a general's or starbase's cards and skills give.</summary>
public class StatInfo(StatisticsConfigInfo config)
{
    public StatisticsConfigInfo config { get; } = config;
    public List<StatBuffInfo> buffs { get; } = [];

    public static List<StatInfo> generateStatInfoByBuffContainers(
        IEnumerable<IBuffContainer> officers,
        IEnumerable<IBuffContainer> artefacts,
        IEnumerable<IBuffContainer> improves,
        IEnumerable<IBuffContainer> skills
    )
    {
        // An ordered map keeps the totals in the order in which their keys first appear, and that
        // order carries over to each category's list.
        var buffsMap = new OrderedDictionary<string, StatBuffInfo>();
        fillStatBuffsToDictionary(buffsMap, EntityType.Officer, officers);
        fillStatBuffsToDictionary(buffsMap, EntityType.Artifact, artefacts);
        fillStatBuffsToDictionary(buffsMap, EntityType.Improve, improves);
        fillStatBuffsToDictionary(buffsMap, EntityType.Skill, skills);

        var categories =
            StatisticsConfigInfo.BuffTypeNameToType?.Values.Select(category => new StatInfo(category)).ToList() ?? [];
        foreach (var buff in buffsMap.Values)
        {
            foreach (var category in categories)
            {
                // A total goes to one category at most; one that no category takes is left out of
                // the result.
                if (category.tryToAddBuff(buff))
                    break;
            }
        }
        return categories.FindAll(category => category.buffs.Count > 0);
    }

    public static void fillStatBuffsToDictionary(
        IDictionary<string, StatBuffInfo> buffsMap,
        EntityType cardType,
        IEnumerable<IBuffContainer> buffContainers
    )
    {
        foreach (var source in buffContainers)
        {
            foreach (var buff in (source.getBuffs ?? []).Where(buff => QuorvaneLocalization.BuffIsVisible(buff.name)))
            {
                // The copy starts at 0 because addLinkBuff adds this first buff too: values 5 and
                // 3 give 0 + 5 + 3 = 8, not 13.
                if (!buffsMap.TryGetValue(buff.key, out var total))
                    buffsMap[buff.key] = total = new StatBuffInfo(buff) { buffValue = 0 };
                total.addLinkBuff(new StatBuffLinkInfo(cardType, source.getName, buff));
            }
        }
    }

    public bool tryToAddBuff(StatBuffInfo buff)
    {
        // Categories match by instance, not by content.
        if (!ReferenceEquals(buff.statisticsCategory, config))
            return false;

        buffs.Add(buff);
        return true;
    }
}
