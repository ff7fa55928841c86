/*
 * Presents a stock to the interface: its type, sector, tab, title, picture and description. A slot
 * made from a weapon info reads type and config through that info, while one made from a number
 * alone has the type None unless a subclass overrides weaponType. Title, picture, sector and
 * description all derive from weaponType, so such an override changes them too; the tab comes from
 * config instead.
 */
using Quorvane.Client.Battle;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;

namespace Quorvane.Client.Fleet;

/// <summary>One stock of a single kind of shell, or of minibots, as the interface shows it.</summary>
public class StorageSlot(int quantity)
{
    readonly BaseWeaponInfo? _info;

    public StorageSlot(BaseWeaponInfo info)
        : this(info.quantity) => _info = info;

    /// <summary>
    /// Copied once at construction, so a later change of the info's quantity doesn't show here.
    /// </summary>
    public virtual int quantity { get; } = quantity;
    public virtual EntityType weaponType => _info?.type ?? EntityType.None;
    public virtual int quarter => (int)ShellConfig.GetShellSector(weaponType);
    public virtual StorageSlotCategory category => storageSlotCategoryByWeaponCategory(config);
    public virtual string name => QuorvaneLocalization.getFormat("WEAPONS_{0}_TITLE", WireName);
    public virtual bool isUsed => quantity != 0;
    public WeaponConfigInfo? config => _info?.config;

    public virtual string icon =>
        weaponType == EntityType.Minibot
            ? "minibot_icon_big"
            : QuorvaneLocalization.getImageFormat("WEAPONS_{0}_PICTURE", WireName);

    string WireName => Entity.EntityTypeToName(weaponType);

    /// <summary>
    /// MINIBOTS has no arm of its own and falls to EXTRICATION, so mapping there and back doesn't
    /// return it.
    /// </summary>
    public static WeaponCategory GetWeaponCategoryByStorageSlotCategory(StorageSlotCategory category) =>
        category switch
        {
            StorageSlotCategory.ROCKETS => WeaponCategory.ROCKETS,
            StorageSlotCategory.LASERS => WeaponCategory.LASERS,
            StorageSlotCategory.CONSTRUCTIONS => WeaponCategory.CONSTRUCTIONS,
            _ => WeaponCategory.EXTRICATION,
        };

    /// <summary>
    /// A null config and any category not listed end up under LASERS; MINIBOTS is never returned.
    /// </summary>
    public static StorageSlotCategory storageSlotCategoryByWeaponCategory(WeaponConfigInfo? config) =>
        config?.category switch
        {
            WeaponCategory.ROCKETS => StorageSlotCategory.ROCKETS,
            WeaponCategory.EXTRICATION => StorageSlotCategory.EXTRICATION,
            WeaponCategory.CONSTRUCTIONS => StorageSlotCategory.CONSTRUCTIONS,
            _ => StorageSlotCategory.LASERS,
        };

    /// <summary>The description; a shell's values are those it has on the given general, or else on the starbase.</summary>
    public virtual string GetDescription(LordInfo? captain, IReadonlyStarbaseModel? starbase)
    {
        // The general takes precedence when both are given. Anything that isn't a shell, or a
        // shell with neither owner, gets the general text at the end.
        var isShell = Entity.EntityTypeToCategory(weaponType) == EntityCategory.Shell;
        if (isShell && captain is not null)
            return WeaponVisualizationConfig.GetWeaponDescription(
                weaponType,
                captain.position.BaseId,
                captain.Id,
                false,
                captain.PlayerId,
                null
            );
        // Here the starbase's own id stands where the general's was, and the flag after it is
        // true.
        if (isShell && starbase is not null)
            return WeaponVisualizationConfig.GetWeaponDescription(
                weaponType,
                starbase.BaseId,
                starbase.Id,
                true,
                starbase.PlayerId,
                null
            );
        return QuorvaneLocalization.getFormat("WEAPONS_{0}_DESCRIPTION", WireName);
    }
}
