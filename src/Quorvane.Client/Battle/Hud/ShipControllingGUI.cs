using System.Globalization;

namespace Quorvane.Client.Battle;

/// <summary>
/// The control panel of the player's own ship: its weapons by slot, the aim kept for each kind of trajectory, the
/// energy of the ship and the short alerts that answer a shot.
/// </summary>
public class ShipControllingGUI : Behaviour
{
    const float AlertDuration = 0.1f;
    const int SlotCount = 12;

    static readonly Dictionary<ShellConfig.ShootTrajectorySettingsType, int> SelectedAngles = [];
    static readonly Dictionary<ShellConfig.ShootTrajectorySettingsType, int> SelectedPowers = [];

    [Wired(Optional = true)]
    internal LabelWidget? _energyLabel;

    [Wired(Optional = true)]
    internal SpriteWidget? _energyBar;

    [Wired(Optional = true)]
    internal SceneObject? _hotkeys;

    ShipBase? _ship;
    float _energyAlertRemainingTime;

    /// <summary>The panel in use, none outside a battle.</summary>
    public static ShipControllingGUI? Instance { get; private set; }

    public static int SelectedSlotIndex { get; private set; }

    public static bool IsTargeting => false;

    public static Weapon? SelectedWeapon => GetSelectedWeapon(SelectedSlotIndex);

    public static int SelectedAngle => GetSelectedAngle(SelectedSlotIndex);

    public static int SelectedPower => GetSelectedPower(SelectedSlotIndex);

    public static Weapon? GetSelectedWeapon(int slot) =>
        BattleInstance.CurrentShip is { HasWeaponManager: true } ship ? ship.WeaponManager[slot] : null;

    public static ShellConfig.ShootTrajectorySettingsType GetSelectedWeaponType(int slot) =>
        GetSelectedWeapon(slot) is { } weapon && weapon.Type != EntityType.None
            ? ShellConfig.GetTrajectorySettingsType(weapon.Type)
            : ShellConfig.ShootTrajectorySettingsType.None;

    public static int GetSelectedAngle(int slot) => SelectedAngles.GetValueOrDefault(GetSelectedWeaponType(slot), 45);

    public static void SetSelectedAngle(int slot, int angle) => SelectedAngles[GetSelectedWeaponType(slot)] = angle;

    public static int GetSelectedPower(int slot) => SelectedPowers.GetValueOrDefault(GetSelectedWeaponType(slot), 60);

    public static void SetSelectedPower(int slot, int power) => SelectedPowers[GetSelectedWeaponType(slot)] = power;

    public static void SetSelectedSlot(int slot) => SelectedSlotIndex = Math.Clamp(slot, 0, SlotCount - 1);

    public static void OnShootPressed(int slot, int angle, int power)
    {
        if (BattleInstance.CurrentShip is not { IsDestroyed: false } ship)
            return;
        if (!ship.CanUseWeaponByEnergy(slot))
            OnShootPressedFailByEnergy(slot);
        else if (!ship.CanUseWeaponByCooldown(slot))
            OnShootPressedFailByCooldown(slot);
        else if (!ship.CanUseWeapon(slot) || !ship.Shoot(slot, angle, power))
            OnShootPressedFailByOtherRestrictions(slot);
    }

    public void OnShootPressedSuccess(int slot) => NotYet.Call("the weapon button's alert of a shot sent");

    public static void OnShootPressedFailByOtherRestrictions(int slot) =>
        NotYet.Call("the weapon button's alert of a forbidden shot");

    public static void OnShootPressedFailByCooldown(int slot) => NotYet.Call("the weapon button's cooldown alert");

    public static void OnShootPressedFailByEnergy(int slot)
    {
        if (Instance != null)
            Instance._energyAlertRemainingTime = AlertDuration;
    }

    public void SetShip(ShipBase? ship) => _ship = ship;

    public void ToggleHotkeysShown()
    {
        GraphicsSettingBehaviour.HotkeysShown = !GraphicsSettingBehaviour.HotkeysShown;
        _hotkeys?.SetActive(GraphicsSettingBehaviour.HotkeysShown && !BattleRepeatController.ReplayIsPlaying);
    }

    protected override void EnableHook() => Instance = this;

    protected override void DisableHook()
    {
        if (Instance == this)
            Instance = null;
    }

    protected override void FrameTick()
    {
        if (_ship == null)
            return;
        _energyAlertRemainingTime = MathF.Max(0, _energyAlertRemainingTime - Clock.Delta);
        var energy = (int)_ship.Energy;
        _energyLabel?.Text = energy.ToString(CultureInfo.InvariantCulture);
        _energyLabel?.Color = _energyAlertRemainingTime > 0 ? AppGlobalConstants.WarningLabelRedColor : Color.White;
        _energyBar?.FillAmount = _ship.MaxEnergy > 0 ? _ship.Energy / _ship.MaxEnergy : 0;
    }
}
