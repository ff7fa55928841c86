using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;
using Quorvane.Client.Net;

namespace Quorvane.Client.Profile;

/// <summary>Loads players' profiles, keeps them for the login, and sends the requests about them.</summary>
public static class ProfileController2
{
    const string UnknownError = "UNKNOWN_ERROR";
    const string ReplayLimitPath = "/USER/BATTLE_REPEAT/LIMIT/";

    /// <summary>How long after a watched replay the profile opens again on its list, in seconds.</summary>
    public const float DelayBeforeShowReplays = 1.0f;

    static readonly SessionLocal<PersonalData?> _ownPersonalData = new();
    static readonly SessionLocal<string> _replaysOwnerName = new(() => "");
    static readonly SessionLocal<float> _remainingDelay = new();

    /// <summary>How many replays the current player may keep saved.</summary>
    static readonly SessionLocal<BuffableInt?> ReplayLimitBuffableHeld = new();
    public static BuffableInt? ReplayLimitBuffable
    {
        get => ReplayLimitBuffableHeld.Value;
        private set => ReplayLimitBuffableHeld.Value = value;
    }

    public static int ReplayLimit => ReplayLimitBuffable?.Value ?? ConfigBattleRepeat.Instance.InitialLimit;

    /// <summary>Raised after a received gift has refreshed the own profile.</summary>
    static readonly SessionEvent<Action<ProfileGift>> OnGiftReceivedHeld = new();
    public static event Action<ProfileGift>? OnGiftReceived
    {
        add => OnGiftReceivedHeld.Add(value);
        remove => OnGiftReceivedHeld.Remove(value);
    }

    /// <summary>Early at login, before the registry of players starts over.</summary>
    public static void OnLogin()
    {
        ProfileModel.Init();
        NotificationManager.NotificationReceived -= OnNotification;
        NotificationManager.NotificationReceived += OnNotification;
        _ownPersonalData.Value = null;
    }

    /// <summary>Once the current player exists.</summary>
    public static void Init()
    {
        ReplayLimitBuffable?.Destroy();
        ReplayLimitBuffable = new BuffableInt(
            ConfigBattleRepeat.Instance.InitialLimit,
            ReplayLimitPath,
            PlayerModel.CurrPlayer?.Id ?? -1,
            new PredicatesCollection()
        );
        _ownPersonalData.Value = null;
    }

    /// <summary>At logout, which calls it twice; the second call finds nothing left to let go.</summary>
    public static void OnLogout()
    {
        NotificationManager.NotificationReceived -= OnNotification;
        ReplayLimitBuffable?.Destroy();
        ReplayLimitBuffable = null;
        _replaysOwnerName.Value = "";
        _ownPersonalData.Value = null;
    }

    /// <summary>Reopens a profile on its replays once a watched replay is over and nothing is loading.</summary>
    public static void Update()
    {
        if (
            _replaysOwnerName.Value.Length == 0
            || PopUpController.Instance.OrNull() == null
            || Scene.CurrentScene is Scene.Loading
            || BattleSession.Current.BattleEntered
            || BattleSession.Current.ReplayIsPlaying
            || !string.IsNullOrEmpty(Scene.Loader.LoadingSceneName)
        )
            return;
        _remainingDelay.Value -= Clock.UnscaledDelta;
        if (_remainingDelay.Value > 0)
            return;
        string owner = _replaysOwnerName.Value;
        _replaysOwnerName.Value = "";
        ProfileView2.Show(owner, true);
    }

    /// <summary>Asks for the profile of the player to open on its replays after the one being watched.</summary>
    public static void OpenRepaysWhenPossible(string playerName)
    {
        _replaysOwnerName.Value = playerName;
        _remainingDelay.Value = DelayBeforeShowReplays;
    }

    /// <summary>Hands over a cached profile with replay lists at most ten seconds old; without a profile it never answers.</summary>
    public static void GetRecentReplays(string name, bool forceUpdate, Action<ProfileModel> onResponse)
    {
        var model = ProfileModel.GetCached(name);
        if (model == null)
        {
            DebugLog.Error("Cant show replays profile model should exist first");
            return;
        }
        if (!model.ReplaysExpired)
        {
            onResponse(model);
            return;
        }
        GetBattleReplays(model, _ => onResponse(model));
    }

    /// <summary>Loads the replay lists of a profile's owner, or the current player's when there is no profile.</summary>
    public static void GetBattleReplays(ProfileModel? model, Action<bool>? onResponse)
    {
        var request = new CommandData(ServerCommand.ProfileGetBattleRepeats);
        if (model is { OwnProfile: false })
            request.SetString("name", model.Name);
        NetworkCommandsProcessor.SendToServer(
            request,
            (answer, _) =>
            {
                if (!NetworkCommandsProcessor.GetSuccess(answer))
                {
                    onResponse?.Invoke(false);
                    return;
                }
                var data = answer.GetCommandData("data");
                var saved = Read(() => data.GetRecords("saved").ConvertAll(entry => new RepeatInfo(entry)));
                var recent = Read(() => data.GetRecords("recentlyFinished").ConvertAll(entry => new RepeatInfo(entry)));
                if (saved == null || recent == null)
                {
                    onResponse?.Invoke(false);
                    return;
                }
                model?.UpdateReplays(saved, recent);
                onResponse?.Invoke(true);
            }
        );
    }

    public static void SendSaveBattleReplay(string battleId, string name, Action<bool, string>? onResponse) =>
        NetworkCommandsProcessor.SendToServer(
            new CommandData(ServerCommand.ProfileSaveBattleRepeat).With("battleId", battleId).With("name", name),
            (answer, _) =>
            {
                if (!NetworkCommandsProcessor.GetSuccess(answer))
                {
                    onResponse?.Invoke(false, NetworkCommandsProcessor.GetError(answer));
                    return;
                }
                PopUpController.Instance.showAlertWithMessageKey("REPLAY_SAVED");
                GetBattleReplays(
                    ProfileModel.GetCached(PlayerModel.CurrPlayerName),
                    success => onResponse?.Invoke(success, "")
                );
            }
        );

    public static void SendDeleteBattleRepeat(RepeatInfo replay, Action<bool>? onResponse) =>
        NetworkCommandsProcessor.SendToServer(
            new CommandData(ServerCommand.ProfileDeleteBattleRepeat).With("battleId", replay.id),
            (answer, _) =>
            {
                if (!NetworkCommandsProcessor.GetSuccess(answer))
                {
                    onResponse?.Invoke(false);
                    return;
                }
                GetBattleReplays(
                    ProfileModel.GetCached(PlayerModel.CurrPlayerName),
                    success => onResponse?.Invoke(success)
                );
            }
        );

    /// <summary>Sends a gift; the server charges it, and the receiver's cached profile shows it first at once.</summary>
    public static void SendUserGift(string name, string type, GiftCategory category, string text, int deuterium) =>
        NetworkCommandsProcessor.SendToServer(
            new CommandData(ServerCommand.ProfileSendUserGift)
                .With(MessageField.InteractingUserName, name)
                .With("type", type)
                .With("category", category.ToString())
                .With("text", text),
            (answer, _) =>
            {
                if (!NetworkCommandsProcessor.GetSuccess(answer))
                {
                    NetworkCommandsProcessor.ShowErrorIfExists(answer);
                    return;
                }
                PopUpController.Instance.showMessage(QuorvaneLocalization.getValue("PROFILE_GIFT_SEND"));
                PlayerModel.CurrPlayer?.SubtractFromEntitiesCount(EntityType.Deuterium, deuterium);
                ProfileModel
                    .GetCached(name)
                    ?.AddGift(
                        PlayerModel.CurrPlayerName,
                        type,
                        category,
                        text,
                        answer.GetLong(MessageField.ServerTime)
                    );
            }
        );

    static void OnNotification(Notification notification)
    {
        if (notification is not ProfileNotification gift || OnGiftReceivedHeld.Handlers == null)
            return;
        GetRecentModel(
            PlayerModel.CurrPlayerName,
            true,
            (_, _) => OnGiftReceivedHeld.Handlers?.Invoke(gift.profileGift)
        );
    }

    /// <summary>Answers from the cache while a profile is fresh, else loads it; a failure gives no model and its key.</summary>
    public static void GetRecentModel(string name, bool forceUpdate, Action<ProfileModel?, string> onResponse)
    {
        name = name.ToUpperInvariant();
        var cached = ProfileModel.GetCached(name);
        if (cached is { Expired: false } && !forceUpdate)
        {
            onResponse(cached, "");
            return;
        }
        var model = cached ?? new ProfileModel();
        SendGetPersonalData(
            name,
            personalData =>
            {
                if (personalData == null)
                {
                    onResponse(null, UnknownError);
                    return;
                }
                model.UpdatePersonalData(personalData);
                SendGetProfileData(
                    name,
                    (profileData, error) =>
                    {
                        if (profileData == null)
                        {
                            onResponse(null, error);
                            return;
                        }
                        model.UpdateProfileData(profileData);
                        if (ProfileModel.GetCached(name) == null)
                            ProfileModel.Add(model);
                        onResponse(model, error);
                    }
                );
            }
        );
    }

    /// <summary>The own personal data is asked for once a login; other players' is made up of the name alone.</summary>
    public static void SendGetPersonalData(string name, Action<PersonalData?>? onResponse)
    {
        if (name.ToUpperInvariant() != PlayerModel.CurrPlayerName)
        {
            onResponse?.Invoke(new PersonalData(name, "", ""));
            return;
        }
        if (_ownPersonalData.Value != null)
        {
            onResponse?.Invoke(_ownPersonalData.Value);
            return;
        }
        NetworkCommandsProcessor.SendToServer(
            new CommandData(ServerCommand.ProfileGetPersonalData),
            (answer, _) =>
            {
                var personalData = Read(() => new PersonalData(answer));
                if (personalData != null)
                    _ownPersonalData.Value = personalData;
                onResponse?.Invoke(personalData);
            }
        );
    }

    public static void SendGetProfileData(string name, Action<ProfileData?, string>? onResponse)
    {
        bool own = name.ToUpperInvariant() == PlayerModel.CurrPlayerName;
        var request = new CommandData(own ? ServerCommand.ProfileGetProfileData : ServerCommand.ProfileGetOtherProfile);
        if (!own)
            request.SetString(MessageField.InteractingUserName, name);
        NetworkCommandsProcessor.SendToServer(
            request,
            (answer, _) =>
            {
                if (!own)
                    PlayerModel.GetPlayerAddIfNotExists(name.ToUpperInvariant());
                string error = NetworkCommandsProcessor.GetError(answer);
                if (error.Length > 0)
                {
                    onResponse?.Invoke(null, error);
                    return;
                }
                var profileData = Read(() => new ProfileData(answer, own, name));
                onResponse?.Invoke(profileData, profileData == null ? UnknownError : "");
            }
        );
    }

    /// <summary>After the own rename the cached profiles go, for they are kept by name.</summary>
    public static void OnOwnNameChanged(string newName)
    {
        ProfileModel.Init();
        _ownPersonalData.Value = null;
    }

    /// <summary>Adds an award that a quest has granted to the own cached profile.</summary>
    public static void AddAward(string awardName) =>
        ProfileModel.GetCached(PlayerModel.CurrPlayerName)?.AddAward(awardName);

    /// <summary>New general records from the answer's "lords", owned by the named player or the one whose base is shown.</summary>
    public static List<LordInfo> ParseLords(CommandData record, string playerName)
    {
        long ownerId = string.IsNullOrEmpty(playerName)
            ? ShownSelection.Player?.Id ?? -1
            : PlayerModel.GetPlayer(playerName.ToUpperInvariant())?.Id ?? -1;
        return record.GetRecords("lords").ConvertAll(lord => new LordInfo(lord, ownerId));
    }

    /// <summary>An answer that lacks a key or holds the wrong kind is logged and read as none, so the caller still hears back.</summary>
    static T? Read<T>(Func<T> parse)
        where T : class
    {
        try
        {
            return parse();
        }
        catch (Exception exception) when (exception is KeyNotFoundException or InvalidCastException or FormatException)
        {
            DebugLog.Error($"Unreadable profile answer: {exception.Message}");
            return null;
        }
    }
}
