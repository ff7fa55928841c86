using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Quorvane.Sandbox;

namespace Quorvane.Tests;

/// <summary>The quick gunner that a fight nobody watches is stepped with, against the plain search it stands for.</summary>
public sealed class SandboxUnwatchedFightTests
{
    static readonly FightRules Rules = new(new RuleBook(Path.Combine(AppContext.BaseDirectory, "Data")));

    /// <summary>Every whole angle and power, tried one by one: the gunner's exact shot as it was first written.</summary>
    static (int Angle, int Power, long Flight)? PlainSolve(
        Vector2 from,
        Vector2 target,
        Vector2 gravity,
        float multiply
    )
    {
        (int Angle, int Power, long Flight)? best = null;
        double bestMiss = double.MaxValue;
        for (int angle = 0; angle < 360; angle++)
        for (int power = 1; power <= 100; power++)
        {
            var speed = FlightPaths.LaunchSpeed(multiply, power, angle);
            double distance = target.X - from.X;
            if (Math.Abs(gravity.X) >= 1e-6 || speed.X == 0 || distance / speed.X <= 0)
                continue;
            long flight = (long)Math.Round(distance / speed.X * 1000);
            var point = FlightPaths.Ballistic(from, speed, gravity, flight);
            double away = Vector2.Distance(point, target);
            double miss = away <= 5 ? flight : 1e9 + away;
            if (miss < bestMiss)
                (best, bestMiss) = ((angle, power, flight), miss);
        }
        return best;
    }

    [Fact]
    public void The_quick_gunner_finds_the_plain_search_s_shot_in_400_seeded_cases()
    {
        var random = new Random(40);
        for (int i = 0; i < 400; i++)
        {
            var from = new Vector2(random.Next(0, 3000), random.Next(0, 900));
            // Some targets twice over, as a ship that stands still is aimed at again.
            var target = i % 4 == 3 ? new Vector2(1500, 450) : new Vector2(random.Next(0, 3000), random.Next(0, 900));
            // Some with a weak gun, whose shots mostly fall short, so that the nearest miss is the shot.
            float multiply = Rules.PowerMultiply(i % 2 == 0 ? 3 : 1) * (i % 8 == 4 ? 0.25f : 1);

            Assert.Equal(
                PlainSolve(from, target, Rules.Gravity, multiply),
                Gunner.Solve(from, target, Rules.Gravity, multiply)
            );
        }
    }

    /// <summary>
    /// A seeded fight of bots on both sides, stepped to its end, tells the same events as it did before the gunner
    /// was made quicker: the figure is the fingerprint of its whole event stream.
    /// </summary>
    [Fact]
    public void A_seeded_fight_of_bots_ends_as_it_did_with_the_plain_gunner()
    {
        var events = new StringBuilder();

        new FightRun(Rules, SeededFight(), (type, time, keys) => events.Append(Told(type, time, keys))).RunTo(240_000);

        string print = Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(events.ToString())))[..16];
        Assert.Equal(("67365D9ECEC85DF3", 15896), (print, events.Length));
    }

    /// <summary>
    /// A long catch-up steps a fight's long stretch on a copy between its slices, with rules of its own, and takes
    /// the copy: it must be the fight that stepping it in place makes, with the same events.
    /// </summary>
    [Fact]
    public void A_fight_stepped_ahead_on_rules_of_its_own_ends_as_the_fight_stepped_in_place()
    {
        var whole = SeededFight();
        var atOnce = new StringBuilder();
        new FightRun(Rules, whole, (type, time, keys) => atOnce.Append(Told(type, time, keys))).RunTo(239_990);

        var ahead = new FightAhead(SeededFight(), 239_990);
        Assert.False(ahead.IsStepped);
        ahead.Step(new FightRules(RuleBook.OnDemand(Path.Combine(AppContext.BaseDirectory, "Data"))));
        Assert.True(ahead.IsWhole);

        Assert.Equal(
            atOnce.ToString(),
            string.Concat(ahead.Events.Select(told => Told(told.Type, told.Time, told.Keys)))
        );
        Assert.Equal(JsonSerializer.Serialize(whole, Json.Saves), JsonSerializer.Serialize(ahead.Fight, Json.Saves));
        Assert.True(ahead.IsFrom(SeededFight()));
    }

    static string Told(int type, long time, JsonObject keys) => $"{type}@{time}:{keys.ToJsonString()}\n";

    /// <summary>Bots with cannons on both sides, two a side, on their seeded dice.</summary>
    static Fight SeededFight()
    {
        var fight = new Fight
        {
            Id = "seeded",
            Type = 5,
            Kind = "DEMO",
            Stage = FightStage.Awake,
            EndTime = 240_000,
            Dice = 4040,
        };
        (int Id, string Team, float X, float Y)[] places =
        [
            (1, "blue", 300, 250),
            (2, "blue", 600, 400),
            (3, "red", 2500, 300),
            (4, "red", 2750, 450),
        ];
        foreach (var (id, team, x, y) in places)
        {
            var ship = new Warship
            {
                Id = id,
                Team = team,
                ShipType = 2,
                X = x,
                Y = y,
                Hp = 100,
                MaxHp = 100,
                Radius = 28,
                MaxShield = 40,
                Shield = 40,
                Skill = "CANNON",
                MaxEnergy = 1000,
                Energy = 1000,
                NextThoughtAt = 1000 + 300 * id,
            };
            ship.Devices.Add(
                new ShipDevice
                {
                    Id = 100 + id,
                    SlotIndex = 0,
                    Type = 3,
                    Quantity = -1,
                }
            );
            fight.Ships.Add(ship);
        }
        return fight;
    }
}
