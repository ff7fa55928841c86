using Quorvane.Client.Net;

namespace Quorvane.Client.Battle;

/// <summary>Re-raises the battle's server messages as its own events and sends the fetches of a battle's start, or
/// answers them from the recorded battle while a replay plays.</summary>
public static class BattleNetworkCommandsProcessor
{
    static bool _inited;

    public static event Action<CommandData>? OnBattleEvent;
    public static event Action<CommandData>? OnGetConfig;
    public static event Action<CommandData>? OnGetData;
    public static event Action<CommandData?>? OnBattleAwaken;
    public static event Action<CommandData>? OnBattleResults;

    static NetworkCommandsProcessor Processor => NetworkCommandsProcessor.Instance;

    public static void Init()
    {
        if (_inited)
            return;
        _inited = true;
        Processor.OnGetConfig += OnGetConfigHandler;
        Processor.OnGetData += OnGetDataHandler;
        Processor.OnBattleEvent += OnBattleEventHandler;
        Processor.OnBattleAwaken += OnBattleAwakenHandler;
        Processor.FinishBattleResponse += OnBattleResultsReceivedHandler;
    }

    public static void Destroy()
    {
        _inited = false;
        Processor.OnGetConfig -= OnGetConfigHandler;
        Processor.OnGetData -= OnGetDataHandler;
        Processor.OnBattleEvent -= OnBattleEventHandler;
        Processor.OnBattleAwaken -= OnBattleAwakenHandler;
        Processor.FinishBattleResponse -= OnBattleResultsReceivedHandler;
    }

    public static void OnGetConfigHandler(CommandData data) => OnGetConfig?.Invoke(data);

    public static void OnGetDataHandler(CommandData data) => OnGetData?.Invoke(data);

    public static void OnBattleEventHandler(CommandData data) => OnBattleEvent?.Invoke(data);

    public static void OnBattleResultsReceivedHandler(CommandData data) => OnBattleResults?.Invoke(data);

    public static void OnBattleAwakenHandler(CommandData data) => OnBattleAwaken?.Invoke(null);

    public static void SendGetConfig(long capId, SendToServerResponseDelegate onResponse)
    {
        if (!BattleRepeatController.ReplayIsPlaying)
        {
            Processor.SendGetConfig(capId, onResponse);
            return;
        }
        if (BattleRepeatController.Instance.PopBattleConfig() is not { } config)
            return;
        OnGetConfig?.Invoke(config);
        onResponse(config, null);
    }

    public static void SendGetData(string battleId)
    {
        if (!BattleRepeatController.ReplayIsPlaying)
            Processor.SendGetData(battleId);
        else if (BattleRepeatController.Instance.GetBattleData() is { } data)
            OnGetData?.Invoke(data);
    }

    public static void SendBattleSyncronize(SendToServerResponseDelegate onSyncronizeResponse)
    {
        if (BattleRepeatController.ReplayIsPlaying)
            return;
        NetworkCommandsProcessor.SendToServer(
            new CommandData(ServerCommand.BattleSyncronize).With(MessageField.BattleId, BattleClient.EnteredBattleId),
            onSyncronizeResponse
        );
    }

    /// <summary>Stands in for the server's awake push while a replay plays.</summary>
    public static void SendBattlePreAwaken() => OnBattleAwaken?.Invoke(null);

    public static void SendBattleResults(CommandData data) => OnBattleResults?.Invoke(data);

    public static void ReceiveBattleCommandFromReplay(CommandData data) => OnBattleEvent?.Invoke(data);
}
