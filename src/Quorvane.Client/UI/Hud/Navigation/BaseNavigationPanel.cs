/*
 * Moves the player between scenes and marks the one that is shown. EnableHook publishes the panel
 * as Instance and dresses the objects of the current scene; FirstFrameHook binds the clicks and
 * makes the current scene's button inert. A click ends in SceneLoads, except that the base of
 * another player is requested through DiplomacyController. Changes of the shown base come in
 * through OnShownBaseChanged, which decides whether the buttons show and passes them on to
 * BaseButtonsVisibility.
 */
using Quorvane.Client.Base;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.DevTools;
using Quorvane.Client.Diplomacy;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;
using Quorvane.Client.Scenery;

namespace Quorvane.Client.UI;

/// <summary>The switch between the base, the hangar, the Oort cloud and the arena.</summary>
public class BaseNavigationPanel : Behaviour
{
    const float scale = 1.5f;

    [Wired]
    internal WidgetListener _oortCloudNavigationButton = null!;

    [Wired]
    internal WidgetListener _arenaNavigationButton = null!;

    [Wired]
    internal WidgetListener _baseNavigationButton = null!;

    [Wired(Optional = true)]
    internal WidgetListener? _hangarNavigationButton;

    [Wired(Optional = true)]
    internal WidgetListener? _debugPanelNavigationButton;

    [Wired(Optional = true)]
    internal WidgetListener? _disableSceneObjectPopupButton;

    [Wired(Optional = true)]
    internal WaitingArrowWithBlackout? _oortWaiting,
        _arenaWaiting,
        _baseWaiting,
        _hangarWaiting;

    [Wired(Optional = true)]
    internal Rotation? _enableOnArena,
        _enableOnBase,
        _enableOnHangar,
        _enableOnOort;

    [Wired(Optional = true)]
    internal SceneObject? _hideOnArena,
        _hideOnBase,
        _hideOnHangar,
        _hideOnOort;

    [Wired(Optional = true)]
    internal SceneObject? _scaleOnArena,
        _scaleOnBase,
        _scaleOnHangar,
        _scaleOnOort;

    [Wired]
    internal SceneObject _buttonsParent = null!;

    /// <summary>
    /// Set by EnableHook and cleared by DisableHook, so it is null while no panel is enabled and
    /// readers must allow for that.
    /// </summary>
    public static BaseNavigationPanel? Instance
    {
        get => InSession<BaseNavigationPanel?>.Value;
        private set => InSession<BaseNavigationPanel?>.Value = value;
    }

    /// <summary>
    /// Null in a scene without a button here, and in the hangar when its optional button is not
    /// wired; FirstFrameHook then disables nothing.
    /// </summary>
    WidgetListener? CurrentSceneButton =>
        Scene.CurrentSceneName switch
        {
            Scene.Fight => _arenaNavigationButton,
            Scene.Base => _baseNavigationButton,
            Scene.Hangar => _hangarNavigationButton,
            Scene.OortCloud => _oortCloudNavigationButton,
            _ => null,
        };

    public static void OnLoadSceneClicked(string sceneName, WaitingArrowWithBlackout? waiting) =>
        SceneLoads.LoadWhenDownloaded(sceneName, waiting);

    /// <summary>Makes the button of the scene that is shown inert, without the look of a disabled one.</summary>
    public static void DisableButton(WidgetListener button)
    {
        // The copy changes the shade alone, so the other settings of the disabled state stay.
        // Switching off the collider below is what keeps clicks from landing.
        if (button.SceneObject.Get<ButtonWidget>() is { } widget)
            widget.Disabled = widget.Disabled with { Shade = Color.White };
        button.SceneObject.Get<Collider>()?.Enabled = false;
        // The frame grows relative to its present size: one call doubles it, and a second on the
        // same button would make it four times as large.
        button.Transform.Find("frame")?.LocalScale *= 2;
    }

    public void OortCloudNavigationButton_Click(SceneObject sender) =>
        OnLoadSceneClicked(Scene.OortCloud, _oortWaiting);

    public void ArenaNavigationButton_Click(SceneObject sender) => OnLoadSceneClicked(Scene.Fight, _arenaWaiting);

    public void HangarNavigationButton_Click(SceneObject sender) => OnLoadSceneClicked(Scene.Hangar, _hangarWaiting);

    public void DebugPanelNavigationButton_Click(SceneObject sender) => OnLoadSceneClicked(Scene.DebugPanel, null);

    public void BaseNavigationButton_Click(SceneObject sender)
    {
        // The player's own base, or no shown player, is a plain scene load. For another player's
        // base the waiting arrow is raised by hand, since WatchPlayerBase is given a callback and
        // not the arrow; OnWatchOtherPlayerBaseResponse lowers it.
        if (BaseView2.ShownPlayer is not { } shown || shown == PlayerModel.CurrPlayer)
        {
            OnLoadSceneClicked(Scene.Base, _baseWaiting);
            return;
        }

        _baseWaiting?.ShowWaiting();
        DiplomacyController.WatchPlayerBase(shown.Name, BaseView2.ShownBaseId, OnWatchOtherPlayerBaseResponse);
    }

    public void OnWatchOtherPlayerBaseResponse() => _baseWaiting?.Hide();

    public void OnShownBaseChanged()
    {
        // Outside the base scene the buttons show whatever the access. Inside it they need full
        // control, and a missing base counts as none, because null does not equal FULL_CONTROLL.
        _buttonsParent.SetActive(
            Scene.CurrentSceneName != Scene.Base
                || BaseView2.ShownBase?.AccessLevel == ObtainedAccessLevel.FULL_CONTROLL
        );
        ShowAllowedButtons();
    }

    protected override void EnableHook()
    {
        Instance = this;
        BaseView2.OnCurrentIndexBaseChanged += OnShownBaseChanged;
        // The first refresh waits a frame, by which time the panel may be destroyed; OrNull turns
        // that into no call.
        MainLoopInstance.ExecuteAtNextFrame(() => this.OrNull()?.OnShownBaseChanged());
        Decorate(Scene.Fight, _enableOnArena, _hideOnArena, _scaleOnArena);
        Decorate(Scene.Base, _enableOnBase, _hideOnBase, _scaleOnBase);
        Decorate(Scene.Hangar, _enableOnHangar, _hideOnHangar, _scaleOnHangar);
        Decorate(Scene.OortCloud, _enableOnOort, _hideOnOort, _scaleOnOort);
    }

    protected override void DisableHook()
    {
        BaseView2.OnCurrentIndexBaseChanged -= OnShownBaseChanged;
        Instance = null;
    }

    protected override void FirstFrameHook()
    {
        ShowAllowedButtons();
        _oortCloudNavigationButton.Clicked += OortCloudNavigationButton_Click;
        _baseNavigationButton.Clicked += BaseNavigationButton_Click;
        _hangarNavigationButton?.Clicked += HangarNavigationButton_Click;
        _arenaNavigationButton.Clicked += ArenaNavigationButton_Click;
        BindForStaff(_debugPanelNavigationButton, DebugPanelNavigationButton_Click);
        BindForStaff(_disableSceneObjectPopupButton, _ => DisableSceneObjectPopup.Show());
        if (CurrentSceneButton is { } current)
            DisableButton(current);
    }

    static void Decorate(string scene, Rotation? turning, SceneObject? hidden, SceneObject? enlarged)
    {
        // In the arena, say, the Fight call turns its rotation on, hides its object and sets scale
        // 1.5, while the calls for the other three scenes turn theirs off, show theirs and set 1.
        var isShown = Scene.CurrentSceneName == scene;
        turning?.Enabled = isShown;
        hidden?.SetActive(!isShown);
        enlarged?.Transform.LocalScale = new Vector3(isShown ? scale : 1);
    }

    static void BindForStaff(WidgetListener? button, Action<SceneObject> onClick)
    {
        // The comparison is strict: CONFIGURATOR itself is refused, and the button is then hidden
        // instead of bound.
        if (AppGlobalVariables.ClientRole > ClientRoleType.CONFIGURATOR)
            button?.Clicked += onClick;
        else
            button?.SceneObject.SetActive(false);
    }

    void ShowAllowedButtons() =>
        BaseButtonsVisibility.HandleNavigationButtons(
            _oortCloudNavigationButton,
            _arenaNavigationButton,
            _hangarNavigationButton,
            _baseNavigationButton
        );
}
