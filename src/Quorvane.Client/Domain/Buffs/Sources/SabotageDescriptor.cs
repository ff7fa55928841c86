using System.Collections;
using Quorvane.Client.Core;

namespace Quorvane.Client.Domain;

/// <summary>A sabotage by enemy spies as a source of buffs.</summary>
public class SabotageDescriptor() : BuffableDescriptor(EntityType.Spy)
{
    public SabotageDescriptor(IList values)
        : this() { }

    public override string localizedName => QuorvaneLocalization.getValue("SABOTAGE_BUFF_TITLE");
}
