/*
 * Combines several content actions into one whose total is the sum of their totals, taken at
 * construction. Both variants start their children with Run, yield each child so that the driving
 * RadicalRoutine waits for it, and recount the completed actions after each wait.
 */
using System.Collections;

namespace Quorvane.Client.Login;

/// <summary>An action made of others. It is finished only after the last of them.</summary>
public abstract class DLCCompositionAction(DLCAction[] actions)
    : DLCAction(actions.Sum(action => action.TotalNumOfActions))
{
    protected readonly DLCAction[] _actions = actions;

    protected void UpdateNumOfActionsCompleted() => ActionsCompleted = _actions.Sum(action => action.ActionsCompleted);
}

/// <summary>Runs its actions one after another.</summary>
public class DLCSequenceAction(params DLCAction[] actions) : DLCCompositionAction(actions)
{
    protected override IEnumerator ExecutingAction()
    {
        foreach (var action in _actions)
        {
            action.Run();
            yield return action;
            // Progress moves only when a child ends: with children of 1 and 3 actions it stands at
            // 1 / 4 = 0.25 after the first.
            UpdateNumOfActionsCompleted();
        }
    }
}

/// <summary>Runs its actions side by side.</summary>
public class DLCSpawnAction(params DLCAction[] actions) : DLCCompositionAction(actions)
{
    protected override IEnumerator ExecutingAction()
    {
        DebugLog.Info("DLCSpawnAction: start executing.");
        foreach (var action in _actions)
        {
            DebugLog.Info("DLCSpawnAction: run asyncOperation " + action);
            action.Run();
        }

        // Everything is already running, so a child that finished during an earlier wait holds
        // this loop up no further.
        foreach (var action in _actions)
        {
            yield return action;
            DebugLog.Info("DLCSpawnAction: finished running asyncOperation " + action);
            UpdateNumOfActionsCompleted();
        }
        DebugLog.Info("DLCSpawnAction: end executing.");
    }
}
