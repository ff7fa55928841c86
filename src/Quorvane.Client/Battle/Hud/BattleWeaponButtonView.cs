/*
 * Drives one weapon button by polling: Show binds a weapon and a slot index, and from then on
 * FrameTick compares the weapon with the current ship in each frame and switches child objects on
 * or off to match. The Show...Alert methods only set a short timer, which the next run of
 * UpdateAlerts turns into something visible. With no weapon bound the tick does nothing. Selection
 * is not polled, so UpdateSelected has to be called when the selected slot changes.
 */
using System.Globalization;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;
using Quorvane.Client.Quests;

namespace Quorvane.Client.Battle;

/// <summary>
/// One weapon button of the ship's panel: the shell's icon and count, the cover that grows back while the weapon
/// cools, its marks when it can't be used, and the short alerts that answer a press.
/// </summary>
public class BattleWeaponButtonView : Behaviour
{
    const float AlertBlinkDuration = 0.1f;

    [Wired]
    internal SceneObject _weaponExistsParent = null!;

    [Wired]
    internal SpriteWidget _weaponIco = null!;

    [Wired(Optional = true)]
    internal SpriteWidget? _weaponBubble;

    [Wired(Optional = true)]
    internal SpriteWidget? _weaponBubble2;

    [Wired]
    internal LabelWidget _weaponsCount = null!;

    [Wired]
    internal SceneObject _weaponsCountParent = null!;

    [Wired]
    internal SceneObject _selectionParent = null!;

    [Wired]
    internal SceneObject _cooldownParent = null!;

    [Wired]
    internal Transform _cooldownScalableParent = null!;

    [Wired]
    internal SceneObject _otherRestrictions = null!;

    /// <summary>The word that says why a shield's charge is locked: the shield is full, as it is at every start.</summary>
    [Wired]
    internal SceneObject _shieldFullWord = null!;

    [Wired]
    internal SceneObject _cooldownAlertParent = null!;

    [Wired]
    internal SceneObject _otherRestrictionsAlert = null!;

    [Wired]
    internal SceneObject _shotSuccessAlert = null!;

    [Wired(Optional = true)]
    internal Transform? _rotatableParent;

    /// <summary>
    /// Belongs to the button only while the bound weapon is of type Move, so CreateHook keeps it
    /// out of _colliders and ContainsCollider tests it separately.
    /// </summary>
    [Wired(Optional = true)]
    internal Collider? _moveCollider;
    internal List<Collider> _colliders = [];

    [Wired(Optional = true)]
    internal TutorialShowableControl? _showable;

    [Wired(Optional = true)]
    internal TutorialShowableControl? _blinkerShowable;

    DraggableInterface? _draggableInterface;
    internal Weapon? _weapon;
    int _slotInd;
    float _cooldownAlertRemainingTime;
    float _otherRestrictionsAlertRemainingTime;
    float _shotSuccessAlertRemainingTime;

    // The count is written out only when it changes, not in every frame.
    int _shownAmmo = int.MinValue;

    public DraggableInterface? DraggableInterface => _draggableInterface;

    /// <summary>
    /// The call that uses up the time still shows the alert and the next one hides it, so even a
    /// very long frame gives one visible frame. From 0.1 with frames of 0.04 the calls return 0.06,
    /// 0.02 and -0.02 with the alert on, and the fourth turns it off.
    /// </summary>
    public static float UpdateAlert(SceneObject alert, float remainingTime)
    {
        if (remainingTime > 0)
        {
            alert.SetActive(true);
            return remainingTime - Clock.Delta;
        }
        alert.SetActive(false);
        return remainingTime;
    }

    public void Show(Weapon? weapon, int slotInd)
    {
        (_weapon, _slotInd) = (weapon, slotInd);
        // Slots stand 30 degrees apart from -15, so slot 3 gets -105. Slot 11 would come to -345
        // but takes -225, the angle of slot 7.
        _rotatableParent?.LocalEuler = new Vector3(0, 0, slotInd == 11 ? -225 : slotInd * -30 - 15);
        if (weapon != null)
        {
            _weaponExistsParent.SetActive(true);
            _weaponIco.SpriteName = AtlasManager.GetShellIcon(weapon.Type);
            UpdateSelected();
            UpdateCooldown();
            _moveCollider?.SceneObject.SetActive(weapon.Type == EntityType.Move);
        }
        else
            _weaponExistsParent.SetActive(false);
        var bubble = AtlasManager.GetWeaponBubblePicName(slotInd);
        _weaponBubble?.SpriteName = bubble;
        _weaponBubble2?.SpriteName = bubble;
        var name = weapon == null ? null : Entity.EntityTypeToName(weapon.Type);
        // An armed slot is named by its weapon's type, an empty one by its index, as in
        // WEAPON_SLOT_NONE_3, which keeps the names of empty slots distinct.
        _showable?.SetShowableName(name == null ? "WEAPON_SLOT_NONE_" + slotInd : "WEAPON_SLOT_" + name);
        _blinkerShowable?.SetShowableName(name == null ? "BLINKER_SLOT_NONE_" + slotInd : "BLINKER_SLOT_" + name);
        TutorialControl.SetTutorialControlName(Entity.EntityTypeToName(weapon?.Type ?? EntityType.None), Transform);
    }

    public void UpdateSelected() => _selectionParent.SetActive(_slotInd == ShipControllingGUI.SelectedSlotIndex);

    public void UpdateCooldown()
    {
        if (_weapon == null || !BattleClient.Awaken)
            return;
        var left = _weapon.CooldownEnd - AppGlobalVariables.ServerTick;
        // A cooldown of 0 counts as ready.
        var progress = _weapon.Cooldown <= 0 ? 1 : Maths.Clamp01(1 - (float)left / _weapon.Cooldown);
        // With a cooldown of 40 and 10 ticks left the scale is 0.75; the clamp holds it at 1 once
        // left turns negative.
        _cooldownScalableParent.LocalScale = new Vector3(progress, progress, 1);
        // Strictly below zero: in the tick where left is 0 the scale is already 1, but the bubbles
        // stay hidden.
        var ready = left < 0;
        _weaponBubble?.SceneObject.SetActive(ready);
        _weaponBubble2?.SceneObject.SetActive(ready);
        var ship = BattleInstance.CurrentShip;
        // The same cover also marks a cooled weapon that the ship lacks the energy for, and it
        // stays up while there is no ship.
        _cooldownParent.SetActive(!ready || ship == null || !ship.CanUseWeaponByEnergy(_slotInd));
    }

    public void UpdateCount()
    {
        if (_weapon == null)
            return;
        switch (_weapon.Ammo)
        {
            case -1:
                _weaponsCountParent.SetActive(false);
                break;
            // A spent weapon hides the button's content instead of showing 0; in this class only
            // Show switches it on again.
            case 0:
                _weaponExistsParent.SetActive(false);
                break;
            default:
                _weaponsCountParent.SetActive(true);
                if (_shownAmmo != _weapon.Ammo)
                    _weaponsCount.Text = (_shownAmmo = _weapon.Ammo).ToString(CultureInfo.InvariantCulture);
                break;
        }
    }

    public void UpdateAlerts()
    {
        // Without a ship the timers stand still too, so an alert keeps its state until there is
        // one.
        if (BattleInstance.CurrentShip is not { } ship)
            return;
        _cooldownAlertRemainingTime = UpdateAlert(_cooldownAlertParent, _cooldownAlertRemainingTime);
        _otherRestrictionsAlertRemainingTime = UpdateAlert(
            _otherRestrictionsAlert,
            _otherRestrictionsAlertRemainingTime
        );
        _shotSuccessAlertRemainingTime = UpdateAlert(_shotSuccessAlert, _shotSuccessAlertRemainingTime);
        var restricted = !(
            ship.CanUseWeaponBySpecialConditions(_slotInd) && ship.CanUseWeaponByRoundsPerShot(_slotInd)
        );
        _otherRestrictions.SetActive(restricted);
        // The word only explains a restriction found above. IsFullShield asks for a maximum above
        // zero, or a ship with 0 of 0 shield points would count as full.
        _shieldFullWord.SetActive(restricted && IsFullShield(ship));
    }

    /// <summary>Whether the slot's weapon is the shield's charge, held back only because the shield is whole.</summary>
    bool IsFullShield(ShipBase ship) =>
        _weapon?.Type == EntityType.Shield
        && ship.MaxShieldHP > 0
        && ship.CurrShieldHP >= ship.MaxShieldHP
        && !ship.IsRetreating;

    /// <summary>
    /// The time is set, not added, so repeated presses restart the alert rather than lengthen it.
    /// </summary>
    public void ShowNotFinishedCooldownAlert() => _cooldownAlertRemainingTime = AlertBlinkDuration;

    public void ShowOtherRestrictionsAlert() => _otherRestrictionsAlertRemainingTime = AlertBlinkDuration;

    public void ShowShotSuccessAlert() => _shotSuccessAlertRemainingTime = AlertBlinkDuration;

    public bool ContainsCollider(Collider? collider) =>
        collider != null
        && (_colliders.Contains(collider) || (_weapon?.Type == EntityType.Move && collider == _moveCollider));

    /// <summary>A click on the desktop fires; this client always plays as on a phone, where the press does it.</summary>
    public void OnClick()
    {
        if (!AppGlobalVariables.IsMobile && ShipControllingGUI.InstanceWithWeaponSlots is { } panel)
            panel.OnSlotClick(_slotInd);
    }

    protected override void CreateHook()
    {
        _draggableInterface = SceneObject.Get<DraggableInterface>();
        // A list filled beforehand is kept. Inactive children are searched too, since parts of the
        // button may be hidden at this moment and the search is not repeated later.
        if (_colliders.Count == 0)
            _colliders =
            [
                .. SceneObject.GetAllInChildren<Collider>(includeInactive: true).Where(own => own != _moveCollider),
            ];
    }

    protected override void FrameTick()
    {
        if (_weapon == null)
            return;
        UpdateAlerts();
        UpdateCount();
        UpdateCooldown();
    }
}
