/*
 * Draws a general's ship and turns presses, clicks and drops into server requests or calls to the
 * host. SetObservedCaptain binds the general, his base and the host's handlers, then draws at
 * once. Later notices only raise a flag, and FrameTick redraws from it and also moves the animated
 * minibot count. UpdateView draws the hull and minibots first, then the shell slots, and ends by
 * renewing what can be dragged. Slot index -1 stands for the minibots throughout.
 */
using System.Globalization;
using Quorvane.Client.Battle;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;
using Quorvane.Client.Quests;
using Quorvane.Client.Trade;

namespace Quorvane.Client.Fleet;

/// <summary>
/// A general's ship outside battle: its look, the minibots aboard with the reserve above the limit, the shells in its
/// twelve slots with what automatic loading could still add, and the buttons that load or unload it. Drops and clicks
/// on its slots go to the window that hosts it.
/// </summary>
public class ShipViewNotBattle : Behaviour, IObserver
{
    public const string PopupName = "Arena/auto_equip_popup";
    public const int SlotsCount = 12;
    const float ChangeSpeed = 2.0f;

    LordInfo? _observedLord;
    IReadonlyBaseModel? _observedBase;
    /// <summary>
    /// Set when another general is bound and cleared by FrameTick. It goes to SetTargetValue with
    /// the new count, which lets a change of general be told from a change in one general's
    /// minibots.
    /// </summary>
    bool _observedLordChangedCurrLoop;
    /// <summary>
    /// Several notices in one frame raise the same flag and so cost a single redraw.
    /// </summary>
    bool _somethingChanged;
    /// <summary>
    /// The count on display, which moves towards the ship's real count; labels and bars use it, so
    /// they can lag behind the ship.
    /// </summary>
    readonly IndissolubleNumber _shownTotalMinibotsInShip = new(ChangeSpeed, 0);

    [Wired(Optional = true)]
    internal SceneObject? _incrementingReserve,
        _decrementingReserve,
        _incrementingInShip,
        _decrementingInShip;

    [Wired(Optional = true)]
    internal SceneObject? _equipCover,
        _repairCover;

    [Wired(Optional = true)]
    internal WaitingArrowWithBlackout? _equipWaiting,
        _repairWaiting,
        _unloadAllWaiting;

    [Wired(Optional = true)]
    internal SceneObject? _notRepairedParent;

    [Wired(Optional = true)]
    internal SpriteWidget? _shipIcon,
        _shipBigPicture;

    [Wired(Optional = true)]
    internal LabelWidget? _shipTitle,
        _statusLabel,
        _minibotsLabel,
        _overLimitLabel,
        _overLimitPercentLabel,
        _shellsLabel;

    [Wired(Optional = true)]
    internal SliderWidget? _minibotsBar,
        _overLimitBar,
        _shellsBar;

    [Wired(Optional = true)]
    internal AutoloadSlotView? _minibotsToAddView;

    [Wired(Optional = true)]
    internal EnableForCurrPlayer? _currOrOtherPlayer;

    [Wired(Optional = true)]
    internal SceneObject? _premiumMarker,
        _commonMarker,
        _hotKeysObj,
        _unloadAllParent;

    [Wired(Optional = true)]
    internal AutoloadSlotView? _slotViewTemplate;

    /// <summary>The minibots above the limit as a lot of their own, which is dragged off the ship to the stock.</summary>
    [Wired(Optional = true)]
    internal StorageSlotView? _reserveTemplate;

    [Wired(Optional = true)]
    internal SceneObject? _reserveParent;

    internal StorageSlotView? _reserveSlot;
    /// <summary>
    /// Created and destroyed by this view: the old lot goes before a new one is made, and the last
    /// one goes in DestroyHook.
    /// </summary>
    ShopCountableLot? _minibotsLot;

    [Wired(Optional = true)]
    internal PresetsView? _presetsView;

    [Wired(Optional = true)]
    internal AutoEquipShellsButtonView? _autoequipShells;

    [Wired(Optional = true)]
    internal AutoEquipMinibotsButtonView? _autoequipMinibots;

    [Wired(Optional = true)]
    internal ToggleWidget? _presetsOrEquipToggle;

    [Wired(Optional = true)]
    internal SceneObject? _equipButtonsParent,
        _disabledEquipButtonsParent;

    /// <summary>
    /// True while code sets the toggle, so that the change handler does not take it for the
    /// player's choice and store it.
    /// </summary>
    bool _programmaticalChangesEnabled;

    /// <summary>
    /// The position in this list is the slot index; a slot without a parent here gets no view.
    /// </summary>
    internal List<SceneObject> _slotViewParents = [];
    internal List<SceneObject> _slot13Parents = [];

    /// <summary>
    /// Filled on demand by SlotView; an entry stays null while its view cannot be made.
    /// </summary>
    readonly List<AutoloadSlotView?> _slotViews = [];
    /// <summary>
    /// Null means that nothing can be dragged and drops are ignored.
    /// </summary>
    Action<DragDropContainer?, int>? _onSlotItemDropped;
    /// <summary>
    /// Null means that this view answers slot clicks itself with an information popup.
    /// </summary>
    Action<int>? _onShipShellsItemClicked;

    public bool DraggingEnabled => _onSlotItemDropped != null;
    public IReadonlyBaseModel? LordsBaseModel => _observedBase;
    public LordInfo? ObservedLord => _observedLord;
    public IReadOnlyList<AutoloadSlotView?> SlotViews => _slotViews;

    /// <summary>Opens the ship of a general in a window of its own, where slot clicks explain the shells.</summary>
    public static void Show(LordInfo captain) =>
        PopUpController.Instance.showPopUp(PopupName)?.Get<ShipViewNotBattle>()?.SetObservedCaptain(captain);

    /// <summary>
    /// Binds without a host: for a general, both handlers become null, so dragging is off and
    /// clicks open popups.
    /// </summary>
    public void SetObservedCaptain(LordInfo? captain) => SetObservedCaptain(captain, null, null);

    public void SetObservedCaptain(
        LordInfo? captain,
        Action<DragDropContainer?, int>? onDragItemDrop,
        Action<int>? onShipShellsItemClicked
    )
    {
        if (captain != _observedLord)
        {
            // The old general must be let go before the field is overwritten, or his changes would
            // go on redrawing this view.
            _observedLord?.RemoveObserver(this);
            _autoequipShells?.Destroy();
            _autoequipMinibots?.Destroy();
            _observedLord = captain;
            _observedLordChangedCurrLoop = true;
            // Observation is tied to being active. An inactive view only stores the general, and
            // EnableHook adds the observer later.
            if (SceneObject.IsActiveInScene)
                _observedLord?.AddObserver(this);
        }
        // The base is bound anew even for the same general, as his own base may have changed since
        // the last call.
        _observedBase?.RemoveObserver(this);
        _observedBase = null;
        if (captain == null)
            return;
        if (captain.OwnBase is { } home)
        {
            _observedBase = home;
            if (SceneObject.IsActiveInScene)
                home.AddObserver(this);
        }
        (_onSlotItemDropped, _onShipShellsItemClicked) = (onDragItemDrop, onShipShellsItemClicked);
        // This reads the handlers from the fields, so they have to be stored before it.
        UpdateView();
        _autoequipShells?.Init(captain.Id, isBaseRelated: false);
        _autoequipMinibots?.Init(captain.Id, isBaseRelated: false);
        EnableDragging(onDragItemDrop, onShipShellsItemClicked);
    }

    public void UpdateData(IObservable observable) => _somethingChanged = true;

    public void UpdateViewDelayed() => _somethingChanged = true;

    public void UpdateView()
    {
        // Without a general the last drawn state stays; hiding the view is left to its owner.
        if (_observedLord is not { } lord)
            return;
        ShowAllShipInfo(lord.ship, lord.EquippingAllowed ? _onSlotItemDropped : null, _onShipShellsItemClicked);
    }

    public void ShowAllShipInfo(
        ShipInfo ship,
        Action<DragDropContainer?, int>? onSlotItemDropped,
        Action<int>? onSlotItemClicked
    )
    {
        ShowMainShipInfo(ship);
        ShowWeaponShipInfo(ship, onSlotItemDropped, onSlotItemClicked);
    }

    void ShowMainShipInfo(ShipInfo ship)
    {
        if (_shipIcon != null)
        {
            _shipIcon.SpriteName = AtlasManager.GetShipIcon(ship.shipType);
            _shipIcon.SceneObject.SetActive(true);
        }
        _shipBigPicture?.SpriteName = AtlasManager.GetShipIcon(ship.shipType);
        _shipTitle?.Text = ship.LocalizedShipTitle;
        bool premium = ShipsConfig.ShipConfig.IsShipPremium(ship.shipType);
        _premiumMarker?.SetActive(premium);
        _commonMarker?.SetActive(!premium);

        _shownTotalMinibotsInShip.SetTargetValue(ship.minibotCurrent, _observedLordChangedCurrLoop);
        // From here on the animated value counts, not ship.minibotCurrent, so that label, bars and
        // free space agree with each other during the animation.
        int shown = _shownTotalMinibotsInShip.IntValue;
        int limit = ship.getMinibotLimit;
        int capacity = ship.minibotOverlimit;
        // The count is split at the limit. With 130 shown, a limit of 100 and a capacity of 150,
        // 100 are in the ship and 30 in reserve, and the reserve bar stands at 30 / 50, or 60%.
        int inShip = Math.Min(shown, limit);
        int reserve = shown - inShip;

        // Missing minibots outrank missing shells: a damaged ship reads as damaged even when it
        // has no shells at all.
        string state =
            inShip < limit ? "HANGAR_SHIP_HEALTH_STATE_DAMAGED"
            : ship.WeaponNotLoadedWarning
                ? (ship.getCurrentWeaponsCount == 0 ? "HANGAR_SHIP_NO_SHELLS" : "HANGAR_SHIP_FEW_SHELLS")
            : "HANGAR_SHIP_HEALTH_STATE_FIXED";
        _statusLabel?.Text =
            $"{QuorvaneLocalization.getValue("HANGAR_SHIP_STATUS")} {QuorvaneLocalization.getValue(state)}";
        _minibotsLabel?.Text = $"{inShip}/{limit}";
        _minibotsBar?.Value = limit > 0 ? (float)inShip / limit : 0;
        // A reserve without room above the limit has no share to show, so it reads as empty rather than failing.
        float filling = capacity - limit > 0 ? (float)reserve / (capacity - limit) : 0;
        _overLimitBar?.Value = filling;
        _overLimitLabel?.Text = reserve.ToString(CultureInfo.InvariantCulture);
        _overLimitPercentLabel?.Text = $"{Maths.Round(filling * 100).ToString(CultureInfo.InvariantCulture)}%";

        // Without a base to draw from the stock is 0, so all the free space counts as not
        // available.
        int stock = _observedBase?.EntitiesCountOnBase(EntityType.Minibot) ?? 0;
        int space = capacity - shown;
        // With 130 shown, a capacity of 150 and a stock of 15, the space is 20, so 15 can be added
        // and 5 cannot. A ship above its capacity has negative space; available is then 0, and the
        // slot view raises the negative remainder to 0.
        int available = Math.Max(0, Math.Min(space, stock));
        _minibotsToAddView?.Show(EntityType.None, shown, available, space - available, -1, false, SlotItemDropped);

        int shells = ship.getCurrentWeaponsCount;
        _shellsLabel?.Text = $"{shells}/{ship.weaponLimit}";
        _shellsBar?.Value = ship.weaponLimit > 0 ? (float)shells / ship.weaponLimit : 0;
        // A view that shows no slots is known to the tutorial by a shell its ship carries, as a loaded slot would be.
        SceneObject
            .Get<TutorialControl>()
            ?.Name = ship.weapons.FirstOrDefault(weapon => weapon.quantity > 0) is { } loaded
                ? Entity.EntityTypeToName(loaded.type)
                : "";

        _currOrOtherPlayer?.UpdateView(ship.PlayerId);
        bool own = ship.PlayerId == PlayerModel.CurrPlayer?.Id;
        _hotKeysObj?.SetActive(own);
        // The general is looked up among the current player's, so a ship of another player finds
        // none to repair.
        var captain = PlayerModel.CurrPlayer?.GetGeneralById(ship.CaptainId, false);
        // The button is uncovered only if at least one minibot can be added and the player's own
        // general may be equipped now.
        bool repairAllowed = available >= 1 && captain != null && own && captain.EquippingAllowed;
        _repairCover?.SetActive(!repairAllowed);
        _presetsView?.Show(ship.CaptainId);
        InitEquipOrPresetsToggle();
    }

    /// <summary>The setting that shows the presets in place of the equip buttons, kept for each player.</summary>
    public static string PresetsShownKey => PlayerModel.CurrPlayerName + "_PresetsShown";

    /// <summary>Presets or equip buttons for an own general on a base; neither, but a note, for any other.</summary>
    void InitEquipOrPresetsToggle()
    {
        if (_presetsOrEquipToggle == null)
            return;
        // Presets and equip buttons both need an own general standing on a base; one in flight
        // gets the note as well.
        if (_observedLord is not { IsOwn: true } lord || lord.position.Type != LordsPositionType.BASE)
        {
            _presetsOrEquipToggle.SceneObject.SetActive(false);
            _presetsView?.SceneObject.SetActive(false);
            _equipButtonsParent?.SetActive(false);
            _disabledEquipButtonsParent?.SetActive(true);
            return;
        }
        // Only a stored 1 shows the presets; with any other value the equip buttons appear.
        bool presets = Preferences.GetInt(PresetsShownKey) == 1;
        _presetsOrEquipToggle.SceneObject.SetActive(true);
        _presetsView?.SceneObject.SetActive(presets);
        _equipButtonsParent?.SetActive(!presets);
        _disabledEquipButtonsParent?.SetActive(false);
        // Setting IsChecked may call the change handler, which would write the preference again;
        // the finally block lets real presses through afterwards.
        _programmaticalChangesEnabled = true;
        try
        {
            _presetsOrEquipToggle.IsChecked = presets;
        }
        finally
        {
            _programmaticalChangesEnabled = false;
        }
    }

    public void OnPresetsEquipToggleChanged()
    {
        // Changes made by code, or for a general who is not the player's, must not alter the
        // stored setting.
        if (_programmaticalChangesEnabled || _presetsOrEquipToggle == null || _observedLord is not { IsOwn: true })
            return;
        bool presets = _presetsOrEquipToggle.IsChecked;
        Preferences.SetInt(PresetsShownKey, presets ? 1 : 0);
        _presetsView?.SceneObject.SetActive(presets);
        _equipButtonsParent?.SetActive(!presets);
    }

    void ShowWeaponShipInfo(
        ShipInfo ship,
        Action<DragDropContainer?, int>? onSlotItemDropped,
        Action<int>? onSlotItemClicked
    )
    {
        // The template serves only for copying and stays hidden; SlotView activates each copy.
        _slotViewTemplate?.SceneObject.SetActive(false);
        bool equipPossible = false;
        for (int i = 0; i < SlotsCount; i++)
        {
            var view = SlotView(i);
            var preset = ship.WeaponPreset.FirstOrDefault(weapon => weapon.slotIndex == i);
            var loaded = ship.weapons.FirstOrDefault(weapon => weapon.slotIndex == i);
            int wanted = preset?.quantity ?? 0;
            EntityType shell;
            int quantity;
            // A quantity of -1 counts as loaded here. An empty slot takes the shell type of its
            // preset, so that the stock of that type can be looked up.
            if (loaded is { quantity: not 0 })
                (shell, quantity) = (loaded.type, loaded.quantity);
            else
                (shell, quantity) = (preset is { quantity: >= 1 } ? preset.type : EntityType.None, 0);
            // A preset of 10 with 6 loaded misses 4; with 3 in stock, 3 are available and 1 is
            // not. A loaded quantity of -1 misses nothing. More shells than the preset asks for
            // give a negative number, which the slot view shows as nothing to add.
            int missing =
                loaded == null ? wanted
                : loaded.quantity == -1 ? 0
                : wanted - loaded.quantity;
            int stock = shell == EntityType.None ? 0 : _observedBase?.EntitiesCountOnBase(shell) ?? 0;
            int available = Math.Min(missing, stock);
            bool locked = i == Slot13Controller.SlotIndex && !ship.HasSlot13 && shell == EntityType.None;
            // For a quantity of 0 the slot view drops the type and both counts, so an empty slot
            // looks empty even when its preset could be filled.
            view?.Show(shell, quantity, available, missing - available, i, locked, SlotItemDropped);
            // This uses the local count, so a slot that looks empty can still make the equip
            // button available.
            equipPossible |= available > 0;
        }
        // The cover is lifted only when some slot can be filled from stock and no battle has been
        // entered.
        _equipCover?.SetActive(!(equipPossible && !BattleClient.BattleEntered));
        _notRepairedParent?.SetActive(_observedLord?.IsLowOnMinibots == true);
        EnableDragging(onSlotItemDropped, onSlotItemClicked);
        _unloadAllParent?.SetActive(_observedLord?.EquippingAllowed == true);
        _slot13Parents.SetAllActive(ship.HasSlot13);
    }

    AutoloadSlotView? SlotView(int index)
    {
        // Padding with nulls keeps list positions equal to slot indexes, whatever order the slots
        // are asked for in.
        while (_slotViews.Count <= index)
            _slotViews.Add(null);
        // A view is copied once and then reused; without a template or a parent the result is
        // null, and a later call tries again.
        if (_slotViews[index] == null && _slotViewTemplate != null && index < _slotViewParents.Count)
        {
            var view = _slotViewTemplate.Copy(_slotViewParents[index].Transform);
            view.SceneObject.Name = $"Slot{index:D2}";
            view.Transform.LocalPosition = Vector3.Zero;
            view.SceneObject.SetActive(true);
            _slotViews[index] = view;
        }
        return _slotViews[index];
    }

    public void EnableDragging(Action<DragDropContainer?, int>? onDragItemDrop, Action<int>? onShipShellsItemClicked)
    {
        (_onSlotItemDropped, _onShipShellsItemClicked) = (onDragItemDrop, onShipShellsItemClicked);
        var ship = _observedLord?.ship;
        // A slot can be dragged only if there is a drop handler and its quantity is above 0, so
        // empty slots and those with -1 stay fixed. Without a general the comparison with null is
        // false.
        for (int i = 0; i < _slotViews.Count; i++)
            _slotViews[i]?.EnableDragging(onDragItemDrop != null && ship?.GetWeaponQuantity(i) > 0);
        // The reserve depends on the same state as the slots, so it is renewed here by force,
        // while FrameTick asks without force.
        UpdateMinibotsDraggable(force: true);
    }

    void UpdateMinibotsDraggable(bool force) =>
        StorageSlotView.KeepOne(_reserveTemplate, _reserveParent ?? SceneObject, ref _reserveSlot, force, ShowReserve);

    void ShowReserve(StorageSlotView reserve)
    {
        reserve.SceneObject.SetActive(true);
        if (_observedLord is not { } lord)
            return;
        _minibotsLot?.Destroy();
        // The lot holds the ship's real surplus, not the animated one: 130 aboard with a limit of
        // 100 gives 30, and a ship below the limit gives 0.
        _minibotsLot = new ShopCountableLot(
            EntityType.Minibot,
            Math.Max(0, lord.ship.minibotCurrent - lord.ship.minibotLimit),
            false
        );
        reserve.Init(_minibotsLot, lord.EquippingAllowed, OnMinibotsDragged, OnMinibotsPressed);
    }

    public void OnMinibotsDragged(DragDropContainer? dropTarget, ShopLot lot) => SlotItemDropped(dropTarget, -1);

    public void OnMinibotsPressed(ShopLot lot) => OnWeaponSlotClicked(-1);

    /// <summary>Where a slot is on the screen, so that a dropped shell can go to the empty slot nearest the pointer.</summary>
    public Vector2 GetSlotScreenPos(int slotInd)
    {
        // Zero is the answer both for an unknown slot and for a missing camera, so a caller cannot
        // tell these from a real position at zero.
        if (slotInd < 0 || slotInd >= _slotViewParents.Count)
            return Vector2.Zero;
        var anchor = _slotViewParents[slotInd];
        if (WidgetTools.CameraFor(anchor.Layer) is not { } camera)
            return Vector2.Zero;
        // The middle of the drawn bounds is used, as the anchor's own origin need not lie at the
        // centre of the slot.
        return camera.ToScreen(WidgetTools.WorldBounds(anchor.Transform).Center).XY;
    }

    public static void ShowEmptySlotPopup(int slotInd) =>
        GeneralInfoPopup.Show(
            QuorvaneLocalization.getFormat("SHIP_SLOT_{0}_TITLE", slotInd),
            QuorvaneLocalization.getFormat("SHIP_SLOT_{0}_DESCRIPTION", slotInd),
            AtlasManager.GetWeaponBubblePicName(slotInd)
        );

    public void OnWeaponSlotClicked(int slotInd)
    {
        // A host's handler takes every click, including -1 for the minibots; the popups below are
        // for a view without one.
        if (_onShipShellsItemClicked != null)
        {
            _onShipShellsItemClicked(slotInd);
            return;
        }
        // The minibots have no slot popup, so without a host a press on them does nothing.
        if (slotInd == -1 || _observedLord is not { } lord)
            return;
        var weapon = lord.ship.GetWeapon(slotInd);
        if (weapon.type == EntityType.None)
            ShowEmptySlotPopup(slotInd);
        else
            // The slot is this captain's: its figures are his, with his skills and cards.
            WeaponInfoPopup.Show(
                weapon.type,
                weapon.quantity,
                lord.position.BaseId,
                lord.Id,
                false,
                lord.PlayerId,
                lord.ship.CustomBuffs
            );
    }

    /// <summary>A click on a slot's own picture, which knows its index.</summary>
    public void OnWeaponSlotClicked(AutoloadSlotView slot) => OnWeaponSlotClicked(slot.SlotIndex);

    public void SlotItemDropped(DragDropContainer? dropTarget, int slotInd) =>
        _onSlotItemDropped?.Invoke(dropTarget, slotInd);

    public void OnEquipShellsPressed()
    {
        if (_observedLord is not { } lord)
            return;
        SoundController.Instance.OrNull()?.PlayGameSound(Transform.Position, SoundModel.SoundTypes.button_outfit);
        _equipWaiting?.ShowWaiting();
        // The arrow goes away whatever the answer says, as the callback does not look at it.
        // OrNull covers a window closed before the answer came.
        AutoloadController.LoadShells(lord.Id, (_, _) => _equipWaiting.OrNull()?.Hide());
    }

    public void OnEquipMinibotsPressed()
    {
        if (_observedLord is not { } lord)
            return;
        SoundController.Instance.OrNull()?.PlayGameSound(Transform.Position, SoundModel.SoundTypes.button_outfit);
        _repairWaiting?.ShowWaiting();
        AutoloadController.LoadMinibots(lord.Id, (_, _) => _repairWaiting.OrNull()?.Hide());
    }

    public void OnUnloadAllShellsPressed()
    {
        if (_observedLord is not { } lord)
            return;
        SoundController.Instance.OrNull()?.PlayGameSound(Transform.Position, SoundModel.SoundTypes.button_outfit);
        _unloadAllWaiting?.ShowWaiting();
        // The answer only ends the waiting; the slots change when the general or base reports a
        // change.
        Registered<ICaptainEquipment>.Current.RemoveAllShells(lord.Id, _ => _unloadAllWaiting.OrNull()?.Hide());
    }

    public void OnClosePressed() => Hide();

    public void Hide() => PopUpController.Instance.closePopup();

    protected override void EnableHook()
    {
        // Changes made while the view was inactive were not observed, so it subscribes and then
        // redraws in full.
        _observedLord?.AddObserver(this);
        _observedBase?.AddObserver(this);
        UpdateView();
    }

    protected override void DisableHook()
    {
        _observedLord?.RemoveObserver(this);
        _observedBase?.RemoveObserver(this);
    }

    protected override void FrameTick()
    {
        if (_observedLord == null || PlayerModel.CurrPlayer == null)
            return;
        if (_somethingChanged)
        {
            // Cleared before the redraw, so that a change reported during it is kept for the next
            // frame.
            _somethingChanged = false;
            UpdateView();
        }
        UpdateMinibotsDraggable(force: false);
        // Cleared only after the redraw above, which still needs it when it sets the target count.
        _observedLordChangedCurrLoop = false;
        if (!_shownTotalMinibotsInShip.IsChanging)
        {
            ShowMarkers(false, false, false);
            return;
        }
        // The direction is read before the step. On the last step from 99 to a target of 100, the
        // comparison afterwards would be 100 > 100 and the marker would be wrong.
        bool rising = _shownTotalMinibotsInShip.IntTargetValue > _shownTotalMinibotsInShip.IntValue;
        _shownTotalMinibotsInShip.Update();
        // Each step redraws the whole view, since the labels, bars and free space are worked out
        // from the count just moved.
        UpdateView();
        bool withinLimit = _shownTotalMinibotsInShip.IntValue <= _observedLord.ship.getMinibotLimit;
        // A rising count marks the ship up to the limit and the reserve beyond it: with a limit of
        // 100, 95 marks the ship and 101 the reserve. A falling count marks the reserve.
        ShowMarkers(rising && withinLimit, rising && !withinLimit, !rising);
    }

    protected override void DestroyHook() => _minibotsLot?.Destroy();

    void ShowMarkers(bool inShip, bool reserve, bool falling)
    {
        _incrementingInShip?.SetActive(inShip);
        _incrementingReserve?.SetActive(reserve);
        _decrementingReserve?.SetActive(falling);
        _decrementingInShip?.SetActive(false);
    }
}
