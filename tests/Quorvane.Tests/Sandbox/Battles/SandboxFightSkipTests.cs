using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Quorvane.Sandbox;

namespace Quorvane.Tests;

/// <summary>
/// A fight steps only the ticks on which something can happen. Seeded random fights of every kind of ship, shell and
/// outside act, stepped so and stepped on every tick, must tell the same events and end in the same state.
/// </summary>
public sealed class SandboxFightSkipTests
{
    static readonly FightRules Rules = new(new RuleBook(Path.Combine(AppContext.BaseDirectory, "Data")));

    /// <summary>Every shell a ship may carry, but the move and the shield, which every ship has.</summary>
    static readonly int[] Shells =
    [
        .. ShellKinds.All.Select(kind => kind.Type).Where(type => type is not (ShellKinds.Move or ShellKinds.Shield)),
    ];

    /// <summary>
    /// What players fire that the computer doesn't: walls, portals, rays, drones, fields, mines, spikes, their own
    /// effects; and homing missiles.
    /// </summary>
    static readonly int[] Specials =
    [
        .. ShellKinds
            .All.Where(kind =>
                kind.Seeks
                || kind.Aiming != Aiming.Ballistic
                    && kind.Shot is not (ShotKind.Projectile or ShotKind.Laser or ShotKind.Move or ShotKind.Shield)
            )
            .Select(kind => kind.Type),
    ];

    /// <summary>The marker that a blue ship of a convoy's escort comes to.</summary>
    static readonly Vector2 Destination = Marker(
        Rules.Preset(Convoy)!["aims"]!.AsArray().First(aim => (string?)aim!["type"] == "ARRIVE_TO_DESTINATION")!
    );

    static Vector2 Marker(JsonNode aim) => new((float)aim["coords"]!["x"]!, (float)aim["coords"]!["y"]!);

    const string Convoy = "CONVOY_ESCORT";

    static readonly string[] Skills = ["ROOKIE", "RECRUIT", "TRAINEE", "CADET", "VETERAN", "CANNON"];

    [Fact]
    public void Seeded_fights_stepped_tick_by_tick_and_skipping_idle_ticks_tell_and_end_the_same()
    {
        int fought = 0;
        for (int seed = 1; seed <= 96; seed++)
        {
            var (everyTick, everyEnd) = Play(seed, everyTick: true);
            var (skipping, skippingEnd) = Play(seed, everyTick: false);

            Assert.True(everyTick == skipping, $"Fight {seed} told otherwise: {FirstDifference(everyTick, skipping)}");
            Assert.True(
                everyEnd == skippingEnd,
                $"Fight {seed} ended otherwise: {FirstDifference(everyEnd, skippingEnd)}"
            );
            fought += everyTick.Split('\n').Length > 40 ? 1 : 0;
        }
        // The fights are fought, not ended at once.
        Assert.True(fought > 80, $"only {fought} fights told much");
    }

    /// <summary>Plays the seed's fight with its outside acts to its end: all it told, and the state it ended in.</summary>
    static (string Told, string End) Play(int seed, bool everyTick)
    {
        var fight = Made(new Random(seed), seed);
        var told = new StringBuilder();
        var run = new FightRun(Rules, fight, (type, time, keys) => Tell(told, $"{type}@{time}:{keys.ToJsonString()}"))
        {
            EveryTick = everyTick,
        };
        var acts = new Random(seed * 7919);
        for (long at = fight.StartsAt + acts.Next(0, 3000); at < fight.EndTime; at += acts.Next(200, 4000))
        {
            run.RunTo(at);
            if (fight.Ended)
                break;
            Tell(told, $"act@{at}:{Act(acts, run, fight, at)}");
            run.Keep();
        }
        run.RunTo(fight.EndTime + 1000);
        Tell(told, $"end {fight.Winner} at {fight.Reached}");
        return (told.ToString(), Saved(fight));
    }

    /// <summary>The fight as it is saved, less where its shells were last foreseen to end, which only speeds stepping.</summary>
    static string Saved(Fight fight)
    {
        var saved = JsonSerializer.SerializeToNode(fight, Json.Saves)!.AsObject();
        foreach (var shell in saved[Saved(nameof(Fight.Shells))]!.AsArray())
        {
            shell!.AsObject().Remove(Saved(nameof(Round.ForeseenEnd)));
            shell.AsObject().Remove(Saved(nameof(Round.ForeseenIn)));
        }
        return saved.ToJsonString();
    }

    static string Saved(string member) => JsonNamingPolicy.CamelCase.ConvertName(member);

    /// <summary>
    /// Something done from outside the fight's loop, as players and the developers do: a shot of any slot of a player's
    /// ship, an effect, a retreat, a self-destruction, a respawn or a hand-back from the autopilot.
    /// </summary>
    static string Act(Random acts, FightRun run, Fight fight, long at)
    {
        var humans = fight
            .Ships.Where(ship => ship.IsHuman && (acts.Next(4) == 0 || !ship.Destroyed && !ship.Gone))
            .ToList();
        if (humans.Count == 0)
            return "nothing";
        var ship = humans[acts.Next(humans.Count)];
        if (ship.Destroyed && ship.CanBeRespawned && acts.Next(2) == 0)
        {
            // Now and then on the destination, which ends the fight on the next tick.
            var place = acts.Next(2) == 0 ? Destination : new(acts.Next(100, 2900), acts.Next(100, 800));
            run.Motion.Respawn(ship, place, at);
            return $"{ship.Id} respawns";
        }
        switch (acts.Next(40))
        {
            case 0:
                ship.Effects.Add(new ShipEffect(acts.Next(1, 14), at + acts.Next(0, 5000)));
                return $"{ship.Id} gets an effect";
            case 1 when !ship.Destroyed && !ship.Gone && ship.RetreatAt == 0:
                run.Effects.StartRetreat(ship, acts.Next(500, 4000), at);
                return $"{ship.Id} retreats";
            case 2 or 3 when !ship.Destroyed && !ship.Gone:
                run.SelfDestruct(ship, at);
                return $"{ship.Id} self-destructs";
            case 5:
                (ship.Autopilot, ship.LastActionAt) = (false, at);
                return $"{ship.Id} takes the controls";
            default:
                // Mostly what the computer never fires, often without waiting for its cooldown.
                var specials = ship.Devices.Where(device => Specials.Contains(device.Type)).ToList();
                var device =
                    specials.Count > 0 && acts.Next(3) > 0
                        ? specials[acts.Next(specials.Count)]
                        : ship.Devices[acts.Next(ship.Devices.Count)];
                if (acts.Next(2) == 0)
                    device.CooldownEnd = 0;
                if (acts.Next(2) == 0)
                    ship.LastActionAt = at;
                var (angle, power) = (acts.Next(0, 360), acts.Next(0, 101));
                string? refusal = run.Gates.Refusal(ship, device, power, at);
                if (refusal is null)
                    run.Shots.Fire(ship, device, angle, power, at);
                return $"{ship.Id} shoots {device.Type} at {angle}/{power}: {refusal ?? "fired"}";
        }
    }

    /// <summary>
    /// A fight of the seed: of some kind, perhaps with a destination aim, reinforcements, respawns or a holder; two to
    /// six ships, near or far apart, bots, players left idle, on autopilot or shooting by themselves, and starbases, each with a few shells
    /// of any kind, some short; and some asteroids on the map's splines.
    /// </summary>
    static Fight Made(Random random, int seed)
    {
        var fight = new Fight
        {
            Id = $"skip {seed}",
            Type = random.Next(3) switch
            {
                0 => 1,
                1 => 5,
                _ => ArenaRecords.Capture,
            },
            Kind = random.Next(3) == 0 ? "CAPTAIN" : "DEMO",
            Preset = random.Next(4) == 0 ? Convoy : null,
            Stage = FightStage.Awake,
            StartsAt = random.Next(3) * 1007,
            Respawns = random.Next(2) == 0,
            BotsFrozen = random.Next(4) == 0,
            HoldingTeam = random.Next(3) == 0 ? "red" : null,
            UnarmedStarbaseHolds = random.Next(2) == 0,
            MapIndex = random.Next(2),
            Dice = (ulong)seed * 104729,
        };
        fight.EndTime = fight.StartsAt + random.Next(40, 110) * 1000;
        int ships = random.Next(2, 7);
        // Some fights are fought at close quarters, where missiles find their prey and rays reach.
        int spread = random.Next(2) == 0 ? 1300 : 400;
        for (int id = 1; id <= ships; id++)
            fight.Ships.Add(Ship(random, fight, id, id % 2 == 1 ? "blue" : "red", spread));
        var splines = Rules.Map(fight.MapIndex)["splines"]!.AsArray();
        for (int rock = 1; rock <= random.Next(0, 4); rock++)
            fight.Asteroids.Add(
                new Rock
                {
                    Id = rock,
                    AsteroidType = random.Next(1, 9),
                    AsteroidSize = random.Next(30, 90),
                    SplineId = (int)splines[random.Next(splines.Count)]!["id"]!,
                    Timeshift = random.Next(0, 20000),
                    PrizeType = ShellKinds.Move,
                }
            );
        return fight;
    }

    static Warship Ship(Random random, Fight fight, int id, string team, int spread)
    {
        var ship = new Warship
        {
            Id = id,
            Team = team,
            ShipType = random.Next(6) == 0 ? FightStarbase.ShipType : random.Next(1, 5),
            X = team == "blue" ? random.Next(1400 - spread, 1400) : random.Next(1600, 1600 + spread),
            Y = random.Next(100, 800),
            Hp = random.Next(60, 400),
            Radius = random.Next(20, 40),
            MaxShield = random.Next(0, 3) * 40,
            Skill = Skills[random.Next(Skills.Length)],
            MaxEnergy = random.Next(500, 3000),
            NextThoughtAt = fight.StartsAt + random.Next(0, 3000),
            DroneLimit = random.Next(0, 3),
        };
        (ship.MaxHp, ship.Shield, ship.Energy) = (ship.Hp, ship.MaxShield, ship.MaxEnergy);
        int[] shells = [.. Enumerable.Range(0, random.Next(1, 5)).Select(_ => Shells[random.Next(Shells.Length)])];
        if (ship.ShipType != FightStarbase.ShipType && random.Next(2) == 0)
        {
            shells =
            [
                .. shells,
                .. Enumerable.Range(0, random.Next(2, 6)).Select(_ => Specials[random.Next(Specials.Length)]),
            ];
            ship.Owner = Guid.Empty;
            ship.LastActionAt = fight.StartsAt - random.Next(0, 40000);
            (ship.Autopilot, ship.AutoShooting) = random.Next(3) switch
            {
                0 => (true, false),
                1 => (false, true),
                _ => (false, false),
            };
        }
        foreach (int type in (int[])[ShellKinds.Move, ShellKinds.Shield, .. shells.Distinct()])
        {
            // Some slots hold only a few rounds, or none.
            int rounds = random.Next(3) == 0 ? random.Next(0, 6) : -1;
            int slot = ship.Devices.Count;
            ship.Devices.Add(
                new()
                {
                    Id = 100 * id + slot,
                    SlotIndex = slot,
                    Type = type,
                    Quantity = rounds,
                }
            );
        }
        return ship;
    }

    static string FirstDifference(string expected, string actual)
    {
        int at = 0;
        while (at < expected.Length && at < actual.Length && expected[at] == actual[at])
            at++;
        int from = Math.Max(0, at - 200);
        return $"tick by tick …{Around(expected, from)}… but skipping …{Around(actual, from)}…";
    }

    static string Around(string text, int from) => text.Substring(from, Math.Min(400, text.Length - from));

    static void Tell(StringBuilder told, FormattableString line) =>
        told.Append(line.ToString(CultureInfo.InvariantCulture)).Append('\n');
}
