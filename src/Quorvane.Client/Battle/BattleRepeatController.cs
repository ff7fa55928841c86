using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;
using Quorvane.Client.Net;
using Quorvane.Client.Profile.Replays;

namespace Quorvane.Client.Battle;

/// <summary>
/// The replay of a recorded battle, whose clock stands in for the server's while it plays. It fetches a battle's log,
/// enters the battle scene with no server battle behind it, answers the configuration and data requests from the log,
/// feeds the recorded events at their times, and at the end shows the recorded result.
/// </summary>
public class BattleRepeatController
{
    const int ShipJoinEvent = 22;
    const long FeedAhead = 1000;
    const string AlreadyTaken = "GetBattleConfig already called or battle not initialized";

    static ref BattleRepeatController? _instance => ref InSession<BattleRepeatController?>.Ref;
    static readonly SessionLocal<float> _timeScale = new(() => 1);
    static readonly SessionLocal<float> _timeScaleShift = new();

    bool _isPlaying;
    List<BattleCommandAndTime>? _battleCommands;
    string? _battleConfigJson;
    string? _battleDataEncoded;
    CommandData? _battleResultData;
    long _startServerTime = -1;
    long _startReplayClientTime;

    public static BattleRepeatController Instance => _instance ??= new();

    public static bool ReplayIsPlaying => _instance is { _isPlaying: true };

    /// <summary>Whether the replay has played to its end and handed on its recorded result.</summary>
    public bool ResultGiven { get; private set; }

    public float TimeScale => _timeScale.Value;

    public long ServerBattleTime =>
        _startServerTime
        + (AppGlobalVariables.ClientTick - _startReplayClientTime)
        + (long)(_timeScaleShift.Value * 1000);

    public bool GetBattleReplayCommandSent { get; private set; }

    public static void SetSpeed(float speed) => _timeScale.Value = speed;

    /// <summary>Hands the battle to the replay slot's save dialogue.</summary>
    public static void SaveReplay(string? battleId)
    {
        if (!string.IsNullOrEmpty(battleId))
            BattleRepeatSlot.OnSaveRepeatPressed(battleId);
    }

    /// <summary>Fetches a battle's log and plays it; false when the request could not go out.</summary>
    public bool PlayBattleRepeatRequest(string battleId, string? decorationsName, Action<bool>? onRepeatDataReceived)
    {
        if (!DLC.IsSceneLoadingAvailable("fight"))
        {
            PopUpController.Instance.showAlertWithMessageKey("GAME_SCENE_IS_STILL_LOADING");
            return false;
        }

        var request = new CommandData(ServerCommand.PlayBattleRepeat).With("battleId", battleId);
        if (BattleClient.BattleEntered)
            BattleClient.ExitBattle();
        if (_isPlaying)
            OnReplayExit();
        NetworkCommandsProcessor.SendToServer(
            request,
            (answer, _) => OnPlayBattleRepeatResponse(answer, decorationsName),
            (answer, _) => onRepeatDataReceived?.Invoke(NetworkCommandsProcessor.GetSuccess(answer))
        );
        GetBattleReplayCommandSent = true;
        return true;
    }

    /// <summary>Fetches only a battle's result and shows it.</summary>
    public void WatchBattleResultsRequest(
        string battleId,
        string? battleDecorations,
        Action<bool>? onResultDataReceived
    )
    {
        var request = new CommandData(ServerCommand.PlayBattleRepeat).With("battleId", battleId).With("result", true);
        NetworkCommandsProcessor.SendToServer(
            request,
            (answer, _) => OnWatchBattleResultsResponse(answer, battleDecorations),
            (answer, _) => onResultDataReceived?.Invoke(NetworkCommandsProcessor.GetSuccess(answer))
        );
    }

    public void PlayReplay(CommandData data, string? battleDecorations)
    {
        if (NetworkCommandsProcessor.GetError(data) is { Length: > 0 } error)
        {
            WaitingTimerPopup.Hide();
            PopUpController.Instance.showAlertWithMessageKey(error);
            return;
        }

        PopUpController.Instance.closeAllPopups();
        var log = data.GetCommandData("battleLog");
        var config = log.GetString("battleConfig");
        var battleData = log.GetString("battleData");
        var chunks = log.GetStrings("commands");

        (_battleConfigJson, _battleDataEncoded, _battleResultData) = (config, battleData, null);
        (_timeScale.Value, _timeScaleShift.Value, _isPlaying, ResultGiven) = (1, 0, true, false);
        _battleCommands = [];
        foreach (var chunk in chunks)
            ReadChunk(chunk, battleDecorations);
        _battleCommands.Sort((a, b) => a.TimeStamp.CompareTo(b.TimeStamp));
        BattleClient.EnterBattleReplay();
    }

    /// <summary>The recorded configuration, once; none when it was taken already.</summary>
    public CommandData? PopBattleConfig()
    {
        if (string.IsNullOrEmpty(_battleConfigJson))
        {
            DebugLog.Error(AlreadyTaken);
            return null;
        }

        var config = CommandDataConverter.FromJsonStringToCommandData(
            _battleConfigJson,
            "battle replay config parsing"
        );
        if (config is null)
            return null;
        _startServerTime = config.GetLong("serverBattleTime");
        _startReplayClientTime = AppGlobalVariables.ClientTick;
        if (AppGlobalVariables.LoggingNetworkEnabled)
            DebugLog.Info("GetBattleConfig for replay = \n" + _battleConfigJson);
        _battleConfigJson = null;
        return config;
    }

    /// <summary>The recorded battle data, once; none when it was taken already.</summary>
    public CommandData? GetBattleData()
    {
        if (string.IsNullOrEmpty(_battleDataEncoded))
        {
            DebugLog.Error(AlreadyTaken);
            return null;
        }

        var data = BaseModel.UnZipCommandData(_battleDataEncoded);
        if (AppGlobalVariables.LoggingNetworkEnabled && data is not null)
            DebugLog.Info("GetBattleData for replay = \n" + data.ToLogJson());
        _battleDataEncoded = null;
        return data;
    }

    /// <summary>The replay's work of a frame: the events that are due, the result at the end, and the speed.</summary>
    public void Update()
    {
        FeedCommands();
        ShowResultWhenDrained();
        _timeScaleShift.Value += Clock.Delta * (_timeScale.Value - 1);
    }

    public void OnReplayExit()
    {
        _isPlaying = false;
        ResultGiven = false;
        _startServerTime = -1;
        _battleDataEncoded = null;
        _battleCommands = null;
    }

    void OnPlayBattleRepeatResponse(CommandData answer, string? decorationsName)
    {
        GetBattleReplayCommandSent = false;
        if (!ShownSelection.IsCurrPlayerShown && PlayerModel.CurrPlayer is { } me)
            ShownSelection.SetPlayer(me.Name, me.Bases.FirstOrDefault()?.Id ?? -1);
        BattleView.SetBattleDecorationsName(decorationsName);
        PlayReplay(answer, decorationsName);
    }

    void OnWatchBattleResultsResponse(CommandData answer, string? battleDecorations)
    {
        if (NetworkCommandsProcessor.ShowErrorIfExists(answer))
            return;
        if (BaseModel.UnZipCommandData(answer.GetString("result")) is not { } record)
            return;

        if (AppGlobalVariables.LoggingNetworkEnabled)
            DebugLog.Info("Unzipped replay:\n" + record.ToLogJson());
        BattleResultController
            .Instance.OrNull()
            ?.FinishBattleResponse(Replayed(record.GetCommandData("commands"), battleDecorations));
    }

    void ReadChunk(string chunk, string? battleDecorations)
    {
        if (BaseModel.UnZipCommandData(chunk) is not { } unpacked)
            return;

        switch (unpacked.GetRawValue("commands"))
        {
            case System.Collections.IList messages:
                foreach (var message in messages.OfType<CommandData>())
                    if (TimeOf(message) is { } time)
                        _battleCommands!.Add(new BattleCommandAndTime(time, message));
                break;
            case CommandData result:
                _battleResultData = Replayed(result, battleDecorations);
                break;
            default:
                DebugLog.Error("Skipped a replay chunk that holds neither events nor a result");
                break;
        }
    }

    // A ship's join goes before the other events of its millisecond.
    static long? TimeOf(CommandData message)
    {
        if (message.GetRawValue("event") is not CommandData happening || !happening.ContainsKey("time"))
        {
            DebugLog.Error("Skipped a replayed message without its time");
            return null;
        }
        var time = happening.GetLong("time");
        return happening.GetInt("type", -1) == ShipJoinEvent ? time - 1 : time;
    }

    /// <summary>
    /// The recorded result marked as a replay's. The record names its battle's preset itself, and the result window
    /// titles the battle by it, so the caller's decorations only stand in where the record names none: the replay of a
    /// convoy escort is titled as the fight was, not by its kind.
    /// </summary>
    static CommandData Replayed(CommandData result, string? battleDecorations)
    {
        result.SetBool("isReplay", true);
        if (string.IsNullOrEmpty(result.GetString("battleDecorations", "")))
            result.SetString("battleDecorations", battleDecorations);
        return result;
    }

    void FeedCommands()
    {
        if (_battleConfigJson is not null || _battleDataEncoded is not null || _battleCommands is not { } commands)
            return;

        if (!BattleClient.PreAwaken)
            BattleNetworkCommandsProcessor.SendBattlePreAwaken();
        var now = ServerBattleTime;
        while (commands.Count > 0 && now + FeedAhead >= commands[0].TimeStamp)
        {
            var message = commands[0].Command;
            commands.RemoveAt(0);
            if (AppGlobalVariables.LoggingNetworkEnabled)
                DebugLog.Info("Replay data = " + message.ToLogJson());
            BattleNetworkCommandsProcessor.OnBattleEventHandler(message);
        }
        // An empty list is dropped too, so that a log without events still ends in its result.
        if (commands.Count == 0)
            _battleCommands = null;
    }

    void ShowResultWhenDrained()
    {
        if (
            _battleCommands is null
            && _battleResultData is { } result
            && BattleInstance.Instance?.battleEventProcessor is { EventsListClear: true }
        )
        {
            _battleResultData = null;
            ResultGiven = true;
            BattleNetworkCommandsProcessor.OnBattleResultsReceivedHandler(result);
        }
    }

    /// <summary>One recorded event message and the time at which it is fed.</summary>
    readonly record struct BattleCommandAndTime(long TimeStamp, CommandData Command);
}
