using System.Collections;

namespace Quorvane.Client.Core;

/// <summary>Holds actions until a condition is met, then runs them in the order in which they came.</summary>
public class WaitingConditionAndCallAction(Func<bool> condition)
{
    readonly Queue<Action?> _actions = new();
    readonly Func<bool> _condition = condition;

    public void Enqueue(Action? action)
    {
        _actions.Enqueue(action);
        if (_condition())
            CallMethods();
        else
            MainLoopInstance.Run(CallWhenSatisfied());
    }

    public void CallMethods()
    {
        // What an action queues meanwhile waits for the condition on its own.
        for (var left = _actions.Count; left > 0 && _actions.TryDequeue(out var action); left--)
            action?.Invoke();
    }

    IEnumerator CallWhenSatisfied()
    {
        while (!_condition())
            yield return Wait.EndOfFrame;
        CallMethods();
    }
}
