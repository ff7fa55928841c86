/*
 * Presents a general's skill and its level as a buff source, filled either from live models or
 * from a positional list. Both constructors set the same members, and the title is composed from
 * the skill alone.
 */
using System.Collections;

namespace Quorvane.Client.Domain;

/// <summary>A general's skill as a source of buffs.</summary>
public class LordDescriptor : BuffableDescriptor
{
    readonly int _skillLevel;

    public LordDescriptor(EntityType descriptorType, LordInfo general, SkillInfo skill)
        : base(descriptorType)
    {
        LordType = descriptorType;
        LordName = general.name;
        LordId = general.Id;
        SkillName = skill.Name;
        // The level is copied, so a later change to the skill does not reach this descriptor.
        _skillLevel = skill.Level;
    }

    /// <summary>
    /// The order is fixed: type, general's name, general's id, skill name, level.
    /// </summary>
    public LordDescriptor(IList values)
        : base(values)
    {
        LordType = (EntityType)IntAt(values, 0);
        LordName = TextAt(values, 1);
        LordId = LongAt(values, 2);
        SkillName = TextAt(values, 3);
        _skillLevel = IntAt(values, 4);
    }

    public EntityType LordType { get; }
    public string LordName { get; }
    public long LordId { get; }
    public string SkillName { get; }
    public override string localizedName =>
        BuffTexts.WithLevel(BuffTexts.SourceTitle(EntityType.Skill, SkillName), _skillLevel);
}
