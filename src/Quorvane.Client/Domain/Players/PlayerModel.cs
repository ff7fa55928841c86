/*
 * Keeps the client's picture of each known player and finds players by local id or by name.
 * Constructing a model registers it and can make it the current player; Reset destroys and forgets
 * them all. Counts of user-storable kinds and the cards lie in the player's own bag, other counts
 * on its bases, and ChangeCount picks between the two. Changes reach listeners by separate ways:
 * the model's own observers, the resource observable, the observers of the cards and the static
 * events. Bases are stored as clones, so a change to a caller's model has no effect until it is
 * passed to AddOrUpdateBase.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Core;

namespace Quorvane.Client.Domain;

/// <summary>One player with its bases, generals, storage and buffs, and the registry of every player the client knows.</summary>
public class PlayerModel : Observable
{
    public const string EmptyBasePlayerName = "EmptyBasePlayer";

    /// <summary>
    /// Returned by the base id lookups when nothing matches, and passed as a base id where no
    /// particular base is meant.
    /// </summary>
    const long NoBase = -1;

    static readonly SessionLocal<OrderedDictionary<long, PlayerModel>> _playersHeld = new(() => []);
    static OrderedDictionary<long, PlayerModel> _players => _playersHeld.Value;
    /// <summary>
    /// The last id handed out. Reset leaves it alone, so an id kept from before a reset finds no
    /// player instead of a wrong one.
    /// </summary>
    static readonly SessionLocal<int> _maxPlayerIdHeld = new();
    static ref int _maxPlayerId => ref _maxPlayerIdHeld.Ref;

    readonly OrderedDictionary<long, BaseModel2> _bases = [];
    /// <summary>
    /// Must be made able to hold identifiable entities, because StoredCards relies on its
    /// Identifiables not being null.
    /// </summary>
    readonly EntityContainer _playerStorableResources = new(canContainIdentifyables: true);
    readonly OneResourceObservable _resourceObservable = new();
    readonly BuffableInt _currCardsCapacity;
    readonly BuffableInt _generalsCapacity;
    /// <summary>
    /// Filled by SetAllyGenerals and read only for players other than the current one, whose allied
    /// generals are worked out from the missions.
    /// </summary>
    List<LordInfo> _alliedLordsArrayForOtherPlayer = [];

    /// <summary>
    /// Registers the new player as a side effect. The id is assigned first because the registry
    /// entry and both capacities are tied to it.
    /// </summary>
    public PlayerModel(string name, bool isAlien, bool isCurrent)
    {
        Id = ++_maxPlayerId;
        _players.Add(Id, this);
        Name = name.ToUpperInvariant();
        IsAlien = isAlien;
        _generalsCapacity = new BuffableInt(
            UserConfig.Instance.InitialGeneralsCapacity,
            "USER/LORD_SLOTS_COUNT",
            Id,
            new PredicatesCollection()
        );
        _currCardsCapacity = new BuffableInt(
            UserConfig.Instance.IdentifiablesCapacity,
            "USER/CAPACITY",
            Id,
            new PredicatesCollection()
        );
        // The capacity is passed as a function, so each call of it reads the buffed value of that
        // moment and not the one at construction.
        StoredCards.SetCapatities(-1, -1, -1, () => CurrCardsCapacity);

        if (isCurrent)
        {
            CurrPlayer = this;
            ShownSelection.SetPlayer(Name, NoBase);
        }
    }

    static readonly SessionEvent<Action> OnCaptainsChangedHeld = new();

    /// <summary>Raised when the set of a player's own generals has changed.</summary>
    public static event Action? OnCaptainsChanged
    {
        add => OnCaptainsChangedHeld.Add(value);
        remove => OnCaptainsChangedHeld.Remove(value);
    }

    static readonly SessionEvent<Action<PlayerModel>> OnMissionsReplacedHeld = new();

    /// <summary>A player got a new missions model, as every sync brings one.</summary>
    public static event Action<PlayerModel>? OnMissionsReplaced
    {
        add => OnMissionsReplacedHeld.Add(value);
        remove => OnMissionsReplacedHeld.Remove(value);
    }

    static readonly SessionLocal<PlayerModel?> CurrPlayerHeld = new();

    /// <summary>The logged-in player; null between logins.</summary>
    public static PlayerModel? CurrPlayer
    {
        get => CurrPlayerHeld.Value;
        private set => CurrPlayerHeld.Value = value;
    }

    /// <summary>The logged-in player, for code that only runs during a login.</summary>
    public static PlayerModel Current => CurrPlayer ?? throw new InvalidOperationException("No player is logged in");

    public static string CurrPlayerName => CurrPlayer?.Name ?? "";
    static readonly SessionLocal<GamePortal> PortalHeld = new();
    public static ref GamePortal Portal => ref PortalHeld.Ref;
    public static IEnumerable<PlayerModel> Players => _players.Values;

    /// <summary>A number of the client's own, never reused while it runs; the server knows players by name.</summary>
    public long Id { get; }
    /// <summary>
    /// Kept in upper case by the constructor and ChangeName; the setter itself converts nothing, so
    /// whoever assigns directly must do it.
    /// </summary>
    public string Name { get; set; }
    public string? ClanName { get; set; }
    public FractionModel? Fraction { get; set; }
    public int Guild { get; set; }
    public bool IsAlien { get; }
    public PlayerType PlayerType => IsAlien ? PlayerType.ALIEN : PlayerType.USER;
    public bool IsAlly => Registered<IRelations>.Current.IsAlly(Name);

    public BuffsModel Buffs { get; } = new();
    public MissionsModel? Missions { get; private set; }

    public int BasesCount => _bases.Count;

    /// <summary>A snapshot, safe to walk while bases come and go.</summary>
    public List<IReadonlyBaseModel> Bases => [.. _bases.Values];

    /// <summary>The bases as they are stored, for whoever walks them every frame without copying.</summary>
    internal OrderedDictionary<long, BaseModel2>.ValueCollection BaseModels => _bases.Values;

    public int ResearchPoinsGeneration => Sums.Of(_bases.Values, static baseModel => baseModel.ScienceGeneration);

    public IEnumerable<EntityType> PlayersCountableEntities => _playerStorableResources.Quantities.Keys;
    public IReadonlyCardsHolder Cards => StoredCards;
    /// <summary>
    /// Surprises take up inventory room beside the cards: 12 cards and 3 surprises give 15.
    /// </summary>
    public int CurrInventoryItemsCount => StoredCards.Count() + EntitiesCount(EntityType.Surprise);
    public int CurrCardsCapacity => _currCardsCapacity.Value;

    /// <summary>The player's own generals in the order of their ids.</summary>
    public List<LordInfo> OwnLords { get; } = [];
    public IEnumerable<LordInfo> OwnLordsArray => OwnLords;
    public int GeneralsCount => OwnLords.Count;
    public int GeneralsCapacity => _generalsCapacity.Value;
    public IObservable GeneralsCapacityObservable => _generalsCapacity;

    /// <summary>The generals of allies who are stationed at this player's bases.</summary>
    public List<LordInfo> AlliedLordsArray =>
        this == CurrPlayer ? [.. SupportingGenerals] : _alliedLordsArrayForOtherPlayer;

    CardsHolder StoredCards => _playerStorableResources.Identifiables!;

    /// <summary>
    /// Takes support missions that have arrived at a base of this player and leaves out the
    /// generals marked as own. Without a missions model or lords the result is empty.
    /// </summary>
    IEnumerable<LordInfo> SupportingGenerals =>
        from mission in Missions?.getMissions ?? []
        where mission is ISupportMission { isOnTargetBase: true } && mission.destination?.username == Name
        from general in mission.Lords ?? []
        where !general.IsOwn
        select general;

    public static void SetCurrPlayerPortal(GamePortal playersPortal) => Portal = playersPortal;

    public static PlayerModel? GetPlayer(long id) => _players.GetValueOrDefault(id);

    /// <summary>Names are stored in upper case and compared exactly.</summary>
    public static PlayerModel? GetPlayer(string? name) =>
        string.IsNullOrEmpty(name) ? null : Players.FirstOrDefault(player => player.Name == name);

    public static PlayerModel? GetPlayerAddIfNotExists(string? name) =>
        string.IsNullOrEmpty(name)
            ? null
            : GetPlayer(name)
                ?? AddPlayer(
                    name,
                    Registered<IRelations>.Current.GetPlayerTypeFromName(name) == PlayerType.ALIEN,
                    false
                );

    /// <summary>
    /// Does not look for an existing player of that name. Callers do so first, because a lookup by
    /// name returns only the first match in the registry.
    /// </summary>
    public static PlayerModel AddPlayer(string name, bool isAlien, bool isCurrent) => new(name, isAlien, isCurrent);

    /// <summary>Forgets every player and, when a name is given, starts over with that one as the current player.</summary>
    public static void Reset(string? currPlayerName)
    {
        // Walks a copy, since Destroy notifies observers and these may touch the registry. The
        // registry and CurrPlayer are cleared only afterwards, so such observers can still look
        // players up.
        foreach (var player in Players.ToList())
            player.Destroy();
        _players.Clear();
        CurrPlayer = null;
        ShownSelection.Reset();

        if (!string.IsNullOrEmpty(currPlayerName))
            AddPlayer(currPlayerName, false, true);
    }

    public static void DestroyAll() => Reset(null);

    public static void OnCaptainsDeserialized() => OnCaptainsChangedHeld.Handlers?.Invoke();

    public static void SetCardOnGeneral(long cardId, long lordId, long serverTick)
    {
        // Both the card in the bag and the own general must be found, otherwise nothing moves.
        // That keeps a card from leaving the bag without a general to take it.
        if (Current.GetCard(cardId) is not { } card || Current.GetGeneralById(lordId, false) is not { } general)
            return;

        general.AddCard(card, serverTick);
        Current.RemoveCard(cardId);
    }

    public static void UnsetCardFromGeneral(CardModel? card, long lordId, long serverTick)
    {
        if (card == null)
            return;

        // The card goes back into the bag even when the general is no longer found, so it is not
        // lost with him.
        Current.GetGeneralById(lordId, false)?.RemoveCard(card, serverTick);
        Current.AddCard(card);
    }

    public void Destroy()
    {
        Missions?.Destroy();
        DestroyBuffables();
        // Observers get one last notice before they are dropped; in the reverse order nobody would
        // hear of the end.
        NotifyObservers();
        ClearObservers();
    }

    public void DestroyBuffables()
    {
        _generalsCapacity.Destroy();
        _currCardsCapacity.Destroy();
    }

    public void ChangeName(string newName) => Name = newName.ToUpperInvariant();

    public void UpdateClan(string? name)
    {
        ClanName = name;
        NotifyObservers();
    }

    public void UpdateFraction(FractionModel? fraction)
    {
        if (Fraction != null && fraction != null)
        {
            // An existing fraction is updated in place so that its observers stay attached, and
            // these are the ones notified. The player's own observers hear only when the fraction
            // appears, disappears or stays null.
            Fraction.UpdateFrom(fraction);
            return;
        }

        Fraction = fraction;
        NotifyObservers();
    }

    /// <summary>A player's guild changed; the own player's short profile follows it.</summary>
    public static event Action<int>? GuildChanged;

    public void ChangeGuild(int guild)
    {
        // GuildController works the guild out anew at each of its triggers, so this check keeps an
        // unchanged result from raising the event and notifying.
        if (guild == Guild)
            return;

        Guild = guild;
        GuildChanged?.Invoke(guild);
        NotifyObservers();
    }

    public void InitMissions(MissionsModel missions)
    {
        // The model replaced here is not destroyed; the caller has to do that beforehand, as the
        // deserializer does.
        Missions = missions;
        OnMissionsReplacedHeld.Handlers?.Invoke(this);
    }

    public void AddBuffable(Buffable buffable) => Buffs.AddObserver(buffable);

    public void RemoveBuffable(Buffable buffable) => Buffs.RemoveObserver(buffable);

    /// <summary>Stores a copy of the base; the caller keeps, and destroys, its own model.</summary>
    public void AddOrUpdateBase(IReadonlyBaseModel baseModel)
    {
        // A base seen for the first time is cloned, which requires the argument to be a
        // BaseModel2. A known one is updated in place, so references to the stored model stay
        // valid. When the incoming location is empty, the stored location is kept.
        if (!_bases.TryGetValue(baseModel.Id, out var stored))
            _bases[baseModel.Id] = ((BaseModel2)baseModel).Clone();
        else if (baseModel.Location.IsEmpty)
            stored.UpdateFrom(baseModel, stored.Location);
        else
            stored.UpdateFrom(baseModel);
        NotifyObservers();
    }

    public void RemoveBase(long id)
    {
        // The stored clone belongs to this player, so it is destroyed here. An unknown id destroys
        // nothing but still notifies.
        _bases.GetValueOrDefault(id)?.Destroy();
        _bases.Remove(id);
        NotifyObservers();
    }

    public bool ContainsBaseModel(long id) => _bases.ContainsKey(id);

    public IReadonlyBaseModel? GetBaseModel(long id) => _bases.GetValueOrDefault(id);

    public IReadonlyBaseModel? GetBaseModel(string name) =>
        _bases.Values.FirstOrDefault(baseModel => baseModel.Name == name);

    public long GetBaseIdByIndex(int baseInd) =>
        _bases.Values.FirstOrDefault(baseModel => baseModel.Index == baseInd)?.Id ?? NoBase;

    public int GetBaseIndById(long baseId) => GetBaseModel(baseId)?.Index ?? -1;

    public long GetBaseIdByName(string baseName) => GetBaseModel(baseName)?.Id ?? NoBase;

    public long GetBaseIdByBuildingId(long buildingId) => BaseWithBuilding(buildingId)?.Id ?? NoBase;

    public IReadonlyBuildingModel? GetBuilding(long buildingId) =>
        BaseWithBuilding(buildingId)?.GetBuildingById(buildingId);

    /// <summary>The count in the player's own bag for a user-storable kind, else the count on the base.</summary>
    public int EntitiesCount(EntityType type, long baseId = NoBase) =>
        Entity.IsUserStorable(type)
            ? _playerStorableResources.GetQuantityInEntityType(type)
            : GetBaseModel(baseId)?.EntitiesCountOnBase(type) ?? 0;

    public int EntitiesCountByCategoryOnBase(EntityCategory category, long baseId) =>
        GetBaseModel(baseId)?.EntitiesCountByCategoryOnBase(category) ?? 0;

    /// <summary>
    /// Returns the resulting count for the bag, or whatever the base's own method returns. The same
    /// holds for the subtracting and setting variants below, which differ only in the operation
    /// they hand to ChangeCount.
    /// </summary>
    public int AddToEntitiesCount(EntityType type, int addition, long baseId = NoBase) =>
        ChangeCount(
            type,
            baseId,
            bag => bag.Add(type, addition),
            baseModel => baseModel.AddToEntitiesCountOnBase(type, addition)
        );

    public int SubtractFromEntitiesCount(EntityType type, int subtraction, long baseId = NoBase) =>
        ChangeCount(
            type,
            baseId,
            bag => bag.Subtract(type, subtraction),
            baseModel => baseModel.SubtractEntitiesCountOnBase(type, subtraction)
        );

    public int ChangeEntitiesCount(EntityType type, int count, long baseId = NoBase) =>
        ChangeCount(
            type,
            baseId,
            bag => bag.SetQuantityInEntityType(type, count),
            baseModel => baseModel.ChangeEntitiesCountOnBase(type, count)
        );

    public void ClearPlayerStorableCountables()
    {
        // Empties the counts only; the cards in the same bag are cleared by ResetIdentifyables.
        _playerStorableResources.Quantities.Clear();
        NotifyObservers();
    }

    public void ClearCountableResources()
    {
        foreach (var baseModel in _bases.Values)
            baseModel.ResetCountables();
        ClearPlayerStorableCountables();
    }

    public void AddResourceObserver(IObserver observer) => _resourceObservable.AddObserver(observer);

    public void RemoveResourceObserver(IObserver observer) => _resourceObservable.RemoveObserver(observer);

    public void OnResourceChangedOnBase(EntityType type, long baseId) =>
        _resourceObservable.NotifyObservers(type, baseId);

    /// <summary>
    /// Pair this with EndResourceBatchChange. Ending the batch adds a notice with kind None and
    /// base -1, which tells observers to reread everything, since only the last change of the batch
    /// is remembered.
    /// </summary>
    public void StartResourceBatchChange() => _resourceObservable.StartBatchChange();

    public void EndResourceBatchChange() => _resourceObservable.EndBatchChange();

    public CardModel? GetCard(long id) => StoredCards.GetCard(id);

    public void AddCard(CardModel card)
    {
        StoredCards.Add(card);
        NotifyObservers();
    }

    public void RemoveCard(long id)
    {
        StoredCards.Remove(id);
        NotifyObservers();
    }

    public void ResetIdentifyables()
    {
        StoredCards.Clear();
        NotifyObservers();
    }

    /// <summary>The cards of one kind on this player's generals, then those on the starbases of the player on screen.</summary>
    public List<CardModel> GetUsedIdentifables(EntityType cardType) =>
        [
            .. OwnLords.SelectMany(general => CardsOn(general, cardType)),
            .. (ShownSelection.Player?.Bases ?? []).SelectMany(baseModel =>
                baseModel.Starbase?.CardsHolder.GetCardsByType(cardType) ?? []
            ),
        ];

    public void AddCardsObserver(IObserver observer) => StoredCards.AddObserver(observer);

    public void RemoveCardsObserver(IObserver observer) => StoredCards.RemoveObserver(observer);

    public void StartIdentifiablesBatchChange() => StoredCards.StartBatchChange();

    public void EndIdentifiablesBatchChange() => StoredCards.EndBatchChange();

    public LordInfo? GetGeneralByInd(int ind) => OwnLords.ElementAtOrDefault(ind);

    public int GetGeneralInd(long id) => OwnLords.FindIndex(general => general.Id == id);

    /// <summary>
    /// An id that is not among the own generals gives index -1, for which GetGeneralByInd returns
    /// null; only then, and only if asked, are the allied generals searched.
    /// </summary>
    public LordInfo? GetGeneralById(long id, bool includeAllied = false) =>
        GetGeneralByInd(GetGeneralInd(id))
        ?? (includeAllied ? AlliedLordsArray.Find(general => general.Id == id) : null);

    public LordInfo? GetGeneralByName(string captainName) => OwnLords.Find(general => general.name == captainName);

    /// <summary>The own generals of one base, or of all for -1; those who are away only when asked for.</summary>
    public List<LordInfo> GetCaptains(long asteroidId, bool showInBattle) =>
        OwnLords.FindAll(general =>
            (asteroidId == NoBase || general.position.BaseId == asteroidId)
            && (showInBattle || general.position.Type == LordsPositionType.BASE)
        );

    public void AddGeneral(LordInfo general)
    {
        OwnLords.Add(general);
        // Sorting keeps the list in id order, on which the index lookups depend. Adding id 5 to 3
        // and 9 gives 3, 5, 9, so the general with id 9 moves from index 1 to 2: keep ids, not
        // indexes, across changes.
        OwnLords.Sort((first, second) => first.Id.CompareTo(second.Id));
        NotifyObservers();
        OnCaptainsDeserialized();
    }

    /// <summary>Takes the general off the list; destroying the record is up to the caller.</summary>
    public void RemoveGeneral(long id)
    {
        // An unknown id changes nothing and notifies nobody. OnCaptainsChanged is not raised here,
        // unlike in AddGeneral; the deserializer raises it once after all its removals.
        if (GetGeneralById(id) is { } general && OwnLords.Remove(general))
            NotifyObservers();
    }

    public void SetAllyGenerals(List<LordInfo> allyLords)
    {
        // Destroys the former allied generals that are missing from the new list; those in both
        // survive. The list itself is then taken over, not copied, so the caller should not go on
        // changing it.
        foreach (var replaced in _alliedLordsArrayForOtherPlayer.Except(allyLords))
            replaced.Destroy();
        _alliedLordsArrayForOtherPlayer = allyLords;
    }

    public override string ToString() => $"[PlayerModel: Name={Name}, BasesCount={BasesCount}]\n";

    /// <summary>
    /// Kinds other than these three are not carried by generals and give an empty sequence, so
    /// callers need no check.
    /// </summary>
    static IEnumerable<CardModel> CardsOn(LordInfo general, EntityType cardType) =>
        cardType switch
        {
            EntityType.Improve => general.improves,
            EntityType.Officer => general.officers,
            EntityType.Artifact => general.artefacts,
            _ => [],
        };

    /// <summary>
    /// Asks each base in turn and stops at the first that has the building; null when none does.
    /// </summary>
    BaseModel2? BaseWithBuilding(long buildingId) =>
        _bases.Values.FirstOrDefault(baseModel => baseModel.ContainsBuilding(buildingId));

    /// <summary>Changes a count where its kind is kept; without such a base nothing changes and the count is 0.</summary>
    int ChangeCount(EntityType type, long baseId, Action<EntityContainer> inBag, Func<BaseModel2, int> onBase)
    {
        // An undefined kind is only logged, and the change then goes on by whatever IsUserStorable
        // answers.
        if (Entity.Find(type) == null)
            DebugLog.Error($"{type} - not defined whether it is userstorable");
        // Kinds kept on a base leave here without a notice from this method; only the bag's
        // changes are announced below.
        if (!Entity.IsUserStorable(type))
            return _bases.TryGetValue(baseId, out var baseModel) ? onBase(baseModel) : 0;

        inBag(_playerStorableResources);
        // The bag is changed before anyone is told, so observers read the new count. NoBase marks
        // the change as one of the player's own bag.
        _resourceObservable.NotifyObservers(type, NoBase);
        NotifyObservers();
        return EntitiesCount(type);
    }
}
