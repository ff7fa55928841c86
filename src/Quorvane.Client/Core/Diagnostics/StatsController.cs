namespace Quorvane.Client.Core;

/// <summary>The persistent object that adds every frame to the time spent in the game.</summary>
public class StatsController : Behaviour
{
    public static StatsController? Instance { get; private set; }

    protected override void CreateHook() => Instance = this.Supersede(Instance);

    protected override void FrameTick() => StatsModel.SecondsInGameCumulative += Clock.Delta;
}
