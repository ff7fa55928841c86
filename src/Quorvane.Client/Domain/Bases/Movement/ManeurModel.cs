/*
 * Answers which speed and bearing a manoeuvre gives at a server time, and what energy it costs.
 * GetPhase picks the phase for a time from a non-empty list, and the start, end and shift
 * properties read the phase of the current server tick, so they can change without an update or a
 * notification. The price goes through a BuffableInt bound to one base and one player, which is
 * replaced whenever the parameters or the owner change. Call Destroy when a manoeuvre is dropped,
 * because the player it is registered with keeps that buffable alive.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Core;

namespace Quorvane.Client.Domain;

/// <summary>A change of course in timed phases, running or only planned. It belongs to the shown base until it is assigned to one.</summary>
public class ManeurModel : Observable, IReadonlyManeurModel
{
    List<ManeurPhaseModel> _phases = [];
    (long BaseId, long PlayerId)? _owner;

    public ManeurModel(bool accelerated, IReadonlyOortLocationModel? targetLocation, List<ManeurPhaseModel> phases)
        : this(accelerated, targetLocation, phases, null) { }

    /// <summary>
    /// A plan is one phase without steps that ends at long.MaxValue, so GetBearingSpeed gives the
    /// end speed and bearing for any time.
    /// </summary>
    public ManeurModel(
        int startBearing,
        int startSpeed,
        int endBearing,
        int endSpeed,
        IReadonlyOortLocationModel? targetLocation
    )
        : this(false, targetLocation, [new(startBearing, startSpeed, endBearing, endSpeed, long.MaxValue, null)]) { }

    /// <summary>
    /// The start is -1 for both values, so an end speed and bearing of 0 or more count as changed
    /// and EnergyConsumption includes both prices.
    /// </summary>
    public ManeurModel(int endBearing, int endSpeed, IReadonlyOortLocationModel? targetLocation)
        : this(-1, -1, endBearing, endSpeed, targetLocation) { }

    ManeurModel(
        bool accelerated,
        IReadonlyOortLocationModel? targetLocation,
        List<ManeurPhaseModel> phases,
        (long, long)? owner
    )
    {
        _owner = owner;
        UpdateParams(accelerated, targetLocation, phases);
    }

    public bool Accelerated { get; private set; }
    public IReadonlyOortLocationModel? TargetLocation { get; private set; }
    public BuffableInt BuffableEnergyConsumption { get; private set; } = null!;
    public ManeurPhaseModel CurrPhase => GetPhase(AppGlobalVariables.ServerTick);
    public int StartBearing => CurrPhase.StartBearing;
    public int StartSpeed => CurrPhase.StartSpeed;
    public int EndBearing => CurrPhase.EndBearing;
    public int EndSpeed => CurrPhase.EndSpeed;
    public long EndPhaseTime => CurrPhase.EndTime;
    public long EndTime => _phases[^1].EndTime;
    public int SpeedShift => StartSpeed - EndSpeed;

    /// <summary>The shortest signed turn from the end bearing back to the start bearing.</summary>
    public int BearingShift
    {
        get
        {
            // The % operator keeps the sign of the dividend, hence the added 360. Start 10 and end
            // 350 give -340, then 20; start 350 and end 10 give 340, then -20. A half turn stays
            // 180.
            var shift = ((StartBearing - EndBearing) % 360 + 360) % 360;
            return shift > 180 ? shift - 360 : shift;
        }
    }

    /// <summary>Depends on whether speed and bearing change, not on how much.</summary>
    public int EnergyConsumption
    {
        get
        {
            var forSpeed = OortCloudConfig.Instance.maneuverSpeedChangingPricePerUnitInEnergy;
            var forTurn = OortCloudConfig.Instance.maneuverDegreeChangingPricePerUnitInEnergy;
            if (TargetLocation != null)
                return forSpeed + forTurn;
            // Start and end follow the current phase, so the base price is set anew at each read
            // before the buffed value is taken.
            BuffableEnergyConsumption.UpdateInitialValue(
                (StartSpeed != EndSpeed ? forSpeed : 0) + (StartBearing != EndBearing ? forTurn : 0)
            );
            return BuffableEnergyConsumption.Value;
        }
    }

    public void UpdateParams(
        bool accelerated,
        IReadonlyOortLocationModel? targetLocation,
        List<ManeurPhaseModel> phases
    )
    {
        // Checked before anything is assigned, so an empty list throws and leaves the manoeuvre as
        // it was.
        ArgumentOutOfRangeException.ThrowIfZero(phases.Count);
        (Accelerated, TargetLocation, _phases) = (accelerated, targetLocation, phases);
        RenewEnergy();
        NotifyObservers();
    }

    public void AssignTo(long baseId, long playerId)
    {
        _owner = (baseId, playerId);
        RenewEnergy();
    }

    /// <summary>
    /// The target is cloned but the phase list is shared. The owner stays, so the energy is still
    /// priced for this manoeuvre's own base.
    /// </summary>
    public void UpdateFrom(ManeurModel maneur) =>
        UpdateParams(maneur.Accelerated, maneur.TargetLocation?.Clone(), maneur._phases);

    /// <summary>
    /// The copy shares the target and the phase list but registers its own energy buffable, so it
    /// needs its own Destroy.
    /// </summary>
    public ManeurModel Clone() => new(Accelerated, TargetLocation, _phases, _owner);

    public void Destroy() => BuffableEnergyConsumption.Destroy();

    /// <summary>The first phase that has not ended by then; the last one once all have.</summary>
    public ManeurPhaseModel GetPhase(long time)
    {
        // With phases ending at 100, 200 and 300, time 100 gives the first, 101 the second and 500
        // the third.
        var index = 0;
        while (index < _phases.Count - 1 && _phases[index].EndTime < time)
            index++;
        return _phases[index];
    }

    public void GetBearingSpeed(long time, out int speed, out int bearing) =>
        GetPhase(time).GetBearingShift(time, out speed, out bearing);

    public override string ToString() =>
        $"[Maneur: Accelerated={Accelerated}, TargetLocation={TargetLocation?.ToString() ?? "no location"}, "
        + $"EndBearing={EndBearing}, EndSpeed={EndSpeed}, EndTime={EndPhaseTime}]";

    void RenewEnergy()
    {
        // The old buffable must leave the player first, or it would go on following his buffs. It
        // is null only while the constructor runs.
        BuffableEnergyConsumption?.Destroy();
        // Without an owner, the shown base and current player are read now; a later change of
        // selection has no effect until the next renewal.
        var (baseId, playerId) = _owner ?? (ShownSelection.BaseId, PlayerModel.CurrPlayer?.Id ?? -1);
        BuffableEnergyConsumption = new BuffableInt(
            0,
            BaseBuffNames.ManeuverEnergy,
            playerId,
            new PredicatesCollection().AddBaseId(baseId)
        );
    }

    /// <summary>The server's quote for a manoeuvre to a point; the duration is in milliseconds.</summary>
    public record ManeurToSpecificPointPrice(long Duration, int Energy, int Minerals);
}
