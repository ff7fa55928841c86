/*
 * Pairs a shell kind with a count, taken from plain values, a resource or a data record. The
 * configuration is looked up from the current kind on each read.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Net;

namespace Quorvane.Client.Domain;

/// <summary>A number of shells of one kind.</summary>
public class BaseWeaponInfo(int quantity, EntityType type)
{
    public BaseWeaponInfo(ResourceInfo resource)
        : this(resource.quantity, resource.type) { }

    public BaseWeaponInfo(CommandData data)
        : this(data.GetInt("quantity"), (EntityType)data.GetInt("type")) { }

    public EntityType type { get; set; } = type;
    public int quantity { get; set; } = quantity;
    public WeaponConfigInfo? config => WeaponConfigInfo.GetWeaponConfig(type);
}
