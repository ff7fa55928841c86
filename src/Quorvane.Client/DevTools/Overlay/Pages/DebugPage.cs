/*
 * Draws one page of developer controls in immediate mode and carries out a pressed button's action
 * within the same draw call. DrawDebugPage lays the page out from top to bottom through the
 * private row methods, and typed text and choices survive between draws in the SessionLocal
 * fields. The two emulation methods and StepShownBase do no drawing themselves, so they can be
 * called without the page. The ping test has a second path: drawing edits and starts it, while
 * PingTestStep moves its time forward. ResetPanelState puts part of the state back to its starting
 * values.
 */
using System.Globalization;
using Quorvane.Client.Arena;
using Quorvane.Client.Base;
using Quorvane.Client.Battle;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;
using Quorvane.Client.Net;
using Quorvane.Client.Profile;
using Quorvane.Client.Scenery;
using Quorvane.Client.Social;

namespace Quorvane.Client.DevTools;

/// <summary>
/// The client developers' page of the overlay: network latency and logging, commands emulated in either direction, a
/// move to another balancer, camera and base tools, alerts and popups by name, and a ping test mailed to the developers.
/// </summary>
public static class DebugPage
{
    const string ParsingContext = "parsing emulated command";
    /// <summary>
    /// Upper limit in seconds for the ping test's duration; DrawPingTest enforces it at the start
    /// of its row, not when the number is typed.
    /// </summary>
    const float LongestPingTest = 60;
    static readonly string[] OutlineCaptions = ["Mainbuilding outline", "No outline"];

    /// <summary>
    /// Index into OutlineCaptions: 0 is the outline and 1 is no outline, so the starting value of 1
    /// leaves the outline off. Reordering the captions would reverse MainBuildingOutlineEnabled,
    /// which tests for 0.
    /// </summary>
    static readonly SessionLocal<int> _mainBuildingEnabledInd = new(() => 1);
    static readonly SessionLocal<string> _pass = new(() => "");
    static readonly SessionLocal<int> _serverToChangeToInd = new();
    /// <summary>
    /// Derived text: DrawServerChange overwrites it from the address list and the index above
    /// whenever it runs, so setting it elsewhere has no lasting effect.
    /// </summary>
    static readonly SessionLocal<string> _serverToChangeTo = new(() => "");
    static readonly SessionLocal<string> _customServerToChangeTo = new(() => "");
    static readonly SessionLocal<int> _portToChangeTo = new(() => 443);
    static readonly SessionLocal<string> _replacedModelString = new(() => "");
    static readonly SessionLocal<string> _alertKey = new(() => "");
    static readonly SessionLocal<string> _popupName = new(() => "");
    static readonly SessionLocal<string> _login = new(() => "259");
    static readonly SessionLocal<string> _playerIDInput = new(() => "_playerID");
    static readonly SessionLocal<string?> _latencyDelay = new();
    static readonly SessionLocal<string> _inputCommand = new(() => "");
    static readonly SessionLocal<PingTest> _ping = new(() => new());
    static readonly SessionLocal<int> _teamsCount = new(() => 2);
    static readonly SessionLocal<int> _playersInTeam = new(() => 2);
    static readonly SessionLocal<string> _lobbyIds = new(() => "1 1 1 2 3");

    /// <summary>Whether the main building's outline is drawn.</summary>
    public static bool MainBuildingOutlineEnabled => _mainBuildingEnabledInd.Value == 0;

    /// <summary>The login typed on this page, which the support page shares.</summary>
    public static string Login
    {
        get => _login.Value;
        set => _login.Value = value;
    }

    /// <summary>
    /// Reads and writes the value behind the "id" row, so a text set from outside shows up there on
    /// the next draw.
    /// </summary>
    public static string PlayerIdInput
    {
        get => _playerIDInput.Value;
        set => _playerIDInput.Value = value;
    }

    /// <summary>The ping test of the current overlay; a new overlay starts with a fresh one.</summary>
    public static PingTest Ping => _ping.Value;

    /// <summary>Forgets what belonged to the overlay that was destroyed.</summary>
    public static void ResetPanelState()
    {
        (_login.Value, _playerIDInput.Value, _latencyDelay.Value, _inputCommand.Value) = ("259", "_playerID", null, "");
        // Replacing the object ends a running test, because PingTestStep reaches the test through
        // this field and so stops advancing the old one.
        _ping.Value = new PingTest();
    }

    /// <summary>
    /// The order of the calls is the order of the rows on the page. Horizontal groups must be
    /// opened and closed in pairs, or later rows would land inside the wrong group.
    /// </summary>
    public static void DrawDebugPage(DebugPanel panel, float width, float height)
    {
        ImmediateGui.BeginHorizontal();
        // The control takes the current value and returns the value after input, so the result is
        // stored back at once. Without the assignment the user's choice would be lost on the next
        // draw.
        _mainBuildingEnabledInd.Value = ImmediateGui.Toolbar(_mainBuildingEnabledInd.Value, OutlineCaptions);
        if (ImmediateGui.Button("Close popup"))
            PopUpController.Instance.closePopup();
        ImmediateGui.EndHorizontal();

        if (ImmediateGui.Button("LINK STEAM AUTOMATICALLY"))
            NotYet.Call("linking a login method");
        DrawLoginRow();
        ImmediateGui.BeginHorizontal();
        ImmediateGui.Label("id");
        _playerIDInput.Value = ImmediateGui.TextField(_playerIDInput.Value);
        ImmediateGui.EndHorizontal();

        DrawNetworkRows();
        DrawEmulation();
        DrawServerChange();
        DrawSceneTools();
        DrawPopupTools();
        DrawPingTest();
    }

    /// <summary>
    /// The text fields are drawn and stored before the buttons, so a press passes the login and
    /// password with this draw's edits included.
    /// </summary>
    static void DrawLoginRow()
    {
        ImmediateGui.BeginHorizontal();
        ImmediateGui.Label("login");
        _login.Value = ImmediateGui.TextField(_login.Value, 120);
        ImmediateGui.Label("pass");
        _pass.Value = ImmediateGui.TextField(_pass.Value, 120, masked: true);
        if (ImmediateGui.Button("unlink login"))
            AccountSettingsController.UnlinkLoginPassAuth(_login.Value, _pass.Value, null);
        if (ImmediateGui.Button("link login"))
            AccountSettingsController.LinkLoginPassAuth(_login.Value, _pass.Value, null);
        ImmediateGui.EndHorizontal();
    }

    static void DrawNetworkRows()
    {
        ImmediateGui.Label("Emulation network latency - addind random delays to every received server message");
        AppGlobalVariables.NETWORK_DELAY_EMULATION_ENABLED = ImmediateGui.Toggle(
            AppGlobalVariables.NETWORK_DELAY_EMULATION_ENABLED,
            "Enabled"
        );
        ImmediateGui.BeginHorizontal();
        ImmediateGui.Label("delay");
        // The stored number is turned into text afresh for each draw, and a difference between
        // that text and the returned one is what marks an edit. Formatting and parsing both use
        // the invariant culture, so an untouched field is not taken for a change.
        var shown = AppGlobalVariables.NETWORK_DELAY_EMULATION.ToString(CultureInfo.InvariantCulture);
        var typed = ImmediateGui.TextField(shown, 80);
        if (typed != shown)
        {
            _latencyDelay.Value = typed;
            // Text that is no number leaves the delay alone: typing "0.5" over "0.25" sets 0.5,
            // while "abc" gives null and the next draw shows 0.25 again.
            if (ParseFloat(typed) is { } delay)
                AppGlobalVariables.NETWORK_DELAY_EMULATION = delay;
        }
        ImmediateGui.EndHorizontal();

        ImmediateGui.BeginHorizontal();
        AppGlobalVariables.LoggingNetworkEnabled = ImmediateGui.Toggle(
            AppGlobalVariables.LoggingNetworkEnabled,
            "network logging"
        );
        ImmediateGui.Label("events speed=" + BattleEvent.CountPerInterval.ToString(CultureInfo.InvariantCulture));
        ImmediateGui.EndHorizontal();
        AppGlobalVariables.DebugDrawGeometryInBattle = ImmediateGui.Toggle(
            AppGlobalVariables.DebugDrawGeometryInBattle,
            "debug draw battle geometry"
        );
    }

    /// <summary>
    /// One text box serves both directions; the button pressed decides whether the text goes down
    /// the receiving or the sending path.
    /// </summary>
    static void DrawEmulation()
    {
        _inputCommand.Value = ImmediateGui.TextArea(_inputCommand.Value, 0, 72);
        ImmediateGui.BeginHorizontal();
        if (ImmediateGui.Button("Emulate receiving command"))
            EmulateReceiving(_inputCommand.Value);
        if (ImmediateGui.Button("Emulate sending command"))
            EmulateSending(_inputCommand.Value);
        ImmediateGui.EndHorizontal();
    }

    /// <summary>Handles a typed record as if the server had sent it.</summary>
    public static void EmulateReceiving(string json)
    {
        // The test panel is told of a single record only. A list, or text that parses to something
        // else, skips this step, yet the raw text still goes on to the network layer below.
        if (CommandDataConverter.ParseJSONString(json, ParsingContext) is CommandData record)
            UnitTestDebugPanel.OnDebugPanelCommandEmulated(record);
        QVNetwork.EmulateReceivingData(json);
    }

    /// <summary>Sends a typed record, or each of a list, as if the client had built it; the server judges it.</summary>
    public static void EmulateSending(string json)
    {
        var parsed = CommandDataConverter.ParseJSONString(json, ParsingContext);
        // Brings the possible parse results to one sequence. A single record becomes a list of
        // one, a list keeps its records and drops other elements and nulls, and anything else,
        // null included, becomes empty. A list of two records and a number therefore leads to two
        // sends.
        IEnumerable<CommandData> records = parsed switch
        {
            CommandData single => [single],
            IEnumerable<object?> many => many.OfType<CommandData>(),
            _ => [],
        };
        foreach (var record in records)
        {
            // RedactText is applied to the logged copy alone; the record handed to the panel and
            // the server is the parsed one.
            Quorvane.Engine.DebugLog.Info("Emulated sending from debug panel: " + Secrets.RedactText(record.ToJson()));
            UnitTestDebugPanel.OnDebugPanelCommandReceived(record);
            NetworkCommandsProcessor.SendToServer(record);
        }
    }

    static void DrawServerChange()
    {
        ImmediateGui.Label("CurrServer=" + QVNetwork.IP);
        // Without a loader the list is empty; the toolbar then has no entries, and the custom
        // address field remains for naming a server.
        var addresses = AppGlobalVariables.RandomIpLoader?.AddressList ?? [];
        ImmediateGui.BeginHorizontal();
        _serverToChangeToInd.Value = ImmediateGui.Toolbar(_serverToChangeToInd.Value, addresses);
        // The list can be shorter than the remembered index expects, so an index outside it yields
        // an empty string instead of an exception.
        _serverToChangeTo.Value = addresses.ElementAtOrDefault(_serverToChangeToInd.Value) ?? "";
        _customServerToChangeTo.Value = ImmediateGui.TextField(_customServerToChangeTo.Value, 160);
        _portToChangeTo.Value = DebugPanel.NumericTextField(_portToChangeTo.Value, 80);
        if (ImmediateGui.Button("Change Server"))
        {
            // A custom address wins over the toolbar as soon as it holds one character. With the
            // index at 1 and the custom field empty, the second address of the list is used.
            var address =
                _customServerToChangeTo.Value.Length > 0 ? _customServerToChangeTo.Value : _serverToChangeTo.Value;
            NetworkClient.Instance.ChangeServer(address, _portToChangeTo.Value, null);
        }
        ImmediateGui.EndHorizontal();
    }

    static void DrawSceneTools()
    {
        ImmediateGui.BeginHorizontal();
        if (ImmediateGui.Button("GC.Collect"))
            GC.Collect();
        if (ImmediateGui.Button("Logout"))
            BaseModel.LogOut(breakNetworkConnection: true, gotoLoginScene: true, autologin: false);
        if (ImmediateGui.Button("follow asteroid"))
            MainCameraOnBase.FollowAsteroid();
        // The button call stands left of the && so that it is drawn even when no base is shown;
        // the starbase is looked up only after a press. If the base, its starbase or the camera is
        // absent, the press does nothing.
        if (ImmediateGui.Button("follow starbase") && BaseView2.ShownBase?.Starbase is { } starbase)
            MainCameraOnBase.InstanceOnBase.OrNull()?.FollowBuilding(starbase.Id);
        ImmediateGui.EndHorizontal();

        ImmediateGui.BeginHorizontal();
        // The limit is written back on every draw, not just after an edit, so the field needs no
        // state of its own on this page.
        BattleLobbyView.DebugSetShortListMaxPlayers(
            DebugPanel.NumericTextField(BattleLobbyView.ShortListMaxItemsCount)
        );
        ImmediateGui.Label("BattleLobbyView.ShortListMaxPlayers");
        ImmediateGui.EndHorizontal();

        ImmediateGui.BeginHorizontal();
        _teamsCount.Value = DebugPanel.NumericTextField(_teamsCount.Value);
        _playersInTeam.Value = DebugPanel.NumericTextField(_playersInTeam.Value);
        _lobbyIds.Value = ImmediateGui.TextField(_lobbyIds.Value, 160);
        if (ImmediateGui.Button("Test autocreating"))
            ArenaController.TestEnoughPlayersToStartImmediately(
                _teamsCount.Value,
                _playersInTeam.Value,
                _lobbyIds.Value
            );
        ImmediateGui.EndHorizontal();

        ImmediateGui.BeginHorizontal();
        if (ImmediateGui.Button("next base"))
            StepShownBase(1);
        if (ImmediateGui.Button("prev base"))
            StepShownBase(-1);
        ImmediateGui.EndHorizontal();

        ImmediateGui.BeginHorizontal();
        ImmediateGui.Label("building type to show instead of powerplant");
        _replacedModelString.Value = ImmediateGui.TextField(_replacedModelString.Value, 160);
        // The "is var" part matches whatever comes back and merely names it; the comparison with
        // None is the real test. A text that maps to None leaves the earlier replacement model in
        // force.
        if (Entity.NameToEntityType(_replacedModelString.Value) is var type && type != EntityType.None)
            DebugPanel.PowerPlantReplacingModel = type;
        ImmediateGui.Label("upgrade ind");
        DebugPanel.PowerPlantReplacingUpgradeInd = DebugPanel.NumericTextField(
            DebugPanel.PowerPlantReplacingUpgradeInd,
            60
        );
        ImmediateGui.EndHorizontal();

        AppGlobalVariables.ShowTrajectories = ImmediateGui.Toggle(
            AppGlobalVariables.ShowTrajectories,
            "Show trajectories"
        );
        if (ImmediateGui.Button("Show news"))
            NewsView.Show();
        DebugPanel.DebugFailToShowRobberyMissionCaptains = ImmediateGui.Toggle(
            DebugPanel.DebugFailToShowRobberyMissionCaptains,
            "Fail to get mission lords"
        );
    }

    /// <summary>Shows the shown player's next or previous base, round the list.</summary>
    public static void StepShownBase(int step)
    {
        // No shown player counts as no bases. Returning on zero also keeps the remainder below
        // from dividing by zero.
        var count = BaseView2.ShownPlayer?.BasesCount ?? 0;
        if (count == 0)
            return;
        // A negative index is treated as the first base, so stepping forward from -1 in a list of
        // three shows index 1.
        var index = Math.Max(0, BaseView2.ShownBaseInd);
        // In C# a remainder keeps the sign of its left operand, so count is added and the
        // remainder taken again. With three bases, going back from 0 gives -1, then 2, and going
        // forward from 2 gives 3, then 0.
        BaseView2.ShownBaseInd = ((index + step) % count + count) % count;
    }

    static void DrawPopupTools()
    {
        ImmediateGui.BeginHorizontal();
        _alertKey.Value = ImmediateGui.TextField(_alertKey.Value, 200);
        if (ImmediateGui.Button("Show alert with key"))
            PopUpController.Instance.showAlertWithMessageKey(_alertKey.Value);
        _popupName.Value = ImmediateGui.TextField(_popupName.Value, 200);
        if (ImmediateGui.Button("Show popup"))
            PopUpController.Instance.showPopUp(_popupName.Value);
        ImmediateGui.EndHorizontal();
    }

    static void DrawPingTest()
    {
        ImmediateGui.BeginHorizontal();
        // Limits the value before it is shown or used in this draw: 90 typed in one draw becomes
        // 60 at the start of the next. This also holds for a test already running.
        _ping.Value.Duration = MathF.Min(_ping.Value.Duration, LongestPingTest);
        // While a test runs, the countdown takes the place of the duration field and start button,
        // so it can be neither edited nor started again from here. With 60 s set and 12.4 s
        // elapsed, 47.6 is shown as 48.
        if (_ping.Value.InProcess)
            ImmediateGui.Label(
                string.Format(
                    CultureInfo.InvariantCulture,
                    "Ping is in process, {0}s remaining",
                    MathF.Round(_ping.Value.Duration - _ping.Value.ElapsedTime)
                )
            );
        else
        {
            ImmediateGui.Label("Ping test");
            _ping.Value.Duration = DebugPanel.NumericTextField(_ping.Value.Duration, 80);
            if (ImmediateGui.Button("start ping test"))
                _ping.Value.Start();
        }
        ImmediateGui.EndHorizontal();
    }

    /// <summary>Advances the ping test; the overlay runs it each frame while it is shown.</summary>
    public static void PingTestStep(DebugPanel panel) => _ping.Value.Step(Clock.Delta);

    /// <summary>
    /// Returns null instead of throwing on unreadable text. The decimal sign is a point whatever
    /// the machine's culture, and thousands separators are not accepted, so "0.5" parses and "1,5"
    /// does not.
    /// </summary>
    static float? ParseFloat(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : null;
}
