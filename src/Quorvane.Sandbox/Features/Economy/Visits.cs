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
        var host = turn.Transaction.TurnOf(request.Text("interactingUserName")) ?? throw new Refusal("USER_NOT_FOUND");
        int access = Diplomacy.AlliesOf(turn).Contains(host)
            ? AlliedAccess
            : turn.State<DiplomacyState>().Spied.GetValueOrDefault(host.Account.Id);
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
}
