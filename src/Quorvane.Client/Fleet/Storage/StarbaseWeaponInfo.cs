using Quorvane.Client.Domain;

namespace Quorvane.Client.Fleet;

/// <summary>The shells of a starbase cannon as a storage slot.</summary>
public class StarbaseWeaponInfo(BaseWeaponInfo info) : StorageSlot(info);
