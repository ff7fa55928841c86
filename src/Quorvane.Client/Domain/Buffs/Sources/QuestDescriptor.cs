/*
 * Titles a buff source by asking the registered quest names for the active quest with this id, so
 * the title turns to the unknown text once that quest is no longer active.
 */
using System.Collections;
using Quorvane.Client.Core;

namespace Quorvane.Client.Domain;

/// <summary>A started quest as a source of buffs.</summary>
public class QuestDescriptor(long questId) : BuffableDescriptor(EntityType.Quest)
{
    public QuestDescriptor(IList values)
        : this(LongAt(values, 0)) { }

    public long QuestId { get; } = questId;

    public override string localizedName =>
        Registered<IQuestNames>.Current.ActiveQuestName(QuestId) is { } quest
            ? QuorvaneLocalization.getFormat("QUEST_BUFF_{0}_TITLE", quest)
            : "Unknown quest";
}
