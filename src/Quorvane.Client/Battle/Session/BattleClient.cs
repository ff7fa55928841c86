/*
 * Takes the player through one battle, live or replayed. EnterBattle records the battle and loads
 * the scene; OnSceneReady then resets the start flags and asks for the config, whose answer leads
 * to the request for the battle data, and that data leads to the readiness report. The countdown
 * begins once readiness and the server's awake signal have both come, in either order, and
 * FrameTick turns its end into the start. Leave undoes all this and is the common way out for
 * exits, lost connections and a new battle that replaces the present one. The static session
 * values outlast the scene object, so they are reset by hand.
 */
using System.Collections;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;
using Quorvane.Client.Net;
using Quorvane.Client.Social;

namespace Quorvane.Client.Battle;

/// <summary>The session of the battle that the player is in: entering, fetching, readiness, the countdown, the
/// per-frame drive of the battle, the keep-alive, portals and leaving. It lives on the battle scene; its static state
/// tells the whole client whether the player is in a battle.</summary>
public class BattleClient : Behaviour, IBattleSoundSource
{
    /// <summary>
    /// Counted in server ticks, like KeepAliveMargin below; it is the least gap between two
    /// raisings of OnStarbasePortalActive.
    /// </summary>
    const long StarbasePortalSoundLength = 8000;
    /// <summary>
    /// How long before the config's AITimeout runs out the keep-alive is sent.
    /// </summary>
    const long KeepAliveMargin = 3000;
    const float NotExistingFightDelay = 1;

    /// <summary>
    /// True from the beginning of the countdown and still true after the start, until
    /// OnBattleUnawaken or InitAwaking clears it; the countdown itself is the time when this is
    /// true and Awaken is not.
    /// </summary>
    static readonly SessionLocal<bool> _preAwaken = new();
    /// <summary>
    /// Together with _readyForBattleSent this decides when the countdown may begin; each remembers
    /// its half, because the signal can arrive while the battle data is still being fetched.
    /// </summary>
    static readonly SessionLocal<bool> _preAwakenReceived = new();
    static readonly SessionLocal<bool> _readyForBattleSent = new();
    /// <summary>
    /// Server tick of the last action that counts against the autopilot timeout.
    /// </summary>
    static readonly SessionLocal<long> _lastActionTime = new();
    /// <summary>
    /// Clock.RealTime of the last frame in which the network was authenticated.
    /// </summary>
    static readonly SessionLocal<float> _internetExistsLastTime = new();
    static readonly SessionLocal<bool> _loadbaseDataAfterLeavingBattle = new();
    /// <summary>
    /// Static, so the gap between sounds also holds across a change of battle or of client object.
    /// </summary>
    static readonly SessionLocal<long> _prevStarbasePortalSoundStart = new();

    /// <summary>The scene in which the player was when the battle called him in; none during a replay.</summary>
    static readonly SessionLocal<string?> _enteredFrom = new();

    long _preAwakeClientTick;
    bool _logsWereDisabled;
    bool _starbasePortalExists;
    /// <summary>
    /// Kept squared so that the test for each ship in each frame needs no square root.
    /// </summary>
    float _starbasePortalRadiusSqr;
    Vector2 _starbasePortalCoo;
    /// <summary>
    /// Ships of this team are passed over in UpdatePortals, both for the starbase portal and for
    /// the quest markers.
    /// </summary>
    UserTeam _starbaseTeam = UserTeam.Error;

    /// <summary>None outside the battle scene.</summary>
    public static BattleClient? Instance
    {
        get => InSession<BattleClient?>.Value;
        private set => InSession<BattleClient?>.Value = value;
    }

    /// <summary>Empty or none outside a battle, and empty during a replay.</summary>
    static readonly SessionLocal<string?> EnteredBattleIdHeld = new();
    public static string? EnteredBattleId
    {
        get => EnteredBattleIdHeld.Value;
        private set => EnteredBattleIdHeld.Value = value;
    }

    static readonly SessionLocal<bool> AwakenHeld = new();

    /// <summary>Whether the battle has started; events run only then.</summary>
    public static bool Awaken
    {
        get => AwakenHeld.Value;
        internal set => AwakenHeld.Value = value;
    }

    public static bool PreAwaken => _preAwaken.Value;

    /// <summary>
    /// A replay has an empty id, so the id alone would report it as no battle and Leave would
    /// return without tidying up; the second test covers that.
    /// </summary>
    public static bool BattleEntered =>
        !string.IsNullOrEmpty(EnteredBattleId) || BattleRepeatController.ReplayIsPlaying;

    public static long CurrentGeneralIdForBattle => BattleSession.Current.CurrentGeneralIdForBattle;

    /// <summary>Whether a reload of the base data was put off until the battle is left.</summary>
    public static bool BaseDataIsStale => _loadbaseDataAfterLeavingBattle.Value;

    static readonly SessionEvent<Action> OnStarbasePortalActiveHeld = new();
    public static event Action? OnStarbasePortalActive
    {
        add => OnStarbasePortalActiveHeld.Add(value);
        remove => OnStarbasePortalActiveHeld.Remove(value);
    }

    /// <summary>
    /// Made on the first battle of this client and used again when another battle begins in the
    /// same scene.
    /// </summary>
    public AsteroidManager? asteroidManager { get; private set; }

    /// <summary>Milliseconds between the awake signal and the start; kept from battle to battle when not sent.</summary>
    public long PreAwakeDelay { get; private set; }

    /// <summary>
    /// Smoothed server tick taken in AwakeBattle; until then it holds the value of the battle
    /// before, or zero.
    /// </summary>
    public long StartBattleServerTick { get; private set; }

    public UserTeam StarbaseTeam => _starbaseTeam;

    /// <summary>
    /// Loads nothing itself; it raises the flag that BaseDataIsStale reports.
    /// </summary>
    public static void LoadbaseDataAfterLeavingBattle() => _loadbaseDataAfterLeavingBattle.Value = true;

    /// <summary>
    /// Goes in a pair with OnLogout, which takes the same handler off again.
    /// </summary>
    public static void OnLogin() => NetworkClient.OnLostConnection += OnLostConnection;

    public static void OnLogout()
    {
        NetworkClient.OnLostConnection -= OnLostConnection;
        if (BattleEntered)
            Leave(goBack: false);
        // Leave(goBack: false) keeps the remembered scene, so it has to be dropped here or it
        // would carry over to the next login.
        _enteredFrom.Value = null;
    }

    /// <summary>
    /// The old battle must be left before anything of the new one is stored, because Leave reports
    /// the general and battle id it finds and then clears the id. For example, a player called from
    /// scene A into one battle and from there into a second still has A as the scene to go back to.
    /// </summary>
    public static void EnterBattle(CommandData data)
    {
        // A battle that calls him out of another is entered from where he came to that one.
        if (BattleEntered)
            Leave(goBack: false);
        else
            _enteredFrom.Value = Scene.TargetScene;
        // The general is chosen before the scene step, since GetConfigAndData asks for the config
        // of CurrentGeneralIdForBattle and may run before EnterBattle() returns.
        var lordId = data.GetLong("lordId");
        if (lordId != CurrentGeneralIdForBattle)
            Registered<IArenaCaptains>.Current.ChooseForBattle(lordId);
        EnteredBattleId = data.GetString("battleId");
        EnterBattle();
        Registered<IArenaBattles>.Current.BattleStarts();
        ChatController.OnEnteredBattle();
        SoundController.Instance?.PlayBackgroundMusicForBattleOrArena();
    }

    /// <summary>
    /// Shared by live battles and replays; the caller sets EnteredBattleId first.
    /// </summary>
    public static void EnterBattle()
    {
        if (QualityResourcesController.LowOnMemory)
            SoundController.Instance?.StopMusicInstantly();
        LoadFightSceneIfNeeded(OnFightLoaded);
    }

    /// <summary>
    /// Forgetting the earlier scene means that leaving the replay loads no other scene.
    /// </summary>
    public static void EnterBattleReplay()
    {
        _enteredFrom.Value = null;
        EnteredBattleId = "";
        EnterBattle();
    }

    /// <summary>
    /// When the battle scene is already the target, the callback runs at once, before this method
    /// returns; otherwise it is handed to the scene load. Callers must have their state ready in
    /// both cases.
    /// </summary>
    public static void LoadFightSceneIfNeeded(Action OnFightLoaded)
    {
        if (Scene.TargetScene != Scene.Fight)
            Scene.LoadScene(Scene.Fight, false, false, OnFightLoaded);
        else
            OnFightLoaded();
    }

    /// <summary>
    /// The client is looked up only now because it is the scene's own object that sets Instance, in
    /// its EnableHook.
    /// </summary>
    static void OnFightLoaded()
    {
        if (Instance is not { } client)
        {
            DebugLog.Error("The battle scene has no battle client");
            return;
        }
        client.OnSceneReady();
    }

    /// <summary>
    /// Runs for each battle, also when the scene was already there, so what the last battle left on
    /// this object is reset here. InitAwaking has to come before GetConfigAndData: the answers end
    /// in the readiness flag, which a later reset would wipe out, and the countdown would not
    /// begin.
    /// </summary>
    void OnSceneReady()
    {
        FightView.Instance.OrNull()?.ShowBattle();
        InitStarbasePortal();
        ManagingBattleNetworkLogsOnBattleStart();
        if (asteroidManager is null)
        {
            var holder = new SceneObject("Asteroid manager");
            holder.Transform.SetParent(Transform, false);
            asteroidManager = holder.Add<AsteroidManager>();
        }
        BattleEvent.InitBattleEventSpeedCounting();
        InitAwaking();
        SoundController.Instance?.SetBattleSoundSource(this);
        GetConfigAndData();
    }

    public static void ExitBattle() => Leave(goBack: true);

    /// <summary>
    /// The battle of a mission, a raid or a robbery, called the player in from wherever he was, and leaving it takes
    /// him back there; any other battle is the arena's, which it leaves him in.
    /// </summary>
    static string? SceneToGoBackTo(BattleType? type) =>
        type is BattleType.Robbery or BattleType.Capture
        && _enteredFrom.Value is { Length: > 0 } scene
        && scene is not (Scene.Fight or Scene.Login or Scene.Loading)
        && NetworkClient.Instance.IsConnected
            ? scene
            : null;

    /// <summary>
    /// Ends the battle if there is one; a second call finds BattleEntered false and does nothing.
    /// With goBack false the remembered scene is kept, which EnterBattle relies on when one battle
    /// replaces another.
    /// </summary>
    static void Leave(bool goBack)
    {
        if (!BattleEntered)
            return;
        // Worked out first, since it reads the battle's type and _enteredFrom, and the steps below
        // clear the one and tell BattleInstance to leave.
        var back = goBack ? SceneToGoBackTo(BattleInstance.Instance?.Type) : null;
        if (goBack)
            _enteredFrom.Value = null;
        // Read once at the top because both ends of the method need the same answer, and
        // OnReplayExit is called in between.
        var replay = BattleRepeatController.ReplayIsPlaying;
        if (!replay)
            NetworkCommandsProcessor.Instance.SendLeaveBattleFromBattleScene(
                CurrentGeneralIdForBattle,
                EnteredBattleId ?? "",
                null
            );
        if (QualityResourcesController.LowOnMemory)
            SoundController.Instance?.StopMusicInstantly();
        PopUpController.Instance.closeAllPopups();
        SoundController.Instance?.RemoveBattleSoundSource(Instance);
        Instance.OrNull()?.ManagingBattleNetworkLogsOnBattleEnd();
        BattleNetworkCommandsProcessor.OnBattleEvent -= OnBattleEvent;
        // Cleared only after the leave command has used it; from here OnBattleEvent ignores
        // whatever still arrives for a live battle.
        EnteredBattleId = null;
        if (replay)
            BattleRepeatController.Instance.OnReplayExit();
        else
            SyncCommand.SendUpdateGenerals();
        BattleGUIView.Instance.OrNull()?.OnExitBattle();
        BattleInstance.OnLeaveBattleScene();
        OnBattleUnawaken();
        FightView.Instance.OrNull()?.ShowArena();
        SoundController.Instance?.PlayBackgroundMusicForBattleOrArena();
        BattleResultController.UpdateShowingBattleResultsFromStack();
        // The new scene is loaded last, when the battle has been taken down and the arena view and
        // music are back in place.
        if (back is not null)
            Scene.LoadScene(back);
    }

    /// <summary>
    /// In a connected live battle the callback goes with the command that takes the general out of
    /// the battle; for a replay there is no such command, so it is called here after leaving. The
    /// replay state is read before ExitBattle, which ends the replay.
    /// </summary>
    public static void ActivateAndLeave(Action? onBattleLeft)
    {
        var replay = BattleRepeatController.ReplayIsPlaying;
        if (!replay && NetworkClient.Instance.IsConnected)
            NetworkCommandsProcessor.Instance.SendLeaveGeneralInBattle(onBattleLeft);
        ExitBattle();
        if (replay)
            onBattleLeft?.Invoke();
    }

    public static void OnLostConnection()
    {
        if (BattleEntered)
            ActivateAndLeave(OnLeftBattle);
    }

    public static void OnLeftBattle() =>
        PopUpController.Instance.showAlertWithMessageKey("ARENA_LOST_CONNECT_ENTER_BATTLE");

    /// <summary>
    /// Only tells the server; the battle goes on here until something calls Leave.
    /// </summary>
    public static void SendRetreat() =>
        NetworkCommandsProcessor.SendToServer(
            new CommandData(ServerCommand.RetreatFromBattle).With(MessageField.LordId, CurrentGeneralIdForBattle)
        );

    /// <summary>
    /// Fetches the config of the ship's general before switching, so the new ship is not steered
    /// with the old one's values. The ship is looked up again by id when the answer comes, because
    /// the battle may have changed meanwhile. With no answer nothing is switched and onResponse
    /// gets false.
    /// </summary>
    public void ChangeShip(ShipBase ship, Action<bool>? onResponse) =>
        UpdateConfig(
            ship.LordId,
            answered =>
            {
                if (!answered)
                {
                    onResponse?.Invoke(false);
                    return;
                }
                BattleInstance.CurrentShip = BattleInstance.Instance?.shipManager.GetShip(ship.Id, true);
                BattleGUIView.Instance.OrNull()?.SetAutopilotEnabled(false);
                BattleGUIView.Instance.OrNull()?.SetAutoShootingEnabled(false);
                onResponse?.Invoke(true);
            }
        );

    void GetConfigAndData() => UpdateConfig(CurrentGeneralIdForBattle, OnConfigAnswered);

    /// <summary>
    /// The config is applied before onResponse runs, so the callback already works with the new
    /// values. Its flag says whether an answer came; an error inside the answer is dealt with in
    /// OnGetConfig.
    /// </summary>
    void UpdateConfig(long capId, Action<bool> onResponse) =>
        BattleNetworkCommandsProcessor.SendGetConfig(
            capId,
            (answer, _) =>
            {
                OnGetConfig(answer);
                onResponse(answer is not null);
            }
        );

    /// <summary>
    /// The handler is attached before the request is sent so that the answer finds it; OnGetData
    /// takes it off again, which makes it serve one request.
    /// </summary>
    void OnConfigAnswered(bool answered)
    {
        if (!answered)
            return;
        BattleNetworkCommandsProcessor.OnGetData += OnGetData;
        BattleNetworkCommandsProcessor.SendGetData(EnteredBattleId ?? "");
        StartSyncronizing();
    }

    /// <summary>
    /// An empty error text means success. ChangeShip comes through here too, so an error while
    /// changing ships also ends in leaving the battle.
    /// </summary>
    void OnGetConfig(CommandData data)
    {
        var error = NetworkCommandsProcessor.GetError(data);
        if (error.Length == 0)
            BattleConfig.Instance.Deserialize(data);
        else
            OnEnteredNotExistingFight(error);
    }

    void OnGetData(CommandData data)
    {
        BattleNetworkCommandsProcessor.OnGetData -= OnGetData;
        var error = NetworkCommandsProcessor.GetError(data);
        if (error.Length > 0)
        {
            OnEnteredNotExistingFight(error);
            return;
        }
        var battle = new BattleInstance(data);
        // A live battle needs a ship for the player to control, and without one it is left again;
        // a replay is only watched and goes on without it.
        if (
            !BattleRepeatController.ReplayIsPlaying
            && battle.shipManager.GetShip(ShipManager.ControlledShipId, false) is null
        )
        {
            OnEnteredNotExistingFight("BATTLE_SHIP_IS_DESTROYED");
            return;
        }
        if (data.ContainsKey("preAwakeDelay"))
            PreAwakeDelay = data.GetLong("preAwakeDelay");
        BattleCameraController.Instance.OrNull()?.OnBattleAwake();
        // Removing before adding keeps a single subscription however often data arrives, so no
        // event is handled twice. Events are taken only after the battle has been built, and
        // readiness is reported after that.
        BattleNetworkCommandsProcessor.OnBattleEvent -= OnBattleEvent;
        BattleNetworkCommandsProcessor.OnBattleEvent += OnBattleEvent;
        SendPlayerReadyForBattle();
    }

    /// <summary>
    /// Every error but the destroyed ship is shown under the one general message. The exit follows
    /// after NotExistingFightDelay, one second, and is not tied to the player closing the alert.
    /// </summary>
    static void OnEnteredNotExistingFight(string error)
    {
        var key = error == "BATTLE_SHIP_IS_DESTROYED" ? error : "GAME_ENTERED_NOT_EXISTING_FIGHT";
        GameController.WaitForPopupsInitedAndCall(() => PopUpController.Instance.showAlertWithMessageKey(key));
        MainLoopInstance.ExecuteAfterDelay(NotExistingFightDelay, ExitBattle);
    }

    public void StartSyncronizing() => BattleNetworkCommandsProcessor.SendBattleSyncronize(OnSyncronizeResponse);

    /// <summary>
    /// Sets the client's idea of server time; an answer without the field changes nothing.
    /// </summary>
    public void OnSyncronizeResponse(CommandData responseData, CommandData? requestData)
    {
        if (responseData.ContainsKey("serverBattleTime"))
            AppGlobalVariables.SyncWithServerTime(responseData.GetLong("serverBattleTime"));
    }

    /// <summary>
    /// The flag is raised for a replay as well, but a replay sends nothing and returns before
    /// PreAwakenIfNeeded, so its countdown is begun from OnBattlePreAwakenReceived.
    /// </summary>
    void SendPlayerReadyForBattle()
    {
        _readyForBattleSent.Value = true;
        if (BattleRepeatController.ReplayIsPlaying)
            return;
        StartSyncronizing();
        NetworkCommandsProcessor.SendToServer(
            new CommandData(ServerCommand.PlayerReadyToAwakeBattle)
                .With(MessageField.BattleId, EnteredBattleId ?? "")
                .With(MessageField.LordId, ShipManager.Instance?.CurrentShip?.LordId ?? -1)
        );
        PreAwakenIfNeeded();
    }

    /// <summary>Waits for a click before reporting readiness; kept for the lobby's use, which has none yet.</summary>
    public void WaitForClickSendPlayerReadyForBattleAfterRandomDelay() =>
        GameController.Instance.OrNull()?.StartRoutine(WaitingForClickAndSendingReadyForBattle());

    /// <summary>
    /// Looks once a frame for the release of mouse button 0, with no limit on the wait and no delay
    /// after it.
    /// </summary>
    IEnumerator WaitingForClickAndSendingReadyForBattle()
    {
        while (!QuorvaneInput.GetMouseButtonUp(0))
            yield return null;
        SendPlayerReadyForBattle();
    }

    /// <summary>
    /// Clears the four start flags and leaves exactly one subscription to the awake signal, even if
    /// the last battle ended before its signal came.
    /// </summary>
    void InitAwaking()
    {
        Awaken = _preAwaken.Value = _preAwakenReceived.Value = _readyForBattleSent.Value = false;
        BattleNetworkCommandsProcessor.OnBattleAwaken -= OnBattlePreAwakenReceived;
        BattleNetworkCommandsProcessor.OnBattleAwaken += OnBattlePreAwakenReceived;
    }

    void OnBattlePreAwakenReceived(CommandData? data)
    {
        _preAwakenReceived.Value = true;
        PreAwakenIfNeeded();
    }

    /// <summary>
    /// Called from both sides, so whichever of the signal and the readiness comes second begins the
    /// countdown. If the signal comes while data is loading, the first call does nothing and the
    /// one from SendPlayerReadyForBattle goes through.
    /// </summary>
    void PreAwakenIfNeeded()
    {
        if (_preAwakenReceived.Value && _readyForBattleSent.Value)
            OnBattlePreAwaken();
    }

    /// <summary>
    /// Dropping the subscription first keeps a repeated signal from setting the countdown back to
    /// its beginning.
    /// </summary>
    void OnBattlePreAwaken()
    {
        BattleNetworkCommandsProcessor.OnBattleAwaken -= OnBattlePreAwakenReceived;
        _preAwaken.Value = true;
        _preAwakeClientTick = AppGlobalVariables.ClientTick;
        BattleGUIView.Instance.OrNull()?.OnBattlePreAwaken(PreAwakeDelay);
    }

    /// <summary>
    /// With a delay of 3000 and a countdown begun at client tick 50000, the battle starts in the
    /// first frame at tick 53000 or later. The test of Awaken lets that happen once per battle.
    /// </summary>
    void UpdateAwakingBattle()
    {
        if (_preAwaken.Value && !Awaken && AppGlobalVariables.ClientTick >= _preAwakeClientTick + PreAwakeDelay)
            AwakeBattle();
    }

    /// <summary>
    /// A replay stops after the clock values are taken, so watching one does not touch the player's
    /// autopilot and auto-fire switches.
    /// </summary>
    void AwakeBattle()
    {
        Awaken = true;
        AppGlobalVariables.InitServerDeltaLog();
        StartBattleServerTick = AppGlobalVariables.SmoothServerTick;
        if (BattleRepeatController.ReplayIsPlaying)
            return;
        AutoPilotController.SetAutopilotEnabled(false, null);
        // The switch is held for the session, so a battle begun from the last one's closing window would still show
        // the last one's auto-fire on; once the server has it off, so does the battle's box.
        AutoPilotController.SetAutoShootingEnabled(
            false,
            (response, _) =>
            {
                if (NetworkCommandsProcessor.GetError(response).Length == 0)
                    AutoPilotController.OnAutoShootingEnabledResponse(false);
            }
        );
    }

    /// <summary>
    /// Both flags go down together; with _preAwaken left up, UpdateAwakingBattle would start the
    /// battle again in the next frame.
    /// </summary>
    public static void OnBattleUnawaken()
    {
        AppGlobalVariables.OutputServerDeltaLog();
        Awaken = false;
        _preAwaken.Value = false;
    }

    /// <summary>
    /// One record can yield several events, or none that can be used. Each has its immediate part
    /// run on arrival and is then queued in the battle's event processor, in the order in which
    /// they were created.
    /// </summary>
    static void OnBattleEvent(CommandData data)
    {
        if (!BattleEntered)
            return;
        var record = data.GetCommandData("event");
        if (BattleInstance.Instance is not { } battle)
            return;
        if (BattleEvent.Create(record) is not { } events)
            return;
        foreach (var evt in events)
        {
            evt.ImmediateExecute();
            battle.battleEventProcessor.AddEvent(evt);
        }
    }

    protected override void EnableHook() => Instance = this;

    /// <summary>
    /// The comparison keeps an old client, disabled late, from clearing the instance that a newer
    /// one has set.
    /// </summary>
    protected override void DisableHook()
    {
        if (Instance == this)
            Instance = null;
    }

    /// <summary>
    /// The battle is updated first, so the portal checks see this frame's ship positions; in the
    /// frame that ends the countdown, that update still runs with Awaken false.
    /// </summary>
    protected override void FrameTick()
    {
        BattleInstance.Instance?.Update();
        UpdateAwakingBattle();
        UpdatePortals();
        UpdateBattleHeartbeat();
        UpdateBattleLeavingOnNoInternet();
        if (BattleRepeatController.ReplayIsPlaying)
            BattleRepeatController.Instance.Update();
    }

    public void InitBattleHeartBeat() => _lastActionTime.Value = AppGlobalVariables.ServerTick;

    public void SaveLastActionTime() => _lastActionTime.Value = AppGlobalVariables.ServerTick;

    /// <summary>
    /// Sends a sign of life when the player has been idle nearly as long as AITimeout. With a
    /// timeout of 30000 and the last action at tick 100000, it goes out in the first frame after
    /// tick 127000. It applies only to a started live battle that is not autopilot-only and in
    /// which the player's ship is still alive.
    /// </summary>
    void UpdateBattleHeartbeat()
    {
        if (
            BattleRepeatController.ReplayIsPlaying
            || !Awaken
            || BattleInstance.Instance is not { OnlyAutopilot: false } battle
            || battle.shipManager.CurrentShip is not { IsDestoyed: false }
        )
            return;
        // While the autopilot flies, the time is kept fresh, so the full wait begins anew when it
        // is switched off.
        if (AutoPilotController.AutopilotOn)
        {
            _lastActionTime.Value = AppGlobalVariables.ServerTick;
            return;
        }
        if (_lastActionTime.Value + BattleConfig.Instance.AITimeout - KeepAliveMargin >= AppGlobalVariables.ServerTick)
            return;
        // The keep-alive travels as a shoot command; saving the time right after it stops the next
        // frame from sending another.
        NetworkCommandsProcessor.Instance.SendShoot(
            AppGlobalVariables.ServerTick,
            -1,
            0,
            0,
            battle.shipManager.InitialCurrentLordId,
            null
        );
        SaveLastActionTime();
    }

    /// <summary>
    /// With the default of 5 seconds and the last authenticated frame at 100, the battle is left in
    /// the first frame after 105. Later frames call ExitBattle again, which returns at once as no
    /// battle is entered.
    /// </summary>
    void UpdateBattleLeavingOnNoInternet()
    {
        if (QVNetwork.IsAuthenticated)
        {
            _internetExistsLastTime.Value = Clock.RealTime;
            return;
        }
        var timeout = ConfigGeneralVisualization.Instance?.DisconnectFromBattleTimeout ?? 5;
        if (Clock.RealTime > _internetExistsLastTime.Value + timeout)
            ExitBattle();
    }

    /// <summary>
    /// Hides ships that come inside the starbase portal and plays the subspace animation for those
    /// that reach a quest marker. Ships already invisible are skipped, so neither is repeated for a
    /// ship that stays hidden.
    /// </summary>
    void UpdatePortals()
    {
        if (BattleInstance.Instance is not { } battle)
            return;
        var ships = battle.shipManager.ShipsAlive;
        var radius = ConfigGeneralVisualization.Instance?.QuestPortalRadius ?? 95;
        var preset = BattlePresetsConfig.GetConfig(battle.PresetName);
        for (var index = 0; index < ships.Count; index++)
        {
            var ship = ships[index];
            if (ship.UserTeam == _starbaseTeam || !ship.IsVisible)
                continue;
            var position = ship.Position.XY;
            if (
                _starbasePortalExists
                && Vector2.DistanceSquared(position, _starbasePortalCoo) < _starbasePortalRadiusSqr
            )
                ship.IsVisible = false;
            if (BlackHoleView.QuestMarkers is not { } markers || preset is null)
                continue;
            // The ship's size widens the marker's radius, and the squares are compared: size 20
            // with the default 95 gives 115, or 13225, so a marker 110 away (12100) is reached and
            // one 120 away (14400) is not.
            var reach = ship.View.ShipSizeOnServer + radius;
            for (var next = 0; next < markers.Count; next++)
            {
                var marker = markers[next];
                if (
                    reach * reach > Vector2.DistanceSquared(position, marker.Transform.Position.XY)
                    && preset.ShipEntersPortal(ship, marker.Team)
                )
                    ship.ShowEnterSubspaceAnimation(ship.Position, marker.Transform.Position);
            }
        }
        UpdateStarbasePortalSound();
    }

    /// <summary>
    /// Raised at tick 20000, the event comes again at 28000 at the earliest, and only while the
    /// portal exists.
    /// </summary>
    void UpdateStarbasePortalSound()
    {
        if (
            !_starbasePortalExists
            || AppGlobalVariables.ServerTick < _prevStarbasePortalSoundStart.Value + StarbasePortalSoundLength
        )
            return;
        _prevStarbasePortalSoundStart.Value = AppGlobalVariables.ServerTick;
        OnStarbasePortalActiveHeld.Handlers?.Invoke();
    }

    /// <summary>
    /// Only the flag is cleared; the old centre and radius stay but are not read until
    /// OnCreateStarbasePortal sets new ones and raises the flag.
    /// </summary>
    public void InitStarbasePortal() => _starbasePortalExists = false;

    public void OnCreateStarbasePortal(Vector2 pos, float radius)
    {
        _starbasePortalExists = true;
        _starbasePortalRadiusSqr = radius * radius;
        _starbasePortalCoo = pos;
    }

    public void OnStarbaseCreated(UserTeam team) => _starbaseTeam = team;

    public void ManagingBattleNetworkLogsOnBattleStart() => _logsWereDisabled = false;

    public void ManagingBattleNetworkLogsOnBattleEnd()
    {
        if (_logsWereDisabled)
            AppGlobalVariables.LoggingNetworkEnabled = true;
    }

    public void ManagingBattleNetworkLogsUpdate() { }

    /// <summary>
    /// This and the events below hand the listener straight to static events of other classes and
    /// keep no list here. A listener that is not removed therefore stays attached after this client
    /// is gone.
    /// </summary>
    event Action<EntityType>? IBattleSoundSource.OnShellShoot
    {
        add => EventShellCreate.OnShellCreate += value;
        remove => EventShellCreate.OnShellCreate -= value;
    }

    event Action<EntityType>? IBattleSoundSource.OnShellExplode
    {
        add => EventShellDestroy.OnShellExploded += value;
        remove => EventShellDestroy.OnShellExploded -= value;
    }

    event Action? IBattleSoundSource.OnShipHPDamaged
    {
        add => EventShipDamage.OnShipHPDamaged += value;
        remove => EventShipDamage.OnShipHPDamaged -= value;
    }

    event Action? IBattleSoundSource.OnShipShieldDamaged
    {
        add => EventShipDamage.OnShipShieldDamaged += value;
        remove => EventShipDamage.OnShipShieldDamaged -= value;
    }

    event Action<ShipType>? IBattleSoundSource.OnShipDestroyed
    {
        add => EventShipDamage.OnShipExploded += value;
        remove => EventShipDamage.OnShipExploded -= value;
    }

    event Action? IBattleSoundSource.OnShellsCollided
    {
        add => EventShellsCollizion.OnShellsCollided += value;
        remove => EventShellsCollizion.OnShellsCollided -= value;
    }

    event Action? IBattleSoundSource.OnBlackHoleCreated
    {
        add => BlackHoleView.OnBlackHoleCreated += value;
        remove => BlackHoleView.OnBlackHoleCreated -= value;
    }

    event Action? IBattleSoundSource.OnBlackHoleDestroyed
    {
        add => BlackHoleView.OnBlackHoleDestroyed += value;
        remove => BlackHoleView.OnBlackHoleDestroyed -= value;
    }

    event Action? IBattleSoundSource.OnRespawn
    {
        add => EventRespawn.OnRespawn += value;
        remove => EventRespawn.OnRespawn -= value;
    }

    event Action? IBattleSoundSource.OnJoin
    {
        add => EventShipJoin.OnJoin += value;
        remove => EventShipJoin.OnJoin -= value;
    }

    event Action? IBattleSoundSource.OnSurprizePicked
    {
        add => EventTakeSurprize.OnSurprizePicked += value;
        remove => EventTakeSurprize.OnSurprizePicked -= value;
    }

    event Action? IBattleSoundSource.OnConstructionCreated
    {
        add => EventConstructionDeployed.OnConstructionCreated += value;
        remove => EventConstructionDeployed.OnConstructionCreated -= value;
    }

    event Action? IBattleSoundSource.OnStarbasePortalCreated
    {
        add => EventStarbasePortalDeployed.OnStarbasePortalCreated += value;
        remove => EventStarbasePortalDeployed.OnStarbasePortalCreated -= value;
    }

    event Action? IBattleSoundSource.OnBlackHoleActive
    {
        add => BlackHoleView.OnBlackHoleActive += value;
        remove => BlackHoleView.OnBlackHoleActive -= value;
    }

    /// <summary>
    /// Unlike the ones above, this leads to the event of this class, which
    /// UpdateStarbasePortalSound raises.
    /// </summary>
    event Action? IBattleSoundSource.OnStarbasePortalActive
    {
        add => OnStarbasePortalActive += value;
        remove => OnStarbasePortalActive -= value;
    }
}
