namespace Quorvane.Client.Core;

/// <summary>The persistent object that adds every frame to the time spent in the game.</summary>
public class StatsController : Behaviour
{
    static readonly SessionLocal<StatsController?> InstanceHeld = new();
    public static StatsController? Instance
    {
        get => InstanceHeld.Value;
        private set => InstanceHeld.Value = value;
    }

    protected override void CreateHook() => Instance = this.Supersede(Instance);

    protected override void FrameTick() => StatsModel.SecondsInGameCumulative += Clock.Delta;
}
