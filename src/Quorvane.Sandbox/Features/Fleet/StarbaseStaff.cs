/*
 * Changes the fittings that Starbases keeps, at once and without payment, for commands open to
 * staff access only. The handlers find the fittings through OwnStarbase, which looks among the
 * sender's own bases, and edit them in place. They must leave the lists in the shape Starbases
 * works with: a mended cannon stays listed, while a mended radar slot is dropped.
 */
namespace Quorvane.Sandbox;

/// <summary>The staff's commands on a starbase of their own: end a switch or the repairs at once, break a slot.</summary>
public sealed class StarbaseStaff : Feature
{
    /// <summary>
    /// Has the effect of the switch's end date passing: the new state is the opposite of the
    /// present one, as the switch itself stores no direction.
    /// </summary>
    [Handles(Cmd.StarbaseCompleteSwitchingState, Access.Staff)]
    static void CompleteSwitch(Turn turn, Request request)
    {
        var starbase = OwnStarbase(turn, request);
        Refusal.Unless(starbase.Switching is not null, Refusal.InvalidParameter);
        (starbase.Enabled, starbase.Switching) = (!starbase.Enabled, null);
    }

    /// <summary>
    /// Mends what is under repair and leaves broken but idle slots as they are; with no repair
    /// running it changes nothing and refuses nothing.
    /// </summary>
    [Handles(Cmd.StarbaseCompleteRepairing, Access.Staff)]
    static void CompleteRepairs(Turn turn, Request request)
    {
        var starbase = OwnStarbase(turn, request);
        starbase.Cannons = starbase.Cannons.ConvertAll(cannon =>
            cannon.Repairing is null ? cannon : cannon with { Broken = false, Repairing = null }
        );
        starbase.Radars.RemoveAll(radar => radar.Repairing is not null);
    }

    /// <summary>Breaks an idle cannon that the starbase's rules have; a cannon not yet listed is added sound first.</summary>
    [Handles(Cmd.StarbaseDamageCannon, Access.Staff)]
    static void DamageCannon(Turn turn, Request request)
    {
        var starbase = OwnStarbase(turn, request);
        int index = request.Int("index");
        Refusal.Unless(Exists(turn, "cannons", index), Refusal.InvalidParameter);
        // The list's length serves as the next free index: with cannons 0 and 1 listed, breaking 4
        // first adds 2, 3 and 4. Exists has to come first, as it keeps an unknown large index from
        // filling the list.
        for (int missing = starbase.Cannons.Count; missing <= index; missing++)
            starbase.Cannons.Add(new(missing));
        // Loaded shells stay aboard, and a repair under way is dropped.
        starbase.Cannons = starbase.Cannons.ConvertAll(cannon =>
            cannon.Index == index ? cannon with { Broken = true, Repairing = null } : cannon
        );
    }

    [Handles(Cmd.StarbaseDamageRadar, Access.Staff)]
    static void DamageRadar(Turn turn, Request request)
    {
        var starbase = OwnStarbase(turn, request);
        int index = request.Int("index");
        Refusal.Unless(Exists(turn, "radarSlots", index), Refusal.InvalidParameter);
        // Removing the old entry first keeps one entry per slot, and ends any repair it had.
        starbase.Radars.RemoveAll(radar => radar.Index == index);
        starbase.Radars.Add(new(index, Broken: true));
    }

    /// <summary>
    /// The rules key their slots by the index as decimal text, hence the invariant culture.
    /// </summary>
    static bool Exists(Turn turn, string slots, int index) =>
        index >= 0
        && turn.Rules["configStarbase"][slots]?[index.ToString(System.Globalization.CultureInfo.InvariantCulture)]
            is not null;

    static StarbaseFittings OwnStarbase(Turn turn, Request request)
    {
        var home = turn.Estate.Bases(turn).FirstOrDefault(home => home.Id == request.Long("baseId"));
        Refusal.Unless(home?.StarbaseId is not null, Refusal.InvalidParameter);
        return Starbases.Of(turn, home.Id);
    }
}
