/*
 * Keeps the fittings of starbases (switch, cannons, radar slots and cards) per base id and lets
 * the player change them. Switching and repairs are timed: a command stores an end date,
 * NextChange reports the earliest one, and Settle applies those that have come due. Accelerate
 * shortens a switch and FinishRepair ends a repair early, both for a price. Shells move between a
 * base's stock and its cannons through LoadCannon and UnloadCannon. Commands make their checks and
 * payments before they touch the fittings, so that a refusal leaves these unchanged.
 */
namespace Quorvane.Sandbox;

/// <summary>A repair under way, from its start to its end in server milliseconds.</summary>
public sealed record Repair(long StartDate, long EndDate);

/// <summary>One cannon of a starbase; its weapon type is the number of the loaded shell.</summary>
public sealed record Cannon(
    int Index,
    bool Broken = false,
    int? WeaponType = null,
    int? Quantity = null,
    Repair? Repairing = null
);

/// <summary>One radar slot of a starbase.</summary>
public sealed record RadarSlot(int Index, bool Broken = false, Repair? Repairing = null);

/// <summary>A starbase on its way from on to off, or back.</summary>
public sealed record StarbaseSwitching(long StartDate, long EndDate, bool Accelerated = false);

/// <summary>What a starbase has beyond being a building.</summary>
public sealed class StarbaseFittings
{
    /// <summary>
    /// Holds the old state for as long as a switch runs, and flips only when the switch ends.
    /// </summary>
    public bool Enabled { get; set; } = true;
    /// <summary>
    /// Null when no switch is running. The direction isn't stored: it is the opposite of Enabled.
    /// </summary>
    public StarbaseSwitching? Switching { get; set; }

    /// <summary>From index 0 without a gap; the client takes the rest for empty and sound.</summary>
    public List<Cannon> Cannons { get; set; } = [];

    /// <summary>Only the slots that differ from a sound one.</summary>
    public List<RadarSlot> Radars { get; set; } = [];
    public List<Card> Cards { get; set; } = [];
}

/// <summary>The fittings of a player's starbases, by the id of the base.</summary>
public sealed class StarbaseState
{
    /// <summary>
    /// A base gets its entry when Of is first called for it, so a missing entry stands for default
    /// fittings.
    /// </summary>
    public Dictionary<int, StarbaseFittings> ByBase { get; set; } = [];
}

/// <summary>The switch, cannons and cards of the starbases; as buildings they belong to the economy.</summary>
public sealed class Starbases : Feature
{
    public override int Order => 10;

    /// <summary>
    /// Creates the default fittings (on, nothing listed) at the first call, even when the caller
    /// only reads. The object returned is the one in the state, so changes to it last.
    /// </summary>
    public static StarbaseFittings Of(Turn turn, int baseId)
    {
        var byBase = turn.State<StarbaseState>().ByBase;
        byBase.TryAdd(baseId, new StarbaseFittings());
        return byBase[baseId];
    }

    /// <summary>Adds the fittings to the starbase's building record.</summary>
    public static void Describe(Turn turn, int baseId, JsonObject record)
    {
        var starbase = Of(turn, baseId);
        record["enabled"] = starbase.Enabled;
        record["cannons"] = Json.From(starbase.Cannons);
        if (starbase.Switching is { } switching)
            record["switching"] = Json.From(switching);
        // This replaces the record's whole radar object, whereas Radars.Describe extends one that
        // is already there; it must therefore run first, or the sectors would be lost. With only
        // slot 3 kept, four slots go out: sound ones for 0 to 2, then slot 3.
        record["radar"] = new JsonObject { ["slots"] = Json.From(RadarSlotsInOrder(starbase.Radars)) };
        Cards.DescribeInstalled(starbase.Cards, record);
    }

    /// <summary>The client takes a radar slot by its place in the list, so every slot up to the last one kept goes out, in order.</summary>
    static List<RadarSlot> RadarSlotsInOrder(List<RadarSlot> radars) =>
        radars.Count == 0
            ? []
            :
            [
                .. Enumerable
                    .Range(0, radars.Max(radar => radar.Index) + 1)
                    .Select(index => radars.Find(radar => radar.Index == index) ?? new RadarSlot(index)),
            ];

    public override void Develop(Turn turn)
    {
        var starbase = Of(turn, turn.MainBase.Id);
        starbase.Cannons =
        [
            new(0, WeaponType: Shells.Bazooka, Quantity: 20),
            new(1, WeaponType: Shells.SuperBazooka, Quantity: 12),
        ];
        starbase.Radars = [new(3, Broken: true)];
        starbase.Cards =
        [
            Cards.MakeInstalled(turn, CardKind.OFFICER, "PROFESSOR"),
            Cards.MakeInstalled(turn, CardKind.ARTIFACT, "ECHO_STONE"),
        ];
    }

    /// <summary>
    /// Min skips the nulls of whatever has no end date, and gives null when nothing at all is
    /// pending.
    /// </summary>
    public override long? NextChange(Turn turn) =>
        All(turn)
            .Values.SelectMany(starbase =>
                starbase
                    .Cards.Select(card => card.EndsAt)
                    .Append(starbase.Switching?.EndDate)
                    .Concat(starbase.Cannons.Select(cannon => cannon.Repairing?.EndDate))
                    .Concat(starbase.Radars.Select(radar => radar.Repairing?.EndDate))
            )
            .Min();

    // The client takes an expired card off a starbase by itself; the sync tells it where the server put the card.
    public override NextUpdate? WhenToUpdate(Turn turn) => NextChange(turn) is { } time ? new(time) : null;

    /// <summary>
    /// Comparing a missing end date with the time yields false, so idle cannons, idle slots and a
    /// starbase without a switch pass through untouched.
    /// </summary>
    public override void Settle(Turn turn)
    {
        foreach (var starbase in All(turn).Values)
        {
            Cards.RemoveExpired(turn, starbase.Cards);
            if (starbase.Switching?.EndDate <= turn.Now)
                (starbase.Enabled, starbase.Switching) = (!starbase.Enabled, null);
            // A mended cannon stays in the list, as it may hold shells; a mended radar slot is
            // removed below, since only slots that differ from a sound one are kept.
            starbase.Cannons = starbase.Cannons.ConvertAll(cannon =>
                cannon.Repairing?.EndDate <= turn.Now ? cannon with { Broken = false, Repairing = null } : cannon
            );
            starbase.Radars.RemoveAll(radar => radar.Repairing?.EndDate <= turn.Now);
        }
    }

    /// <summary>
    /// Asks All rather than Of, so that reading the buffs doesn't create fittings for bases that
    /// have none. Fittings whose base no longer has a starbase give no buffs.
    /// </summary>
    public override IEnumerable<Buff> Buffs(Turn turn) =>
        from home in turn.Estate.Bases(turn)
        where home.StarbaseId is not null && All(turn).ContainsKey(home.Id)
        from buff in Cards.BuffsOf(turn, All(turn)[home.Id].Cards, home.Id, home.StarbaseId!.Value)
        select buff;

    /// <summary>
    /// Starts a switch at normal speed only; a request that asks for acceleration is refused here,
    /// as Accelerate does that on a running switch.
    /// </summary>
    [Handles(Cmd.StarbaseSwitchState)]
    static void Switch(Turn turn, Request request)
    {
        var home = turn.Estate.Bases(turn).FirstOrDefault(home => home.Id == request.Long("baseId"));
        Refusal.Unless(home?.StarbaseId is not null && !request.Bool("accelerated", false), Refusal.InvalidParameter);
        var starbase = Of(turn, home.Id);
        bool enable = request.Bool("enable");
        // Refuses a second switch while one runs, and a switch to the state the starbase is
        // already in.
        Refusal.Unless(starbase.Switching is null && starbase.Enabled != enable, Refusal.InvalidParameter);
        starbase.Switching = new(
            turn.Now,
            turn.Now + (long)turn.Rules["configStarbase"][enable ? "enablingTime" : "disablingTime"]!
        );
    }

    /// <summary>
    /// Works only for turning off: Enabled keeps its old value until the switch ends, so a running
    /// switch on an enabled starbase must be on its way to off. The Accelerated flag limits this to
    /// once per switch.
    /// </summary>
    [Handles(Cmd.StarbaseAccelerateSwitchState)]
    static void Accelerate(Turn turn, Request request)
    {
        var (home, starbase) = OwnStarbase(turn, request);
        var switching = starbase.Switching;
        Refusal.Unless(starbase.Enabled && switching is { Accelerated: false }, Refusal.InvalidParameter);
        var rules = turn.Rules["configStarbase"];
        turn.Pay(rules["disablingAccelerationPrice"], home.Id);
        // The new end counts from now, not from the switch's start: if the rules give 60,000 ms, a
        // switch hurried at time 500,000 ends at 560,000.
        starbase.Switching = switching with
        {
            EndDate = turn.Now + (long)rules["acceleratedDisablingTime"]!,
            Accelerated = true,
        };
    }

    /// <summary>Loads shells from the base's stock into an open cannon that is empty and of their sector, or holds them.</summary>
    [Handles(Cmd.StarbaseSetWeapon)]
    static void LoadCannon(Turn turn, Request request)
    {
        var (home, starbase) = OwnStarbase(turn, request);
        int index = request.Int("index");
        int number = request.Int("weaponType");
        int quantity = request.Int("quantity");
        var building = Estate
            .Of(turn)
            .Find(asteroid => asteroid.Id == home.Id)!
            .Buildings.Find(item => item.IsStarbase)!;
        var slot = SlotRule(turn, cannon: true, index);
        // The shell's number is its Kind value, and the name of that value is the key to both the
        // weapon rules and the stock. An undefined number gives null.
        string? shell = Enum.IsDefined((Kind)number) ? ((Kind)number).ToString() : null;
        var weapon = turn.Rules["configWeapons"]
            .AsArray()
            .FirstOrDefault(item => (string?)item?["weaponType"] == shell);
        Refusal.Unless(slot is not null && weapon is not null && quantity > 0, Refusal.InvalidParameter);
        Refusal.Unless(building.Level >= CannonLevel(turn, index), Refusal.InvalidParameter);
        var cannon = starbase.Cannons.Find(item => item.Index == index) ?? new Cannon(index);
        // A cannon with no quantity, zero or less counts as empty. An empty one takes a shell
        // whose sector matches the slot's; one that holds shells takes only more of the same type.
        bool empty = (cannon.Quantity ?? 0) < 1;
        Refusal.Unless(
            empty ? (string?)slot["weaponSector"] == (string?)weapon["sector"] : cannon.WeaponType == number,
            Refusal.InvalidParameter
        );
        // The limit covers the shells in all the cannons together: with 20 and 12 aboard, loading
        // 8 more needs a limit of at least 40.
        int aboard = starbase.Cannons.Sum(item => Math.Max(item.Quantity ?? 0, 0));
        Refusal.Unless(aboard + quantity <= WeaponLimit(turn, home.Id, building.Kind.ToString()), "NOT_ENOUGH_PLACE");
        Refusal.Unless(turn.Estate.Count(turn, shell!, home.Id) >= quantity, "NOT_ENOUGH_RESOURCES");
        // All refusals lie above this line, so shells never leave the stock without reaching the
        // cannon.
        turn.Estate.Add(turn, shell!, -quantity, home.Id);
        // Tops up what is there: 20 aboard and 5 loaded make 25. For an empty cannon the count
        // starts from 0, whatever it held.
        var loaded = cannon with { WeaponType = number, Quantity = (empty ? 0 : cannon.Quantity ?? 0) + quantity };
        // Replaces the cannon's entry or adds one that wasn't listed yet, and keeps the list
        // sorted by index.
        starbase.Cannons =
        [
            .. starbase.Cannons.Where(item => item.Index != index).Append(loaded).OrderBy(item => item.Index),
        ];
    }

    /// <summary>Takes shells out of a cannon back into the base's stock.</summary>
    [Handles(Cmd.StarbaseUnSetWeapon)]
    static void UnloadCannon(Turn turn, Request request)
    {
        var (home, starbase) = OwnStarbase(turn, request);
        int index = request.Int("index");
        int quantity = request.Int("quantity");
        // A cannon that isn't listed is refused just like an empty one, or one that holds fewer
        // shells than asked for.
        var cannon = starbase.Cannons.Find(item => item.Index == index);
        Refusal.Unless(
            cannon?.WeaponType is not null && quantity > 0 && quantity <= (cannon.Quantity ?? 0),
            Refusal.InvalidParameter
        );
        turn.Estate.Add(turn, ((Kind)cannon.WeaponType.Value).ToString(), quantity, home.Id);
        int left = cannon.Quantity!.Value - quantity;
        // Taking the last shell clears the type too, so the cannon reads as unloaded; taking 5 of
        // 12 leaves 7 of the same type.
        var unloaded = left > 0 ? cannon with { Quantity = left } : cannon with { WeaponType = null, Quantity = null };
        starbase.Cannons = starbase.Cannons.ConvertAll(item => item.Index == index ? unloaded : item);
    }

    /// <summary>
    /// Gives the lowest starbase level whose rules list the cannon: if levels 2 and 4 both do, the
    /// answer is 2. A cannon that no level lists gets int.MaxValue, which LoadCannon's level check
    /// then turns into a refusal.
    /// </summary>
    static int CannonLevel(Turn turn, int index) =>
        turn.Rules["configStarbase"]["levels"]!
            .AsObject()
            .Where(level => level.Value!["cannonsIndexes"]!.AsArray().Any(item => (int)item! == index))
            .Select(level => int.Parse(level.Key, System.Globalization.CultureInfo.InvariantCulture))
            .DefaultIfEmpty(int.MaxValue)
            .Min();

    /// <summary>
    /// Starts from the limit in the rules of the STARBASE ship and applies the player's buffs that
    /// match this base and the building's kind.
    /// </summary>
    static int WeaponLimit(Turn turn, int baseId, string kind) =>
        BuffSet
            .Of(turn)
            .Apply(
                (int)turn.Rules["configShip"]["shipConfigs"]!["STARBASE"]!["weaponLimit"]!,
                $"/BASE_ID/{baseId}/LORD_ID/{baseId}/LORD_TYPE/{kind}/SHIP_TYPE/STARBASE/WEAPON_LIMIT/"
            );

    /// <summary>
    /// Cannons and radar slots share StartRepair and FinishRepair; the flag picks the list, the
    /// rules and the buff path.
    /// </summary>
    [Handles(Cmd.StarbaseRepairCannon)]
    static object RepairCannon(Turn turn, Request request) => StartRepair(turn, request, cannon: true);

    [Handles(Cmd.StarbaseRepairRadar)]
    static object RepairRadar(Turn turn, Request request) => StartRepair(turn, request, cannon: false);

    [Handles(Cmd.FinishRepairingCannonInstantly)]
    static void FinishCannon(Turn turn, Request request) => FinishRepair(turn, request, cannon: true);

    [Handles(Cmd.FinishRepairingRadarInstantly)]
    static void FinishRadar(Turn turn, Request request) => FinishRepair(turn, request, cannon: false);

    /// <summary>A broken, idle slot that the base's level has opened; the repair takes its points at the buffed pace.</summary>
    static object StartRepair(Turn turn, Request request, bool cannon)
    {
        var (home, starbase) = OwnStarbase(turn, request);
        int index = (int)request.Long("index");
        var slot = SlotRule(turn, cannon, index);
        var repair = cannon
            ? starbase.Cannons.Find(item => item.Index == index)?.Repairing
            : starbase.Radars.Find(item => item.Index == index)?.Repairing;
        // A slot stays marked as broken while its repair runs, so the separate check for a running
        // repair is what stops a second payment.
        bool broken = cannon
            ? starbase.Cannons.Exists(item => item.Index == index && item.Broken)
            : starbase.Radars.Exists(item => item.Index == index && item.Broken);
        Refusal.Unless(slot is not null && broken && repair is null, Refusal.InvalidParameter);
        var requirement = slot["repairRequirement"]!;
        turn.Pay(requirement["price"], home.Id);
        string pace = cannon ? "CANNON" : "RADAR";
        float performance = BuffSet
            .Of(turn)
            .Apply(
                (float)turn.Rules["configStarbase"]["repairEquipmentPerformance"]!,
                $"/BASE_ID/{home.Id}/STARBASE/{pace}/REPAIR_PERFORMANCE/"
            );
        long points = (long)requirement["points"]!;
        // Performance is points per millisecond: 60,000 points at a performance of 2 take 30,000
        // ms, and a fraction is cut off. The lower bound avoids dividing by zero when buffs bring
        // the performance down to nothing.
        var dates = new Repair(turn.Now, turn.Now + (long)(points / Math.Max(performance, 1e-6f)));
        if (cannon)
            starbase.Cannons = starbase.Cannons.ConvertAll(item =>
                item.Index == index ? item with { Repairing = dates } : item
            );
        else
            starbase.Radars = starbase.Radars.ConvertAll(item =>
                item.Index == index ? item with { Repairing = dates } : item
            );
        return new { data = new { startDate = dates.StartDate, endDate = dates.EndDate } };
    }

    /// <summary>Ends a running repair for deuterium: the time left in whole intervals, reckoned in 32-bit floats.</summary>
    static void FinishRepair(Turn turn, Request request, bool cannon)
    {
        var (home, starbase) = OwnStarbase(turn, request);
        int index = request.Int("index");
        var repair = cannon
            ? starbase.Cannons.Find(item => item.Index == index)?.Repairing
            : starbase.Radars.Find(item => item.Index == index)?.Repairing;
        // A repair whose end has come is refused rather than charged for; Settle completes it for
        // free.
        Refusal.Unless(repair is not null && repair.EndDate > turn.Now, Refusal.InvalidParameter);
        var rate = turn.Rules["configStarbase"][
            cannon
                ? "cannonPricePerIntervalInstantCompletionRepairing"
                : "radarSlotPricePerIntervalInstantCompletionRepairing"
        ]!;
        // The intervals keep their fraction, and only the price is rounded up: with 90,000 ms
        // left, intervals of 60,000 ms and a price of 3, that is 1.5 × 3 = 4.5, so 5 deuterium.
        // Any time left thus costs at least 1 where the rate is above zero.
        float intervals = (float)(repair.EndDate - turn.Now) / (long)rate["duration"]!;
        int price = (int)MathF.Ceiling(intervals * (int)rate["price"]!["countables"]!["DEUTERIUM"]!);
        turn.Pay("DEUTERIUM", price, home.Id);
        // Leaves the two lists as Settle would: the cannon stays listed with its shells, the radar
        // slot's entry goes.
        if (cannon)
            starbase.Cannons = starbase.Cannons.ConvertAll(item =>
                item.Index == index ? item with { Broken = false, Repairing = null } : item
            );
        else
            starbase.Radars.RemoveAll(item => item.Index == index);
    }

    /// <summary>
    /// Null when the rules have no such slot, which the callers turn into a refusal.
    /// </summary>
    static JsonNode? SlotRule(Turn turn, bool cannon, int index) =>
        turn.Rules["configStarbase"][cannon ? "cannons" : "radarSlots"]?[
            index.ToString(System.Globalization.CultureInfo.InvariantCulture)
        ];

    /// <summary>The sender's own base with a starbase, which he therefore controls in full.</summary>
    static (BaseSummary Home, StarbaseFittings Starbase) OwnStarbase(Turn turn, Request request)
    {
        // A base that isn't the sender's and one without a starbase get the same refusal, and
        // neither reaches Of, so no fittings are created for them.
        var home = turn.Estate.Bases(turn).FirstOrDefault(home => home.Id == request.Long("baseId"));
        Refusal.Unless(home?.StarbaseId is not null, Refusal.InvalidParameter);
        return (home, Of(turn, home.Id));
    }

    /// <summary>
    /// Reads the stored fittings without adding any.
    /// </summary>
    static Dictionary<int, StarbaseFittings> All(Turn turn) => turn.State<StarbaseState>().ByBase;
}
