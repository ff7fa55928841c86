namespace Quorvane.Client.Quests;

/// <summary>Where the tutorial finds the open-close handlers of the captain window's armory, ship and general.</summary>
public class TOpenCloseHandlersContainer : Behaviour
{
    public static TOpenCloseHandlersContainer? Instance
    {
        get => InSession<TOpenCloseHandlersContainer?>.Value;
        private set => InSession<TOpenCloseHandlersContainer?>.Value = value;
    }

    [Wired(Optional = true)]
    public TutorialOpenCloseHandler? Armory;

    [Wired(Optional = true)]
    public TutorialOpenCloseHandler? Ship;

    [Wired(Optional = true)]
    public TutorialOpenCloseHandler? General;

    protected override void CreateHook() => Instance = this;

    protected override void DestroyHook()
    {
        if (Instance == this)
            Instance = null;
    }
}
