namespace Quorvane.Client.Profile;

/// <summary>Loads players' profiles, keeps them for the login, and sends the requests about them.</summary>
public static class ProfileController2
{
    const string UnknownError = "UNKNOWN_ERROR";

    static PersonalData? _ownPersonalData;

    /// <summary>Raised after a received gift has refreshed the own profile.</summary>
    public static event Action<ProfileGift>? OnGiftReceived;

    /// <summary>Early at login, before the registry of players starts over.</summary>
    public static void OnLogin()
    {
        ProfileModel.Init();
        NotificationManager.NotificationReceived -= OnNotification;
        NotificationManager.NotificationReceived += OnNotification;
        _ownPersonalData = null;
    }

    /// <summary>Once the current player exists.</summary>
    public static void Init() => _ownPersonalData = null;

    /// <summary>At logout, which calls it twice; the second call finds nothing left to let go.</summary>
    public static void OnLogout()
    {
        NotificationManager.NotificationReceived -= OnNotification;
        _ownPersonalData = null;
    }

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
        if (notification is not ProfileNotification gift || OnGiftReceived == null)
            return;
        GetRecentModel(PlayerModel.CurrPlayerName, true, (_, _) => OnGiftReceived?.Invoke(gift.profileGift));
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
        if (_ownPersonalData != null)
        {
            onResponse?.Invoke(_ownPersonalData);
            return;
        }
        NetworkCommandsProcessor.SendToServer(
            new CommandData(ServerCommand.ProfileGetPersonalData),
            (answer, _) =>
            {
                var personalData = Read(() => new PersonalData(answer));
                if (personalData != null)
                    _ownPersonalData = personalData;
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
        _ownPersonalData = null;
    }

    /// <summary>Adds an award that a quest has granted to the own cached profile.</summary>
    public static void AddAward(string awardName) =>
        ProfileModel.GetCached(PlayerModel.CurrPlayerName)?.AddAward(awardName);

    /// <summary>New general records from the answer's "lords", owned by the named player or the one whose base is shown.</summary>
    public static List<LordInfo> ParseLords(CommandData record, string playerName)
    {
        long ownerId = string.IsNullOrEmpty(playerName)
            ? BaseView2.ShownPlayer?.Id ?? -1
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
