namespace Quorvane.Client.Domain;

/// <summary>Describes a buff that came without a source.</summary>
public class LegacyBuffDescriptor : BuffDescriptor
{
    public override string LocalizedDisplayValue => "This buff was received from server, so it has no descriptor";
}
