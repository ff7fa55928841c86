using Quorvane.Client.Base;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Diplomacy;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Oort;

/// <summary>
/// Turns the player's actions on the map into the right window or request: going to an own base, attacking,
/// spying on and inspecting other bases, exploring a hex, moving generals, the transportation window between own
/// bases, the pirate raid, the market, the base filters, the relation list and turning the map to a highlighted place.
/// </summary>
public class OortUiController : Behaviour
{
    public static OortUiController? Instance
    {
        get => InSession<OortUiController?>.Value;
        private set => InSession<OortUiController?>.Value = value;
    }

    public void Init() => Instance = this;

    public void Dealloc()
    {
        if (Instance == this)
            Instance = null;
    }

    /// <summary>At logout while the map is loaded.</summary>
    public static void DeallocFromSynch() => Instance = null;

    protected override void DisableHook() => Dealloc();

    /// <summary>Turns the map to the highlighted place.</summary>
    public static void onShowClick()
    {
        if (OortHighlightManager.Instance.OrNull() is not { } highlight)
            return;
        var location = highlight.HighlightedPos;
        highlight.HighlightedPos = location;
        OortView2.Instance.OrNull()?.RotateToLocation(location);
    }

    public void onTransportationClick() => OpenTransportationPopupIfPossible();

    public static void OpenTransportationPopupIfPossible() => OpenTransportationPopupIfPossible(false);

    public static void OpenTransportationCyborgsPopupIfPossible() => OpenTransportationPopupIfPossible(true);

    public static void OpenTransportationPopupIfPossible(bool openCyborgsOrResources)
    {
        if (BaseModel.BasesCount < 2)
        {
            PopUpController.Instance.showAlertWithMessageKey("NOT_ENOUGH_BASES");
            return;
        }
        if (BaseView2.ShowEnableStarbaseIfDisabled())
            return;
        int enabled = PlayerModel.CurrPlayer?.Bases.Count(own => own.Starbase is { Switch.Enabled: true }) ?? 0;
        if (enabled > 1)
            Registered<IFeatureWindows>.Current.ShowTransportation(openCyborgsOrResources);
        else
            PopUpController.Instance.showAlertWithMessageKey("ONLY_ONE_STARBASE_ENABLED");
    }

    /// <summary>The highlight of the relation row that was clicked last.</summary>
    SceneObject? _activeHighLight;

    /// <summary>The filter flags of the bases the map shows, where every flag but the grid stands for all.</summary>
    static readonly FilterOortBasesFlags EveryBase = Enum.GetValues<FilterOortBasesFlags>()
        .Where(flag => flag is not (FilterOortBasesFlags.All or FilterOortBasesFlags.Grid))
        .Aggregate(FilterOortBasesFlags.Own, (all, flag) => all | flag);

    /// <summary>A base filter checkbox changed: its flags follow it, and the map shows what the filter now lets through.</summary>
    public void OnFilterChange(OortFilterObserver observer)
    {
        if (OortModel.Instance is not { } model)
            return;
        var flags = model.filterFlag == FilterOortBasesFlags.All ? EveryBase : model.filterFlag;
        foreach (var flag in observer.listenFlags)
            flags = observer.isChecked ? flags | flag : flags & ~flag;
        model.filterFlag = flags;
        OortView2.UpdateGridEnabled();
        OortController.Instance?.saveFilterFlag();
        OortController.Instance?.updateBases();
    }

    /// <summary>
    /// True when the map shows a radar, so that a tap on an empty or alien asteroid zooms rather than inspects; near a
    /// place it zooms into the selected hex.
    /// </summary>
    public bool tryToZoomInAiOrEmptyBase()
    {
        var state = (AppGlobalVariables.getUIStrategy as OortUIStrategy)?.oortDistanceState ?? 0;
        if (!state.HasFlag(OortDistanceState.ShowRadar))
            return false;
        if (
            state.HasFlag(OortDistanceState.IsCameraNearLocation)
            && OortModel.Instance?.selectedSector is { } sector
            && OortController.Instance?.radarController is { } radar
        )
            radar.onZoomInClick(sector);
        return true;
    }

    public void onGotoBaseClick(SectorEntity sector)
    {
        if (sector is not SectorWithBaseEntity { baseInfo: { } home })
            return;
        BaseModel.SelectBase(home.id);
        Scene.LoadScene(Scene.Base);
    }

    public void onCreateExploration(RadarSectorInfo sector) =>
        Registered<IFeatureWindows>.Current.ShowExplorers(BaseView2.ShownBaseId, sector.id, sector.index);

    public void onTransportLordsClick(SectorEntity item)
    {
        if (item is not SectorWithBaseEntity { baseInfo: { } target })
            return;
        var relation = target.relationship;
        string name = relation?.getUserName ?? "";
        if (relation?.relationship == DiplomacyRelationship.UNION)
        {
            Registered<IFeatureWindows>.Current.ShowMissionWithCaptains(
                name,
                GoalInfo.HelpGoal,
                relation.bases,
                PlayerType.USER,
                null,
                target
            );
            return;
        }
        var own = BasesService.instance.AllUserBases;
        if (own.Count < 2)
        {
            PopUpController.Instance.showAlertWithMessageKey("NOT_ENOUGH_DESTINATION_BASES");
            return;
        }
        Registered<IFeatureWindows>.Current.ShowMissionWithCaptains(
            name,
            GoalInfo.TransportLordsGoal,
            [.. own],
            PlayerType.USER,
            null,
            null
        );
    }

    public void onShowLocalInfoClick(SectorEntity item) =>
        OortEntityUIView.ShowDetails(OortView2.Instance.OrNull()?.SelectedObject?.Model);

    public void onEspionageEnemyClick(SectorEntity item)
    {
        if (item is not SectorWithBaseEntity { baseInfo: { relationship: { } relation } target })
            return;
        // No relation names a stranger's bases, and the spies window opens empty without one to aim at: it is aimed at
        // the base of the sector, as the map's card of that base does.
        if (target is not WarBaseInfo && IsStranger(relation.getUserName, relation.playerType))
            Registered<IFeatureWindows>.Current.ShowEspionageFrom(BaseView2.ShownBaseId, target);
        else
            DiplomacyController.showEspionageByUserName(
                relation.getUserName,
                relation.playerType,
                true,
                target as WarBaseInfo
            );
    }

    static bool IsStranger(string name, PlayerType playerType) =>
        DiplomacyService.instance.getDiplomacyRelation(name, playerType) is null;

    public void onEspionageAlienClick(SectorEntity item)
    {
        if (item is AlienAsteroidInfo alien)
            DiplomacyController.showEspionageByAlien(alien);
    }

    public void onInspectBaseAllyClick(SectorEntity item) => InspectBase(item);

    public void onInspectBaseEnemyClick(SectorEntity item) => InspectBase(item);

    static void InspectBase(SectorEntity item)
    {
        if (item is SectorWithBaseEntity { baseInfo: { relationship: { } relation } target })
            DiplomacyController.WatchPlayerBase(relation.getUserName, target.id);
    }

    public void onAttackEnemyClick(SectorEntity item)
    {
        if (item is not SectorWithBaseEntity { baseInfo: { } target })
            return;
        if (target.IsInKuiperBelt)
        {
            PopUpController.Instance.showAlertWithMessageKey("SCIENCE_REQUIRED_astromovement_1");
            return;
        }
        var relation = target.relationship;
        string name = relation?.getUserName ?? "";
        var source = BasesService.instance.CurrentBase;
        var windows = Registered<IFeatureWindows>.Current;
        if (relation?.relationship == DiplomacyRelationship.NEUTRAL)
            windows.ShowMissionWithCaptains(
                name,
                GoalInfo.RobberyGoal,
                relation.bases,
                PlayerType.USER,
                source,
                target
            );
        else
            windows.ShowAttackOn(name, PlayerType.USER, target, source);
    }

    public void onAttackAlienClick(SectorEntity item)
    {
        if (item is not AlienAsteroidInfo alien || alien.baseInfo.relationship is not { } relation)
            return;
        Registered<IFeatureWindows>.Current.ShowMissionWithCaptains(
            relation.getUserName,
            GoalInfo.RobberyGoal,
            relation.bases,
            PlayerType.ALIEN,
            BasesService.instance.CurrentBase,
            null
        );
    }

    public void onAttackEmptyAsteroid(SectorEntity item)
    {
        if (item is not EmptyAsteroidInfo empty)
            return;
        var asteroid = new EmptyBaseInfo(empty.name, empty.id, 0, empty.location);
        Registered<IFeatureWindows>.Current.ShowMissionWithCaptains(
            QuorvaneLocalization.getValue(empty.name),
            GoalInfo.CaptureEmptyAsteroid,
            [asteroid],
            PlayerType.USER,
            BasesService.instance.CurrentBase,
            null
        );
    }

    public void onGotoEmptyBase(SectorEntity item)
    {
        if (item is AlienAsteroidInfo)
            onGotoAiBase(item);
        else if (!tryToZoomInAiOrEmptyBase())
            DiplomacyController.WatchEmptyBase();
    }

    public void onGotoAiBase(SectorEntity item)
    {
        if (item is AlienAsteroidInfo alien && !tryToZoomInAiOrEmptyBase())
            DiplomacyController.WatchPlayerBase(alien.baseInfo.relationship?.getUserName ?? "", alien.baseInfo.id);
    }

    public void onCreatePirateRaidClick() => Registered<IFeatureWindows>.Current.ShowPirateRaid(BaseView2.ShownBaseId);

    public void onTradeButtonClick() => BuildingPopup.OpenMarket();

    /// <summary>A relation filter button: the list under it shows the relations that its filter lets through.</summary>
    public void onRelationshipListClick(SceneObject button)
    {
        if (
            !OortConstants.kRelationshipFilterButtons.TryGetValue(button.Name, out var filter)
            || button.Get<UIButtonTweenEx>()?.tweenTarget?.Get<BaseObserverBehaviour>() is not { } list
        )
            return;
        list.DataChanged(list.Key, null);
        list.DataChanged(list.Key, OortController.Instance?.GetUserRelationshipsByFilter(filter));
    }

    /// <summary>The relation whose bases the asteroid panel lists.</summary>
    public void onRelationshipItemClick(DiplomacyRelationInfo relationship)
    {
        if (AppGlobalVariables.getUIStrategy is OortUIStrategy strategy)
            strategy.relationship = relationship;
    }

    /// <summary>Only the clicked relation row stays highlighted.</summary>
    public void onRelationshipItemClick(SceneObject highlight)
    {
        _activeHighLight?.SetActive(false);
        highlight.SetActive(true);
        _activeHighLight = highlight;
    }

    /// <summary>An exploration made up here, without the server, that describes the selected hex and what lies in it.</summary>
    public List<MissionInfo> getMissionBySelectedSector(SectorEntity item)
    {
        var model = OortModel.Instance;
        var source = model?.currentBase;
        var sector = model?.selectedSector;
        return
        [
            new ExplorationMissionInfo
            {
                source = source,
                destination = new ExplorationDestinationInfo(null, source?.id ?? -1)
                {
                    id = sector?.id ?? -1,
                    index = sector?.index ?? -1,
                },
                result = new ExplorationMissionResult(item.type),
            },
        ];
    }
}
