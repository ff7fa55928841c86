using System.Collections;
using Quorvane.Client.Core;

namespace Quorvane.Client.Domain;

/// <summary>A game-wide timed effect as a source of buffs.</summary>
public class TimedBuffsDescriptor() : BuffableDescriptor(EntityType.TimedBuffs)
{
    public TimedBuffsDescriptor(IList values)
        : this() { }

    public override string localizedName => QuorvaneLocalization.getValue("TIMED_BUFF_TITLE");
}
