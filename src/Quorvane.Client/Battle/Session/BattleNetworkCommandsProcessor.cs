/*
 * Stands between the shared network processor and the battle code. Init hooks handlers onto
 * NetworkCommandsProcessor.Instance, and each handler passes its message on to one of this class's
 * own events, until Destroy unhooks them. The fetches first ask
 * BattleRepeatController.ReplayIsPlaying: live they go to the server, in a replay they are
 * answered from recorded data or dropped. Replay code also pushes messages in through
 * SendBattlePreAwaken, SendBattleResults and ReceiveBattleCommandFromReplay, which raise the same
 * events, so subscribers are reached the same way in both modes.
 */
using Quorvane.Client.Net;

namespace Quorvane.Client.Battle;

/// <summary>Re-raises the battle's server messages as its own events and sends the fetches of a battle's start, or
/// answers them from the recorded battle while a replay plays.</summary>
public static class BattleNetworkCommandsProcessor
{
    static readonly SessionLocal<bool> _inited = new();

    static readonly SessionEvent<Action<CommandData>> OnBattleEventHeld = new();
    public static event Action<CommandData>? OnBattleEvent
    {
        add => OnBattleEventHeld.Add(value);
        remove => OnBattleEventHeld.Remove(value);
    }
    static readonly SessionEvent<Action<CommandData>> OnGetConfigHeld = new();
    public static event Action<CommandData>? OnGetConfig
    {
        add => OnGetConfigHeld.Add(value);
        remove => OnGetConfigHeld.Remove(value);
    }
    static readonly SessionEvent<Action<CommandData>> OnGetDataHeld = new();
    public static event Action<CommandData>? OnGetData
    {
        add => OnGetDataHeld.Add(value);
        remove => OnGetDataHeld.Remove(value);
    }
    static readonly SessionEvent<Action<CommandData?>> OnBattleAwakenHeld = new();
    public static event Action<CommandData?>? OnBattleAwaken
    {
        add => OnBattleAwakenHeld.Add(value);
        remove => OnBattleAwakenHeld.Remove(value);
    }
    static readonly SessionEvent<Action<CommandData>> OnBattleResultsHeld = new();
    public static event Action<CommandData>? OnBattleResults
    {
        add => OnBattleResultsHeld.Add(value);
        remove => OnBattleResultsHeld.Remove(value);
    }

    static NetworkCommandsProcessor Processor => NetworkCommandsProcessor.Instance;

    /// <summary>
    /// A repeated call returns at the flag, because subscribing twice would deliver each server
    /// message twice.
    /// </summary>
    public static void Init()
    {
        if (_inited.Value)
            return;
        _inited.Value = true;
        Processor.OnGetConfig += OnGetConfigHandler;
        Processor.OnGetData += OnGetDataHandler;
        Processor.OnBattleEvent += OnBattleEventHandler;
        Processor.OnBattleAwaken += OnBattleAwakenHandler;
        Processor.FinishBattleResponse += OnBattleResultsReceivedHandler;
    }

    /// <summary>
    /// Clearing the flag lets a later Init subscribe again, so each subscription made there needs
    /// its removal here; one left out would be doubled by the next Init. Subscribers to this
    /// class's own events stay attached.
    /// </summary>
    public static void Destroy()
    {
        _inited.Value = false;
        Processor.OnGetConfig -= OnGetConfigHandler;
        Processor.OnGetData -= OnGetDataHandler;
        Processor.OnBattleEvent -= OnBattleEventHandler;
        Processor.OnBattleAwaken -= OnBattleAwakenHandler;
        Processor.FinishBattleResponse -= OnBattleResultsReceivedHandler;
    }

    public static void OnGetConfigHandler(CommandData data) => OnGetConfigHeld.Handlers?.Invoke(data);

    public static void OnGetDataHandler(CommandData data) => OnGetDataHeld.Handlers?.Invoke(data);

    public static void OnBattleEventHandler(CommandData data) => OnBattleEventHeld.Handlers?.Invoke(data);

    public static void OnBattleResultsReceivedHandler(CommandData data) => OnBattleResultsHeld.Handlers?.Invoke(data);

    /// <summary>
    /// The message's data is dropped: subscribers get null, just as they do from
    /// SendBattlePreAwaken in a replay, so they must not read the argument.
    /// </summary>
    public static void OnBattleAwakenHandler(CommandData data) => OnBattleAwakenHeld.Handlers?.Invoke(null);

    public static void SendGetConfig(long capId, SendToServerResponseDelegate onResponse)
    {
        if (!BattleRepeatController.ReplayIsPlaying)
        {
            Processor.SendGetConfig(capId, onResponse);
            return;
        }
        // With no recorded config left, neither the event nor the callback runs. Otherwise
        // subscribers see the config before the caller's callback does, and both run before this
        // method returns.
        if (BattleRepeatController.Instance.PopBattleConfig() is not { } config)
            return;
        OnGetConfigHeld.Handlers?.Invoke(config);
        onResponse(config, null);
    }

    /// <summary>
    /// In a replay the event is raised inside this call, so subscribers must be attached
    /// beforehand; if there is no recorded data, nothing is raised.
    /// </summary>
    public static void SendGetData(string battleId)
    {
        if (!BattleRepeatController.ReplayIsPlaying)
            Processor.SendGetData(battleId);
        else if (BattleRepeatController.Instance.GetBattleData() is { } data)
            OnGetDataHeld.Handlers?.Invoke(data);
    }

    public static void SendBattleSyncronize(SendToServerResponseDelegate onSyncronizeResponse)
    {
        // The callback is never run during a replay, so a caller must not wait for it there.
        if (BattleRepeatController.ReplayIsPlaying)
            return;
        NetworkCommandsProcessor.SendToServer(
            new CommandData(ServerCommand.BattleSyncronize).With(MessageField.BattleId, BattleClient.EnteredBattleId),
            onSyncronizeResponse
        );
    }

    /// <summary>Stands in for the server's awake push while a replay plays.</summary>
    public static void SendBattlePreAwaken() => OnBattleAwakenHeld.Handlers?.Invoke(null);

    /// <summary>
    /// Only raises the local event; nothing is sent to the server.
    /// </summary>
    public static void SendBattleResults(CommandData data) => OnBattleResultsHeld.Handlers?.Invoke(data);

    public static void ReceiveBattleCommandFromReplay(CommandData data) => OnBattleEventHeld.Handlers?.Invoke(data);
}
