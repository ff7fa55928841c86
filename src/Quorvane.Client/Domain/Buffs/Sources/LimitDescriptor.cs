using Quorvane.Client.Core;

namespace Quorvane.Client.Domain;

/// <summary>The configured limits as a source of buffs.</summary>
public class LimitDescriptor() : BuffableDescriptor(EntityType.None)
{
    public override string localizedName => QuorvaneLocalization.getValue("LIMITS_DESCRIPTOR_TITLE");
}
