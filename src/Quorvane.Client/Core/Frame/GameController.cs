namespace Quorvane.Client.Core;

/// <summary>The persistent object that ticks the feature controllers while logged in, and holds actions until they may run.</summary>
public class GameController : Behaviour
{
    const int StopFeatureTicksSwitch = 1;

    static readonly WaitingConditionAndCallAction _popupsInitedWaiter = new(() =>
        PopUpController.Instance is { PopupsInitedNotBetweenScene: true } && !Scene.IsSceneChanging
    );
    static readonly WaitingConditionAndCallAction _notBattleWaiter = new(() =>
        Scene.CurrentScene != Scene.Fight || !BattleClient.BattleEntered
    );
    static GameController? _instance;

    public static GameController? Instance => _instance;

    public static void WaitForPopupsInitedAndCall(Action? method) => _popupsInitedWaiter.Enqueue(method);

    public static void WaitForNotBattleAndCall(Action? method) => _notBattleWaiter.Enqueue(method);

    public static void ExecuteAfterConditionSatisfied(Func<bool> condition, Action? action) =>
        new WaitingConditionAndCallAction(condition).Enqueue(action);

    protected override void CreateHook()
    {
        if (this.ClaimSingleInstance(ref _instance))
            BaseClient.KeepAcrossScenes(SceneObject, false);
        NetworkCommandsProcessor.Instance.OnLoginWiaWeb += OnLoginWiaWebResponse;
    }

    protected override void DestroyHook() => NetworkCommandsProcessor.Instance.OnLoginWiaWeb -= OnLoginWiaWebResponse;

    protected override void FrameTick()
    {
        if (DebugPanel.GetSwitchEnabled(StopFeatureTicksSwitch) || !BaseModel.LoggedIn)
            return;
        PremiumServicesController.Instance?.Update();
        QuestsController.Instance.Update();
        GeneralController.Update();
        OortController2.Update();
        ScienceController2.Update();
        BuildingStateVisualizationView.Instance.Update();
        ShopController2.Instance?.Update();
        PlayerShortInfoManager.Update();
        MissionController.Update();
        FractionController.Update();
        QuestNotificationsManager.Update();
        CaptainsPanel.ShowHireFirstGeneralPopupIfNeeded();
        AdvisorNotificationController.Instance.Update();
    }

    void OnLoginWiaWebResponse(CommandData data)
    {
        if (!NetworkCommandsProcessor.GetSuccess(data))
            DebugLog.Info("OnLoginWiaWeb failed");
    }
}
