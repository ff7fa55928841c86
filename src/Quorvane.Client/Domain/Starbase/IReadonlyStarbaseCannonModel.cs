using Quorvane.Client.Config;

namespace Quorvane.Client.Domain;

/// <summary>A cannon slot of a starbase, as screens read it.</summary>
public interface IReadonlyStarbaseCannonModel : IReadonlyStarbaseEquipmentModel
{
    EntityType weaponType { get; }

    /// <summary>The shells loaded; -1 after the weapon was cleared.</summary>
    int quantity { get; }
    WeaponSector sector { get; }
}
