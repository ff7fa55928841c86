/*
 * Holds one link to a balancer and keeps it alive. A background task opens the socket, and its
 * result comes back to the main thread, where it is adopted or thrown away. From then on Update
 * has to be called regularly: it checks that the link lives, hands out received lines and starts
 * the next restore try when one is due. Changes of state go through SetConnected, which raises the
 * events and decides between restoring and giving up.
 */
using Quorvane.Client.Core;

namespace Quorvane.Client.Net;

/// <summary>One secure, compressed link to one balancer, which tries the same address again when it is lost.</summary>
public class NetworkConnection(float connectionTimeout, int restoreConnectionTriesCount, bool zip, bool logging)
{
    /// <summary>
    /// Below any real clock value, so a negative _disconnectionTime means that no grace period is
    /// running.
    /// </summary>
    const float NoGracePeriod = -1;

    readonly bool _zip = zip;
    SecureSocket? _connection;
    LineBuffer _received = new(zip);

    /// <summary>Numbers the connects, so that the result of one that was given up is thrown away.</summary>
    int _attempt;
    float _startConnectnigTimestamp;
    /// <summary>
    /// Tells a wanted close from a loss: SetConnected starts no restore while it is set, and only a
    /// newly adopted socket clears it.
    /// </summary>
    bool _disconnectedManually;
    /// <summary>
    /// Stays true through the grace period after the socket has closed, and turns false when
    /// CloseStreams runs.
    /// </summary>
    bool _TCPClientConnectedWithDisconnectionTimeout;
    float _disconnectionTime = NoGracePeriod;
    float _disconnectionAdmittingTimeout = 1;
    /// <summary>
    /// Counted down as each restore try starts and refilled by each link that opens.
    /// </summary>
    int _restoreConnectionRemainingTriesCount;
    float _currReconnectTimestamp;
    bool _socketReadFailed;
    bool _socketReadZeroPackages;
    bool _isConnected;

    /// <summary>Raised with a buffer and the count of its bytes that hold whole lines; the buffer is reused afterwards.</summary>
    public event Action<byte[], int>? OnDataReceived;
    public event Action? OnConnected;
    public event Action? OnConnectionRestored;
    public event Action? OnDisconnected;
    public event Action? OnRestoringFailed;

    public bool Logging { get; set; } = logging;

    public string IP { get; private set; } = "";

    public int Port { get; private set; }

    public int PolicyPort { get; private set; }

    public float ConnectionTimeout { get; } = connectionTimeout;

    public int RestoreConnectionTriesCount { get; } = restoreConnectionTriesCount;

    public bool IsConnected => _isConnected;

    public bool IsConnecting { get; private set; }

    /// <summary>
    /// The open link's own port, with the lines written on it, the packed bytes read from it and those that frames
    /// have taken; none while no link is open.
    /// </summary>
    internal (int Port, long Written, long ReadBytes, long TakenBytes)? Progress =>
        _connection is { IsOpen: true } socket
            ? socket.Progress is var (written, read, taken)
                ? (socket.LocalPort, written, read, taken)
                : null
            : null;

    public bool IsRestoringConnection { get; private set; }

    public float ConnectionProgress => (QVNetwork.RealtimeSinceStartup - _startConnectnigTimestamp) / ConnectionTimeout;

    public float RestoreConnectionProgress
    {
        get
        {
            if (!IsRestoringConnection)
                return 0;
            // The running try is already counted off, hence the extra 1. With 3 tries, the second
            // one running leaves 1, so 3 - 1 - 1 = 1 is finished; halfway through its timeout the
            // progress is (0.5 + 1) / 3 = 0.5.
            int finishedTries = RestoreConnectionTriesCount - _restoreConnectionRemainingTriesCount - 1;
            return (Math.Clamp(RestoreAttemptAge / ConnectionTimeout, 0, 1) + finishedTries)
                / RestoreConnectionTriesCount;
        }
    }

    float RestoreAttemptAge => QVNetwork.RealtimeSinceStartup - _currReconnectTimestamp;

    /// <summary>Connects in the background; the outcome is reported on the main thread.</summary>
    public void Connect(string ip, int port, int policyPort, Action<bool> onResponse)
    {
        (IP, Port, PolicyPort) = (ip, port, policyPort);
        IsRestoringConnection = false;
        StartConnecting(onResponse);
    }

    /// <summary>Closes the link for good, and gives up a connect or a restore that is under way.</summary>
    public void Disconnect()
    {
        Log($"TCP Started disconnecting from ip {IP}:{Port}");
        // Has to be set before SetConnected below, which would otherwise take the close for a loss
        // and start restoring.
        _disconnectedManually = true;
        // Makes the result of a connect under way stale: FinishConnecting then disposes its socket
        // and does not call its callback.
        _attempt++;
        IsConnecting = false;
        IsRestoringConnection = false;
        CloseStreams();
        SetConnected(false);
    }

    public bool SendData(byte[] bytes)
    {
        if (!IsConnected || _connection is null)
        {
            Log("NetworkConnection.SendData failed, IsConnected=false");
            return false;
        }

        try
        {
            var message = _zip ? QuorvaneArchivator.ZipBytes(bytes) : new ZipInfo(bytes, bytes.Length);
            _connection.Write(message.ArrayByte.AsSpan(0, message.Length));
            return true;
        }
        catch (Exception error) when (error is IOException or InvalidOperationException)
        {
            Log($"NetworkConnection.SendData failed, exception = {error}");
            // A failed write ends the link without a grace period, so the restore begins and
            // OnDisconnected is raised before this method returns false.
            CloseStreams();
            SetConnected(false);
            return false;
        }
    }

    public void Update()
    {
        // Liveness comes first, so a read that fails below ends the link on the next call, after
        // the lines that had already arrived were handed out.
        TestLiveness();
        ReceiveDataIfExists();
        // Tries start at least one ConnectionTimeout apart: with 10 seconds, a try that fails
        // after 2 is followed by the next once 10 have passed since its start.
        if (IsRestoringConnection && !IsConnecting && RestoreAttemptAge > ConnectionTimeout)
            StartRestoringConnection();
    }

    public void SetDisconnectionAdmittingTimeout(float seconds) => _disconnectionAdmittingTimeout = seconds;

    /// <summary>Closes the socket as a broken cable would, so that a restore follows.</summary>
    public void DebugEmulateDisconnect() => _connection?.Dispose();

    void StartConnecting(Action<bool> onResponse)
    {
        Log($"TCP Started connecting to {IP}:{Port}");
        _startConnectnigTimestamp = QVNetwork.RealtimeSinceStartup;
        IsConnecting = true;
        CloseStreams();

        int attempt = ++_attempt;
        // Copied because the properties may already name another address when the background task
        // reads them.
        var (ip, port, policyPort) = (IP, Port, PolicyPort);
        Log("TCP connect started");
        Task.Run(() =>
            {
                CrossdomainPolicyController.LoadCrossdomain(ip, policyPort, (int)(ConnectionTimeout * 1000));
                return SecureSocket.Open(ip, port);
            })
            .ContinueWith(opening =>
                MainLoopInstance.ExecuteInMainThread(() => FinishConnecting(attempt, opening, onResponse))
            );
    }

    void FinishConnecting(int attempt, Task<SecureSocket> opening, Action<bool> onResponse)
    {
        var socket = opening.IsCompletedSuccessfully ? opening.Result : null;
        if (attempt != _attempt)
        {
            socket?.Dispose();
            return;
        }

        IsConnecting = false;
        if (socket is null)
        {
            // A cancelled task carries no exception, which is how a handshake that ran out of time
            // ends up here.
            string reason = opening.Exception?.GetBaseException().Message ?? "timed out";
            Log($"NetworkConnection.Connect failed. Wrong or non-responsive adress = {IP}:{Port} exception = {reason}");
        }
        else
        {
            Log("TCP connect succeeded");
            Adopt(socket);
        }
        onResponse(IsConnected);
    }

    void Adopt(SecureSocket socket)
    {
        _connection = socket;
        // A new link starts a new compressed stream, so half a line or inflater state from the old
        // one must not carry over; the deflater is reset below for the same reason.
        _received = new LineBuffer(_zip);
        _socketReadFailed = false;
        _socketReadZeroPackages = false;
        _disconnectedManually = false;
        _TCPClientConnectedWithDisconnectionTimeout = true;
        _restoreConnectionRemainingTriesCount = RestoreConnectionTriesCount;
        if (_zip)
            QuorvaneArchivator.InitDeflater();
        // Comes last because OnConnected is raised inside it, and its handlers may send at once.
        SetConnected(true);
    }

    void TestLiveness()
    {
        if (_connection is { IsOpen: true })
        {
            _TCPClientConnectedWithDisconnectionTimeout = true;
            _disconnectionTime = NoGracePeriod;
        }
        else if (_TCPClientConnectedWithDisconnectionTimeout)
            RunGracePeriod();

        // During the grace period this still reports a connection; a failed or ended read cuts it
        // short.
        SetConnected(_TCPClientConnectedWithDisconnectionTimeout && !_socketReadFailed && !_socketReadZeroPackages);
    }

    void RunGracePeriod()
    {
        // The first call only notes the time. With a timeout of 1, a loss noted at 20.0 closes the
        // link on the first call after 21.0.
        if (_disconnectionTime < 0)
            _disconnectionTime = Clock.RealTime;
        else if (Clock.RealTime > _disconnectionTime + _disconnectionAdmittingTimeout)
            CloseStreams();
    }

    void ReceiveDataIfExists()
    {
        if (!IsConnected || _connection is not { } socket)
            return;

        // Keeps the lines handed out and those dropped in the same buffer, even if the field is
        // replaced meanwhile.
        var received = _received;
        try
        {
            // Limits what one call unpacks; chunks beyond the limit wait in the socket for the
            // next call.
            while (received.WholeLength < LineBuffer.MaxReceivedBytes && socket.TakeChunk() is { } chunk)
                received.Append(chunk);
            if (socket.Reading.IsCompleted)
            {
                // Rethrows a failed read into the catch below; passing this line means that the
                // peer closed the link in good order.
                socket.Reading.GetAwaiter().GetResult();
                _socketReadZeroPackages = true;
            }
        }
        catch (Exception error)
        {
            _socketReadFailed = true;
            DebugLog.Info($"Socket read failed, exception = {error.Message}");
        }

        if (received.WholeLength == 0)
            return;
        OnDataReceived?.Invoke(received.Bytes, received.WholeLength);
        received.DropWholeLines();
    }

    void SetConnected(bool connected)
    {
        // Update calls this every time, so only a real change may raise events.
        if (_isConnected == connected)
            return;
        _isConnected = connected;
        Log($"NetworkConnection.IsConnected set to {connected}");

        if (connected)
        {
            Log($"NetworkConnection.OnConnected to ip {IP}:{Port}");
            OnConnected?.Invoke();
            return;
        }

        Log($"NetworkConnection.OnDisconnected from ip {IP}:{Port}");
        bool lost = !_disconnectedManually;
        // Worked out before the restore starts, since that uses up a try: with one left, a later
        // check would find 0 and give up too early.
        bool restores = lost && _restoreConnectionRemainingTriesCount > 0;
        if (restores)
            StartRestoringConnection();
        // Raised after the restore has started, so handlers already see IsRestoringConnection as
        // true.
        OnDisconnected?.Invoke();
        if (lost && !restores)
            GiveUpRestoring();
    }

    void StartRestoringConnection()
    {
        Log($"NetworkConnection.StartRestoringConnection tries count = {_restoreConnectionRemainingTriesCount}");
        IsRestoringConnection = true;
        _restoreConnectionRemainingTriesCount--;
        _currReconnectTimestamp = QVNetwork.RealtimeSinceStartup;
        StartConnecting(OnRestoreAttemptEnded);
    }

    /// <summary>A failure with tries left changes nothing: <see cref="Update"/> starts the next one when it is due.</summary>
    void OnRestoreAttemptEnded(bool success)
    {
        if (success)
        {
            // OnConnected has been raised by now, while this was still true; OnConnectionRestored
            // handlers see it false.
            IsRestoringConnection = false;
            OnConnectionRestored?.Invoke();
        }
        else if (_restoreConnectionRemainingTriesCount <= 0)
            GiveUpRestoring();
    }

    /// <summary>
    /// Reached when a link is lost with no tries to spend, or when the last try has failed.
    /// </summary>
    void GiveUpRestoring()
    {
        IsRestoringConnection = false;
        Log($"NetworkConnection.OnRestoringFailed from ip {IP}:{Port}");
        OnRestoringFailed?.Invoke();
    }

    /// <summary>
    /// Raises no event and leaves IsConnected as it is; that follows from SetConnected, called by
    /// the caller or by the next liveness test.
    /// </summary>
    void CloseStreams()
    {
        _connection?.Dispose();
        _connection = null;
        _TCPClientConnectedWithDisconnectionTimeout = false;
        _disconnectionTime = NoGracePeriod;
    }

    void Log(string line)
    {
        if (Logging)
            DebugLog.Info(line);
    }
}
