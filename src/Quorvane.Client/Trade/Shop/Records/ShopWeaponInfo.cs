using Quorvane.Client.Config;
using Quorvane.Client.Domain;

namespace Quorvane.Client.Trade;

/// <summary>A stock of one weapon with its place in the storage view.</summary>
public record ShopWeaponInfo(BaseWeaponInfo Weapon, WeaponCategory WeaponCategory, int Quarter, bool Unique);
