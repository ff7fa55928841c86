/*
 * Wraps a single NetworkConnection and decides which address from the list it points at. Connect,
 * a change of balancer and the recovery after a lost link share ConnectTo; a failed address is
 * stamped with the time and left out of the random draw until its time-out has passed. The link
 * first retries the lost address itself, and only when it gives up does OnRestoringFailed move on
 * to others. Update has to run regularly, since it drives the link and supplies the time used for
 * the stamps.
 */
using Quorvane.Client.Core;

namespace Quorvane.Client.Net;

/// <summary>Keeps the link pointed at a working balancer, leaving out for a while each one that fails.</summary>
public class BalancedNetworkConnection
{
    const float ConnectionTimeout = 1;
    /// <summary>
    /// Also the weight of the link's own tries in RestoreConnectionProgress, so the link and that
    /// sum must use the same number.
    /// </summary>
    const int RestoreTries = 30;

    readonly int _port;
    readonly int _policyPort;
    readonly float _balancerOffTimeout;
    readonly NetworkConnection _currBalancerConnection;
    readonly List<string> _balancers;
    /// <summary>
    /// Runs parallel to the balancer list by index; negative infinity stands for no failure.
    /// </summary>
    readonly float[] _lastBalancerConnectionFailTime;
    /// <summary>
    /// The clock as of the last Update, used both to stamp failures and to judge them.
    /// </summary>
    float _realtimeSinceStartup;
    bool _isRestoringConnection;
    bool _isConnecting;

    public BalancedNetworkConnection(
        IEnumerable<string> balancers,
        int port,
        int policyPort,
        float balancerOffTimeout,
        bool zip,
        bool logging
    )
    {
        _balancers = [.. balancers];
        _port = port;
        _policyPort = policyPort;
        _balancerOffTimeout = balancerOffTimeout;
        _lastBalancerConnectionFailTime = new float[_balancers.Count];
        // A new array holds zeros, which would read as failures at time 0: with a time-out of 60
        // and a clock at 5, 0 + 60 < 5 is false and no balancer would count as working.
        AnticipateNetworkRestored();

        _currBalancerConnection = new NetworkConnection(ConnectionTimeout, RestoreTries, zip, logging);
        _currBalancerConnection.OnConnectionRestored += AnnounceRestored;
        _currBalancerConnection.OnRestoringFailed += OnRestoringFailed;
        Log($"Balancers count = {_balancers.Count}");
    }

    public event Action? OnConnected;
    public event Action? OnAllBalancersFailed;

    /// <summary>A link is back after a loss or a change of balancer, and the session has to be restored on it.</summary>
    public event Action? OnConnectionRestoredAction;

    /// <summary>
    /// Handlers attach to the inner link, which is the same object for every balancer, so they
    /// survive a change of address.
    /// </summary>
    public event Action<byte[], int>? OnDataReceived
    {
        add => _currBalancerConnection.OnDataReceived += value;
        remove => _currBalancerConnection.OnDataReceived -= value;
    }

    internal (int Port, long Written, long ReadBytes, long TakenBytes)? Progress => _currBalancerConnection.Progress;

    public bool Logging
    {
        get => _currBalancerConnection.Logging;
        set => _currBalancerConnection.Logging = value;
    }

    public bool IsConnected => _currBalancerConnection.IsConnected;

    public bool IsConnecting => _isConnecting || _currBalancerConnection.IsConnecting;

    /// <summary>
    /// The link's own flag covers its retries on the lost address; the field covers the search
    /// among other balancers that follows.
    /// </summary>
    public bool IsRestoringConnection => _isRestoringConnection || _currBalancerConnection.IsRestoringConnection;

    public bool IsChangingBalancers { get; private set; }

    public bool AllBalancersFailed => WorkingBalancers().Count == 0;

    public string IP => _currBalancerConnection.IP;

    public string CurrBalancerIP => IP;

    /// <summary>
    /// Gives -1 when the link's address is not in the list, and the first index when it is listed
    /// twice.
    /// </summary>
    public int CurrBalancerInd => _balancers.IndexOf(IP);

    /// <summary>From 0 to 1 over the tries on the lost balancer and one step for each balancer.</summary>
    public float RestoreConnectionProgress
    {
        get
        {
            if (!IsRestoringConnection)
                return 0;
            var link = _currBalancerConnection;
            var (done, steps) = link.IsRestoringConnection
                ? (link.RestoreConnectionProgress * RestoreTries, RestoreTries)
                : (link.ConnectionProgress, 1);
            // With 4 balancers, 1 of them failed, and the link halfway through its 30 tries, this
            // is (15 + 4 - 3) / (30 + 4), about 0.47.
            return (done + _balancers.Count - WorkingBalancers().Count) / (steps + _balancers.Count);
        }
    }

    public void Update()
    {
        // Taken before the link updates, so that a failure raised during that update is stamped
        // with the current time.
        _realtimeSinceStartup = Clock.RealTime;
        _currBalancerConnection.Update();
    }

    /// <summary>Connects to a random working balancer, trying others until one answers or none is left.</summary>
    public void Connect(Action<bool> onResponse)
    {
        Log("Start connecting to rand game balancer");
        _isConnecting = true;
        ConnectPrivate(success =>
            MainLoopInstance.ExecuteInMainThread(() =>
            {
                // Cleared before the callback, so the caller no longer finds this attempt marked
                // as running.
                _isConnecting = false;
                onResponse(success);
            })
        );
    }

    /// <summary>Moves the link to the given balancer; when that fails it goes to any other and reports false.</summary>
    public void ChangeBalancer(int index, Action<bool> onResponse)
    {
        if (index == CurrBalancerInd)
        {
            onResponse(true);
            return;
        }

        Log($"Changing balancer to {index}-th");
        IsChangingBalancers = true;

        // Not the facade's Disconnect: the session goes on, and with it the commands that wait for answers.
        QVNetwork.SignOut();
        Disconect();

        if (IsWorking(index))
            ConnectTo(index, success => OnChangeEnded(success, onResponse));
        else
        {
            Log(
                "Balancer changing failed, selected balancer is considered not working, reconecting to any alive balancer."
            );
            FallBack(onResponse);
        }
    }

    /// <summary>Closes the link, or stops its restore; true when it was connected.</summary>
    public bool Disconect()
    {
        bool wasConnected = IsConnected;
        if (wasConnected || IsRestoringConnection)
        {
            _isRestoringConnection = false;
            _currBalancerConnection.Disconnect();
        }
        return wasConnected;
    }

    public bool SendData(byte[] bytes)
    {
        if (IsConnected)
            return _currBalancerConnection.SendData(bytes);
        Log("BalancedNetworkConnection.SendData failed, not connected");
        return false;
    }

    /// <summary>Counts every balancer as working again.</summary>
    public void AnticipateNetworkRestored() => Array.Fill(_lastBalancerConnectionFailTime, float.NegativeInfinity);

    public void SetDisconnectionAdmittingTimeout(float seconds) =>
        _currBalancerConnection.SetDisconnectionAdmittingTimeout(seconds);

    public void Destroy() => _currBalancerConnection.OnConnectionRestored -= AnnounceRestored;

    /// <summary>
    /// A failure at 100 with a time-out of 60 keeps the balancer out up to and including 160.
    /// Negative infinity passes for any finite time-out.
    /// </summary>
    bool IsWorking(int index) => _lastBalancerConnectionFailTime[index] + _balancerOffTimeout < _realtimeSinceStartup;

    List<int> WorkingBalancers() => [.. Enumerable.Range(0, _balancers.Count).Where(IsWorking)];

    /// <summary>
    /// Next excludes its upper bound, so the pick stays inside the list; -1 reports that none is
    /// working.
    /// </summary>
    int GetRandWorkingBalancer() =>
        WorkingBalancers() is { Count: > 0 } working ? working[Random.Shared.Next(working.Count)] : -1;

    void ConnectTo(int index, Action<bool> onResponse) =>
        _currBalancerConnection.Connect(_balancers[index], _port, _policyPort, onResponse);

    /// <summary>
    /// Calls itself after each failure. The failed address has just been stamped, so the next draw
    /// leaves it out, and the search ends on a success or an index of -1. A balancer whose time-out
    /// runs out meanwhile joins the draw again.
    /// </summary>
    void ConnectPrivate(Action<bool> onResponse)
    {
        int index = GetRandWorkingBalancer();
        Log($"{index}-th balancer selected");
        if (index < 0)
        {
            AnnounceAllFailed();
            onResponse(false);
            return;
        }

        ConnectTo(
            index,
            success =>
            {
                if (success)
                {
                    Log("Balancer connect success");
                    AnnounceConnected();
                    onResponse(true);
                    return;
                }
                Log("Balancer connect failed, trying next balancer.");
                MarkBalancerAsFailed();
                ConnectPrivate(onResponse);
            }
        );
    }

    /// <summary>
    /// Blames the address that the link holds now, so it has to run before the link is pointed at
    /// another one.
    /// </summary>
    void MarkBalancerAsFailed()
    {
        // An address that the list names twice is one balancer.
        foreach (var (index, _) in _balancers.Index().Where(balancer => balancer.Item == IP))
            _lastBalancerConnectionFailTime[index] = _realtimeSinceStartup;
        Log($"balancer {IP} set as failed");
    }

    void OnRestoringFailed()
    {
        MarkBalancerAsFailed();
        if (AllBalancersFailed)
        {
            AnnounceAllFailed();
            return;
        }

        Log($"Trying to reconnecting to rand game balancer, left balancers = {WorkingBalancers().Count}");
        // Keeps IsRestoringConnection true while the other balancers are tried, until the result
        // is handled on the main thread.
        _isRestoringConnection = true;
        ConnectPrivate(success =>
            MainLoopInstance.ExecuteInMainThread(() =>
            {
                _isRestoringConnection = false;
                // A failure needs no branch here, because ConnectPrivate has already announced
                // that all balancers failed.
                if (success)
                    AnnounceRestored();
            })
        );
    }

    void OnChangeEnded(bool success, Action<bool> onResponse)
    {
        if (!success)
        {
            Log("Balancer changing failed, blaming balancer and reconecting to any alive balancer.");
            // Stamped before the fallback, so that the random draw does not pick the same balancer
            // again.
            MarkBalancerAsFailed();
            FallBack(onResponse);
            return;
        }

        Log("Balancer changed successfully");
        IsChangingBalancers = false;
        AnnounceConnected();
        AnnounceRestored();
        onResponse(true);
    }

    void FallBack(Action<bool> onResponse) =>
        Connect(connected =>
        {
            IsChangingBalancers = false;
            if (connected)
                AnnounceRestored();
            // False even when a link was found, since the answer is about the balancer that was
            // asked for; IsConnected tells whether there is a link.
            onResponse(false);
        });

    void AnnounceConnected() =>
        MainLoopInstance.ExecuteInMainThread(() =>
        {
            DebugLog.Info($"Balancer connection established to {IP}-th balancer");
            OnConnected?.Invoke();
        });

    void AnnounceAllFailed() =>
        MainLoopInstance.ExecuteInMainThread(() =>
        {
            DebugLog.Info("Balancer connection restoring failed");
            OnAllBalancersFailed?.Invoke();
        });

    void AnnounceRestored() => OnConnectionRestoredAction?.Invoke();

    void Log(string line)
    {
        if (Logging)
            DebugLog.Info(line);
    }
}
