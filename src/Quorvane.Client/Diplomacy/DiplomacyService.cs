/*
 * Holds the latest diplomacy state from the server and answers questions about it by party name or
 * base id. Server pushes, mission events, renames, the expiry of a relation and the player's own
 * commands lead to updateDiplomacy, whose answer goes through onGetDiplomacy to UpdateDiplomacy.
 * That replaces the lists, rebuilds the name map through Place and then raises the events. Lookups
 * in the map upper-case the name, while the player's own relation sits apart in a session value
 * filled after the login. Listening starts a frame after registerNotifications and ends with
 * unregisterNotifications.
 */
using System.Globalization;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;
using Quorvane.Client.Net;

namespace Quorvane.Client.Diplomacy;

/// <summary>Keeps the player's relations and the espionage on the player's bases, and fetches them again whenever they move on.</summary>
public class DiplomacyService : BaseService<DiplomacyService>
{
    /// <summary>
    /// Inclusive: the name 10000000 is still an alien, 10000001 is a player.
    /// </summary>
    const int LastAlienNumber = 10_000_000;

    /// <summary>
    /// StartListening and StopListening both walk this table, so a code added here is registered
    /// and unregistered together. Notifies is handed on to the handler.
    /// </summary>
    static readonly (ServerCommand Code, bool Notifies)[] RefreshingPushes =
    [
        (ServerCommand.EspionageNotificationOwnSpiesEvacuation, true),
        (ServerCommand.EspionageNotificationEnemySpiesEvacuation, false),
        (ServerCommand.EspionageNotificationStartSabotage, true),
        (ServerCommand.EspionageNotificationBanish, true),
        (ServerCommand.UnionNotificationAcceptOffer, true),
        (ServerCommand.UnionNotificationBreaking, true),
        (ServerCommand.DiplomacyNotificationChange, false),
    ];

    /// <summary>
    /// Null until OnLoginAfterPlayerCreated fills it. It is kept out of the map, so neither
    /// getAllRelations nor Placed gives it.
    /// </summary>
    static readonly SessionLocal<DiplomacyRelationInfo?> _ownRelation = new();

    /// <summary>
    /// Place uses userName as the key just as it stands, while lookups upper-case their argument,
    /// so a relation is found only if its userName is upper case. The map is cleared and refilled,
    /// not replaced: a collection taken from getAllRelations follows the next state.
    /// </summary>
    readonly OrderedDictionary<string, DiplomacyRelationInfo> _diplomacyRelationsMap = [];
    /// <summary>
    /// Keyed by the id of the player's base. Each state brings a new dictionary, so a reference
    /// taken earlier goes on showing the old state.
    /// </summary>
    OrderedDictionary<long, EspionageActivityStorage> _espionageActivityStorages = [];

    /// <summary>The relation that ends next.</summary>
    DiplomacyRelationInfo? _relation;
    /// <summary>
    /// Holds back CheckExpiry alone; the other triggers send their request even while one is under
    /// way.
    /// </summary>
    bool _isUpdatingDiplomacy;

    /// <summary>Runs when the next state arrives after the player answered or withdrew an offer.</summary>
    Action? _onRespondToUnionOfferResponse;
    /// <summary>
    /// Lets the action queued by registerNotifications see that unregisterNotifications came in
    /// between.
    /// </summary>
    bool _isRegistered;
    readonly MissionsChangeSubscription _missionsEvents;

    /// <summary>
    /// Built in the constructor since a field initializer can't refer to the instance methods
    /// Attach and Detach.
    /// </summary>
    public DiplomacyService() => _missionsEvents = new(Attach, Detach);

    static readonly SessionEvent<Action<DiplomacyChangedReason>> OnDiplomacyChangeHeld = new();
    public static event Action<DiplomacyChangedReason>? OnDiplomacyChange
    {
        add => OnDiplomacyChangeHeld.Add(value);
        remove => OnDiplomacyChangeHeld.Remove(value);
    }
    /// <summary>
    /// Raised at the end of UpdateDiplomacy, after OnDiplomacyChange, so it marks a state from the
    /// server, while OnDiplomacyChange also reports local changes.
    /// </summary>
    static readonly SessionEvent<Action> OnGetDiplomacyResponseHeld = new();
    public static event Action? OnGetDiplomacyResponse
    {
        add => OnGetDiplomacyResponseHeld.Add(value);
        remove => OnGetDiplomacyResponseHeld.Remove(value);
    }

    public static string AlienBaseTitle => QuorvaneLocalization.getValue("ALIEN_BASE");

    public int extraWarSlots { get; private set; }
    public List<AgressionInfo> agressions { get; private set; } = [];
    public List<WarInfo> wars { get; private set; } = [];
    public List<UnionInfo> unions { get; private set; } = [];
    public List<UnionOfferInfo> unionOffers { get; private set; } = [];
    /// <summary>
    /// Of the same type as the wars, so getWarRelation finds these parties too, unless an earlier
    /// list has taken the name.
    /// </summary>
    public List<WarInfo> conflicts { get; private set; } = [];
    public IReadOnlyList<DiplomacyRelationInfo> getAllRelations => _diplomacyRelationsMap.Values;
    public IReadOnlyDictionary<long, EspionageActivityStorage> getAllStoragesWithActivity => _espionageActivityStorages;

    /// <summary>The spies at home on all of the player's bases.</summary>
    public int spies => OwnBases.Sum(own => own.spies);

    /// <summary>
    /// Goes through the bases in the order the server listed them and skips a storage without a
    /// name; null when none has one.
    /// </summary>
    public string? getFirstUserNameWithActivity =>
        _espionageActivityStorages
            .Values.Select(storage => storage.getFirstActivityUserName)
            .FirstOrDefault(name => !string.IsNullOrEmpty(name));

    static IEnumerable<ExtendedBaseInfo> OwnBases => BasesService.instance.Bases.Values;

    /// <summary>Aliens are named by a number.</summary>
    public static PlayerType GetPlayerTypeFromName(string? name) =>
        int.TryParse(name, NumberStyles.Integer, CultureInfo.InvariantCulture, out int number)
        && name[0] != '0'
        && number is >= 0 and <= LastAlienNumber
            ? PlayerType.ALIEN
            : PlayerType.USER;

    /// <summary>
    /// The test is for USER, so NONE and ANY get the alien prefix as well.
    /// </summary>
    public static string GetLocalizedUsername(string name, PlayerType playerType) =>
        playerType == PlayerType.USER ? name : $"{QuorvaneLocalization.getValue("ALIEN_ASTEROID")} {name}";

    public static string getBaseName(string name, PlayerType playerType) =>
        playerType == PlayerType.USER ? name : $"{AlienBaseTitle} {name}";

    public static string GetBaseTitle(string name) => GetBaseTitle(name, GetPlayerTypeFromName(name));

    /// <summary>
    /// The alien's number is left out here, while getBaseName keeps it: 42 gives just the alien
    /// title here, and the title followed by 42 there.
    /// </summary>
    public static string GetBaseTitle(string name, PlayerType playerType) =>
        playerType == PlayerType.ALIEN ? AlienBaseTitle : $"{QuorvaneLocalization.getValue("BASE_OF_USER")} {name}";

    /// <summary>
    /// Doesn't look at the relationship, so the caller must sort out unions beforehand, as
    /// GetDiplomacyAsteroids does.
    /// </summary>
    public static OortEntityType GetEnemyOrAlienType(DiplomacyRelationInfo relation) =>
        relation.playerType == PlayerType.ALIEN ? OortEntityType.ALIEN_ASTEROID : OortEntityType.ENEMY_ASTEROID;

    /// <summary>
    /// Contains goes by the model's own equality, and the first of two equal asteroids stays, so
    /// the order of the calls matters.
    /// </summary>
    public static void AddAsteroidIfNotExists(List<OortAsteroidModel> asteroids, OortAsteroidModel asteroid)
    {
        if (!asteroids.Contains(asteroid))
            asteroids.Add(asteroid);
    }

    public static BuffableInt CalcUnionsCapacityBuffable() =>
        SlotLimit(DiplomacyConfig.Instance.unionsNumLimit, "DIPLOMACY/UNION_SLOT_LIMIT");

    public static BuffableInt CalcPirateRaidsCapacityBuffable() =>
        SlotLimit(DiplomacyConfig.Instance.raidSlotsLimit, "DIPLOMACY/PIRATE_RAID_SLOT_LIMIT");

    /// <summary>
    /// The extra slots belong to the initial value: a configured limit of 3 with 2 extra slots
    /// starts at 5.
    /// </summary>
    public static BuffableInt CalcEspionagesCapacityBuffable() =>
        SlotLimit(DiplomacyConfig.Instance.warSlotsLimit + instance.extraWarSlots, "DIPLOMACY/WAR_SLOT_LIMIT");

    public static int CalcUnionsCapacity() => BuffableInt.ReadOnce(CalcUnionsCapacityBuffable());

    public static int CalcPirateRaidsCapacity() => BuffableInt.ReadOnce(CalcPirateRaidsCapacityBuffable());

    public static int CalcEspionagesCapacity() => BuffableInt.ReadOnce(CalcEspionagesCapacityBuffable());

    /// <summary>Fetches the parties' avatars ahead of the diplomacy screen.</summary>
    public static void CacheDiplomacyPlayersInfo()
    {
        foreach (var relation in instance.getAllRelations)
            PlayerShortInfoManager.Get(relation.userName, null);
    }

    public static void OnLoginAfterPlayerCreated()
    {
        // CurrPlayer must be set by now, hence the call after the player is created.
        var player = PlayerModel.CurrPlayer!;
        _ownRelation.Value = new DiplomacyRelationInfo(player.Name, PlayerType.USER, DiplomacyRelationship.OWN);
        // With the bases applied, getRelationBase also finds the player's own bases under the
        // player's name.
        foreach (var own in player.Bases)
            _ownRelation.Value.ApplyBase(new DiplomacyOwnBaseInfo(own.Id));
    }

    /// <summary>Replaces the whole state. A malformed record fails before anything is replaced.</summary>
    public void UpdateDiplomacy(CommandData data)
    {
        (extraWarSlots, agressions, wars, unions, unionOffers, conflicts, _espionageActivityStorages) = (
            data.GetInt("extraWarSlots", extraWarSlots),
            data.GetRecords("aggressions").ConvertAll(record => new AgressionInfo(record)),
            data.GetRecords("wars").ConvertAll(record => new WarInfo(record)),
            data.GetRecords("unions").ConvertAll(record => new UnionInfo(record)),
            data.GetRecords("unionOffers").ConvertAll(record => new UnionOfferInfo(record)),
            data.GetRecords("conflicts").ConvertAll(record => new WarInfo(record)),
            new OrderedDictionary<long, EspionageActivityStorage>(
                data.GetRecords("bases")
                    .Select(record => KeyValuePair.Create(record.GetLong("id"), new EspionageActivityStorage(record)))
            )
        );
        // Place keeps the first relation under a name, so leftovers of the old state would shut
        // out the new ones.
        _diplomacyRelationsMap.Clear();
        // Place replaces this only by a relation that ends sooner, so an old one left here could
        // hide the new state's next expiry.
        _relation = null;
        // The order decides which record a name gets when it is in several lists: an aggression
        // goes before a war, a war before a union, and conflicts come last. The lists themselves
        // still hold all the records. Offers are not relations and stay out of the map.
        foreach (var relation in (DiplomacyRelationInfo[])[.. agressions, .. wars, .. unions, .. conflicts])
            Place(relation);
        // Cleared once the new next expiry is known, which lets CheckExpiry watch again.
        _isUpdatingDiplomacy = false;
        // Raised after everything is in place, so handlers read the finished state.
        OnDiplomacyChangeHeld.Handlers?.Invoke(DiplomacyChangedReason.Other);
        OnGetDiplomacyResponseHeld.Handlers?.Invoke();
    }

    /// <summary>Fetches the state again.</summary>
    public void updateDiplomacy(Action<bool>? onResponse = null)
    {
        // A failure leaves the flag set, so that an ended relation doesn't repeat the request every second.
        _isUpdatingDiplomacy = true;
        // onGetDiplomacy is added ahead of onResponse, since OnMissionsChange uses that callback
        // to recompute the limits of the relations just received.
        Command
            .ExecuteWithUIResponder(new GetDiplomacyCommand(), null)
            .AddResponder(new Responder(onGetDiplomacy))
            .AddSuccessResponder(onResponse);
    }

    /// <summary>
    /// Gives updateDiplomacy the signature that a Responder takes; the response itself isn't read.
    /// </summary>
    public void updateDiplomacyWithResponse(Response response) => updateDiplomacy();

    /// <summary>Stops spying on a player; the relation goes with the next state.</summary>
    public void breakLinkWithEnemyCommand(string name, PlayerType playerType) =>
        Command
            .ExecuteWithUIResponder(new EspionageBreakLinkWithEnemyCommand(name, playerType), null)
            .AddResponder(new Responder(updateDiplomacyWithResponse));

    /// <summary>Sets the player's spies on an enemy's base to a sabotage; the base's running sabotage comes with the next state.</summary>
    public void CreateSabotage(string name, long enemyBaseId, SabotageType type) =>
        Command
            .ExecuteWithUIResponder(new CreateSabotageCommand(name, enemyBaseId, type), null)
            .AddResponder(new Responder(updateDiplomacyWithResponse));

    /// <summary>Sends spies of one of the player's bases after another player's spies on it, and reports the losses.</summary>
    public void CreateCounterEspionage(long ownBaseId, int spies, string name, Action<bool>? onResponse)
    {
        // Two responders take the same answer: one fetches the state again, the other applies and
        // shows the losses.
        Command
            .ExecuteWithUIResponder(new CounterEspionageCommand(ownBaseId, spies, name), null)
            .AddResponder(new Responder(updateDiplomacyWithResponse))
            .AddResponder(new Responder(response => OnCounterEspionageResult(ownBaseId, response)))
            .AddSuccessResponder(onResponse);
    }

    /// <summary>Asks whose spies sit on an ally's base; the callback gets none when there are none or the request failed.</summary>
    public void SendGetSpiesOnAllyBase(string allyName, long allyBaseId, Action<EspionageActivityInfo?> onResponse)
    {
        var request = new CommandData(ServerCommand.EspionageGetCounterEspionageTarget).With(
            "destination",
            new CommandData().With("baseId", allyBaseId).With("username", allyName)
        );
        // The answer goes to the callback alone: the kept state isn't changed and no event is
        // raised.
        NetworkCommandsProcessor.SendToServer(
            request,
            (answer, _) =>
                onResponse(
                    NetworkCommandsProcessor.GetSuccess(answer) && answer.GetCommandDataOrNull("data") is { } data
                        ? new EspionageActivityInfo(data)
                        : null
                )
        );
    }

    public void onGetDiplomacy(Response response)
    {
        // Taken out and cleared before the call, so it runs once, and a callback that sends
        // another offer command can store its own. It runs ahead of UpdateDiplomacy, so the lists
        // still show the previous state at that moment.
        var pending = _onRespondToUnionOfferResponse;
        _onRespondToUnionOfferResponse = null;
        pending?.Invoke();
        UpdateDiplomacy(response.data.GetCommandData("data"));
    }

    /// <summary>Offers a union and leaves the answer to the caller's responders.</summary>
    public AsyncToken UnionCreateOfferWithErrors(string name) =>
        Command
            .ExecuteWithUIResponder(new UnionOfferCommand(name), null)
            .AddResponder(new Responder(updateDiplomacyWithResponse));

    public void UnionCreateOffer(string name, Action<bool>? onResponse) =>
        UnionCreateOfferWithErrors(name).AddSuccessResponder(onResponse);

    /// <summary>Withdraws the player's offer; the callback waits for the state that follows.</summary>
    public AsyncToken UnionCancelOffer(string name, Action? onStateArrived)
    {
        // One callback is held at a time, and a later cancel or answer replaces it. It is stored
        // before the command goes out, so it is there however soon the state arrives.
        _onRespondToUnionOfferResponse = onStateArrived;
        return Command
            .ExecuteWithUIResponder(new UnionCancelOfferCommand(name), null)
            .AddResponder(new Responder(updateDiplomacyWithResponse));
    }

    /// <summary>Answers an offer. The state is fetched again also after a refusal, since the offer may be gone.</summary>
    public AsyncToken UnionRespondToOffer(string name, bool accepted, Action? onStateArrived)
    {
        // Shares the field with UnionCancelOffer. As the failure handler below fetches too, the
        // callback can also run after a refusal.
        _onRespondToUnionOfferResponse = onStateArrived;
        return Command
            .ExecuteWithUIResponder(new UnionRespondToOfferCommand(name, accepted), null)
            .AddResponder(new Responder(updateDiplomacyWithResponse, _ => updateDiplomacy()));
    }

    /// <summary>Starts to dissolve a union; the callback hears the answer before the state is fetched again.</summary>
    public AsyncToken UnionBreak(string name, Action<bool>? onResponse) =>
        Command
            .ExecuteWithUIResponder(new UnionBreakCommand(name), null)
            .AddSuccessResponder(onResponse)
            .AddResponder(new Responder(updateDiplomacyWithResponse));

    /// <summary>
    /// Counts the slot at once, without an event. The next state overwrites the count if it carries
    /// extraWarSlots and leaves it as it is otherwise.
    /// </summary>
    public void onDiplomacyIncreaseWarSlotsLimit(Response response) => extraWarSlots++;

    /// <summary>
    /// Place sets the limit when a relation arrives; this derives it again from the current
    /// basesCount of those already kept.
    /// </summary>
    public void updateDiplomacyStatistics()
    {
        foreach (var relation in getAllRelations)
            UpdateAttackLimit(relation);
    }

    /// <summary>A bought slot comes from a buff, which changes nothing the board listens to: it is drawn again.</summary>
    public static void RedrawWhenBought(bool bought)
    {
        if (bought)
            OnDiplomacyChangeHeld.Handlers?.Invoke(DiplomacyChangedReason.Other);
    }

    public void CreateUnionOfferToMe(string name)
    {
        // An offer from the same name, in whatever case, leaves the list alone and raises nothing.
        if (HasUnionOfferFrom(name))
            return;
        // A local entry that lasts until the next state replaces the whole list.
        unionOffers.Add(new UnionOfferInfo(name, offerToMe: true));
        OnDiplomacyChangeHeld.Handlers?.Invoke(DiplomacyChangedReason.Other);
    }

    /// <summary>The relation to use for a name. For a stranger a new one is made on every call and not kept.</summary>
    public DiplomacyRelationInfo getRelation(string? name, PlayerType playerType)
    {
        // A null name becomes an empty key, which matches neither the player nor the map and ends
        // as a NEUTRAL user.
        string key = name?.ToUpperInvariant() ?? "";
        // The key is upper case, so CurrPlayerName has to be as well for a match. Before the login
        // has filled _ownRelation, the result is a new OWN relation to which no bases were
        // applied.
        if (key != "" && key == PlayerModel.CurrPlayerName)
            return _ownRelation.Value ?? new DiplomacyRelationInfo(key, PlayerType.USER, DiplomacyRelationship.OWN);
        // The type comes from the name, and the playerType argument isn't used. Among strangers,
        // 42 becomes an ALIEN with AI, and bob a USER with NEUTRAL, named BOB.
        var type = GetPlayerTypeFromName(key);
        return Placed(key)
            ?? new DiplomacyRelationInfo(
                key,
                type,
                type == PlayerType.ALIEN ? DiplomacyRelationship.AI : DiplomacyRelationship.NEUTRAL
            );
    }

    /// <summary>
    /// Null for a stranger, where getRelation would make a relation. The player's own name gets no
    /// special treatment, and playerType isn't used.
    /// </summary>
    public DiplomacyRelationInfo? getDiplomacyRelation(string? name, PlayerType playerType) => Placed(name);

    /// <summary>
    /// Covers wars and conflicts alike; null also when the relation kept under the name is of
    /// another kind.
    /// </summary>
    public WarInfo? getWarRelation(string? name) => Placed(name) as WarInfo;

    public bool isExistRelation(string? name) => Placed(name) != null;

    /// <summary>
    /// Goes by the kept relation, not by the name, so an alien without a relation gives false.
    /// </summary>
    public bool isAlienRelation(string? name) => Placed(name)?.playerType == PlayerType.ALIEN;

    /// <remarks>
    /// A stranger's relation, made afresh, holds no base; so none is made here. The map asks this for every asteroid
    /// it shows at each change of detail, and a relation made for each was most of what the map threw away.
    /// </remarks>
    public DiplomacyBaseInfo? getRelationBase(string? name, PlayerType playerType, long baseId) =>
        KnownRelation(name)?.baseById(baseId);

    /// <summary>
    /// The cast throws when the base is of another kind than T, whereas WarBase gives null in that
    /// case.
    /// </summary>
    public T? getRelationBase<T>(string? name, long baseId)
        where T : DiplomacyBaseInfo => (T?)GetBase(name, baseId);

    /// <summary>
    /// The lookup doesn't use the type, so ANY serves here.
    /// </summary>
    public DiplomacyBaseInfo? GetBase(string? name, long baseId) => getRelationBase(name, PlayerType.ANY, baseId);

    /// <summary>The type of a party that has a base to send missions to, else <see cref="PlayerType.NONE"/>.</summary>
    public PlayerType GetPlayerTypeFromDiplomacy(string? name) =>
        getAvailableDestinationBases(name, PlayerType.ANY) is [_, ..] ? Placed(name)!.playerType : PlayerType.NONE;

    /// <summary>
    /// Heeds case, unlike the union checks below, so the name must be spelled as in the record.
    /// </summary>
    public bool IsInAgression(string name) => agressions.Exists(agression => agression.userName == name);

    /// <summary>
    /// OfferToMe tells the direction; an offer the player made to the same name is found by
    /// HasUnionOfferTo instead.
    /// </summary>
    public bool HasUnionOfferFrom(string name) =>
        unionOffers.Exists(offer => offer.OfferToMe && SameName(offer.Username, name));

    public bool HasUnionOfferTo(string name) =>
        unionOffers.Exists(offer => !offer.OfferToMe && SameName(offer.Username, name));

    public bool HasUnionWithUser(string name) => unions.Exists(union => SameName(union.userName, name));

    /// <summary>
    /// False for a stranger. With a limit of 15, a count of 14 still allows an attack and 15
    /// doesn't.
    /// </summary>
    public bool isEnableAttackOnUserName(string name) =>
        Placed(name) is { } relation && relation.availableAttackLimit > relation.currentAttackCount;

    /// <summary>The bases that a hostile mission may go to; none for a stranger or an ally.</summary>
    public List<BaseInfo>? getAvailableDestinationBases(string? name, PlayerType playerType) =>
        Placed(name) switch
        {
            null or UnionInfo => null,
            WarInfo war => war.bases.FindAll(known =>
                known is not WarBaseInfo limited
                || limited.expireAt == 0
                || limited.expireAt > AppGlobalVariables.ServerTick
            ),
            var agression => agression.bases,
        };

    public List<OortAsteroidModel> GetDiplomacyAsteroids()
    {
        List<OortAsteroidModel> asteroids = [];
        // Reads the lists rather than the map, so a party in two lists brings the bases of both
        // records. Conflicts come first here, and of two equal asteroids the earlier one stays.
        foreach (var relation in (DiplomacyRelationInfo[])[.. conflicts, .. agressions, .. wars, .. unions])
        {
            // Unions are sorted out first, since GetEnemyOrAlienType would show an ally as an
            // enemy or an alien.
            var type = relation is UnionInfo ? OortEntityType.ALLY_ASTEROID : GetEnemyOrAlienType(relation);
            foreach (var known in relation.diplomacyBases)
                AddAsteroidIfNotExists(
                    asteroids,
                    new OortAsteroidModel(type, relation.userName, known.id, known.StringId ?? "")
                );
        }
        return asteroids;
    }

    /// <summary>
    /// A base for which the state brought no storage counts as zero.
    /// </summary>
    public int getMyTotalSpiesFromBase(long baseId) =>
        _espionageActivityStorages.GetValueOrDefault(baseId)?.totalSpies ?? 0;

    public int getTotalEnemySpiesOnBase(long baseId) =>
        _espionageActivityStorages.GetValueOrDefault(baseId)?.totalEnemySpies ?? 0;

    public int mySpiesOnEnemyBase(long enemyBaseId, string name) => WarBase(name, enemyBaseId)?.spies ?? 0;

    /// <summary>
    /// The keys are the player's bases that the spies came from; the presence of the key decides,
    /// not the number behind it.
    /// </summary>
    public bool isEnemyBaseContainsSpiesFromBase(long ownBaseId, string name, long enemyBaseId) =>
        WarBase(name, enemyBaseId)?.sourceBaseIdToSpies.ContainsKey(ownBaseId) ?? false;

    /// <summary>
    /// Null, a base that isn't the player's and a base with a spy total of zero give an empty list
    /// before any relation is searched. The search ends in WarBase, so only a WarBaseInfo can come
    /// out.
    /// </summary>
    public List<DiplomacyBaseInfo> getAllBasesWithMySpiesFromBase(DiplomacyBaseInfo? ownBase) =>
        ownBase is not { IsOwn: true } || getMyTotalSpiesFromBase(ownBase.id) == 0
            ? []
            :
            [
                .. getAllRelations
                    .Where(relation => relation.relationship is DiplomacyRelationship.ENEMY or DiplomacyRelationship.AI)
                    .SelectMany(relation =>
                        relation.diplomacyBases.Where(known =>
                            isEnemyBaseContainsSpiesFromBase(ownBase.id, relation.userName, known.id)
                        )
                    ),
            ];

    public List<ExtendedBaseInfo> getBasesWithActivityByUserName(string? name)
    {
        // The storages are collected once and then matched with the player's bases, so the result
        // has the order of Bases and leaves out a storage whose base isn't among them.
        var spiedOn = getStoragesWithActivityByUserName(name);
        return [.. OwnBases.Where(own => spiedOn.ContainsKey(own.id))];
    }

    public bool TargetedCounterEspionageAvailable(string? name) => getBasesWithActivityByUserName(name).Count > 0;

    /// <summary>
    /// Stops at the first base with activity and builds no dictionary on the way.
    /// </summary>
    public bool isExistActivitiesByUserName(string? name) =>
        !string.IsNullOrEmpty(name)
        && OwnBases.Any(own =>
            _espionageActivityStorages.GetValueOrDefault(own.id)?.IsExistActivityByName(name.ToUpperInvariant())
            ?? false
        );

    /// <summary>
    /// The dictionary is new but holds the same storage objects; a null or empty name gives an
    /// empty one.
    /// </summary>
    public OrderedDictionary<long, EspionageActivityStorage> getStoragesWithActivityByUserName(string? name) =>
        new(
            _espionageActivityStorages.Where(entry =>
                !string.IsNullOrEmpty(name) && entry.Value.GetActivityByName(name.ToUpperInvariant()) != null
            )
        );

    /// <summary>
    /// The time lasts until the next state brings new relation objects. Nothing is written when
    /// WarBase finds no base; a missing destination base is looked up as -1.
    /// </summary>
    public void updateLastEspionageTime(MissionDestinationBaseInfo destination) =>
        WarBase(destination.username, destination.destinationBase?.id ?? -1)?.lastEspionageDate =
            AppGlobalVariables.ServerTick;

    public void OnProfileChangeName(string oldName, string newName, bool isOwn)
    {
        // The entry is taken out under the old key before userName changes, because the map
        // doesn't follow a changed name. The lists hold the same object, so they show the new name
        // before the fetch is answered.
        if (!isOwn && _diplomacyRelationsMap.Remove(oldName.ToUpperInvariant(), out var relation))
        {
            relation.userName = newName.ToUpperInvariant();
            _diplomacyRelationsMap[relation.userName] = relation;
        }
        updateDiplomacy();
    }

    protected override void registerNotifications()
    {
        _isRegistered = true;
        // The service is first used in the middle of the login, before the player has a missions model.
        MainLoopInstance.ExecuteAtNextFrame(() =>
        {
            // unregisterNotifications may have run since the action was queued; subscribing now
            // would leave handlers on a service that has stopped listening.
            if (!_isRegistered)
                return;
            // Two registrations within a frame queue two actions; dropping the handlers first
            // leaves one set instead of two.
            StopListening();
            StartListening();
        });
    }

    protected override void unregisterNotifications()
    {
        // Also calls off a start that still waits for its frame.
        _isRegistered = false;
        StopListening();
    }

    /// <summary>The losses apply to the base that the spies left from, whichever base is shown by the time they come back.</summary>
    static void OnCounterEspionageResult(long ownBaseId, Response response)
    {
        var result = response.data.GetCommandData("data");
        var (lost, enemyLost) = (result.GetInt("lostedSpies"), result.GetInt("enemyLostedSpies"));
        // If the player or the base is gone by now, nothing is subtracted, and the alert is still
        // shown.
        PlayerModel.CurrPlayer?.GetBaseModel(ownBaseId)?.SubtractEntitiesCountOnBase(EntityType.Spy, lost);
        // The order of the arguments matters to the message: the enemy's losses first, then the
        // player's.
        PopUpController.Instance.showAlertWithMessageKey(
            QuorvaneLocalization.getValue("COUNTER_ESPIONAGE_ALERT"),
            enemyLost,
            lost
        );
    }

    static bool SameName(string one, string other) => string.Equals(one, other, StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// ShownSelection.Player must be set, since the limit is made for that player's id; the
    /// capacity methods above share this condition.
    /// </summary>
    static BuffableInt SlotLimit(int initial, string name) =>
        new(initial, name, ShownSelection.Player!.Id, new PredicatesCollection());

    /// <summary>
    /// With 3 bases and a configured 5 attacks per asteroid the limit is 15.
    /// </summary>
    static void UpdateAttackLimit(DiplomacyRelationInfo relation) =>
        relation.availableAttackLimit = relation.basesCount * DiplomacyConfig.Instance.attacksLimitAtSameAsteroidPerDay;

    /// <summary>The relation <see cref="getRelation"/> gives for a name, where it is one kept here.</summary>
    DiplomacyRelationInfo? KnownRelation(string? name) =>
        !string.IsNullOrEmpty(name) && name.ToUpperInvariant() == PlayerModel.CurrPlayerName
            ? _ownRelation.Value
            : Placed(name);

    /// <summary>
    /// Null and empty find nothing; bob and Bob both look under BOB.
    /// </summary>
    DiplomacyRelationInfo? Placed(string? name) =>
        string.IsNullOrEmpty(name) ? null : _diplomacyRelationsMap.GetValueOrDefault(name.ToUpperInvariant());

    /// <summary>
    /// Null for a stranger, for a relation that isn't a WarInfo and for a base that isn't a
    /// WarBaseInfo; the spy lookups turn that into zero or false.
    /// </summary>
    WarBaseInfo? WarBase(string? name, long baseId) => getWarRelation(name)?.baseById(baseId) as WarBaseInfo;

    void Place(DiplomacyRelationInfo relation)
    {
        // Done before the relation is added, so a duplicate that stays out of the map but remains
        // in its list has its limit too.
        UpdateAttackLimit(relation);
        // At tick 1000, expiries of 0 and 900 are passed over, 1500 is taken, and 1200 then
        // replaces it. Were 900 taken, CheckExpiry would fetch again after each state for as long
        // as the server still sent the ended relation. A duplicate isn't considered for the next
        // expiry.
        if (!_diplomacyRelationsMap.TryAdd(relation.userName, relation))
            DebugLog.Warning($"{relation.userName} is already exist in diplomacy");
        else if (
            relation.expireAt != 0
            && relation.expireAt >= AppGlobalVariables.ServerTick
            && relation.expireAt < (_relation?.expireAt ?? long.MaxValue)
        )
            _relation = relation;
    }

    void StartListening()
    {
        Registered<IPlayerRenames>.Current.Follow(OnProfileChangeName);
        // Without a current player there is nothing to follow yet; OnMissionsReplaced hands over
        // the missions later.
        _missionsEvents.Follow(PlayerModel.CurrPlayer?.Missions);
        PlayerModel.OnMissionsReplaced += OnMissionsReplaced;
        SingleTimer.OnceASecond += CheckExpiry;
        foreach (var (code, notifies) in RefreshingPushes)
            CommandProcessor.Instance.RegisterHandler(
                code,
                new GeneralEventNotificationHandler(() => updateDiplomacy(), notifies)
            );
    }

    /// <summary>
    /// Mirrors StartListening, so a subscription added there needs its removal here. It also runs
    /// before the first start, so each step must cope with having nothing to remove.
    /// </summary>
    void StopListening()
    {
        Registered<IPlayerRenames>.Current.Forget(OnProfileChangeName);
        _missionsEvents.Follow(null);
        PlayerModel.OnMissionsReplaced -= OnMissionsReplaced;
        SingleTimer.OnceASecond -= CheckExpiry;
        foreach (var (code, _) in RefreshingPushes)
            CommandProcessor.Instance.UnregisterHandler(code);
    }

    void OnMissionsReplaced(PlayerModel player)
    {
        // Missions of a model that isn't the current player's are ignored.
        if (player == PlayerModel.CurrPlayer)
            _missionsEvents.Follow(player.Missions);
    }

    /// <summary>
    /// Each event added here must also be removed in Detach, or a replaced missions model would go
    /// on causing fetches.
    /// </summary>
    void Attach(MissionsModel missions)
    {
        missions.OnIncomingEspionageMissionResult += OnMissionEvent;
        missions.OnIncomingRobberyMissionResult += OnMissionEvent;
        missions.OnPirateRaidArrived += OnMissionEvent;
        missions.OnCreateEspionage += OnMissionEvent;
        missions.OnCreateEvacuation += OnMissionEvent;
        missions.OnEvacuationArrived += OnMissionEvent;
        missions.OnCreateCounterEspionageUnion += OnMissionEvent;
        missions.OnCreateRobbery += OnMissionEvent;
        missions.OnEspionageArrived += OnMissionEvent;
        missions.OnCounterEspionageUnionArrived += OnMissionEvent;
        // Has its own handler, which can skip a mission and passes on a reason.
        missions.OnMissionsChange += OnMissionsChange;
    }

    void Detach(MissionsModel missions)
    {
        missions.OnIncomingEspionageMissionResult -= OnMissionEvent;
        missions.OnIncomingRobberyMissionResult -= OnMissionEvent;
        missions.OnPirateRaidArrived -= OnMissionEvent;
        missions.OnCreateEspionage -= OnMissionEvent;
        missions.OnCreateEvacuation -= OnMissionEvent;
        missions.OnEvacuationArrived -= OnMissionEvent;
        missions.OnCreateCounterEspionageUnion -= OnMissionEvent;
        missions.OnCreateRobbery -= OnMissionEvent;
        missions.OnEspionageArrived -= OnMissionEvent;
        missions.OnCounterEspionageUnionArrived -= OnMissionEvent;
        missions.OnMissionsChange -= OnMissionsChange;
    }

    /// <summary>
    /// The object parameter lets one handler serve events with different arguments; the mission
    /// isn't read, since the whole state is fetched.
    /// </summary>
    void OnMissionEvent(object mission) => updateDiplomacy();

    void OnMissionsChange(MissionInfo? mission)
    {
        // A null mission doesn't match the pattern, so it leads to a fetch.
        if (mission is { UpdatesDiplomacy: false })
            return;
        // This event comes on top of the one from UpdateDiplomacy: after a robbery, listeners hear
        // Other first and then RobberyMissionChanged.
        updateDiplomacy(_ =>
        {
            updateDiplomacyStatistics();
            OnDiplomacyChangeHeld.Handlers?.Invoke(
                mission?.type == MissionType.ROBBERY
                    ? DiplomacyChangedReason.RobberyMissionChanged
                    : DiplomacyChangedReason.Other
            );
        });
    }

    void CheckExpiry()
    {
        // Without a _relation the comparison with null is false, and nothing is fetched. An expiry
        // of 1200 takes effect at tick 1200 itself, and the flag then holds back repeats until a
        // state arrives.
        if (!_isUpdatingDiplomacy && _relation?.expireAt <= AppGlobalVariables.ServerTick)
            updateDiplomacy();
    }
}
