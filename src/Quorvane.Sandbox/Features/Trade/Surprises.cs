namespace Quorvane.Sandbox;

/// <summary>How many surprise boxes a player has opened, which decides what the next one holds.</summary>
public sealed class SurpriseState
{
    public int Opened { get; set; }
}

/// <summary>Surprise boxes: one opened for its price in deuterium gives a card, in an order fixed for every player.</summary>
public sealed class Surprises : Feature
{
    const string Surprise = "SURPRISE";

    /// <summary>What the boxes hold, in turn.</summary>
    static readonly (CardKind Kind, string Name)[] Contents =
    [
        (CardKind.IMPROVE, "HULL_PLATING"),
        (CardKind.ARTIFACT, "METEOR_SHARD"),
    ];

    [Handles(Cmd.ProfileActivateSerprise)]
    static object Open(Turn turn)
    {
        int home = turn.MainBase.Id;
        Refusal.Unless(turn.Estate.Count(turn, Surprise, home) >= 1, "NOT_ENOUGH_RESOURCES");
        turn.Pay(turn.Rules["configMission"]["explorationMission"]!["surprise"]!["price"], home);
        turn.Estate.Add(turn, Surprise, -1, home);
        var state = turn.State<SurpriseState>();
        var (kind, name) = Contents[state.Opened++ % Contents.Length];
        var card = Cards.Make(turn, kind, name);
        Cards.Stored(turn).Add(card);
        return new
        {
            data = new
            {
                countables = new Dictionary<string, long>(),
                identifiables = new Dictionary<string, object[]> { [$"{kind}"] = [card.Describe()] },
            },
        };
    }
}
