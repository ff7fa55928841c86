/*
 * Builds a starbase record from command data or as a copy of the live starbase, and turns it into
 * the counts, limits and texts that screens show. Both ways fill the cannon list up to the
 * configured number of slots and keep the number of usable cannons in _cannonCount. Cards come
 * from the live starbase when BaseId and PlayerId lead to one, else from the record's own lists. A
 * record read from data has no repaired counts until CalculateStatistics runs, while a live copy
 * takes them over at once. The statistics hold two buffables, so a discarded record needs Destroy.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Net;

namespace Quorvane.Client.Domain;

/// <summary>A snapshot of a starbase for the map and for diplomacy; only the cards of a record bound to a live starbase stay current.</summary>
public class StarBaseInfo : BaseBuildingInfo
{
    protected List<OfficerModel> _officers = [];
    protected List<ArtefactModel> _artefacts = [];
    protected List<ImproveModel> _improves = [];
    /// <summary>
    /// Counts the cannons the level opens. They are taken as standing first in cannons, so
    /// Take(_cannonCount) leaves out the locked and filled-in slots behind them.
    /// </summary>
    protected int _cannonCount;
    long _switchingStartDate;
    long _switchingEndDate;

    /// <summary>An empty record, for a derived kind to fill.</summary>
    public StarBaseInfo()
        : base(null, -1, -1) { }

    public StarBaseInfo(CommandData data, long baseId = -1, long playerId = -1)
        : base(data, baseId, playerId)
    {
        lastUpdatedLocalContentTime = Clock.RealTime;
        if (data.GetCommandDataOrNull("switching") is { } running)
            SetSwitching(running.GetLong("startDate"), running.GetLong("endDate"), running.GetBool("accelerated"));

        var reported = StarbaseModelDeserialier.ReadCannons(data);
        cannons = [.. StarbaseCannonModel.FillSlots(reported)];
        // Counted over the reported cannons, not the filled list, so an empty filler does not add
        // to it. Four reported cannons opening at levels 1, 1, 2 and 3 give 3 at level 2.
        _cannonCount = reported.Count(cannon => cannon.accessibleLevel <= Level);
        radars = [.. StarbaseModelDeserialier.ReadRadars(data)];
        // The radar data goes to the live starbase, not into this record, and is dropped when the
        // base has none.
        if (data.GetCommandDataOrNull("radar") is { } radar)
            StarbaseModifyable?.RadarData2 = radar;

        isUpgrading = data.GetInt("processType") == (int)ProcessType.UPGRADE;
        enabled = data.GetBool("enabled");
        HP = data.GetInt("hp", 0);
        // Without officers in the data, none of the three card kinds is read and
        // RefreshStarbaseBuffs does not run, so limits and capacities stay 0.
        if (data.ContainsKey("officers"))
            ReadCards(data);
    }

    /// <summary>A copy of the live starbase of a registered base, which must have one.</summary>
    public StarBaseInfo(long baseId, long playerId)
        : this(
            StarbaseModel.Find(baseId, playerId)
                ?? throw new ArgumentException($"Base {baseId} has no starbase", nameof(baseId))
        ) { }

    /// <summary>
    /// Cannons, radars and cards are cloned, so a repair or a new load on the live starbase leaves
    /// this copy as it was. The card properties still prefer the live cards while the base is
    /// registered.
    /// </summary>
    StarBaseInfo(StarbaseModel live)
        : base(live.Id, live.BaseId, live.PlayerId)
    {
        lastUpdatedLocalContentTime = Clock.RealTime;
        if (live.Switch.Switching)
            SetSwitching(live.Switch.SwitchingStartTime, live.Switch.SwitchingEndTime, live.Switch.Accelerated);

        _cannonCount = live.ExistingCannonsCount;
        // Only the first ExistingCannonsCount cannons are copied; FillSlots puts empty ones in
        // place of the rest, so the list keeps its full length and its indexes.
        cannons =
        [
            .. StarbaseCannonModel.FillSlots(
                live.Cannons.Take(_cannonCount).Cast<StarbaseCannonModel>().Select(cannon => cannon.Clone())
            ),
        ];
        radars = [.. live.Radars.Cast<StarbaseRadarModel>().Select(radar => radar.Clone())];
        isUpgrading = live.CurrentProcessType == ProcessType.UPGRADE;
        enabled = live.Enabled;
        _officers = [.. live.CardsHolder.GetOfficers().Select(card => card.Clone())];
        _artefacts = [.. live.CardsHolder.GetArtifacts().Select(card => card.Clone())];
        _improves = [.. live.CardsHolder.GetImproves().Select(card => card.Clone())];
        // These counts must be set before RefreshStarbaseBuffs, which derives the current health
        // from repairedCannonsCount; with 0 there the health would come out as 0.
        statistics.repairedCannonsCount = live.WorkingCannonsCount;
        statistics.repairedRadarsCount = live.WorkingRadarsCount;
        RefreshStarbaseBuffs();
    }

    public StarbaseConfig Config { get; } = StarbaseConfig.Instance;
    public StarBaseStatistics statistics { get; set; } = new();

    /// <summary>When the record was built, in seconds since the application started.</summary>
    public float lastUpdatedLocalContentTime { get; set; }

    public virtual IReadonlyStarbaseModel? Starbase => StarbaseModel.Find(BaseId, PlayerId);
    public StarbaseModel? StarbaseModifyable => Starbase as StarbaseModel;

    public virtual int HP { get; set; }
    public virtual bool enabled { get; set; }
    public virtual bool accelerated { get; set; }
    public virtual bool isUpgrading { get; set; }
    public virtual bool switching { get; set; }

    public virtual int officersCapacity { get; set; }
    public virtual int artefactsCapacity { get; set; }
    public virtual int improvesCapacity { get; set; }
    public List<OfficerModel> officers => Starbase?.CardsHolder.GetOfficers().ToList() ?? _officers;
    public List<ArtefactModel> artefacts => Starbase?.CardsHolder.GetArtifacts().ToList() ?? _artefacts;
    public List<ImproveModel> improves => Starbase?.CardsHolder.GetImproves().ToList() ?? _improves;
    /// <summary>
    /// Empty places are null: 2 officers with a capacity of 5 give 5 slots, and 4 with a capacity
    /// of 3 give 4.
    /// </summary>
    public OfficerModel?[] officerSlots => IntoSlots(officers, officersCapacity);
    public ArtefactModel?[] artefactSlots => IntoSlots(artefacts, artefactsCapacity);
    public ImproveModel?[] improveSlots => IntoSlots(improves, improvesCapacity);
    public List<StatInfo> getStatistics => StatInfo.generateStatInfoByBuffContainers(officers, artefacts, improves, []);

    public virtual List<IReadonlyStarbaseCannonModel> cannons { get; set; } = [];
    public virtual List<IReadonlyStarbaseRadarModel> radars { get; set; } = [];
    public virtual bool IsCannonsBroken => cannons.Exists(cannon => cannon.broken);
    public virtual bool IsRadarsBroken => radars.Exists(radar => radar.broken);
    public virtual int cannonCount => _cannonCount;
    public virtual int getCurrentWeaponsCount => StarbaseCannonModel.CountShells(cannons);
    public virtual int RepairedRadarsCount => statistics.repairedRadarsCount;
    public virtual int RepairedCannonsCount => statistics.repairedCannonsCount;
    public virtual int RadarRadius => statistics.radarRadius;
    public virtual int WeaponLimit => statistics.weaponLimit;
    public int NextLevelCannonLimit => CannonSlotsAt(Level + 1);
    public int NextLevelRadarLimit => RadarSlotsAt(Level + 1);

    public virtual string GetCurrentHealth => $"{statistics.currentHealth}/{statistics.healthLimit}";
    public virtual string GetRadarCurrentAndLimit => $"{RepairedRadarsCount}/{radars.Count}";
    public virtual string GetCannonCurrentAndLimit => $"{RepairedCannonsCount}/{cannonCount}";
    /// <summary>
    /// The limit is that of the shown base's live starbase; the record's own limit serves when
    /// nothing is shown or the base has no starbase.
    /// </summary>
    public virtual string GetCannonWeaponCurrentAndLimit =>
        $"{getCurrentWeaponsCount}/{ShownSelection.Base?.Starbase?.WeaponLimit ?? WeaponLimit}";

    /// <summary>
    /// With no switching dates this is the present moment and the end is one switching duration
    /// later, so the pair shows how long a switch would take.
    /// </summary>
    public long GetStartSwitchingTime => _switchingStartDate > 0 ? _switchingStartDate : AppUtils.serverTick;
    public long GetEndSwitchingTime =>
        _switchingEndDate > 0 ? _switchingEndDate : AppUtils.serverTick + SwitchingDuration;
    public DateTime GetSwitchingTime =>
        _switchingEndDate > 0
            ? AppUtils.dateByTimestamp(_switchingEndDate)
            : AppGlobalVariables.ShownTime.AddMilliseconds(SwitchingDuration);
    public long SwitchingEndDate
    {
        set => _switchingEndDate = value;
    }

    long SwitchingDuration => StarbaseSwitch.DurationFrom(enabled, accelerated);
    static long ShownPlayerId => ShownSelection.Player?.Id ?? -1;

    public static EntityType GetStarbaseType(long baseId, long playerId) =>
        StarbaseModel.Find(baseId, playerId)?.BuildingType ?? EntityType.Starbase;

    /// <summary>A new buffable that the caller must destroy.</summary>
    public static BuffableInt CalcStarbaseHealthLimitBuffable(long baseId, long playerId) =>
        BuffablesOf(baseId, playerId).HealthLimit();

    /// <summary>A new buffable that the caller must destroy.</summary>
    public static BuffableInt CalcStarbaseShellsLimitBuffable(long baseId, long playerId) =>
        BuffablesOf(baseId, playerId).WeaponLimit();

    public static int CalcStarbaseHealthLimit(long baseId, long playerId) =>
        BuffableInt.ReadOnce(CalcStarbaseHealthLimitBuffable(baseId, playerId));

    public static int CalcStarbaseShellsLimit(long baseId, long playerId) =>
        BuffableInt.ReadOnce(CalcStarbaseShellsLimitBuffable(baseId, playerId));

    public virtual IReadonlyStarbaseCannonModel? GetCannonByIndex(int index) =>
        cannons.Find(cannon => cannon.index == index);

    public virtual IReadonlyStarbaseRadarModel? GetRadarByIndex(int index) =>
        radars.Find(radar => radar.index == index);

    public OfficerModel? GetOfficer(long id) => officers.Find(officer => officer.id == id);

    /// <summary>
    /// Also true when there are no slots at all, as with a capacity of 0 and no cards, or a card
    /// type that SlotsOf does not know.
    /// </summary>
    public bool isFullSlotForCardType(EntityType cardType) => SlotsOf(cardType).All(card => card is not null);

    public bool CardTypeNameAlreadyExists(EntityType cardType, string name) =>
        SlotsOf(cardType).Any(card => card?.name == name);

    /// <summary>Counts the working slots and those the level opens, and works out the buffed radar radius.</summary>
    public void CalculateStatistics(long baseId)
    {
        var workingRadars = radars.FindAll(radar => !radar.broken);
        var radius = new BuffableFloat(
            workingRadars.Sum(radar => radar.radarRadius),
            StarbaseBuffables.RadarRange,
            ShownPlayerId,
            new PredicatesCollection().AddBaseId(baseId)
        );
        radius.Destroy();

        // The radii are added as floats and rounded once after the buff: 2.4 and 2.4 with no buff
        // in force make 4.8, which rounds to 5. Value is read after Destroy, so it must still
        // answer then.
        statistics.radarRadius = (int)MathF.Round(radius.Value);
        statistics.repairedRadarsCount = workingRadars.Count;
        // Slots past _cannonCount are left out: an empty filler is not broken and would count as
        // working.
        statistics.repairedCannonsCount = cannons.Take(_cannonCount).Count(cannon => !cannon.broken);
        statistics.cannonLimit = CannonSlotsAt(Level);
        statistics.radarLimit = RadarSlotsAt(Level);
        UpdateCurrentHealth();
    }

    /// <summary>Takes the limits and card capacities of the shown base's starbase.</summary>
    public void RefreshStarbaseBuffs()
    {
        var buffables = BuffablesOf(ShownSelection.BaseId, ShownPlayerId);
        // The statistics now own both buffables and read them at each access, while the three
        // capacities below are plain numbers that stay until the next refresh.
        statistics.SetBuffables(buffables.HealthLimit(), buffables.WeaponLimit());
        UpdateCurrentHealth();
        artefactsCapacity = BuffableInt.ReadOnce(buffables.ArtefactSlots());
        improvesCapacity = BuffableInt.ReadOnce(buffables.ImproveSlots());
        officersCapacity = BuffableInt.ReadOnce(buffables.OfficerSlots());
    }

    public void Destroy() => statistics.Destroy();

    /// <summary>
    /// The base id also serves as the lord id. Alien rules apply only when a UI strategy exists and
    /// shows an alien base; without a strategy the ordinary ones do.
    /// </summary>
    static StarbaseBuffables BuffablesOf(long baseId, long playerId)
    {
        var rules = AppGlobalVariables.getUIStrategy is { isAlienBaseShowed: true }
            ? ShipType.ALIEN_STARBASE
            : ShipType.STARBASE;
        return new StarbaseBuffables(playerId, baseId, baseId, GetStarbaseType(baseId, playerId), rules);
    }

    // Cards beyond the capacity get slots too, so that none is hidden when a buff runs out.
    static T?[] IntoSlots<T>(List<T> cards, int capacity)
        where T : CardModel => [.. cards, .. new T?[Math.Max(capacity - cards.Count, 0)]];

    CardModel?[] SlotsOf(EntityType cardType) =>
        cardType switch
        {
            EntityType.Improve => improveSlots,
            EntityType.Officer => officerSlots,
            EntityType.Artifact => artefactSlots,
            _ => [],
        };

    void ReadCards(CommandData data)
    {
        _officers = Records("officers").ConvertAll(record => new OfficerModel(record, inUse: true));
        _artefacts = Records("artifacts").ConvertAll(record => new ArtefactModel(record));
        _improves = Records("improves").ConvertAll(record => new ImproveModel(record, inUse: true));
        RefreshStarbaseBuffs();

        List<CommandData> Records(string kind) => data.GetCommandData(kind).GetRecords("data");
    }

    void SetSwitching(long startDate, long endDate, bool isAccelerated) =>
        (switching, _switchingStartDate, _switchingEndDate, accelerated) = (true, startDate, endDate, isAccelerated);

    /// <summary>
    /// Health is all or nothing here: with a limit of 500, one working cannon gives 500 and none
    /// gives 0.
    /// </summary>
    void UpdateCurrentHealth() =>
        statistics.currentHealth = statistics.repairedCannonsCount > 0 ? statistics.healthLimit : 0;

    /// <summary>
    /// Adds up the slots opened by the first configured levels, as many as level says. Levels
    /// opening 2, 1 and 1 cannons give 3 at level 2 and 4 at level 3; a level past the last one
    /// adds nothing.
    /// </summary>
    int CannonSlotsAt(int level) => Config.Levels.Take(level).Sum(opened => opened.cannonsIndexes.Count);

    int RadarSlotsAt(int level) => Config.Levels.Take(level).Sum(opened => opened.radarSlotsIndexes.Count);
}
