using System.Numerics;

namespace Quorvane.Sandbox;

/// <summary>
/// Tells when a fight is over and who has won it: a side whose ship reached its marker, the side left standing, or at
/// the end of its time the side that its aims or its holder name.
/// </summary>
sealed class FightReferee(FightRules rules, Fight fight, Action<int, long, JsonObject> emit)
{
    const int QuestPortalRadius = 95;

    readonly Fight _fight = fight;
    readonly Action<int, long, JsonObject> _emit = emit;

    FightRules Rules { get; } = rules;

    /// <summary>
    /// Ends the fight when a team has no ship left that isn't a drone, when the side that holds it by lasting has
    /// nothing left that can fight where that counts, or when its time is up.
    /// </summary>
    public void CheckEnd(long tick)
    {
        if (!_fight.Ended && Ends(tick, out var winner))
            End(winner, tick);
    }

    /// <summary>Whether the fight as it stands ends at the tick, and the side that has won it then, if any.</summary>
    public bool Ends(long tick, out string? winner)
    {
        winner = ArrivedTeam(tick);
        if (winner is not null)
            return true;
        bool blue = Standing("blue", tick);
        bool red = Standing("red", tick);
        if (!blue || !red)
        {
            winner =
                blue ? "blue"
                : red ? "red"
                : null;
            return true;
        }
        if (
            _fight is { HoldingTeam: { } holder, UnarmedStarbaseHolds: false }
            && !Standing(holder, tick, fighting: true)
        )
        {
            winner = holder == "blue" ? "red" : "blue";
            return true;
        }
        if (tick < _fight.EndTime)
            return false;
        winner = TimeoutWinner();
        return true;
    }

    /// <summary>
    /// The team of a destination aim one of whose ships has reached its marker, as the client counts it: within the
    /// larger of its shown shield and its radius, and the portal's own radius.
    /// </summary>
    string? ArrivedTeam(long tick)
    {
        foreach (var aim in Aims())
        foreach (var ship in _fight.Ships)
            if (!ship.Destroyed && !ship.Gone && aim.Reached(ship, tick))
                return aim.Team;
        return null;
    }

    string? _aimsOf;
    List<Destination>? _aims;

    /// <summary>The destination aims of the fight's preset, read once for as long as its preset stays.</summary>
    List<Destination> Aims()
    {
        if (_aims is null || _aimsOf != _fight.Preset)
            (_aims, _aimsOf) = ([.. DestinationAims()], _fight.Preset);
        return _aims;
    }

    /// <summary>
    /// The first tick after the given one at which a gliding ship comes to its marker, if nothing turns it first, so
    /// that the fight's clock wakes for the end at the tick it falls.
    /// </summary>
    public long? ArrivalAfter(long from)
    {
        long? first = null;
        foreach (var aim in Aims())
        foreach (var ship in _fight.Alive.Where(ship => ship.Move is { } glide && glide.Start + glide.Duration > from))
        {
            long end = ship.Move!.Start + ship.Move.Duration;
            for (long tick = from + FightRules.Tick; first is null || tick < first; tick += FightRules.Tick)
            {
                if (aim.Reached(ship, tick))
                    first = tick;
                else if (tick >= end)
                    break;
            }
        }
        return first;
    }

    IEnumerable<Destination> DestinationAims() =>
        (Rules.Preset(_fight.Preset)?["aims"]?.AsArray() ?? [])
            .Where(aim => (string?)aim!["type"] == "ARRIVE_TO_DESTINATION")
            .Select(aim => new Destination(
                ((string?)aim!["team"])?.ToLowerInvariant(),
                new Vector2((float)aim["coords"]!["x"]!, (float)aim["coords"]!["y"]!),
                aim["shipTypes"]?.AsArray().Select(type => (string?)type).ToList() ?? []
            ));

    /// <summary>A destination aim: the team it is for, its marker, and the ship types that count.</summary>
    sealed record Destination(string? Team, Vector2 Marker, List<string?> Types)
    {
        public bool Reached(Warship ship, long tick) =>
            ship.Team == Team
            && Types.Contains(ShipTypeName(ship.ShipType))
            && Vector2.Distance(ShipMotion.PositionOf(ship, tick), Marker)
                <= Math.Max(ShownShield(ship), ship.Radius) + QuestPortalRadius;
    }

    static int ShownShield(Warship ship) =>
        ship.MaxShield == 0 ? 0 : (int)(ship.Shield / (float)ship.MaxShield * FightRecords.ShieldSizeOf(ship));

    /// <summary>The name of a player's ship type, as aims list them; bots and bosses have none.</summary>
    static string? ShipTypeName(int shipType) =>
        (shipType % 100) switch
        {
            >= 1 and <= 9 when shipType < 200 => (shipType >= 100 ? "PREMIUM_" : "")
                + Generals.Ships[shipType % 100 - 1],
            _ => null,
        };

    /// <summary>
    /// A team stands while one of its ships is in the fight, or waits for its respawn. Counting only the ships that can
    /// fight, a starbase whose cannons hold nothing to fire and that has no shell of its own in the field is left out.
    /// </summary>
    bool Standing(string team, long tick, bool fighting = false)
    {
        foreach (var ship in _fight.Ships)
            if (
                ship.Team == team
                && !ship.Gone
                && (
                    !ship.Destroyed
                    || ship.CanBeRespawned && tick - ship.DestroyedAt <= Rules.Timing("waitingForRespawnTime")
                )
                && (!fighting || !ship.IsStarbase || Armed(ship))
            )
                return true;
        return false;
    }

    bool Armed(Warship starbase) =>
        starbase.Devices.Exists(device => device.Quantity == -1 || device.Quantity >= device.Bullets)
        || _fight.Shells.Exists(shell => shell.OwnerId == starbase.Id);

    string? TimeoutWinner() =>
        Rules
            .Preset(_fight.Preset)
            ?["aims"]?.AsArray()
            .FirstOrDefault(aim => (string?)aim!["type"] == "TIMEOUT")
            ?["team"]
            is { } team
            ? ((string)team!).ToLowerInvariant()
            : _fight.HoldingTeam;

    void End(string? winner, long tick)
    {
        _fight.Ended = true;
        _fight.Winner = winner;
        _fight.Reached = tick;
        _emit(10, tick, []);
    }
}
