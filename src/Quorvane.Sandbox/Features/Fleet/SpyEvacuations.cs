/*
 * Lets a player call his spies back from another player's base, or abandon them there. Both
 * commands go through SpiesOn, which finds the holder, the base and the spies grouped by home
 * base, and then through Forget, which takes the group out of the espionage state. An evacuation
 * also adds a SpyEvacuation to the list in MissionState, so from then on the spies exist only in
 * that record. Once the arrival time has come, Advance puts them into the stock of the player's
 * bases; NextChange gives that time beforehand, and Describe gives the record in the client's
 * form.
 */
namespace Quorvane.Sandbox;

/// <summary>The player's spies flying home from a base of a player they spied on, to the bases they came from.</summary>
public sealed record SpyEvacuation(
    string Id,
    string Holder,
    BaseSummary From,
    BaseSummary To,
    Dictionary<int, int> SpiesByHome,
    long LeftAt,
    long ArrivesAt
)
{
    /// <summary>
    /// Set by Advance once the spies are back in stock; it keeps a second call from adding them
    /// again.
    /// </summary>
    public bool HasArrived { get; set; }
}

/// <summary>
/// Evacuations of spies: they leave the holder's base unless its starbase is off, when the player may only give them
/// up. They need no stock, so nothing is charged but the deuterium of a hurried flight.
/// </summary>
public sealed class SpyEvacuations : Feature
{
    const int EvacuationType = 8;
    const int Own = 0;

    /// <summary>
    /// This is the live list in the player's state, so adding to it is what stores a mission.
    /// </summary>
    public static List<SpyEvacuation> Of(Turn turn) => turn.State<MissionState>().Evacuations;

    /// <summary>
    /// The refusals and the payment come before Forget, so a refused request leaves the spies where
    /// they were.
    /// </summary>
    [Handles(Cmd.MissionCreateSpiesEvacuation)]
    static object Evacuate(Turn turn, Request request)
    {
        var (holder, groups, rivalBase) = SpiesOn(turn, request);
        Refusal.Unless(!StarbaseOff(turn, rivalBase.Id), "OTHER_USER_STARBASE_DISABLED");
        bool accelerated = request.Bool("accelerated");
        // There is one flight for all groups, to the first of the player's bases that sent any:
        // with groups for bases 7 and 9, it goes to 7 if that is listed first. The main base
        // stands in when none of the home bases is his any longer.
        var home = turn.Estate.Bases(turn).FirstOrDefault(own => groups.ContainsKey(own.Id)) ?? turn.MainBase;
        if (accelerated)
            turn.Pay(
                "DEUTERIUM",
                MissionTravel.AccelerationPrice(turn, EvacuationType) ?? throw new Refusal("UNABLE_TO_ACCELERATE"),
                home.Id
            );
        long flight = MissionTravel.Duration(
            turn,
            home,
            rivalBase.Longitude,
            rivalBase.Latitude,
            EvacuationType,
            accelerated
        );
        // Without this the same spies could be evacuated twice. The groups variable still refers
        // to the removed dictionary, which the mission then copies.
        Forget(turn, holder, rivalBase.Id);
        var mission = new SpyEvacuation(
            $"m-{turn.NextId()}",
            holder.Account.Name,
            rivalBase,
            home,
            new(groups),
            turn.Now,
            turn.Now + flight
        );
        Of(turn).Add(mission);
        return new { data = new { id = mission.Id, nextUpdateDate = mission.ArrivesAt } };
    }

    /// <summary>The spies that can't leave a base whose starbase is off are given up.</summary>
    [Handles(Cmd.MissionCreateSpiesKillEvacuation)]
    static object GiveUp(Turn turn, Request request)
    {
        // Nothing is added to any stock here, so the spies are lost for good.
        var (holder, _, rivalBase) = SpiesOn(turn, request);
        Forget(turn, holder, rivalBase.Id);
        return new { };
    }

    /// <summary>
    /// Returns the dictionary held in the espionage state, not a copy, with spy counts keyed by the
    /// player's own base id.
    /// </summary>
    static (Turn Holder, Dictionary<int, int> Groups, BaseSummary Base) SpiesOn(Turn turn, Request request)
    {
        var source = request.Record("source");
        // The request names the base twice, at its top and in its source record, and the two must
        // agree.
        long baseId = source.Long("baseId");
        Refusal.Unless(request.Long("baseId") == baseId, "WRONG_BASE_ID");
        // The holder's account is opened only once the player's own spies are found there.
        var holder =
            turn.Transaction.TurnOfAllowed(
                source.Text("playerName"),
                id => turn.State<EspionageState>().Spies.GetValueOrDefault(id)?.ContainsKey((int)baseId) is true
            ) ?? throw new Refusal("NO_SPIES_ON_BASE");
        var rivalBase =
            holder.Estate.Bases(holder).FirstOrDefault(home => home.Id == baseId)
            ?? throw new Refusal("BASE_NOT_FOUND");
        var groups = turn.State<EspionageState>()
            .Spies.GetValueOrDefault(holder.Account.Id)
            ?.GetValueOrDefault(rivalBase.Id);
        // A group may be present with no spies in it: {7: 0} passes the count of entries but fails
        // the sum.
        Refusal.Unless(groups is { Count: > 0 } && groups.Values.Sum() > 0, "NO_SPIES_ON_BASE");
        return (holder, groups, rivalBase);
    }

    /// <summary>
    /// Judged by what the player's own cloud shows; a base that isn't in it counts as not being
    /// off.
    /// </summary>
    static bool StarbaseOff(Turn turn, int baseId) =>
        Cloud.Seen(turn).Any(found => found.BaseId == baseId && found.StarbaseOff);

    static void Forget(Turn turn, Turn holder, int baseId) =>
        turn.State<EspionageState>().Spies.GetValueOrDefault(holder.Account.Id)?.Remove(baseId);

    public static long? NextChange(SpyEvacuation mission) => mission.HasArrived ? null : mission.ArrivesAt;

    /// <summary>
    /// Does nothing before the arrival or after the first success, so it may be called repeatedly.
    /// </summary>
    public static void Advance(Turn turn, SpyEvacuation mission)
    {
        if (mission.HasArrived || mission.ArrivesAt > turn.Now)
            return;
        var own = turn.Estate.Bases(turn);
        // Spies return to the base they came from, not all to the flight's destination: {7: 3, 9:
        // 2} gives 3 to base 7 and 2 to base 9. If base 9 is no longer the player's, its 2 go to
        // the main base.
        foreach (var (home, spies) in mission.SpiesByHome)
            turn.Estate.Add(turn, "SPY", spies, own.Any(found => found.Id == home) ? home : turn.MainBase.Id);
        mission.HasArrived = true;
    }

    public static object Describe(SpyEvacuation mission) =>
        new
        {
            mission.Id,
            type = EvacuationType,
            status = mission.HasArrived ? 1 : 0,
            accelerated = false,
            canceled = false,
            previousUpdateDate = mission.LeftAt,
            nextUpdateDate = mission.ArrivesAt,
            travellingTime = mission.ArrivesAt - mission.LeftAt,
            ownership = new { type = Own },
            sourceBase = mission.From.Describe(),
            destination = mission.To.Describe(),
            spies = mission.SpiesByHome.Values.Sum(),
            playerName = mission.Holder,
            playerType = 0,
        };
}
