namespace Quorvane.Sandbox;

/// <summary>
/// Where the players placed in the cloud's neighbourhoods live, read from their saved states without opening them and
/// kept as they are saved: placing a newcomer and showing him his neighbours then costs the same however many
/// players there are. Only the world's lock reads and changes it.
/// </summary>
internal sealed class PlaceIndex
{
    readonly AccountStore _store;
    readonly Dictionary<Guid, PlacedHome> _homes = [];
    readonly Dictionary<string, Guid> _byName = new(StringComparer.OrdinalIgnoreCase);
    readonly Dictionary<int, Dictionary<Guid, PlacedHome>> _members = [];

    /// <summary>No neighbourhood before this one has room; a player who leaves one moves it back.</summary>
    int _firstWithRoom;

    /// <summary>How many accounts the store held when the index last followed it; fewer means some were removed.</summary>
    int _followed;

    public PlaceIndex(AccountStore store)
    {
        _store = store;
        Rebuild();
        store.WasSaved += Put;
    }

    /// <summary>The home of a placed player or resident by his name, as it was last saved.</summary>
    public PlacedHome? Named(string name)
    {
        Follow();
        return _byName.TryGetValue(name, out var id) && _store.Contains(id) ? _homes[id] : null;
    }

    /// <summary>The real players placed in a neighbourhood.</summary>
    public IEnumerable<PlacedHome> In(int neighbourhood)
    {
        Follow();
        return _members.TryGetValue(neighbourhood, out var members)
            ? members.Values.Where(home => _store.Contains(home.Id))
            : [];
    }

    /// <summary>
    /// The first neighbourhood with fewer real players than it holds, and its first free place; the places that are
    /// also taken are those of players placed in a change that is not saved yet.
    /// </summary>
    public (int Neighbourhood, int Slot) Room(
        int capacity,
        IReadOnlyCollection<(int Neighbourhood, int Slot)> alsoTaken
    )
    {
        Follow();
        for (int neighbourhood = _firstWithRoom; ; neighbourhood++)
        {
            HashSet<int> taken =
            [
                .. In(neighbourhood).Select(home => home.Slot!.Value),
                .. alsoTaken.Where(place => place.Neighbourhood == neighbourhood).Select(place => place.Slot),
            ];
            if (taken.Count >= capacity)
            {
                if (alsoTaken.Count == 0)
                    _firstWithRoom = neighbourhood + 1;
                continue;
            }
            return (neighbourhood, Enumerable.Range(0, capacity).First(slot => !taken.Contains(slot)));
        }
    }

    /// <summary>An account that is gone, as a forgotten guest is, frees its place: the index is read again.</summary>
    void Follow()
    {
        if (_store.Count < _followed)
            Rebuild();
    }

    void Rebuild()
    {
        _homes.Clear();
        _byName.Clear();
        _members.Clear();
        _firstWithRoom = 0;
        foreach (var account in _store.All)
            Add(account);
        _followed = _store.Count;
    }

    void Put(Account saved)
    {
        if (_homes.Remove(saved.Id, out var before))
        {
            if (_byName.GetValueOrDefault(before.Name) == saved.Id)
                _byName.Remove(before.Name);
            if (_members.TryGetValue(before.Neighbourhood, out var members) && members.Remove(saved.Id))
                _firstWithRoom = Math.Min(_firstWithRoom, before.Neighbourhood);
        }
        Add(saved);
        _followed = Math.Max(_followed, _store.Count);
    }

    void Add(Account account)
    {
        if (Read(account) is not { } home)
            return;
        _homes[home.Id] = home;
        _byName[home.Name] = home.Id;
        if (home.Slot is null)
            return;
        if (!_members.TryGetValue(home.Neighbourhood, out var members))
            _members[home.Neighbourhood] = members = [];
        members[home.Id] = home;
    }

    /// <summary>
    /// The home of a real player placed in a neighbourhood or of a resident, from the saved forms of his cloud and his
    /// bases, which are read as they stand rather than whole.
    /// </summary>
    static PlacedHome? Read(Account account)
    {
        var sections = account.Sections;
        if (
            !sections.TryGetValue(nameof(CloudState), out var cloud)
            || !sections.TryGetValue(nameof(EstateState), out var estate)
        )
            return null;
        int? slot = Member(cloud, nameof(CloudState.Slot)) is { ValueKind: JsonValueKind.Number } saved
            ? saved.GetInt32()
            : null;
        bool resident =
            slot is null
            && Chat.IsSimulated(account)
            && Neighbourhood.IsResident(account.Name)
            && Member(cloud, nameof(CloudState.Placed)) is { ValueKind: JsonValueKind.True };
        if (slot is null && !resident)
            return null;
        if (Member(estate, nameof(EstateState.Bases)) is not { ValueKind: JsonValueKind.Array } bases)
            return null;
        if (bases.GetArrayLength() == 0)
            return null;
        var main = bases[0];
        var place = Member(main, nameof(Asteroid.Place))!.Value;
        return new PlacedHome(
            account.Id,
            account.Name,
            Member(cloud, nameof(CloudState.Neighbourhood)) is { ValueKind: JsonValueKind.Number } number
                ? number.GetInt32()
                : 0,
            slot,
            Member(main, nameof(Asteroid.Id))!.Value.GetInt32(),
            Member(main, nameof(Asteroid.Name))!.Value.GetString() ?? "",
            new Place(
                Member(place, nameof(Place.Lng))!.Value.GetDouble(),
                Member(place, nameof(Place.Lat))!.Value.GetDouble()
            ),
            Member(main, nameof(Asteroid.Buildings)) is { ValueKind: JsonValueKind.Array } buildings
                && buildings.EnumerateArray().Any(IsStarbase)
        );
    }

    static bool IsStarbase(JsonElement building) =>
        Member(building, nameof(Structure.Kind)) is { ValueKind: JsonValueKind.String } kind
        && Enum.TryParse<Kind>(kind.GetString(), out var parsed)
        && parsed is Kind.STARBASE or Kind.STARBASE_PREMIUM;

    /// <summary>A member of a saved object by its class's name for it, as saves spell it.</summary>
    static JsonElement? Member(JsonElement saved, string name) =>
        saved.ValueKind == JsonValueKind.Object
        && saved.TryGetProperty(Json.Saves.PropertyNamingPolicy!.ConvertName(name), out var value)
            ? value
            : null;
}
