using System.Globalization;
using System.Text;
using Quorvane.Client.Config;
using Quorvane.Client.Core;

namespace Quorvane.Client.Net;

/// <summary>The command layer: writes records as JSON lines, matches answers by "messageId" and resends what goes unanswered.</summary>
public class NetworkCommands
{
    const float LongWait = 5;
    const int RememberedAnswers = 256;

    readonly BalancedNetworkConnection _connection;
    readonly List<ServerCommand> _commandsWithoutResending;
    readonly Dictionary<ServerCommand, SendToServerResponseDelegate?> _callbacksByCommand = [];
    readonly Dictionary<string, List<SendToServerResponseDelegate>> _callbacksByMessageId = [];
    readonly SentStore _sent = new();
    readonly List<ResponseWaiter> _waiters = [];
    readonly List<Outgoing> _outgoing = [];
    readonly HashSet<string> _onTheWire = [];
    readonly HashSet<string> _answered = [];
    readonly Queue<string> _answeredInOrder = [];
    float _minDelayBetweenSending;
    float _lastSendingTime = float.NegativeInfinity;
    float _timeout;

    public NetworkCommands(
        BalancedNetworkConnection connection,
        float waitingTimeout,
        List<ServerCommand> commandsWithoutResending,
        float minDelayBetweenSending,
        bool logging
    )
    {
        _connection = connection;
        _timeout = waitingTimeout;
        _commandsWithoutResending = commandsWithoutResending;
        _minDelayBetweenSending = minDelayBetweenSending;
        Logging = logging;
        connection.OnDataReceived += OnRawDataReceived;
    }

    /// <summary>A record that waits for the gap between two writes to pass.</summary>
    readonly record struct Outgoing(CommandData Record, SendToServerResponseDelegate?[]? Callbacks, bool IsResend);

    /// <summary>Every received record, with its request (null for a push) and the milliseconds since that was written.</summary>
    public event Action<CommandData, CommandData?, long>? OnDataAsResponseReceived;
    public event Action<CommandData>? OnDataReceived;
    public event Action<CommandData>? OnDataSent;

    /// <summary>Asked before every write; a record that is held back is treated like one whose write failed.</summary>
    public Func<CommandData, bool> MayWrite { get; init; } = _ => true;

    public bool Logging
    {
        get => _connection.Logging;
        set => _connection.Logging = value;
    }

    public bool IsConnected => _connection.IsConnected;

    /// <summary>Whether a command written on the present link is still unanswered.</summary>
    public bool IsAnswerOutstanding => _onTheWire.Count > 0;

    public bool HasQueuedCommands => _outgoing.Count > 0;

    public float LastCommandReceivingTime { get; private set; }

    public string OldestCommandId => _sent.OldestId;

    public IEnumerable<CommandData> CommandsUnderWaiting => _sent.Unanswered;

    bool GapHasPassed => QVNetwork.RealtimeSinceStartup > _lastSendingTime + _minDelayBetweenSending;

    public static string NewMessageId() => Guid.NewGuid().ToString();

    /// <summary>A copy of the record without its credentials; the record itself may still have to be sent again.</summary>
    public static CommandData HidePassword(CommandData record) => Secrets.Redact(record);

    public static string GetCurrTimeHumanReadable() =>
        Clock.Now.ToString("dd:MM:yyyy HH:mm:ss:fff", CultureInfo.InvariantCulture);

    /// <summary>Writes the record as soon as the gap since the last write has passed, keeping the order of sends.</summary>
    public void Send(CommandData record, params SendToServerResponseDelegate?[]? callbacks) =>
        Enqueue(new Outgoing(record, callbacks, IsResend: false));

    /// <summary>Writes the record at once; true when the bytes went out.</summary>
    public bool SendNoTimeouts(CommandData record, params SendToServerResponseDelegate?[]? callbacks) =>
        Write(new Outgoing(record, callbacks, IsResend: false));

    public void Update()
    {
        _connection.Update();
        if (!IsConnected)
            _onTheWire.Clear();

        WriteNextIfDue();
        for (int i = _waiters.Count - 1; i >= 0; i--)
            Watch(_waiters[i]);
    }

    public void ResendAllInProcessCommands() => ResendInProcessCommands(_ => true);

    public void ResendInProcessCommands(Predicate<CommandData> matches)
    {
        foreach (var waiter in _waiters.Where(waiter => matches(waiter.SentData)).Reverse())
            Resend(waiter);
    }

    /// <summary>Gives up the matching commands, queued or unanswered, without telling their callbacks.</summary>
    public void Abandon(Predicate<CommandData> matches)
    {
        _outgoing.RemoveAll(outgoing => matches(outgoing.Record));
        foreach (var waiter in _waiters.FindAll(waiter => matches(waiter.SentData)))
            Forget(waiter.MessageId);
        foreach (var request in CommandsUnderWaiting.Where(request => matches(request)).ToList())
            Forget(request.GetString(MessageField.MessageId));
    }

    /// <summary>Ends every unanswered command at once with an empty answer, as a refusal does.</summary>
    public void RefuseAll()
    {
        foreach (var (id, callbacks) in _callbacksByMessageId.ToList())
        {
            var request = _sent.Find(id)?.Request;
            Forget(id);
            callbacks.ForEach(callback => callback(new CommandData(), request));
        }
        Abandon(_ => true);
    }

    public void OnRawDataReceived(byte[] bytes, int length)
    {
        foreach (
            string line in Encoding
                .UTF8.GetString(bytes, 0, length)
                .Split("\r\n", StringSplitOptions.RemoveEmptyEntries)
        )
        {
            if (CommandDataConverter.FromWholeJsonString(line, "parsing command config") is not { } record)
                continue;
            if (record.GetRawValue(MessageField.MessageId) is string id)
                _onTheWire.Remove(id);

            if (AppGlobalVariables.NETWORK_DELAY_EMULATION_ENABLED)
                MainLoopInstance.ExecuteAfterDelay(AppGlobalVariables.NETWORK_DELAY_EMULATION, () => Receive(record));
            else
                Receive(record);
        }
    }

    public void EmulateReceivingData(string json)
    {
        if (CommandDataConverter.FromWholeJsonString(json, "parsing command from emulation") is not { } record)
            return;
        // The server wraps every record in an id (a push gets a fresh one) and its clock; a typed record may leave them out.
        if (!record.ContainsKey(MessageField.MessageId))
            record.SetString(MessageField.MessageId, Guid.NewGuid().ToString());
        if (!record.ContainsKey(MessageField.ServerTime))
            record.SetLong(MessageField.ServerTime, AppGlobalVariables.ServerTick);
        Receive(record);
    }

    /// <summary>Listens for the next record with the code, once.</summary>
    public void AddCommandListener(ServerCommand command, SendToServerResponseDelegate callback) =>
        _callbacksByCommand[command] = _callbacksByCommand.GetValueOrDefault(command) + callback;

    public void RemoveCommandListener(ServerCommand command, SendToServerResponseDelegate callback)
    {
        if (_callbacksByCommand.ContainsKey(command))
            _callbacksByCommand[command] -= callback;
    }

    public void SetMinDelayBetweenCommands(float seconds) => _minDelayBetweenSending = seconds;

    public void SetWaitingCommandsTimeout(float seconds) => _timeout = seconds;

    /// <summary>The network clock of the command's write in milliseconds, or -1 for an unknown id.</summary>
    public long GetSentTime(string messageId) => _sent.Find(messageId) is { } sent ? (long)(sent.SentAt * 1000.0) : -1;

    public void Destroy() => _connection.OnDataReceived -= OnRawDataReceived;

    void Enqueue(Outgoing outgoing)
    {
        _outgoing.Add(outgoing);
        WriteNextIfDue();
    }

    void WriteNextIfDue()
    {
        if (_outgoing.Count == 0 || !GapHasPassed)
            return;
        var next = _outgoing[0];
        _outgoing.RemoveAt(0);
        Write(next);
    }

    bool Write(Outgoing outgoing)
    {
        var record = outgoing.Record;
        if (record.TryGetString(MessageField.MessageId) is not { Length: > 0 } id)
            record.SetString(MessageField.MessageId, id = NewMessageId());

        if (Logging)
            Log(record, $"Sent to {_connection.IP}");
        bool written = MayWrite(record) && _connection.SendData(Encoding.UTF8.GetBytes(record.ToJson() + "\r\n"));
        _lastSendingTime = QVNetwork.RealtimeSinceStartup;
        Await(id, outgoing);

        if (written)
        {
            _onTheWire.Add(id);
            OnDataSent?.Invoke(record);
        }
        else if (Logging)
            DebugLog.Info("Send failed");
        return written;
    }

    void Await(string id, Outgoing outgoing)
    {
        var (record, callbacks, isResend) = outgoing;
        if (callbacks is { Length: > 0 })
        {
            _callbacksByMessageId.TryAdd(id, []);
            _callbacksByMessageId[id].AddRange(callbacks.OfType<SendToServerResponseDelegate>());
        }

        bool isNew = _sent.Put(id, record, QVNetwork.RealtimeSinceStartup);
        bool resendable =
            !AppGlobalVariables.DoNotResendCommands && !_commandsWithoutResending.Contains(record.GetServerCommand());
        if (isNew && resendable && !isResend)
            _waiters.Add(new ResponseWaiter(id, record, Clock.Time + _timeout));
    }

    void Watch(ResponseWaiter waiter)
    {
        float elapsed = Clock.Time - (waiter.EndWaitingTime - _timeout);
        if (elapsed > LongWait && elapsed - Clock.Delta <= LongWait)
            Log(waiter.SentData, $"Waiting response longer than {LongWait}s");
        if (waiter.EndWaitingTime <= Clock.Time)
            Resend(waiter);
    }

    /// <summary>
    /// Writes the record again under the id it first went with, so that a server which has already applied it answers
    /// from memory rather than applying it twice.
    /// </summary>
    void Resend(ResponseWaiter waiter)
    {
        var record = waiter.SentData;
        waiter.EndWaitingTime = Clock.Time + _timeout;
        if (_outgoing.Exists(outgoing => outgoing.Record == record))
            return;

        Log(record, "Command response not received, resending");
        _onTheWire.Remove(waiter.MessageId);
        Enqueue(new Outgoing(record, null, IsResend: true));
    }

    void Receive(CommandData record)
    {
        try
        {
            Dispatch(record);
        }
        catch (Exception error)
        {
            DebugLog.Exception(error);
        }
    }

    void Dispatch(CommandData record)
    {
        if (Logging)
            Log(record, $"Received from {_connection.IP}");
        string id = record.GetString(MessageField.MessageId);
        LastCommandReceivingTime = Clock.RealTime;

        // A command sent again under its id may be answered twice; the second answer is the first's copy.
        if (id.Length > 0 && _answered.Contains(id))
        {
            if (Logging)
                Log(record, "Answer received again, dropped");
            return;
        }
        if (_sent.Find(id) is not null)
            RememberAnswered(id);
        OnDataReceived?.Invoke(record);

        if (_waiters.FindLast(waiter => waiter.MessageId == id) is { } answered)
            _waiters.Remove(answered);

        var sent = _sent.Find(id);
        _sent.Retire(id);
        if (_callbacksByMessageId.Remove(id, out var callbacks))
            _sent.Forget(id);

        if (record.ContainsServerCommand() && _callbacksByCommand.Remove(record.GetServerCommand(), out var listener))
            listener?.Invoke(record, sent?.Request);
        long delay = (long)((QVNetwork.RealtimeSinceStartup - (sent?.SentAt ?? 0)) * 1000.0);
        OnDataAsResponseReceived?.Invoke(record, sent?.Request, delay);
        callbacks?.ForEach(callback => callback(record, sent?.Request));
    }

    void RememberAnswered(string id)
    {
        _answered.Add(id);
        _answeredInOrder.Enqueue(id);
        if (_answeredInOrder.Count > RememberedAnswers)
            _answered.Remove(_answeredInOrder.Dequeue());
    }

    void Forget(string id)
    {
        _waiters.RemoveAll(waiter => waiter.MessageId == id);
        _callbacksByMessageId.Remove(id);
        _onTheWire.Remove(id);
        _sent.Forget(id);
    }

    static void Log(CommandData record, string what)
    {
        var code = record.ContainsServerCommand() ? record.GetServerCommand() : ServerCommand.None;
        DebugLog.Info($"[{GetCurrTimeHumanReadable()}] ({code}) {what}: {record.ToLogJson()}");
    }
}
