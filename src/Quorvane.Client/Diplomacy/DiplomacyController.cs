using System.Globalization;
using Quorvane.Client.Buffs;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;
using Quorvane.Client.Net;
using Quorvane.Client.Trade;

namespace Quorvane.Client.Diplomacy;

/// <summary>
/// The diplomacy window's screen, which copies the relations into its model and turns the player's choices into
/// requests; and the one way in by which other features open diplomacy's windows.
/// </summary>
public class DiplomacyController : BaseTypeSceneController<DiplomacyModel, DiplomacyView>
{
    public const string UnionDissolvePopupName = "Diplomacy/Unions/alliance_disolve_popup";

    /// <summary>Covers the window while the feature is switched off for players.</summary>
    [Wired(Optional = true)]
    internal SceneObject? _diplomacyUnderDevelopment;

    const long SpiesRecountInterval = 1000;

    readonly MissionsChangeSubscription _missionsEvents;
    long _spiesCountedAt = long.MinValue / 2;

    public DiplomacyController() =>
        _missionsEvents = new(
            missions =>
            {
                missions.OnMissionsChange += onMissionsChange;
                missions.OnIncomingEspionageMissionResult += OnIncomingEspionageMissionResult;
                missions.OnEspionageArrived += OnEspionageArrived;
                missions.OnCreateEvacuation += OnCreateEvacuation;
            },
            missions =>
            {
                missions.OnMissionsChange -= onMissionsChange;
                missions.OnIncomingEspionageMissionResult -= OnIncomingEspionageMissionResult;
                missions.OnEspionageArrived -= OnEspionageArrived;
                missions.OnCreateEvacuation -= OnCreateEvacuation;
            }
        );

    /// <summary>The scene to return to when the player leaves an inspected base.</summary>
    static readonly SessionLocal<string> SceneInspectionCalledFromHeld = new(() => Scene.Base);
    public static string SceneInspectionCalledFrom
    {
        get => SceneInspectionCalledFromHeld.Value;
        private set => SceneInspectionCalledFromHeld.Value = value;
    }

    public static int GetAccessLevel(string name, PlayerType playerType, long baseId)
    {
        var diplomacy = DiplomacyService.instance;
        return diplomacy.getRelationBase(name, playerType, baseId) switch
        {
            null => 0,
            _ when diplomacy.getRelation(name, playerType).relationship == DiplomacyRelationship.UNION => (int)
                ObtainedAccessLevel.SECONDARY_ASTEROIDS,
            WarBaseInfo war => (int)war.AccessLevel,
            _ => 0,
        };
    }

    /// <summary>Shows another player's base, if the player has any access to it.</summary>
    public static void WatchPlayerBase(string name, long baseId, Action? onComplete = null)
    {
        var playerType = DiplomacyService.GetPlayerTypeFromName(name);
        if (GetAccessLevel(name, playerType, baseId) == 0)
        {
            PopUpController.Instance.showAlertWithMessageKey(DiplomacyConstants.INSPECTION_ON_0_ACCESS_LEVEL_WARNING);
            onComplete?.Invoke();
            return;
        }

        if (ShownSelection.IsCurrPlayerShown)
            SceneInspectionCalledFrom = Scene.CurrentScene;
        BaseInspection.Send(
            name,
            playerType == PlayerType.ALIEN,
            accepted =>
            {
                if (accepted)
                    OnInspectResponse(name, baseId, onComplete);
                else
                    onComplete?.Invoke();
            }
        );
    }

    /// <summary>The inspection of an empty asteroid, which nobody holds and so nobody has spied on.</summary>
    public static void WatchEmptyBase() => WatchPlayerBase("", -1);

    /// <summary>
    /// Brings the player's spies home from an enemy's base, or, when none are there nor on that player's other bases,
    /// gives up spying on the player.
    /// </summary>
    public static void OnEvacuationBtnConfirmed(bool confirmed, WarBaseInfo? destination)
    {
        if (!confirmed)
            return;

        PopUpController.Instance.closePopup();
        if (destination?.relationship is not { } owner)
            return;

        var diplomacy = DiplomacyService.instance;
        var relation = diplomacy.getRelation(owner.userName, PlayerType.USER);
        if (diplomacy.mySpiesOnEnemyBase(destination.id, relation.userName) >= 1)
        {
            if (PlayerModel.CurrPlayer?.Missions is { } missions)
                Registered<IMissionOrders>.Current.CreateSpiesEvacuation(
                    missions,
                    relation.getUserName,
                    relation.playerType,
                    destination.id,
                    false,
                    null
                );
        }
        else if (
            relation
                .diplomacyBases.Where(other => other.id != destination.id)
                .Sum(other => diplomacy.mySpiesOnEnemyBase(other.id, relation.userName)) != 0
        )
            PopUpController.Instance.showAlertWithMessageKey(DiplomacyConstants.UNABLE_TO_BREAK_LINK_WITH_ACTIVE_SPIES);
        else
            diplomacy.breakLinkWithEnemyCommand(relation.getUserName, relation.playerType);
    }

    /// <summary>
    /// Answers a lack of espionage slots, in place of an alert, by naming the rivals whose espionage holds the slots and
    /// offering to evacuate the spies from one of them beside the service that adds a slot.
    /// </summary>
    public static bool handleWarSlotOverlimitException(ServiceException exception)
    {
        if (exception.InnerException?.Message != DiplomacyConstants.WAR_SLOTS_OVERLIMIT)
            return false;
        var wars = DiplomacyService.instance.wars;
        if (wars.Count == 0)
        {
            ProposeEspionageSlots();
            return true;
        }
        string holders = string.Join(", ", wars.Select(war => war.getUserName));
        ConfirmationPopup.ShowSelectBool(
            evacuate =>
            {
                if (evacuate)
                    showEspionageByUserName(wars[0].getUserName, wars[0].playerType, false, null);
                else
                    ProposeEspionageSlots();
            },
            string.Format(CultureInfo.InvariantCulture, QuorvaneLocalization.getValue("ESPIONAGE_SLOTS_HELD"), holders),
            QuorvaneLocalization.getValue("ESPIONAGE_SLOTS_EVACUATE"),
            QuorvaneLocalization.getValue("ESPIONAGE_SLOTS_BUY")
        );
        return true;
    }

    static void ProposeEspionageSlots() =>
        PremiumServicesView.ShowBuyServiceProposition(
            null,
            PremiumServicesConfig.IncreaseEspionageSlotsLimit,
            DiplomacyService.RedrawWhenBought
        );

    /// <summary>Sends generals to help an ally.</summary>
    public static void ShowUnionTransportLordsPopup(UnionInfo union) =>
        Registered<IFeatureWindows>.Current.ShowMissionWithCaptains(
            union.userName,
            GoalInfo.HelpGoal,
            [.. union.diplomacyBases],
            PlayerType.USER,
            null,
            null
        );

    /// <summary>Dissolves a union once the player has confirmed it.</summary>
    public static void AcceptUnionBreak(string name)
    {
        PopUpController.Instance.closePopup();
        DiplomacyService.instance.UnionBreak(
            name,
            success =>
            {
                if (success)
                    PopUpController.Instance.showAlertWithMessageKey("UNION_IS_BREAK");
            }
        );
    }

    public void OnAttackBtn(DiplomacyRelationInfo relation) =>
        Registered<IFeatureWindows>.Current.ShowAttackOn(relation.getUserName, relation.playerType);

    public void OnUnionOfferBtn(DiplomacyRelationInfo relation)
    {
        if (relation.playerType == PlayerType.ALIEN)
            PopUpController.Instance.showAlertWithMessageKey(DiplomacyConstants.CANT_FORM_UNION);
        else
            DiplomacyService.instance.UnionCreateOfferWithErrors(relation.getUserName);
    }

    public void OnCounterEspionageClick(string userName) => showCounterEspionageByUserName(userName);

    public void OnAddPirateRaidSlotsClick(SceneObject? sender) => ProposeRaidSlots();

    /// <summary>More raid slots come with the premium account.</summary>
    public static void ProposeRaidSlots() =>
        PremiumServicesView.ShowBuyPremiumAccountProposition(
            QuorvaneLocalization.getValue("PREMIUM_BUY_ACCOUNT_FOR_RAIDS"),
            null
        );

    /// <summary>A free raid slot of the window's list starts a raid from the base on show.</summary>
    public void OnFreeRaidSlotClick() => Registered<IFeatureWindows>.Current.ShowPirateRaid(ShownSelection.BaseId);

    /// <summary>A hunt for foreign spies on the ally's base that the player sees best.</summary>
    public void OnUnionCounterEspionageClick(string userName)
    {
        var relation = DiplomacyService.instance.getRelation(userName, PlayerType.USER);
        if (relation.diplomacyBases.MaxBy(target => target.AccessLevel) is { } target)
            Registered<IFeatureWindows>.Current.ShowCounterEspionageOnAlly(ShownSelection.BaseId, target);
    }

    public void OnUnionBreackClick(UnionInfo union)
    {
        if (union.expireAt > 0)
            PopUpController.Instance.showAlertWithMessageKey("UNION_IS_BREAK");
        else
            PopUpController.Instance.showPopUpWithData(UnionDissolvePopupName, union.userName);
    }

    public void OnAcceptUnionBreakClick(string userName) => AcceptUnionBreak(userName);

    public void OnUnionTransportLordsClick(UnionInfo union) => ShowUnionTransportLordsPopup(union);

    public void OnEspionageBtn(DiplomacyRelationInfo relation) =>
        showEspionageByUserName(relation.getUserName, relation.playerType, true, null);

    public void OnDiplomacyClose() => PopUpController.Instance.closePopup();

    public override void registerNotifications()
    {
        base.registerNotifications();
        _missionsEvents.Follow(PlayerModel.CurrPlayer?.Missions);
        DiplomacyService.OnDiplomacyChange += OnDiplomacyChange;
        BuffsController.OnBuffsUpdated += OnBuffsUpdated;
    }

    public override void unRegisterNotifications()
    {
        base.unRegisterNotifications();
        _missionsEvents.Follow(null);
        DiplomacyService.OnDiplomacyChange -= OnDiplomacyChange;
        BuffsController.OnBuffsUpdated -= OnBuffsUpdated;
    }

    public override void OnConfigLoad()
    {
        base.OnConfigLoad();
        _model.config = DiplomacyConfig.Instance;
        OnBuffsUpdated();
    }

    public override void mainRequest()
    {
        DiplomacyService.instance.updateDiplomacyStatistics();
        OnDiplomacyChange(DiplomacyChangedReason.Other);
        onMissionsChange(null);
    }

    /// <summary>
    /// Copies the relations into the model. Copies, so that nothing bound to the model can reorder or empty the
    /// service's own lists, and closing the window cannot either.
    /// </summary>
    public void OnDiplomacyChange(DiplomacyChangedReason reason)
    {
        var diplomacy = DiplomacyService.instance;
        _model.spies = diplomacy.spies;
        _model.agressions = [.. diplomacy.agressions];
        _model.wars = [.. diplomacy.wars];
        _model.unions = [.. diplomacy.unions];
        _model.unionOffers = [.. diplomacy.unionOffers];
        _model.conflicts = [.. diplomacy.conflicts];
        _model.bases = [.. BasesService.instance.Bases.Values];
        onMissionsChange(null);
        Binding.dataModelChanged(_model, nameof(DiplomacyModel.WarsCount));
        Binding.dataModelChanged(_model, nameof(DiplomacyModel.ConflictsCount));
        Binding.dataModelChanged(_model, nameof(DiplomacyModel.unionsAndPropositionsCount));
        Binding.dataModelChanged(_model, nameof(DiplomacyModel.freeUnionSlots));
    }

    public void onMissionsChange(MissionInfo? mission)
    {
        if (PlayerModel.CurrPlayer?.Missions is { } missions)
            _model.statistics = missions.getStatistics;
        _model.spies = DiplomacyService.instance.spies;
    }

    /// <summary>The limits are worked out when read, so the bound counters are told that they may have changed.</summary>
    public void OnBuffsUpdated()
    {
        Binding.dataModelChanged(_model, nameof(DiplomacyModel.warSlotsLimit));
        Binding.dataModelChanged(_model, nameof(DiplomacyModel.warSlotsLimitBonus));
        Binding.dataModelChanged(_model, nameof(DiplomacyModel.raidSlotsLimit));
        Binding.dataModelChanged(_model, nameof(DiplomacyModel.espionageSlotsLimit));
        Binding.dataModelChanged(_model, nameof(DiplomacyModel.unionNumLimit));
        Binding.dataModelChanged(_model, nameof(DiplomacyModel.freeUnionSlots));
    }

    public void OnEspionageArrived(EspionageMissionInfo mission) => mainRequest();

    public void OnIncomingEspionageMissionResult(IncomingEspionageResultInfo result) => mainRequest();

    public void OnCreateEvacuation(EvacuationSpiesMissionInfo mission) => mainRequest();

    protected override void EnableHook()
    {
        base.EnableHook();
        _diplomacyUnderDevelopment?.SetActive(ConfigGeneralVisualization.Instance.FractionsUnderDevelopment);
        DiplomacyService.CacheDiplomacyPlayersInfo();
    }

    protected override void FrameTick()
    {
        if (_missionsEvents.Follow(PlayerModel.CurrPlayer?.Missions))
            onMissionsChange(null);
        // Spies come home and leave with their missions and the storage syncs, none of which the relations announce.
        if (AppGlobalVariables.ClientTick < _spiesCountedAt + SpiesRecountInterval)
            return;
        _spiesCountedAt = AppGlobalVariables.ClientTick;
        _model.spies = DiplomacyService.instance.spies;
    }

    static void OnInspectResponse(string name, long baseId, Action? onComplete)
    {
        PopUpController.Instance.closeAllPopups();
        ShownSelection.SetPlayer(name, baseId);
        if (Scene.CurrentScene == Scene.Base)
            onComplete?.Invoke();
        else
            Scene.LoadScene(Scene.Base, OnSceneLoaded: onComplete);
    }

    /// <summary>
    /// Opens the espionage window of a war, preferably on a base where the player has spies; with a player whom the
    /// player doesn't spy on yet, the window that sends spies, when asked for.
    /// </summary>
    public static void showEspionageByUserName(
        string name,
        PlayerType playerType,
        bool showSendSpiesPopUp,
        WarBaseInfo? currentBase
    )
    {
        var relation = DiplomacyService.instance.getRelation(name, playerType);
        if (relation is not AgressionInfo && relation.relationship != DiplomacyRelationship.NEUTRAL)
        {
            if (relation.relationship == DiplomacyRelationship.UNION || assertNotEnoughEnemyBases(relation.bases))
                return;
            if (relation is not WarInfo war)
            {
                DebugLog.Warning($"Not found war with relation {name} {relation}");
                return;
            }
            if (currentBase is not { spies: > 0 })
                currentBase = war.warBases.Find(known => known.spies > 0) ?? currentBase;
            PopUpController.Instance.showPopUpWithData(
                EspionagePopUpObserver.PopupName,
                new EspionagePopUpData(
                    war.getUserName,
                    war.warBases,
                    BasesService.instance.ExtendedBases,
                    war.playerType,
                    currentBase
                )
            );
        }
        else if (showSendSpiesPopUp)
            Registered<IFeatureWindows>.Current.ShowEspionage(name, playerType, currentBase);
        else
            PopUpController.Instance.showAlertWithMessageKey("PROFILE_ALERTS_SEND_SPIES");
    }

    /// <summary>Opens the counter-espionage window against a player's spies on the player's bases.</summary>
    public static void showCounterEspionageByUserName(string? name)
    {
        var diplomacy = DiplomacyService.instance;
        var bases = diplomacy.getBasesWithActivityByUserName(name);
        if (name is null || bases.Count == 0)
        {
            PopUpController.Instance.showAlertWithMessageKey("ALERT_NO_AGRESSIONS");
            return;
        }
        PopUpController.Instance.showPopUpWithData(
            CounterEspionagePopUpObserver.PopupName,
            new CounterEspionagePopUpData(name, bases, diplomacy.getStoragesWithActivityByUserName(name))
        );
    }

    /// <summary>Tells the player when there is no base to send a mission to.</summary>
    public static bool assertNotEnoughEnemyBases(List<BaseInfo> bases)
    {
        if (bases.Count > 0)
            return false;
        PopUpController.Instance.showAlertWithMessageKey("NOT_ENOUGH_DESTINATION_BASES");
        return true;
    }

    /// <summary>Sends more spies to an enemy's base.</summary>
    public static void ShowAddSpiesWindow(DiplomacyRelationInfo relation, WarBaseInfo? warBase) =>
        Registered<IFeatureWindows>.Current.ShowEspionage(relation.userName, relation.playerType, warBase);

    public static void OnInspectOtherUserFail(ServiceException exception) =>
        PopUpController.Instance.showAlertWithMessageKey("PROFILE_ALERTS_SEND_SPIES");
}
