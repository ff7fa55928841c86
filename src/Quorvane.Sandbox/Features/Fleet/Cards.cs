namespace Quorvane.Sandbox;

/// <summary>The cards in a player's storage.</summary>
public sealed class CardState
{
    public List<Card> Stored { get; set; } = [];
}

/// <summary>The storage of cards, and what generals and starbases have in common as their holders.</summary>
public sealed class Cards : Feature
{
    /// <summary>The kinds that can be installed, with their key in a holder's record and in their rule document.</summary>
    static readonly Dictionary<CardKind, (string Key, string Document)> Installable = new()
    {
        [CardKind.OFFICER] = ("officers", "configOfficers"),
        [CardKind.IMPROVE] = ("improves", "configImproves"),
        [CardKind.ARTIFACT] = ("artifacts", "configArtifacts"),
    };

    public override int Order => 10;

    public static List<Card> Stored(Turn turn) => turn.State<CardState>().Stored;

    public static Card Make(Turn turn, CardKind kind, string name) =>
        new(turn.NextId(), kind, name, (long?)RuleOf(turn, kind, name)?["time"]);

    public static Card MakeInstalled(Turn turn, CardKind kind, string name) =>
        Make(turn, kind, name) with
        {
            InstalledAt = turn.Now,
        };

    /// <summary>The "identifiables" of the player's storage.</summary>
    public static JsonNode DescribeStored(Turn turn) =>
        Json.From(
            Stored(turn)
                .GroupBy(card => $"{card.Kind}", card => card.Describe())
                .ToDictionary(kind => kind.Key, kind => kind.ToList())
        );

    /// <summary>Adds a holder's three sections of cards to its record.</summary>
    public static void DescribeInstalled(List<Card> cards, JsonObject record, JsonNode? slotLimits = null)
    {
        foreach (var (kind, (key, _)) in Installable)
        {
            var data = cards.Where(card => card.Kind == kind).Select(card => card.Describe());
            record[key] = Json.From(new { capacity = (int?)slotLimits?[$"{kind}"], data });
        }
    }

    /// <summary>The paths of a card's buffs name its holder as a general, also when that is a starbase.</summary>
    public static IEnumerable<Buff> BuffsOf(Turn turn, List<Card> cards, int baseId, int holderId) =>
        cards.SelectMany(card =>
            Buff.From(RuleOf(turn, card.Kind, card.Name), ("BASE_ID", baseId), ("LORD_ID", holderId))
        );

    /// <summary>An improve that has run out is gone; an officer goes back to the storage to wait for a contract.</summary>
    public static void RemoveExpired(Turn turn, List<Card> cards)
    {
        var expired = cards.FindAll(card => card.EndsAt <= turn.Now);
        cards.RemoveAll(expired.Contains);
        Stored(turn)
            .AddRange(
                expired
                    .Where(card => card.Kind == CardKind.OFFICER)
                    .Select(card => card with { Lifetime = 0, InstalledAt = null })
            );
    }

    public override void Develop(Turn turn) =>
        Stored(turn)
            .AddRange(
                Make(turn, CardKind.OFFICER, "ENGINEER"),
                Make(turn, CardKind.IMPROVE, "CARGO_RACKS"),
                Make(turn, CardKind.IMPROVE, "AUTOLOADER"),
                Make(turn, CardKind.ARTIFACT, "HIVE_NODE"),
                Make(turn, CardKind.CONTRACT, "WEEK"),
                Make(turn, CardKind.CONTRACT, "DAY")
            );

    static JsonNode? RuleOf(Turn turn, CardKind kind, string name) =>
        Installable.TryGetValue(kind, out var place) ? turn.Rules[place.Document][place.Key]![name] : null;
}
