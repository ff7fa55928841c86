namespace Quorvane.Sandbox;

/// <summary>The arena's records as the client reads them, and the battle types of the configuration.</summary>
public static class ArenaRecords
{
    public const int BossFight = 3;
    public const int Training = 4;
    public const int Capture = 6;
    public const int TrainingTutorial = 7;
    public const int Quest = 11;

    static readonly Dictionary<string, int> TypesByName = new()
    {
        ["DM"] = 0,
        ["TDM"] = 1,
        ["BF"] = BossFight,
        ["TR"] = Training,
        ["ROBBERY"] = 5,
        ["CAPTURE"] = Capture,
        ["TR_LEARNING"] = TrainingTutorial,
        ["DUEL"] = 10,
        ["QUEST"] = Quest,
        ["STDM"] = 12,
        ["TDM1"] = 14,
        ["TDM2"] = 15,
        ["TDM3"] = 16,
    };

    /// <summary>The configuration's name of a battle type, as quests name it.</summary>
    public static string NameOf(int type) => TypesByName.FirstOrDefault(pair => pair.Value == type).Key ?? $"{type}";

    /// <summary>The configured rules of a battle type against aliens or players; none when it is not offered.</summary>
    public static JsonNode? TypeRule(Turn turn, bool alien, int type)
    {
        var side = turn.Rules["configAutoJoinBattles"][alien ? "battlesWithAliens" : "battlesWithLords"]!.AsObject();
        int lookedUp = type == TrainingTutorial ? Training : type;
        return side.FirstOrDefault(pair => TypesByName.GetValueOrDefault(pair.Key, -1) == lookedUp).Value;
    }

    /// <summary>The types configured for one side, in the configuration's order.</summary>
    public static IEnumerable<(int Type, JsonNode Rule)> Types(Turn turn, bool alien) =>
        turn.Rules["configAutoJoinBattles"][alien ? "battlesWithAliens" : "battlesWithLords"]!
            .AsObject()
            .Where(pair => TypesByName.ContainsKey(pair.Key))
            .Select(pair => (TypesByName[pair.Key], pair.Value!));

    public static IEnumerable<int> Bets(JsonNode rule) =>
        rule["bets"]!.AsObject().Select(pair => int.Parse(pair.Key, System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>Whether a training against the bots brings destroyed ships back, as the arena's chooser says it does.</summary>
    public static bool TrainingRespawns(Turn turn) =>
        TypeRule(turn, alien: true, Training) is { } rule && Respawnable(rule) == 1;

    /// <summary>The respawn mode as a number: 1 respawning, 2 not, 3 either.</summary>
    public static int Respawnable(JsonNode rule) =>
        (string?)rule["respawnableMode"] switch
        {
            "TRUE" => 1,
            "FALSE" => 2,
            _ => 3,
        };

    static JsonObject Bag(Dictionary<string, long> amounts) =>
        new()
        {
            ["countables"] = new JsonObject([
                .. amounts.Select(pair => KeyValuePair.Create(pair.Key, (JsonNode?)pair.Value)),
            ]),
        };

    /// <summary>A battle as the arena lists it and as a join answers; a respawn mode that is one way is a bool here.</summary>
    public static JsonObject Battle(ArenaLobby lobby)
    {
        var record = new JsonObject
        {
            [lobby.Key] = lobby.Id,
            ["type"] = lobby.Type,
            ["bet"] = Bag(lobby.Bet),
            ["reward"] = Bag(lobby.Reward),
            ["isStarted"] = false,
            ["level"] = lobby.Level,
            ["alien"] = lobby.Alien,
            ["owner"] = lobby.Owner,
            ["avatar"] = lobby.Avatar,
        };
        if (lobby.Respawnable != 3)
            record["respawnable"] = lobby.Respawnable == 1;
        if (lobby.Expires is { } expires)
            record["time"] = expires;
        if (lobby.Preset is { } preset)
            record["preset"] = preset;
        return record;
    }

    public static JsonObject Users(Turn turn, ArenaLobby lobby) =>
        new()
        {
            [lobby.Key] = lobby.Id,
            ["users"] = new JsonArray([.. lobby.Members.Select(member => (JsonNode)User(turn, lobby, member))]),
        };

    static JsonObject User(Turn turn, ArenaLobby lobby, LobbyMember member)
    {
        // A rival flies the raider that stands in for him in the battle, with all its minibots aboard.
        var (minibots, limit) = member.Human
            ? (member.Minibots, member.MinibotsLimit)
            : Full((int)new FightRules(turn.Rules).Bot("RAIDER")["hp"]!);
        return new()
        {
            ["username"] = member.Username,
            ["ready"] = member.Ready,
            ["teamName"] = "blue",
            ["kicked"] = member.Kicked,
            ["kickedAt"] = member.KickedAt,
            ["avatar"] = "",
            ["destroyed"] = false,
            ["state"] = 0,
            ["lordId"] = member.LordId,
            ["lordType"] = member.LordType,
            ["shipType"] = member.ShipType,
            ["level"] = member.Level,
            ["minibotCurrent"] = minibots,
            ["minibotsLimit"] = limit,
            ["owner"] = member.Username == lobby.Owner,
            ["lobbyId"] = member.LobbyId,
            ["name"] = member.CaptainName,
        };
    }

    static (int, int) Full(int minibots) => (minibots, minibots);

    /// <summary>For every configured type and bet, how many players wait in the offers of that kind.</summary>
    public static JsonArray Status(Turn turn, List<ArenaLobby> offered)
    {
        var status = new JsonArray();
        foreach (bool alien in new[] { true, false })
        foreach (var (type, rule) in Types(turn, alien))
        foreach (int bet in Bets(rule))
        {
            int respawnable = Respawnable(rule);
            int quantity = offered
                .Where(lobby =>
                    lobby.Type == type && lobby.Alien == alien && lobby.Bet.GetValueOrDefault("CREDITS") == bet
                )
                .Sum(lobby => lobby.Members.Count);
            status.Add(
                new JsonObject
                {
                    ["isActive"] = true,
                    ["respawnable"] = respawnable,
                    ["bet"] = Bag(new() { ["CREDITS"] = bet }),
                    ["alien"] = alien,
                    ["quantity"] = quantity,
                    ["type"] = type,
                }
            );
        }
        return status;
    }
}
