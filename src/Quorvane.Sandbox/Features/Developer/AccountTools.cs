namespace Quorvane.Sandbox;

/// <summary>
/// The game masters' tools that change an account outright, such as setting a resource of a base. Only roles from
/// game master up may use them, whatever the client offers.
/// </summary>
public sealed class AccountTools : Feature
{
    /// <summary>The wire names of the resources that the tools set, by the entity number that the client sends.</summary>
    static readonly Dictionary<int, string> Resources = new()
    {
        [600] = "MINERALS",
        [200] = "WORKER",
        [201] = "SPY",
        [202] = "PILOT",
        [300] = "MICROCHIP",
        [400] = "MINIBOT",
        [700] = Estate.Deuterium,
        [701] = "TRITIUM",
        [702] = "CREDITS",
        [710] = "SURPRISE",
    };

    /// <summary>The card kinds that can be added, by entity number, with the rule document and key of their names.</summary>
    static readonly Dictionary<int, (CardKind Kind, string Document, string Key)> CardKinds = new()
    {
        [902] = (CardKind.ARTIFACT, "configArtifacts", "artifacts"),
        [900] = (CardKind.IMPROVE, "configImproves", "improves"),
        [901] = (CardKind.OFFICER, "configOfficers", "officers"),
    };

    /// <summary>Adds a configured card to the player's storage.</summary>
    [Handles(Cmd.DebugAddCard, Access.GameMaster)]
    static void AddCard(Turn turn, Request request)
    {
        Refusal.Unless(CardKinds.TryGetValue(request.Int("type"), out var card), Refusal.Unsupported);
        var name = request.Text("name");
        Refusal.Unless(turn.Rules[card.Document][card.Key]?[name] is not null, Refusal.InvalidParameter);
        Cards.Stored(turn).Add(Cards.Make(turn, card.Kind, name));
        Touched(turn);
    }

    [Handles(Cmd.SetResources, Access.GameMaster)]
    static void SetResources(Turn turn, Request request)
    {
        Refusal.Unless(Resources.TryGetValue(request.Int("type"), out var resource), Refusal.InvalidParameter);
        long quantity = request.Long("quantity");
        Refusal.Unless(quantity >= 0, Refusal.InvalidParameter);
        int baseId = (int)request.Long("baseId", turn.MainBase.Id);
        Refusal.Unless(turn.Estate.Bases(turn).Any(own => own.Id == baseId), "BASE_NOT_FOUND");
        turn.Estate.Add(turn, resource, quantity - turn.Estate.Count(turn, resource, baseId), baseId);
        Touched(turn);
    }

    /// <summary>Erases the game master's own account back to a newcomer's, and tells the client so.</summary>
    [Handles(Cmd.EraseUserdata, Access.GameMaster)]
    static void Erase(Turn turn)
    {
        turn.Transaction.Erase(turn);
        turn.Push(Cmd.EraseUserdata, new { });
        Touched(turn);
    }

    /// <summary>
    /// Asks the client to come for the account's state, in the answer to the change and in every answer after it
    /// until the client has fetched that state: an answer to a request sent in between must not put the fetch off.
    /// </summary>
    public static void Touched(Turn turn)
    {
        var state = turn.State<DeveloperState>();
        (state.ChangedAt, state.Unfetched) = (turn.Now, true);
    }

    /// <summary>The client now holds the whole state, changes by hand included.</summary>
    public static void Fetched(Turn turn) => turn.State<DeveloperState>().Unfetched = false;

    public override NextUpdate? WhenToUpdate(Turn turn) =>
        turn.State<DeveloperState>() is { Unfetched: true } state ? new NextUpdate(state.ChangedAt) : null;
}
