/*
 * Shows one captain at a time, and Init is the only place that changes which one. ShowPopup opens
 * the window, keeps it as Instance and calls Init, which sets the controls and picks the first
 * tab; SetActiveTab then fills the chosen tab from _captain. Drops and clicks in the armory end in
 * ShowLoadPopup or ShowUnloadPopup, which work out an amount and leave the transfer to
 * WeaponTransactionView. Paging and the loss of the right to equip both go through Init again.
 */
using Quorvane.Client.Base;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Fleet;
using Quorvane.Client.Interface;
using Quorvane.Client.Trade;

namespace Quorvane.Client.Generals;

/// <summary>
/// The captain window: the captain's card, his training, his armory in which shells and minibots are dragged between
/// his ship and the stock of his base, his statistics, and his renaming, dismissal or sending away, with arrows that
/// page through the captains the card was opened among.
/// </summary>
public class CaptainPopup : Behaviour
{
    public const string PopupName = "Hangar/CaptainInfoPopup";
    /// <summary>
    /// The four numbers go to the tab control as indexes, so they have to follow the order of its
    /// tabs.
    /// </summary>
    public const int ArmoryTab = 0;
    public const int CardsTab = 1;
    public const int SkillsTab = 2;
    public const int StatisticsTab = 3;

    LordInfo? _captain;
    /// <summary>
    /// The captains to page through, in the order given by the caller; null or a single one leaves
    /// nothing to page to.
    /// </summary>
    List<LordInfo>? _captains;

    [Wired(Optional = true)]
    internal SceneObject? _selectCapParent;

    [Wired]
    internal CaptainView _mainCaptainView = null!;

    [Wired(Optional = true)]
    internal CaptainTrainingView? _trainingView;

    /// <summary>
    /// The right to equip as it was at the last Init. FrameTick compares it with the captain's
    /// present right to notice its loss.
    /// </summary>
    bool _shownEquippingAllowed;

    /// <summary>
    /// Objects that make sense only while the captain may be equipped; Init shows or hides them all
    /// together.
    /// </summary>
    internal List<SceneObject> _hideOnNotControlledCap = [];

    [Wired(Optional = true)]
    internal SceneObject? _banishButtonParent;

    [Wired(Optional = true)]
    internal WaitingArrowWithBlackout? _changingNameWaiting;

    [Wired(Optional = true)]
    internal UITabControl? _tabButtons;

    /// <summary>Leads to the shop for shells; shown for the player's own captains.</summary>
    [Wired(Optional = true)]
    internal SceneObject? _shopButton;

    /// <summary>The card of the armory and statistics tabs, which carries the ship in its detailed or simple view.</summary>
    [Wired(Optional = true)]
    internal CaptainView? _captainView;

    /// <summary>The armory's ship with its slots, where shells are placed.</summary>
    [Wired(Optional = true)]
    internal ShipViewNotBattle? _shipViewArmoryTab;

    [Wired(Optional = true)]
    internal StatisticsPanel? _statisticsView;

    [Wired(Optional = true)]
    internal StorageView? _storageViewArmoryTab;

    [Wired(Optional = true)]
    internal CaptainSkillsView? _skillsView;

    [Wired(Optional = true)]
    internal CardsDraggingView? _cardsDragging;

    [Wired(Optional = true)]
    internal DragDropContainer? _shipDropSurface,
        _storageDropSurface;

    /// <summary>
    /// Kept per session and replaced on each opening, by null if no popup came up.
    /// </summary>
    public static CaptainPopup? Instance
    {
        get => InSession<CaptainPopup?>.Value;
        private set => InSession<CaptainPopup?>.Value = value;
    }

    public LordInfo? Captain => _captain;

    public static void ShowPopup(LordInfo? captain) => ShowPopup(captain, null);

    /// <summary>A general shown from a profile also lists what his cards give, by statistics category.</summary>
    public static void ShowPopup(GeneralPopUpData data, List<LordInfo>? captains) =>
        ShowPopup(data.LordInfo, captains, data.IsOpenFromProfile);

    public bool IsOpenFromProfile { get; private set; }

    public static void ShowPopup(LordInfo? captain, List<LordInfo>? captains) => ShowPopup(captain, captains, false);

    static void ShowPopup(LordInfo? captain, List<LordInfo>? captains, bool fromProfile)
    {
        // The request is logged and dropped, and a window that is already open keeps its captain.
        if (captain == null)
        {
            DebugLog.Error("Cant show captain window for not existing captain");
            return;
        }
        Instance = PopUpController.Instance.showPopUp(PopupName)?.Get<CaptainPopup>();
        // Has to precede Init, which may open the statistics tab at once, and that tab reads this
        // flag.
        Instance?.IsOpenFromProfile = fromProfile;
        Instance?.Init(captain, captains);
    }

    public void Init(LordInfo captain, List<LordInfo>? captains)
    {
        _selectCapParent?.SetActive(captains is { Count: > 1 });
        _captain = captain;
        _mainCaptainView.SetObservedCaptain(captain);
        _captains = captains;
        // Stored before the tabs are set up, because the choice of the first tab and the training
        // block both read the stored value.
        _shownEquippingAllowed = captain.EquippingAllowed;
        _hideOnNotControlledCap.SetAllActive(_shownEquippingAllowed);
        // Sending away is offered only while the player's own base is on screen and the captain
        // supports that very base.
        _banishButtonParent?.SetActive(
            BaseView2.IsCurrPlayerShown && captain.position.SupportingBaseId == BaseView2.ShownBaseId
        );
        InitArmoryTab();
        _shopButton?.SetActive(captain.PlayerId == PlayerModel.CurrPlayer?.Id);
        // A captain who can't be equipped opens on his statistics instead of the armory.
        SetActiveTab(_shownEquippingAllowed ? ArmoryTab : StatisticsTab);
        if (captain.Owner == PlayerModel.CurrPlayer)
            GeneralExperianceWastingObserver.ShowAlertIfNeeded(captain);
    }

    /// <summary>
    /// Without a tab control this is -1, which Page takes as no tab to restore.
    /// </summary>
    public int SelectedTab => _tabButtons?.SelectedTabInd ?? -1;

    /// <summary>
    /// Switches the buttons first and then fills only the chosen tab, so a tab gets its data each
    /// time it is opened. Before Init there is no captain, and only the buttons change.
    /// </summary>
    public void SetActiveTab(int index)
    {
        _tabButtons?.SetActiveTab(index);
        _tabButtons?.SetActiveSprite(index);
        if (_captain is not { } captain)
            return;
        if (index == ArmoryTab)
            InitArmoryTab();
        else if (index == CardsTab)
            _cardsDragging?.InitCaptain(captain);
        else if (index == SkillsTab)
            _skillsView?.SetObservedCaptain(captain);
        else if (index == StatisticsTab)
        {
            // This card is shared with the armory. It is set here without the drop and click
            // handlers, and InitArmoryTab passes them again when the armory returns.
            _captainView?.SetObservedCaptain(captain);
            _statisticsView?.Show(captain, IsOpenFromProfile);
        }
        // The training block doesn't depend on the tab: it is shown for a captain who may be
        // equipped, and also for one who may not while he has a training.
        _trainingView?.SceneObject.SetActive(_shownEquippingAllowed || captain.Training != null);
        if (_trainingView != null && _trainingView.SceneObject.IsActive)
            _trainingView.Init(captain);
    }

    public void OnArmoryTabShown() => SetActiveTab(ArmoryTab);

    public void OnCardsTabShown() => SetActiveTab(CardsTab);

    public void OnSkillsTabShown() => SetActiveTab(SkillsTab);

    public void OnStatisticsTabShown() => SetActiveTab(StatisticsTab);

    public void OnResetSkillsClicked()
    {
        if (_captain != null)
            GeneralController.ResetSkillsPressed(_captain);
    }

    void InitArmoryTab()
    {
        if (_captain is not { } captain)
            return;
        // Read afresh from the captain. When it is false the ship gets no drop or click handlers.
        bool allowed = captain.EquippingAllowed;
        // The card brings its own ship view, so the separate one is set up only where no card is
        // wired.
        if (_captainView != null)
            _captainView.SetObservedCaptain(
                captain,
                allowed ? OnShipShellsItemDropped : null,
                allowed ? OnShipShellsItemClicked : null
            );
        else
            _shipViewArmoryTab?.SetObservedCaptain(
                captain,
                allowed ? OnShipShellsItemDropped : null,
                allowed ? OnShipShellsItemClicked : null
            );
        // Lists the stock at the captain's own position, not that of the base on screen. The
        // storage handlers are passed even when equipping isn't allowed, because they test it
        // themselves: a click then explains the shell, and a drop moves nothing.
        _storageViewArmoryTab?.Show(
            null,
            null,
            false,
            false,
            WeaponCategory.NONE,
            ProductCategory.ALL_SHELLS,
            captain.position.BaseId,
            captain.PlayerId,
            null,
            allowed,
            IsReadyInLobby(captain),
            OnStorageShellsItemDropped,
            true,
            OnStorageShellsItemClicked,
            false
        );
    }

    /// <summary>A captain of the player who stands ready in the player's battle lobby has left the base's storage.</summary>
    static bool IsReadyInLobby(LordInfo captain) =>
        captain.PlayerId == PlayerModel.CurrPlayer?.Id
        && Registered<IArenaCaptains>.Current.StandsReadyInLobby(captain.Id);

    public void NextButtonClicked() => Page(-1);

    public void PrevButtonClicked() => Page(+1);

    /// <summary>
    /// Steps through the captains in a circle. Adding the count keeps the index from going below
    /// zero: among 3 captains, a shift of -1 from index 0 gives (0 - 1 + 3) % 3 = 2, and +1 from
    /// index 2 gives 0. A captain missing from the list counts as index -1 and still leads to a
    /// valid one, as there are at least two.
    /// </summary>
    void Page(int shift)
    {
        if (_captains is not { Count: > 1 } captains || _captain == null)
            return;
        // Must be read before Init, which chooses a tab of its own.
        int tab = SelectedTab;
        int count = captains.Count;
        int index = (captains.IndexOf(_captain) + shift + count) % count;
        Init(captains[index], captains);
        // The player stays on the same tab while paging, except at a captain who can't be
        // equipped, where the choice made by Init stands.
        if (tab >= 0 && captains[index].EquippingAllowed)
            SetActiveTab(tab);
    }

    public void OnStorageShellsItemDropped(DragDropContainer? target, ShopLot lot)
    {
        // Redraws both sides after any drop, including one that is turned down below.
        RefreshArmory();
        // An offer to load needs a captain who may be equipped, a drop on the ship's surface and a
        // lot that has a count.
        if (
            _captain is { EquippingAllowed: true }
            && DropAreas.IsWithin(target, _shipDropSurface)
            && lot is ShopCountableLot shells
        )
            ShowLoadPopup(shells);
    }

    public void OnStorageShellsItemClicked(ShopLot lot)
    {
        // A click on a shell that can be loaded goes to the same offer as a drop; otherwise the
        // shell is explained, with -1 as the count of a lot that has none.
        if (_captain is { EquippingAllowed: true } && lot is ShopCountableLot shells)
            ShowLoadPopup(shells);
        else
            ShowShellInfo(lot.Type, (lot as ShopCountableLot)?.Count ?? -1);
    }

    public void OnShipShellsItemDropped(DragDropContainer? target, int slotIndex)
    {
        RefreshArmory();
        // Only the storage's surface counts as unloading, so a shell let go elsewhere stays in its
        // slot.
        if (_captain is { EquippingAllowed: true } && DropAreas.IsWithin(target, _storageDropSurface))
            ShowUnloadPopup(slotIndex);
    }

    public void OnShipShellsItemClicked(int slotIndex)
    {
        if (_captain is not { EquippingAllowed: true } captain)
            return;
        // Slot -1 stands for the minibots. GetWeapon is asked even then, but its answer is used
        // only for real slots.
        var weapon = captain.ship.GetWeapon(slotIndex);
        // An empty slot opens its own popup. Minibots and shells of any sector but Basic lead to
        // an offer to unload, while Basic shells are only explained and leave the ship by
        // dragging.
        if (slotIndex != -1 && weapon.quantity == 0)
            ShipViewNotBattle.ShowEmptySlotPopup(slotIndex);
        else if (slotIndex == -1 || WeaponSectorOf(weapon.type) != WeaponSector.Basic)
            ShowUnloadPopup(slotIndex);
        else
            ShowShellInfo(weapon.type, weapon.quantity);
    }

    /// <summary>The shell explained as it works for this captain on his own base, whichever base is on screen.</summary>
    void ShowShellInfo(EntityType type, int quantity) =>
        WeaponInfoPopup.Show(
            type,
            quantity,
            CaptainBaseId,
            _captain?.Id ?? -1,
            false,
            BaseView2.ShownPlayer?.Id ?? PlayerModel.CurrPlayer?.Id ?? -1
        );

    /// <summary>The base the captain stands on; the shown one while he is away on a mission.</summary>
    long CaptainBaseId => _captain?.position.BaseId is long id and >= 0 ? id : BaseView2.ShownBaseId;

    /// <summary>
    /// A type without a config counts as Undefined, which is not Basic, so a click on it offers
    /// unloading.
    /// </summary>
    static WeaponSector WeaponSectorOf(EntityType type) =>
        WeaponConfigInfo.GetWeaponConfig(type)?.sector ?? WeaponSector.Undefined;

    /// <summary>Offers to load a lot: minibots into the reserve, shells into the slot that suits them.</summary>
    void ShowLoadPopup(ShopCountableLot lot)
    {
        if (_captain is not { } captain)
            return;
        var ship = captain.ship;
        if (lot.Type == EntityType.Minibot)
        {
            // The offer is bounded by the space up to the overlimit and by the stock: with an
            // overlimit of 120 and 100 aboard, a lot of 50 offers 20 and a lot of 5 offers 5. A
            // ship already at or above the overlimit leaves no room.
            int room = Math.Min(ship.minibotOverlimit - ship.minibotCurrent, lot.Count);
            // When nothing can be loaded, the lot's count tells the two reasons apart: a lot with
            // stock means the ship is full, a lot of 0 means there are no minibots.
            if (room > 0)
                WeaponTransactionView.Show(
                    new WeaponTransaction(
                        -1,
                        EntityType.Minibot,
                        room,
                        new StorageSlot(new ShipWeaponInfo(EntityType.Minibot, -1, lot.Count)),
                        captain,
                        null
                    )
                );
            else
                PopUpController.Instance.showAlertWithMessageKey(
                    lot.Count != 0 ? "HANGAR_MESSAGE_MINIBOTS_FULL" : "NOT_ENOUGH_MINIBOTS"
                );
            return;
        }
        int slot = GetSlotToLoadShells(lot.Type);
        // No slot of the shell's sector is empty or already holds this type.
        if (slot == -1)
        {
            PopUpController.Instance.showAlertWithMessageKey("HANGAR_MESSAGE_NO_EMPTY_SLOTS");
            return;
        }
        // The weapon limit covers the ship as a whole, not the slot: with a limit of 200 and 150
        // aboard, a lot of 80 offers 50.
        int max = Math.Min(lot.Count, ship.weaponLimit - ship.getCurrentWeaponsCount);
        // The amount is positive for loading, where ShowUnloadPopup passes a negative one. The
        // ShipSlot beside it carries the whole lot's count, not the amount offered.
        if (max > 0)
            WeaponTransactionView.Show(
                new WeaponTransaction(
                    slot,
                    lot.Type,
                    max,
                    new ShipSlot(new ShipWeaponInfo(lot.Type, slot, lot.Count)),
                    captain,
                    null
                )
            );
        else
            PopUpController.Instance.showAlertWithMessageKey(
                ShipsConfig.ShipConfig.IsShipPremium(ship.shipType)
                    ? "NO_EMPTY_SHELLS_CAPACITY"
                    : "HANGAR_MESSAGE_NO_EMPTY_WEAPON_LIMIT"
            );
    }

    /// <summary>
    /// The slot of the shell's sector that already holds it, else the empty one of that sector nearest the pointer;
    /// -1 when there is neither.
    /// </summary>
    public int GetSlotToLoadShells(EntityType type)
    {
        if (_captain is not { } captain || WeaponConfigInfo.GetWeaponConfig(type) is not { } config)
            return -1;
        var ship = captain.ship;
        // A ship without slot 13 has one slot fewer, so the last index is left out of the search.
        int slots = ship.HasSlot13 ? ShipViewNotBattle.SlotsCount : ShipViewNotBattle.SlotsCount - 1;
        int holding = -1;
        int nearest = -1;
        float nearestDistance = float.MaxValue;
        var pointer = QuorvaneInput.mousePosition.XY;
        for (int i = 0; i < slots; i++)
        {
            // A shell fits only the slots of its own sector.
            if (WeaponConfigInfo.SlotIndToSector(i, false) != config.sector)
                continue;
            var weapon = ship.GetWeapon(i);
            // A slot that holds this type is preferred at any distance, and if several do, the
            // last one counts. A slot filled with another type matches neither branch and is
            // passed over.
            if (weapon.type == type && weapon.quantity >= 1)
                holding = i;
            else if (weapon.quantity == 0)
            {
                // Without a ship view each slot gets the same zero place, so all distances are
                // equal and the first empty slot stays chosen.
                var place = _shipViewArmoryTab?.GetSlotScreenPos(i) ?? Vector2.Zero;
                float distance = Vector2.DistanceSquared(place, pointer);
                // Squared distances are enough, as only their order matters, and the strict
                // comparison leaves a tie to the earlier slot.
                if (nearest == -1 || distance < nearestDistance)
                    (nearest, nearestDistance) = (i, distance);
            }
        }
        return holding != -1 ? holding : nearest;
    }

    /// <summary>Offers to unload a slot, or the minibots above the ship's limit.</summary>
    void ShowUnloadPopup(int slotIndex)
    {
        if (_captain is not { } captain)
            return;
        var ship = captain.ship;
        if (slotIndex == -1)
        {
            // Only the surplus can be taken off: 130 minibots with a limit of 100 offer 30, while
            // 100 or fewer offer nothing and open no popup.
            int above = Math.Max(ship.minibotCurrent - ship.getMinibotLimit, 0);
            if (above == 0)
                return;
            WeaponTransactionView.Show(
                new WeaponTransaction(
                    -1,
                    EntityType.Minibot,
                    -above,
                    new StorageSlot(new ShipWeaponInfo(EntityType.Minibot, -1, ship.minibotCurrent)),
                    captain,
                    null
                )
            );
            return;
        }
        var weapon = ship.GetWeapon(slotIndex);
        // The slot may be empty by the time this runs, and then there is nothing to offer.
        if (weapon.quantity <= 0)
            return;
        // The whole content of the slot is offered, negated because it leaves the ship.
        WeaponTransactionView.Show(
            new WeaponTransaction(
                slotIndex,
                weapon.type,
                -weapon.quantity,
                new ShipSlot(new ShipWeaponInfo(weapon.type, slotIndex, weapon.quantity)),
                captain,
                null
            )
        );
    }

    void RefreshArmory()
    {
        // The storage is redrawn at once, the ship through its delayed update.
        _storageViewArmoryTab?.UpdateData();
        _shipViewArmoryTab?.UpdateViewDelayed();
    }

    public void OnClosePressed() => PopUpController.Instance.closePopup();

    /// <summary>
    /// Opens the shop for the captain's base, so it may be another one than the base on screen.
    /// </summary>
    public void OnShopClick() => ShopView2.Show(ProductCategory.BASIC, CaptainBaseId);

    public void OnBanishAllyClick()
    {
        if (_captain != null)
            GeneralController.BanishCaptain(_captain);
        // Closes without looking at what BanishCaptain returned, unlike dismissal below, which
        // waits for its answer.
        OnClosePressed();
    }

    public void OnFireCaptainClicked()
    {
        if (_captain != null)
            GeneralController.DismissPressed(
                _captain,
                dismissed =>
                {
                    // A dismissal that was refused or called off leaves the window open on the
                    // captain.
                    if (dismissed)
                        OnClosePressed();
                }
            );
    }

    public void OnEditNamePressed()
    {
        if (_captain == null)
            return;
        // The waiting sign goes up before the questions are asked, so ChangeCaptainName has to
        // answer on a refusal as well, or the sign would stay.
        _changingNameWaiting?.ShowWaiting();
        // The answer may come after the window is gone, hence the OrNull check. Either result
        // hides the sign.
        ChangeCaptainName(_captain.Id, _ => _changingNameWaiting.OrNull()?.Hide());
    }

    /// <summary>Asks for a new name and what it costs; the answer says whether the captain was renamed.</summary>
    public static void ChangeCaptainName(long captainId, Action<bool> onResponse)
    {
        var price = GeneralController.GetChangeGeneralNamePrice();
        var player = PlayerModel.CurrPlayer;
        // The price is tested before the player is asked for a name, against the base on screen.
        // Without a player the request fails in the same way.
        if (player == null || !price.PlayerHasEnough(BaseView2.ShownBaseId, player.Id, false))
        {
            // A price of less than 1 deuterium is one in other resources, and the alert is chosen
            // to match.
            PopUpController.Instance.showAlertWithMessageKey(
                price.Deuterium < 1 ? "NOT_ENOUGH_RESOURCES" : "NOT_ENOUGH_DEUTERIUM"
            );
            onResponse(false);
            return;
        }
        InputStringPopup.Show(
            text =>
            {
                // A missing or blank name counts as a refusal and is answered before any
                // confirmation is asked.
                if (string.IsNullOrWhiteSpace(text))
                {
                    onResponse(false);
                    return;
                }
                SpendingConfirmationPopup.Show(
                    confirmed =>
                    {
                        // A confirmed name is sent without the spaces around it, and from there
                        // the callback is the controller's to answer.
                        if (confirmed)
                            GeneralController.ChangeName(captainId, text.Trim(), onResponse);
                        else
                            onResponse(false);
                    },
                    QuorvaneLocalization.getValue("GAME_CHANGE_GENERAL_NAME_CONFIRMATION_QUESTION"),
                    price
                );
            },
            QuorvaneLocalization.getValue("GENERAL_NAME_INPUT_TITLE"),
            player.GetGeneralById(captainId, false)?.name ?? ""
        );
    }

    protected override void FrameTick()
    {
        // Watches for the loss of the right to equip while the window is open. Init then hides the
        // controls and moves to the statistics, and stores the new right, so this runs once for
        // each loss.
        if (_captain != null && _shownEquippingAllowed && !_captain.EquippingAllowed)
            Init(_captain, _captains);
    }
}
