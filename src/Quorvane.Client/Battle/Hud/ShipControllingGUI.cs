/*
 * Turns the mouse and the hotkeys into picking, aiming and firing the weapons of the player's
 * ship. CreateHook makes the buttons, SetShip fills them from the ship's weapons, and then
 * FrameTick runs HandlePointer before ShowAiming, so that the arrow shows the aim of the same
 * frame. Aims lie in session dictionaries and the picked slot in a session value, which the static
 * members read for other classes. Every shot started here goes through OnShootPressed, which
 * checks it and calls the ship. While the layout is edited, pointer handling and the aim's display
 * rest.
 */
using System.Globalization;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;
using Quorvane.Client.Scenery;

namespace Quorvane.Client.Battle;

/// <summary>
/// The control panel of the player's own ship: the weapon buttons, aiming by dragging from the ship with the arrow,
/// angle and power shown, hotkeys, the energy bar and its alert, and the editing of the buttons' layout.
/// </summary>
public class ShipControllingGUI : ShipGUI
{
    const int MaxPower = 100;
    /// <summary>
    /// In seconds: an aimed weapon's press that ends within this time fires with the stored aim
    /// even when the pointer is over the interface.
    /// </summary>
    const float PressDragTreshold = 0.3f;
    /// <summary>
    /// The stem of the stored layout's keys: button 3 is given "ShellPos3", and the mark that a
    /// layout exists has the player's name before it.
    /// </summary>
    const string Key = "ShellPos";
    /// <summary>
    /// Slots run from 0 to 11. The last button shows only when its weapon has ammunition as the
    /// ship is set.
    /// </summary>
    const int ButtonCount = 12;
    const float EditPush = 50;

    /// <summary>
    /// How near his ship's middle, in the interface's units of a screen 720 high, a press counts as one on the ship
    /// when the ship shows smaller than that: a fingertip's reach.
    /// </summary>
    const float ShipPressReach = 36;

    /// <summary>About the reach of a ship's hull round its middle, in the field's units.</summary>
    const float ShipHullReach = 40;

    /// <summary>The room between the pointer and the aim's readout, in the interface's units of a screen 720 high.</summary>
    const float ReadoutGap = 10;
    const float InterfaceHeight = 720;

    /// <summary>
    /// Angle and power are kept by kind of trajectory, not by slot, so two ballistic weapons share
    /// one aim, and changing between them keeps it.
    /// </summary>
    static readonly SessionLocal<Dictionary<ShellConfig.ShootTrajectorySettingsType, int>> SelectedAngleByWeaponType =
        new(() => NewAim());
    static readonly SessionLocal<Dictionary<ShellConfig.ShootTrajectorySettingsType, int>> SelectedPowerByWeaponType =
        new(() => NewAim());

    [Wired(Optional = true)]
    internal SceneObject? _controllingParent;

    [Wired(Optional = true)]
    internal Transform? _weaponSlotsParent;

    [Wired(Optional = true)]
    internal BattleWeaponButtonView? _slotTemplate;
    /// <summary>
    /// The places of the default row in each button's local frame, by slot. A button beyond the end
    /// of this list is left where it stands.
    /// </summary>
    internal List<Vector3> _weaponSlotsPositions = [];

    [Wired(Optional = true)]
    internal HotkeysBattleView? _hotkeys;

    [Wired(Optional = true)]
    internal SpriteWidget? _energy;

    [Wired(Optional = true)]
    internal LabelWidget? _energyValue;

    [Wired(Optional = true)]
    internal SceneObject? _notEnoughEnergy;
    internal Material? _greenLine;
    internal Material? _redLine;

    [Wired(Optional = true)]
    internal Transform? _draggingViewParent;

    [Wired(Optional = true)]
    internal LabelWidget? _dragAngle;
    internal List<SpriteWidget> _powerSprites = [];

    [Wired(Optional = true)]
    internal LineStrip? _dragArrow;

    [Wired(Optional = true)]
    internal Transform? cursorScreenPos;

    [Wired(Optional = true)]
    internal Transform? shipScreenPos;
    /// <summary>
    /// The pull's range on the screen: at MinDrag or less the power is at its least, at MaxDrag or
    /// more it is full. The move has a range of its own in field units.
    /// </summary>
    public int MaxDrag = 500;
    public int MinDrag = 150;
    internal int _minPower = 30;

    [Wired(Optional = true)]
    internal SceneObject? _draggingShellsEnabledParent;

    /// <summary>
    /// Filled once in CreateHook, where the position in the list is the slot number. Hidden buttons
    /// stay in it, so loops that want visible ones use ShownButtonCount.
    /// </summary>
    internal readonly List<BattleWeaponButtonView> _shownSlots = [];
    float _energyAlertRemainingTime;
    /// <summary>
    /// Set when a hotkey picks an aimed weapon. The aim then follows the pointer with no button
    /// held, until a click is released or the secondary button cancels.
    /// </summary>
    bool _targetingWithHotKeys;
    /// <summary>
    /// Whether the main button was down in the previous frame; comparing it with the current state
    /// tells a press, a hold and a release apart.
    /// </summary>
    bool _prevPressed;
    /// <summary>
    /// Whether the press under way picked another slot. OnSlotPressEnd uses it so that a press that
    /// only chose an aimed weapon does not also fire it.
    /// </summary>
    bool _currPressChangedSelectedSlot;
    bool _pressStartedOnControl;
    bool _isTargeting;
    float _pressStartTime;
    /// <summary>
    /// The aiming view's first rotation. ShowAiming keeps its X and Y and replaces only Z with the
    /// aim's angle.
    /// </summary>
    Vector3 startDraggingAngles;
    bool _draggingShellsEnabled;

    /// <summary>The panel in use, none outside a battle.</summary>
    public static ShipControllingGUI? Instance => InstanceWithWeaponSlots;

    /// <summary>The panel that carries the weapon buttons, or none.</summary>
    public static ShipControllingGUI? InstanceWithWeaponSlots
    {
        get => InSession<ShipControllingGUI?>.Value;
        private set => InSession<ShipControllingGUI?>.Value = value;
    }

    /// <summary>
    /// -1 while no weapon is picked. That value goes unchecked into the WeaponManager indexer
    /// through SelectedWeapon, so the indexer has to accept it.
    /// </summary>
    static readonly SessionLocal<int> SelectedSlotIndexHeld = new();
    public static int SelectedSlotIndex
    {
        get => SelectedSlotIndexHeld.Value;
        private set => SelectedSlotIndexHeld.Value = value;
    }

    /// <summary>The aimed weapon of the last shot, which a drag from the ship takes up again; -1 before any.</summary>
    static readonly SessionLocal<int> _lastFiredSlot = new(() => -1);

    /// <summary>Whether the player has arranged the buttons, asked for each player anew.</summary>
    public static string SavedPositionsExistIndicator => PlayerModel.CurrPlayerName + "_" + Key + "0X";

    public static bool IsTargeting => InstanceWithWeaponSlots is { _isTargeting: true };

    public static Weapon? SelectedWeapon => GetSelectedWeapon(SelectedSlotIndex);

    public static EntityType SelectedWeaponType => SelectedWeapon?.Type ?? EntityType.None;

    public static int SelectedAngle => GetSelectedAngle(SelectedSlotIndex);

    public static int SelectedPower => GetSelectedPower(SelectedSlotIndex);

    public bool CursorOverInterfaces { get; private set; }

    /// <summary>
    /// Switches layout editing for the panel and every button together. While it is on, FrameTick
    /// skips HandlePointer, so dragging a button cannot aim or fire.
    /// </summary>
    public bool DraggingShellsEnabled
    {
        get => _draggingShellsEnabled;
        set
        {
            _draggingShellsEnabled = value;
            _draggingShellsEnabledParent?.SetActive(value);
            foreach (var button in _shownSlots)
                button.DraggableInterface?.DraggingEnabled = value;
        }
    }

    public static Weapon? GetSelectedWeapon(int slot) =>
        BattleInstance.CurrentShip is { HasWeaponManager: true } ship ? ship.WeaponManager[slot] : null;

    public static ShellConfig.ShootTrajectorySettingsType GetSelectedWeaponType(int slot) =>
        GetSelectedWeapon(slot) is { } weapon && weapon.Type != EntityType.None
            ? ShellConfig.GetTrajectorySettingsType(weapon.Type)
            : ShellConfig.ShootTrajectorySettingsType.None;

    /// <summary>
    /// An empty slot or a missing ship maps to the kind None, which has an entry of its own, so
    /// this gives a number instead of failing.
    /// </summary>
    public static int GetSelectedAngle(int slot) =>
        SelectedAngleByWeaponType.Value.GetValueOrDefault(GetSelectedWeaponType(slot));

    public static void SetSelectedAngle(int slot, int angle) =>
        SelectedAngleByWeaponType.Value[GetSelectedWeaponType(slot)] = angle;

    public static int GetSelectedPower(int slot) =>
        SelectedPowerByWeaponType.Value.GetValueOrDefault(GetSelectedWeaponType(slot));

    public static void SetSelectedPower(int slot, int power) =>
        SelectedPowerByWeaponType.Value[GetSelectedWeaponType(slot)] = power;

    /// <summary>
    /// Stores the slot unchecked and has each button redraw its mark; -1 clears the choice.
    /// </summary>
    public static void SetSelectedSlot(int slot)
    {
        SelectedSlotIndex = slot;
        InstanceWithWeaponSlots?._shownSlots.ForEach(button => button.UpdateSelected());
    }

    /// <summary>
    /// Tries to fire a slot and shows why it cannot. The checks do not stop at the first failure,
    /// so a weapon that is short of energy and still cooling down raises both alerts. The ship is
    /// asked to shoot only when all three pass.
    /// </summary>
    public static void OnShootPressed(int slot, int angle, int power)
    {
        if (BattleInstance.CurrentShip is not { } ship)
            return;
        var ok = true;
        if (!ship.CanUseWeaponBySpecialConditions(slot))
        {
            OnShootPressedFailByOtherRestrictions(slot);
            ok = false;
        }
        if (!ship.CanUseWeaponByEnergy(slot))
        {
            OnShootPressedFailByEnergy(slot);
            ok = false;
        }
        if (!ship.CanUseWeaponByCooldown(slot))
        {
            OnShootPressedFailByCooldown(slot);
            return;
        }
        if (!ok)
            return;
        ship.Shoot(slot, angle, power);
        // Only aimed weapons other than the move are remembered, so a later drag from the ship
        // does not take up a shield or a move.
        if (SlotIsDraggable(slot) && SelectedWeaponTypeOf(slot) != EntityType.Move)
            _lastFiredSlot.Value = slot;
    }

    public void OnShootPressedSuccess(int slot) => ButtonOf(slot)?.ShowShotSuccessAlert();

    public static void OnShootPressedFailByOtherRestrictions(int slot) =>
        InstanceWithWeaponSlots?.ButtonOf(slot)?.ShowOtherRestrictionsAlert();

    public static void OnShootPressedFailByCooldown(int slot) =>
        InstanceWithWeaponSlots?.ButtonOf(slot)?.ShowNotFinishedCooldownAlert();

    public static void OnShootPressedFailByEnergy(int slot)
    {
        // Each failed try starts the 0.1 again, and FrameTick counts it down through UpdateAlert.
        // Slots past the visible buttons raise no alert.
        if (InstanceWithWeaponSlots is { } panel && slot < panel.ShownButtonCount)
            panel._energyAlertRemainingTime = 0.1f;
    }

    public static Transform? GetTutorialButton(int slotInd) =>
        InstanceWithWeaponSlots is { } panel && slotInd >= 0 && slotInd < panel.ShownButtonCount
            ? panel._shownSlots[slotInd].Transform
            : null;

    /// <summary>
    /// Binds the panel to another ship; the same ship again is ignored, which keeps the current
    /// choice and aim. The buttons must exist already, so CreateHook has to have run.
    /// </summary>
    public override void SetShip(ShipBase? ship)
    {
        if (ship == Ship)
            return;
        if (_weaponSlotsParent != null && ship is { HasWeaponManager: true })
        {
            // Only the last slot is ever hidden, so the visible buttons always form an unbroken
            // run from 0. ButtonOf and GetSlotWithMouseOver rely on that when they compare a slot
            // with the count.
            var count = ship.WeaponManager[ButtonCount - 1].Ammo >= 1 ? ButtonCount : ButtonCount - 1;
            for (var index = 0; index < _shownSlots.Count; index++)
                _shownSlots[index].SceneObject.SetActive(index < count);
        }
        base.SetShip(ship);
        if (ship is { HasWeaponManager: true } && _slotTemplate != null)
        {
            for (var index = 0; index < _shownSlots.Count; index++)
            {
                var weapon = ship.WeaponManager[index];
                // An empty slot is passed as null, so the button has no weapon to show but keeps
                // its slot number.
                _shownSlots[index].Show(weapon.Type == EntityType.None ? null : weapon, index);
            }
        }
        // The old choice belonged to the former ship's weapons. With _prevPressed cleared too, a
        // mouse button still held counts as a new press in the next frame.
        SetSelectedSlot(-1);
        _prevPressed = false;
        InitHotkeys();
    }

    public void InitHotkeys()
    {
        if (_hotkeys == null)
            return;
        // The key hints need both the player's setting and a live battle; in a replay they stay
        // hidden whatever the setting says.
        _hotkeys.SceneObject.SetActive(
            GraphicsSettingBehaviour.HotkeysShown && !BattleRepeatController.ReplayIsPlaying
        );
        if (BattleInstance.CurrentShip is { HasWeaponManager: true } ship)
            _hotkeys.Init(ship.WeaponManager);
    }

    public void ToggleHotkeysShown()
    {
        GraphicsSettingBehaviour.HotkeysShown = !GraphicsSettingBehaviour.HotkeysShown;
        _hotkeys?.SceneObject.SetActive(
            GraphicsSettingBehaviour.HotkeysShown && !BattleRepeatController.ReplayIsPlaying
        );
        InitHotkeys();
    }

    /// <summary>
    /// Fires from a click on a button. An aimed weapon fires only if it is already the picked one,
    /// with the aim stored for its kind; an unaimed one fires at once.
    /// </summary>
    public void OnSlotClick(int slotInd)
    {
        if (SlotIsDraggable(slotInd) && slotInd != SelectedSlotIndex)
            return;
        OnShootPressed(slotInd, GetSelectedAngle(slotInd), GetSelectedPower(slotInd));
    }

    /// <summary>
    /// Relies on the order of ShootTrajectorySettingsType: kinds declared before None are aimed by
    /// dragging, None and later ones are not. A new kind must be placed with that in mind.
    /// </summary>
    public static bool SlotIsDraggable(int slot) =>
        GetSelectedWeapon(slot) is { } weapon
        && weapon.Type != EntityType.None
        && ShellConfig.GetTrajectorySettingsType(weapon.Type) < ShellConfig.ShootTrajectorySettingsType.None;

    /// <summary>
    /// An empty slot leaves the current choice as it is.
    /// </summary>
    public void OnSlotPressStarted(int slot)
    {
        if (GetSelectedWeapon(slot) is { } weapon && weapon.Type != EntityType.None)
            SetSelectedSlot(weapon.SlotIndex);
    }

    /// <summary>
    /// Ends a press on a slot and decides whether it fires. An unaimed weapon always tries, with
    /// angle and power 0. An aimed one fires if the press was shorter than PressDragTreshold or
    /// ended off the interface.
    /// </summary>
    public void OnSlotPressEnd(int slot, bool overInterfaces)
    {
        if (GetSelectedWeapon(slot) is not { } weapon || weapon.Type == EntityType.None)
            return;
        var aimed = SlotIsDraggable(slot);
        // A mouse press that has just picked this weapon and ends over the interface was a choice
        // only. It returns before the clearing below, so the weapon stays picked for the aim that
        // follows.
        if (aimed && _currPressChangedSelectedSlot && overInterfaces && !_targetingWithHotKeys)
            return;
        // Clearing the choice before the shot does not change its aim, because angle and power are
        // read by the slot passed in, not by the selected one.
        if (AppGlobalVariables.MobileUI || SettingsController.GetSetting(SettingsEnum.BattleResetWeaponAfterShot))
            SetSelectedSlot(-1);
        if (!aimed)
            OnShootPressed(weapon.SlotIndex, 0, 0);
        else if (Clock.Time < _pressStartTime + PressDragTreshold || !overInterfaces)
            OnShootPressed(slot, GetSelectedAngle(slot), GetSelectedPower(slot));
    }

    public int GetHotKeyIndPressed()
    {
        // If two hotkeys go down in the same frame, the lower slot wins.
        for (var slot = 0; slot < ButtonCount; slot++)
        {
            if (ShootingHotkeys.GetHotkeysBySlot(slot) is { } key && QuorvaneInput.GetKeyDown(key))
                return slot;
        }
        return -1;
    }

    public int GetSlotWithMouseOver(Collider? collider)
    {
        for (var index = 0; index < ShownButtonCount; index++)
        {
            if (_shownSlots[index].ContainsCollider(collider))
                return index;
        }
        return -1;
    }

    public bool ColliderIsWeaponGUI(Collider? collider) => GetSlotWithMouseOver(collider) != -1;

    /// <summary>
    /// Turns the pull from the ship to the pointer into whole degrees and a power, and stores both
    /// for the picked weapon's kind. Without a camera or a ship the last aim stays.
    /// </summary>
    public void CalculateCurrentAnglePower()
    {
        if (
            BattleCameraController.Instance?.BattleSceneCamera is not { } camera
            || BattleInstance.CurrentShip is not { } ship
        )
            return;
        var drag = (QuorvaneInput.mousePosition - camera.ToScreen(ship.Position)).XY;
        var (max, min) = (MaxDragInWorld(), MinDragInWorld());
        // The pull's share of the range between least and greatest. With the defaults, a pull
        // worth 325 screen units gives (325 - 150) / 350 = 0.5 and so a power of 0.5 * 70 + 30 =
        // 65. An empty range gives 0 instead of a division by zero.
        var share = max > min ? Maths.Clamp(CurrDragInWorld() - min, 0, max - min) / (max - min) : 0;
        var least = CalcMinPower();
        var power = (int)
            Math.Clamp(MathF.Round(share * (MaxPower - least) + least, MidpointRounding.ToEven), 0, MaxPower);
        SetSelectedPower(SelectedSlotIndex, power);
        // Atan2 gives -180 to 180, and negative angles are moved up by a full turn: a pull of (0,
        // -50) gives -90 and is stored as 270. The stored angle stays within 0 to 359.
        var angle = (int)MathF.Round(MathF.Atan2(drag.Y, drag.X) * 180 / 3.1415927f);
        if (angle < 0)
            angle += 360;
        SetSelectedAngle(SelectedSlotIndex, angle % 360);
    }

    /// <summary>
    /// Follows the ray through a screen point to the battle's plane. Without a camera it gives
    /// zero, so the distances built on it become 0 as well.
    /// </summary>
    public static Vector3 ScreenToWorldPoint(Vector3 screenPos) =>
        BattleCameraController.Instance?.BattleSceneCamera is { } camera
            ? BattleCameraController.Get0ZPoint(camera.RayThrough(screenPos))
            : Vector3.Zero;

    /// <summary>
    /// Measures along the screen's X axis only, so it holds for the whole screen as long as the
    /// camera looks at the field squarely.
    /// </summary>
    public static float ScreenToWorldDistance(float screenDist) =>
        MathF.Abs(ScreenToWorldPoint(Vector3.Zero).X - ScreenToWorldPoint(new Vector3(screenDist, 0, 0)).X);

    public static float WorldToGUIDistance(float worldDist) =>
        MathF.Abs(
            GuiPanelAutoPosition.TransformWorldPosToGUIPos(Vector3.Zero, 0).X
                - GuiPanelAutoPosition.TransformWorldPosToGUIPos(new Vector3(worldDist, 0, 0), 0).X
        );

    public static float CurrDragInWorld() =>
        BattleInstance.CurrentShip is { } ship
            ? Vector2.Distance(ship.Position.XY, ScreenToWorldPoint(QuorvaneInput.mousePosition).XY)
            : 0;

    public float MinDragInWorld() => SelectedWeaponType == EntityType.Move ? 0 : ScreenToWorldDistance(MinDrag);

    /// <summary>
    /// The move is limited by a distance on the field, so the same pull in the field gives the same
    /// power at every zoom. Other weapons are limited by a distance on the screen, whose worth in
    /// the field changes with the zoom.
    /// </summary>
    public float MaxDragInWorld() =>
        SelectedWeaponType == EntityType.Move ? CalcMaxMoveDist() : ScreenToWorldDistance(MaxDrag);

    /// <summary>
    /// The move's reach at full power in field units: with PowerMultiply 2 and Velocity 1 it is 2 *
    /// 0.1 * 1000 = 200. Without its configuration it is 0, and so is the move's power.
    /// </summary>
    public static float CalcMaxMoveDist() =>
        BattleConfig.Instance.GetWeaponBattleConfig(EntityType.Move) is { } move
            ? move.PowerMultiply * 0.1f * (move.Velocity * 1000)
            : 0;

    /// <summary>
    /// Constructions may be aimed down to power 0; other weapons start at _minPower however short
    /// the pull.
    /// </summary>
    public int CalcMinPower() =>
        ShellConfig.GetWeaponCategory(SelectedWeaponType) == WeaponCategory.CONSTRUCTIONS ? 0 : _minPower;

    public static Vector3 GetShipGUIPos() =>
        BattleInstance.CurrentShip is { } ship
            ? GuiPanelAutoPosition.TransformWorldPosToGUIPos(ship.Position, 0)
            : Vector3.Zero;

    public void OnDraggingShellsPressed()
    {
        // Leaving the editing mode needs no confirmation, only entering it does.
        if (DraggingShellsEnabled)
        {
            DraggingShellsEnabled = false;
            return;
        }
        ConfirmationPopup.Show(
            yes =>
            {
                if (yes)
                    DraggingShellsEnabled = true;
            },
            QuorvaneLocalization.getValue("ENABLE_EDIT_SHELLS_POS_MODE_CONFIRMATION")
        );
    }

    public void OnDraggingShellsConfirmed()
    {
        DraggingShellsEnabled = false;
        foreach (var button in _shownSlots)
            button.DraggableInterface?.SavePosition();
    }

    /// <summary>
    /// Goes back to the stored arrangement, or to the default row when none is stored.
    /// </summary>
    public void OnDraggingShellsCanceled() => InitPositions(false);

    public void OnDraggingShellsReset() => ResetPositions();

    /// <summary>
    /// Forgets the player's arrangement, every button's place and not only the first, which marks that one is stored,
    /// so that no button of the row comes back to an old place when the panel next loads them.
    /// </summary>
    public void ResetPositions()
    {
        Preferences.Delete(SavedPositionsExistIndicator);
        foreach (var drag in _shownSlots.Select(button => button.DraggableInterface).OfType<DraggableInterface>())
        {
            Preferences.Delete(drag.GetPrefsKey() + "X");
            Preferences.Delete(drag.GetPrefsKey() + "Y");
        }
        InitPositions(true);
    }

    /// <summary>
    /// Places the buttons from the stored arrangement or in the default row, and ends editing. The
    /// row is set before each DraggableInterface is initialised, which is told whether to use the
    /// default and under which key its place is stored.
    /// </summary>
    public void InitPositions(bool defaultOrSavedPositions)
    {
        DraggingShellsEnabled = false;
        // Without a stored arrangement the buttons stand in their row, so a cancelled edit leaves no button moved.
        var saved = !defaultOrSavedPositions && Preferences.Has(SavedPositionsExistIndicator);
        if (!saved)
            SetDefaultShellPositions();
        for (var index = 0; index < _shownSlots.Count; index++)
            _shownSlots[index].DraggableInterface?.Init(!saved, Key + index);
    }

    public void SetDefaultShellPositions()
    {
        for (var index = 0; index < _shownSlots.Count && index < _weaponSlotsPositions.Count; index++)
            _shownSlots[index].Transform.LocalPosition = _weaponSlotsPositions[index];
    }

    protected override void CreateHook()
    {
        if (_slotTemplate != null && _weaponSlotsParent != null)
        {
            // The template is only a pattern, so it is hidden and each copy is switched on by
            // itself.
            _slotTemplate.SceneObject.SetActive(false);
            for (var index = 0; index < ButtonCount; index++)
            {
                var button = _slotTemplate.SceneObject.Copy().Get<BattleWeaponButtonView>()!;
                button.SceneObject.Name = "Slot" + index.ToString("00", CultureInfo.InvariantCulture);
                button.Transform.SetParent(_weaponSlotsParent, keepWorldPose: false);
                button.SceneObject.SetActive(true);
                _shownSlots.Add(button);
            }
            SetDefaultShellPositions();
        }
        if (_draggingViewParent != null)
        {
            startDraggingAngles = _draggingViewParent.LocalEuler;
            // The arrow lies on the battle's plane, so it stands in the world rather than in the interface.
            _dragArrow ??= new SceneObject("Aiming arrow").Add<LineStrip>(line => line.Material = _greenLine);
            _dragArrow.SceneObject.SetActive(false);
        }
        (SelectedAngleByWeaponType.Value, SelectedPowerByWeaponType.Value) = (NewAim(), NewAim());
        // Aims and the last fired slot live in the session rather than in the panel, so a new
        // panel clears them; otherwise an earlier battle's aim would carry over.
        _lastFiredSlot.Value = -1;
        // Comes after the buttons are made, since it walks _shownSlots.
        InitPositions(false);
    }

    /// <summary>
    /// An arrow made in CreateHook is a scene object of its own outside this panel, so it would
    /// outlive the panel unless destroyed here.
    /// </summary>
    protected override void DestroyHook() => _dragArrow?.SceneObject.OrNull()?.Destroy();

    protected override void EnableHook()
    {
        // Only a panel with a button template registers itself. One without it can still show the
        // aim, which ShowAiming reads from the registered panel.
        if (_slotTemplate != null)
            InstanceWithWeaponSlots = this;
    }

    protected override void DisableHook()
    {
        base.DisableHook();
        // Closing the panel in the middle of editing counts as cancelling, so unsaved places are
        // dropped.
        if (DraggingShellsEnabled)
            InitPositions(false);
        if (InstanceWithWeaponSlots == this)
            InstanceWithWeaponSlots = null;
    }

    protected override void FrameTick()
    {
        base.FrameTick();
        if (Ship is not { } ship)
            return;
        if (_controllingParent != null && !DraggingShellsEnabled)
        {
            // The two flags are equal exactly when the controls are in the wrong state, so
            // SetActive is called only on a change.
            if (_controllingParent.IsActive == ship.IsRetreating)
                _controllingParent.SetActive(!ship.IsRetreating);
            if (InstanceWithWeaponSlots == this && _notEnoughEnergy != null)
                _energyAlertRemainingTime = BattleWeaponButtonView.UpdateAlert(
                    _notEnoughEnergy,
                    _energyAlertRemainingTime
                );
            if (InstanceWithWeaponSlots == this && BattleInstance.CurrentShip != null)
                HandlePointer();
            _energy?.FillAmount = ship.MaxEnergy > 0 ? ship.Energy / ship.MaxEnergy : 0;
            _energyValue?.Text = string.Format(
                CultureInfo.InvariantCulture,
                "{0}/{1}",
                (int)ship.Energy,
                (int)ship.MaxEnergy
            );
        }
        ShowAiming();
        // Repeated outside the block above, so the bar also follows the energy during layout
        // editing and on a panel without _controllingParent.
        _energy?.FillAmount = ship.MaxEnergy > 0 ? ship.Energy / ship.MaxEnergy : 0;
        ColourArrow(ship);
        KeepButtonsApart();
    }

    int ShownButtonCount => _shownSlots.Count(button => button.SceneObject.IsActive);

    internal BattleWeaponButtonView? ButtonOf(int slot) =>
        slot >= 0 && slot < ShownButtonCount ? _shownSlots[slot] : null;

    /// <summary>
    /// Reads the pointer and hotkeys once a frame and goes through one of three stages: a press
    /// begins and picks a weapon, a hold updates the aim, or a release or cancel ends it. The first
    /// two return early, so aiming starts in the frame after the press. _prevPressed has to be set
    /// on every way out, or the next frame would mistake a hold for a press.
    /// </summary>
    void HandlePointer()
    {
        var down = QuorvaneInput.GetMouseButton(0);
        var secondary = QuorvaneInput.GetMouseButton(1);
        var collider = InertialCameraManager.GetColliderUnderCursor();
        // A popup closed in this loop still counts as interface, so the click that closed it does
        // not reach the field behind it.
        CursorOverInterfaces = collider != null || PopUpController.PopupsClosedInCurrLoop;
        // While the move is picked, the weapon buttons do not block the pointer, so its pull can
        // run across them.
        if (SelectedWeaponType == EntityType.Move && ColliderIsWeaponGUI(collider))
            CursorOverInterfaces = false;
        _isTargeting = false;
        var hotkey = GetHotKeyIndPressed();
        // The hotkey of an unaimed weapon fires at once, without an aiming stage.
        if (hotkey != -1 && !SlotIsDraggable(hotkey))
            OnSlotPressEnd(hotkey, CursorOverInterfaces);

        if ((hotkey != -1 && SlotIsDraggable(hotkey)) || (down && !_prevPressed))
        {
            var before = SelectedSlotIndex;
            _pressStartTime = Clock.Time;
            if (hotkey != -1 && SlotIsDraggable(hotkey))
            {
                OnSlotPressStarted(hotkey);
                _targetingWithHotKeys = true;
                _pressStartedOnControl = false;
            }
            else
            {
                var slot = GetSlotWithMouseOver(collider);
                // A press on any other control of the interface is that control's, never a shot's.
                _pressStartedOnControl = slot == -1 && CursorOverInterfaces;
                if (slot != -1)
                {
                    OnSlotPressStarted(slot);
                    // An unaimed weapon fires when its button goes down, not when it is released.
                    if (!SlotIsDraggable(slot))
                        OnSlotPressEnd(slot, CursorOverInterfaces);
                }
                else if (!SlotIsDraggable(SelectedSlotIndex) && !CursorOverInterfaces && PressIsOnOwnShip())
                {
                    // The shield or another unaimed weapon stays picked after its press; a drag from the ship aims.
                    SetSelectedSlot(-1);
                    OnSlotPressStarted(ShipDragSlot());
                }
            }
            _currPressChangedSelectedSlot = SelectedSlotIndex != before;
            _prevPressed = down;
            return;
        }
        if (((down && _prevPressed) || (!down && !_prevPressed && _targetingWithHotKeys)) && !secondary)
        {
            // With nothing picked there is nothing to aim, but the held button is still recorded,
            // so that it does not look like a new press.
            if (SelectedSlotIndex == -1)
            {
                _prevPressed = down;
                return;
            }
            _isTargeting = true;
            _prevPressed = down;
            // Over the interface the aim keeps its last value instead of following the pointer
            // onto a button.
            if (!CursorOverInterfaces)
                CalculateCurrentAnglePower();
            return;
        }
        // Three ways to end an aim: the mouse is released off the interface, the click of a hotkey
        // aim is released, or the secondary button is pressed. The last one enters here only to
        // reset the state, as no shot follows it.
        var fire =
            (!_targetingWithHotKeys && !down && _prevPressed && !CursorOverInterfaces)
            || (_targetingWithHotKeys && !down)
            || secondary;
        if (fire)
        {
            // In a hotkey aim, a click that began on some other control is not taken as the shot,
            // though it does end the aim.
            if (!secondary && !(_pressStartedOnControl && _prevPressed))
                OnSlotPressEnd(SelectedSlotIndex, CursorOverInterfaces);
            down = false;
            _targetingWithHotKeys = false;
        }
        if (secondary)
            SetSelectedSlot(-1);
        _prevPressed = down;
    }

    /// <summary>Whether the pointer lies on the player's own ship, or within a fingertip of a ship shown small.</summary>
    static bool PressIsOnOwnShip()
    {
        if (
            BattleCameraController.Instance?.BattleSceneCamera is not { } camera
            || BattleInstance.CurrentShip is not { IsDestoyed: false } ship
        )
            return false;
        var middle = camera.ToScreen(ship.Position).XY;
        // The hull's size on the screen, found by projecting a second point 40 field units to the
        // side, so it grows and shrinks with the zoom.
        var hull = MathF.Abs(camera.ToScreen(ship.Position + new Vector3(ShipHullReach, 0, 0)).X - middle.X);
        // The fixed reach is scaled to the real screen: at a height of 1080 it is 36 * 1080 / 720
        // = 54. The larger of the two applies, so a ship shown small can still be pressed.
        var reach = MathF.Max(hull, ShipPressReach * Display.Height / InterfaceHeight);
        return Vector2.Distance(QuorvaneInput.mousePosition.XY, middle) <= reach;
    }

    /// <summary>
    /// The weapon that a drag from the ship aims when none is picked: the one he fired last while it has rounds, else
    /// the first aimed weapon with rounds other than the move.
    /// </summary>
    static int ShipDragSlot()
    {
        if (HasRounds(_lastFiredSlot.Value))
            return _lastFiredSlot.Value;
        for (var slot = 0; slot < ButtonCount; slot++)
            if (HasRounds(slot) && SelectedWeaponTypeOf(slot) != EntityType.Move)
                return slot;
        return -1;
    }

    /// <summary>
    /// Anything but 0 counts as having rounds, a negative number included.
    /// </summary>
    static bool HasRounds(int slot) => slot >= 0 && SlotIsDraggable(slot) && GetSelectedWeapon(slot) is { Ammo: not 0 };

    static EntityType SelectedWeaponTypeOf(int slot) => GetSelectedWeapon(slot)?.Type ?? EntityType.None;

    /// <summary>
    /// Shows or hides the aiming marks and places them for the current aim. The state comes from
    /// the registered panel, which need not be this one, and positions change only while the marks
    /// show.
    /// </summary>
    void ShowAiming()
    {
        if (_draggingViewParent == null || InstanceWithWeaponSlots is not { } panel || DraggingShellsEnabled)
            return;
        var shown = !panel.CursorOverInterfaces && IsTargeting;
        _draggingViewParent.SceneObject.SetActive(shown);
        _dragArrow?.SceneObject.SetActive(shown);
        cursorScreenPos?.SceneObject.SetActive(shown);
        shipScreenPos?.SceneObject.SetActive(shown);
        if (!shown)
            return;
        var angle = SelectedAngle;
        _dragAngle?.Text = angle.ToString(CultureInfo.InvariantCulture) + "°";
        foreach (var sprite in _powerSprites)
            sprite.FillAmount = SelectedPower / 100f;
        var shipOnScreen = GetShipGUIPos();
        // For the move the marks at the ship and the pointer are not repositioned; the angle,
        // power and arrow below still follow it.
        if (SelectedWeaponType != EntityType.Move)
        {
            shipScreenPos?.Position = shipOnScreen.XY.WithZ(shipScreenPos.Position.Z);
            if (WidgetEvents.MainCamera is { } gui && cursorScreenPos != null)
                cursorScreenPos.Position = gui.ToWorld(ReadoutPoint(gui, cursorScreenPos, angle))
                    .XY.WithZ(cursorScreenPos.Position.Z);
        }
        _draggingViewParent.Position = shipOnScreen.XY.WithZ(_draggingViewParent.Position.Z);
        _draggingViewParent.LocalEuler = new Vector3(startDraggingAngles.X, startDraggingAngles.Y, angle);
        if (_dragArrow != null && BattleInstance.CurrentShip is { } ship)
        {
            // The arrow lies on the battle's plane, from the ship as far as the drag reaches.
            var length = Maths.Clamp(CurrDragInWorld(), MinDragInWorld(), MaxDragInWorld());
            var radians = angle * 0.017453292f;
            // At Z -2 the arrow lies a little in front of the plane at 0, on the side where the
            // camera stands.
            var start = ship.Position.XY.WithZ(-2);
            _dragArrow.SetPoints(start, start + new Vector3(MathF.Cos(radians), MathF.Sin(radians), 0) * length);
            // The width follows the camera's distance. At Z -400, also used when there is no
            // camera, it is 4.8, so the arrow tapers from 2.4 at the ship to 0.72 at its tip.
            var width = (BattleCameraController.Instance?.BattleSceneCamera?.Transform.Position.Z ?? -400) * -0.012f;
            (_dragArrow.StartWidth, _dragArrow.EndWidth) = (width * 0.5f, width * 0.15f);
        }
    }

    /// <summary>
    /// Where the angle and power stand while the aim places them: beside the pointer, off the line of the pull on its
    /// upper side, so that they hide neither the pointer nor the drawn path, which falls away below that line, nor the
    /// rival it is aimed at; moved in only as far as keeps them whole on the screen when the pull reaches its edge.
    /// </summary>
    static Vector3 ReadoutPoint(Camera gui, Transform readout, int angle)
    {
        var pointer = QuorvaneInput.mousePosition;
        var bounds = WidgetTools.WorldBounds(readout);
        var (low, high, anchor) = (gui.ToScreen(bounds.Min), gui.ToScreen(bounds.Max), gui.ToScreen(readout.Position));
        // The room the readout takes on each side of its own anchor, which need not be its middle.
        // Taking the smaller and larger corner keeps this right whichever way the corners project.
        float left = anchor.X - MathF.Min(low.X, high.X);
        float right = MathF.Max(low.X, high.X) - anchor.X;
        float below = anchor.Y - MathF.Min(low.Y, high.Y);
        float above = MathF.Max(low.Y, high.Y) - anchor.Y;
        // A readout as large as the screen would leave the clamps below without a valid range, so
        // it simply stands at the pointer.
        if (left + right >= Display.Width || below + above >= Display.Height)
            return pointer;
        var side = AsideOfPull(angle);
        // The gap in real screen units: 10 becomes 15 on a screen 1080 high.
        var gap = ReadoutGap * Display.Height / InterfaceHeight;
        var at = pointer.XY + side * new Vector2((left + right) / 2 + gap, (below + above) / 2 + gap);
        return new Vector3(
            Maths.Clamp(at.X, left, Display.Width - right),
            Maths.Clamp(at.Y, below, Display.Height - above),
            pointer.Z
        );
    }

    /// <summary>The screen's direction square to a pull at an angle, on its upper side (to the right of a pull straight up or down).</summary>
    public static Vector2 AsideOfPull(int angle)
    {
        var radians = angle * 0.017453292f;
        // The pull's direction turned by a right angle, then flipped if it points down. A pull at
        // 0 gives (0, -1) and so (0, 1), above the line; one at 45 gives about (-0.71, 0.71).
        var side = new Vector2(MathF.Sin(radians), -MathF.Cos(radians));
        // Sine and cosine of a straight pull are not exactly 0 in floating point, hence the
        // tolerance. Of the whole degrees only 90 and 270 fall within it, and both give (1, 0).
        if (side.Y < -0.001f || (MathF.Abs(side.Y) <= 0.001f && side.X < 0))
            side = -side;
        return side;
    }

    /// <summary>
    /// Green while the picked weapon can be used and has cooled down, red otherwise. Without a
    /// picked slot the last colour stays, and the material is assigned only when it changes.
    /// </summary>
    void ColourArrow(ShipBase ship)
    {
        if (_dragArrow == null || SelectedSlotIndex is < 0 or > 11)
            return;
        var usable = ship.CanUseWeapon(SelectedSlotIndex) && ship.CanUseWeaponByCooldown(SelectedSlotIndex);
        var material = usable ? _greenLine : _redLine;
        if (_dragArrow.Material != material)
            _dragArrow.Material = material;
    }

    /// <summary>
    /// While the layout is edited, nudges the buttons back onto the screen, out of its top strip and off each other.
    /// They are measured in the interface's units from the screen's lower left corner, not in their row's frame, whose
    /// origin is the row's middle: there half the row would count as off screen and be swept into a heap.
    /// </summary>
    void KeepButtonsApart()
    {
        if (
            !DraggingShellsEnabled
            || SceneObject.GetInParents<WidgetRoot>() is not { } root
            || WidgetTools.CameraFor(SceneObject.Layer) is not { } camera
        )
            return;
        var screen = root.ScreenSize;
        // All places are taken before any button moves, and each move is written back to the list,
        // so later buttons are measured against where earlier ones now stand.
        var places = _shownSlots.Select(button => OnScreen(camera, screen, button.Transform.Position)).ToList();
        for (var index = 0; index < _shownSlots.Count; index++)
        {
            var button = _shownSlots[index];
            if (button.DraggableInterface is not { } drag)
                continue;
            var at = places[index];
            var push = new Vector2(
                at.X < 0 ? EditPush
                    : at.X > screen.X ? -EditPush
                    : 0,
                at.Y < 0 ? EditPush
                    : at.Y > screen.Y - 100 ? -EditPush
                    : 0
            );
            var nearest = Vector2.Zero;
            // Starts at the button's own size squared, so only neighbours nearer than one button
            // width count, and the nearest of them wins.
            var best = drag.Size * drag.Size;
            for (var other = 0; other < _shownSlots.Count; other++)
            {
                var distance = Vector2.DistanceSquared(places[other], at);
                if (other != index && distance < best)
                    (best, nearest) = (distance, places[other]);
            }
            var away = at - nearest;
            // Two buttons on exactly the same spot have no direction between them, and normalising
            // a zero vector would give no usable number, so that case is left out.
            if (away.LengthSquared() < drag.Size * drag.Size && away != Vector2.Zero)
                push += Vector2.Normalize(away);
            if (push == Vector2.Zero)
                continue;
            // Scaled by the frame's time to keep the speed even. In a frame of 0.02 seconds an
            // edge moves a button by 50 * 50 * 0.02 = 50 units, while a neighbour moves it by only
            // 1.
            places[index] = at + push * 50 * Clock.Delta;
            var position = button.Transform.Position;
            var viewport = camera.ToViewport(position);
            // Goes back from interface units through shares of the screen to a world position. The
            // button's own Z is put back, so that editing does not change its depth.
            button.Transform.Position = camera.FromViewport((places[index] / screen).WithZ(viewport.Z)) with
            {
                Z = position.Z,
            };
        }
    }

    /// <summary>Where an interface point lies on the screen, in the interface's units from the lower left corner.</summary>
    static Vector2 OnScreen(Camera camera, Vector2 screen, Vector3 point) => camera.ToViewport(point).XY * screen;

    /// <summary>
    /// Gives every kind an entry of 0, None included. Each call makes a new dictionary, so angles
    /// and powers do not share one.
    /// </summary>
    static Dictionary<ShellConfig.ShootTrajectorySettingsType, int> NewAim() =>
        Enum.GetValues<ShellConfig.ShootTrajectorySettingsType>().ToDictionary(kind => kind, _ => 0);
}
