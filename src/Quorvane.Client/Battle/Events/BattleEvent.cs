using Quorvane.Client.Config;
using Quorvane.Client.Net;

namespace Quorvane.Client.Battle;

/// <summary>Something that the battle server says happens at a server time; it runs when the clock gets there.</summary>
public abstract class BattleEvent(long creationServerTime)
{
    const float _syncingServerDelay = 10.0f;
    const float CountingInterval = 2.0f;

    static readonly Dictionary<BattleEventType, Func<CommandData, long, BattleEvent>> _typeMap = new()
    {
        [BattleEventType.ShipShoot] = (data, time) => new EventShipShoot(data, time),
        [BattleEventType.ShellCreate] = (data, time) => new EventShellCreate(data, time),
        [BattleEventType.ShellExplode] = (data, time) => new EventShellDestroy(data, time),
        [BattleEventType.AsteroidCreate] = (data, time) => new EventAsteroidCreate(data, time),
        [BattleEventType.AsteroidExplode] = (data, time) => new EventAsteroidExplode(data, time),
        [BattleEventType.ShipDamage] = (data, time) => new EventShipDamage(data, time),
        [BattleEventType.ShipMove] = (data, time) => new EventShipMove(data, time),
        [BattleEventType.ShieldReload] = (data, time) => new EventShieldReload(data, time),
        [BattleEventType.GameOver] = (data, time) => new EventGameOver(data, time),
        [BattleEventType.ShellUpdate] = (data, time) => new EventShellUpdate(data, time),
        [BattleEventType.MegaNuke] = (data, time) => new EventMegaOrCenterNuke(data, time),
        [BattleEventType.RestoreHP] = (data, time) => new EventHeal(data, time),
        [BattleEventType.StatusEffect] = (data, time) => new EventAddEffect(data, time),
        [BattleEventType.Respawn] = (data, time) => new EventRespawn(data, time),
        [BattleEventType.TakeSurprise] = (data, time) => new EventTakeSurprize(data, time),
        [BattleEventType.ConstructionDeploy] = (data, time) => new EventConstructionDeployed(data, time),
        [BattleEventType.ConstructionDestroy] = (data, time) => new EventConstructionDestroyed(data, time),
        [BattleEventType.AskForRespawn] = (data, time) => new EventAskForRespawn(data, time),
        [BattleEventType.CenterNuke] = (data, time) => new EventMegaOrCenterNuke(data, time),
        [BattleEventType.ShellsCollizion] = (data, time) => new EventShellsCollizion(data, time),
        [BattleEventType.ShipJoin] = (data, time) => new EventShipJoin(data, time),
        [BattleEventType.StarbasePortalCreated] = (data, time) => new EventStarbasePortalDeployed(data, time),
        [BattleEventType.ShipTeleportOpen] = (data, time) => new EventTeleportOpen(data, time),
        [BattleEventType.ShipTeleport] = (data, time) => new EventShipTeleported(data, time),
        [BattleEventType.StartUnlimitedHealth] = (data, time) => new EventStartUnlimitedHealth(data, time),
        [BattleEventType.StartUnlimitedEnergy] = (data, time) => new EventStartUnlimitedEnergy(data, time),
        [BattleEventType.DrawDebugGeometry] = (data, time) => new EventDrawDebugGeometry(data, time),
        [BattleEventType.Dispel] = (data, time) => new EventDispel(data, time),
        [BattleEventType.AutopilotEnabled] = (data, time) => new EventAutopilotEnabled(data, time),
        [BattleEventType.EffectRemove] = (data, time) => new EventRemoveEffect(data, time),
    };

    static readonly SessionLocal<float> _realTimeSinceSyncingServerHeld = new();
    static ref float _realTimeSinceSyncingServer => ref _realTimeSinceSyncingServerHeld.Ref;
    static readonly SessionLocal<List<long>> _eventTimestampsHeld = new(() => []);
    static ref List<long> _eventTimestamps => ref _eventTimestampsHeld.Ref;

    /// <summary>Server milliseconds at which the event is due.</summary>
    public long CreationServerTime { get; } = creationServerTime;

    public abstract void Execute();

    /// <summary>Whether the event repeats one that is already queued; the queue then drops it.</summary>
    public virtual bool Equals(BattleEvent? inEvent) => false;

    /// <summary>Work done on arrival, before the event is queued.</summary>
    public virtual void ImmediateExecute() { }

    /// <summary>The number of event messages of the last two seconds of client time.</summary>
    public static int CountPerInterval
    {
        get
        {
            DropOldStamps();
            return _eventTimestamps.Count;
        }
    }

    public static void InitBattleEventSpeedCounting() => _eventTimestamps = [];

    /// <summary>The events of one message's "event" record, or none for a type without an event class.</summary>
    public static List<BattleEvent>? Create(CommandData inData)
    {
        _eventTimestamps.Add(AppGlobalVariables.ClientTick);
        DropOldStamps();
        var type = (BattleEventType)inData.GetInt("type");
        var events = inData.GetArray("eventsArray", null);
        if (!_typeMap.TryGetValue(type, out var create))
        {
            DebugLog.Error("Cannot create Battle event for type: " + type);
            return null;
        }
        var time = inData.GetLong("time");
        UpdateServerTimeOnceInDelayTime(time);
        if (events is null)
            return [create(inData, time)];
        var result = new List<BattleEvent>(events.Count);
        foreach (var element in events)
            result.Add(create((CommandData)element!, time));
        return result;
    }

    // Stamps are only read for the developers' rate, so older ones go at once instead of piling up all battle long.
    static void DropOldStamps()
    {
        var oldest = AppGlobalVariables.ClientTick - (long)(CountingInterval * 1000);
        var old = 0;
        while (old < _eventTimestamps.Count && _eventTimestamps[old] < oldest)
            old++;
        if (old > 0)
            _eventTimestamps.RemoveRange(0, old);
    }

    // Before the first sample after the awakening the median is no time at all, so nothing is corrected then.
    static void UpdateServerTimeOnceInDelayTime(long serverBattleTime)
    {
        if (BattleRepeatController.ReplayIsPlaying)
            return;
        AppGlobalVariables.OnServerBattleTimeReceived(serverBattleTime);
        if (!AppGlobalVariables.HasServerDeltaSamples)
            return;
        var delta = AppGlobalVariables.GetSyncDelta(serverBattleTime);
        if (MathF.Abs(delta) > 1 || Clock.RealTime > _realTimeSinceSyncingServer + _syncingServerDelay)
        {
            _realTimeSinceSyncingServer = Clock.RealTime;
            AppGlobalVariables.SyncWithServerTimeMedianSmooth();
        }
    }

    /// <summary>The server's position records read leniently: integers, the origin when absent.</summary>
    protected static Vector2 IntPoint(CommandData data, string key) =>
        Trajectory.ReadIntPoint(data.GetCommandDataOrNull(key));

    protected static ShipManager? Ships => BattleInstance.Instance?.shipManager;

    protected static ShipBase? FindShip(long id, bool showWarning = false) => Ships?.GetShip(id, showWarning);
}
