namespace Quorvane.Client.Battle;

/// <summary>The replay of a recorded battle, whose clock stands in for the server's while it plays.</summary>
public class BattleRepeatController
{
    public static BattleRepeatController Instance { get; } = new();

    public static bool ReplayIsPlaying { get; private set; }

    public float TimeScale { get; private set; } = 1;
    public long ServerBattleTime =>
        StartServerTime + (AppGlobalVariables.ClientTick - StartReplayClientTime) + (long)(TimeScaleShift * 1000);

    long StartServerTime { get; set; } = -1;
    long StartReplayClientTime { get; set; }

    /// <summary>The seconds that the replay's speed has gained or lost against real time.</summary>
    float TimeScaleShift { get; set; }
}
