namespace Quorvane.Sandbox;

/// <summary>The game masters' tool that moves a player to another fraction at once, with none of the usual waiting.</summary>
public sealed class FractionTools : Feature
{
    [Handles(Cmd.ChageFractionDebug, Access.GameMaster)]
    static void ChangeNow(Turn turn, Request request)
    {
        var fraction = request.Text("fraction");
        Refusal.Unless(turn.Rules["configFraction"]["fractions"]?[fraction] is not null, Refusal.InvalidParameter);
        var player = turn.Transaction.TurnOf(request.Text("username").Trim()) ?? throw new Refusal("USER_NOT_FOUND");
        player.State<FractionState>().Fraction = fraction;
        AccountTools.Touched(player);
    }
}
