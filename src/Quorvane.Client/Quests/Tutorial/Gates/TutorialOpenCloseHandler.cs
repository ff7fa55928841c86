namespace Quorvane.Client.Quests;

/// <summary>Tells of each opening and closing of its part of a screen, and runs handlers once at the next one.</summary>
public class TutorialOpenCloseHandler : Behaviour
{
    public event Action? OnOpened;
    public event Action? OnClosed;

    readonly List<Action> _openActions = [];
    readonly List<Action> _closeActions = [];

    public bool IsOpened { get; private set; }

    public void SubscribeOnOpen(Action action)
    {
        _openActions.Add(action);
        OnOpened += action;
    }

    public void SubscribeOnClose(Action action)
    {
        _closeActions.Add(action);
        OnClosed += action;
    }

    protected override void EnableHook()
    {
        IsOpened = true;
        OnOpened?.Invoke();
        foreach (var action in _openActions)
            OnOpened -= action;
    }

    protected override void DisableHook()
    {
        IsOpened = false;
        OnClosed?.Invoke();
        foreach (var action in _closeActions)
            OnClosed -= action;
    }
}
