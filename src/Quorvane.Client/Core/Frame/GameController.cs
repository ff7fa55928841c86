/*
 * Raises FeaturesTick on each frame while the player is logged in, and offers static methods that
 * queue an action until a condition holds. Two shared waiters cover the usual conditions, popups
 * being ready and no battle running, while ExecuteAfterConditionSatisfied makes a waiter of its
 * own for any other.
 */
using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Core;

/// <summary>The persistent object that ticks the feature controllers while logged in, and holds actions until they may run.</summary>
public class GameController : Behaviour
{
    /// <summary>
    /// Index of the developer overlay's switch that halts FeaturesTick while it is on.
    /// </summary>
    const int StopFeatureTicksSwitch = 1;

    /// <summary>
    /// Popups may be ready while a scene is still changing, so both conditions must hold before the
    /// queued actions run.
    /// </summary>
    static readonly SessionLocal<WaitingConditionAndCallAction> _popupsInitedWaiterHeld = new(() =>
        new(() => ClientInterface.Current.PopupsReady && !Scene.IsSceneChanging)
    );
    static WaitingConditionAndCallAction _popupsInitedWaiter => _popupsInitedWaiterHeld.Value;
    /// <summary>
    /// The fight scene alone doesn't count as a battle: until BattleEntered is true, queued actions
    /// may still run there.
    /// </summary>
    static readonly SessionLocal<WaitingConditionAndCallAction> _notBattleWaiterHeld = new(() =>
        new(() => Scene.CurrentScene != Scene.Fight || !BattleSession.Current.BattleEntered)
    );
    static WaitingConditionAndCallAction _notBattleWaiter => _notBattleWaiterHeld.Value;
    static readonly SessionLocal<GameController?> _instanceHeld = new();
    static ref GameController? _instance => ref _instanceHeld.Ref;

    public static GameController? Instance => _instance;

    /// <summary>The features' work of each frame while logged in, in the order they registered.</summary>
    public static event Action? FeaturesTick;

    public static void WaitForPopupsInitedAndCall(Action? method) => _popupsInitedWaiter.Enqueue(method);

    public static void WaitForNotBattleAndCall(Action? method) => _notBattleWaiter.Enqueue(method);

    public static void ExecuteAfterConditionSatisfied(Func<bool> condition, Action? action) =>
        new WaitingConditionAndCallAction(condition).Enqueue(action);

    protected override void CreateHook()
    {
        if (this.ClaimSingleInstance(ref _instanceHeld.Ref))
            KeptObjects.Keep(SceneObject, false);
        // Subscribed whether or not the claim succeeded, matching DestroyHook, which unsubscribes
        // without a check.
        NetworkCommandsProcessor.Instance.OnLoginWiaWeb += OnLoginWiaWebResponse;
    }

    protected override void DestroyHook() => NetworkCommandsProcessor.Instance.OnLoginWiaWeb -= OnLoginWiaWebResponse;

    protected override void FrameTick()
    {
        if (DeveloperOverlay.Current.GetSwitchEnabled(StopFeatureTicksSwitch) || !BaseModel.LoggedIn)
            return;
        FeaturesTick?.Invoke();
    }

    /// <summary>
    /// Only logs a failed answer; a successful one needs nothing here.
    /// </summary>
    void OnLoginWiaWebResponse(CommandData data)
    {
        if (!NetworkCommandsProcessor.GetSuccess(data))
            DebugLog.Info("OnLoginWiaWeb failed");
    }
}
