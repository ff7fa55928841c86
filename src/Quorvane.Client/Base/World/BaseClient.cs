/*
 * Runs the base scene while it is loaded. FirstFrameHook subscribes to taps and server answers and
 * shows the base, FrameTick follows the pointer, and DestroyHook takes the handlers off again. A
 * press goes from FollowPointer or OnTap to CheckBuildingClick, which finds the nearest building
 * under the ray, highlights it and, for a click, opens its popup. The methods that change an
 * asteroid send a command, and its answer comes back to a static handler, which alerts on a
 * refusal through AlertIfRefused or carries the change through.
 */
using Quorvane.Client.Battle;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;
using Quorvane.Client.Net;
using Quorvane.Client.Scenery;

namespace Quorvane.Client.Base;

/// <summary>Connects the base scene to the rest of the client, and turns presses on buildings into highlights and popups.</summary>
public class BaseClient : SceneSingleton<BaseClient>
{
    /// <summary>
    /// Multiplied by the screen height and compared with a squared distance: a height of 1000 gives
    /// 0.2, so a move of about 0.45 ends the click.
    /// </summary>
    const float MoveThresholdPerScreenHeight = 0.0002f;

    [Wired]
    internal ErrorDialog _errorDialog = null!;

    Camera? _guiCamera;
    /// <summary>
    /// Kept so that the highlight can be switched off when another building, or none, takes its
    /// place.
    /// </summary>
    Building? _highlightedBuilding;
    /// <summary>
    /// The button's state in the previous frame; comparing it with the current one gives the frames
    /// of the press and the release.
    /// </summary>
    bool prevMouseDown;
    /// <summary>
    /// True from a press that began off the interface until the pointer moves too far or OnTap
    /// takes the press as its click. The release counts as a click only while this holds.
    /// </summary>
    bool pressWithoutMove;
    Vector3 mouseDownCursorPos;

    static readonly SessionEvent<Action> OnStartConveyourSoundHeld = new();
    public static event Action? OnStartConveyourSound
    {
        add => OnStartConveyourSoundHeld.Add(value);
        remove => OnStartConveyourSoundHeld.Remove(value);
    }
    static readonly SessionEvent<Action<long>> OnBuildingClickedHeld = new();
    public static event Action<long>? OnBuildingClicked
    {
        add => OnBuildingClickedHeld.Add(value);
        remove => OnBuildingClickedHeld.Remove(value);
    }
    static readonly SessionEvent<Action> OnAsteroidNameChangedSuccessfullyHeld = new();
    public static event Action? OnAsteroidNameChangedSuccessfully
    {
        add => OnAsteroidNameChangedSuccessfullyHeld.Add(value);
        remove => OnAsteroidNameChangedSuccessfullyHeld.Remove(value);
    }
    static readonly SessionEvent<Action> OnAsteroidNameChangedWithErrorHeld = new();
    public static event Action? OnAsteroidNameChangedWithError
    {
        add => OnAsteroidNameChangedWithErrorHeld.Add(value);
        remove => OnAsteroidNameChangedWithErrorHeld.Remove(value);
    }

    /// <summary>Set when the server announced new rules while the player was in a battle.</summary>
    static readonly SessionLocal<bool> ShouldLogoutAfterBattleHeld = new();
    public static bool ShouldLogoutAfterBattle
    {
        get => ShouldLogoutAfterBattleHeld.Value;
        set => ShouldLogoutAfterBattleHeld.Value = value;
    }

    /// <summary>
    /// Without a shown asteroid the pattern fails on null, so clicks are refused then too.
    /// </summary>
    static bool AcceptsClicks => CanHandleInput() && HexBuilder.ShownAsteroidInstance is { IsInBuildingMode: false };

    public static void ShowBuildingPopup(long id)
    {
        // A base without obtained access, or an id that the base lacks, opens nothing.
        if (
            BaseView2.ShownBase is not { AccessLevel: > ObtainedAccessLevel.NONE } shown
            || shown.GetBuildingById(id) is not { } building
        )
            return;
        // Any process other than NORMAL, construction included, opens the upgrade view.
        if (building.CurrentProcessType == ProcessType.NORMAL)
            BuildingPopup.Show(id);
        else
            UpgradeBuildingView.Show(id, shown.Id);
    }

    public static void ShowStarbaseUpgradingPopup()
    {
        if (BaseView2.ShownBase?.Starbase?.CurrentProcessType == ProcessType.UPGRADE)
            PopUpController.Instance.showPopUp("Base/UpgradeStarbasePopUp");
        else
            DebugLog.Error("cant show starbase upgrading popup while its not upgrading");
    }

    public static bool CanHandleInput() => Dialog.DialogCount < 1 && !DeveloperOverlay.Current.IsActive;

    public static void ChangeAsteroidType(long baseId, BaseType selectedType)
    {
        var request = new CommandData(ServerCommand.ChangeAsteroidType)
            .With(MessageField.Type, (int)selectedType)
            .With(MessageField.BaseId, baseId);
        NetworkCommandsProcessor.SendToServer(request, OnChangeAsteroidTypeResponse);
    }

    /// <summary>Empty when renaming is free.</summary>
    public static EntityContainer GetChangeAsteroidNamePrice()
    {
        var config = BasesConfig.Instance.ChangeNameConfig;
        return Registered<IStudiedSciences>.Current.AreSciencesStudied(config.ScienceRequirements)
            ? config.PriceWithScience
            : config.PriceWithoutScience;
    }

    public static void KeepAcrossScenes(SceneObject obj, bool destroyOnLogout) =>
        KeptObjects.Keep(obj, destroyOnLogout);

    public static void DestroyAllKeptObjects() => KeptObjects.DestroyAll();

    public static void OnReloadConfigurationEvent()
    {
        if (!BattleClient.BattleEntered)
        {
            BaseModel.Relogin();
            return;
        }
        DebugLog.Info("Attention: config server was updated but we on the battle");
        // In a battle the relogin isn't done here; the flag records that it is still due.
        ShouldLogoutAfterBattle = true;
    }

    /// <summary>
    /// Sends nothing for an empty name or for the name already shown. onResponse is called only for
    /// a request that was sent, whereas the static event also reports the unchanged name, as a
    /// success.
    /// </summary>
    public void SendChangeAsteroidName(string? newName, long baseId, Action<bool>? onResponse = null)
    {
        if (string.IsNullOrEmpty(newName))
            return;
        if (newName == BaseView2.ShownBase?.Name)
        {
            OnAsteroidNameChangedSuccessfullyHeld.Handlers?.Invoke();
            return;
        }
        var request = new CommandData(ServerCommand.ChangeAsteroidName)
            .With(MessageField.Name, newName)
            .With(MessageField.BaseId, baseId);
        NetworkCommandsProcessor.SendToServer(
            request,
            (answer, _) => OnChangeAsteroidNameResponse(answer, newName, baseId),
            (answer, _) => onResponse?.Invoke(NetworkCommandsProcessor.GetSuccess(answer))
        );
    }

    public void ShowPlaceBuildingWindow() => UIConstructionWindow.Show();

    protected override void FirstFrameHook()
    {
        // Without a connection the login scene is loaded and no handler is added.
        if (!NetworkClient.Instance.IsConnected)
        {
            Scene.LoadScene(Scene.Login);
            return;
        }
        GestureRecognizer.Filter = new SceneTouchFilter();
        GestureRecognizer.Tapped += OnTap;
        if (!AppGlobalVariables.getUIStrategy.isAlienBaseShowed)
            BaseModel.SubscribeToLoadBaseData();

        var answers = NetworkCommandsProcessor.Instance;
        answers.OnDestroyResponse += OnDestroyResponse;
        answers.OnSalvageResponse += OnSalvageResponse;
        answers.OnPlayerBaseError += OnPlayerBaseError;
        answers.OnPauseResumeBuildingResponse += OnPauseResumeBuildingResponse;
        answers.OnProduceResponse += OnProduceResponse;
        // Pausing or resuming a conveyor is answered like a production order, so one handler
        // serves both.
        answers.OnPauseResumeConveyor += OnProduceResponse;

        ShowBase();
        SoundController.Instance?.SetBaseSoundSource(BaseModel.ShownBaseModel);
    }

    protected override void FrameTick()
    {
        FollowPointer();
        BaseView2.UpdateAsteroidExpirationView();
    }

    protected override void DestroyHook()
    {
        BaseModel.ShownBaseModel.ResetBuildings();
        GestureRecognizer.Filter = null;
        GestureRecognizer.Tapped -= OnTap;
        // The base model keeps reading the bases data on the other scenes: a sync answered in the arena or the
        // hangar (a mission's return, the regular one) would otherwise be dropped, and the resource bar stay behind.

        var answers = NetworkCommandsProcessor.Instance;
        // Must mirror FirstFrameHook: a handler left on would keep this object referenced and
        // could be called after its scene is gone.
        answers.OnDestroyResponse -= OnDestroyResponse;
        answers.OnSalvageResponse -= OnSalvageResponse;
        answers.OnPlayerBaseError -= OnPlayerBaseError;
        answers.OnPauseResumeBuildingResponse -= OnPauseResumeBuildingResponse;
        answers.OnProduceResponse -= OnProduceResponse;
        answers.OnPauseResumeConveyor -= OnProduceResponse;

        SoundController.Instance?.RemoveBaseSoundSource(BaseModel.ShownBaseModel);
        base.DestroyHook();
    }

    /// <summary>
    /// A server-ready answer that came before the scene was loaded is applied here, unless the
    /// player is logged in already, and then cleared so that a later visit doesn't apply it again.
    /// Otherwise the current id is set once more, because setting it makes the screens refresh.
    /// </summary>
    static void ShowBase()
    {
        var session = Registered<ISessionFeatures>.Current;
        if (session.ServerReadyData is not { } pending || BaseModel.LoggedIn)
        {
            BaseView2.SetShownBase(BaseView2.ShownBaseId);
            return;
        }
        BaseModel.OnRerverReadyReceived(pending);
        session.ServerReadyData = null;
    }

    /// <summary>
    /// Reads the button once a frame. On the press it stores the position and whether the interface
    /// was hit; while the button is held it highlights the building under the pointer; on the
    /// release it makes the click.
    /// </summary>
    void FollowPointer()
    {
        bool held = QuorvaneInput.GetMouseButton(0);
        var position = QuorvaneInput.mousePosition;
        if (!held)
        {
            // Comes before the click check, which lights the clicked building again; the next
            // frame without the button puts it out.
            SetHighlighted(null);
            if (prevMouseDown && pressWithoutMove && AcceptsClicks)
                CheckBuildingClick(position, clicked: true);
        }
        else if (!prevMouseDown)
        {
            (mouseDownCursorPos, pressWithoutMove) = (position, InertialCameraManager.GetUICollider(position) == null);
        }
        else if (pressWithoutMove)
        {
            if (Vector3.DistanceSquared(mouseDownCursorPos, position) > MoveThresholdPerScreenHeight * Display.Height)
                pressWithoutMove = false;
            else
                CheckBuildingClick(position, clicked: false);
        }
        prevMouseDown = held;
    }

    void OnTap(Vector2 position, int tapCount)
    {
        // The release of the same press follows in this frame, and must not count as a second click.
        pressWithoutMove = false;
        if (AcceptsClicks)
            CheckBuildingClick(position.WithZ(0), clicked: true);
    }

    void CheckBuildingClick(Vector3 point, bool clicked)
    {
        // A click that has just closed a popup must not also select the building behind it.
        if (PopUpController.PopupsClosedInCurrLoop)
            return;
        // The camera is looked up on first use, and again if the stored one is gone.
        _guiCamera = _guiCamera.OrNull() ?? ScenePicking.FindCamera(ScenePicking.GuiCameraName);
        if (ScenePicking.HitsInterface(_guiCamera, point.XY) || !ScenePicking.TryGetRay(point.XY, out var ray))
            return;
        var building = NearestBuilding(ray);
        // Done before the click test, so that holding highlights as well; a null building puts the
        // highlight out.
        SetHighlighted(building);
        if (building == null || !clicked)
            return;
        ShowBuildingPopup(building.Id);
        OnBuildingClickedHeld.Handlers?.Invoke(building.Id);
    }

    /// <summary>
    /// A ray can cross several buildings. With hits at 12 and then 7 the second replaces the first;
    /// on equal distances the first stays. The result is null without an asteroid or a hit.
    /// </summary>
    static Building? NearestBuilding(Ray ray)
    {
        var (nearest, distance) = ((Building?)null, float.MaxValue);
        foreach (var building in BaseView2.ShownBaseAsteroidModel?.Buildings ?? [])
        {
            if (building.Raycast(ray, out var hit) && hit.Distance < distance)
                (nearest, distance) = (building, hit.Distance);
        }
        return nearest;
    }

    void SetHighlighted(Building? building)
    {
        // Skipped for the same building, which would otherwise be switched off and on in each held
        // frame. OrNull covers a building destroyed while it was lit.
        if (_highlightedBuilding != building)
            _highlightedBuilding.OrNull()?.Highlight(false);
        _highlightedBuilding = building;
        building?.Highlight(true);
    }

    void OnDestroyResponse(CommandData answer)
    {
        BaseModel.ShownBaseModel.UpdateBaseDataFromServerCommand(answer, ServerCommand.DestroyBuilding);
        BaseModel.SoundRemoveBuilding();
    }

    void OnSalvageResponse(CommandData answer) =>
        BaseModel.ShownBaseModel.UpdateBaseDataFromServerCommand(answer, ServerCommand.SalvageBuilding);

    void OnPauseResumeBuildingResponse(CommandData answer)
    {
        // A success needs nothing more here; a refusal is logged and shown.
        if (NetworkCommandsProcessor.GetSuccess(answer))
            return;
        DebugLog.Error("success == false, from server when trying Pause/Resume building.");
        AlertIfRefused(answer);
    }

    void OnProduceResponse(CommandData answer)
    {
        // A lack of deuterium gets this alert on top of the message from AlertIfRefused.
        if (NetworkCommandsProcessor.GetError(answer) == AppGlobalConstants.ErrorCodes.NotEnoughDeuterium)
            Registered<IInterfaceFeatures>.Current.ShowPlaythroughAlert(
                AppGlobalConstants.ErrorCodes.NotEnoughDeuterium
            );
        if (!AlertIfRefused(answer))
            OnStartConveyourSoundHeld.Handlers?.Invoke();
    }

    void OnPlayerBaseError(CommandData answer)
    {
        // The enum member's name is the localization key; a number that ErrorType doesn't define
        // turns into its digits.
        string code = ((ErrorType)answer.GetInt(MessageField.Error)).ToString();
        string text = Localization.instance.Get(code);
        _errorDialog.Text = text;
        DebugLog.Info($"{code} - {text}");
        _errorDialog.Show();
    }

    /// <summary>
    /// The new type isn't written to the models here; after a success a sync is sent instead.
    /// </summary>
    static void OnChangeAsteroidTypeResponse(CommandData answer, CommandData? request)
    {
        if (!AlertIfRefused(answer))
            SyncCommand.Send();
    }

    /// <summary>
    /// The client applies an accepted name itself: it subtracts the price from the player's base at
    /// index 0, then writes the name to the base info and to the model. The success event comes
    /// last, so that its listeners read the new name.
    /// </summary>
    static void OnChangeAsteroidNameResponse(CommandData answer, string name, long baseId)
    {
        if (AlertIfRefused(answer))
        {
            OnAsteroidNameChangedWithErrorHeld.Handlers?.Invoke();
            return;
        }
        var player = PlayerModel.Current;
        if (GetChangeAsteroidNamePrice() is { Quantities.Count: > 0 } price)
            price.SubtractFromPlayer(player.GetBaseIdByIndex(0), player.Id);
        BasesService.instance.GetExtendedBaseInfo(baseId)?.name = name;
        player.GetBaseModel(baseId)?.ChangeName(name);
        OnAsteroidNameChangedSuccessfullyHeld.Handlers?.Invoke();
    }

    /// <summary>
    /// Returns true when the answer carries an error, after showing it, so that callers can leave
    /// out their success steps.
    /// </summary>
    static bool AlertIfRefused(CommandData answer)
    {
        string error = NetworkCommandsProcessor.GetError(answer);
        if (error == AppGlobalConstants.ErrorCodes.None)
            return false;
        PopUpController.Instance.showAlertWithMessageKey(error);
        return true;
    }
}
