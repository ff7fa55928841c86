using System.Collections;
using Quorvane.Client.Core;

namespace Quorvane.Client.Login;

/// <summary>Content work that runs once, on the content manager, and counts its progress in actions.</summary>
public abstract class DLCAction(int totalNumOfActions) : RoutineReturn
{
    bool _isRunning;

    public int TotalNumOfActions => totalNumOfActions;
    public int ActionsCompleted { get; protected set; }
    public float Progress => TotalNumOfActions > 0 ? (float)ActionsCompleted / TotalNumOfActions : 1;

    public void Run()
    {
        if (_isRunning)
        {
            DebugLog.Error("Trying to start async operation that is already running!");
            return;
        }

        _isRunning = true;
        DLC.Instance!.StartRoutine(RadicalRoutine.Run(Executing()));
    }

    protected abstract IEnumerator ExecutingAction();

    IEnumerator Executing()
    {
        for (var steps = ExecutingAction(); steps.MoveNext(); )
            yield return steps.Current;
        (ActionsCompleted, IsFinished) = (TotalNumOfActions, true);
    }
}

/// <summary>An action made of one routine.</summary>
public class DLCSingleAction(IEnumerator routine) : DLCAction(1)
{
    protected override IEnumerator ExecutingAction()
    {
        DebugLog.Info("Executing action: " + routine);
        yield return DLC.Instance!.StartRoutine(routine);
    }
}

/// <summary>An action that follows a scene load, counted as an estimated number of actions.</summary>
public class DLCAsyncOperationAction(SceneLoad asyncOperation, int estimatedActions) : DLCAction(estimatedActions)
{
    protected override IEnumerator ExecutingAction()
    {
        while (!asyncOperation.IsDone)
        {
            ActionsCompleted = Maths.Round(asyncOperation.Progress * TotalNumOfActions);
            yield return null;
        }
    }
}
