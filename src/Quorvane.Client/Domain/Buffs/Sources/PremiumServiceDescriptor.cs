/*
 * Titles a buff source from a premium service, which is looked up by id in the shared services on
 * each read.
 */
using System.Collections;

namespace Quorvane.Client.Domain;

/// <summary>A premium service as a source of buffs.</summary>
public class PremiumServiceDescriptor(EntityType descriptorType, int id, string name)
    : BuffableDescriptor(descriptorType)
{
    public PremiumServiceDescriptor(IList values)
        : this(EntityType.PremiumService, IntAt(values, 0), "") { }

    public int PremiumServiceId { get; } = id;
    public string PremiumServiceName { get; } = name;

    /// <summary>
    /// Two gaps have their own texts: no services at all, and an id or configuration that yields no
    /// title.
    /// </summary>
    public override string localizedName =>
        BaseModel.PremiumServices is { } services
            ? services.GetService(PremiumServiceId)?.Config?.GetLocalizedTitle() ?? "Unknown premium service"
            : "Cant show descriptor, service==null";
}
