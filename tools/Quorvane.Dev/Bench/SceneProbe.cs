using Quorvane.Client.Config;
using Quorvane.Client.Domain;
using Quorvane.Client.Net;
using Quorvane.Client.Oort;
using Quorvane.Desktop;
using static Quorvane.Dev.Figures;

namespace Quorvane.Dev;

/// <summary>
/// What is measured alike in the base, a battle and the map: the whole frame and its logic against the reference
/// frame, the spikes of busy frames, what an idle frame allocates, and the memory of the game with its sandbox.
/// </summary>
abstract class SceneProbe(Game game, WindowHost window)
{
    protected const int TimedFrames = 200;
    const int IdleFrames = 150;

    /// <summary>
    /// How long before a sync falls due the idle frames may not begin: their span, the second that the model waits
    /// between its looks, and one more.
    /// </summary>
    static readonly TimeSpan SyncMargin = IdleFrames * Game.FrameLength + TimeSpan.FromSeconds(2);

    protected Game Game => game;

    protected WindowHost Window => window;

    /// <summary>"" for the base, else the scene's name and an underscore, before every key.</summary>
    protected abstract string Prefix { get; }

    /// <summary>The frame that the scene's ratio is taken of: by default a whole frame of the scene as it stands.</summary>
    protected virtual void TimedFrame() => WholeFrame();

    /// <summary>The frames of the player at work in the scene, each timed with what he did before it.</summary>
    protected abstract List<double> BusyFrames();

    /// <summary>Reports every figure of the scene that is shown now.</summary>
    protected void MeasureScene()
    {
        var reference = new ReferenceFrame(window);
        var (frameRatio, frameMs, referenceMs) = MedianRatio(TimedFrames, TimedFrame, reference.Draw);
        var (logicRatio, _, _) = MedianRatio(TimedFrames, Logic, reference.Draw);
        Report($"{Prefix}frame_ratio", frameRatio);
        Report($"{Prefix}logic_ratio", logicRatio);
        Report($"{Prefix}frame_ms", frameMs);
        Report($"{Prefix}reference_ms", referenceMs);
        Report($"{Prefix}frame_cpu_ms", ProcessorMilliseconds(TimedFrames, TimedFrame));
        Report($"{Prefix}reference_cpu_ms", ProcessorMilliseconds(TimedFrames, reference.Draw));
        Report($"{Prefix}frame_alloc_syncs_settled", SettleDueSyncs(game));
        Report($"{Prefix}frame_alloc_bytes", IdleAllocation());
        Report($"{Prefix}memory_mb", Environment.WorkingSet / 1024.0 / 1024);
        var busy = BusyFrames();
        Report($"{Prefix}frame_spike_ratio", Percentile(busy, 99) / Percentile(busy, 50));
    }

    /// <summary>
    /// The mean bytes that the game allocates in an idle frame of the scene, with no answer of the server to handle.
    /// On the game's thread only, and without moving the clock: the stepped clock fires the sandbox's timers on the
    /// thread that moves it, and the sandbox's work (its battle's steps, and every dozen seconds or so up to three
    /// megabytes at once) would count as the game's, where in play the sandbox has threads of its own.
    /// </summary>
    double IdleAllocation()
    {
        WholeFrame();
        var allocated = 0L;
        for (var index = 0; index < IdleFrames; index++)
        {
            game.Time.Advance(Game.FrameLength);
            var before = GC.GetAllocatedBytesForCurrentThread();
            Runtime.RunFrame(draw: false);
            window.Draw();
            window.Gl.Finish();
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        return allocated / (double)IdleFrames;
    }

    /// <summary>
    /// The warm-ups move the clock some minutes on, while the server names the bases' full sync as due every five and
    /// the map asks for its radar's contents every two: a sync or a radar's request that they made due, or that falls
    /// due within the idle frames, is asked for, answered and applied first, with the frames after it, so that its
    /// frame is not counted as an idle one. So is the end of a process or an order of the player's bases that falls
    /// within them. Gives how many were settled so.
    /// </summary>
    static int SettleDueSyncs(Game game)
    {
        var settled = 0;
        for (; SyncDueOrAwaited() || RadarDueOrAwaited() || ProductionEndsSoon(); settled++)
        {
            if (settled == 3)
                throw game.Failure("The bases' sync, the radar's request or a production's end kept falling due.");
            game.WaitUntil(
                () => !SyncDueOrAwaited() && !RadarDueOrAwaited() && !ProductionEndsSoon(),
                "the answer to the sync or the radar's request, or the end of the production, that the warm-ups made due"
            );
            game.Settle();
        }
        return settled;
    }

    /// <summary>
    /// On the map, the radar asks for its own contents when their span since the last has passed and, since the radar
    /// read from that answer starts without them, for the other players' in it a second later. The warm-ups' frames
    /// don't wait for answers, so one that they asked for may still be on its way.
    /// </summary>
    static bool RadarDueOrAwaited()
    {
        if (OortController2.PolledRadar is not (_, var radar))
            return false;
        var soon = AppGlobalVariables.ServerTick + (long)SyncMargin.TotalMilliseconds;
        return QVNetwork.IsBusy
            || OortController2.RadarIsUpdating
            || radar.LastUpdateSingleplayerTime + OortCloudConfig.Instance.RadarUpdateDuration < soon
            || radar.LastUpdateMultiplayerContentTime
                + ConfigGeneralVisualization.Instance.MultiplayerRadarUpdateDuration
                < soon;
    }

    /// <summary>
    /// A process or an order of the player's bases that ends within the idle frames: the model ends it where the clock
    /// reaches it (the buffs refreshed, the consumers' pauses looked at again, the due notifications asked for), and
    /// where the warm-ups' moved clock leaves the window depends on the machine's speed.
    /// </summary>
    static bool ProductionEndsSoon()
    {
        foreach (var home in PlayerModel.CurrPlayer?.Bases ?? [])
        {
            foreach (var building in home.Buildings)
            {
                if (EndsSoon(building.CurrProcessConveyor))
                    return true;
                if (building is not FactoryBuildingModel factory)
                    continue;
                for (var index = 0; index < factory.ConveyorsCount; index++)
                {
                    if (EndsSoon(factory.GetProducingConveyorByInd(index)))
                        return true;
                }
            }
        }
        return false;
    }

    static bool EndsSoon(IReadonlyConveyorModel? conveyor) =>
        conveyor is { IsAssigned: true, IsPaused: false } && conveyor.RemainingTime <= SyncMargin.TotalMilliseconds;

    /// <summary>In a battle the model asks for no sync.</summary>
    static bool SyncDueOrAwaited() =>
        !BattleSession.Current.BattleEntered
        && (
            BaseModel.RemainingTicksToNextLoadbaseData <= SyncMargin.TotalMilliseconds
            || (QVNetwork.IsBusy && BaseModel.RemainingTicksToNextLoadbaseData == long.MaxValue)
        );

    protected void Logic()
    {
        game.Time.Advance(Game.FrameLength);
        Runtime.RunFrame(draw: false);
    }

    protected void WholeFrame()
    {
        Logic();
        window.Draw();
        window.Gl.Finish();
    }

    /// <summary>Times a frame with what the player does counted towards it, then the frames after it.</summary>
    protected void Time(List<double> times, int frames, Action act)
    {
        times.Add(Milliseconds(act + WholeFrame));
        for (var index = 1; index < frames; index++)
            times.Add(Milliseconds(WholeFrame));
    }
}
