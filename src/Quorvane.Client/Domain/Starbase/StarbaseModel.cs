/*
 * Holds the live parts of a starbase and recomputes what depends on them: the equipment its level
 * opens, the buffed limits and the radar radius. Init swaps the parts and serves both the
 * constructor and UpdateFrom. After that a change in a part reaches UpdateData, which refreshes
 * the radius and passes the notice on to the starbase's own observers. LevelUp and TakeBranch go
 * through Grow, which redoes the filtered lists before the buffs. Destroy ends the buffables and
 * clears the observers of the parts.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Net;

namespace Quorvane.Client.Domain;

/// <summary>The live starbase of a base: a building with cannons, radars, cards, a switch and the contents of its radar.</summary>
public class StarbaseModel : BuildingModel, IReadonlyStarbaseModel
{
    /// <summary>Stands for hit points that follow the configuration and the buffs, not a server record.</summary>
    public const int BuffedHealth = -1;

    /// <summary>
    /// Lives as long as the starbase and only gets new initial values, while UpdateBuffs replaces
    /// the five buffables below.
    /// </summary>
    readonly BuffableInt _radarRadius;
    CardsHolder _cards = new();
    List<StarbaseCannonModel> _allCannons = [];
    List<StarbaseRadarModel> _allRadars = [];
    StarbaseSwitch _switch;
    BuffableInt _officersCapacity = null!;
    BuffableInt _improvesCapacity = null!;
    BuffableInt _artefactsCapacity = null!;
    BuffableInt _weaponLimit = null!;
    BuffableInt _healthLimitBuffable = null!;
    int _healthLimit = BuffedHealth;

    public StarbaseModel(
        long id,
        long baseId,
        long playerId,
        EntityType buildingType,
        int level,
        ProcessType currProcessType,
        ConveyorModel? processConveyor,
        List<StarbaseCannonModel> cannons,
        List<StarbaseRadarModel> radars,
        CardsHolder cards,
        StarbaseSwitch starbaseSwitch,
        int overridenHP,
        EntityType starbaseType,
        RadarModel? radarContents
    )
        : base(id, baseId, playerId, buildingType, null, level, currProcessType, processConveyor)
    {
        // Init starts by releasing the present parts, so _switch must be set by then; the radar
        // radius below must exist too, as UpdateBuffs reads it.
        _switch = starbaseSwitch;
        _radarRadius = new BuffableInt(
            0,
            StarbaseBuffables.RadarRange,
            playerId,
            new PredicatesCollection().AddBaseId(baseId)
        );
        Init(cannons, radars, cards, starbaseSwitch, baseId, overridenHP, starbaseType, radarContents);
    }

    public IReadonlyCardsHolder CardsHolder => _cards;
    public IReadonlyStarbaseSwitch Switch => _switch;
    public List<IReadonlyStarbaseCannonModel> Cannons => [.. _allCannons];
    public List<IReadonlyStarbaseRadarModel> Radars => [.. _allRadars];
    /// <summary>
    /// Filled by UpdateExistingEquipment and not on each read, so whatever changes the level or the
    /// parts must run that again.
    /// </summary>
    public List<IReadonlyStarbaseCannonModel> ExistingCannons { get; private set; } = [];
    public List<IReadonlyStarbaseRadarModel> ExistingRadars { get; private set; } = [];
    public int CannonsCount => _allCannons.Count;
    public int RadarsCount => _allRadars.Count;
    public int ExistingCannonsCount => ExistingCannons.Count;
    public int ExistingRadarsCount => ExistingRadars.Count;
    public int WorkingCannonsCount => ExistingCannons.Count(cannon => !cannon.broken);
    public int WorkingRadarsCount => ExistingRadars.Count(radar => !radar.broken);
    public int ShellsCount =>
        StarbaseCannonModel.CountShells(_allCannons.Where(cannon => cannon.weaponType != EntityType.None));
    public int OfficersCapacity => _officersCapacity.Value;
    public int ImprovesCapacity => _improvesCapacity.Value;
    public int ArtefactsCapacity => _artefactsCapacity.Value;
    public int WeaponLimit => _weaponLimit.Value;
    /// <summary>
    /// An overriding number from Init is returned as it is, with no buffs; only BuffedHealth leads
    /// to the buffable.
    /// </summary>
    public int HealthLimit => _healthLimit == BuffedHealth ? _healthLimitBuffable.Value : _healthLimit;
    public int RadarRadius => _radarRadius.Value;
    public BuffableInt HealthLimitBuffable => _healthLimitBuffable;
    public BuffableInt WeaponLimitBuffable => _weaponLimit;
    public BuffableInt RadarRadiusBuffable => _radarRadius;
    public bool Enabled => _switch.Enabled;
    public bool RadarCanBeShown => Enabled && RadarRadius != 0;
    public CommandData? RadarData2 { get; set; }
    public RadarModel? RadarContents { get; private set; }
    public ShipType ShipType =>
        PlayerModel.GetPlayer(PlayerId) is { IsAlien: true } ? ShipType.ALIEN_STARBASE : ShipType.STARBASE;

    public override int EnergyConsumptionVirtual =>
        base.EnergyConsumptionVirtual + RepairUpkeep(repair => repair.energy);
    public override int WorkerConsumptionVirtual =>
        base.WorkerConsumptionVirtual + RepairUpkeep(repair => repair.workers);

    IEnumerable<Observable> Parts => [_cards, _switch, .. _allCannons, .. _allRadars];

    /// <summary>The live starbase of a player's base, if the base is known and has one.</summary>
    public static StarbaseModel? Find(long baseId, long playerId) =>
        PlayerModel.GetPlayer(playerId)?.GetBaseModel(baseId)?.Starbase as StarbaseModel;

    public static bool IsStarbase(EntityType buildingType) =>
        buildingType is EntityType.Starbase or EntityType.StarbasePremium;

    /// <summary>Replaces the starbase's parts; whoever observed an old part attaches again when the starbase notifies.</summary>
    public void Init(
        List<StarbaseCannonModel> cannons,
        List<StarbaseRadarModel> radars,
        CardsHolder cards,
        StarbaseSwitch starbaseSwitch,
        long baseId,
        int overridenHP,
        EntityType starbaseType,
        RadarModel? radarContents
    )
    {
        // Must come before the swap: afterwards Parts no longer reaches the old parts, which would
        // go on notifying this starbase.
        ReleaseParts();
        (_allCannons, _allRadars, _cards, _switch) = (cannons, radars, cards, starbaseSwitch);
        _healthLimit = overridenHP;
        // The filtered lists come first, because UpdateBuffs ends by summing the radii of
        // ExistingRadars.
        UpdateExistingEquipment();
        UpdateBuffs(baseId, starbaseType);
        if (radarContents is not null)
            TakeRadarContents(radarContents);

        // The capacities go in as functions, so the holder can reach the current buffables even
        // after UpdateBuffs has replaced them.
        _cards.SetCapatities(() => ArtefactsCapacity, () => ImprovesCapacity, () => OfficersCapacity, null);
        foreach (var part in Parts)
            part.AddObserver(this);
        NotifyObservers();
    }

    /// <summary>
    /// Takes the place in the list, not the cannon's own index, so the two agree only while the
    /// list runs in index order with no gaps; a place outside it throws.
    /// </summary>
    public IReadonlyStarbaseCannonModel GetCannonByIndex(int ind) => _allCannons[ind];

    public IReadonlyStarbaseRadarModel GetRadarByIndex(int ind) => _allRadars[ind];

    public override void UpdateData(IObservable observable)
    {
        UpdateRadius();
        NotifyObservers();
    }

    public override void UpdateFrom(BuildingModel buildingModel)
    {
        base.UpdateFrom(buildingModel);
        var other = (StarbaseModel)buildingModel;
        // Clones keep the two starbases from sharing cannons, radars, cards or a switch. The raw
        // _healthLimit is passed instead of HealthLimit, so BuffedHealth stays a marker and does
        // not freeze into a number.
        Init(
            other.CloneCannons(),
            other.CloneRadars(),
            other._cards.Clone(),
            other._switch.Clone(),
            other.BaseId,
            other._healthLimit,
            BuildingType,
            other.RadarContents
        );
    }

    public override BuildingModel Clone() =>
        new StarbaseModel(
            Id,
            BaseId,
            PlayerId,
            BuildingType,
            Level,
            CurrentProcessType,
            (CurrProcessConveyor as ConveyorModel)?.Clone(),
            CloneCannons(),
            CloneRadars(),
            _cards.Clone(),
            _switch.Clone(),
            _healthLimit,
            BuildingType,
            RadarContents?.Clone()
        );

    public override void LevelUp() => Grow(base.LevelUp);

    protected override void TakeBranch(EntityType branch) => Grow(() => base.TakeBranch(branch));

    public void AddCard(CardModel card, long serverTick)
    {
        (card as DurableCardModel)?.SetInUse(serverTick);
        _cards.Add(card);
    }

    /// <summary>
    /// The card is looked up while the holder still has it; after Remove it could no longer be
    /// found and marked.
    /// </summary>
    public void RemoveCard(long id, long serverTick)
    {
        (_cards.GetCard(id) as DurableCardModel)?.SetNotInUse(serverTick);
        _cards.Remove(id);
    }

    public void CompleteSwitch()
    {
        _switch.Complete();
        RadarContents?.OnStarbaseSwitchCompleted();
    }

    public void UpdateRadar(CommandData radarData, long serverTick) =>
        TakeRadarContents(Registered<IRadarReader>.Current.DeserializeRadar(BaseId, radarData, serverTick));

    public void OnRadarRadiusChanged() => RadarContents?.OnStarbaseRadarRadiusChanged();

    /// <summary>
    /// Adds to a load of the same shell: 5 and 10 make 15. A cleared slot counts as 0, so loading
    /// 10 there makes 10. Another shell in a loaded slot is refused with a log entry and changes
    /// nothing.
    /// </summary>
    public void LoadShells(int weaponInd, EntityType shellType, int quantity)
    {
        var cannon = _allCannons[weaponInd];
        if (cannon.quantity > 0 && cannon.weaponType != shellType)
            DebugLog.Error("Cant load shells, other shell type is already in selected slot");
        else
            cannon.SetWeapon(shellType, Math.Max(cannon.quantity, 0) + quantity);
    }

    public void UnloadShells(int weaponInd, int quantity)
    {
        var cannon = _allCannons[weaponInd];
        // Taking 8 from 5 stops at 0, and SetWeapon then resets the type to None.
        cannon.SetWeapon(cannon.weaponType, Math.Max(cannon.quantity - quantity, 0));
    }

    /// <summary>
    /// Cards without a configuration or buffs add nothing. A buff passes with a ship type of -1 or
    /// of a starbase kind, and its descriptor carries the name of the shown base, empty when none
    /// is shown.
    /// </summary>
    public List<BuffConfigAndDescriptorPair> CalcBuffsFromStarbase() =>
        [
            .. from card in _cards
            from buff in card.config?.BuffsConfig ?? []
            let shipType = buff.GetConstantValue(BuffConfig.MacrosPredicate.SHIP_TYPE)
            where shipType == -1 || ShipKinds.IsStarbase((ShipType)shipType)
            select new BuffConfigAndDescriptorPair(
                buff,
                new CardDescriptor(card.EnhancementCardType, card.name, ShownSelection.Base?.Name ?? "", card.id)
            ),
        ];

    public override void Destroy()
    {
        base.Destroy();
        DestroyBuffables();
        _radarRadius.Destroy();
        ReleaseParts();
    }

    public override string ToString() =>
        $"{base.ToString()}\n Cannons:{string.Concat(ExistingCannons.Select(cannon => cannon + ", "))}"
        + $"\n Radars:{string.Concat(ExistingRadars.Select(radar => radar + ", "))}\n Cards:{_cards}\n {_switch}";

    // One batch, so that observers see the new level together with the slots it opens.
    void Grow(Action raiseLevel)
    {
        StartBatchChange();
        raiseLevel();
        // The level must be raised before these two: the first compares slots with Level, and the
        // second uses the building type, which a branch may have changed.
        UpdateExistingEquipment();
        UpdateBuffs(BaseId, BuildingType);
        EndBatchChange();
    }

    void UpdateExistingEquipment()
    {
        // A slot exists once Level reaches its accessible level: slots opening at 1, 1, 2 and 3
        // give three at level 2. Broken ones stay in.
        ExistingRadars = [.. _allRadars.Where(radar => radar.accessibleLevel <= Level)];
        ExistingCannons = [.. _allCannons.Where(cannon => cannon.accessibleLevel <= Level)];
    }

    void UpdateBuffs(long baseId, EntityType starbaseType)
    {
        // The old buffables are destroyed while the fields still reach them, so one taken earlier
        // from HealthLimitBuffable or WeaponLimitBuffable is out of use from here on.
        DestroyBuffables();
        var buffables = new StarbaseBuffables(PlayerId, baseId, Id, starbaseType, ShipType.STARBASE);
        _artefactsCapacity = buffables.ArtefactSlots();
        _improvesCapacity = buffables.ImproveSlots();
        _officersCapacity = buffables.OfficerSlots();
        _weaponLimit = buffables.WeaponLimit();
        _healthLimitBuffable = buffables.HealthLimit();
        UpdateRadius();
    }

    void UpdateRadius()
    {
        // The old value is kept so that the radar contents are told only of a real change. Each
        // radius is rounded before the sum: 2.4 and 2.4 give 4 before buffs.
        var old = RadarRadius;
        _radarRadius.UpdateInitialValue(
            ExistingRadars.Where(radar => !radar.broken).Sum(radar => (int)MathF.Round(radar.radarRadius)),
            false
        );
        if (RadarRadius != old)
            OnRadarRadiusChanged();
    }

    void DestroyBuffables()
    {
        // The fields are still null when the constructor first comes here, hence the nullable
        // array. _radarRadius is left out because it outlives each rebuild.
        foreach (
            var buffable in new BuffableInt?[]
            {
                _artefactsCapacity,
                _improvesCapacity,
                _officersCapacity,
                _weaponLimit,
                _healthLimitBuffable,
            }
        )
            buffable?.Destroy();
    }

    void ReleaseParts()
    {
        foreach (var part in Parts)
            part.ClearObservers();
    }

    // The radar object stays, so that its observers do.
    void TakeRadarContents(RadarModel contents)
    {
        if (RadarContents is null)
            RadarContents = contents;
        else
            RadarContents.UpdateFrom(contents);
    }

    int RepairUpkeep(Func<EquipmentRepairRequirementInfo, int> amount)
    {
        var total = 0;
        // Only slots open at this level, under repair and with a requirement count: two repairs
        // costing 5 and 7 energy add 12.
        foreach (var slot in ExistingCannons.Concat<IReadonlyStarbaseEquipmentModel>(ExistingRadars))
        {
            if (slot is { repairing: true, repairRequirementInfo: { } repair })
                total += amount(repair);
        }
        return total;
    }

    List<StarbaseCannonModel> CloneCannons() => _allCannons.ConvertAll(cannon => cannon.Clone());

    List<StarbaseRadarModel> CloneRadars() => _allRadars.ConvertAll(radar => radar.Clone());
}
