namespace Quorvane.Client.Battle;

/// <summary>The view object of the battle scene.</summary>
public class BattleView : Behaviour
{
    [Wired]
    public Camera BattleCamera = null!;

    /// <summary>None outside the battle scene.</summary>
    public static BattleView? Instance { get; private set; }

    protected override void CreateHook() => Instance = this;

    protected override void DestroyHook() => Instance = null;
}
