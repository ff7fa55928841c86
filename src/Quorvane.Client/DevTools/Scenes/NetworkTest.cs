using System.Globalization;
using System.Text;
using Quorvane.Client.Core;
using Quorvane.Client.Login;
using Quorvane.Client.Net;

namespace Quorvane.Client.DevTools;

/// <summary>
/// The network test scene: it drives the transport directly against test balancers and a development server, outside
/// the game's start-up, and logs each outcome: a connection made, bytes written, a dropped connection back, every
/// answer and record. At its start it runs the balanced-connection test; the others are started by hand, and keys 1 to
/// 6 move to another balancer, Return sends a heartbeat.
/// </summary>
public class NetworkTest : Behaviour
{
    const int BalancerPort = 443;
    const int BalancerPolicyPort = 80;
    const int DevelServerPort = 80;
    const int DevelServerPolicyPort = 443;
    const float BalancerOffTimeout = 300;
    const float WaitingTimeout = 45;
    const float ConnectionTimeout = 2;
    const int ReconnectionTries = 10;

    /// <summary>Names that resolve to no host, which the balanced test puts behind the real balancers.</summary>
    static readonly string[] Unresolvable = ["unresolved-a.invalid", "unresolved-b.invalid", "unresolved-c.invalid"];

    static readonly Key[] BalancerKeys = [Key.Digit1, Key.Digit2, Key.Digit3, Key.Digit4, Key.Digit5, Key.Digit6];

    NetworkConnection? _connection;
    BalancedNetworkConnection? _balancersConnection;
    NetworkCommands? _commands;
    bool _IsTestReconnectSuccessfull;
    Action<bool>? _onTestReconnectSuccessfullResponse;

    /// <summary>The three test balancers; whoever runs the test chooses them.</summary>
    public List<string> TestBalancers { get; set; } = [];

    /// <summary>The port of the test balancers, the game's usual one unless the runner chooses another.</summary>
    public int TestBalancerPort { get; set; } = BalancerPort;

    public string DevelServer { get; set; } = "";

    /// <summary>The test account of the login test; whoever runs it sets both, and neither is ever logged.</summary>
    public string TestLogin { get; set; } = "";

    public string TestPassword { get; set; } = "";

    /// <summary>The block that the plain connection writes: the bytes 0 to 99 in order.</summary>
    public static byte[] TestData { get; } = [.. Enumerable.Range(0, 100).Select(value => (byte)value)];

    protected override void FirstFrameHook() => TestBalancedNetworkConnection();

    protected override void FrameTick()
    {
        _connection?.Update();
        if (_balancersConnection is { } balanced)
        {
            balanced.Update();
            for (int i = 0; i < BalancerKeys.Length; i++)
            {
                if (Keyboard.WasReleased(BalancerKeys[i]))
                    balanced.ChangeBalancer(i, _ => { });
            }
        }
        if (_commands is { } commands)
        {
            commands.Update();
            if (Keyboard.WasReleased(Key.Enter))
                SendHeartbeat(commands, "sent heartbeat command");
        }
    }

    /// <summary>The balancers with twelve unresolvable entries behind them: fifteen, the real ones first.</summary>
    public static List<string> BalancedTestList(IReadOnlyList<string> balancers) =>
        [.. balancers.Take(3), .. Enumerable.Repeat(Unresolvable, 4).SelectMany(names => names)];

    public void TestBalancedNetworkConnection()
    {
        var connection = new BalancedNetworkConnection(
            BalancedTestList(TestBalancers),
            TestBalancerPort,
            BalancerPolicyPort,
            BalancerOffTimeout,
            zip: false,
            logging: true
        );
        _balancersConnection = connection;
        _commands = new NetworkCommands(connection, WaitingTimeout, [], 0, logging: true);
        connection.Connect(_ => Log("Balancer connected"));
    }

    /// <summary>
    /// Logs in by the given method over the client's network facade, which the test sets up over the test balancers
    /// unless the game did so first.
    /// </summary>
    public void TestLoggingIn(AuthType authType)
    {
        QVNetwork.InitIfNeeded(TestBalancers.Take(3), TestBalancerPort, BalancerPolicyPort, logging: true);
        QVNetwork.AuthTypeManager = authType switch
        {
            AuthType.LOGIN => new LoginPassAuthManager(),
            AuthType.GOOGLE => new GoogleAuthManager(),
            AuthType.DEVICE => new DeviceIDAuthManager(),
            _ => null,
        };
        QVNetwork.Connect(_ => QVNetwork.Send(new CommandData(ServerCommand.ServerReady)));
        if (authType == AuthType.LOGIN)
            QVNetwork.SetLoginPassword(
                TestLogin,
                TestPassword,
                (accepted, _) => Log("login/pass accepted = " + (accepted ? "True" : "False"))
            );
    }

    public void TestSendingCommandDataAndCallbacks()
    {
        var connection = Balanced(zip: true);
        var commands = new NetworkCommands(connection, WaitingTimeout, [], 0, logging: false);
        _commands = commands;
        connection.Connect(_ =>
        {
            SendHeartbeat(commands, "sent heartbeat command");
            void OnLogin(CommandData record)
            {
                if (record.GetInt("cmd", -1) != (int)ServerCommand.Login)
                    return;
                commands.OnDataReceived -= OnLogin;
                Log("Response by command received, json = \n" + record.ToLogJson());
            }
            commands.OnDataReceived += OnLogin;
            commands.Send(new CommandData(ServerCommand.Login));
            Log("sent Login command");
            SendHeartbeat(commands, "sent heartbeat command again");
        });
    }

    public void TestCommandDataToBytes(bool zip)
    {
        var connection = Balanced(zip);
        _balancersConnection = connection;
        connection.Connect(_ =>
        {
            Log("Balancer connected");
            connection.OnDataReceived += (bytes, length) => LogReceived(bytes, length);
            MainLoopInstance.ExecuteAfterDelay(2, () => WriteHeartbeat(connection, "Test heartbeat command sent"));
            MainLoopInstance.ExecuteAfterDelay(
                6,
                () => WriteHeartbeat(connection, "Test heartbeat command sent second time")
            );
        });
    }

    public void TestNetworkConnection() =>
        TestConnectToDevelOverTCP(connected =>
        {
            if (!connected)
                return;
            _connection!.OnRestoringFailed += OnRestoringFailed;
            _connection.OnConnected += OnConnected;
            TestSendingData(_ => TestReconnectSuccessfull(null));
        });

    public void TestConnectToDevelOverTCP(Action<bool> onResponse)
    {
        _connection = new NetworkConnection(ConnectionTimeout, ReconnectionTries, zip: false, logging: true);
        _connection.Connect(
            DevelServer,
            DevelServerPort,
            DevelServerPolicyPort,
            success =>
            {
                Log(Banner("TestConnectToDevelOverTCP", success));
                onResponse(success);
            }
        );
    }

    public void TestSendingData(Action<bool> onResponse)
    {
        bool sent = _connection?.SendData(TestData) == true;
        Log(Banner("TestSendingData", sent));
        onResponse(sent);
    }

    /// <summary>Drops the connection's streams, so that its own reconnection starts; the outcome is reported once.</summary>
    public void TestReconnectSuccessfull(Action<bool>? onResponse)
    {
        _IsTestReconnectSuccessfull = true;
        _onTestReconnectSuccessfullResponse = onResponse;
        _connection?.DebugEmulateDisconnect();
    }

    public void OnConnected() => EndReconnectTest(_connection?.SendData(TestData) == true);

    public void OnRestoringFailed() => EndReconnectTest(false);

    void EndReconnectTest(bool success)
    {
        if (!_IsTestReconnectSuccessfull)
            return;
        _IsTestReconnectSuccessfull = false;
        Log(Banner("TestReconnectSuccessfull", success));
        var response = _onTestReconnectSuccessfullResponse;
        _onTestReconnectSuccessfullResponse = null;
        response?.Invoke(success);
    }

    /// <summary>Each record of a delivery, split at line ends; a trailing line end makes no empty record.</summary>
    public static List<CommandData> RecordsOf(byte[] bytes, int length) =>
        [
            .. Encoding
                .UTF8.GetString(bytes, 0, length)
                .Split("\r\n", StringSplitOptions.RemoveEmptyEntries)
                .Select(piece => CommandDataConverter.FromWholeJsonString(piece, "parsing command config"))
                .OfType<CommandData>(),
        ];

    static void LogReceived(byte[] bytes, int length)
    {
        Log(string.Format(CultureInfo.InvariantCulture, "data received, length = {0}", length));
        foreach (var record in RecordsOf(bytes, length))
            Log("Received json = \n" + record.ToLogJson());
    }

    static void WriteHeartbeat(BalancedNetworkConnection connection, string sent)
    {
        var record = new CommandData()
            .With("cmd", (int)ServerCommand.Heartbeat)
            .With("messageId", Guid.NewGuid().ToString());
        if (connection.SendData(Encoding.UTF8.GetBytes(record.ToJson() + "\r\n")))
            Log(sent);
    }

    static void SendHeartbeat(NetworkCommands commands, string sent)
    {
        commands.Send(
            new CommandData(ServerCommand.Heartbeat),
            (answer, _) => Log("Response by messageId received, json = \n" + answer.ToLogJson())
        );
        Log(sent);
    }

    BalancedNetworkConnection Balanced(bool zip) =>
        new(TestBalancers.Take(3), TestBalancerPort, BalancerPolicyPort, BalancerOffTimeout, zip, logging: true);

    static string Banner(string test, bool success) =>
        $"--------------{test} {(success ? "success" : "failed")}-----------";

    static void Log(string line) => Quorvane.Engine.DebugLog.Info(line);
}
