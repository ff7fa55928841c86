using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;
using Quorvane.Client.Net;

namespace Quorvane.Client.Profile;

/// <summary>
/// The daily bonus of this login: which day of the cycle is open and what each slot holds, as the server decided;
/// it opens the daily prize window and carries out its requests.
/// </summary>
public class DailyPrizeController
{
    public const string PopupName = "DailyPrize/DailyPrizePopup";

    static ref DailyPrizeController? _instance => ref InSession<DailyPrizeController?>.Ref;

    // The bonus whose window the player closed. The game signs itself back in after a lost link, a long pause or a
    // full refresh, and such a login shows the same bonus again: it is not opened (and its warning not repeated) then.
    static readonly SessionLocal<string?> _dismissed = new();

    List<DailyPrizeView.Prize>? _currentPrizes;
    int _currentDay = -1;
    int _currMultiplierInd;
    int _currAccessMultipliersCount;
    bool _subscribed;

    DailyPrizeController()
    {
        DailyRewardConfig.Init();
        SubscribeHandlers();
    }

    static readonly SessionEvent<Action<List<DailyPrizeView.Prize>>> OnRerollPrizesReceivedHeld = new();
    public static event Action<List<DailyPrizeView.Prize>>? OnRerollPrizesReceived
    {
        add => OnRerollPrizesReceivedHeld.Add(value);
        remove => OnRerollPrizesReceivedHeld.Remove(value);
    }
    static readonly SessionEvent<Action> OnNotEnoughResourcesForRollHeld = new();
    public static event Action? OnNotEnoughResourcesForRoll
    {
        add => OnNotEnoughResourcesForRollHeld.Add(value);
        remove => OnNotEnoughResourcesForRollHeld.Remove(value);
    }
    static readonly SessionEvent<Action> OnBonusCollectedHeld = new();
    public static event Action? OnBonusCollected
    {
        add => OnBonusCollectedHeld.Add(value);
        remove => OnBonusCollectedHeld.Remove(value);
    }
    static readonly SessionEvent<Action<List<DailyPrizeView.Prize>>> OnNextDayActivatedHeld = new();
    public static event Action<List<DailyPrizeView.Prize>>? OnNextDayActivated
    {
        add => OnNextDayActivatedHeld.Add(value);
        remove => OnNextDayActivatedHeld.Remove(value);
    }
    static readonly SessionEvent<Action> OnNotEnoughResourcesForActivateNextDayHeld = new();
    public static event Action? OnNotEnoughResourcesForActivateNextDay
    {
        add => OnNotEnoughResourcesForActivateNextDayHeld.Add(value);
        remove => OnNotEnoughResourcesForActivateNextDayHeld.Remove(value);
    }

    /// <summary>The controller of this login, made on first use while logged in.</summary>
    public static DailyPrizeController? Instance =>
        _instance ??= BaseModel.LoggedIn ? new DailyPrizeController() : null;

    /// <summary>Whether the player has rolled the reels at least once in the shown window.</summary>
    public bool InitialRollPerformed { get; set; }

    public int CurrMultiplierInd => _currMultiplierInd;
    public int MultiplierCount => _currAccessMultipliersCount;
    public int CurrentDay => _currentDay;
    public IReadOnlyList<DailyPrizeView.Prize>? CurrentPrizes => _currentPrizes;

    /// <summary>The factor on the countable prizes now: the played multiplier raised to the times it was won.</summary>
    public int TotalMultiplier =>
        _currAccessMultipliersCount < 1 || _currMultiplierInd < 0
            ? 1
            : (int)
                Math.Round(
                    Math.Pow(DailyRewardConfig.Instance.GetMultiplier(_currMultiplierInd), _currAccessMultipliersCount)
                );

    /// <summary>
    /// Also unsubscribes, so that a controller whose window never closed doesn't credit the next login's collects. A
    /// closed window stays closed through a login that the game makes of itself, not through one of the player's.
    /// </summary>
    public static void OnLogout(bool autologin)
    {
        _instance?.UnsubscribeHandlers();
        _instance = null;
        if (!autologin)
            _dismissed.Value = null;
    }

    /// <summary>The player closed the window without collecting.</summary>
    public void Dismiss() => _dismissed.Value = BonusKey();

    string BonusKey() => $"{_currentDay}: {string.Join("; ", _currentPrizes ?? [])}";

    /// <summary>Takes the bonus of the login data or of a day opened, and schedules the window; a record without keys holds none.</summary>
    public void DeserializeDailyBonus(CommandData? record)
    {
        if (record == null || record.Count == 0)
            return;
        _currentDay = record.GetInt("day");
        _currentPrizes = ParsePrizes(record);
        (_currMultiplierInd, _currAccessMultipliersCount) = record.ContainsKey("index")
            ? (record.GetInt("index"), record.GetInt("count"))
            : (-1, 0);
        if (_dismissed.Value != BonusKey())
            GameController.WaitForPopupsInitedAndCall(ShowDailyPrizeWindow);
    }

    public void ShowDailyPrizeWindow()
    {
        if (_currentPrizes == null)
            return;
        if (!DailyPrizeView.Opened)
            PopUpController.Instance.showPopUp(PopupName);
        DailyPrizeView.Instance?.Show(_currentPrizes, _currentDay);
    }

    public void SendDailyBonusCollectRequest(SendToServerResponseDelegate? onResponse) =>
        NetworkCommandsProcessor.Instance.SendDailyBonusCollectRequest(onResponse);

    public void SendDailyBonusRerollRequest() => NetworkCommandsProcessor.Instance.SendDailyBonusRerollRequest();

    public void SendDailyBonusActivateNextDayRequest() =>
        NetworkCommandsProcessor.Instance.SendDailyBonusActivateNextDayRequest();

    /// <summary>Plays a multiplier; another one than the played may be chosen only before any win.</summary>
    public void MultiplyPrize(int ind, Action<bool, bool>? onMultiplyResponse)
    {
        if (_currAccessMultipliersCount >= 1 && ind != _currMultiplierInd)
        {
            DebugLog.Error("Cant switch multipliers when one is activated");
            onMultiplyResponse?.Invoke(false, false);
            return;
        }
        _currMultiplierInd = ind;
        var request = new CommandData(ServerCommand.DailyGiftMultiply);
        request.SetInt("index", ind);
        request.SetInt("count", _currAccessMultipliersCount + 1);
        NetworkCommandsProcessor.SendToServer(request, (answer, _) => OnMultiplyAnswer(answer, onMultiplyResponse));
    }

    /// <summary>The price is charged for a lost gamble too, and a loss takes the whole multiplication.</summary>
    public void OnMultiplyAnswer(CommandData answer, Action<bool, bool>? onMultiplyResponse)
    {
        if (NetworkCommandsProcessor.ShowErrorIfExists(answer))
        {
            onMultiplyResponse?.Invoke(false, false);
            return;
        }
        PlayerModel.CurrPlayer?.SubtractFromEntitiesCount(
            EntityType.Deuterium,
            DailyRewardConfig.Instance.GetMultiplierPrice(_currMultiplierInd).Deuterium
        );
        bool multiplied = answer.GetBool("multiplied");
        _currAccessMultipliersCount = multiplied ? _currAccessMultipliersCount + 1 : 0;
        onMultiplyResponse?.Invoke(multiplied, true);
    }

    public void SubscribeHandlers()
    {
        if (_subscribed)
            return;
        _subscribed = true;
        var processor = NetworkCommandsProcessor.Instance;
        processor.OnGetDailyBonusCollectResponse += OnCollectAnswer;
        processor.OnGetDailyBonusActivateNextDayResponse += OnActivateNextDayAnswer;
        processor.OnGetDailyBonusRerollResponse += OnRerollAnswer;
        processor.OnGetDailyBonusAddDaysDebugResponse += OnReactivateAnswer;
    }

    public void UnsubscribeHandlers()
    {
        _subscribed = false;
        var processor = NetworkCommandsProcessor.Instance;
        processor.OnGetDailyBonusCollectResponse -= OnCollectAnswer;
        processor.OnGetDailyBonusActivateNextDayResponse -= OnActivateNextDayAnswer;
        processor.OnGetDailyBonusRerollResponse -= OnRerollAnswer;
        processor.OnGetDailyBonusAddDaysDebugResponse -= OnReactivateAnswer;
    }

    void OnCollectAnswer(CommandData answer)
    {
        if (answer.ContainsKey("error"))
            DebugLog.Info("GetDailyBonusCollectResponse returned error = " + answer.GetStringOrEmpty("error"));
        if (!answer.GetBool("success", false))
            return;
        int multiplier = TotalMultiplier;
        foreach (var prize in _currentPrizes ?? [])
            prize.GiveToPlayer(multiplier);
        OnBonusCollectedHeld.Handlers?.Invoke();
        _currentPrizes = null;
        _currentDay = -1;
    }

    void OnRerollAnswer(CommandData answer)
    {
        if (answer.GetBool("success", false))
        {
            _currentPrizes = ParsePrizes(answer);
            OnRerollPrizesReceivedHeld.Handlers?.Invoke(_currentPrizes);
            return;
        }
        if (answer.ContainsKey("error"))
        {
            PopUpController.Instance.showAlertWithMessageKey(answer.GetStringOrEmpty("error"));
            DebugLog.Info("GetDailyBonusRerollResponse returned error = " + answer.GetStringOrEmpty("error"));
        }
        OnNotEnoughResourcesForRollHeld.Handlers?.Invoke();
    }

    void OnActivateNextDayAnswer(CommandData answer)
    {
        if (answer.GetBool("success", false))
        {
            DeserializeDailyBonus(answer);
            OnNextDayActivatedHeld.Handlers?.Invoke(_currentPrizes ?? []);
            ShowDailyPrizeWindow();
        }
        else
        {
            if (answer.ContainsKey("error"))
                PopUpController.Instance.showAlertWithMessageKey(answer.GetStringOrEmpty("error"));
            DebugLog.Info("GetDailyBonusActivateNextDayResponse returned error = " + answer.GetStringOrEmpty("error"));
            OnNotEnoughResourcesForActivateNextDayHeld.Handlers?.Invoke();
        }
        DebugLog.Info("GetDailyBonusActivateNextDayResponse");
    }

    static void OnReactivateAnswer(CommandData answer)
    {
        DebugLog.Info("daily bonus prizes = \n" + answer.ToJson());
        DebugLog.Info(
            answer.ContainsKey("error")
                ? "GetDailyBonusAddDaysDebugResponse returned error = " + answer.GetStringOrEmpty("error")
                : "debug open next day success = " + answer.GetBool("success", false)
        );
    }

    /// <summary>One prize a slot; a second one in a slot replaces the first, and a slot without one is left out.</summary>
    static List<DailyPrizeView.Prize> ParsePrizes(CommandData record)
    {
        List<DailyPrizeView.Prize> prizes = [];
        foreach (var slot in record.GetRecordsOrEmpty("dailyGiftSlots"))
        {
            var content = new EntityContainer(slot, canContainIdentifyables: true, inUse: false);
            DailyPrizeView.Prize? prize = null;
            foreach (var (entity, amount) in content.Quantities)
                prize = Replace(prize, new DailyPrizeView.EnumeratedPrize(entity, amount));
            foreach (var card in (IEnumerable<CardModel>?)content.Identifiables ?? [])
                prize = Replace(prize, new DailyPrizeView.IdentifiablePrize(card));
            if (prize == null)
                DebugLog.Error("Daily prize not found");
            else
                prizes.Add(prize);
        }
        return prizes;
    }

    static DailyPrizeView.Prize Replace(DailyPrizeView.Prize? earlier, DailyPrizeView.Prize prize)
    {
        if (earlier != null)
            DebugLog.Error("Received multiple daily prizes per slot from server, this is not allowed");
        return prize;
    }
}
