/*
 * Fills and updates the radar sectors held in the OortModel, which it reaches through the
 * OortController given to Init. Contents come in two categories: LOCAL from the starbase's own
 * record through ApplyRadarData, GLOBAL from the server's answer through ApplyDynamicRadarData.
 * Both pass through handleRadarSectorItems, which replaces the items of one category. Clicks,
 * inspections and returning explorers change single sectors, and views learn of it through the
 * dataChanged calls on the model's properties. registerNotifications and unRegisterNotifications
 * belong together as a pair. A separate group of methods scales the radar panel by the camera's
 * distance.
 */
using System.Globalization;
using Quorvane.Client.Base;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Diplomacy;
using Quorvane.Client.Domain;
using Quorvane.Client.Generals;
using Quorvane.Client.Interface;
using Quorvane.Client.Net;

namespace Quorvane.Client.Oort;

/// <summary>
/// Keeps the sector records of the radars of the player's own bases for the map's sector screens: what each
/// starbase saw itself, what other players put there, what explorers and inspections found, and which radar and
/// sector the selected base shows.
/// </summary>
public class RadarController : Behaviour
{
    OortController? _controller;
    /// <summary>
    /// The player whose missions were subscribed to. It is kept so that unRegisterNotifications
    /// detaches from that same player even when CurrPlayer has changed in the meantime.
    /// </summary>
    PlayerModel? _observedPlayer;

    /// <summary>
    /// The bottom panel's world scale at the last measurement. The start value of -1 differs from
    /// any normal scale, so the first update that needs the measurements takes them.
    /// </summary>
    float _bottomPanelScale = -1;
    Bounds _topBounds;
    Bounds _bottomBounds;
    float _pixelScale;
    /// <summary>
    /// The taller of the top and bottom panels, not just the bottom one, as MeasurePanels takes the
    /// larger of the two heights.
    /// </summary>
    float _bottomPanelHeight;
    float _rootHeight;

    /// <summary>
    /// Holds the subscribers of the public event below, whose add and remove only forward here.
    /// Raising the event therefore goes through Handlers, as onRadarSectorClick does.
    /// </summary>
    static readonly SessionEvent<Action<RadarSectorInfo>> OnRadarHexClickHeld = new();
    public static event Action<RadarSectorInfo>? OnRadarHexClick
    {
        add => OnRadarHexClickHeld.Add(value);
        remove => OnRadarHexClickHeld.Remove(value);
    }

    /// <summary>
    /// Null until Init has run, which is why the methods that need the model test it first and
    /// return without doing anything.
    /// </summary>
    OortModel? Model => _controller?.model;

    public void Init(OortController controller) => _controller = controller;

    /// <summary>
    /// Call unRegisterNotifications before calling this again: a second call overwrites
    /// _observedPlayer, and the handlers on a former player could then no longer be detached.
    /// </summary>
    public void registerNotifications()
    {
        _observedPlayer = PlayerModel.CurrPlayer;
        if (_observedPlayer?.Missions is { } missions)
        {
            missions.OnExplorationArrived += OnExplorationArrived;
            missions.OnCreateExploration += OnCreateExploration;
            missions.OnEspionageArrived += OnEspionageArrived;
        }
        OortUIStrategy.OnOortDistanceStateChanged += OnOortDistanceStateChanged;
        OortUIStrategy.OnOortDistanceStateUpdate += OnOortDistanceStateUpdate;
        NetworkCommandsProcessor.Instance.OnAutoExplorationPerformed += OnAutoExplorationPerformed;
    }

    public void unRegisterNotifications()
    {
        if (_observedPlayer?.Missions is { } missions)
        {
            missions.OnExplorationArrived -= OnExplorationArrived;
            missions.OnCreateExploration -= OnCreateExploration;
            missions.OnEspionageArrived -= OnEspionageArrived;
        }
        OortUIStrategy.OnOortDistanceStateChanged -= OnOortDistanceStateChanged;
        OortUIStrategy.OnOortDistanceStateUpdate -= OnOortDistanceStateUpdate;
        NetworkCommandsProcessor.Instance.OnAutoExplorationPerformed -= OnAutoExplorationPerformed;
        _observedPlayer = null;
    }

    public RadarInfo? currentRadar
    {
        get => Model?.currentRadar;
        set
        {
            if (Model is not { } model)
                return;
            model.currentRadar = value;
            // Clearing the radar also clears the selected sector, so a caller that wants a sector
            // shown without a radar has to set it after this, as OnBaseSelected does.
            if (value is null)
                model.selectedSector = null;
            OortGUIView.Instance.OrNull()?.radar?.SetActive(value is not null);
        }
    }

    /// <summary>Announces a radar again when it is the one shown.</summary>
    public void changeRadar(RadarInfo? radar)
    {
        // Answers and missions may concern a base that is no longer on screen. Its radar has been
        // updated by then, but views are told only when it is the current one.
        if (Model is not { } model || radar is null || radar != model.currentRadar)
            return;
        model.selectedSectorProperty.dataChanged();
        model.currentRadarProperty.dataChanged();
    }

    /// <summary>Only an own base whose switched-on starbase has sent its sectors has a radar to show.</summary>
    public static bool isAccessToShowRadar(DiplomacyBaseInfo? baseInfo) =>
        baseInfo?.starBase is { enabled: true } starbase
        && !ScienceService.instance.isOwnNube
        && baseInfo.relationship?.relationship == DiplomacyRelationship.OWN
        && starbase.Starbase?.RadarData2 is { } radar
        && radar.GetRecordsOrEmpty("sectors").Count > 0;

    /// <summary>
    /// With a radar to show, the base opens on it with no sector selected. Any other base, such as
    /// another player's, gets a one-item sector made up by sectorByBase and is shown at its own
    /// location.
    /// </summary>
    public void OnBaseSelected(DiplomacyBaseInfo? baseInfo)
    {
        if (Model is not { } model)
            return;
        model.isShowRadarSector = false;
        if (isAccessToShowRadar(baseInfo) && model.radarByBase(baseInfo!.id) is { } radar)
        {
            radar.radarRange = RadarRadiusOf(baseInfo);
            currentRadar = radar;
            model.selectedSector = null;
            return;
        }
        // Must come before the next line, since the setter empties selectedSector when given null
        // and would wipe out the sector just made.
        currentRadar = null;
        model.selectedSector = sectorByBase(baseInfo);
        model.zoomedLocationInfo = baseInfo?.ShownLocationInfo;
    }

    /// <summary>A sector outside the grid that holds the base alone.</summary>
    public static RadarSectorInfo sectorByBase(DiplomacyBaseInfo? baseInfo)
    {
        var sector = new RadarSectorInfo(-1, -1);
        if (baseInfo is not null)
            sector.AddItem(getRadarSectorByBase(baseInfo));
        return sector;
    }

    /// <summary>
    /// The relation decides the kind of item: a trade station is looked up among the Oort objects
    /// by its user name and may be missing, which gives null. An AI base becomes an alien asteroid,
    /// and everything else, a base without a relation included, becomes a plain base item.
    /// </summary>
    public static SectorEntity? getRadarSectorByBase(DiplomacyBaseInfo baseInfo) =>
        baseInfo.relationship?.relationship switch
        {
            DiplomacyRelationship.TRADE_STATION => OortService.instance.oortObjects.GetValueOrDefault(
                baseInfo.relationship.userName
            ),
            DiplomacyRelationship.AI => new AlienAsteroidInfo(baseInfo),
            _ => new SectorWithBaseEntity(baseInfo),
        };

    static int RadarRadiusOf(DiplomacyBaseInfo baseInfo) => baseInfo.starBase?.Starbase?.RadarRadius ?? 0;

    /// <summary>Fills the radar of every own base from what its starbase saw, and keeps the base in its centre.</summary>
    public void updateBases()
    {
        if (Model is not { } model || _controller is null)
            return;
        foreach (var own in _controller.allMyBases)
        {
            if (model.radarByBase(own.id, own.relationship?.userName) is not { } radar)
                continue;
            radar.radarRange = RadarRadiusOf(own);
            var record = own.starBase?.Starbase?.RadarData2;
            // While a reveal is under way for the base, the record goes to its observer, which
            // uncovers the sectors one at a time. Applying it here as well would show them all at
            // once and spoil the reveal.
            if (model.autoInspectionsMap?.GetValueOrDefault(own.id) is { } reveal)
                reveal.Show(new RadarAutoInspectionData(own.id, radar, record, this, model.currentRadarProperty));
            else if (record is not null && own.starBase is { } starbase)
                ApplyRadarData(radar, record, starbase.lastUpdatedLocalContentTime);
            // Vector2.Zero is the base's own sector. The check for a USER_ASTEROID keeps repeated
            // updates from adding the base a second time.
            if (
                radar.getSectorByCoord(Vector2.Zero) is { } centre
                && !centre.containsItem(OortEntityType.USER_ASTEROID)
            )
                centre.AddItem(new SectorWithBaseEntity(own));
        }
        model.currentRadarProperty.dataChanged();
    }

    /// <summary>What the starbase saw itself; a record already applied is not applied again.</summary>
    public void ApplyRadarData(RadarInfo radar, CommandData data, float lastUpdatedLocalContentTime)
    {
        // An equal time counts as already applied. With 120 stored, a record stamped 120 is
        // skipped and one stamped 121 is taken.
        if (lastUpdatedLocalContentTime <= radar.lastUpdatedLocalContentTime)
            return;
        radar.lastUpdatedLocalContentTime = lastUpdatedLocalContentTime;
        foreach (var record in data.GetRecords("sectors"))
        {
            int index = record.GetInt("index");
            // Sectors are created the first time the starbase reports them and reused afterwards,
            // so that references to a sector, such as the model's selected one, stay valid across
            // updates.
            if (radar.getSectorByIndex(index) is not { } sector)
                radar.sectorsMap[index] = sector = new RadarSectorInfo(record);
            sector.MergeCommandData(record);
            // A record without "items" passes null, which clears the sector's LOCAL items.
            // ApplyDynamicRadarData differs here: a sector it finds named without "items" keeps
            // what it has.
            handleRadarSectorItems(
                sector,
                OortEntityCategory.LOCAL,
                record.ContainsKey("items") ? record.GetRecords("items") : null
            );
        }
    }

    /// <summary>What other players put in the radar: a sector the answer doesn't name loses all of it.</summary>
    public void ApplyDynamicRadarData(RadarInfo radar, CommandData data)
    {
        HashSet<long> seen = [];
        foreach (var record in data.GetRecords("data"))
        {
            long id = record.GetLong("sectorId");
            // Noted before the sector is looked up, so that being named is enough to escape the
            // clearing below, even when the record has no "items". If the answer names sectors 3
            // and 5, sector 4 loses its GLOBAL items and 3 and 5 do not.
            seen.Add(id);
            if (radar.getSector(id) is { } sector && record.ContainsKey("items"))
                handleRadarSectorItems(sector, OortEntityCategory.GLOBAL, record.GetRecords("items"));
        }
        foreach (var sector in radar.getListSectors.Where(sector => !seen.Contains(sector.id)))
            handleRadarSectorItems(sector, OortEntityCategory.GLOBAL, null);
    }

    /// <summary>Replaces the sector's items of one category; the selected own base stays in its centre.</summary>
    public void handleRadarSectorItems(RadarSectorInfo sector, OortEntityCategory category, List<CommandData>? items)
    {
        // A copy, because the merge changes sector.items in place. KeepOrderOf then gets the old
        // order, and the selected item is looked up again at whatever index it ended on.
        List<SectorEntity> before = [.. sector.items];
        var selected = sector.selectedItem;
        MergeSectorItems(sector, category, items);
        sector.KeepOrderOf(before);
        // The details open on the selected object stay on it, wherever the merge has put it.
        if (selected is not null && sector.IndexOf(selected) is >= 0 and var place)
            OortModel2.Instance?.SetSelectedItemInHex(place, forceUpdate: false);
    }

    /// <summary>
    /// Works in two passes: it first removes the old items of the category, then parses and adds
    /// the new ones. Null items mean that only the first pass runs.
    /// </summary>
    void MergeSectorItems(RadarSectorInfo sector, OortEntityCategory category, List<CommandData>? items)
    {
        sector.ClearFromNebula();
        bool aliens = false;
        string? currentId = Model?.currentBase?.id.ToString(CultureInfo.InvariantCulture);
        // Runs backwards because RemoveItemAt shifts the later items down; going forwards would
        // skip the item after each one removed.
        for (int index = sector.items.Count - 1; index >= 0; index--)
        {
            var item = sector.items[index];
            // The selected base in the centre sector, 0:0, is skipped before the category test, so
            // no answer can remove it, whether or not the new items name it.
            if (
                currentId is not null
                && sector is { x: 0, y: 0 }
                && item.type == OortEntityType.USER_ASTEROID
                && item.id == currentId
            )
                continue;
            // Alien bases met in the sector are taken out of the controller's list here, and
            // parseSectorItemData gets them back through getAlienBase for each alien record among
            // the new items.
            if (item is AlienAsteroidInfo alien)
            {
                aliens = true;
                _controller?.removeAlienBase(alien);
            }
            if (OortUtils.isTypeInCategory(item.type, category))
                sector.RemoveItemAt(index);
        }
        if (items is null)
            return;
        foreach (var record in items)
        {
            if (parseSectorItemData(record) is not { } item)
                continue;
            aliens |= item is AlienAsteroidInfo;
            // An UNKNOWN item replaces earlier ones, so however many such records arrive, the
            // sector ends up with just the last.
            if (item.type == OortEntityType.UNKNOWN)
                sector.RemoveItems(OortEntityType.UNKNOWN);
            sector.AddItem(item);
        }
        // Done once after all items are in, rather than for each alien base, so that the star map
        // updates from the finished list.
        if (aliens)
            _controller?.starMapController?.updateBases();
    }

    /// <summary>The item of a sector record; a base not met yet joins its owner's relation.</summary>
    public SectorEntity? parseSectorItemData(CommandData data)
    {
        switch ((OortEntityType)data.GetInt("type"))
        {
            case OortEntityType.EMPTY_ASTEROID:
                return new EmptyAsteroidInfo(data);
            case OortEntityType.ALIEN_ASTEROID:
                return _controller?.getAlienBase(data) is { } alien ? new AlienAsteroidInfo(alien) : null;
            case OortEntityType.USER_ASTEROID:
                if (_controller is null)
                    return null;
                // A record without a user name belongs to the current player. A given name is put
                // in upper case before the relation is looked up by it.
                string owner = data.ContainsKey("username")
                    ? data.GetString("username").ToUpperInvariant()
                    : PlayerModel.CurrPlayerName;
                var relation = _controller.getRelationshipByUser(owner);
                var baseRecord = data.GetCommandData("base");
                long id = baseRecord.GetLong("id");
                // Only a base the relation lacks is added, and with onlyAppend. A base already
                // known is used as it stands, and this record does not overwrite it.
                if (!relation.isExistBase(id))
                    relation.ApplyBases([baseRecord], onlyAppend: true);
                return relation.baseById(id) is { } known ? new SectorWithBaseEntity(known) : null;
            default:
                // The remaining types are looked up by id among the known Oort objects first; only
                // when none matches does the record become a custom item of its own.
                string found = data.GetStringOrEmpty("id");
                return OortService.instance.oortObjects.GetValueOrDefault(found)
                    ?? (SectorEntity)new CustomSectorEntity(data);
        }
    }

    /// <summary>Asks what other players put in the current radar; a request empties the cache of base states.</summary>
    public void tryToGetDynamicContent(bool isForceUpdate)
    {
        if (Model is not { currentBase: { } current, currentRadar: { } radar } model)
            return;
        // Unless forced, a request is sent only once the configured interval has passed since the
        // last one for this radar. With an interval of 60, a request at 100 blocks unforced ones
        // until 160.
        if (
            !isForceUpdate
            && Clock.RealTime - radar.lastUpdatedDynamicContentTime < model.configOortUpdateTimeInSeconds
        )
            return;
        // Stamped when the request is sent, not when it is answered, so that further unforced
        // calls do not pile up while the answer is on its way.
        radar.lastUpdatedDynamicContentTime = Clock.RealTime;
        // The id is captured now, because the player may select another base before the answer
        // comes. onGetRadarDynamicData then still fills the radar that was asked about.
        long baseId = current.id;
        OortController2.SendUpdateRadarMultiplayerContent(baseId, answer => onGetRadarDynamicData(baseId, answer));
        model.actualBasesMap.Clear();
    }

    /// <summary>An answer that carries an error changes nothing: it has no contents to apply.</summary>
    public void onGetRadarDynamicData(long baseId, CommandData answer)
    {
        if (answer.GetString(MessageField.Error, "").Length > 0 || Model?.radarByBase(baseId) is not { } radar)
            return;
        ApplyDynamicRadarData(radar, answer);
        changeRadar(radar);
        // The sector waiting to be opened may depend on the contents just applied, so this comes
        // after them.
        tryToSelectStartSector();
    }

    public void reloadLocalAndDynamicRadar() => tryToGetDynamicContent(true);

    void OnEspionageArrived(EspionageMissionInfo mission) => tryToGetDynamicContent(true);

    /// <summary>
    /// The mission's source is the base and its destination the sector. A sector the radar does not
    /// hold is ignored.
    /// </summary>
    void OnCreateExploration(ExplorationMissionInfo mission)
    {
        if (Model?.radarByBase(mission.SourceId)?.getSector(mission.DestinationId) is not { } sector)
            return;
        sector.isChanged = true;
        Model.currentRadarProperty.dataChanged();
    }

    /// <summary>Explorers back home: the sector shows what they found, and the base receives it.</summary>
    public void OnExplorationArrived(ExplorationMissionInfo mission)
    {
        if (Model?.radarByBase(mission.SourceId) is not { } radar)
            return;
        if (radar.getSector(mission.DestinationId) is not { } sector)
        {
            changeRadar(radar);
            return;
        }
        // Only a result with a definite type and at least one surviving pilot changes the sector.
        // If all pilots are lost, the sector keeps its items and the base receives nothing.
        if (mission.result is { type: not OortEntityType.UNDEFINED_OBJECT, remainingPilots: > 0 } result)
        {
            // NOTHING only removes the undefined placeholder items. It brings no resources and
            // does not mark the sector as explored.
            if (result.type == OortEntityType.NOTHING)
                sector.RemoveItems(OortEntityType.UNDEFINED_OBJECT);
            else
            {
                AppUtils.addResourcesForBase(mission.SourceId, result.resources);
                sector.explored = true;
                sector.RemoveItems(OortEntityType.UNDEFINED_OBJECT);
                // Items of the found type go before the new one is added, so a second exploration
                // replaces the earlier find instead of listing it twice.
                sector.RemoveItems(result.type);
                // An alien base is not built from the mission, which carries only a type for it
                // here; a forced request fetches the sector's contents instead.
                if (result.type == OortEntityType.ALIEN_ASTEROID)
                    tryToGetDynamicContent(true);
                else
                {
                    sector.AddItem(getSectorItemByMission(mission));
                    sector.UpdateAllCustomItems();
                }
            }
        }
        if (sector == Model.selectedSector && sector.selectedItem is not null)
            _controller?.starMapController?.setCurrentResourcesType(sector);
        changeRadar(radar);
    }

    /// <summary>
    /// Makes the item from the result's type alone. A mission without a result gives an
    /// UNDEFINED_OBJECT item.
    /// </summary>
    public static SectorEntity getSectorItemByMission(ExplorationMissionInfo mission) =>
        new CustomSectorEntity(mission.result?.type ?? OortEntityType.UNDEFINED_OBJECT);

    /// <summary>After an automatic exploration the sectors of the selected base are revealed one by one.</summary>
    void OnAutoExplorationPerformed(CommandData data)
    {
        // The observer starts without data and does nothing until updateBases hands it the base's
        // record. The ContainsKey test allows one observer per base, so a second exploration
        // during a reveal does not start another.
        if (
            Model is { currentBase: { } current, autoInspectionsMap: { } reveals }
            && !reveals.ContainsKey(current.id)
            && OortGUIView.Instance.OrNull() is { } gui
        )
            reveals[current.id] = gui.SceneObject.Add<RadarAutoInspectionObserver>();
        tryToGetDynamicContent(true);
    }

    /// <summary>
    /// Called by the observer itself when its last sector is out. Once the entry is gone from the
    /// map, updateBases applies the base's records directly again. A base without an entry is
    /// ignored.
    /// </summary>
    public void removeAutoInspectionObserverForBase(long baseId)
    {
        if (Model?.autoInspectionsMap is not { } reveals || !reveals.Remove(baseId, out var reveal))
            return;
        reveal.Remove();
    }

    /// <summary>A click on a sector shows it, or has it inspected when nothing there is known yet.</summary>
    public void onRadarSectorClick(RadarSectorInfo sector)
    {
        OnRadarHexClickHeld.Handlers?.Invoke(sector);
        // showSector calls back into this method only when none of these three conditions holds,
        // and this method calls showSector only when one does. Changing one test without the other
        // could make the two call each other endlessly.
        if (sector.inspected || sector.inspecting || AutoExplorationRuns())
        {
            showSector(sector);
            return;
        }
        if (Model is not { } model)
            return;
        // Set before the request goes out, so that another click while it is pending only shows
        // the sector and sends no second request. onInspectRadarSector resets it.
        sector.inspecting = true;
        model.selectedSector = sector;
        changeRadar(currentRadar);
        long baseId = BaseView2.ShownBaseId;
        long hexId = sector.id;
        OortController2.SendInspectSector(baseId, hexId, (_, answer) => onInspectRadarSector(baseId, hexId, answer));
    }

    /// <summary>
    /// True only when the service is active on the shown base and not suspended there. Without
    /// premium services it is false, so sectors are inspected by hand.
    /// </summary>
    static bool AutoExplorationRuns() =>
        BaseModel.PremiumServices is { } services
        && services.IsActiveOnBase(PremiumServicesConfig.AutoExplorationServiceName, BaseView2.ShownBaseId)
        && !services.IsSuspendedOnBase(PremiumServicesConfig.AutoExplorationServiceName, BaseView2.ShownBaseId);

    public void showSector(RadarSectorInfo? sector)
    {
        if (sector is null || Model is not { } model)
            return;
        sector.isChanged = true;
        model.selectedSector = sector;
        if (!sector.inspected && !sector.inspecting && !AutoExplorationRuns())
            onRadarSectorClick(sector);
    }

    /// <summary>An answer for a sector the radar no longer holds is passed over; a known object is not added again.</summary>
    public void onInspectRadarSector(long baseId, long hexId, CommandData answer)
    {
        if (Model?.radarByBase(baseId) is not { } radar || radar.getSector(hexId) is not { } sector)
            return;
        sector.inspecting = false;
        sector.inspected = true;
        // What the sector's own record already showed is not listed a second time.
        if (answer.ContainsKey("data") && parseSectorItemData(answer.GetCommandData("data")) is { } found)
        {
            if (!sector.items.Exists(known => known.type == found.type && known.id == found.id))
                sector.AddItem(found);
            Model.selectedSectorProperty.dataChanged();
        }
        changeRadar(radar);
    }

    /// <summary>Choosing another player's base asks for its present state, unless the answer is remembered.</summary>
    public SectorEntity? selectedItem
    {
        get => Model?.selectedSector?.selectedItem;
        set
        {
            if (
                Model is not { } model
                || BaseOf(value) is not { relationship: { } relation } record
                || relation.relationship == DiplomacyRelationship.OWN
            )
                return;
            string key = OortUtils.keyByBaseWithPlayerType(record.id, relation.playerType, relation.userName);
            // The map has three cases: no entry means the state has not been asked for, a null
            // entry means the server reported the base without a starbase, and a record is applied
            // at once without a request. tryToGetDynamicContent empties the map.
            if (model.actualBasesMap.TryGetValue(key, out var known))
            {
                if (known is null)
                    DeselectAndRemoveSelectedItem();
                else
                    record.ApplyStarBase(known);
                return;
            }
            if (model.currentBase is not { } viewing)
                return;
            var token = AppService.RadarService.RadarGetActualBasesState(
                viewing.id,
                record.id,
                relation.playerType,
                relation.userName
            );
            token.AddResponder(
                new Responder(response =>
                {
                    if (response.command is RadarGetActualBasesStateCommand command)
                        onGetActualBaseState(command);
                })
            );
        }
    }

    /// <summary>
    /// Gives null for items without a base behind them, such as resources, which callers take as
    /// nothing to refresh.
    /// </summary>
    static DiplomacyBaseInfo? BaseOf(SectorEntity? item) =>
        item switch
        {
            SectorWithBaseEntity withBase => withBase.baseInfo,
            AlienAsteroidInfo alien => alien.baseInfo,
            _ => null,
        };

    /// <summary>Bases that the answer says are gone leave the sector and their relation.</summary>
    public void onGetActualBaseState(RadarGetActualBasesStateCommand command)
    {
        if (Model is not { } model || command.data is not { } answer)
            return;
        foreach (var record in answer.GetRecordsOrEmpty("data"))
        {
            long id = record.GetLong("id");
            string key = OortUtils.keyByBaseWithPlayerType(id, command.playerType, command.playerName);
            if (record.ContainsKey("error"))
            {
                if (id == command.targetBaseId)
                    PopUpController.Instance.showAlertWithMessageKey(record.GetString("error"));
                return;
            }
            // A record without "starbase" is stored as null, which marks the base as gone for the
            // checks below and for later selections.
            model.actualBasesMap[key] = record.GetCommandDataOrNull("starbase");
        }
        // Read before the loop below, which may remove items from the sector and so change what
        // selectedItem returns.
        if (BaseOf(selectedItem) is not { } selected)
            return;
        // Own bases and those of other players are left alone. For the player asked about, a base
        // with no entry counts the same as one stored as null.
        if (model.selectedSector is { } sector)
            for (int index = sector.items.Count - 1; index >= 0; index--)
                if (
                    sector.items[index] is SectorWithBaseEntity { baseInfo: { IsOwn: false } known }
                    && known.relationship?.userName == command.playerName
                    && model.actualBasesMap.GetValueOrDefault(KeyOf(known)) is null
                )
                {
                    known.relationship.RemoveBase(known.id);
                    sector.RemoveItemAt(index);
                }
        if (model.actualBasesMap.GetValueOrDefault(KeyOf(selected)) is { } state)
        {
            selected.ApplyStarBase(state);
            model.selectedSectorProperty.dataChanged();
        }
        else
            DeselectAndRemoveSelectedItem();
    }

    /// <summary>
    /// Builds the same key as the selectedItem setter; the two must agree or remembered answers are
    /// not found. A base without a relation is treated as a USER with an empty name.
    /// </summary>
    static string KeyOf(DiplomacyBaseInfo record) =>
        OortUtils.keyByBaseWithPlayerType(
            record.id,
            record.relationship?.playerType ?? PlayerType.USER,
            record.relationship?.userName ?? ""
        );

    public void DeselectAndRemoveSelectedItem()
    {
        if (Model?.selectedSector is not { } sector)
            return;
        if (sector.selectedItem is { } item)
            sector.RemoveItem(item);
        _controller?.starMapController?.setCurrentResourcesType(sector);
        Model.selectedSectorProperty.dataChanged();
    }

    /// <summary>The sector an exploration went to, once the radar holds it; without a radar it waits.</summary>
    public void tryToSelectStartSector()
    {
        // A sectorId of -1 means that no sector is waiting to be opened, so the calls after later
        // answers stop here.
        if (Model is not { } model || model.startSelectedBaseInfo is not { sectorId: not -1 } start)
            return;
        if (currentRadar is not { } radar)
            return;
        if (radar.getSector(start.sectorId) is not { } sector)
        {
            start.sectorType = OortEntityType.UNKNOWN;
            PopUpController.Instance.showAlertWithMessageKey("OBJECT_IS_OUT_OF_RADAR");
            return;
        }
        sector.isChanged = true;
        selectedItem = sector.selectedItem;
        model.isShowRadarSector = true;
        start.sectorType = sector.selectedItem?.type ?? start.sectorType;
        // Marks the request as done, so that the next dynamic answer does not pull the player back
        // to this sector.
        start.sectorId = -1;
        _controller?.starMapController?.setCurrentResourcesType(sector);
    }

    /// <summary>Places the star map's close view on the sector, four degrees a step from the base.</summary>
    public void onZoomInClick(RadarSectorInfo sector)
    {
        if (Model is not { } model)
            return;
        // When the view already shows only the sector, the click closes that view instead of
        // opening it.
        if (
            AppGlobalVariables.getUIStrategy is OortUIStrategy strategy
            && OortUtils.isShowOnlySector(strategy.oortDistanceState)
        )
        {
            model.isShowRadarSector = false;
            return;
        }
        if (sector.selectedItem is null)
            sector.isChanged = true;
        _controller?.starMapController?.setCurrentResourcesType(sector);
        // Grid x runs against longitude and y along latitude. From a base at longitude 30,
        // latitude 10, sector x 2, y -1 lands at 30 - 8 = 22 and 10 - 4 = 6.
        if (model.currentBase?.ShownLocationInfo is { } location)
            _controller?.starMapController?.positionCurrentZoomedResource(
                new BaseLocationInfo(location.longitude - 4 * sector.x, location.latitude + 4 * sector.y)
            );
        model.isShowRadarSector = true;
        model.selectedSectorProperty.dataChanged();
    }

    /// <summary>
    /// The index only has to lie within the sector's items; the item refreshed is the one the
    /// sector itself has selected, and only if the sector is the model's selected one.
    /// </summary>
    public void showSectorItem(int index, RadarSectorInfo sector)
    {
        if (index < 0 || index >= sector.items.Count || Model is not { } model)
            return;
        sector.isChanged = true;
        if (sector == model.selectedSector)
            selectedItem = sector.selectedItem;
        _controller?.starMapController?.setCurrentResourcesType(sector);
        model.selectedSectorProperty.dataChanged();
    }

    /// <summary>The next inspected sector before or after the given index; none past either end.</summary>
    public RadarSectorInfo? getInspectedSector(int index, bool isPrevious)
    {
        if (currentRadar is not { } radar)
            return null;
        // The search starts beside the given index, never on it: from 5 it looks at 4, 3 and so on
        // down to 0, or at 6 and upwards to sectorsMap.Count - 1.
        int step = isPrevious ? -1 : 1;
        for (int at = index + step; at >= 0 && at < radar.sectorsMap.Count; at += step)
            if (radar.getSectorByIndex(at) is { inspected: true } sector)
                return sector;
        return null;
    }

    public void closeContent() => Model?.selectedSector = null;

    /// <summary>A row of the sector panel was pressed; the row itself has the map select its item.</summary>
    public void onSectorItemClick(SectorEntity item) { }

    public void onSectorItemClick(Transform sender) { }

    void OnOortDistanceStateChanged(OortDistanceState previousState, OortDistanceState state)
    {
        // Acts only on a change from a state that had ShowRadar to one that has ShowOort, while a
        // radar and a selected sector are present. The selection is dropped and the panel returns
        // to the middle, keeping its Z.
        if (
            currentRadar is null
            || (state & OortDistanceState.ShowOort) == 0
            || (previousState & OortDistanceState.ShowRadar) == 0
            || Model?.selectedSector is null
        )
            return;
        Model.selectedSector = null;
        if (OortGUIView.Instance.OrNull()?.radar is { } panel)
            panel.Transform.LocalPosition = panel.Transform.LocalPosition with { X = 0, Y = 0 };
    }

    /// <summary>Close to the base the radar panel grows as the camera comes nearer, but never past the free height.</summary>
    void OnOortDistanceStateUpdate(OortDistanceState state, float distance)
    {
        if (
            currentRadar is not { } radar
            || OortGUIView.Instance.OrNull() is not { } gui
            || gui.radar is not { } panel
            || Model?.currentBase is not { } current
        )
            return;
        // The distance is counted from the base's own Oort radius plus the camera's distance. A
        // result of 0 shrinks the panel to nothing and skips the measuring.
        float scale = RadarPanelScale(state, OortService.instance.oortRadiusByBase(current) + distance);
        if (scale > 0)
        {
            // The bounds are measured again only when the bottom panel's scale has changed, since
            // this runs on every distance update.
            if (gui.bottomPanel.WorldScale.X != _bottomPanelScale)
                MeasurePanels(gui);
            scale = MathF.Max(scale, FreeHeightScale(_pixelScale, _rootHeight, _bottomPanelHeight, radar.RadarRange));
        }
        panel.Transform.LocalScale = Vector3.One * scale;
    }

    /// <summary>Twice a share that falls from 1 at 20 units from the base to 0 at 30; 0 unless close to a radar.</summary>
    public static float RadarPanelScale(OortDistanceState state, float distance)
    {
        // At distance 22 the share is 1 - 0.2 = 0.8 and the scale 1.6; at 25 it is 1. Below 20 the
        // clamp would hold the share at 1, so the last line tests the distance separately and
        // returns 0.
        float share = 1 - Math.Clamp((distance - 20) / 10, 0, 1);
        bool near =
            (state & (OortDistanceState.IsCameraNearLocation | OortDistanceState.ShowRadar))
            == (OortDistanceState.IsCameraNearLocation | OortDistanceState.ShowRadar);
        return share > 0 && near && distance >= 20 ? 2 * share : 0;
    }

    /// <summary>The scale at which the radar's half-height fills the half of the screen that the bottom panel leaves.</summary>
    public static float FreeHeightScale(float pixelScale, float rootHeight, float bottomPanelHeight, int radarRange) =>
        MathF.Min(
            1,
            pixelScale
                * (rootHeight * 0.5f - bottomPanelHeight)
                / (OortConstants.kHexHeight * radarRange + OortConstants.kHexHeight * 0.5f)
        );

    void MeasurePanels(OortGUIView gui)
    {
        _bottomPanelScale = gui.bottomPanel.WorldScale.X;
        var root = gui.Transform;
        _topBounds = WidgetTools.RelativeBounds(root, gui.topPanel);
        _bottomBounds = WidgetTools.RelativeBounds(root, gui.bottomPanel);
        // Without a WidgetRoot above the view, one unit per pixel and a height of 720 are assumed.
        var widgets = gui.SceneObject.GetInParents<WidgetRoot>();
        _pixelScale = widgets?.UnitsPerPixel ?? 1;
        _rootHeight = widgets?.ActiveHeight ?? 720;
        _bottomPanelHeight = MathF.Max(_topBounds.Size.Y, _bottomBounds.Size.Y);
    }
}
