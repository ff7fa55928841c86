/*
 * Draws one diplomacy relation, pending union offer or slot, and turns presses into missions,
 * requests and other windows. The two public Show overloads and ShowUnionOffer each store one of
 * these three states and end in UpdateView, which redraws from the fields. While the view is
 * enabled, DiplomacyService.OnDiplomacyChange leads to the same redraw, a timer follows the hunts
 * on an ally's bases, and FrameTick moves the countdowns. The wired parts are optional, so the
 * code skips those that a card or the window lacks. _isWindow separates the two uses: it decides
 * what a click does and whether the view may close itself.
 */
using System.Globalization;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;
using Quorvane.Client.Net;
using Quorvane.Client.Trade;

namespace Quorvane.Client.Diplomacy;

/// <summary>
/// One relation: as a card of the diplomacy board, where it may also stand for a pending offer or for a slot of the
/// player's, and as the relation window, which shows it in full with what the player can do about it.
/// </summary>
public class DiplomacyRelationView : Behaviour
{
    public const string PopupName = "Diplomacy/DiplomacyRelationPopup";
    /// <summary>
    /// Shared by the countdown of a breaking union and that of an expiring relation, so both are
    /// formatted alike.
    /// </summary>
    const int CountdownParts = 3;

    [Wired(Optional = true)]
    internal SceneObject? _ownBack,
        _unionBack,
        _pirateRaidBack,
        _espionageBack,
        _agressionBack,
        _espionageOrRaidBack,
        _espionageOrRaidOrAgressionBack,
        _espionageRaidUnion;

    [Wired(Optional = true)]
    internal LabelWidget? _relationTypeLabel,
        _firstAsterName,
        _totalSpies,
        _addDescription,
        _blockedByScienceReason;

    [Wired(Optional = true)]
    internal AvatarView? _playerInfo;

    [Wired(Optional = true)]
    internal SpriteWidget? _firstAsterIco;

    [Wired(Optional = true)]
    internal SceneObject? _existingRelationshipParent,
        _notExistingRelationshipParent,
        _totalSpiesParent,
        _blockedByScienceParent,
        _blockedByPremParent,
        _notBlockedAddParent,
        _notBlockedInfoParent,
        _inProgressParent,
        _incomingOfferParent,
        _outcomingOfferParent,
        _counterEspionageButtonParent,
        _unionCounterEspionageButtonParent;

    [Wired(Optional = true)]
    internal WaitingArrowWithBlackout? _unionOfferResponseWaiting,
        _unionBasesWaiting,
        _inspectWaiting,
        _breakUnionWaiting,
        _evacuationWaiting;

    [Wired(Optional = true)]
    internal PopupListWithIcons? _asteroidSelectionCombobox;

    [Wired(Optional = true)]
    internal LabelWidget? _starbaseLvl,
        _cannonsCount,
        _accessLevel,
        _counterEspionagesOnAster,
        _killedMySpiesOnAster,
        _killedEnemySpiesOnAster,
        _spiesCountOnAster;

    [Wired(Optional = true)]
    internal LabelWidget? _myAttackCount,
        _enemyAttackCount,
        _wins,
        _defeats,
        _loot,
        _lostLoot,
        _enemySpies,
        _enemySpiesLost,
        _mySpiesLost,
        _mySpiesOnEnemyBase;

    [Wired(Optional = true)]
    internal LabelWidget? _enemySpiesOnAlly,
        _allyAttacks,
        _supportsForMe,
        _supportsForAlly,
        _counterEspionagesForMe,
        _counterEspionagesForAlly,
        _unionBreakingRemainingTime,
        _unionAsterLaunchedConveyors,
        _unionAsterBuildingUpgrades,
        _unionAsterCapsCount,
        _unionIncomingAttacksCount,
        _currSabotageDescription,
        _expirationLabel;

    [Wired(Optional = true)]
    internal SceneObject? _unionNotBreakingParent,
        _unionBreakingParent,
        _currSabotageParent,
        _expirationParent;

    /// <summary>The player's spies on their way to hunt enemy spies on the ally's bases, or back from there.</summary>
    [Wired(Optional = true)]
    internal DataListObserverBehaviour? _allyCounterEspionages;

    [Wired(Optional = true)]
    internal SceneObject? _noAllyCounterEspionagesTip;

    /// <summary>Parts for allies only, for every hostile kind, and for espionages only, such as their actions.</summary>
    [Wired(Optional = true)]
    internal List<SceneObject> _unionOnly = [],
        _hostileOnly = [],
        _warOnly = [];

    /// <summary>Whether this is the relation window, which closes itself when its relation has gone.</summary>
    internal bool _isWindow;

    /// <summary>
    /// Null for a slot and for a union offer; IsUnionOffer then tells these two apart.
    /// </summary>
    DiplomacyRelationInfo? _relation;
    /// <summary>
    /// Kept beside the relation because a slot has a kind without having a relation. An offer has
    /// None.
    /// </summary>
    DiplomacyRelationshipType _type = DiplomacyRelationshipType.None;
    bool _blockedByScience;
    bool _blockedByPremService;
    bool _inProgress;
    /// <summary>
    /// Empty means that no offer is shown, as IsUnionOffer tests only the length. The Show
    /// overloads must therefore clear it when a view is used again.
    /// </summary>
    string _unionOfferPlayerName = "";
    bool _unionOfferIsIncoming;
    /// <summary>
    /// The id that SelectedBase looks up in the relation; -1 until a relation has been shown.
    /// </summary>
    long _selectedAsteroidId = -1;
    /// <summary>
    /// The ally's bases from the server, null until the answer arrives. One answer holds the list
    /// of bases, so choosing another base needs no new request. Showing a relation anew clears it,
    /// or a reused view would show the former ally's figures.
    /// </summary>
    List<ProfileUnionBaseInfo>? _unionBases;
    /// <summary>
    /// long.MaxValue stands for no end and keeps the countdown hidden.
    /// </summary>
    long _expireAt = long.MaxValue;

    public DiplomacyRelationInfo? Relation => _relation;
    public DiplomacyRelationshipType Type => _type;
    public bool IsUnionOffer => _unionOfferPlayerName.Length > 0;

    static DiplomacyService Diplomacy => DiplomacyService.instance;

    /// <summary>Opens the relation window on a relation.</summary>
    public static DiplomacyRelationView? ShowRelation(DiplomacyRelationInfo relation)
    {
        // Gives null when the popup does not open or carries no DiplomacyRelationView, and then
        // nothing is shown.
        var window = PopUpController.Instance.showPopUp(PopupName)?.Get<DiplomacyRelationView>();
        window?.Show(relation);
        return window;
    }

    /// <summary>
    /// A percentage of 15 gives the localized text followed by ": -15%". Any sabotage type outside
    /// the four listed gives an empty text.
    /// </summary>
    public static string GetLocalizedSabotageDescription(SabotageType sabotageType, int percent) =>
        sabotageType switch
        {
            SabotageType.HABITAT => Described("HABITAT", percent),
            SabotageType.SHELL_PRODUCTION => Described("WEAPON_PRODACTION", percent),
            SabotageType.STARBASE_REPAIR => Described("RADA_CANNON_REPAIR", percent),
            SabotageType.MINERALS_PRODUCTION => Described("MINERALS_PRODACTION", percent),
            _ => "",
        };

    /// <summary>Shows an existing relation.</summary>
    public void Show(DiplomacyRelationInfo relation)
    {
        AppUtils.Assert(relation != null, "This overload is for existing relationships only");
        (_relation, _type) = (relation, relation!.RelationshipType);
        (_blockedByScience, _blockedByPremService, _inProgress) = (false, false, false);
        (_unionOfferPlayerName, _unionOfferIsIncoming, _unionBases) = ("", false, null);
        // Must be set before UpdateView, which reads the selected base. Later redraws keep the id,
        // so the player's own choice in the selector survives a change of the relations.
        _selectedAsteroidId = relation.GetAsteroidIdWithMaxAccessLevel();
        UpdateView();
    }

    /// <summary>Shows a slot of the player's in a group.</summary>
    public void Show(DiplomacyRelationshipType type, bool blockedByScience, bool blockedByPremService, bool inProgress)
    {
        (_relation, _type) = (null, type);
        (_blockedByScience, _blockedByPremService, _inProgress) = (blockedByScience, blockedByPremService, inProgress);
        (_unionOfferPlayerName, _unionOfferIsIncoming) = ("", false);
        UpdateView();
    }

    /// <summary>
    /// With no relation and the type None, the name alone marks this state: UpdateView then takes
    /// its offer branch and OnClick opens the proposal.
    /// </summary>
    public void ShowUnionOffer(string playerName, bool isIncoming)
    {
        (_relation, _type) = (null, DiplomacyRelationshipType.None);
        (_blockedByScience, _blockedByPremService, _inProgress) = (false, false, false);
        (_unionOfferPlayerName, _unionOfferIsIncoming) = (playerName, isIncoming);
        UpdateView();
    }

    public void UpdateRelation(DiplomacyChangedReason reason)
    {
        // The relation is looked up again by user name and player type, whatever the reason for
        // the change, so that the view draws the service's current data and not the instance it
        // was given. Slots and offers have nothing to look up and are only redrawn.
        if (_relation != null)
            _relation = Diplomacy.getRelation(_relation.userName, _relation.playerType);
        UpdateView();
    }

    public void UpdateView()
    {
        ShowBackgrounds();
        _relationTypeLabel?.Text = QuorvaneLocalization.getFormat("MISSION_TYPE_TITLE_{0}", _type);
        _counterEspionageButtonParent?.SetActive(
            _relation != null && Diplomacy.TargetedCounterEspionageAvailable(_relation.userName)
        );
        _unionCounterEspionageButtonParent?.SetActive(_type == DiplomacyRelationshipType.Union);

        // Offers must be handled before the rest: they have no relation, so without this early
        // return the code below would draw them as a slot.
        if (IsUnionOffer)
        {
            _incomingOfferParent?.SetActive(_unionOfferIsIncoming);
            _outcomingOfferParent?.SetActive(!_unionOfferIsIncoming);
            _existingRelationshipParent?.SetActive(false);
            _notExistingRelationshipParent?.SetActive(false);
            ShowAvatar(_unionOfferPlayerName);
            return;
        }

        _incomingOfferParent?.SetActive(false);
        _outcomingOfferParent?.SetActive(false);
        _notExistingRelationshipParent?.SetActive(_relation == null);
        _existingRelationshipParent?.SetActive(_relation != null);
        if (_relation != null)
            ShowRelationParts(_relation);
        else
            ShowSlot();
        // Runs for slots too, where it finds no end and so hides a countdown left from a relation
        // shown earlier by the same card.
        UpdateExpiration();
    }

    public void OnClick()
    {
        // The player's own card leads to the profile and any other relation card opens the
        // relation window. Inside that window a click does nothing, since the first two branches
        // require a card and the last two require that there is no relation.
        if (_relation is { RelationshipType: DiplomacyRelationshipType.Own } && !_isWindow)
            Registered<IFeatureWindows>.Current.ShowProfile(PlayerModel.CurrPlayerName);
        else if (_relation != null && !_isWindow)
            ShowRelation(_relation);
        else if (IsUnionOffer)
            UnionProposalPopup.Show(_unionOfferPlayerName, _unionOfferIsIncoming);
        else if (_relation == null)
            OnSlotClick();
    }

    public void OnClosePressed() => PopUpController.Instance.closePopup();

    public void OnBaseSelectionChanged()
    {
        // An empty selection and the base already shown are ignored. Each redraw fills the
        // selector again with the same base selected, so a change reported by that filling ends
        // here and does not start another redraw.
        if (_asteroidSelectionCombobox?.SelectedItem is not long chosen || chosen == _selectedAsteroidId)
            return;
        _selectedAsteroidId = chosen;
        UpdateView();
    }

    public void OnAttackPressed() => SendGenerals(MissionType.ROBBERY);

    public void OnSupportPressed() => SendGenerals(MissionType.SUPPORT);

    /// <summary>
    /// Attack and support differ only in the mission kind. Both go from the player's shown base to
    /// the base chosen in the selector, which is passed as null when the relation has no base with
    /// that id.
    /// </summary>
    void SendGenerals(MissionType kind) =>
        Registered<IFeatureWindows>.Current.ShowMissionWithCaptains(kind, ShownSelection.BaseId, SelectedBase);

    public void OnSendSpiesPressed()
    {
        // Aims at the base with the highest access level, not at the one chosen in the selector;
        // on a tie MaxBy keeps the first. An empty list gives null, and no window opens.
        if (_relation?.diplomacyBases.MaxBy(target => target.AccessLevel) is { } target)
            Registered<IFeatureWindows>.Current.ShowEspionageFrom(ShownSelection.BaseId, target);
    }

    public void InspectBasePressed()
    {
        if (_relation == null)
            return;
        _inspectWaiting?.ShowWaiting();
        // The answer can come after the window has gone, so the callback asks OrNull for the
        // waiting arrow before touching it.
        DiplomacyController.WatchPlayerBase(
            _relation.userName,
            _selectedAsteroidId,
            () => _inspectWaiting.OrNull()?.Hide()
        );
    }

    public void OnCounterEspionagePressed()
    {
        if (_relation is not { } relation)
            return;
        // For an ally the hunt takes place on the ally's selected base. For anyone else it takes
        // place at home, so one of the player's own bases must be found below.
        if (relation is UnionInfo)
        {
            if (SelectedBase is { } allyBase)
                Registered<IFeatureWindows>.Current.ShowCounterEspionageOnAlly(ShownSelection.BaseId, allyBase);
            return;
        }
        var sources = Diplomacy.getBasesWithActivityByUserName(relation.userName);
        // The shown base is preferred if this user is active there, otherwise the last base in the
        // list is taken, and -1 is passed when there is none. With activity on bases 4, 7 and 9
        // while base 5 is shown, the source is 9.
        long source =
            sources.Any(home => home.id == ShownSelection.BaseId) ? ShownSelection.BaseId
            : sources.Count > 0 ? sources[^1].id
            : -1;
        Registered<IFeatureWindows>.Current.ShowCounterEspionage(source, relation.userName);
    }

    public void OnBreakUnionPressed()
    {
        // An expireAt of 1 or more means that the union is already breaking, so a further press
        // does nothing.
        if (_relation is not UnionInfo { expireAt: < 1 } union)
            return;
        ConfirmationPopup.Show(
            yes =>
            {
                if (!yes)
                    return;
                _breakUnionWaiting?.ShowWaiting();
                Diplomacy.UnionBreak(union.userName, _ => _breakUnionWaiting.OrNull()?.Hide());
            },
            QuorvaneLocalization.getValue("UNION_DISOLVE_POPUP_TEXT")
        );
    }

    public void OnEvacuationPressed()
    {
        if (_relation is not { } relation)
            return;
        // The relation is captured at the press and stays the same while the question is open; the
        // selected base is read only when the player agrees.
        ConfirmationPopup.Show(
            yes =>
            {
                if (!yes)
                    return;
                _evacuationWaiting?.ShowWaiting();
                if (PlayerModel.Current.Missions is not { } missions)
                    return;
                var orders = Registered<IMissionOrders>.Current;
                // With at least one spy on the selected base, a mission is created to bring the
                // spies home from there. With none there is nobody to fetch, so the link with this
                // enemy is broken directly.
                if (Diplomacy.mySpiesOnEnemyBase(_selectedAsteroidId, relation.userName) >= 1)
                {
                    orders.CreateSpiesEvacuation(
                        missions,
                        relation.getUserName,
                        relation.playerType,
                        _selectedAsteroidId,
                        false,
                        mission =>
                        {
                            // The waiting arrow goes whatever the answer was, but the window
                            // closes only if a mission was created and the view still exists. On
                            // failure it stays open, so the player can try again.
                            _evacuationWaiting.OrNull()?.Hide();
                            if (mission is not null && this.Exists())
                                PopUpController.Instance.CloseIfStacked(SceneObject);
                        }
                    );
                    return;
                }
                orders.BreakLinkWithEnemy(
                    missions,
                    relation.getUserName,
                    relation.playerType,
                    broken =>
                    {
                        _evacuationWaiting.OrNull()?.Hide();
                        if (broken && this.Exists())
                            PopUpController.Instance.CloseIfStacked(SceneObject);
                    }
                );
            },
            QuorvaneLocalization.getValue("DIPLOMACY_EVACUATION_CONFIRMATION")
        );
    }

    public void OnSabotagePressed()
    {
        // Aliens are refused with an alert before the base is looked at. For others the selected
        // base must be a war base with access above NONE; without that access the press has no
        // effect.
        if (_relation?.playerType == PlayerType.ALIEN)
            PopUpController.Instance.showAlertWithMessageKey("SABOTAGE_ON_ALIEN_NOT_POSSIBLE");
        else if (SelectedBase is WarBaseInfo { AccessLevel: > ObtainedAccessLevel.NONE } warBase)
            SabotagePopUpObserver.Show(warBase);
    }

    public void OnExpirationInfoPressed() =>
        PopUpController.Instance.showAlertWithMessageKey(
            _relation is AgressionInfo ? "AGRESSION_EXPIRATION_DESCRIPTION" : "NO_SPIES_EXPIRATION_DESCRIPTION"
        );

    /// <summary>Offers a union to the player of this window, who must be a person.</summary>
    public void OnUnionOfferPressed()
    {
        if (_relation?.playerType == PlayerType.ALIEN)
            PopUpController.Instance.showAlertWithMessageKey(DiplomacyConstants.CANT_FORM_UNION);
        else if (_relation != null)
            OnPlayerNameSelectedForUnionProposing(_relation.getUserName);
    }

    public void OnPlayerNameSelectedForUnionProposing(string playerName)
    {
        // Reached from the window's offer button and from the player search of a free union slot.
        // An empty name ends here, before the waiting arrow is shown, because no answer would come
        // to hide it.
        if (string.IsNullOrEmpty(playerName))
            return;
        _unionOfferResponseWaiting?.ShowWaiting();
        Diplomacy.UnionCreateOffer(playerName, _ => _unionOfferResponseWaiting.OrNull()?.Hide());
    }

    /// <summary>Hands one of the board's commands to the diplomacy window, with this card's relation.</summary>
    public void OnCardCommand(string handler)
    {
        if (_relation != null)
            SceneObject.SendUp(handler, _relation);
    }

    /// <summary>
    /// A card does not act on these commands itself but sends the handler's name up the scene.
    /// Taking the name with nameof keeps it in step when a method of DiplomacyController is
    /// renamed.
    /// </summary>
    public void OnCardAttackPressed() => OnCardCommand(nameof(DiplomacyController.OnAttackBtn));

    public void OnCardEspionagePressed() => OnCardCommand(nameof(DiplomacyController.OnEspionageBtn));

    public void OnCardUnionOfferPressed() => OnCardCommand(nameof(DiplomacyController.OnUnionOfferBtn));

    public void OnCardUnionBreakPressed() => OnCardCommand(nameof(DiplomacyController.OnUnionBreackClick));

    public void OnCardSupportPressed() => OnCardCommand(nameof(DiplomacyController.OnUnionTransportLordsClick));

    public void OnCardCounterEspionagePressed()
    {
        // Sends the user name where the other card commands send the relation, so it cannot go
        // through OnCardCommand. Allies and enemies have separate handlers.
        if (_relation != null)
            SceneObject.SendUp(
                _type == DiplomacyRelationshipType.Union
                    ? nameof(DiplomacyController.OnUnionCounterEspionageClick)
                    : nameof(DiplomacyController.OnCounterEspionageClick),
                _relation.userName
            );
    }

    protected override void EnableHook()
    {
        // Both events are static and outlive this view, so DisableHook must remove exactly what is
        // added here. A handler left behind would keep the view in memory and redraw it after it
        // was disabled.
        DiplomacyService.OnDiplomacyChange += UpdateRelation;
        SingleTimer.OnceASecond += FollowAllyCounterEspionages;
    }

    protected override void DisableHook()
    {
        DiplomacyService.OnDiplomacyChange -= UpdateRelation;
        SingleTimer.OnceASecond -= FollowAllyCounterEspionages;
    }

    /// <summary>The hunts on an ally's bases are missions, which may end without any change of the relations.</summary>
    void FollowAllyCounterEspionages()
    {
        // Comparing the counts spares a rebuild of the list every second while the number of hunts
        // stays the same.
        if (
            _relation is UnionInfo union
            && _allyCounterEspionages != null
            && AllyCounterEspionages(union).Count != _allyCounterEspionages._items.Count
        )
            ShowAllyCounterEspionages(union);
    }

    protected override void FrameTick()
    {
        // Both countdowns depend on server time, which moves without any event, so they are
        // written again each frame.
        UpdateUnionBreak();
        ShowExpiration();
    }

    /// <summary>
    /// Looked up at each read, so after the relation has been replaced this gives the new object
    /// for the same base id. Null without a relation.
    /// </summary>
    DiplomacyBaseInfo? SelectedBase => _relation?.baseById(_selectedAsteroidId);

    static string Described(string key, int percent) =>
        $"{QuorvaneLocalization.getValue(key)}: -{percent.ToString(CultureInfo.InvariantCulture)}%";

    static void Show(SceneObject? part, bool shown) => part?.SetActive(shown);

    void ShowBackgrounds()
    {
        var type = _type;
        // Hostility goes by the class of the relation and not by _type. A free raid or espionage
        // slot therefore gets the background of its kind but none of the hostile parts.
        bool hostile = _relation is AgressionInfo or WarInfo;
        _unionOnly.ForEach(part => part.SetActive(type == DiplomacyRelationshipType.Union));
        _hostileOnly.ForEach(part => part.SetActive(hostile));
        _warOnly.ForEach(part => part.SetActive(_relation is WarInfo));
        Show(_ownBack, type == DiplomacyRelationshipType.Own);
        Show(_unionBack, type == DiplomacyRelationshipType.Union);
        Show(_pirateRaidBack, type == DiplomacyRelationshipType.PirateRaid);
        Show(_espionageBack, type == DiplomacyRelationshipType.Espionage);
        Show(_agressionBack, type == DiplomacyRelationshipType.Agression);
        // The shared backgrounds overlap with the single ones. A raid or an espionage turns on its
        // own and all three shared ones, an aggression its own and one shared, a union its own and
        // the last.
        Show(_espionageOrRaidBack, type is DiplomacyRelationshipType.PirateRaid or DiplomacyRelationshipType.Espionage);
        Show(
            _espionageOrRaidOrAgressionBack,
            type
                is DiplomacyRelationshipType.PirateRaid
                    or DiplomacyRelationshipType.Espionage
                    or DiplomacyRelationshipType.Agression
        );
        Show(
            _espionageRaidUnion,
            type
                is DiplomacyRelationshipType.Union
                    or DiplomacyRelationshipType.PirateRaid
                    or DiplomacyRelationshipType.Espionage
        );
    }

    void ShowAvatar(string name)
    {
        if (_playerInfo == null)
            return;
        // ShowSlot hides the avatar, so a card that goes from a slot to a relation or an offer
        // must turn it on again.
        _playerInfo.SceneObject.SetActive(true);
        _playerInfo.SetUser(name);
    }

    void ShowRelationParts(DiplomacyRelationInfo relation)
    {
        ShowAvatar(relation.userName);
        _totalSpiesParent?.SetActive(relation is WarInfo);
        // One number for each base, not a sum: bases with 3, 0 and 2 spies read "3+0+2".
        if (relation is WarInfo war)
            _totalSpies?.Text = string.Join("+", war.warBases.Select(known => known.spies));
        ShowBase(relation);
        ShowStatistics(relation);
        if (relation is UnionInfo union)
            ShowAllyCounterEspionages(union);
    }

    /// <summary>
    /// Picks the running hunts whose destination belongs to this ally, comparing names without
    /// regard to case. A missing player or mission list gives an empty list.
    /// </summary>
    static List<CounterEspionageOnAllyMissionInfo> AllyCounterEspionages(UnionInfo union) =>
        [
            .. (
                PlayerModel.CurrPlayer?.Missions?.GetInProgressMissionsByType(MissionType.COUNTER_ESPIONAGE_ON_ALLY)
                ?? []
            )
                .OfType<CounterEspionageOnAllyMissionInfo>()
                .Where(mission =>
                    string.Equals(mission.FlightDestinationUsername, union.userName, StringComparison.OrdinalIgnoreCase)
                ),
        ];

    void ShowAllyCounterEspionages(UnionInfo union)
    {
        if (_allyCounterEspionages == null)
            return;
        var missions = AllyCounterEspionages(union);
        _allyCounterEspionages.UpdateDataManually(missions);
        _noAllyCounterEspionagesTip?.SetActive(missions.Count == 0);
    }

    void ShowSlot()
    {
        _playerInfo?.SceneObject.SetActive(false);
        bool open = !_blockedByScience && !_blockedByPremService;
        // Union and raid slots are filled by clicking them, so a free one invites the player to
        // add. Free slots of other kinds only inform.
        bool adds = _type is DiplomacyRelationshipType.Union or DiplomacyRelationshipType.PirateRaid;
        _blockedByScienceParent?.SetActive(_blockedByScience);
        _blockedByPremParent?.SetActive(_blockedByPremService);
        // At most one of the next two parts is on. A free raid slot shows the first, a free
        // espionage slot the second, and a blocked or busy slot neither.
        _notBlockedAddParent?.SetActive(open && adds && !_inProgress);
        _notBlockedInfoParent?.SetActive(open && !adds && !_inProgress);
        _inProgressParent?.SetActive(_inProgress);
        if (_blockedByScience)
            _blockedByScienceReason?.Text = QuorvaneLocalization.getValue(ScienceSlotKey(_type));
        if (open && adds)
            _addDescription?.Text = QuorvaneLocalization.getValue(
                _type == DiplomacyRelationshipType.Union
                    ? "DIPLOMACY_ADD_UNION_DESCRIPTION"
                    : "DIPLOMACY_ADD_RAID_DESCRIPTION"
            );
    }

    /// <summary>The words on a locked slot's face, naming the science that opens a slot of its kind.</summary>
    internal static string ScienceSlotKey(DiplomacyRelationshipType type) =>
        type switch
        {
            DiplomacyRelationshipType.PirateRaid => "DIPLOMACY_SLOT_SCIENCE_RAID",
            DiplomacyRelationshipType.Espionage => "DIPLOMACY_SLOT_SCIENCE_ESPIONAGE",
            _ => "DIPLOMACY_SLOT_SCIENCE",
        };

    void ShowBase(DiplomacyRelationInfo relation)
    {
        // Without bases there is nothing to draw, and reading the first one below would throw on
        // an empty list. The relation window closes; a card just keeps what it showed.
        if (relation.basesCount == 0)
        {
            CloseWindow();
            return;
        }
        // These two come from the first base in the list, whichever base is selected.
        var first = relation.diplomacyBases[0];
        _firstAsterName?.Text = first.name;
        _firstAsterIco?.SpriteName = first.icon;

        if (SelectedBase is WarBaseInfo war)
        {
            _accessLevel?.Text = Number(war.accessLevel);
            _counterEspionagesOnAster?.Text = Number(war.attemptsCath);
            _killedMySpiesOnAster?.Text = Number(war.spiesLost);
            _killedEnemySpiesOnAster?.Text = Number(war.enemySpiesKilled);
            _spiesCountOnAster?.Text = Number(war.spies);
        }
        FillBaseSelector(relation);
        if (SelectedBase is { } selected)
        {
            // Without access the level and the cannons read "?". With access, a base that has no
            // starbase reads level 0.
            bool hidden = selected.AccessLevel == ObtainedAccessLevel.NONE;
            _starbaseLvl?.Text = hidden ? "?" : Number(selected.starBase?.Level ?? 0);
            _cannonsCount?.Text = hidden ? "?" : Number(selected.CannonsCount);
        }
        // Testing this label keeps a view without the ally's base figures, such as a card that
        // does not wire it, from asking the server for them.
        if (relation is UnionInfo && _unionAsterLaunchedConveyors != null)
            ShowUnionBase(relation);
    }

    void FillBaseSelector(DiplomacyRelationInfo relation)
    {
        if (_asteroidSelectionCombobox == null)
            return;
        var bases = relation.diplomacyBases;
        // Icons, names and ids are parallel lists in the same order. The id comes back as
        // SelectedItem, boxed as a long, which OnBaseSelectionChanged relies on. The index is -1
        // when the selected base is not in the list.
        _asteroidSelectionCombobox.SetItems(
            [.. bases.Select(known => known.icon)],
            null,
            [.. bases.Select(known => known.name)],
            null,
            bases.ToList().FindIndex(known => known.id == _selectedAsteroidId),
            [.. bases.Select(known => (object?)known.id)]
        );
    }

    void ShowUnionBase(DiplomacyRelationInfo relation)
    {
        // UpdateView comes through here on each change of the relations or the selection, so the
        // bases already fetched are used again.
        if (_unionBases != null)
        {
            FillUnionBase();
            return;
        }
        _unionBasesWaiting?.ShowWaiting();
        AppService
            .ProfileService.ProfileOtherUserInspect(relation.userName)
            .AddResponderWithCommand<ProfileOtherUserInspectCommand>(
                inspected =>
                {
                    _unionBasesWaiting.OrNull()?.Hide();
                    // Stored first, because FillUnionBase reads the field. The labels are touched
                    // only if the view still exists, as the window may have closed during the
                    // request.
                    _unionBases = inspected.unionBases;
                    if (this.Exists())
                        FillUnionBase();
                },
                _ => _unionBasesWaiting.OrNull()?.Hide()
            );
    }

    void FillUnionBase()
    {
        // Uses the base selected now, which may differ from the one selected when the request was
        // sent. An id missing from the answer leaves the labels unchanged.
        if (_unionBases?.Find(known => known.id == _selectedAsteroidId) is not { } shown)
            return;
        _unionAsterLaunchedConveyors?.Text = shown.GetProductionCurrentAndLimit;
        _unionAsterBuildingUpgrades?.Text = Number(shown.processedBuildingsNumber);
        _unionAsterCapsCount?.Text = Number(shown.lordsNumber);
        _unionIncomingAttacksCount?.Text = Number(shown.inputAttacksNumber);
    }

    void ShowStatistics(DiplomacyRelationInfo relation)
    {
        // Fight statistics are read for wars and aggressions only; for the rest null skips the
        // block below.
        var statistics = relation switch
        {
            WarInfo war => war.statistics,
            AgressionInfo agression => agression.statistics,
            _ => null,
        };
        if (relation is WarInfo)
            ShowSabotage();
        if (statistics != null)
        {
            _myAttackCount?.Text = Number(statistics.myAttackCount);
            _enemyAttackCount?.Text = Number(statistics.enemyAttackCount);
            _wins?.Text = Number(statistics.wins);
            _defeats?.Text = Number(statistics.defeats);
            _loot?.Text = Number(statistics.loot);
            _lostLoot?.Text = Number(statistics.lostedLoot);
            _enemySpies?.Text = Number(statistics.enemySpies);
            _enemySpiesLost?.Text = Number(statistics.enemySpiesLost);
            _mySpiesLost?.Text = Number(statistics.mySpiesLost);
            // Here the spies on the war's bases are added up: 3, 0 and 2 give 5. An aggression has
            // no war bases and shows 0.
            _mySpiesOnEnemyBase?.Text = Number((relation as WarInfo)?.warBases.Sum(known => known.spies) ?? 0);
        }
        if (relation is UnionInfo { unionStatInfo: { } union })
        {
            _enemySpiesOnAlly?.Text = Number(union.spies);
            _allyAttacks?.Text = Number(union.jointAttacks);
            _supportsForMe?.Text = Number(union.incomingAssists);
            _supportsForAlly?.Text = Number(union.outcomingAssists);
            _counterEspionagesForMe?.Text = Number(union.incomingCounterespionage);
            _counterEspionagesForAlly?.Text = Number(union.outcomingCounterespionage);
        }
        // FrameTick does this too; calling it here sets the union parts at once instead of a frame
        // later.
        UpdateUnionBreak();
    }

    void ShowSabotage()
    {
        if (_currSabotageParent == null)
            return;
        // Null when no base is selected, when it is not a war base or when it is not sabotaged;
        // the part is then hidden.
        var sabotaged = SelectedBase as WarBaseInfo is { sabotageType: not SabotageType.NONE } war ? war : null;
        _currSabotageParent.SetActive(sabotaged != null);
        if (sabotaged != null)
            _currSabotageDescription?.Text = GetLocalizedSabotageDescription(
                sabotaged.sabotageType,
                sabotaged.CalcSabotagePercentage()
            );
    }

    void UpdateUnionBreak()
    {
        if (_relation is not UnionInfo union)
        {
            _unionNotBreakingParent?.SetActive(false);
            _unionBreakingParent?.SetActive(false);
            return;
        }
        // An expireAt of 0 means that the union stands; above 0 it is the moment the union ends,
        // on the same clock as ServerTick.
        _unionNotBreakingParent?.SetActive(union.expireAt == 0);
        _unionBreakingParent?.SetActive(union.expireAt > 0);
        if (union.expireAt < 1)
            return;
        // With an end at 90,000 and a tick of 60,000, 30,000 remain. The window closes only once
        // the rest is below 0, so exactly 0 is still shown.
        long remaining = union.expireAt - AppGlobalVariables.ServerTick;
        _unionBreakingRemainingTime?.Text = remaining.ToDayHourMinutesSecondsString(CountdownParts);
        if (remaining < 0)
            CloseWindow();
    }

    void UpdateExpiration()
    {
        // For a war the earliest end among its bases counts, and 0 marks a base without one: ends
        // of 0, 500 and 300 give 300. If no base has an end, DefaultIfEmpty supplies
        // long.MaxValue, as Min would throw on an empty sequence. A breaking union gets no end
        // here because UpdateUnionBreak has its own countdown.
        _expireAt = _relation switch
        {
            // An aggression without an end carries 0, which would count down as already over.
            AgressionInfo { expireAt: > 0 } agression => agression.expireAt,
            WarInfo war => war
                .warBases.Select(known => known.expireAt)
                .Where(end => end != 0)
                .DefaultIfEmpty(long.MaxValue)
                .Min(),
            _ => long.MaxValue,
        };
        ShowExpiration();
    }

    void ShowExpiration()
    {
        // Uses the end found by UpdateExpiration, so the bases are not searched again on every
        // frame.
        _expirationParent?.SetActive(_relation != null && _expireAt != long.MaxValue);
        if (_relation != null && _expireAt != long.MaxValue)
            _expirationLabel?.Text = (_expireAt - AppGlobalVariables.ServerTick).ToDayHourMinutesSecondsString(
                CountdownParts
            );
    }

    /// <summary>Only the relation window goes; a card on the board must not close the window it stands in.</summary>
    void CloseWindow()
    {
        if (_isWindow)
            PopUpController.Instance.CloseIfStacked(SceneObject);
    }

    void OnSlotClick()
    {
        var alerts = PopUpController.Instance;
        // The first matching case wins, so the order sets the priority: missing science, then the
        // premium service, then a mission in progress, and the free slot last. A raid slot blocked
        // by both science and service shows the science alert. Own and None match nothing, so a
        // click on them does nothing.
        switch (_type)
        {
            case DiplomacyRelationshipType.Union when _blockedByScience:
                alerts.showAlertWithMessageKey("UNION_LEARN_SCIENCE_DESCRIPTION");
                break;
            case DiplomacyRelationshipType.Union when _blockedByPremService:
                PremiumServicesView.ShowBuyServiceProposition(
                    null,
                    PremiumServicesConfig.IncreasingUnionLimit,
                    DiplomacyService.RedrawWhenBought
                );
                break;
            case DiplomacyRelationshipType.Union:
                // The name picked in the search goes to the same method as the window's offer
                // button, so both ways send the same request.
                Registered<IFeatureWindows>.Current.SearchPlayer(
                    QuorvaneLocalization.getValue("UNION_OFFER_BTN"),
                    OnPlayerNameSelectedForUnionProposing
                );
                break;
            case DiplomacyRelationshipType.PirateRaid when _blockedByScience:
                alerts.showAlertWithMessageKey("PIRATE_RAID_LEARN_SCIENCE_DESCRIPTION");
                break;
            case DiplomacyRelationshipType.PirateRaid when _blockedByPremService:
                DiplomacyController.ProposeRaidSlots();
                break;
            case DiplomacyRelationshipType.PirateRaid when _inProgress:
                alerts.showAlertWithMessageKey("PIRATE_RAID_PROGRESS_DESCRIPTION");
                break;
            case DiplomacyRelationshipType.PirateRaid:
                Registered<IFeatureWindows>.Current.ShowPirateRaid(ShownSelection.BaseId);
                break;
            case DiplomacyRelationshipType.Espionage when _blockedByScience:
                alerts.showAlertWithMessageKey("ESPIONAGE_LEARN_SCIENCE_DESCRIPTION");
                break;
            case DiplomacyRelationshipType.Espionage when _blockedByPremService:
                PremiumServicesView.ShowBuyServiceProposition(
                    null,
                    PremiumServicesConfig.IncreaseEspionageSlotsLimit,
                    DiplomacyService.RedrawWhenBought
                );
                break;
            case DiplomacyRelationshipType.Espionage when _inProgress:
                alerts.showAlertWithMessageKey("ESPIONAGE_PROGRESS_DESCRIPTION");
                break;
            case DiplomacyRelationshipType.Espionage:
                // A free espionage slot is only explained; unlike a raid slot, it starts no
                // mission from here.
                alerts.showAlertWithMessageKey("ESPIONAGE_FREE_SLOT_DESCRIPTION");
                break;
            case DiplomacyRelationshipType.Agression:
                alerts.showAlertWithMessageKey("AGRESSION_DESCRIPTION");
                break;
        }
    }

    /// <summary>
    /// The invariant culture keeps the numbers the same whatever the device's language. Taking a
    /// long lets int counts and larger sums share one method.
    /// </summary>
    static string Number(long value) => value.ToString(CultureInfo.InvariantCulture);
}
