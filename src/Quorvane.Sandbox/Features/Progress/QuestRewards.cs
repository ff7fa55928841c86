namespace Quorvane.Sandbox;

/// <summary>Credits what a claimed quest brings, as the client books it when it sees the quest claimed.</summary>
public static class QuestRewards
{
    const string DynamicReward = "DYNAMIC_REWARD";

    public static void Credit(Turn turn, JsonNode? holder, JsonObject cells, Request request)
    {
        int mainBase = turn.MainBase.Id;
        CreditGoods(turn, holder?["reward"], mainBase);
        CreditGoods(turn, cells[DynamicReward], mainBase);
        if ((string?)holder?["premium"]?["name"] is { } service)
            GrantService(turn, service, (long?)holder?["premium"]?["duration"], request);
        if ((string?)holder?["baseType"] is { } baseType && baseType != "NONE")
            StartingBases.ForReward(turn, Enum.Parse<AsteroidType>(baseType));
    }

    static void CreditGoods(Turn turn, JsonNode? goods, int baseId)
    {
        foreach (var (resource, amount) in goods?["countables"]?.AsObject() ?? [])
            turn.Estate.Add(turn, resource, (long)amount!, baseId);
        foreach (var (kind, card) in CardsOf(goods?["identifiables"]))
            Cards
                .Stored(turn)
                .Add(
                    Cards.Make(turn, kind, (string)card["name"]!) with
                    {
                        // A boss card names the boss it calls up and what his battle pays.
                        Level = (int?)card["level"] ?? 0,
                        Tritium = (int?)card["tritium"] ?? 0,
                    }
                );
    }

    /// <summary>
    /// The cards of a reward, as a list of records naming their kind, or filed under their kind: the client reads a
    /// boss card only in the second form.
    /// </summary>
    static IEnumerable<(CardKind Kind, JsonNode Card)> CardsOf(JsonNode? identifiables) =>
        identifiables switch
        {
            JsonArray list => list.Select(card => (Enum.Parse<CardKind>((string)card!["type"]!), card!)),
            JsonObject byKind => byKind.SelectMany(pair =>
                pair.Value!.AsArray().Select(card => (Enum.Parse<CardKind>(pair.Key), card!))
            ),
            _ => [],
        };

    /// <summary>A base's service goes on the base that the client names, which must be the player's own.</summary>
    static void GrantService(Turn turn, string name, long? duration, Request request)
    {
        long? baseId = request.Has("baseId") ? request.Long("baseId") : null;
        Refusal.Unless(
            baseId == null || turn.Estate.Bases(turn).Any(owned => owned.Id == baseId.Value),
            Refusal.NotAllowed
        );
        PremiumServices.Grant(turn, name, duration > 0 ? duration : null, baseId);
    }
}
