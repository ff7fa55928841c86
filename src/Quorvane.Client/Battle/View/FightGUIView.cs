namespace Quorvane.Client.Battle;

/// <summary>The root of the fight scene's interface: the battle's and the arena's, of which one is shown.</summary>
public class FightGUIView : Behaviour
{
    [Wired]
    internal SceneObject _battleGUIParent = null!;

    [Wired]
    internal SceneObject _arenaGUIParent = null!;

    /// <summary>None outside the fight scene.</summary>
    public static FightGUIView? Instance
    {
        get => InSession<FightGUIView?>.Value;
        private set => InSession<FightGUIView?>.Value = value;
    }

    protected override void CreateHook() => Instance = this;

    protected override void DestroyHook()
    {
        if (Instance == this)
            Instance = null;
    }
}
