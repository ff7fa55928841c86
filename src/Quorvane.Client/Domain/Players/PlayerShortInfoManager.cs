/*
 * Caches short player records under upper-cased names and shows avatars from them. Get answers at
 * once from a complete record; otherwise it queues the name, and Update, which has to be called
 * regularly, sends the queue as one request once the delay has passed. The answer refills the
 * cache and then calls the waiting callbacks, with null for names that brought no record.
 * GetAvatar takes the same path, then turns the avatar id into a picture. Login and logout both
 * empty the cache and the queue.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Interface;
using Quorvane.Client.Net;

namespace Quorvane.Client.Domain;

/// <summary>The cache of players' avatars and few facts. Names that it lacks are asked for in batches.</summary>
public static class PlayerShortInfoManager
{
    public const float GettingAvatarIdDelay = 1;
    public const string AvatarDownloadingFailedTexture = "Textures/unknown_lord";
    public const string AlienAvatarTextureName = "Textures/AlienAvatar";

    /// <summary>
    /// Keys are upper-cased by KeyOf, so a write that skips it would store a record that lookups by
    /// another spelling miss.
    /// </summary>
    static readonly SessionLocal<Dictionary<string, PlayerShortModel>> _nameToShortInfo = new(() => []);
    static readonly SessionLocal<OrderedDictionary<string, Action<PlayerShortModel?>?>> _playerInfoRequests = new(() =>
        []
    );
    /// <summary>
    /// The time when the queue last went from empty to one name; later names don't move it, so
    /// steady requests can't put off the batch.
    /// </summary>
    static readonly SessionLocal<double> _playerInfoOldestRequestTime = new();

    static readonly SessionEvent<Action> OnOwnAvatarChangedHeld = new();
    public static event Action? OnOwnAvatarChanged
    {
        add => OnOwnAvatarChangedHeld.Add(value);
        remove => OnOwnAvatarChangedHeld.Remove(value);
    }

    // What a game loads is its session's, as each game loads its own textures.
    static readonly SessionLocal<Texture?> NoAvatarHeld = new();
    static readonly SessionLocal<Texture?> AlienAvatarHeld = new();
    /// <summary>
    /// Loaded on first use and then kept for the session.
    /// </summary>
    public static Texture? NoAvatarTexture =>
        NoAvatarHeld.Value ??= Assets.Load<Texture>(AvatarDownloadingFailedTexture);
    public static Texture? AlienAvatarTexture => AlienAvatarHeld.Value ??= Assets.Load<Texture>(AlienAvatarTextureName);

    /// <summary>
    /// Null while no record is cached under the current name, in which case the UpdateOwn methods
    /// for clan, fraction, guild and rank do nothing.
    /// </summary>
    static PlayerShortModel? Own => _nameToShortInfo.Value.GetValueOrDefault(PlayerModel.CurrPlayerName);

    public static void OnLogin() => OnLogout();

    /// <summary>
    /// Callbacks still queued are dropped without being called, so a caller must not count on an
    /// answer across a login or logout.
    /// </summary>
    public static void OnLogout()
    {
        _nameToShortInfo.Value.Clear();
        _playerInfoRequests.Value.Clear();
    }

    public static void Update() => UpdateIdsDownloading();

    /// <summary>Delivers the record at once or after the next batch; none when the server doesn't know the name.</summary>
    public static void Get(string? name, Action<PlayerShortModel?>? onResponse)
    {
        if (GetIfAlreadyDownloaded(name) is { } known)
            onResponse?.Invoke(known);
        else
            AddPlayerInfoRequest(KeyOf(name), onResponse);
    }

    public static PlayerShortModel? GetIfAlreadyDownloaded(string? name)
    {
        string key = KeyOf(name);
        // Aliens and empty names get a blank record made on the spot and not cached, so they are
        // never queued for the server.
        if (key == "" || IsAlien(key))
            return new PlayerShortModel(key, "", "", "", -1, -1);
        // A record that holds only an avatar id counts as missing here, so Get asks the server and
        // the full record then replaces it.
        return _nameToShortInfo.Value.GetValueOrDefault(key) is { OnlyAvatarDownloaded: false } known ? known : null;
    }

    /// <summary>A widget that has gone on to another player by the time the server answers says so through the last argument.</summary>
    public static void GetAvatar(
        string? name,
        TextureWidget? view,
        Action<bool>? onAvatarReceived,
        Func<bool>? stillWanted = null
    )
    {
        // A partial record is enough for this method, as only the avatar id is needed. On the path
        // through Get, stillWanted is asked when the answer comes: false withholds the picture
        // from the view, but onAvatarReceived still runs. With no stillWanted the view is used.
        string key = KeyOf(name);
        if (IsAlien(key))
            ShowFixed(AlienAvatarTexture, view, onAvatarReceived, success: true);
        else if (_nameToShortInfo.Value.TryGetValue(key, out var known))
            ShowAvatarOf(known, view, onAvatarReceived);
        else
            Get(key, player => ShowAvatarOf(player, stillWanted?.Invoke() == false ? null : view, onAvatarReceived));
    }

    /// <summary>For a caller that already knows the avatar's id.</summary>
    public static void GetAvatar(string name, string avatarId, TextureWidget? view, Action<bool>? onAvatarReceived)
    {
        string key = KeyOf(name);
        // A known record keeps its other facts and changes only its avatar id. An unknown player
        // gets a partial record, so the call below finds an id without a request. Aliens are not
        // stored, since their picture is fixed.
        if (_nameToShortInfo.Value.TryGetValue(key, out var known))
            known.UpdateAvatarId(avatarId);
        else if (!IsAlien(key))
            _nameToShortInfo.Value[key] = new PlayerShortModel(key, avatarId);
        GetAvatar(key, view, onAvatarReceived);
    }

    public static void GetAvatarTextureById(string? avatarId, TextureWidget? view, Action<bool>? onAvatarReceived)
    {
        // With no id the view is left as it was and only the callback hears of the failure.
        if (string.IsNullOrEmpty(avatarId))
            onAvatarReceived?.Invoke(false);
        else
            PicturesDownloadManager.GetPicture(
                ConfigController.Instance.getConfig<ProfileConfig>().downloadurl + avatarId,
                view,
                onAvatarReceived
            );
    }

    public static void UpdateOwnClan(string clanName) => Own?.UpdateClan(clanName);

    public static void UpdateOwnFraction(string fractionName) => Own?.UpdateFraction(fractionName);

    public static void UpdateOwnGuild(int guildInd) => Own?.UpdateGuild(guildInd);

    public static void UpdateOwnRank(int rankInd) => Own?.UpdateRank(rankInd);

    /// <summary>
    /// Replaces the whole record, which also clears the avatar-only mark. Clan comes before
    /// fraction here but after it in the constructor; both are strings, so the compiler would not
    /// catch a swap.
    /// </summary>
    public static void UpdatePlayer(
        string name,
        string? clan,
        string? fraction,
        string avatarId,
        int guildInd,
        int rankInd
    ) => _nameToShortInfo.Value[KeyOf(name)] = new PlayerShortModel(name, avatarId, fraction, clan, guildInd, rankInd);

    /// <summary>
    /// The cached record is dropped first and the new id is written only after the avatar lookup
    /// finishes, so it overrides the id that the lookup brought. If no own record is cached by
    /// then, the event is not raised.
    /// </summary>
    public static void UpdateOwnAvatar(string newAvatar)
    {
        ResetPlayersAvatar();
        GetAvatar(
            PlayerModel.CurrPlayerName,
            null,
            _ =>
            {
                if (Own is not { } own)
                    return;
                own.UpdateAvatarId(newAvatar);
                OnOwnAvatarChangedHeld.Handlers?.Invoke();
            }
        );
    }

    public static void ResetPlayersAvatar() => _nameToShortInfo.Value.Remove(PlayerModel.CurrPlayerName);

    static string KeyOf(string? name)
    {
        AppUtils.Assert(!string.IsNullOrEmpty(name), "Name cant be null");
        return name?.ToUpperInvariant() ?? "";
    }

    static bool IsAlien(string name) => Registered<IRelations>.Current.GetPlayerTypeFromName(name) == PlayerType.ALIEN;

    static void ShowAvatarOf(PlayerShortModel? player, TextureWidget? view, Action<bool>? onAvatarReceived)
    {
        // A null player, from a failed or unanswered request, and a player with no avatar id both
        // get the placeholder and a false result.
        if (string.IsNullOrEmpty(player?.AvatarId))
            ShowFixed(NoAvatarTexture, view, onAvatarReceived, success: false);
        else
            GetAvatarTextureById(player.AvatarId, view, onAvatarReceived);
    }

    static void ShowFixed(Texture? picture, TextureWidget? view, Action<bool>? onAvatarReceived, bool success)
    {
        // A null view skips only the assignment; the callback still runs.
        view.OrNull()?.Texture = picture;
        onAvatarReceived?.Invoke(success);
    }

    static void AddPlayerInfoRequest(string name, Action<PlayerShortModel?>? onResponse)
    {
        if (_playerInfoRequests.Value.Count == 0)
            _playerInfoOldestRequestTime.Value = Clock.Time;
        // Callbacks for one name are combined into one delegate, so two widgets that ask for the
        // same player cost one entry in the request. A null callback still queues the name.
        _playerInfoRequests.Value[name] = _playerInfoRequests.Value.GetValueOrDefault(name) + onResponse;
    }

    static void UpdateIdsDownloading()
    {
        // With a first request at 10.0 and another at 10.9, both wait until the first Update at
        // 11.0 or later.
        if (
            _playerInfoRequests.Value.Count == 0
            || Clock.Time < _playerInfoOldestRequestTime.Value + GettingAvatarIdDelay
        )
            return;
        // The queue is replaced, not cleared, because the answer's callback still needs this
        // batch. Names asked for from now on start a new batch with its own delay.
        var batch = _playerInfoRequests.Value;
        _playerInfoRequests.Value = [];
        var request = new CommandData(ServerCommand.ProfileGetOtherUserAvatars);
        request.SetArray("users", batch.Keys.ToList());
        NetworkCommandsProcessor.SendToServer(request, [(answer, _) => OnAvatarIdsReceived(answer, batch)]);
    }

    static void OnAvatarIdsReceived(CommandData answer, OrderedDictionary<string, Action<PlayerShortModel?>?> batch)
    {
        bool success = NetworkCommandsProcessor.GetSuccess(answer);
        // On failure no records are read, so the whole batch falls through to the null answers
        // below.
        foreach (var record in success ? answer.GetRecords("data") : [])
        {
            string name = record.GetString("name").ToUpperInvariant();
            UpdatePlayer(
                name,
                record.TryGetString("clan"),
                record.TryGetString("fraction"),
                record.GetString("avatar"),
                record.GetInt("progress", 0),
                record.GetInt("rank", 0)
            );
            // Removing the name leaves in the batch only those without a record, and keeps a
            // repeated record from calling the callbacks twice. The cache is written first, so
            // callbacks can already read it.
            if (batch.Remove(name, out var waiting))
                waiting?.Invoke(_nameToShortInfo.Value[name]);
        }
        foreach (var (name, waiting) in batch)
        {
            if (success)
                DebugLog.Info($"Avatar get id failed, no avatar id for {name}");
            waiting?.Invoke(null);
        }
    }

    /// <summary>What is shown of a player beside the name. An index of -1 stands for none.</summary>
    public class PlayerShortModel(
        string name,
        string avatarId,
        string? fraction,
        string? clan,
        int guildInd,
        int rankInd
    )
    {
        /// <summary>
        /// Marks the record as partial, which makes GetIfAlreadyDownloaded pass over it while
        /// GetAvatar still uses it.
        /// </summary>
        public PlayerShortModel(string name, string avatarId)
            : this(name, avatarId, null, null, -1, -1) => OnlyAvatarDownloaded = true;

        public string Name { get; set; } = name;
        public string AvatarId { get; set; } = avatarId;
        public string? Fraction { get; set; } = fraction;
        public string? Clan { get; set; } = clan;
        public int GuildInd { get; set; } = guildInd;
        public int RankInd { get; set; } = rankInd;
        public bool OnlyAvatarDownloaded { get; set; }

        public void UpdateAvatarId(string value) => AvatarId = value;

        public void UpdateClan(string value) => Clan = value;

        public void UpdateFraction(string value) => Fraction = value;

        public void UpdateGuild(int value) => GuildInd = value;

        public void UpdateRank(int value) => RankInd = value;
    }
}
