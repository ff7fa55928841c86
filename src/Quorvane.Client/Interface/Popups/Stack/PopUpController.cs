/*
 * Opens, stacks, places and closes popups for the whole game. showPopUp finds or makes the object,
 * lets the existing-popup controller push and activate it, hands over data, then places the stack
 * and raises onShowPopUp. The closing methods go through Close for one popup, then place the stack
 * again. _popUpStack here and the stack inside the existing-popup controller have to change
 * together. CreateInstance comes first, and PopupsInitedNotBetweenScene has to be true before a
 * popup opens. Handlers and hooks may open or close popups in the middle of these steps, so
 * positions are looked up again where that matters.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Core;

namespace Quorvane.Client.Interface;

/// <summary>Opens popups by name, keeps them on a stack above a dimming cover, and passes messages on to the alerts.</summary>
public class PopUpController : BaseBehaviour
{
    public const string MobileUIPath = "UI/Mobile/";
    public const string DesktopUIPath = "UI/Desktop/";
    public const float FIRST_POPUP_POSITION = -800;
    public const float DISTANCE_BETWEEN_POPUPS = 150;
    public const float BackCoverDistance = 30;

    const float SecondsBeforeCollecting = 0.5f;
    const string BindingErrorTheme = "ObserverException";

    static readonly Vector3 BACK_SCALE = Vector3.One;
    /// <summary>
    /// While true, the methods that close popups return without doing anything; ResetScene does not
    /// look at it.
    /// </summary>
    static readonly SessionLocal<bool> _popupClosingDisabled = new();
    static readonly SessionLocal<bool> _popupsClosedInCurrLoop = new();
    static readonly SessionLocal<bool> _popupsClosedInPrevLoop = new();

    /// <summary>Whether the manager is ready in the current scene; until then no popup opens.</summary>
    public bool PopupsInitedNotBetweenScene;

    /// <summary>The popups that a manager placed in a scene hands to the persistent one.</summary>
    internal SceneObject[] _registeredPopUps = [];

    /// <summary>
    /// Bottom first, top last. An entry may have been destroyed from elsewhere, so destroyed ones
    /// are dropped before the stack is placed.
    /// </summary>
    readonly List<SceneObject> _popUpStack = [];
    readonly PopupAnimation _animation = new();
    ExistingPopUpController _existingPopUp = null!;
    TemplatePopUpController _templatePopUp = null!;
    SceneObject? _backCoverForPopUp;
    /// <summary>
    /// Keeps ClearExistingPopupsIfLowMemory from destroying the popups while one is being opened
    /// and is not yet on the stack.
    /// </summary>
    bool _showPopUpInProgress;

    public event Action? onAboutToOpenPopup;
    public event Action<SceneObject>? onShowPopUp;
    public event Action<SceneObject>? onClosePopUp;
    public event Action<SceneObject, int>? onClosePopUpInStack;
    public event Action? onPopupClosed;

    /// <summary>The manager. It is null only until the login screen has called <see cref="CreateInstance"/>.</summary>
    public static PopUpController Instance
    {
        get => InSession<PopUpController>.Value;
        private set => InSession<PopUpController>.Value = value;
    }

    public static string UIPath => AppGlobalVariables.MobileUI ? MobileUIPath : DesktopUIPath;
    public static string UIPathAlt => AppGlobalVariables.MobileUI ? DesktopUIPath : MobileUIPath;
    public static bool AlertsFromLoadingAtlas => Scene.CurrentScene is Scene.Login or Scene.Loading;

    /// <summary>Whether an interface closed in this frame or the last; the scene then ignores the tap that did it.</summary>
    public static bool PopupsClosedInCurrLoop => _popupsClosedInCurrLoop.Value || _popupsClosedInPrevLoop.Value;

    public int CountOpenedPopUps => _popUpStack.Count;

    /// <summary>Whether the dimmed cover behind the top popup hides the scene.</summary>
    public bool CoversScene => _backCoverForPopUp is { IsActiveInScene: true };

    IEnumerable<SceneObject> ActivePopups => _popUpStack.Where(popup => popup.Exists() && popup.IsActive);

    List<BaseObserverBehaviour> ActiveObservers =>
        [.. ActivePopups.Select(popup => popup.Get<BaseObserverBehaviour>()).OfType<BaseObserverBehaviour>()];

    public static void CreateInstance()
    {
        if (Instance.Exists())
            return;

        Instance = AppFacade.getSceneSingleton<PopUpController>();
        Instance.SceneObject.KeepAcrossScenes();
    }

    public static SceneObject? GetLastActiveUIRoot() =>
        WidgetRoot.All.LastOrDefault(root => root.SceneObject.IsActiveInScene)?.SceneObject;

    public static void DisablePopupClosing() => _popupClosingDisabled.Value = true;

    public static void EnablePopupClosing() => _popupClosingDisabled.Value = false;

    public static void OnInterfaceClosedInCurrLoop() => Instance.OrNull()?.OnPopupsClosed();

    public void OnPopupsClosed() => _popupsClosedInCurrLoop.Value = true;

    public void DisableOpeningPopupsInCurrFrame() => OnPopupsClosed();

    public SceneObject? showPopUp(string name) => showPopUp(name, false, null);

    public SceneObject? showPopUpWithData(string name, params object?[]? args) => showPopUp(name, true, args);

    /// <summary>Opens a popup, and ends every wait first. One that is open already is opened afresh, alone on the stack.</summary>
    public SceneObject? showPopUp(string name, bool isApplyData, object?[]? args)
    {
        _showPopUpInProgress = true;
        try
        {
            // Names are compared as plain strings, so both kinds of slash must end up the same.
            if (Open(name.Replace('\\', '/'), args) is not { } popup)
                return null;

            // Data comes after the enable hook has run and before onShowPopUp is raised; the view
            // gets the first argument only, or null if there is none.
            if (isApplyData)
                GiveData(popup, args?.FirstOrDefault());
            PlaceStack();
            onShowPopUp?.Invoke(popup);
            return popup;
        }
        finally
        {
            _showPopUpInProgress = false;
        }
    }

    /// <summary>Closes the top popup.</summary>
    public void closePopup()
    {
        if (_popupClosingDisabled.Value)
            return;

        // Destroyed entries go first, so that the one closed is a living popup.
        _popUpStack.RemoveAll(popup => !popup.Exists());
        if (_popUpStack is [.., var top])
            Close(top, _popUpStack.Count - 1);
        // Runs on an empty stack too, so onPopupClosed can be raised without a popup having
        // closed.
        FinishClosing();
    }

    /// <summary>Closes one popup, on top or not, and leaves the others alone.</summary>
    public void CloseIfStacked(SceneObject popup)
    {
        if (_popupClosingDisabled.Value || !_popUpStack.Contains(popup))
            return;

        Close(popup, _popUpStack.LastIndexOf(popup));
        FinishClosing();
    }

    /// <summary>Closes a popup with all that lie above it.</summary>
    public void CloseDownTo(SceneObject popup)
    {
        // The closing switch is tested at each turn because closePopup removes nothing while it is
        // set, and the loop would never end.
        while (!_popupClosingDisabled.Value && _popUpStack.Contains(popup))
            closePopup();
    }

    public void closeAllPopups()
    {
        if (_popupClosingDisabled.Value)
            return;

        _existingPopUp.ClearStack();
        // Goes from top to bottom over a copy, as handlers and hooks may change the stack during
        // the loop.
        foreach (var popup in _popUpStack.AsEnumerable().Reverse().ToList())
        {
            // One popup may take another with it as it closes.
            if (_popUpStack.Contains(popup))
                Close(popup, 0);
        }
        OnPopupsClosed();
        PlaceStack();
    }

    public int GetOpenedPopupsCount() => CountOpenedPopUps;

    /// <summary>The top popup.</summary>
    /// <summary>Whether a window is on the stack, not yet closed.</summary>
    public bool IsOpen(SceneObject popup) => popup.Exists() && _popUpStack.Contains(popup);

    public SceneObject? getLastActivePopUp() => _popUpStack.LastOrDefault().OrNull();

    /// <summary>The lowest popup that is active.</summary>
    public SceneObject? getActivePopUp() => ActivePopups.FirstOrDefault();

    public SceneObject? GetActivePopUpByName(string part) =>
        ActivePopups.FirstOrDefault(popup => popup.Name.Contains(part));

    public SceneObject? GetLastPopupClosingUnderlying() => _popUpStack.FindLast(ClosesUnderlying);

    public SceneObject? GetPreviousPopup(SceneObject popup) => _existingPopUp.GetPreviousPopup(popup);

    public object? getActivePopUpData() => ActiveObservers.FirstOrDefault()?.Data;

    public void updateActivePopUpData() =>
        ActiveObservers.ForEach(observer => observer.DataChanged(observer.Key, observer.Data));

    public void updateActivePopUpWithData(object? data) =>
        ActiveObservers.ForEach(observer => observer.DataChanged(observer.Key, data));

    public void updatePopUpWithData(string name, object? data) => GiveData(GetActivePopUpByName(name), data);

    public void RegisterExistPopUps(IEnumerable<SceneObject> popups, SceneObject key) =>
        _existingPopUp.RegisterPopUp(popups, key.Name);

    public void registerPopUps(IEnumerable<SceneObject> popups) =>
        RegisterExistPopUps(popups, GetLastActiveUIRoot() ?? SceneObject);

    public void registerPopUp(SceneObject popup, string? name = null)
    {
        // Renamed before registration, since the name is what lookups and the duplicate check go
        // by.
        if (!string.IsNullOrEmpty(name))
            popup.Name = name;
        registerPopUps([popup]);
    }

    public void registerPopUpsInContainerContainsName(SceneObject area, string part, SceneObject key) =>
        RegisterExistPopUps(SceneObjectUtils.childsContainsName(area, part, findInactive: true), key);

    public void UnRegisterExistPopUps(SceneObject key) => _existingPopUp.UnRegisterPopUp(key.Name);

    /// <summary>Destroys every popup, open or not.</summary>
    public void ResetScene()
    {
        // Emptied before the objects are destroyed, so their disable hooks find nothing to close;
        // onClosePopUp is not raised for them.
        _popUpStack.Clear();
        _templatePopUp.UnloadPopUps();
        _existingPopUp.UnloadPopUps();
        ResetAnimation();
        PlaceBackCover();
    }

    public void ClearExistingPopupsIfLowMemory()
    {
        if (_showPopUpInProgress || !QualityResourcesController.LowOnMemory || _popUpStack.Count > 0)
            return;

        ResetScene();
        MainLoopInstance.ExecuteAfterDelay(SecondsBeforeCollecting, GC.Collect);
    }

    public void LastLoadingSceneLoaded(SceneObject popup)
    {
        PlaceStack();
        onShowPopUp?.Invoke(popup);
    }

    public void showBackCover(bool isShowed) => PlaceBackCover();

    /// <summary>Plays the shutter over <paramref name="bounds"/>, given in the interface root's space.</summary>
    public void PlayAnimationForPopup(SceneObject popup, Bounds bounds, bool isShow) =>
        _animation.Play(popup, bounds, isShow, isShow ? OnOpenAnimationComplete : OnCloseTweenComplete);

    public void OnOpenAnimationComplete() => _animation.RevealPopup();

    public void OnCloseTweenComplete() => _animation.HideCover();

    public void ResetAnimation() => _animation.Reset();

    /// <summary>Shows a key, or a text with key references, as an alert, unless a guidance window takes it over.</summary>
    public void showAlertWithMessageKey(string text, params object?[] args)
    {
        // Formatted only when there are arguments, so a text with braces and no arguments passes
        // this step unchanged instead of failing.
        if (args.Length > 0)
            text = string.Format(text, args);

        // Any stops at the first key that a guidance window accepts, and then no alert appears; a
        // text without keys goes to the alert.
        if (
            !QuorvaneLocalization
                .GetKeysFromFormattedText(text)
                .Any(Registered<IInterfaceFeatures>.Current.ShowPlaythroughAlert)
        )
            AlertsManager.ShowAlert(QuorvaneLocalization.insertFormattedText(text));
    }

    public void showAlertWithServerErrorMessage(string code) => showAlertWithMessageKey(code);

    public void showLocalizedMessage(string key) => showAlertWithMessageKey(key);

    public void showFormatMessage(string format, params object?[] args) => showAlertWithMessageKey(format, args);

    /// <summary>Shows a text as it stands; that of a binding error is reported to the developers instead.</summary>
    public void showMessage(string text)
    {
        if (text.Contains(BindingErrorTheme))
            ShowAlertWithButton(text)?.InitReportToDevelopers(BindingErrorTheme, text);
        else
            AlertsManager.ShowAlert(text);
    }

    public AlertWithButton? ShowAlertWithButton(string text)
    {
        var name = AlertsFromLoadingAtlas ? "General/AlertWithButtonLoading" : "General/AlertWithButton";
        return showPopUpWithData(name, text)?.Get<AlertWithButton>();
    }

    /// <summary>
    /// Waits for the popups to be ready, since before that showPopUp returns null and the message
    /// would be lost.
    /// </summary>
    public void showReconnectMessage() =>
        GameController.WaitForPopupsInitedAndCall(() =>
        {
            var text = QuorvaneLocalization.getValue("GAME_CONNECTION_LOST");
            ShowAlertWithButton(text)?.InitReconnect(text);
        });

    public void ShowReportToDevelopersAlert(string alertKey, string messageToDevelopers)
    {
        showAlertWithMessageKey(alertKey);
        ProblemLoggerController.SendToDevelopers(alertKey, messageToDevelopers);
    }

    /// <summary>The manager lives as long as the game and has nothing to release.</summary>
    public override void Dealloc() { }

    protected override void CreateHook()
    {
        Init();
        // A second manager, placed in a scene, only hands its popups to the persistent one and
        // switches itself off, before it has made controllers or a cover of its own.
        if (Instance.Exists() && Instance != this)
        {
            Instance.RegisterExistPopUps(_registeredPopUps, SceneObject);
            Enabled = false;
            return;
        }

        WidgetTools.SetLayer(SceneObject, WidgetUtils.WIDGET_LAYER);
        _existingPopUp = SceneObject.Add<ExistingPopUpController>();
        _templatePopUp = SceneObject.Add<TemplatePopUpController>();
        PlaceBackCover();
        onClosePopUp += popup => popup.Send("OnPopupClosed");
    }

    /// <summary>
    /// Moves the closed flag on by one frame. A close is still reported after the next tick,
    /// through the older flag, and is gone after the tick that follows, unless something closes
    /// again.
    /// </summary>
    protected override void FrameTick()
    {
        (_popupsClosedInPrevLoop.Value, _popupsClosedInCurrLoop.Value) = (_popupsClosedInCurrLoop.Value, false);
        EscapeButton.Hear(getLastActivePopUp());
    }

    static bool ClosesUnderlying(SceneObject popup) => popup.Get<BasicMobilePopup>()?.ClosesUnderlyingPopups ?? true;

    static void GiveData(SceneObject? popup, object? data)
    {
        if (popup?.Get<BaseObserverBehaviour>() is { } observer)
            observer.DataChanged(observer.Key, data);
    }

    SceneObject? Open(string name, object?[]? args)
    {
        // If the popup is already on the stack, the whole stack is closed, so that it is enabled
        // afresh. With closing disabled this does nothing, and the same object can then stand on
        // the stack twice.
        _existingPopUp.CloseAllPopupsIfPopupIsInStack(name);
        onAboutToOpenPopup?.Invoke();
        if (!PopupsInitedNotBetweenScene)
        {
            DebugLog.Error(
                "Popup controller is not inited - failed to show popup, use GameController.Instance.WaitForPopupsInitedAndCall tocall your method"
            );
            return null;
        }

        // Ended here so that the waiting indicator does not stay on the stack beneath the new
        // popup. When the indicator itself is being opened its count is still 0, so this does
        // nothing.
        WaitingTimerPopup.HideAll();
        if (!_existingPopUp.IsPopUpExistByName(name))
        {
            if (!_templatePopUp.IsPopUpExistByName(name))
            {
                DebugLog.Error($"Not exist popUp with name {name}");
                return null;
            }
            // A popup made from a template is registered, so the next opening finds it among the
            // existing ones.
            RegisterExistPopUps([_templatePopUp.GetPopUpByName(name)!], SceneObject);
        }
        return _existingPopUp.OpenPopUp(name, _popUpStack, args);
    }

    void Close(SceneObject popup, int reportedIndex)
    {
        // Handlers run while the popup is still stacked. They may change the stack, so its index
        // is looked up afterwards; reportedIndex is only what the caller passed, 0 from
        // closeAllPopups.
        onClosePopUp?.Invoke(popup);
        onClosePopUpInStack?.Invoke(popup, reportedIndex);
        // Removed before deactivation, so the popup's disable hook sees a stack without this
        // entry.
        if (_popUpStack.LastIndexOf(popup) is >= 0 and var index)
            _popUpStack.RemoveAt(index);
        _existingPopUp.Close(popup);
    }

    /// <summary>
    /// The stack is placed before onPopupClosed is raised, so its handlers find the positions and
    /// the cover settled.
    /// </summary>
    void FinishClosing()
    {
        PlaceStack();
        OnPopupsClosed();
        onPopupClosed?.Invoke();
    }

    void PlaceStack()
    {
        _popUpStack.RemoveAll(popup => !popup.Exists());
        // The bottom popup stands at -800, the second at -950, the third at -1100.
        for (var i = 0; i < _popUpStack.Count; i++)
            SceneObjectUtils.setLocalZPosition(_popUpStack[i], FIRST_POPUP_POSITION - DISTANCE_BETWEEN_POPUPS * i);

        if (AppGlobalVariables.MobileUI)
        {
            HideCoveredPopups();
            SceneGUIHider.UpdateView();
        }
        PlaceBackCover();
    }

    /// <summary>
    /// Leaves active the topmost popup that closes underlying ones and those above it. In a stack
    /// A, B, C where A and B close and C does not, the limit is 1, so A is deactivated and B and C
    /// are active; where none closes, the limit is -1 and all are active. If a hook cuts the stack
    /// from 5 entries to 2 at i = 4, the loop goes on at 1. An object that stands twice is judged
    /// by its upper place.
    /// </summary>
    void HideCoveredPopups()
    {
        // The hooks that run here may open and close popups, so each step looks at the stack as it is by then.
        for (var i = _popUpStack.Count - 1; i >= 0; i = Math.Min(i, _popUpStack.Count) - 1)
            _popUpStack[i]
                .SetActive(_popUpStack.LastIndexOf(_popUpStack[i]) >= _popUpStack.FindLastIndex(ClosesUnderlying));

        // The closed flag is set at each placing of such a stack, on opening as well as on
        // closing.
        if (_popUpStack.Exists(ClosesUnderlying))
            OnPopupsClosed();
    }

    void PlaceBackCover()
    {
        if (!SceneObject.Exists() || EnsureBackCover() is not { } cover)
            return;

        if (getLastActivePopUp() is not { } top)
        {
            // With no popup left the cover goes back under the manager, which is kept across
            // scenes, instead of staying under an interface root.
            cover.SetActive(false);
            cover.Transform.SetParent(Transform, keepWorldPose: false);
            return;
        }

        cover.Transform.SetParent(top.GetInParents<WidgetRoot>()?.Transform, keepWorldPose: false);
        cover.Transform.LocalScale = BACK_SCALE;
        // With popups at -800 and -950 the cover stands at -920, behind the top one and in front
        // of the other.
        cover.Transform.LocalPosition = new Vector3(0, 0, top.Transform.LocalPosition.Z + BackCoverDistance);
        cover.Get<WidgetPanel>()?.Enabled = true;
        cover.SetActive(top.Get<BasicMobilePopup>()?.BackVisible ?? true);
    }

    SceneObject? EnsureBackCover()
    {
        // Made at first need, and again if the old one was destroyed. The template is switched off
        // before copying, so that the copy does not show before it is placed; if it cannot be
        // loaded, the caller skips the cover.
        if (!_backCoverForPopUp.Exists() && Assets.Load<SceneObject>(UIPath + "BackCover") is { } template)
        {
            template.SetActive(false);
            _backCoverForPopUp = WidgetTools.AddChild(SceneObject, template);
        }
        return _backCoverForPopUp.OrNull();
    }
}
