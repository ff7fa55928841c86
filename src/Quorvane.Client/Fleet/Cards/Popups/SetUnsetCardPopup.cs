/*
 * Shows one card for a starbase or a captain, sends the request to put it on or take it off, and
 * lets the player apply a contract to an officer. Show picks the popup layout and hands the card
 * and its holder to Init, which stores them, works out whether the card is already on that holder
 * and switches the buttons to match. The click handlers later work from those stored fields.
 * Contracts are listed at once or kept folded, depending on whether the layout has a contracts
 * panel. FrameTick keeps the time left and the card view current for durable cards.
 */
using Quorvane.Client.Buffs;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;
using Quorvane.Client.Trade;

namespace Quorvane.Client.Fleet;

/// <summary>
/// One card with its buffs and time left, put on or taken off a general or a starbase; for an officer also the
/// player's contracts, one of which lengthens his service.
/// </summary>
public class SetUnsetCardPopup : Behaviour
{
    public const string MobilePopupName = "Hangar/SetUnsetCardPopup";
    public const string OfficerPopupName = "Hangar/SetUnsetOfficerPopup";
    public const string OtherCardPopupName = "Hangar/SetUnsetArtifactImprovePopup";

    /// <summary>
    /// Three layouts share this class, so the code has to allow for a wired part that is missing.
    /// </summary>
    [Wired(Optional = true)]
    internal StorageSlotView? _cardViewTemplate;

    [Wired(Optional = true)]
    internal SceneObject? _cardViewParent;

    /// <summary>
    /// Copied once from the template and reused when Init runs again; ShowCard does nothing while
    /// it is null.
    /// </summary>
    StorageSlotView? _cardView;
    /// <summary>
    /// Owned by this window: ShowCard destroys the old lot before making the next, and DestroyHook
    /// destroys the last one.
    /// </summary>
    ShopCardLot? _shownLot;

    [Wired(Optional = true)]
    internal BuffsView? _buffs;

    [Wired(Optional = true)]
    internal LabelWidget? _title,
        _slotTitle,
        _description,
        _timeRemaining,
        _userCaptainName,
        _userStarbaseName;

    [Wired(Optional = true)]
    internal SpriteWidget? _userCaptainIco,
        _userStarbaseIco;

    [Wired(Optional = true)]
    internal SceneObject? _userCaptainParent,
        _userCaptainSetParent,
        _userCaptainUnsetParent,
        _userStarbaseParent,
        _userStarbaseSetParent,
        _userStarbaseUnsetParent;

    [Wired(Optional = true)]
    internal CardHolderView? _contractsView;

    [Wired(Optional = true)]
    internal SceneObject? _applyContractsButton,
        _setButtonParent,
        _unsetButtonParent,
        _cantUnsetButtonParent,
        _contractsParent;

    /// <summary>The window's own close button, which gives way to folding the contracts while they are open.</summary>
    SceneObject? _closeButton;

    [Wired(Optional = true)]
    internal WaitingArrowWithBlackout? _applyContractWaiting;

    [Wired(Optional = true)]
    internal PopupListWithIcons? _contractDurationsFilter;

    CardModel? _card;
    IReadonlyStarbaseModel? _starbase;
    LordInfo? _captain;
    /// <summary>
    /// Worked out in Init and not refreshed afterwards, so ApplyCard gets the opposite of the state
    /// the window opened with.
    /// </summary>
    bool _cardInUse;
    /// <summary>
    /// Stays false in a layout without _contractsParent, so there OnClosePressed hides the window
    /// at once.
    /// </summary>
    bool _contractsOpened;

    public CardModel? Card => _card;
    public bool ContractsOpened => _contractsOpened;

    public static void Show(CardModel card, IReadonlyStarbaseModel starbase) => Show(card, starbase, null);

    public static void Show(CardModel card, LordInfo captain) => Show(card, null, captain);

    /// <summary>
    /// The mobile layout serves all card types; otherwise officers get a layout of their own. If
    /// the popup does not open or lacks this component, the null checks end the call without an
    /// error.
    /// </summary>
    public static void Show(CardModel card, IReadonlyStarbaseModel? starbase, LordInfo? captain)
    {
        string path =
            AppGlobalVariables.MobileUI ? MobilePopupName
            : card.EnhancementCardType == EntityType.Officer ? OfficerPopupName
            : OtherCardPopupName;
        PopUpController.Instance.showPopUp(path)?.Get<SetUnsetCardPopup>()?.Init(card, starbase, captain);
    }

    /// <summary>
    /// The starbase's ids win over the captain's, and -1 stands in when neither is there. The
    /// result can be null, which Init reads as no control over the card.
    /// </summary>
    public IReadonlyBaseModel? GetBase()
    {
        var player = PlayerModel.GetPlayer(_starbase?.PlayerId ?? _captain?.PlayerId ?? -1);
        return player?.GetBaseModel(_starbase?.BaseId ?? _captain?.position.BaseId ?? -1);
    }

    public void Init(CardModel card, IReadonlyStarbaseModel? starbase, LordInfo? captain)
    {
        (_card, _starbase, _captain) = (card, starbase, captain);
        var home = GetBase();
        // With no holder the left side is null, and null == true is false, so the card then counts
        // as not in use.
        _cardInUse = (starbase?.CardsHolder ?? captain?.CardsHolder)?.Contains(card.id) == true;
        if (_cardView == null && _cardViewTemplate != null && _cardViewParent != null)
        {
            _cardView = _cardViewTemplate.Copy(_cardViewParent.Transform);
            _cardView.Transform.LocalPosition = Vector3.Zero;
            _cardView.Transform.LocalScale = Vector3.One;
        }
        _cardViewTemplate?.SceneObject.SetActive(false);
        ShowCard();
        _title?.Text = card.title;
        // A card that is already an EnhancementSlot brings its own title key; another card is
        // wrapped with the action still open to it, which is setting when it is not in use.
        var step = card as EnhancementSlot ?? new EnhancementSlot(card, !_cardInUse);
        _slotTitle?.Text = QuorvaneLocalization.getValue(step.slotTitleKey);
        Caption(_setButtonParent, new EnhancementSlot(card, true).actionTitleKey);
        Caption(_unsetButtonParent, new EnhancementSlot(card, false).actionTitleKey);
        _description?.Text = QuorvaneLocalization.getValue(card.nameKey);
        _buffs?.Show(card.config?.BuffsConfig ?? []);
        _timeRemaining?.SceneObject.SetActive(card is DurableCardModel);
        UpdateRemainingTime();

        // If both a starbase and a captain are given, the starbase is the one shown.
        _userStarbaseParent?.SetActive(starbase != null);
        _userCaptainParent?.SetActive(starbase == null);
        if (starbase != null)
        {
            _userStarbaseIco?.SpriteName = AtlasManager.GetBuildingPictureName(starbase.BuildingType, starbase.Level);
            _userStarbaseName?.Text = home?.Name ?? "";
            _userStarbaseSetParent?.SetActive(!_cardInUse);
            _userStarbaseUnsetParent?.SetActive(_cardInUse);
        }
        else if (captain != null)
        {
            _userCaptainIco?.SpriteName = AtlasManager.GetLordIcon(captain.type);
            _userCaptainName?.Text = captain.name;
            _userCaptainSetParent?.SetActive(!_cardInUse);
            _userCaptainUnsetParent?.SetActive(_cardInUse);
        }

        // At most one of the three button parts shows. Without full control, or with no base
        // found, none does; an Improve card in use gets the can't-unset part in place of the unset
        // button.
        bool control = home?.AccessLevel == ObtainedAccessLevel.FULL_CONTROLL;
        bool improve = card.EnhancementCardType == EntityType.Improve;
        _setButtonParent?.SetActive(control && !_cardInUse);
        _unsetButtonParent?.SetActive(control && _cardInUse && !improve);
        _cantUnsetButtonParent?.SetActive(control && _cardInUse && improve);

        // With a panel the contracts start folded and the list is filled on opening; without one
        // nothing would ever open it, so it is filled right away.
        if (_contractsParent != null)
            FoldContracts();
        else
            ShowContracts();
        _applyContractsButton?.SetActive(card.EnhancementCardType == EntityType.Officer);
    }

    static void Caption(SceneObject? button, string key) =>
        button?.Get<ButtonWidget>()?.Caption?.Text = QuorvaneLocalization.getValue(key);

    void ShowCard()
    {
        if (_cardView == null || _card == null)
            return;
        _shownLot?.Destroy();
        _shownLot = new ShopCardLot(_card, isInShop: false);
        _cardView.Init(_shownLot, false, null, null);
    }

    /// <summary>
    /// Lists the contracts of the current player, who need not be the owner of the starbase or
    /// captain shown.
    /// </summary>
    public void ShowContracts()
    {
        if (PlayerModel.CurrPlayer?.Cards is not { } stored)
            return;
        _contractsView?.SetCardsHolder(
            stored,
            new CardFilter([EntityType.Contract], null),
            false,
            null,
            true,
            OnContractClicked
        );
        if (_contractDurationsFilter != null)
            CardLists.InitSelection(stored, _contractDurationsFilter, initial: true);
    }

    /// <summary>
    /// Replaces the whole filter, so the Contract type has to be given again next to the chosen
    /// duration.
    /// </summary>
    public void OnContractsDurationFilterChanged() =>
        _contractsView?.SetFilter(
            new CardFilter(
                [EntityType.Contract],
                null,
                PlayerModel.CurrPlayer?.Id ?? CardFilter.AllCards,
                CardLists.GetSelectedContractDuration(_contractDurationsFilter)
            )
        );

    /// <summary>
    /// Needs a contracts panel. The flag set here makes the next OnClosePressed fold the list and
    /// leave the window open.
    /// </summary>
    public void OnOpenContractsClicked()
    {
        if (_contractsParent == null)
            return;
        _contractsParent.SetActive(true);
        _closeButton?.SetActive(false);
        _contractsOpened = true;
        ShowContracts();
    }

    public void OnClosePressed()
    {
        if (_contractsParent != null && _contractsOpened)
            FoldContracts();
        else
            Hide();
    }

    /// <summary>
    /// Undoes OnOpenContractsClicked; Init calls it too, so a window that is used again starts
    /// folded.
    /// </summary>
    void FoldContracts()
    {
        _contractsParent?.SetActive(false);
        _closeButton?.SetActive(true);
        _contractsOpened = false;
    }

    public void Hide() => PopUpController.Instance.closePopup();

    public void OnShopPressed() => ShopView2.Show(ProductCategory.IMPROVE, GetBase()?.Id ?? ShownSelection.BaseId);

    public void OnSetPressed()
    {
        if (_card is not { } card)
            return;
        // closePopup names no window, so this one is closed before the confirmation below can
        // open.
        Hide();
        if (_starbase != null)
            StarbaseController.SendSetCard(card.id, _starbase.BaseId, _starbase.PlayerId, null);
        else if (_captain is { } captain && captain.ship.HasSlot13 && ConfigSlot13.CardActivates(card.name))
            ConfirmationPopup.Show(
                yes =>
                {
                    // Nothing is sent unless the player agrees. The captain and card are captured
                    // locals, so the answer does not depend on the fields of the closed window.
                    if (yes)
                        Registered<ICaptainEquipment>.Current.ApplyCard(captain, card, true, null);
                },
                QuorvaneLocalization.getValue("SLOT13_IMPROVE_NOT_NEEDED")
            );
        else if (_captain != null)
            Registered<ICaptainEquipment>.Current.ApplyCard(_captain, card, !_cardInUse, null);
    }

    /// <summary>
    /// A starbase has its own unset request, while a captain's card goes through ApplyCard with the
    /// flag turned round: in use gives false, which takes the card off.
    /// </summary>
    public void OnUnsetPressed()
    {
        if (_card is not { } card)
            return;
        if (_starbase != null)
            StarbaseController.SendUnsetCard(card.id, _starbase.BaseId, _starbase.PlayerId, null);
        else if (_captain != null)
            Registered<ICaptainEquipment>.Current.ApplyCard(_captain, card, !_cardInUse, null);
        Hide();
    }

    public void OnContractClicked(ShopCardLot contractLot)
    {
        if (_card is not { } card || PlayerModel.CurrPlayer is not { } player)
            return;
        long contractId = contractLot.Id;
        // Without the mobile interface the rest is left to ContractApplyPopupView; on mobile this
        // method asks for confirmation and sends the request itself.
        if (!AppGlobalVariables.MobileUI)
        {
            ContractApplyPopupView.Show(
                player.GetCard(contractId) as ContractModel,
                card as OfficerModel,
                _captain?.position.BaseId ?? _starbase?.BaseId ?? ShownSelection.BaseId,
                _captain?.Id ?? -1
            );
            return;
        }
        ConfirmationPopup.Show(
            yes =>
            {
                if (!yes)
                    return;
                _applyContractWaiting?.ShowWaiting();
                StarbaseController.SendApplyContract(
                    card.id,
                    contractId,
                    _captain?.position.BaseId ?? ShownSelection.BaseId,
                    player.Id,
                    _captain?.Id ?? -1,
                    (_, _) =>
                    {
                        // The reply can arrive after the window has been destroyed, so this is
                        // checked before any widget is touched.
                        if (!this.Exists())
                            return;
                        FoldContracts();
                        _applyContractWaiting.OrNull()?.Hide();
                        UpdateRemainingTime();
                    }
                );
            },
            QuorvaneLocalization.getValue("CONTRACT_APPLY_CONFIRMATION")
        );
    }

    void UpdateRemainingTime()
    {
        if (_timeRemaining == null || _card is not DurableCardModel durable)
            return;
        _timeRemaining.Text = durable.Duration.ToDayHourMinutesSecondsString(3);
    }

    /// <summary>
    /// The card view gets a fresh lot along with the new text on each tick; a card that is not
    /// durable skips both.
    /// </summary>
    protected override void FrameTick()
    {
        if (_timeRemaining == null || _card is not DurableCardModel)
            return;
        UpdateRemainingTime();
        ShowCard();
    }

    /// <summary>
    /// The button is found by its object name. In a layout that names it otherwise the field stays
    /// null, and opening the contracts no longer hides it.
    /// </summary>
    protected override void CreateHook() =>
        _closeButton = SceneObject
            .GetAllInChildren<ButtonWidget>()
            .FirstOrDefault(button => button.SceneObject.Name == "Close")
            ?.SceneObject;

    protected override void DestroyHook() => _shownLot?.Destroy();
}
