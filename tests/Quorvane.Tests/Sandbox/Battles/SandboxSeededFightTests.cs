using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Quorvane.Sandbox;

namespace Quorvane.Tests;

/// <summary>
/// Seeded fights of every kind of weapon and effect, stepped to their end: each one's whole event stream, the gates'
/// answers to its shots and where its ships end up are kept as a fingerprint, so that a change to the fight's loop
/// that changes one byte of what a fight tells is seen.
/// </summary>
public sealed class SandboxSeededFightTests
{
    static readonly FightRules Rules = new(new RuleBook(Path.Combine(AppContext.BaseDirectory, "Data")));

    [Theory]
    [InlineData("artillery", "5C02B13BE9BF5635", 58188)]
    [InlineData("beams", "F9FBB7D361E2D8B5", 23802)]
    [InlineData("specials", "745DE0E5A87E99F1", 48427)]
    [InlineData("specials held", "360B2AD75D6D8F94", 21259)]
    public void ASeededFightTellsWhatItAlwaysTold(string name, string print, int length)
    {
        string told = Play(name);

        Assert.Equal(
            (print, length),
            (Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(told)))[..16], told.Length)
        );
    }

    /// <summary>Plays a fight of the table to its end and tells all that happened in it, a line an event.</summary>
    public static string Play(string name)
    {
        var told = new StringBuilder();
        var fight = name switch
        {
            "artillery" => Artillery(),
            "beams" => Beams(),
            _ => Specials(held: name.EndsWith("held", StringComparison.Ordinal)),
        };
        var run = new FightRun(Rules, fight, (type, time, keys) => Tell(told, $"{type}@{time}:{keys.ToJsonString()}"));
        foreach (var (at, act) in Script(name))
        {
            run.RunTo(at);
            if (fight.Ended)
                break;
            Tell(told, $"act@{at}:{act(run, fight, at)}");
            run.Keep();
        }
        run.RunTo(fight.EndTime + 1000);
        foreach (var ship in fight.Ships)
        {
            Tell(told, $"ship {ship.Id}: {ship.Hp}/{ship.Shield} at {ship.X:R},{ship.Y:R} moving {ship.Move}");
            Tell(told, $"  destroyed {ship.Destroyed} gone {ship.Gone} frags {ship.Frags} deaths {ship.Deaths}");
            Tell(told, $"  damage {ship.Damage} trophies {ship.Trophies} effects {string.Join(' ', ship.Effects)}");
        }
        Tell(told, $"end {fight.Winner} at {fight.Reached} dice {fight.Dice}");
        return told.ToString();
    }

    static void Tell(StringBuilder told, FormattableString line) =>
        told.Append(line.ToString(CultureInfo.InvariantCulture)).Append('\n');

    /// <summary>
    /// Bots with guns, zones, blasts, crystals and spawners on both sides, a starbase that opens its portal, and a
    /// surprise asteroid drifting by.
    /// </summary>
    static Fight Artillery()
    {
        var fight = Empty("artillery", 4141);
        fight.Ships.AddRange([
            Bot(1, "blue", 300, 250, 110, 140, 107, 3),
            Bot(2, "blue", 600, 400, 141, 100, 102, 50),
            Bot(3, "red", 2500, 300, 136, 137, 138, 106, 114),
            Bot(4, "red", 2750, 450, 133, 4, 3),
            Starbase(5, "red", 2900, 150),
        ]);
        fight.Asteroids.Add(
            new Rock
            {
                Id = 1,
                AsteroidType = 7,
                AsteroidSize = 60,
                SplineId = (int)Rules.Map(0)["splines"]![0]!["id"]!,
                PrizeType = ShellKinds.Move,
            }
        );
        return fight;
    }

    /// <summary>
    /// Lasers, beams, missiles and healers at close range, one side led by a player who leaves it to the autopilot, in
    /// a capture, whose starbase opens no portal.
    /// </summary>
    static Fight Beams()
    {
        var fight = Empty("beams", 5252);
        fight.Type = 6;
        var player = Bot(1, "blue", 900, 300, 112, 101, 123);
        player.Owner = Guid.Empty;
        fight.Ships.AddRange([
            player,
            Bot(2, "blue", 1000, 500, 121, 132, 122),
            Bot(3, "red", 1700, 320, 126, 129, 103),
            Bot(4, "red", 1800, 520, 128, 104, 105),
            Starbase(5, "red", 2900, 150),
        ]);
        return fight;
    }

    /// <summary>A player who fires every special shell in turn at bots that raise fields, with or without the bots held.</summary>
    static Fight Specials(bool held)
    {
        var fight = Empty(held ? "specials held" : "specials", 6363);
        fight.BotsFrozen = held;
        fight.Respawns = true;
        var player = Bot(1, "blue", 700, 400, Sequence.Select(shot => shot.Type).Distinct().ToArray());
        (player.Owner, player.DroneLimit, player.MaxShield) = (Guid.Empty, 2, 200);
        player.MaxHp = player.Hp = 400;
        var partner = Bot(2, "blue", 400, 300, 3);
        partner.Owner = Guid.Empty;
        partner.Hp = 50;
        fight.Ships.AddRange([
            player,
            partner,
            Bot(3, "red", 1100, 420, 51, 3),
            Bot(4, "red", 1300, 250, 127, 110, 3),
            Bot(5, "red", 2600, 600, 3),
        ]);
        return fight;
    }

    /// <summary>The player's shots in the special fight, each after the one before has had time to end.</summary>
    static readonly (int Type, int Angle, int Power)[] Sequence =
    [
        (123, 23, 50),
        (52, 0, 0),
        (3, 40, 70),
        (53, 0, 0),
        (54, 0, 0),
        (125, 10, 50),
        (113, 0, 50),
        (116, 20, 50),
        (115, -20, 50),
        (124, 180, 50),
        (130, 0, 0),
        (131, 0, 0),
        (134, 0, 0),
        (111, 0, 50),
        (51, 0, 50),
        (2, 0, 0),
        (1, 300, 80),
        (109, 200, 50),
        (121, 200, 50),
        (10102, 0, 0),
        (55, 0, 0),
        (117, 10, 50),
        (127, 0, 50),
        (112, 0, 50),
    ];

    /// <summary>What is done in a fight from outside its loop, at the moments given: shots, effects, retreats and respawns.</summary>
    static IEnumerable<(long At, Func<FightRun, Fight, long, string> Act)> Script(string name)
    {
        if (!name.StartsWith("specials", StringComparison.Ordinal))
            yield break;
        long at = 2000;
        foreach (var (type, angle, power) in Sequence)
        {
            // The shells that the shooter pays for with his own hull and shield want them whole.
            if (type is ShellKinds.UnlimitedEnergy or ShellKinds.UnlimitedHealth)
                yield return (at, (_, fight, _) => Mend(fight.Ship(1)!));
            yield return (at, (run, fight, now) => Shoot(run, fight.Ship(1)!, type, angle, power, now));
            at += 3000;
        }
        // The gates of the effects that forbid shots, each tried with a shot it lets through and one it doesn't.
        foreach (int effect in new[] { 2, 5, 11, 12 })
        {
            yield return (at, (_, fight, now) => Afflict(fight.Ship(1)!, effect, now));
            foreach (int type in new[] { 3, 134, 1 })
                yield return (at, (run, fight, now) => Shoot(run, fight.Ship(1)!, type, 90, 60, now));
            at += 3000;
        }
        yield return (at, (run, fight, now) => Retreat(run, fight.Ship(5)!, now));
        yield return (at + 1000, (run, fight, now) => Wreck(run, fight.Ship(2)!, now));
        yield return (at + 4000, (run, fight, now) => Bring(run, fight.Ship(2)!, now));
    }

    static string Shoot(FightRun run, Warship ship, int type, int angle, int power, long at)
    {
        var device = ship.Devices.Find(device => device.Type == type);
        ship.LastActionAt = at;
        if (device is not null)
            device.CooldownEnd = 0;
        string? refusal = run.Gates.Refusal(ship, device, power, at);
        if (refusal is null)
            run.Shots.Fire(ship, device!, angle, power, at);
        return $"{ship.Id} shoots {type}: {refusal ?? "fired"}";
    }

    static string Mend(Warship ship)
    {
        (ship.Hp, ship.Shield) = (ship.MaxHp, ship.MaxShield);
        return $"{ship.Id} is mended";
    }

    static string Afflict(Warship ship, int effect, long at)
    {
        ship.Effects.Add(new ShipEffect(effect, at + 2000));
        return $"{ship.Id} gets {effect}";
    }

    static string Retreat(FightRun run, Warship ship, long at)
    {
        run.Effects.StartRetreat(ship, 2000, at);
        return $"{ship.Id} retreats";
    }

    static string Wreck(FightRun run, Warship ship, long at)
    {
        run.SelfDestruct(ship, at);
        return $"{ship.Id} self-destructs";
    }

    static string Bring(FightRun run, Warship ship, long at)
    {
        if (ship.Destroyed && ship.CanBeRespawned)
            run.Motion.Respawn(ship, new(350, 350), at);
        return $"{ship.Id} respawns";
    }

    static Fight Empty(string id, ulong dice) =>
        new()
        {
            Id = id,
            Type = 1,
            Kind = "DEMO",
            Stage = FightStage.Awake,
            EndTime = 120_000,
            Dice = dice,
        };

    static Warship Starbase(int id, string team, float x, float y)
    {
        var starbase = Bot(id, team, x, y, 3);
        starbase.ShipType = FightStarbase.ShipType;
        return starbase;
    }

    /// <summary>A computer-driven ship that moves, reloads its shield and carries the given shells, none of them short.</summary>
    static Warship Bot(int id, string team, float x, float y, params int[] shells)
    {
        var ship = new Warship
        {
            Id = id,
            Team = team,
            ShipType = 2,
            X = x,
            Y = y,
            Hp = 160,
            MaxHp = 160,
            Radius = 28,
            MaxShield = 40,
            Shield = 40,
            Skill = "VETERAN",
            MaxEnergy = 2000,
            Energy = 2000,
            NextThoughtAt = 1000 + 300 * id,
        };
        int[] all = [ShellKinds.Move, ShellKinds.Shield, .. shells.Except([ShellKinds.Move, ShellKinds.Shield])];
        ship.Devices.AddRange(
            all.Select(
                (type, slot) =>
                    new ShipDevice
                    {
                        Id = 100 * id + slot,
                        SlotIndex = slot,
                        Type = type,
                        Quantity = -1,
                    }
            )
        );
        return ship;
    }
}
