namespace Quorvane.Sandbox;

/// <summary>Looking at the bases of an ally, or of a rival who is spied on.</summary>
public sealed class Visits : Feature
{
    /// <summary>From this level on, spies see what a raid could take.</summary>
    public const int ResourcesAccess = 2;

    /// <summary>Everything can be seen, and nothing can be ordered.</summary>
    const int AlliedAccess = 4;

    // After diplomacy, which gives the developed account its ally.
    public override int Order => 20;

    public override void Develop(Turn turn)
    {
        Diplomacy.AlliesOf(turn).ForEach(ally => StartingBases.ForNeighbour(ally, "Lantern"));
        Diplomacy.SpiedBy(turn).ForEach(war => StartingBases.ForNeighbour(war.Rival, "Anvil"));
    }

    [Handles(Cmd.DiplomacyGetInspectionData)]
    static object Inspect(Turn turn, Request request)
    {
        // The right comes from the asker's own relations, before the host's account is opened: a stranger passes
        // nobody's time, and hears the same for every name, so he learns nothing of who exists.
        var host =
            turn.Transaction.TurnOfAllowed(request.Text("interactingUserName"), id => AccessTo(turn, id) > 0)
            ?? throw new Refusal("HAS_NO_OPPORTUNITY_TO_INSPECT_USER");
        // The host's time, now passed, may have ended the union or sent the spies away.
        int access = AccessTo(turn, host.Account.Id);
        Refusal.Unless(access > 0, "HAS_NO_OPPORTUNITY_TO_INSPECT_USER");

        var state = StateSync.Describe(host);
        foreach (var asteroid in state["bases"]!.AsArray())
        {
            asteroid!["accessLevelId"] = access;
            if (access >= ResourcesAccess)
                asteroid["robbed"] = asteroid["resources"]!.DeepClone();
            else
                asteroid.AsObject().Remove("resources");
        }

        // A client works out its own player's buffs only; of anyone else's it has to be told.
        var buffs = BuffSet.Of(host).All.Select(buff => buff.Describe());
        return new
        {
            data = new
            {
                bases = state["bases"],
                lords = state["lords"],
                buffsCompressed = StateSync.Compress(new { buffs }),
            },
        };
    }

    /// <summary>How much of the other player's bases this one may see, from his own relations alone.</summary>
    internal static int AccessTo(Turn turn, Guid other)
    {
        var relations = turn.State<DiplomacyState>();
        return relations.Allies.Contains(other) ? AlliedAccess : relations.Spied.GetValueOrDefault(other);
    }
}
