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
    const float LongestPingTest = 60;
    static readonly string[] OutlineCaptions = ["Mainbuilding outline", "No outline"];

    static int _mainBuildingEnabledInd = 1;
    static string _pass = "";
    static int _serverToChangeToInd;
    static string _serverToChangeTo = "";
    static string _customServerToChangeTo = "";
    static int _portToChangeTo = 443;
    static string _replacedModelString = "";
    static string _alertKey = "";
    static string _popupName = "";
    static string _login = "259";
    static string _playerIDInput = "_playerID";
    static string? _latencyDelay;
    static string _inputCommand = "";
    static PingTest _ping = new();
    static int _teamsCount = 2;
    static int _playersInTeam = 2;
    static string _lobbyIds = "1 1 1 2 3";

    /// <summary>Whether the main building's outline is drawn.</summary>
    public static bool MainBuildingOutlineEnabled => _mainBuildingEnabledInd == 0;

    /// <summary>The login typed on this page, which the support page shares.</summary>
    public static string Login
    {
        get => _login;
        set => _login = value;
    }

    public static string PlayerIdInput
    {
        get => _playerIDInput;
        set => _playerIDInput = value;
    }

    /// <summary>The ping test of the current overlay; a new overlay starts with a fresh one.</summary>
    public static PingTest Ping => _ping;

    /// <summary>Forgets what belonged to the overlay that was destroyed.</summary>
    public static void ResetPanelState()
    {
        (_login, _playerIDInput, _latencyDelay, _inputCommand) = ("259", "_playerID", null, "");
        _ping = new PingTest();
    }

    public static void DrawDebugPage(DebugPanel panel, float width, float height)
    {
        ImmediateGui.BeginHorizontal();
        _mainBuildingEnabledInd = ImmediateGui.Toolbar(_mainBuildingEnabledInd, OutlineCaptions);
        if (ImmediateGui.Button("Close popup"))
            PopUpController.Instance.closePopup();
        ImmediateGui.EndHorizontal();

        if (ImmediateGui.Button("LINK STEAM AUTOMATICALLY"))
            NotYet.Call("linking a login method");
        DrawLoginRow();
        ImmediateGui.BeginHorizontal();
        ImmediateGui.Label("id");
        _playerIDInput = ImmediateGui.TextField(_playerIDInput);
        ImmediateGui.EndHorizontal();

        DrawNetworkRows();
        DrawEmulation();
        DrawServerChange();
        DrawSceneTools();
        DrawPopupTools();
        DrawPingTest();
    }

    static void DrawLoginRow()
    {
        ImmediateGui.BeginHorizontal();
        ImmediateGui.Label("login");
        _login = ImmediateGui.TextField(_login, 120);
        ImmediateGui.Label("pass");
        _pass = ImmediateGui.TextField(_pass, 120, masked: true);
        if (ImmediateGui.Button("unlink login"))
            AccountSettingsController.UnlinkLoginPassAuth(_login, _pass, null);
        if (ImmediateGui.Button("link login"))
            AccountSettingsController.LinkLoginPassAuth(_login, _pass, null);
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
        var shown = AppGlobalVariables.NETWORK_DELAY_EMULATION.ToString(CultureInfo.InvariantCulture);
        var typed = ImmediateGui.TextField(shown, 80);
        if (typed != shown)
        {
            _latencyDelay = typed;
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

    static void DrawEmulation()
    {
        _inputCommand = ImmediateGui.TextArea(_inputCommand, 0, 72);
        ImmediateGui.BeginHorizontal();
        if (ImmediateGui.Button("Emulate receiving command"))
            EmulateReceiving(_inputCommand);
        if (ImmediateGui.Button("Emulate sending command"))
            EmulateSending(_inputCommand);
        ImmediateGui.EndHorizontal();
    }

    /// <summary>Handles a typed record as if the server had sent it.</summary>
    public static void EmulateReceiving(string json)
    {
        if (CommandDataConverter.ParseJSONString(json, ParsingContext) is CommandData record)
            UnitTestDebugPanel.OnDebugPanelCommandEmulated(record);
        QVNetwork.EmulateReceivingData(json);
    }

    /// <summary>Sends a typed record, or each of a list, as if the client had built it; the server judges it.</summary>
    public static void EmulateSending(string json)
    {
        var parsed = CommandDataConverter.ParseJSONString(json, ParsingContext);
        IEnumerable<CommandData> records = parsed switch
        {
            CommandData single => [single],
            IEnumerable<object?> many => many.OfType<CommandData>(),
            _ => [],
        };
        foreach (var record in records)
        {
            Quorvane.Engine.DebugLog.Info("Emulated sending from debug panel: " + Secrets.RedactText(record.ToJson()));
            UnitTestDebugPanel.OnDebugPanelCommandReceived(record);
            NetworkCommandsProcessor.SendToServer(record);
        }
    }

    static void DrawServerChange()
    {
        ImmediateGui.Label("CurrServer=" + QVNetwork.IP);
        var addresses = AppGlobalVariables.RandomIpLoader?.AddressList ?? [];
        ImmediateGui.BeginHorizontal();
        _serverToChangeToInd = ImmediateGui.Toolbar(_serverToChangeToInd, addresses);
        _serverToChangeTo = addresses.ElementAtOrDefault(_serverToChangeToInd) ?? "";
        _customServerToChangeTo = ImmediateGui.TextField(_customServerToChangeTo, 160);
        _portToChangeTo = DebugPanel.NumericTextField(_portToChangeTo, 80);
        if (ImmediateGui.Button("Change Server"))
        {
            var address = _customServerToChangeTo.Length > 0 ? _customServerToChangeTo : _serverToChangeTo;
            NetworkClient.Instance.ChangeServer(address, _portToChangeTo, null);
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
        if (ImmediateGui.Button("follow starbase") && BaseView2.ShownBase?.Starbase is { } starbase)
            MainCameraOnBase.InstanceOnBase.OrNull()?.FollowBuilding(starbase.Id);
        ImmediateGui.EndHorizontal();

        ImmediateGui.BeginHorizontal();
        BattleLobbyView.DebugSetShortListMaxPlayers(
            DebugPanel.NumericTextField(BattleLobbyView.ShortListMaxItemsCount)
        );
        ImmediateGui.Label("BattleLobbyView.ShortListMaxPlayers");
        ImmediateGui.EndHorizontal();

        ImmediateGui.BeginHorizontal();
        _teamsCount = DebugPanel.NumericTextField(_teamsCount);
        _playersInTeam = DebugPanel.NumericTextField(_playersInTeam);
        _lobbyIds = ImmediateGui.TextField(_lobbyIds, 160);
        if (ImmediateGui.Button("Test autocreating"))
            ArenaController.TestEnoughPlayersToStartImmediately(_teamsCount, _playersInTeam, _lobbyIds);
        ImmediateGui.EndHorizontal();

        ImmediateGui.BeginHorizontal();
        if (ImmediateGui.Button("next base"))
            StepShownBase(1);
        if (ImmediateGui.Button("prev base"))
            StepShownBase(-1);
        ImmediateGui.EndHorizontal();

        ImmediateGui.BeginHorizontal();
        ImmediateGui.Label("building type to show instead of powerplant");
        _replacedModelString = ImmediateGui.TextField(_replacedModelString, 160);
        if (Entity.NameToEntityType(_replacedModelString) is var type && type != EntityType.None)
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
        var count = BaseView2.ShownPlayer?.BasesCount ?? 0;
        if (count == 0)
            return;
        var index = Math.Max(0, BaseView2.ShownBaseInd);
        BaseView2.ShownBaseInd = ((index + step) % count + count) % count;
    }

    static void DrawPopupTools()
    {
        ImmediateGui.BeginHorizontal();
        _alertKey = ImmediateGui.TextField(_alertKey, 200);
        if (ImmediateGui.Button("Show alert with key"))
            PopUpController.Instance.showAlertWithMessageKey(_alertKey);
        _popupName = ImmediateGui.TextField(_popupName, 200);
        if (ImmediateGui.Button("Show popup"))
            PopUpController.Instance.showPopUp(_popupName);
        ImmediateGui.EndHorizontal();
    }

    static void DrawPingTest()
    {
        ImmediateGui.BeginHorizontal();
        _ping.Duration = MathF.Min(_ping.Duration, LongestPingTest);
        if (_ping.InProcess)
            ImmediateGui.Label(
                string.Format(
                    CultureInfo.InvariantCulture,
                    "Ping is in process, {0}s remaining",
                    MathF.Round(_ping.Duration - _ping.ElapsedTime)
                )
            );
        else
        {
            ImmediateGui.Label("Ping test");
            _ping.Duration = DebugPanel.NumericTextField(_ping.Duration, 80);
            if (ImmediateGui.Button("start ping test"))
                _ping.Start();
        }
        ImmediateGui.EndHorizontal();
    }

    /// <summary>Advances the ping test; the overlay runs it each frame while it is shown.</summary>
    public static void PingTestStep(DebugPanel panel) => _ping.Step(Clock.Delta);

    static float? ParseFloat(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : null;
}
