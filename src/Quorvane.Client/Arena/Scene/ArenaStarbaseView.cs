namespace Quorvane.Client.Arena;

/// <summary>The arena's starbase, with the portals in which its offered battles wait, in slot order.</summary>
public class ArenaStarbaseView : Behaviour
{
    [Wired]
    internal List<SceneObject> Portals = [];

    public static ArenaStarbaseView? Instance
    {
        get => InSession<ArenaStarbaseView?>.Value;
        private set => InSession<ArenaStarbaseView?>.Value = value;
    }

    public IReadOnlyList<SceneObject> PortalObjects => Portals;

    protected override void CreateHook() => Instance = this;

    protected override void DestroyHook()
    {
        if (Instance == this)
            Instance = null;
    }
}
