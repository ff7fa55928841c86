namespace Quorvane.Client.Oort;

/// <summary>
/// The scene controller of the map: enabled before the scene view and the camera, it makes the sun's view that they
/// orbit, keeps the star map and the navigation going, and has the cloud's changes followed while the map is open.
/// </summary>
public class OortController : Behaviour
{
    [Wired]
    internal Transform _sunParent = null!;

    public static OortController? Instance { get; private set; }
    public OortEntityView? SunView { get; private set; }

    protected override void EnableHook()
    {
        Instance = this;
        if (SunView == null && CommonResourceContainer.GetSunTemplate()?.Get<OortEntityView>() is { } sun)
        {
            SunView = sun.Copy(_sunParent);
            SunView.Transform.ResetLocalPose();
        }
        OortView2.OnSelectedObjectChanged += OnSelectedObjectChanged;
        SceneObject.GetOrAdd<StarMapController>().Init();
        SceneObject.GetOrAdd<StarMapNavigationController>();
        SceneObject.GetOrAdd<OortUiController>().Init();
    }

    protected override void FirstFrameHook() => OortService.instance.startMonitoring();

    protected override void DisableHook()
    {
        OortView2.OnSelectedObjectChanged -= OnSelectedObjectChanged;
        OortService.instance.stopMonitoring();
        if (Instance == this)
            Instance = null;
    }

    void OnSelectedObjectChanged() =>
        OnBaseSelected(OortView2.Instance.OrNull()?.SelectedAsteroid?.AsteroidModel?.BaseModel);

    /// <summary>A switched-off starbase sees nothing: the player is offered to switch his own on, and told of another's.</summary>
    public static void OnBaseSelected(DiplomacyBaseInfo? baseInfo)
    {
        if (baseInfo is null)
            return;
        if (baseInfo.IsOwn)
        {
            if (PlayerModel.CurrPlayer?.GetBaseModel(baseInfo.id)?.Starbase is { Switch.Enabled: false })
                GameController.WaitForPopupsInitedAndCall(() =>
                    MainLoopInstance.ExecuteAfterDelay(1, () => BaseView2.ShowEnableStarbaseIfDisabled(baseInfo.id))
                );
            return;
        }
        if (baseInfo.starBase is { enabled: false })
            GameController.WaitForPopupsInitedAndCall(() =>
                PopUpController.Instance.showAlertWithMessageKey("ALLY_STARBASE_IS_ENABLE")
            );
    }
}
