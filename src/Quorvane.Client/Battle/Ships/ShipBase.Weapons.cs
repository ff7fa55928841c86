/*
 * Sends the player's shots, tells whether a weapon may be used, and books what a use costs. Shoot
 * only sends the command and starts the gun's preparation; energy, ammo and cooldown change later,
 * through the OnWeaponUsed methods, which end in BookWeaponUse. A portal weapon is booked in two
 * parts, with a flag set in between.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Domain;
using Quorvane.Client.Net;
using Quorvane.Client.Quests;

namespace Quorvane.Client.Battle;

// The ship's weapons: the player's shots, what gates a weapon, and what a use costs.
public partial class ShipBase
{
    public bool Shoot(int slotIndex, int angle, int power)
    {
        if (!BattleClient.Awaken)
            return false;
        var shellType = WeaponManager[slotIndex].Type;
        // A draggable weapon takes its power from the drag, so zero power means there is no shot
        // to send.
        if (power == 0 && ShellConfig.WeaponShootingIsDraggable(shellType))
            return false;
        // A shot by the player's own ship takes control back from the autopilot, along with its
        // automatic shooting.
        if (IsCurrent && AutoPilotController.AutopilotOn)
        {
            AutoPilotController.OnAutopilotEnabledResponse(false);
            AutoPilotController.OnAutoShootingEnabledResponse(false);
        }
        OnShipShootSent?.Invoke(shellType);
        NetworkCommandsProcessor.Instance.SendShoot(
            AppGlobalVariables.ServerTick,
            slotIndex,
            angle,
            power,
            ShipManager.Instance?.CurrentShip?.LordId ?? _lordId,
            null
        );
        BattleClient.Instance.OrNull()?.SaveLastActionTime();
        // Move goes through the same command but fires no gun, so there is no shot to prepare.
        if (shellType != EntityType.Move)
            _view.StartPreparingToShoot();
        return true;
    }

    public bool CanUseWeapon(int slotIndex) =>
        PassesTutorial(slotIndex)
        && CanUseWeaponBySpecialConditions(slotIndex)
        && CanUseWeaponByCooldown(slotIndex)
        && CanUseWeaponByRoundsPerShot(slotIndex)
        && CanUseWeaponByEnergy(slotIndex);

    /// <summary>
    /// An empty slot passes here because it has no button to check; the next check in CanUseWeapon
    /// refuses it.
    /// </summary>
    bool PassesTutorial(int slotIndex)
    {
        var weapon = _weaponManager?[slotIndex] ?? Weapon.Empty;
        return weapon.Type == EntityType.None
            || TutorialHideableButtonsModel.ShowableShown("WEAPON_SLOT_" + Entity.EntityTypeToName(weapon.Type));
    }

    public bool CanUseWeaponBySpecialConditions(int slotIndex) =>
        _weaponManager?[slotIndex] is { Type: not EntityType.None } weapon
        && ShellConfig.CanUseWeaponBySpecialConditions(this, weapon.Type);

    /// <summary>
    /// The comparison is strict: a cooldown that ends at tick 5000 frees the weapon at 5001.
    /// </summary>
    public bool CanUseWeaponByCooldown(int slotIndex) =>
        _weaponManager?[slotIndex] is { Type: not EntityType.None } weapon
        && weapon.CooldownEnd < AppGlobalVariables.ServerTick;

    /// <summary>
    /// Ammo of -1 means no limit. Otherwise a full shot has to be there: with 3 rounds per shot, 2
    /// left are refused and 3 are enough.
    /// </summary>
    public bool CanUseWeaponByRoundsPerShot(int slotIndex) =>
        _weaponManager?[slotIndex] is { Type: not EntityType.None } weapon
        && (weapon.Ammo == -1 || weapon.Ammo >= weapon.RoundsPerShot);

    public bool CanUseWeaponByEnergy(int slotIndex)
    {
        if (_weaponManager?[slotIndex] is not { Type: not EntityType.None } weapon)
            return false;
        // Energy is checked only for the player's own ship, just as BookWeaponUse charges only
        // that one.
        return !IsCurrent || EnegryIsUnlim || _energy >= weapon.EnergyCost;
    }

    public virtual void OnWeaponUsed(int weaponId, bool subtractEnergy, bool subtractAmmo, bool startCooldown)
    {
        // Comes before the lookup so that the preparation ends even when the ship has no such
        // weapon.
        _view.StopPreparingToShoot();
        if (_weaponManager?.TryGetWeapon(weaponId) is not { } weapon)
            return;
        BookWeaponUse(weapon, subtractEnergy, subtractAmmo, startCooldown);
    }

    public void OnWeaponUsed(EntityType shellType)
    {
        if (_weaponManager?.GetWeapon(shellType) is { } weapon)
            OnWeaponUsed(weapon.Id, true, true, true);
    }

    /// <summary>The shell-type form that books chosen costs, used where a shell's costs are split.</summary>
    internal void OnWeaponUsed(EntityType shellType, bool subtractEnergy, bool subtractAmmo, bool startCooldown)
    {
        if (_weaponManager?.GetWeapon(shellType) is { } weapon)
            OnWeaponUsed(weapon.Id, subtractEnergy, subtractAmmo, startCooldown);
    }

    void BookWeaponUse(Weapon weapon, bool subtractEnergy, bool subtractAmmo, bool startCooldown)
    {
        if (subtractEnergy && !EnegryIsUnlim && IsCurrent)
            Energy = _energy - weapon.EnergyCost;
        if (startCooldown)
            StartCooldown(weapon.SlotIndex, AppGlobalVariables.ServerTick);
        if (subtractAmmo && weapon.Ammo != -1)
            weapon.SubtractAmmo(weapon.RoundsPerShot);
        _view.HideGun();
        // Using a weapon outside the basic sector ends the ship's invisibility, whichever costs
        // are booked.
        if (ShellConfig.GetShellSector(weapon.Type) != WeaponSector.Basic && InvisibilityEffect is not null)
            RemoveEffect(EffectType.Invisibility);
    }

    public void StartCooldown(int slotIndex, long serverTime)
    {
        // A slot that holds nothing has no cooldown to start.
        if (WeaponManager[slotIndex] is var weapon && weapon != Weapon.Empty)
            weapon.StartCooldown(serverTime);
        // The controls are told for the player's ship even when the slot is empty.
        if (IsCurrent)
            ShipControllingGUI.Instance.OrNull()?.OnShootPressedSuccess(slotIndex);
    }

    /// <summary>
    /// Books the energy alone and marks the teleport as running. Ammo and cooldown wait for part 2,
    /// so that over both calls each cost is taken once.
    /// </summary>
    public void OnPortalWeaponUsedPart1(int weaponId)
    {
        _view.StopPreparingToShoot();
        if (_weaponManager?.TryGetWeapon(weaponId) is { } weapon)
            BookWeaponUse(weapon, true, false, false);
        TeleportUsingInProgress = true;
    }

    public void OnTeleportWeaponUsedPart2()
    {
        // Energy is left out because part 1 has charged it. The weapon is found by its type here,
        // and the flag is cleared even if the ship no longer has one.
        OnWeaponUsed(EntityType.ShipPortalShell, false, true, true);
        TeleportUsingInProgress = false;
    }

    public void SubtractAmmo(EntityType shellType) => SubtractAmmo(shellType, -1);

    public void SubtractAmmo(EntityType shellType, int count)
    {
        // A count of -1 stands for one full shot; other counts are taken as they are.
        if (_weaponManager?.GetWeapon(shellType) is { } weapon)
            weapon.SubtractAmmo(count == -1 ? weapon.RoundsPerShot : count);
    }
}
