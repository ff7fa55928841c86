namespace Quorvane.Sandbox;

/// <summary>
/// The rating's row of every saved account, and the rows in each order that has been asked for, kept as the accounts
/// are saved: a page then costs the same however many players there are. A save puts the account's row back in its
/// place, and those of the members of a clan it founded, whose rows carry the clan's name.
/// </summary>
internal sealed class RatingIndex
{
    readonly AccountStore _store;
    readonly string _defaultAvatar;
    readonly Dictionary<Guid, RatingRow> _rows = [];
    readonly Dictionary<string, Guid> _byName = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>The members of each founder's clan, with its name.</summary>
    readonly Dictionary<Guid, (string Name, List<Guid> Members)> _founded = [];
    readonly Dictionary<Guid, string> _clanOf = [];
    readonly Dictionary<RatingOrder, List<RatingRow>> _orders = [];

    public RatingIndex(AccountStore store, string defaultAvatar)
    {
        _store = store;
        _defaultAvatar = defaultAvatar;
        Rebuild();
        store.WasSaved += Put;
    }

    public int Count => _rows.Count;

    public RatingRow? Row(Guid id) => _rows.GetValueOrDefault(id);

    public RatingRow? RowNamed(string name) => _byName.TryGetValue(name, out var id) ? _rows[id] : null;

    /// <summary>Every row, or only those in a clan, in an order; the list is the index's own and only to be read.</summary>
    public IReadOnlyList<RatingRow> Ordered(RatingOrder order)
    {
        if (_store.Count != _rows.Count)
            Rebuild();
        if (_orders.TryGetValue(order, out var kept))
            return kept;
        kept = [.. _rows.Values.Where(order.Admits)];
        kept.Sort(order);
        return _orders[order] = kept;
    }

    /// <summary>Reads every saved account afresh, side by side, as at the start.</summary>
    void Rebuild()
    {
        _rows.Clear();
        _byName.Clear();
        _founded.Clear();
        _clanOf.Clear();
        _orders.Clear();
        var accounts = _store.All.ToList();
        var read = new (RatingRow Row, Clan? Founded)[accounts.Count];
        Parallel.For(0, accounts.Count, index => read[index] = Read(accounts[index]));
        foreach (var (row, founded) in read)
        {
            _rows[row.Id] = row;
            _byName[row.Name] = row.Id;
            if (founded is not null)
                Found(row.Id, founded);
        }
        foreach (var (member, clan) in _clanOf)
            if (_rows.TryGetValue(member, out var row))
                _rows[member] = row with { Clan = clan };
    }

    void Found(Guid founder, Clan clan)
    {
        List<Guid> members = [.. clan.Roles.Keys];
        _founded[founder] = (clan.Name, members);
        foreach (var member in members)
            _clanOf[member] = clan.Name;
    }

    /// <summary>Puts a saved account's row in its places, and the rows of those whose clan it founded or founds.</summary>
    void Put(Account saved)
    {
        var (row, founded) = Read(saved);
        HashSet<Guid> touched = [saved.Id];
        if (_founded.Remove(saved.Id, out var before))
        {
            foreach (var member in before.Members)
                if (_clanOf.GetValueOrDefault(member) == before.Name)
                    _clanOf.Remove(member);
            touched.UnionWith(before.Members);
        }
        if (founded is not null)
        {
            Found(saved.Id, founded);
            touched.UnionWith(founded.Roles.Keys);
        }
        if (_rows.TryGetValue(saved.Id, out var old) && _byName.GetValueOrDefault(old.Name) == saved.Id)
            _byName.Remove(old.Name);
        _byName[row.Name] = row.Id;
        Replace(saved.Id, row);
        foreach (var member in touched.Where(_rows.ContainsKey))
            Replace(member, _rows[member] with { Clan = _clanOf.GetValueOrDefault(member, "") });
    }

    void Replace(Guid id, RatingRow row)
    {
        var old = _rows.GetValueOrDefault(id);
        _rows[id] = row;
        foreach (var (order, kept) in _orders)
        {
            if (old is not null && order.Admits(old) && kept.BinarySearch(old, order) is >= 0 and var at)
                kept.RemoveAt(at);
            if (!order.Admits(row))
                continue;
            int place = kept.BinarySearch(row, order);
            kept.Insert(place < 0 ? ~place : place, row);
        }
    }

    (RatingRow Row, Clan? Founded) Read(Account account)
    {
        var profile = Placed(account);
        var row = new RatingRow(
            account.Id,
            account.Name,
            profile.Record,
            (Read<GeneralState>(account)?.Generals ?? []).Sum(general => general.Level),
            _clanOf.GetValueOrDefault(account.Id, ""),
            Read<FractionState>(account)?.Fraction ?? new FractionState().Fraction,
            profile.Avatar is { Length: > 0 } avatar ? avatar : _defaultAvatar,
            profile.Guild,
            profile.Rank,
            profile.Longitude,
            profile.Latitude
        );
        return (row, Read<ClanState>(account)?.Founded);
    }

    /// <summary>
    /// A player's profile, standing where his main base stands as last saved, as the map and the missions show it
    /// (the place of his last login is older once the base has moved, or been moved into a neighbourhood); a player
    /// with no base keeps the place of his profile.
    /// </summary>
    static ProfileState Placed(Account account)
    {
        var profile = Read<ProfileState>(account) ?? new();
        if (MainPlace(account) is { } home)
            (profile.Longitude, profile.Latitude) = (home.Lng, home.Lat);
        return profile;
    }

    /// <summary>
    /// Where the first of the saved bases stands, read from its saved form alone: the whole estate, which every save of
    /// an account puts here again, is by far its largest state.
    /// </summary>
    static Place? MainPlace(Account saved) =>
        saved.Sections.TryGetValue(nameof(EstateState), out var estate)
        && estate.ValueKind == JsonValueKind.Object
        && estate.TryGetProperty(SavedName(nameof(EstateState.Bases)), out var bases)
        && bases is { ValueKind: JsonValueKind.Array }
        && bases.GetArrayLength() > 0
        && bases[0].TryGetProperty(SavedName(nameof(Asteroid.Place)), out var place)
            ? place.Deserialize<Place>(Json.Saves)
            : null;

    static string SavedName(string member) => Json.Saves.PropertyNamingPolicy!.ConvertName(member);

    static T? Read<T>(Account saved)
        where T : class =>
        saved.Sections.TryGetValue(typeof(T).Name, out var section) ? section.Deserialize<T>(Json.Saves) : null;
}
