/*
 * Redraws the battle's interface from two sides: ship changes and frames. OnBattlePreAwaken resets
 * the timers and starts observing the ship manager, whose notices reach UpdateData and from there
 * the ship panels and the top view; OnExitBattle ends the observing. FrameTick runs the start
 * countdown, the end timer and the delay before the leave offer. The autopilot and auto-shooting
 * boxes send requests through AutoPilotController and are redrawn by ShowMode, with one shared
 * flag keeping changes made by code from being taken for the player's.
 */
using System.Globalization;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;
using Quorvane.Client.Net;
using Quorvane.Client.Social;

namespace Quorvane.Client.Battle;

/// <summary>
/// The interface around the battle: the countdown before the start, the end timer with the battle's timeout goal,
/// the panels over the other ships and the player's own weapon panel, the top bar with the general's face, and the
/// autopilot and auto-shooting switches, and the statistics with both teams' ships.
/// </summary>
public class BattleGUIView : Behaviour, IObserver
{
    /// <summary>
    /// In milliseconds: 3 × 24 × 3,600 × 1,000. With more time left than this the end timer is
    /// hidden.
    /// </summary>
    const long ThreeDays = 259200000;
    const long LastMinute = 60000;
    const float SpectateLeaveDelay = 6;

    /// <summary>
    /// Set while ShowMode writes the boxes and when a player's switch is sent; cleared at
    /// ShowMode's end and by the answer. While it is set, MaySwitch refuses, so a box changed by
    /// code sends no request of its own.
    /// </summary>
    static readonly SessionLocal<bool> _programmaticalChangesEnabled = new();

    [Wired]
    internal SceneObject _battleCountdownObject = null!;

    [Wired]
    internal LabelWidget _battleWaitingLabel = null!;

    [Wired]
    internal ShipGUI _otherShipGUITemplate = null!;

    [Wired]
    public Transform WorldPositionedParent = null!;

    [Wired]
    internal ShipControllingGUI _currentShipGUICircle = null!;

    [Wired(Optional = true)]
    internal ShipControllingGUI? _currentShipGUILineInInterface;

    [Wired(Optional = true)]
    internal ShipControllingGUI? _currentShipGUILineOnShip;

    [Wired(Optional = true)]
    internal SceneObject? _editButtonParent;
    internal List<SceneObject> _disableOnReplay = [];
    internal List<SceneObject> _replayParent = [];

    [Wired]
    internal LabelWidget _endBattleTimer = null!;

    [Wired(Optional = true)]
    internal AlphaTween? _endBattleAlert;

    [Wired(Optional = true)]
    internal SpriteWidget? _controlledCapFace;

    [Wired(Optional = true)]
    internal SceneObject? _controlledCapIsDead;

    [Wired(Optional = true)]
    internal SceneObject? _teamsExistParent;

    [Wired(Optional = true)]
    internal SceneObject? _teamsNotExistParent;

    [Wired]
    internal List<ToggleWidget> _autoShootingCheckboxes = [];

    [Wired]
    internal List<ToggleWidget> _autoPilotCheckboxes = [];

    [Wired(Optional = true)]
    internal SceneObject? _autoShootingParent;

    [Wired(Optional = true)]
    internal SceneObject? _autoPilotParent;

    [Wired(Optional = true)]
    internal SceneObject? _spectateLeaveParent;

    [Wired(Optional = true)]
    internal SceneObject? _enableOnHotkeysShown;

    [Wired(Optional = true)]
    internal CheckboxWith3States? _fullScreenCheckbox;

    /// <summary>Slide parts of the interface away in full-screen mode.</summary>
    internal List<PositionTween> _fullScreenTweens = [];

    [Wired]
    internal SceneObject _statsParent = null!;

    [Wired]
    internal TableLayout _teamsTableParent = null!;

    [Wired]
    internal TableLayout _alphaTeamParent = null!;

    [Wired]
    internal TableLayout _betaTeamParent = null!;

    [Wired]
    internal UserRow _userRowTemplate = null!;

    [Wired]
    public DamageNotificationView DamageNotificationTemplate = null!;

    [Wired]
    public SurpriseNotificationView SurpriseNotificationTemplate = null!;

    float _preAwakeRemainingTime = -1;
    /// <summary>
    /// Grows to the largest number of other ships shown so far; panels not needed at the moment are
    /// hidden and used again.
    /// </summary>
    readonly List<ShipGUI> _shownOtherShipGUIs = [];
    /// <summary>
    /// The panel ShowOwnPanel chose last, which the hotkey switch acts on; none before its first
    /// call.
    /// </summary>
    ShipControllingGUI? _currentShipGUI;
    /// <summary>
    /// Empty until OnBattlePreAwaken, and while it is empty the end timer does nothing.
    /// </summary>
    string _timeoutLabelFormat = "";
    /// <summary>
    /// The whole seconds last written to the end timer. The time left is never below 0, so -1 makes
    /// the next update write the text.
    /// </summary>
    long _shownEndSeconds = -1;
    /// <summary>
    /// Set once the final time has been written after the battle's end, so that it is written only
    /// once.
    /// </summary>
    bool _endTimeHeld;
    /// <summary>
    /// Below 0 no delay is running, float.MaxValue means the player chose to watch, and anything
    /// between is the seconds left until leaving is offered.
    /// </summary>
    float _timeBeforeShowSpectateLeavePopup = -1;
    /// <summary>
    /// Keeps a second OnBattlePreAwaken from adding this view as an observer again.
    /// </summary>
    bool _observing;
    bool _fullscreenShown;
    internal readonly List<UserRow> _shownAlphaUserViews = [];
    internal readonly List<UserRow> _shownBetaUserViews = [];
    internal readonly List<long> _shownAlphaShipIds = [];
    internal readonly List<long> _shownBetaShipIds = [];
    bool _statsOpened;

    /// <summary>None unless enabled.</summary>
    public static BattleGUIView? Instance
    {
        get => InSession<BattleGUIView?>.Value;
        private set => InSession<BattleGUIView?>.Value = value;
    }

    public void OnBattlePreAwaken(long ticksBeforeStart)
    {
        WaitForPlayersTip.Instance.OrNull()?.Hide();
        // Milliseconds to seconds: 5,000 ticks give 5.
        _preAwakeRemainingTime = ticksBeforeStart * 0.001f;
        _battleCountdownObject.SetActive(true);
        if (BattleInstance.Instance?.shipManager is { } ships && !_observing)
        {
            ships.AddObserver(this);
            _observing = true;
        }
        UpdateShipsGUI();
        // Setting the format lets the end timer run; the two resets below make it write its text
        // afresh and hold the final time anew.
        _timeoutLabelFormat = TimeoutFormat();
        _shownEndSeconds = -1;
        _endTimeHeld = false;
        UpdateTopView();
        _spectateLeaveParent?.SetActive(false);
        _timeBeforeShowSpectateLeavePopup = -1;
    }

    public void OnExitBattle()
    {
        if (_observing && BattleInstance.Instance?.shipManager is { } ships)
            ships.RemoveObserver(this);
        _observing = false;
    }

    public void OnBattleConfigReceived() => MiniMapController.Init();

    public void OnShipVisibleChanged() => UpdateShipsGUI();

    /// <summary>
    /// The largest float stops the countdown in UpdateSpectateLeave and, not being below 0, keeps
    /// UpdateShipsGUI from starting a new delay. A living own ship clears it, as do the next
    /// pre-awakening and enabling.
    /// </summary>
    public void OnSpectatePressed() => _timeBeforeShowSpectateLeavePopup = float.MaxValue;

    /// <summary>
    /// The answer releases the flag that OnAutoPilotCheckedChanged set. Switching autopilot on
    /// shows auto-shooting as off, and the view is checked first because it may be gone by the time
    /// the answer comes.
    /// </summary>
    public void SetAutopilotEnabled(bool enable) =>
        AutoPilotController.SetAutopilotEnabled(
            enable,
            (_, _) =>
            {
                _programmaticalChangesEnabled.Value = false;
                if (enable && this.Exists())
                    ShowMode(_autoShootingCheckboxes, _autoShootingParent, false);
            }
        );

    /// <summary>
    /// The counterpart of SetAutopilotEnabled. Here the new state is passed to AutoPilotController
    /// only if the answer holds no error, while the flag is released in either case.
    /// </summary>
    public void SetAutoShootingEnabled(bool enable) =>
        AutoPilotController.SetAutoShootingEnabled(
            enable,
            (response, _) =>
            {
                if (NetworkCommandsProcessor.GetError(response).Length == 0)
                    AutoPilotController.OnAutoShootingEnabledResponse(enable);
                _programmaticalChangesEnabled.Value = false;
                if (enable && this.Exists())
                    ShowMode(_autoPilotCheckboxes, _autoPilotParent, false);
            }
        );

    public static void UpdateAutoPilotView() =>
        Instance?.ShowMode(Instance._autoPilotCheckboxes, Instance._autoPilotParent, AutoPilotController.AutopilotOn);

    public static void UpdateAutoShootingView() =>
        Instance?.ShowMode(
            Instance._autoShootingCheckboxes,
            Instance._autoShootingParent,
            AutoPilotController.AutoShootingOn
        );

    public void OnAutoPilotCheckedChanged()
    {
        // On a refusal the boxes are drawn again from AutoPilotController's state, so they don't
        // stay as the press left them.
        if (!MaySwitch(blockedInReplay: true))
        {
            UpdateAutoPilotView();
            return;
        }
        // MaySwitch has already found a battle with a ship manager, which is why Instance can be
        // used without a check here.
        if (BattleInstance.Instance!.OnlyAutopilot)
        {
            PopUpController.Instance.showAlertWithMessageKey("AUTOPILOT_ONLY_ALERT");
            UpdateAutoPilotView();
            return;
        }
        // Set before the request goes out, since the answer is what clears it.
        _programmaticalChangesEnabled.Value = true;
        // The new state is the reverse of the controller's, not what the box shows.
        SetAutopilotEnabled(!AutoPilotController.AutopilotOn);
    }

    public void OnAutoShootingCheckedChanged()
    {
        // Unlike autopilot, a replay alone doesn't refuse this switch.
        if (!MaySwitch(blockedInReplay: false))
        {
            UpdateAutoShootingView();
            return;
        }
        if (BattleInstance.Instance!.OnlyAutopilot)
        {
            PopUpController.Instance.showAlertWithMessageKey("AUTOPILOT_ONLY_ALERT");
            UpdateAutoShootingView();
            return;
        }
        _programmaticalChangesEnabled.Value = true;
        SetAutoShootingEnabled(!AutoPilotController.AutoShootingOn);
    }

    /// <summary>
    /// What the button does depends on the own ship. While it lives under ImmortalityAfterJoin the
    /// press does nothing; with no ship, or a destroyed one, the battle is left at once; otherwise
    /// the leave popup opens, provided no replay is playing and the popup has its config.
    /// </summary>
    public void LeaveButtonPressed()
    {
        if (BattleInstance.Instance?.shipManager == null)
            return;
        var ship = BattleInstance.CurrentShip;
        if (ship != null && !ship.IsDestroyed && ship.HasEffect(EffectType.ImmortalityAfterJoin))
            return;
        if (ship == null || ship.IsDestroyed)
        {
            BattleClient.ExitBattle();
            return;
        }
        if (!BattleRepeatController.ReplayIsPlaying && LeaveBattlePopup.Config is not null)
            LeaveBattlePopup.Show();
    }

    /// <summary>The alternative interface's button that lets the player rearrange the weapon buttons.</summary>
    public void OnEditLayoutPressed() => _currentShipGUILineInInterface?.OnDraggingShellsPressed();

    public void OnStatsPressed() => SetStatsOpened(!_statsOpened);

    /// <summary>The rows are filled only on opening: ships that join later wait for the next time.</summary>
    public void SetStatsOpened(bool opened)
    {
        // The press that closes the window is no aim at the field that it uncovers.
        if (_statsOpened && !opened)
            PopUpController.Instance.OrNull()?.OnPopupsClosed();
        _statsOpened = opened;
        _statsParent.SetActive(opened);
        if (!opened)
            return;
        _userRowTemplate.SceneObject.SetActive(false);
        // The id lists are kept between openings, so they are emptied before being filled again.
        _shownAlphaShipIds.Clear();
        _shownBetaShipIds.Clear();
        // Living ships only, without drones; every team other than Alpha goes to the second list.
        if (BattleInstance.Instance?.shipManager is { } ships)
            foreach (var ship in ships.ShipsAlive)
                if (!ShipBase.IsDrone(ship.Type))
                    (ship.UserTeam == UserTeam.Alpha ? _shownAlphaShipIds : _shownBetaShipIds).Add(ship.Id);
        ShowRows(_shownAlphaUserViews, _alphaTeamParent, _shownAlphaShipIds);
        ShowRows(_shownBetaUserViews, _betaTeamParent, _shownBetaShipIds);
        MainLoopInstance.RepositionAfterSmallDelay(_alphaTeamParent);
        MainLoopInstance.RepositionAfterSmallDelay(_betaTeamParent);
        MainLoopInstance.RepositionAfterSmallDelay(_teamsTableParent);
    }

    public void OnOpenPresseed() => ChatView.Show();

    public void OnHotKeysEnabledChanged()
    {
        // The panel toggles first, so HotkeysShown is read after its change.
        _currentShipGUI?.ToggleHotkeysShown();
        _enableOnHotkeysShown?.SetActive(GraphicsSettingBehaviour.HotkeysShown);
    }

    public void OnFullscreenEnabledChanged()
    {
        // Flips the stored setting without reading the checkbox, then lets UpdateScreenMode follow
        // it.
        SettingsController.SetSetting(
            SettingsEnum.BattleFullscreenMode,
            !SettingsController.GetSetting(SettingsEnum.BattleFullscreenMode)
        );
        UpdateScreenMode();
    }

    void InitScreenMode()
    {
        _fullScreenCheckbox?.Checked = SettingsController.GetSetting(SettingsEnum.BattleFullscreenMode);
        // Brings each tween to its start and stops it there. That matches _fullscreenShown being
        // false, so UpdateScreenMode slides the parts away only if the setting asks for full
        // screen.
        foreach (var tween in _fullScreenTweens)
        {
            tween.Play(forward: true);
            tween.Rewind();
            tween.Enabled = false;
        }
        _fullscreenShown = false;
        UpdateScreenMode();
    }

    void UpdateScreenMode()
    {
        bool wanted = SettingsController.GetSetting(SettingsEnum.BattleFullscreenMode);
        // Without this check, a call that changes nothing would play the tweens again.
        if (wanted == _fullscreenShown)
            return;
        _fullscreenShown = wanted;
        foreach (var tween in _fullScreenTweens)
            tween.Play(forward: wanted);
    }

    public void UpdateData(IObservable data)
    {
        // Notices from anything but the current battle's ship manager are ignored, such as one
        // left from an earlier battle.
        if (data != BattleInstance.Instance?.shipManager)
            return;
        UpdateShipsGUI();
        UpdateTopView();
    }

    /// <summary>
    /// Matches the panels to the visible living ships other than the player's own, then shows the
    /// player's panel and starts or cancels the delay before leaving is offered.
    /// </summary>
    public void UpdateShipsGUI()
    {
        var replay = BattleRepeatController.ReplayIsPlaying;
        _disableOnReplay.ForEach(item => item.SetActive(!replay));
        // No own ship in a replay or once it is destroyed, which hides the own panel below.
        var ship = BattleInstance.CurrentShip is { IsDestroyed: false } current && !replay ? current : null;
        var others = BattleInstance.Instance?.shipManager is { } manager
            ? manager.ShipsAlive.Where(other => !other.IsCurrent && other.IsVisible).ToList()
            : [];
        while (_shownOtherShipGUIs.Count < others.Count)
        {
            var panel = _otherShipGUITemplate.SceneObject.Copy().Get<ShipGUI>()!;
            panel.Transform.SetParent(WorldPositionedParent, keepWorldPose: false);
            _shownOtherShipGUIs.Add(panel);
        }
        // Goes over all panels, not just the needed ones: with five panels and three ships, those
        // at 3 and 4 are hidden.
        for (var index = 0; index < _shownOtherShipGUIs.Count; index++)
        {
            var panel = _shownOtherShipGUIs[index];
            var shown = index < others.Count;
            panel.SceneObject.SetActive(shown);
            if (shown)
                panel.SetShip(others[index]);
        }
        ShowOwnPanel(ship);

        // The delay starts only if none is running, so further ship changes don't put it off. In a
        // replay it never starts, and a living own ship cancels it.
        if (ship == null && !replay && _timeBeforeShowSpectateLeavePopup < 0)
            _timeBeforeShowSpectateLeavePopup = SpectateLeaveDelay;
        else if (ship != null)
            _timeBeforeShowSpectateLeavePopup = -1;
    }

    public void UpdateTopView()
    {
        // Without a battle this is false, so the view for teams is shown.
        var deathMatch = BattleInstance.Instance?.Type == BattleType.DeathMatch;
        _teamsExistParent?.SetActive(!deathMatch);
        _teamsNotExistParent?.SetActive(deathMatch);
        if (_controlledCapFace == null)
            return;
        if (BattleRepeatController.ReplayIsPlaying)
        {
            _controlledCapFace.SceneObject.SetActive(false);
            _controlledCapIsDead?.SetActive(false);
            _replayParent.ForEach(item => item.SetActive(true));
            return;
        }
        var ship = BattleInstance.CurrentShip;
        var alive = ship is { IsDestroyed: false };
        _controlledCapFace.SceneObject.SetActive(alive);
        _controlledCapIsDead?.SetActive(!alive);
        // If the general isn't found, the face keeps its former picture.
        if (alive && PlayerModel.CurrPlayer?.GetGeneralById(ship!.LordId, false) is { } general)
            _controlledCapFace.SpriteName = AtlasManager.GetLordIcon(general.type);
        _replayParent.ForEach(item => item.SetActive(false));
    }

    protected override void CreateHook()
    {
        // Own panels start hidden; ShowOwnPanel turns on those that fit the chosen interface.
        _currentShipGUICircle.SceneObject.SetActive(false);
        _currentShipGUILineInInterface?.SceneObject.SetActive(false);
        _currentShipGUILineOnShip?.SceneObject.SetActive(false);
        _programmaticalChangesEnabled.Value = false;
        var replay = BattleRepeatController.ReplayIsPlaying;
        foreach (var box in _autoPilotCheckboxes)
        {
            box.IsChecked = false;
            box.Transform.Parent?.SceneObject.SetActive(!replay);
        }
        _autoPilotParent?.SetActive(false);
        foreach (var box in _autoShootingCheckboxes)
            box.IsChecked = false;
        _autoShootingParent?.SetActive(false);
        // The template stays hidden and only its copies are shown; UpdateShipsGUI turns on each
        // copy it needs.
        _otherShipGUITemplate.SceneObject.SetActive(false);
        DamageNotificationTemplate.SceneObject.SetActive(false);
        SurpriseNotificationTemplate.SceneObject.SetActive(false);
        _endBattleTimer.Text = "";
        _battleCountdownObject.SetActive(false);
        AutoPilotController.Init();
    }

    protected override void EnableHook()
    {
        Instance = this;
        _spectateLeaveParent?.SetActive(false);
        _timeBeforeShowSpectateLeavePopup = -1;
        InitScreenMode();
        _enableOnHotkeysShown?.SetActive(GraphicsSettingBehaviour.HotkeysShown);
        SetStatsOpened(false);
    }

    protected override void DisableHook()
    {
        // Cleared only if it is still this view, so that another one enabled in the meantime stays
        // registered.
        if (Instance == this)
            Instance = null;
    }

    protected override void FrameTick()
    {
        UpdateCountdown();
        UpdateEndTimer();
        UpdateSpectateLeave();
    }

    /// <summary>
    /// Shows the ship in the line panels or in the circle, depending on the interface setting, and
    /// hides the other kind. With null the panels are hidden, yet _currentShipGUI is still chosen.
    /// </summary>
    void ShowOwnPanel(ShipBase? ship)
    {
        var alternative = AppGlobalVariables.AlternativeFightInterface;
        _editButtonParent?.SetActive(alternative);
        if (alternative)
        {
            _currentShipGUILineInInterface?.SceneObject.SetActive(ship != null);
            if (ship != null)
                _currentShipGUILineInInterface?.SetShip(ship);
            _currentShipGUILineOnShip?.SceneObject.SetActive(ship != null);
            _currentShipGUILineOnShip?.SetShip(ship);
            // The panel on the ship comes first, then the one in the interface; the circle serves
            // only when neither is wired.
            _currentShipGUI = _currentShipGUILineOnShip ?? _currentShipGUILineInInterface ?? _currentShipGUICircle;
            _currentShipGUICircle.SceneObject.SetActive(false);
            return;
        }
        _currentShipGUICircle.SceneObject.SetActive(ship != null);
        _currentShipGUICircle.SetShip(ship);
        _currentShipGUI = _currentShipGUICircle;
        _currentShipGUILineInInterface?.SceneObject.SetActive(false);
        _currentShipGUILineOnShip?.SceneObject.SetActive(false);
    }

    /// <summary>A fight is over when its result has come; a replay, once it has handed on the recorded result.</summary>
    static bool IsOver =>
        BattleRepeatController.ReplayIsPlaying
            ? BattleRepeatController.Instance.ResultGiven
            : !BattleClient.Awaken && !BattleClient.PreAwaken;

    void UpdateCountdown()
    {
        if (!_battleCountdownObject.IsActive)
            return;
        _preAwakeRemainingTime -= Clock.Delta;
        // The cast drops the fraction: 2.9 seconds show as 2, and the last second shows as 0
        // before the countdown is hidden.
        if (_preAwakeRemainingTime >= 0)
            _battleWaitingLabel.Text = ((int)_preAwakeRemainingTime).ToString(CultureInfo.InvariantCulture);
        else
            _battleCountdownObject.SetActive(false);
    }

    /// <summary>
    /// Goes through the cases in order: no format yet, battle over, too much time left, and a
    /// running timer, whose colour and alert are checked in every frame but whose text changes only
    /// with the second.
    /// </summary>
    void UpdateEndTimer()
    {
        if (BattleInstance.Instance is not { } battle || _timeoutLabelFormat.Length == 0)
            return;
        // Once the result is in, the time left is what it was at the end, behind the result window and after it,
        // without the goal that the clock no longer runs for: the result has said who won.
        if (IsOver)
        {
            _endBattleAlert?.Enabled = false;
            _endBattleTimer.Alpha = 1;
            // The kept seconds are turned back into milliseconds for the formatter, 75 into
            // 75,000. If none were ever shown, the label keeps its text.
            if (!_endTimeHeld && _shownEndSeconds >= 0)
                _endBattleTimer.Text = (
                    _shownEndSeconds * TimeSpan.MillisecondsPerSecond
                ).ToDayHourMinutesSecondsString(3);
            _endTimeHeld = true;
            return;
        }
        // Once the end time has passed, the timer stays at 0 rather than going negative.
        var remaining = Math.Max(0, battle.EndTime - AppGlobalVariables.ServerTick);
        if (remaining > ThreeDays)
        {
            _endBattleTimer.SceneObject.SetActive(false);
            return;
        }
        _endBattleTimer.SceneObject.SetActive(true);
        // Strictly less than a minute: 59,999 ms is urgent, 60,000 isn't.
        var urgent = remaining < LastMinute;
        _endBattleTimer.Color = urgent ? AppGlobalConstants.WarningLabelRedColor : Color.White;
        // The alert is touched only when its state changes; on switching it off the alpha goes
        // back to 1, as the tween may have stopped partway.
        if (_endBattleAlert != null && _endBattleAlert.Enabled != urgent)
        {
            _endBattleAlert.Enabled = urgent;
            if (!urgent)
                _endBattleTimer.Alpha = 1;
        }
        // The text counts whole seconds, so it is written out once a second rather than in every frame.
        if (remaining / TimeSpan.MillisecondsPerSecond == _shownEndSeconds)
            return;
        _shownEndSeconds = remaining / TimeSpan.MillisecondsPerSecond;
        _endBattleTimer.Text = string.Format(
            CultureInfo.InvariantCulture,
            _timeoutLabelFormat,
            remaining.ToDayHourMinutesSecondsString(3)
        );
    }

    /// <summary>
    /// The offer appears once per delay: the count then stays below 0, and the first check returns
    /// from the next frame on.
    /// </summary>
    void UpdateSpectateLeave()
    {
        if (_timeBeforeShowSpectateLeavePopup < 0 || _timeBeforeShowSpectateLeavePopup == float.MaxValue)
            return;
        _timeBeforeShowSpectateLeavePopup -= Clock.Delta;
        if (_timeBeforeShowSpectateLeavePopup < 0)
            _spectateLeaveParent?.SetActive(true);
    }

    /// <summary>
    /// Puts the words for the preset's first timeout goal, chosen by its team, before the {0} that
    /// takes the time. With no preset or no such goal, the time stands alone.
    /// </summary>
    static string TimeoutFormat()
    {
        var aim = BattlePresetsConfig
            .GetConfig(BattleInstance.Instance?.PresetName)
            ?.AimsList.OfType<BattleAimTimeout>()
            .FirstOrDefault();
        if (aim == null)
            return "{0}";
        var key = aim.Team switch
        {
            UserTeam.Alpha => "UNTIL_ALPHA_WINS",
            UserTeam.Beta => "UNTIL_BETA_WINS",
            _ => "UNTIL_EVERYBODY_LOSES",
        };
        return QuorvaneLocalization.getValue(key) + " {0}";
    }

    /// <summary>
    /// Allows a switch only in a running battle, with no change under way and a living own ship
    /// that is past ImmortalityAfterJoin. A true result also means that BattleInstance.Instance is
    /// there, which both callers rely on.
    /// </summary>
    bool MaySwitch(bool blockedInReplay)
    {
        if (!BattleClient.Awaken || _programmaticalChangesEnabled.Value)
            return false;
        if (blockedInReplay && BattleRepeatController.ReplayIsPlaying)
            return false;
        if (BattleInstance.Instance?.shipManager == null)
            return false;
        return BattleInstance.CurrentShip is { IsDestroyed: false } ship
            && !ship.HasEffect(EffectType.ImmortalityAfterJoin);
    }

    void ShowRows(List<UserRow> rows, TableLayout table, List<long> shipIds)
    {
        // The row count is matched to the ids first, so that each index below has its row.
        AppUtils.AdjustViewsCount(rows, table.SceneObject, _userRowTemplate, shipIds.Count, sortedNames: true);
        for (var index = 0; index < shipIds.Count; index++)
            rows[index].Show(shipIds[index]);
    }

    /// <summary>
    /// Draws a mode without asking the server: the flag is up while the boxes are set, so MaySwitch
    /// turns away any change notice they raise meanwhile.
    /// </summary>
    void ShowMode(List<ToggleWidget> boxes, SceneObject? indicator, bool on)
    {
        _programmaticalChangesEnabled.Value = true;
        boxes.ForEach(box => box.IsChecked = on);
        indicator?.SetActive(on);
        _programmaticalChangesEnabled.Value = false;
    }
}
