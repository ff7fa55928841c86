/*
 * Keeps two lists of battle summaries for each player in ReplayListState, which is read from and
 * changed through the turn's state. Record puts a summary of an ended fight at the front of Recent
 * and lets the oldest fall off; saving copies a summary from Recent into Saved under a chosen
 * name, and deleting takes it out again. Get turns both lists into JSON through Describe. The
 * lists also decide access: Replays lets a battle be watched only while its id stands in the
 * viewer's or some other account's lists.
 */
namespace Quorvane.Sandbox;

/// <summary>A player's last finished battles and the ones he saved under a name.</summary>
public sealed class ReplayListState
{
    /// <summary>
    /// Replays also deserializes this class from other accounts' saved sections, so renaming these
    /// properties changes what it can read there.
    /// </summary>
    public List<ReplayEntry> Recent { get; set; } = [];
    public List<ReplayEntry> Saved { get; set; } = [];
}

/// <summary>One battle as the replay lists show it.</summary>
public sealed class ReplayEntry
{
    public string BattleId { get; set; } = "";
    /// <summary>
    /// Empty in Recent, since Record leaves it unset; saving fills it in on the copy.
    /// </summary>
    public string Name { get; set; } = "";
    /// <summary>
    /// The result for the player whose list this is, while each ReplayShip carries the result of
    /// its own team.
    /// </summary>
    public bool IsWin { get; set; }
    public string Type { get; set; } = "";
    public string Preset { get; set; } = "";
    public long Date { get; set; }
    public List<ReplayShip> Ships { get; set; } = [];
}

/// <summary>A ship of a listed battle.</summary>
public sealed record ReplayShip(string TeamName, bool IsWin, int ShipType, string Username, int Level, int Died);

/// <summary>
/// Lists the battles that a player fought, from the fights as they end, and keeps the ones he saves, up to a limit that
/// premium services raise.
/// </summary>
public sealed class ReplayLists : Feature
{
    /// <summary>
    /// Replays applies the same cap when it decides who may watch, so changing it moves both the
    /// list and the access.
    /// </summary>
    public const int RecentCount = 10;
    const int InitialLimit = 10;
    const int MaxNameLength = 40;
    const string LimitPath = "/USER/BATTLE_REPEAT/LIMIT/";

    /// <summary>
    /// Numbers without an entry, such as 2 or 13, are recorded as "Unknown".
    /// </summary>
    static readonly Dictionary<int, string> TypeNames = new()
    {
        [0] = "DeathMatch",
        [1] = "TeamDeathMatch",
        [3] = "BossFight",
        [4] = "Training",
        [5] = "Robbery",
        [6] = "Capture",
        [7] = "TrainingTutorial",
        [10] = "Duel",
        [11] = "Quest",
        [12] = "SmartTeamDeathMatch",
        [14] = "TeamDeathMatch1",
        [15] = "TeamDeathMatch2",
        [16] = "TeamDeathMatch3",
    };

    /// <summary>Puts a fight that has just ended at the top of the player's recent battles.</summary>
    public static void Record(Turn turn, Fight fight)
    {
        // One ship of the player's on the winning side is enough; if the winner matches no ship's
        // team, the battle counts as not won.
        bool won = fight.Ships.Any(ship => ship.Owner == turn.Account.Id && ship.Team == fight.Winner);
        var entry = new ReplayEntry
        {
            BattleId = fight.Id,
            IsWin = won,
            Type = TypeNames.GetValueOrDefault(fight.Type, "Unknown"),
            Preset = fight.Preset ?? "",
            Date = turn.Now,
            Ships =
            [
                .. fight.Ships.Select(ship => new ReplayShip(
                    ship.Team == "red" ? "RED" : "BLUE",
                    ship.Team == fight.Winner,
                    ship.ShipType,
                    ship.Username,
                    ship.Level,
                    ship.Destroyed ? 1 : 0
                )),
            ],
        };
        var recent = turn.State<ReplayListState>().Recent;
        recent.Insert(0, entry);
        // Runs after the insert, so a full list of 10 grows to 11 and loses its last entry, the
        // oldest. A saved copy of that battle stays.
        if (recent.Count > RecentCount)
            recent.RemoveRange(RecentCount, recent.Count - RecentCount);
    }

    /// <summary>
    /// Replaces both lists with samples, discarding what was there. Dates count back from now, and
    /// the recent ones run newest first, as Record would leave them.
    /// </summary>
    public override void Develop(Turn turn)
    {
        var lists = turn.State<ReplayListState>();
        // The winning side is always BLUE in these samples, so a battle the player loses lists him
        // as RED and his opponents as BLUE.
        ReplayShip Own(int type, int level, bool win, int died = 0) =>
            new(win ? "BLUE" : "RED", win, type, turn.Account.Name, level, died);
        lists.Recent =
        [
            Entry(
                "dev-raid-01",
                "Robbery",
                "",
                true,
                turn.Now - Spans.Hour,
                Own(8, 7, true),
                Alien(10008, 4, false, 1),
                Alien(10010, 3, false, 1)
            ),
            Entry(
                "dev-arena-02",
                "TeamDeathMatch",
                "",
                false,
                turn.Now - 5 * Spans.Hour,
                Own(9, 6, false, 1),
                new("BLUE", true, 8, "KORVUS", 8, 0),
                new("BLUE", true, 9, "LYRA", 5, 0)
            ),
            Entry(
                "dev-boss-03",
                "BossFight",
                "",
                true,
                turn.Now - Spans.Day,
                Own(8, 6, true),
                Alien(1001, 12, false, 1)
            ),
        ];
        lists.Saved =
        [
            Named(
                Entry(
                    "dev-duel-04",
                    "Duel",
                    "",
                    true,
                    turn.Now - 3 * Spans.Day,
                    Own(8, 5, true),
                    new("RED", false, 9, "KORVUS", 5, 1)
                ),
                "The nebula duel"
            ),
        ];
    }

    static ReplayShip Alien(int type, int level, bool win, int died) => new("RED", win, type, "", level, died);

    static ReplayEntry Entry(string id, string type, string preset, bool win, long date, params ReplayShip[] ships) =>
        new()
        {
            BattleId = id,
            Type = type,
            Preset = preset,
            IsWin = win,
            Date = date,
            Ships = [.. ships],
        };

    /// <summary>
    /// Changes the entry it is given and returns that same object, so that it can be used inside
    /// the list expression.
    /// </summary>
    static ReplayEntry Named(ReplayEntry entry, string name)
    {
        entry.Name = name;
        return entry;
    }

    /// <summary>Anyone's lists may be seen; saving and deleting touch only the sender's own.</summary>
    [Handles(Cmd.ProfileGetBattleRepeats)]
    static object Get(Turn turn, Request request)
    {
        var owner = turn;
        if (request.Has("name"))
        {
            var other = turn.Transaction.TurnOf(request.Text("name"));
            Refusal.Unless(other is not null, "USER_NOT_FOUND");
            owner = other;
        }
        var lists = owner.State<ReplayListState>();
        return new
        {
            data = new
            {
                saved = new JsonArray([.. lists.Saved.Select(Describe)]),
                recentlyFinished = new JsonArray([.. lists.Recent.Take(RecentCount).Select(Describe)]),
            },
        };
    }

    [Handles(Cmd.ProfileSaveBattleRepeat)]
    static void Save(Turn turn, Request request)
    {
        string battleId = request.Text("battleId");
        // Trimmed before the length is checked, so a name of spaces alone is refused and outer
        // spaces don't count toward the 40.
        string name = request.Text("name").Trim();
        Refusal.Unless(name.Length is > 0 and <= MaxNameLength, Refusal.InvalidParameter);
        var lists = turn.State<ReplayListState>();
        // Checked before the lookup in Recent, so a battle already saved gets this answer even
        // after it has dropped out of the recent ones.
        Refusal.Unless(lists.Saved.All(saved => saved.BattleId != battleId), "BATTLE_REPEAT_ALREADY_SAVED");
        var recent = lists.Recent.Find(entry => entry.BattleId == battleId);
        Refusal.Unless(recent is not null, "REPLAY_NOT_FOUND");
        // Counts before the insert: with a limit of 10, a player with 9 saved may add one more,
        // and with 10 is refused.
        Refusal.Unless(lists.Saved.Count < Limit(turn), "BATTLE_REPEAT_LIMIT");
        // A separate entry with its own ship list, so the name doesn't show up on the recent one.
        lists.Saved.Insert(
            0,
            new ReplayEntry
            {
                BattleId = recent.BattleId,
                Name = name,
                IsWin = recent.IsWin,
                Type = recent.Type,
                Preset = recent.Preset,
                Date = recent.Date,
                Ships = [.. recent.Ships],
            }
        );
    }

    [Handles(Cmd.ProfileDeleteBattleRepeat)]
    static void Delete(Turn turn, Request request)
    {
        string battleId = request.Text("battleId");
        // A battle that has also left Recent can't be saved again after this, since Save looks
        // only there.
        int removed = turn.State<ReplayListState>().Saved.RemoveAll(saved => saved.BattleId == battleId);
        Refusal.Unless(removed > 0, "REPLAY_NOT_FOUND");
    }

    /// <summary>
    /// Worked out afresh at each save; a limit that falls later blocks new saves but removes none.
    /// </summary>
    public static int Limit(Turn turn) => BuffSet.Of(turn).Apply(InitialLimit, LimitPath);

    static JsonObject Describe(ReplayEntry entry) =>
        new()
        {
            ["battleId"] = entry.BattleId,
            ["name"] = entry.Name,
            ["isWin"] = entry.IsWin,
            ["type"] = entry.Type,
            ["preset"] = entry.Preset,
            ["date"] = entry.Date,
            ["ships"] = new JsonArray([
                .. entry.Ships.Select(ship => new JsonObject
                {
                    ["teamName"] = ship.TeamName,
                    ["isWin"] = ship.IsWin,
                    ["shipType"] = ship.ShipType,
                    ["username"] = ship.Username,
                    ["level"] = ship.Level,
                    ["died"] = ship.Died,
                }),
            ]),
        };
}
