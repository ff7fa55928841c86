/*
 * Holds the choices of one exploration: the sector, the source base and how many pilots go. The
 * capacities and the chance of death are worked out from the current pilot count at each read, so
 * changing sentPilots is enough to update them. The limits per pilot are read from the config
 * once, at construction.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Domain;
using Quorvane.Client.Oort;

namespace Quorvane.Client.Missions;

/// <summary>What the explorers window sends: pilots from a base to a sector of its radar, with their capacities and risk.</summary>
public class SendExplorersPopUpData
{
    public readonly RadarSectorInfo sector;
    readonly long _baseId;
    readonly int _maxLostPilots;
    readonly int _mineralsCapacityPerExplorer;
    readonly int _microchipsCapacityPerExplorer;
    int _sentPilots;
    readonly SceneObject? _sendMessageReceiver;

    /// <summary>
    /// Both dates carry a flight's length rather than a clock time: the window fills them and reads
    /// them back as the offset from DateTime.MinValue.
    /// </summary>
    public DateTime arrivalDateTime;
    public DateTime acceleratedArrivalDateTime;

    public SendExplorersPopUpData(RadarSectorInfo sector, long baseId, SceneObject? receiver)
    {
        this.sector = sector;
        _baseId = baseId;
        _sendMessageReceiver = receiver;
        var config = MissionConfig.Instance;
        (_maxLostPilots, _mineralsCapacityPerExplorer, _microchipsCapacityPerExplorer) = (
            config.maxLostPilots,
            config.mineralsCapacityPerExplorer,
            config.microchipsCapacityPerExplorer
        );
        // Half of the pilots are proposed, with halves rounded to the even number: 5 pilots give
        // 2, 7 give 4 and 1 gives 0.
        _sentPilots = (int)Math.Round(totalPilots / 2.0, MidpointRounding.ToEven);
    }

    public long baseId => _baseId;

    /// <summary>
    /// Read from the base each time, so it follows changes there; an unknown base counts as 0.
    /// </summary>
    public int totalPilots => PlayerModel.CurrPlayer?.GetBaseModel(_baseId)?.EntitiesCountOnBase(EntityType.Pilot) ?? 0;

    /// <summary>
    /// The range is enforced when the count is set: with 12 pilots on the base, 20 becomes 12 and
    /// -3 becomes 0. A later drop in the total does not lower a stored count.
    /// </summary>
    public int sentPilots
    {
        get => _sentPilots;
        set => _sentPilots = Math.Clamp(value, 0, totalPilots);
    }

    /// <summary>
    /// The cast comes before the multiplication, so a large product does not overflow an int.
    /// </summary>
    public long MineralsCapacity => (long)_mineralsCapacityPerExplorer * _sentPilots;

    public long MicrochipsCapacity => (long)_microchipsCapacityPerExplorer * _sentPilots;

    /// <summary>With no pilots the share is undefined; the window then shows the highest chance.</summary>
    public int chanceOfDeath
    {
        get
        {
            // With 3 pilots at most lost, sending 10 gives 30, while sending 2 gives 150, which is
            // capped to 99. The division is done in floats, so zero pilots raise no exception:
            // they give infinity, capped to 99, or NaN when the limit is 0 too, which needs its
            // own check because clamping would let it through.
            float share = (float)_maxLostPilots / _sentPilots * 100;
            return float.IsNaN(share) ? 99 : (int)Math.Clamp(MathF.Floor(share), 0, 99);
        }
    }

    public int AcceleratePrice => MissionConfig.GetAcceleratePrice(MissionType.EXPLORATION);

    public SceneObject? receiver => _sendMessageReceiver;
}
