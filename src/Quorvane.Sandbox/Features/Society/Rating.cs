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

    RatingIndex? _index;

    /// <summary>The overall table's order: the best score first, equal ones by name.</summary>
    internal static readonly RatingOrder OverallOrder = new(ClanOnly: false, Group: 0, ByOverall, Ascending: false);

    /// <summary>A row for an account that is not saved yet.</summary>
    internal static RatingRow EmptyRow(Guid id, string name) => new(id, name, new(), 0, "", "", "", 0, 0, 0, 0);

    /// <summary>Reads every saved account into the rating's index, side by side; the start calls it before play.</summary>
    internal RatingIndex Index(World world)
    {
        if (_index is null)
            _index = new RatingIndex(world.Accounts, (string)world.Rules["configProfile"]["defaultAvatar"]!);
        return _index;
    }

    [Handles(Cmd.GetCurrentUserInRating)]
    object Own(Turn turn, Request request) => Centred(turn, request, turn.Account.Name, mustBeListed: false);

    [Handles(Cmd.GetPointedUserInRating)]
    object Pointed(Turn turn, Request request) => Centred(turn, request, request.Text("name"), mustBeListed: true);

    [Handles(Cmd.GetRatingRange)]
    object Range(Turn turn, Request request)
    {
        var (table, order) = Table(turn, request);
        int start = Math.Clamp(request.Int("startPosition", 0), 0, Math.Max(0, table.Count - 1));
        return Page(table, IndexOf(table, order, Index(turn).Row(turn.Account.Id)), start, PageSize(request));
    }

    /// <summary>The page on which a player stands, and his place; a player outside the filter stands first.</summary>
    object Centred(Turn turn, Request request, string name, bool mustBeListed)
    {
        var (table, order) = Table(turn, request);
        int index = IndexOf(table, order, Index(turn).RowNamed(name));
        Refusal.Unless(index >= 0 || !mustBeListed, "USER_NOT_FOUND");
        index = Math.Max(index, 0);
        int size = PageSize(request);
        return Page(table, index, index / size * size, size);
    }

    RatingIndex Index(Turn turn) => Index(turn.Transaction.World);

    /// <summary>Where a row stands in a table of its order; -1 for none, or one outside the filter.</summary>
    static int IndexOf(IReadOnlyList<RatingRow> table, RatingOrder order, RatingRow? row)
    {
        if (row is null || table is not List<RatingRow> list)
            return -1;
        int at = list.BinarySearch(row, order);
        return at >= 0 ? at : -1;
    }

    static int PageSize(Request request) => Math.Clamp(request.Int("count", 14), 1, MaxPageSize);

    static object Page(IReadOnlyList<RatingRow> table, int index, int start, int size) =>
        new
        {
            index,
            startPosition = start,
            count = table.Count,
            ratingRows = Enumerable
                .Range(start, Math.Max(0, Math.Min(size, table.Count - start)))
                .Select(at => Describe(table[at]))
                .ToList(),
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

    /// <summary>
    /// The filtered rows in the asked order; equal values keep the order of the names. The whole table and the clans'
    /// come kept in order from the index; the player's own circles are few and sorted as they are asked for.
    /// </summary>
    (IReadOnlyList<RatingRow> Rows, RatingOrder Order) Table(Turn turn, Request request)
    {
        int filter = request.Int("ratingFilter", 0);
        int field = request.Has("sortingFieldId")
            ? request.Int("sortingFieldId")
            : filter switch
            {
                ClanGroups => ByClan,
                FractionGroups => ByFraction,
                TitleGroups => ByTitle,
                _ => ByOverall,
            };
        int group = filter switch
        {
            ClanGroups when field != ByClan => ByClan,
            FractionGroups when field != ByFraction => ByFraction,
            TitleGroups when field != ByTitle => ByTitle,
            _ => 0,
        };
        var order = new RatingOrder(filter == ClanGroups, group, field, request.Bool("sortingAscending", false));
        var index = Index(turn);
        if (Circle(turn, filter) is not { } circle)
            return (index.Ordered(order), order);
        List<RatingRow> rows = [.. circle.Distinct().Select(index.Row).OfType<RatingRow>()];
        rows.Sort(order);
        return (rows, order);
    }

    internal static int Compare(RatingRow a, RatingRow b, int field) =>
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
    /// the player with his allies, his enemies and his mail contacts; null for the filters of every player.
    /// </summary>
    static IEnumerable<Guid>? Circle(Turn turn, int filter)
    {
        if (filter is not (Allies or Enemies or Me))
            return null;
        var relations = turn.State<DiplomacyState>();
        var allies = relations.Allies;
        var enemies = relations.Spied.Keys.Concat(Diplomacy.SpiedBy(turn).Select(spy => spy.Rival.Account.Id));
        var world = turn.Transaction.World;
        var contacts = turn.State<MailState>().Contacts.Select(name => world.Accounts.ByName(name)?.Id).OfType<Guid>();
        return filter switch
        {
            Allies => allies,
            Enemies => enemies,
            _ => allies.Concat(enemies).Concat(contacts).Prepend(turn.Account.Id),
        };
    }
}
