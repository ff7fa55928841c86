namespace Quorvane.Sandbox;

/// <summary>Looking at the bases of an ally.</summary>
public sealed class Visits : Feature
{
    /// <summary>Everything can be seen, and nothing can be ordered.</summary>
    private const int AlliedAccess = 4;

    // After diplomacy, which gives the developed account its ally.
    public override int Order => 20;

    public override void Develop(Turn turn) => Diplomacy.AlliesOf(turn).ForEach(StartingBases.ForNeighbour);

    [Handles(Cmd.DiplomacyGetInspectionData)]
    private static object Inspect(Turn turn, Request request)
    {
        var host = turn.Transaction.TurnOf(request.Text("interactingUserName")) ?? throw new Refusal("USER_NOT_FOUND");
        Refusal.Unless(Diplomacy.AlliesOf(turn).Contains(host), "HAS_NO_OPPORTUNITY_TO_INSPECT_USER");

        var state = StateSync.Describe(host);
        foreach (var asteroid in state["bases"]!.AsArray())
            asteroid!["accessLevelId"] = AlliedAccess;
        return new
        {
            data = new
            {
                bases = state["bases"],
                lords = state["lords"],
                buffsCompressed = state["buffsCompressed"],
            },
        };
    }
}
