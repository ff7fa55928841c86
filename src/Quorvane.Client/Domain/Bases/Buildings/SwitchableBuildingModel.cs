/*
 * Adds a standing use of energy and workers to a building, which stops while either the manual or
 * the automatic pause is set. The two amounts are buffable values bound to the building's type and
 * level, so RenewConsumption releases and recreates them whenever the level is set or Init runs.
 * The pause properties notify observers, while Init writes the fields silently and leaves that to
 * its caller.
 */
using Quorvane.Client.Config;

namespace Quorvane.Client.Domain;

/// <summary>A building that uses energy and workers while it is on; the player or a shortage switches it off.</summary>
public class SwitchableBuildingModel : BuildingModel, IReadonlySwitchableBuildingModel, IAutoPausable
{
    bool _autoPaused;
    bool _manualPaused;
    /// <summary>
    /// Null until the constructor body runs Init; ReleaseConsumption allows for that on the first
    /// pass.
    /// </summary>
    BuffableInt _workersConsumption = null!;
    BuffableInt _energyConsumption = null!;

    public SwitchableBuildingModel(
        long id,
        long baseId,
        long playerId,
        EntityType buildingType,
        HexCoo[]? positions,
        int level,
        ProcessType currProcessType,
        ConveyorModel? processConveyor,
        bool manualPaused,
        bool autoPaused
    )
        : base(id, baseId, playerId, buildingType, positions, level, currProcessType, processConveyor) =>
        Init(manualPaused, autoPaused);

    public override int Level
    {
        set
        {
            base.Level = value;
            // Follows the base setter because the new values are looked up with Level.
            RenewConsumption();
        }
    }

    public bool AutoPaused
    {
        get => _autoPaused;
        set
        {
            _autoPaused = value;
            NotifyObservers();
        }
    }

    public bool ManualPaused
    {
        get => _manualPaused;
        set
        {
            _manualPaused = value;
            NotifyObservers();
        }
    }

    /// <summary>
    /// The two pauses are independent: lifting one leaves the building off while the other is set.
    /// </summary>
    public bool Paused => _autoPaused || _manualPaused;
    public int WorkersConsumptionWhenNotPaused => _workersConsumption.Value;
    public int EnergyConsumptionWhenNotPaused => _energyConsumption.Value;
    public int AutoPausableWorkersConsumption => WorkersConsumptionWhenNotPaused;
    public int AutoPausableEnergyConsumption => EnergyConsumptionWhenNotPaused;
    /// <summary>
    /// A pause stops the standing use but not the process. With 5 energy for the building and 2 for
    /// its upgrade, the sum is 7 while it is on and 2 while it is paused.
    /// </summary>
    public override int EnergyConsumptionVirtual =>
        (Paused ? 0 : EnergyConsumptionWhenNotPaused) + base.EnergyConsumptionVirtual;
    public override int WorkerConsumptionVirtual =>
        (Paused ? 0 : WorkersConsumptionWhenNotPaused) + base.WorkerConsumptionVirtual;

    /// <summary>
    /// Needs the type and level in place, since the consumption is looked up by them.
    /// </summary>
    public void Init(bool manualPaused, bool autoPaused)
    {
        (_manualPaused, _autoPaused) = (manualPaused, autoPaused);
        RenewConsumption();
    }

    public override void UpdateFrom(BuildingModel other)
    {
        base.UpdateFrom(other);
        // Another kind of building has no pause flags to copy; the flags then stay, and the
        // consumption was already renewed when the base call set the level.
        if (other is SwitchableBuildingModel switchable)
            Init(switchable._manualPaused, switchable._autoPaused);
        NotifyObservers();
    }

    /// <summary>
    /// The copy creates buffable values of its own, so it has to be destroyed separately.
    /// </summary>
    public override BuildingModel Clone() =>
        new SwitchableBuildingModel(
            Id,
            BaseId,
            PlayerId,
            BuildingType,
            Positions,
            Level,
            CurrentProcessType,
            CloneProcessConveyor(),
            _manualPaused,
            _autoPaused
        );

    public override void Destroy()
    {
        base.Destroy();
        ReleaseConsumption();
    }

    public override string ToString() =>
        $"{base.ToString()}; [SwitchableBuildingModel: AutoPaused={AutoPaused}, ManualPaused={ManualPaused}, "
        + $"WorkersConsumptionWhenNotPaused={WorkersConsumptionWhenNotPaused}, "
        + $"EnergyConsumptionWhenNotPaused={EnergyConsumptionWhenNotPaused}]";

    /// <summary>
    /// The old values are destroyed before the fields are overwritten, as no reference to them
    /// remains afterwards.
    /// </summary>
    void RenewConsumption()
    {
        ReleaseConsumption();
        _workersConsumption = BuildingConfig.GetWorkersConsumptionWhenNotPausedBuffable(
            PlayerId,
            BaseId,
            Id,
            BuildingType,
            Level
        );
        _energyConsumption = BuildingConfig.GetEnergyConsumptionWhenNotPausedBuffable(
            PlayerId,
            BaseId,
            Id,
            BuildingType,
            Level
        );
    }

    void ReleaseConsumption()
    {
        _workersConsumption?.Destroy();
        _energyConsumption?.Destroy();
    }
}
