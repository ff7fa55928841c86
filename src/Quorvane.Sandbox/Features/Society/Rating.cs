namespace Quorvane.Sandbox;

/// <summary>One line of the rating table, read from an account's saved state.</summary>
public sealed record RatingRow(
    Guid Id,
    string Name,
    PlayRecord Record,
    int Lords,
    string Clan,
    string Fraction,
    string Avatar,
    int Guild,
    int Rank,
    double Longitude,
    double Latitude
);

/// <summary>
/// The rating: every player ranked by a column of his record, under a filter, a page at a time. The developed world has
/// a few pages of pilots of its own, whose records are drawn once from the account's dice.
/// </summary>
public sealed class Rating : Feature
{
    const int Allies = 1,
        Enemies = 2,
        Me = 3,
        ClanGroups = 4,
        FractionGroups = 5,
        TitleGroups = 6;
    const int ByArenaWins = 1,
        ByDefenses = 2,
        ByRobberies = 3,
        ByAliens = 4,
        ByCaptures = 5,
        ByLords = 6,
        ByCoordinates = 7,
        ByName = 8,
        ByOverall = 9,
        ByClan = 10,
        ByFraction = 47,
        ByTitle = 52;
    const int MaxPageSize = 50;
    const int SeededPilots = 12;

    internal static readonly string[] Stems = ["Arden", "Brisk", "Cassia", "Dorn", "Elara", "Fenn", "Galen", "Hesper"];
    static readonly string[] Fractions = ["DRIFTERS", "FOUNDRY", "LANTERN", "CORSAIRS"];

    // After the clans, whose names the rows show.
    public override int Order => 12;

    public override void Develop(Turn turn)
    {
        var dice = new TraderDice(turn.Account.Id, 0, "rating");
        for (int i = 0; i < SeededPilots; i++)
        {
            string name = $"{Stems[i % Stems.Length]}{i / Stems.Length + 1}".ToUpperInvariant();
            if (turn.Transaction.TurnOf(name) is not null)
                continue;
            var pilot = Chat.SimulatedPlayer(turn.Transaction, name);
            var profile = pilot.State<ProfileState>();
            profile.Record = new PlayRecord
            {
                ArenaWins = dice.Next(30),
                BaseSuccessfulDefenses = dice.Next(12),
                EnemyBaseSuccessfulAttacks = dice.Next(15),
                DestroyedAlienBases = dice.Next(8),
                CapturedAsteroids = dice.Next(4),
            };
            (profile.Longitude, profile.Latitude) = (dice.Between(-179, 179), dice.Between(-80, 80));
            profile.Rank = dice.Next(4);
            pilot.State<FractionState>().Fraction = dice.Pick(Fractions);
        }
    }

    [Handles(Cmd.GetCurrentUserInRating)]
    static object Own(Turn turn, Request request) => Centred(turn, request, turn.Account.Name, mustBeListed: false);

    [Handles(Cmd.GetPointedUserInRating)]
    static object Pointed(Turn turn, Request request) =>
        Centred(turn, request, request.Text("name"), mustBeListed: true);

    [Handles(Cmd.GetRatingRange)]
    static object Range(Turn turn, Request request)
    {
        var table = Table(turn, request);
        int start = Math.Clamp(request.Int("startPosition", 0), 0, Math.Max(0, table.Count - 1));
        return Page(table, OwnIndex(turn, table), start, PageSize(request));
    }

    /// <summary>The page on which a player stands, and his place; a player outside the filter stands first.</summary>
    static object Centred(Turn turn, Request request, string name, bool mustBeListed)
    {
        var table = Table(turn, request);
        int index = table.FindIndex(row => row.Name.Equals(name, StringComparison.OrdinalIgnoreCase));
        Refusal.Unless(index >= 0 || !mustBeListed, "USER_NOT_FOUND");
        index = Math.Max(index, 0);
        int size = PageSize(request);
        return Page(table, index, index / size * size, size);
    }

    /// <summary>Where the asking player stands, so that a page he turns to lights his row only where it is; -1 outside the filter.</summary>
    static int OwnIndex(Turn turn, List<RatingRow> table) => table.FindIndex(row => row.Id == turn.Account.Id);

    static int PageSize(Request request) => Math.Clamp(request.Int("count", 14), 1, MaxPageSize);

    static object Page(List<RatingRow> table, int index, int start, int size) =>
        new
        {
            index,
            startPosition = start,
            count = table.Count,
            ratingRows = table.Skip(start).Take(size).Select(Describe).ToList(),
        };

    static object Describe(RatingRow row) =>
        new
        {
            name = row.Name,
            clanName = row.Clan,
            fraction = row.Fraction,
            avatar = row.Avatar,
            enemyBaseSuccessfulAttacks = row.Record.EnemyBaseSuccessfulAttacks,
            capturedAsteroids = row.Record.CapturedAsteroids,
            lords = row.Lords,
            destroyedAlienBases = row.Record.DestroyedAlienBases,
            arenaWins = row.Record.ArenaWins,
            overall = row.Record.Overall,
            progress = row.Guild,
            rank = row.Rank,
            lat = row.Latitude,
            lng = row.Longitude,
        };

    /// <summary>The filtered rows in the asked order; equal values keep the order of the names.</summary>
    static List<RatingRow> Table(Turn turn, Request request)
    {
        int filter = request.Int("ratingFilter", 0);
        var rows = Rows(turn).Where(Admits(turn, filter)).OrderBy(row => row.Name, StringComparer.Ordinal).ToList();
        int field = request.Has("sortingFieldId")
            ? request.Int("sortingFieldId")
            : filter switch
            {
                ClanGroups => ByClan,
                FractionGroups => ByFraction,
                TitleGroups => ByTitle,
                _ => ByOverall,
            };
        bool ascending = request.Bool("sortingAscending", false);
        IComparer<RatingRow> order = Comparer<RatingRow>.Create((a, b) => Compare(a, b, field));
        var sorted = ascending ? rows.Order(order) : rows.OrderDescending(order);
        var grouped = filter switch
        {
            ClanGroups when field != ByClan => sorted.OrderBy(row => row.Clan, StringComparer.Ordinal),
            FractionGroups when field != ByFraction => sorted.OrderBy(row => row.Fraction, StringComparer.Ordinal),
            TitleGroups when field != ByTitle => sorted.OrderBy(row => row.Rank),
            _ => sorted,
        };
        return [.. grouped];
    }

    static int Compare(RatingRow a, RatingRow b, int field) =>
        field switch
        {
            ByArenaWins => a.Record.ArenaWins.CompareTo(b.Record.ArenaWins),
            ByDefenses => a.Record.BaseSuccessfulDefenses.CompareTo(b.Record.BaseSuccessfulDefenses),
            ByRobberies => a.Record.EnemyBaseSuccessfulAttacks.CompareTo(b.Record.EnemyBaseSuccessfulAttacks),
            ByAliens => a.Record.DestroyedAlienBases.CompareTo(b.Record.DestroyedAlienBases),
            ByCaptures => a.Record.CapturedAsteroids.CompareTo(b.Record.CapturedAsteroids),
            ByLords => a.Lords.CompareTo(b.Lords),
            ByCoordinates => (a.Longitude, a.Latitude).CompareTo((b.Longitude, b.Latitude)),
            ByName => string.CompareOrdinal(a.Name, b.Name),
            ByClan => string.CompareOrdinal(a.Clan, b.Clan),
            ByFraction => string.CompareOrdinal(a.Fraction, b.Fraction),
            ByTitle => a.Rank.CompareTo(b.Rank),
            _ => a.Record.Overall.CompareTo(b.Record.Overall),
        };

    /// <summary>
    /// Allies are those in a union with the player, enemies those whose bases he spies on or who spy on his, "me" is
    /// the player with his allies, his enemies and his mail contacts, and the clan groups hold only players in a clan.
    /// </summary>
    static Func<RatingRow, bool> Admits(Turn turn, int filter)
    {
        var relations = turn.State<DiplomacyState>();
        var allies = relations.Allies.ToHashSet();
        var enemies = relations
            .Spied.Keys.Concat(Diplomacy.SpiedBy(turn).Select(spy => spy.Rival.Account.Id))
            .ToHashSet();
        var contacts = turn.State<MailState>().Contacts.ToHashSet(StringComparer.OrdinalIgnoreCase);
        return filter switch
        {
            Allies => row => allies.Contains(row.Id),
            Enemies => row => enemies.Contains(row.Id),
            Me => row =>
                row.Id == turn.Account.Id
                || allies.Contains(row.Id)
                || enemies.Contains(row.Id)
                || contacts.Contains(row.Name),
            ClanGroups => row => row.Clan.Length > 0,
            _ => _ => true,
        };
    }

    /// <summary>Every player's row: the asking player's from his open state, the others' from their saved one.</summary>
    static IEnumerable<RatingRow> Rows(Turn turn)
    {
        var saved = turn.Transaction.World.Accounts.All.Where(account => account.Id != turn.Account.Id).ToList();
        var founded = saved
            .Select(account => Read<ClanState>(account)?.Founded)
            .OfType<Clan>()
            .SelectMany(clan => clan.Roles.Keys.Select(member => (member, clan.Name)))
            .ToDictionary(pair => pair.member, pair => pair.Name);
        string defaultAvatar = (string)turn.Rules["configProfile"]["defaultAvatar"]!;
        yield return Row(
            turn.Account,
            turn.State<ProfileState>(),
            Generals.Of(turn),
            Clans.Of(turn)?.Name ?? "",
            turn.State<FractionState>().Fraction,
            defaultAvatar
        );
        foreach (var account in saved)
            yield return Row(
                account,
                Placed(account),
                Read<GeneralState>(account)?.Generals ?? [],
                Clans.Of(turn)?.Roles.ContainsKey(account.Id) == true
                    ? Clans.Of(turn)!.Name
                    : founded.GetValueOrDefault(account.Id, ""),
                Read<FractionState>(account)?.Fraction ?? new FractionState().Fraction,
                defaultAvatar
            );
    }

    /// <summary>
    /// A player's profile as of his last login; one who never logs in, as the sandbox's own players don't, stands
    /// where his main base is.
    /// </summary>
    static ProfileState Placed(Account account)
    {
        var profile = Read<ProfileState>(account) ?? new();
        if (
            profile is { Longitude: 0, Latitude: 0 }
            && Read<EstateState>(account)?.Bases.FirstOrDefault()?.Place is { } home
        )
            (profile.Longitude, profile.Latitude) = (home.Lng, home.Lat);
        return profile;
    }

    static RatingRow Row(
        Account account,
        ProfileState profile,
        List<General> generals,
        string clan,
        string fraction,
        string defaultAvatar
    ) =>
        new(
            account.Id,
            account.Name,
            profile.Record,
            generals.Sum(general => general.Level),
            clan,
            fraction,
            profile.Avatar is { Length: > 0 } avatar ? avatar : defaultAvatar,
            profile.Guild,
            profile.Rank,
            profile.Longitude,
            profile.Latitude
        );

    static T? Read<T>(Account saved)
        where T : class =>
        saved.Sections.TryGetValue(typeof(T).Name, out var section) ? section.Deserialize<T>(Json.Saves) : null;
}
