/*
 * Puts a starbase into a chosen state at once, on a game master's order. Each command gets the
 * fittings through Fittings, which refuses a base that is not the player's own or has no starbase,
 * edits them in place and ends with AccountTools.Touched. The commands that name a cannon or a
 * radar check its index through Slot first.
 */
namespace Quorvane.Sandbox;

/// <summary>The game masters' starbase tools: break a cannon or a radar, finish repairs and the switch at once.</summary>
public sealed class StarbaseTools : Feature
{
    const int MostSlots = 12;

    [Handles(Cmd.StarbaseDamageCannon, Access.GameMaster)]
    static void DamageCannon(Turn turn, Request request)
    {
        var starbase = Fittings(turn, request);
        int index = Slot(request);
        // The list is filled up to the slot, since a cannon's number is its place in the list:
        // with two cannons, index 3 adds cannons 2 and 3, and only 3 is broken.
        while (starbase.Cannons.Count <= index)
            starbase.Cannons.Add(new Cannon(starbase.Cannons.Count));
        starbase.Cannons[index] = starbase.Cannons[index] with { Broken = true, Repairing = null };
        AccountTools.Touched(turn);
    }

    [Handles(Cmd.StarbaseDamageRadar, Access.GameMaster)]
    static void DamageRadar(Turn turn, Request request)
    {
        var starbase = Fittings(turn, request);
        int index = Slot(request);
        // The old entry goes first, so a slot keeps a single entry however often it is broken.
        starbase.Radars.RemoveAll(radar => radar.Index == index);
        starbase.Radars.Add(new RadarSlot(index, Broken: true));
        AccountTools.Touched(turn);
    }

    [Handles(Cmd.StarbaseCompleteRepairing, Access.GameMaster)]
    static void CompleteRepairing(Turn turn, Request request)
    {
        var starbase = Fittings(turn, request);
        for (var i = 0; i < starbase.Cannons.Count; i++)
            starbase.Cannons[i] = starbase.Cannons[i] with { Broken = false, Repairing = null };
        starbase.Radars.Clear();
        AccountTools.Touched(turn);
    }

    [Handles(Cmd.StarbaseCompleteSwitchingState, Access.GameMaster)]
    static void CompleteSwitching(Turn turn, Request request)
    {
        var starbase = Fittings(turn, request);
        // Finishing flips the state and clears the mark, so a second call is refused.
        Refusal.Unless(starbase.Switching is not null, Refusal.InvalidParameter);
        (starbase.Enabled, starbase.Switching) = (!starbase.Enabled, null);
        AccountTools.Touched(turn);
    }

    static int Slot(Request request)
    {
        int index = request.Int("index");
        Refusal.Unless(index is >= 0 and < MostSlots, Refusal.InvalidParameter);
        return index;
    }

    static StarbaseFittings Fittings(Turn turn, Request request)
    {
        int baseId = (int)request.Long("baseId");
        Refusal.Unless(
            turn.Estate.Bases(turn).Any(own => own.Id == baseId && own.StarbaseId is not null),
            "BASE_NOT_FOUND"
        );
        return Starbases.Of(turn, baseId);
    }
}
