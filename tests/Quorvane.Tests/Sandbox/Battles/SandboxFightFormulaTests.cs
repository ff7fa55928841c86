/*
 * Checks the fight engine's arithmetic and rules: flight paths, the gates a shot must pass, hits
 * and credit, how fights end, and how well gunners and the autopilot aim. The path and aiming
 * tests call FlightPaths and Gunner directly with numbers. The fight tests fill a Fight with ships
 * from the Ship helper, wrap it in a FightRun with the shared rules, then fire, hit or call RunTo,
 * and read the result from the fight's state or from the events handed to the callback as type,
 * time and keys. Times are milliseconds that the test passes in, so no test waits for a real
 * clock.
 */
using System.Text.Json.Nodes;
using Quorvane.Sandbox;

namespace Quorvane.Tests;

/// <summary>The battle server's own paths against points worked out by hand, and its gunner against a still target.</summary>
public sealed class SandboxFightFormulaTests
{
    /// <summary>
    /// Loaded once from the Data folder beside the test assembly and shared by the tests here,
    /// which only read it. A test that wants other skill figures should build a book of its own, so
    /// that its changes can't reach the others.
    /// </summary>
    static readonly RuleBook Book = new(Path.Combine(AppContext.BaseDirectory, "Data"));
    static readonly FightRules Rules = new(Book);

    /// <summary>The size of the scout that a newcomer's captain flies, within which a shell strikes it.</summary>
    static readonly int NewcomersShipSize = (int)Book["configShip"]["shipConfigs"]!["SCOUT"]!["shipSize"]!;

    /// <summary>
    /// With t in seconds, t = 1 gives x = 100 + 300 = 400 and y = 200 + 200 − 75 = 325, and t = 2
    /// gives 700 and 200 + 400 − 300 = 300. A time before the launch gives the start point and
    /// isn't run backwards along the curve.
    /// </summary>
    [Theory]
    [InlineData(-1, 100, 200)]
    [InlineData(0, 100, 200)]
    [InlineData(1000, 400, 325)]
    [InlineData(2000, 700, 300)]
    public void ABallisticShellIsWhereStartSpeedAndHalfTheGravityPutIt(long elapsed, float x, float y)
    {
        // From (100, 200) at (300, 200) units a second under (0, -150): y = 200 + 200 t − 75 t².
        var point = FlightPaths.Ballistic(new(100, 200), new(300, 200), new(0, -150), elapsed);

        // Vector2 equality is exact, which holds here because the inputs give whole numbers. A
        // case with fractions would need a tolerance.
        Assert.Equal(new Vector2(x, y), point);
    }

    // A fight without a retreat rule of its own has no Leave: the button of the tutorial's training did nothing.
    [Fact]
    public void EveryKindOfFightAgainstBotsThatTheArenaStartsHasARetreatRule()
    {
        // A kind that the arena newly starts against bots has to be added by hand, since this list
        // isn't read from the rules.
        int[] kinds = [0, 1, 3, ArenaRecords.Training, ArenaRecords.TrainingTutorial, ArenaRecords.Quest];

        // The cast to a nullable bool lets a missing rule come out as null, which Assert.True
        // fails just as it fails a rule that is switched off.
        Assert.All(kinds, kind => Assert.True((bool?)Rules.Retreat(kind, againstPlayers: false)?["enabled"]));
    }

    [Fact]
    public void LaunchSpeedsAndLengthsAreRoundedHalfToEvenLikeTheClients()
    {
        // With factor 3, power 100 gives a speed of 600 and power 50 gives 300. At 45 degrees that
        // is 300 · 0.7071 = 212.13 on both axes, rounded to 212, and 270 degrees points straight
        // down, so y is the negative one.
        Assert.Equal(new Vector2(600, 0), FlightPaths.LaunchSpeed(3, 100, 0));
        Assert.Equal(new Vector2(212, 212), FlightPaths.LaunchSpeed(3, 50, 45));
        Assert.Equal(new Vector2(0, -300), FlightPaths.LaunchSpeed(3, 50, 270));
        // Before rounding the parts are 4.5 · cos 63° = 2.04 and 4.5 · sin 63° = 4.01.
        Assert.Equal(new Vector2(2, 4), FlightPaths.Along(4.5f, 63));
        // 20 · 0.2 · 100 = 400, with a small tolerance because 0.2f has no exact binary form.
        Assert.InRange(FlightPaths.MoveLength(20, 0.2f, 100), 399.99f, 400.01f);
        // The bare product would be 40 here, yet the length is 0: a value this small counts as no
        // move at all.
        Assert.Equal(0, FlightPaths.MoveLength(20, 0.2f, 10));
    }

    /// <summary>
    /// The path takes 1000 ms, so 250 ms is a quarter of the way, (25, 50). Times outside 0 to 1000
    /// are held at the nearer end, which the cases at −5 and 1001 pin down.
    /// </summary>
    [Theory]
    [InlineData(-5, 0, 0)]
    [InlineData(0, 0, 0)]
    [InlineData(250, 25, 50)]
    [InlineData(1000, 100, 200)]
    [InlineData(1001, 100, 200)]
    public void AStraightPathRunsFromStartToEndAndStays(long elapsed, float x, float y) =>
        Assert.Equal(new Vector2(x, y), FlightPaths.Straight(Vector2.Zero, new(100, 200), 1000, elapsed));

    [Fact]
    public void ASplinePassesItsPointsWrapsInTimeAndStandsWhenItCannotRun()
    {
        // Five points make four stretches, so a run of 4000 ms spends 1000 ms on each.
        Vector2[] points = [new(0, 0), new(100, 0), new(200, 100), new(300, 100), new(400, 0)];

        Assert.Equal(points[0], FlightPaths.Spline(points, 4000, 0));
        Assert.Equal(points[1], FlightPaths.Spline(points, 4000, 1000));
        // A full period is the start again and not the last point, so a body on this path jumps
        // from (400, 0) back to (0, 0).
        Assert.Equal(points[0], FlightPaths.Spline(points, 4000, 4000));
        // 1500 ms is halfway along the second stretch, between (100, 0) and (200, 100).
        Assert.Equal(new Vector2(150, 50), FlightPaths.Spline(points, 4000, 1500));
        // A path that can't run must still give a point: with no duration or with a single point
        // it is the first one, and with no points it is zero. Without these cases a division by
        // zero or an index past the end could reach the fight.
        Assert.Equal(points[0], FlightPaths.Spline(points, 0, 1500));
        Assert.Equal(points[0], FlightPaths.Spline(points[..1], 4000, 1500));
        Assert.Equal(Vector2.Zero, FlightPaths.Spline([], 4000, 1500));
        // At time 0 the spline itself adds nothing, so only the offset shows. 3100 against a width
        // of 3000 comes back as 100, while −100 stays −100 and doesn't become 2900, which is how a
        // remainder that keeps its sign behaves.
        Assert.Equal(100, FlightPaths.Asteroid(points, 4000, 0, 3100, 0, 3000, 0).X);
        Assert.Equal(-100, FlightPaths.Asteroid(points, 4000, 0, -100, 0, 3000, 0).X);
    }

    /// <summary>
    /// Each situation spoils one thing on a ship that could otherwise fire, so the refusal can come
    /// from that one gate. A null refusal means that the shot is allowed.
    /// </summary>
    [Theory]
    [InlineData("fits", null)]
    [InlineData("cooling", "WEAPON_IS_COOLING_DOWN")]
    [InlineData("cooled", null)]
    [InlineData("empty", "NOT_ENOUGH_AMMO")]
    [InlineData("unlimited", null)]
    [InlineData("tired", "NOT_ENOUGH_ENERGY")]
    [InlineData("rested", null)]
    [InlineData("undragged", "INVALID_PARAMETER")]
    [InlineData("full shield", "WEAPON_IS_FORBIDDEN")]
    [InlineData("disabled", "WEAPON_IS_FORBIDDEN")]
    [InlineData("retreating", "SHIP_CANT_SHOOT")]
    [InlineData("no such slot", "INVALID_PARAMETER")]
    public void AShotPassesTheClientsGatesOrIsRefused(string situation, string? refusal)
    {
        // Large enough that times a little before it, such as the energy clock one second earlier,
        // stay positive.
        const long Now = 100_000;
        var bazooka = new ShipDevice
        {
            Id = 101,
            SlotIndex = 0,
            Type = Shells.Bazooka,
            Quantity = 3,
        };
        var shield = new ShipDevice
        {
            Id = 111,
            SlotIndex = 10,
            Type = ShellKinds.Shield,
            Quantity = -1,
        };
        var ship = new Warship
        {
            Id = 1,
            MaxHp = 100,
            Hp = 100,
            MaxShield = 20,
            Shield = 20,
            MaxEnergy = 100,
            Energy = 100,
            EnergyAt = Now,
            Devices = [bazooka, shield],
        };
        // These are the values of the case "fits", which has no branch in the switch below and so
        // goes through unchanged.
        var device = bazooka;
        int power = 50;
        switch (situation)
        {
            // The end of the cooldown still belongs to it: a weapon whose CooldownEnd equals the
            // present moment is refused, and one that ended a millisecond earlier may fire.
            case "cooling":
                bazooka.CooldownEnd = Now;
                break;
            case "cooled":
                bazooka.CooldownEnd = Now - 1;
                break;
            case "empty":
                bazooka.Quantity = 0;
                break;
            // A quantity of −1 means ammunition without end, so the gate can't simply ask for a
            // quantity above zero.
            case "unlimited":
                bazooka.Quantity = -1;
                break;
            // One unit short is enough to refuse, as long as EnergyAt is the present moment and
            // nothing has been regained since.
            case "tired":
                ship.Energy = Rules.Energy(Shells.Bazooka) - 1;
                break;
            // The stored energy is the same one unit short, but it was noted a second ago. The
            // gate has to add what the ship regained since EnergyAt, or this shot would be
            // refused.
            case "rested":
                (ship.Energy, ship.EnergyAt) = (Rules.Energy(Shells.Bazooka) - 1, Now - 1000);
                break;
            case "undragged":
                power = 0;
                break;
            // The shield goes with power 0 and still gets the answer about the full shield, not
            // INVALID_PARAMETER: the demand for a power that stops the undragged rocket doesn't
            // stop a shield.
            case "full shield":
                (device, power) = (shield, 0);
                break;
            // The effect runs until five seconds from now, so it is in force at the moment of the
            // shot.
            case "disabled":
                ship.Effects.Add(new ShipEffect(2, Now + 5000));
                break;
            case "retreating":
                ship.RetreatAt = Now + 5000;
                break;
            // Stands for a slot lookup that found nothing. The gate must answer a null device with
            // a refusal and not throw.
            case "no such slot":
                device = null!;
                break;
        }
        // The fight has no ships, because the gate judges the ship and device handed to it. The
        // callback drops its events, as nothing here looks at them.
        var run = new FightRun(
            Rules,
            new Fight
            {
                Id = "gates",
                Type = 1,
                Kind = "DEMO",
            },
            (_, _, _) => { }
        );

        Assert.Equal(refusal, run.Gates.Refusal(ship, device, power, Now));
    }

    /// <summary>
    /// Without a preset or a holding team, time running out gives no winner. The escort preset
    /// gives that same ending to red, and gives blue the win as soon as its frigate is at the
    /// marker, where 130 units short of it (2570 against 2700) is near enough.
    /// </summary>
    [Theory]
    [InlineData(null, 1000, 400, "time", null)]
    [InlineData("CONVOY_ESCORT", 1000, 400, "time", "red")]
    [InlineData("CONVOY_ESCORT", 2700, 450, "a frigate at its marker", "blue")]
    [InlineData("CONVOY_ESCORT", 2570, 450, "a frigate near enough", "blue")]
    [InlineData(null, 1000, 400, "the last red ship", "blue")]
    [InlineData(null, 1000, 400, "time held by red", "red")]
    [InlineData(null, 1000, 400, "time held by blue", "blue")]
    public void AFightEndsAsItsAimsAndTeamsSay(string? preset, float x, float y, string ending, string? winner)
    {
        // The wording of the case sets up the fight. Endings that start with "time" get an EndTime
        // of 1000, inside the run to 2000; the others get 60,000, so they can end only for their
        // own reason. "time held by " has 13 characters, so cutting them off leaves the team's
        // name.
        bool byTime = ending.StartsWith("time", StringComparison.Ordinal);
        var fight = new Fight
        {
            Id = "ends",
            Type = 1,
            Kind = "DEMO",
            Preset = preset,
            Stage = FightStage.Awake,
            StartsAt = 0,
            EndTime = byTime ? 1000 : 60_000,
            HoldingTeam = ending.StartsWith("time held by ", StringComparison.Ordinal) ? ending[13..] : null,
        };
        fight.Ships.Add(Ship(1, "blue", 2, x, y));
        // Leaving red out altogether gives the state after its last ship is gone.
        if (ending != "the last red ship")
            fight.Ships.Add(Ship(2, "red", 2, 300, 300));

        new FightRun(Rules, fight, (_, _, _) => { }).RunTo(2000);

        Assert.True(fight.Ended);
        Assert.Equal(winner, fight.Winner);
    }

    // A robbed player's starbase with empty cannons kept the defence standing until the time ran out, so that a
    // robbery could never be won against a player whose captain was sunk: there only what can fight holds a base by
    // lasting. A rival's raid, fitted to a newcomer, still lets him hold out beside his starbase.
    [Theory]
    [InlineData("an empty starbase", "blue", false)]
    [InlineData("an empty starbase whose last shell still flies", "red", true)]
    [InlineData("a loaded starbase", "red", true)]
    [InlineData("an empty starbase beside a captain", "red", true)]
    [InlineData("an empty starbase against a raid", "red", true)]
    public void ABaseIsHeldByLastingOnlyWhileSomethingOfItsDefenceCanFight(string defence, string winner, bool byTime)
    {
        // Red holds the field, so lasting until EndTime at 1000 wins for it. The cases differ in
        // whether something in red's defence still keeps the fight going that long.
        var fight = new Fight
        {
            Id = "holds",
            Type = 1,
            Kind = "DEMO",
            Stage = FightStage.Awake,
            EndTime = 1000,
            HoldingTeam = "red",
            UnarmedStarbaseHolds = defence.EndsWith("against a raid", StringComparison.Ordinal),
            BotsFrozen = true,
        };
        // Without devices the starbase has nothing to fire, though it still has its hull and
        // shield. That is the case that blue wins while the starbase stands.
        var starbase = Ship(2, "red", FightStarbase.ShipType, 2600, 300);
        if (defence == "a loaded starbase")
            starbase.Devices.Add(
                new ShipDevice
                {
                    SlotIndex = 0,
                    Type = 1,
                    Quantity = 5,
                }
            );
        fight.Ships.AddRange([Ship(1, "blue", 2, 300, 300), starbase]);
        if (defence.EndsWith("beside a captain", StringComparison.Ordinal))
            fight.Ships.Add(Ship(3, "red", 2, 2400, 300));
        // A shell belonging to the starbase counts as its defence while it flies. MaxT is far
        // beyond EndTime, so the shell doesn't run out before the time does.
        if (defence.EndsWith("still flies", StringComparison.Ordinal))
            fight.Shells.Add(
                new Round
                {
                    Id = 1,
                    OwnerId = starbase.Id,
                    ShellType = 1,
                    X0 = 1500,
                    Y0 = 300,
                    MaxT = 10_000,
                }
            );

        new FightRun(Rules, fight, (_, _, _) => { }).RunTo(2000);

        Assert.True(fight.Ended);
        Assert.Equal(winner, fight.Winner);
        // The winner alone doesn't show why the fight ended. If Reached is still short of EndTime,
        // the fight was decided early, as it must be against an empty starbase on its own.
        Assert.Equal(byTime, fight.Reached >= fight.EndTime);
    }

    [Fact]
    public void AReinforcementJumpsInByItselfWhenItsTimeComes()
    {
        // The test adds no third ship and gives no order for one: the fight's kind and the passing
        // of time have to bring it.
        var fight = new Fight
        {
            Id = "joins",
            Type = 1,
            Kind = "CAPTAIN",
            Stage = FightStage.Awake,
            EndTime = 600_000,
            BotsFrozen = true,
        };
        fight.Ships.AddRange([Ship(1, "blue", 2, 300, 300), Ship(2, "red", 2, 2600, 300)]);
        var joins = new List<(long Time, JsonObject Keys)>();

        // Adding a list of one or none lets a single expression keep the events of type 22 and
        // drop the rest.
        new FightRun(Rules, fight, (type, time, keys) => joins.AddRange(type == 22 ? [(time, keys)] : [])).RunTo(
            60_000
        );

        var (at, join) = Assert.Single(joins);
        Assert.Equal(45_000, at);
        // An initiator of −1 shows that no ship called the reinforcement in.
        Assert.Equal(-1, (int)join["initiatorShipId"]!);
        // The newcomer takes the next id after the two in use and joins red. The count of three
        // ships alive then shows that it is in the fight, not merely announced.
        Assert.Equal(("red", 3), ((string)join["ship"]!["team"]!, (int)join["ship"]!["id"]!));
        Assert.Equal(3, fight.Alive.Count());
    }

    [Fact]
    public void ALaserHitsTheFirstShipAlongItAtOnceAndTheDenseBeamBlindsIt()
    {
        var fight = new Fight
        {
            Id = "beam",
            Type = 1,
            Kind = "DEMO",
            Stage = FightStage.Awake,
            EndTime = 600_000,
        };
        var gunner = Ship(1, "blue", 2, 300, 300);
        gunner.MaxEnergy = gunner.Energy = 100;
        var beam = new ShipDevice
        {
            Id = 101,
            SlotIndex = 0,
            Type = 112,
            Quantity = 2,
        };
        gunner.Devices.Add(beam);
        // Both red ships lie on the beam, 10 units off its line with a radius of 28. The nearer
        // one, at 600, is added last, so a hit on the first ship in the list instead of the first
        // along the beam would show up as ship 2.
        fight.Ships.AddRange([gunner, Ship(2, "red", 2, 900, 310), Ship(3, "red", 2, 600, 290)]);
        var events = new List<(int Type, JsonObject Keys)>();
        var run = new FightRun(Rules, fight, (type, _, keys) => events.Add((type, keys)));

        Assert.Null(run.Gates.Refusal(gunner, beam, 50, 1000));
        run.Shots.Fire(gunner, beam, 0, 50, 1000);

        // There is no call to RunTo, so the shot (0), the hit (6) and the effect (14) must come
        // out of Fire itself, in this order.
        Assert.Equal([0, 6, 14], events.Select(fired => fired.Type));
        Assert.Equal(3, (int)events[1].Keys["shipId"]!);
        Assert.Equal((1, 3L), ((int)events[2].Keys["effectType"]!, (long)events[2].Keys["shipId"]!));
        Assert.Equal(1, beam.Quantity);
        Assert.Equal(100 - Rules.Energy(112), gunner.Energy);
        // As with the gates above, the last millisecond of the cooldown still refuses and the next
        // one allows. The beam was loaded with two rounds so that a lack of ammunition can't be
        // what refuses here.
        Assert.Equal("WEAPON_IS_COOLING_DOWN", run.Gates.Refusal(gunner, beam, 50, 1000 + Rules.Cooldown(112)));
        Assert.Null(run.Gates.Refusal(gunner, beam, 50, 1001 + Rules.Cooldown(112)));
    }

    [Fact]
    public void A_shooter_is_credited_with_what_his_enemies_lost_not_with_blows_past_their_end_nor_on_his_side()
    {
        var fight = AwakeTraining("credit");
        var gunner = Ship(1, "blue", 2, 300, 300);
        var friend = Ship(2, "blue", 2, 500, 300);
        var foe = Ship(3, "red", 2, 900, 300);
        (foe.Hp, foe.Shield) = (5, 0);
        fight.Ships.AddRange([gunner, friend, foe]);
        var run = new FightRun(Rules, fight, (_, _, _) => { });
        var (least, _) = Rules.DamageOf(3);
        // The credit of 5 proves something only if the weakest blow takes more than the foe has
        // left, so a change to the weapon's figures that broke this would be noticed here.
        Assert.True(least > 5);

        // The friend really loses strength, which is checked against his full 100 hull and 40
        // shield, but the shooter's Damage must not grow by it. Only the 5 that the foe still had
        // may count.
        run.Hits.Hit(friend, gunner, 3, new(500, 300), 1000);
        run.Hits.Hit(foe, gunner, 3, new(900, 300), 1000);

        Assert.Equal(5, gunner.Damage);
        Assert.Equal(5, foe.DamageTaken);
        Assert.Equal(140 - friend.Hp - friend.Shield, friend.DamageTaken);
        Assert.True(friend.DamageTaken >= least);
    }

    /// <summary>
    /// A captain's rockets strike with his damage buffs, as the windows show them: a warrior's first Rocketry level
    /// gives 6%, so his 16-22 rocket strikes 17-23, where a bot's strikes 16-22.
    /// </summary>
    [Fact]
    public void A_captains_rocket_strikes_with_the_damage_that_his_buffs_give_it()
    {
        // The captain's buffs come from his recruited general, so this fight is taken from the
        // sandbox and not put together by hand.
        using var rig = new SandboxRig();
        var ada = rig.Play("ada");
        rig.Server.With("ada", turn => Generals.Recruit(turn, "WARRIOR", "Rook Ashby"));
        rig.Server.With("ada", turn => Generals.Of(turn)[0].Weapons = [new(0, Shells.Bazooka, 20)]);
        Assert.Null(ada.ErrorOf(Cmd.BattleDemo, new { }));
        var fight = rig.Server.With("ada", turn => Battles.Of(turn).Single());
        var (captain, bot) = (fight.Ships.Single(ship => ship.IsHuman), fight.Ships.First(ship => !ship.IsHuman));
        var run = new FightRun(Rules, fight, (_, _, _) => { });

        Assert.Equal((16, 22), Rules.DamageOf(Shells.Bazooka));
        // 16 · 1.06 = 16.96 and 22 · 1.06 = 23.32, rounded to 17 and 23. A bot, or a blow with no
        // shooter, keeps the plain figures.
        Assert.Equal((17, 23), run.Hits.DamageOf(captain, Shells.Bazooka));
        Assert.Equal((16, 22), run.Hits.DamageOf(bot, Shells.Bazooka));
        Assert.Equal((16, 22), run.Hits.DamageOf(null, Shells.Bazooka));
        (bot.Hp, bot.Shield, bot.InvulnerableUntil) = (1000, 0, 0);
        // With no shield, a blow shows in full as lost hull. Forty blows of at most 23 take 920,
        // so 1000 is enough that none of them is cut short by the bot sinking.
        var blows = Enumerable
            .Range(0, 40)
            .Select(_ =>
            {
                int before = bot.Hp;
                run.Hits.Hit(bot, captain, Shells.Bazooka, new(bot.X, bot.Y), 1000);
                return before - bot.Hp;
            })
            .ToList();
        Assert.All(blows, blow => Assert.InRange(blow, 17, 23));
        // A plain rocket never exceeds 22, so a blow of 23 shows that Hit uses the raised figures
        // too, not just DamageOf.
        Assert.Contains(23, blows);
    }

    // At close range a rocket whose aiming line ran through a Gunship was said to fly on: the line samples the flight
    // every 200 ms and the fight steps it every tick, so every shot whose line passes well inside the hull must hit,
    // from beside the player's own starbase, from a hull's length away as from a screen's.
    [Theory]
    [InlineData(70, 0)]
    [InlineData(120, 40)]
    [InlineData(200, -60)]
    [InlineData(420, 90)]
    public void ARocketWhoseAimingLineRunsThroughANearGunshipHitsIt(int dx, int dy)
    {
        var from = new Vector2(350, 300);
        var at = from + new Vector2(dx, dy);
        int radius = (int)Book["configBattleField"]["bots"]!["GUNSHIP"]!["radius"]!;
        var tried = 0;
        // 120 angles by 31 powers make 3720 shots for each place of the Gunship. Most of the cost
        // is spared by testing the line first and building a fight only for shots that cross the
        // hull.
        for (int angle = 0; angle < 360; angle += 3)
        for (int power = 10; power <= 100; power += 3)
        {
            var speed = FlightPaths.LaunchSpeed(Rules.PowerMultiply(Shells.Bazooka), power, angle);
            // The client's line: a point every 200 ms over six seconds, joined by straight pieces.
            var line = Enumerable.Range(0, 30).Select(i => FlightPaths.Ballistic(from, speed, Rules.Gravity, i * 200));
            // Only lines within half the radius count. Grazing shots are left out, because
            // straight pieces 200 ms long and the real curve may disagree near the edge.
            if (!line.Zip(line.Skip(1)).Any(piece => Near(piece.First, piece.Second, at) <= radius / 2f))
                continue;
            tried++;
            // A fresh fight for each shot keeps damage, cooldown and flying shells from carrying
            // over to the next.
            var fight = new Fight
            {
                Id = "close",
                Type = 5,
                Kind = "ROBBERY",
                Stage = FightStage.Awake,
                EndTime = 600_000,
                BotsFrozen = true,
            };
            var player = Ship(1, "blue", 2, from.X, from.Y);
            (player.MaxEnergy, player.Energy, player.Autopilot) = (100, 100, false);
            var rockets = new ShipDevice
            {
                Id = 101,
                SlotIndex = 0,
                Type = Shells.Bazooka,
                Quantity = -1,
            };
            player.Devices.Add(rockets);
            var gunship = Ship(2, "red", 3, at.X, at.Y);
            gunship.Radius = radius;
            var starbase = Ship(3, "blue", FightStarbase.ShipType, 170, 190);
            starbase.Radius = 80;
            fight.Ships.AddRange([player, gunship, starbase]);
            var run = new FightRun(Rules, fight, (_, _, _) => { });
            run.Shots.Fire(player, rockets, angle, power, 1000);
            // Six seconds of flight cover the whole line, whose last point is at 5800 ms.
            run.RunTo(1000 + 6000);

            // 140 is the 100 hull and 40 shield that Ship gives, so the least damage counts as a
            // hit. Change the helper's figures and this has to follow.
            Assert.True(gunship.Hp + gunship.Shield < 140, $"angle {angle}, power {power} missed the Gunship");
        }
        // Without this the test would pass with nothing tried, should no line cross the hull.
        Assert.True(tried > 5, $"only {tried} shots crossed the Gunship");
    }

    /// <summary>
    /// The distance from a point to a stretch of line, found by projecting the point and holding
    /// the result between the ends. From (0, 0) to (10, 0), the point (15, 0) projects to 1.5, is
    /// held at 1 and is 5 away. A stretch without length would divide by zero, so it counts as its
    /// start point.
    /// </summary>
    static float Near(Vector2 a, Vector2 b, Vector2 point)
    {
        var piece = b - a;
        float along =
            piece == Vector2.Zero ? 0 : Math.Clamp(Vector2.Dot(point - a, piece) / piece.LengthSquared(), 0, 1);
        return Vector2.Distance(a + piece * along, point);
    }

    // A column that the row's kind never reads does nothing in a fight, and a zone or self effect without its
    // effect holds nobody: a new row has to say what its kind needs.
    [Fact]
    public void EveryWeaponRowGivesWhatItsKindReadsAndNothingElse()
    {
        Assert.All(
            ShellKinds.All,
            kind =>
            {
                string name = kind.Name;
                // These checks read as "if the first part is false, the second must hold", so a
                // Zone must inflict an effect. Those with Assert.Equal bind both ways: a Crystal
                // must scatter, and nothing else may.
                Assert.True(kind.Shot != ShotKind.Zone || kind.Inflicts is not null, name);
                Assert.True(
                    kind.Inflicts is null || kind.Shot is ShotKind.Zone or ShotKind.Laser or ShotKind.Projectile,
                    name
                );
                // An effect that a row names must also be known to ShipEffects, or the weapon
                // would hit and have no effect to apply.
                Assert.True(kind.Inflicts is not { } effect || ShipEffects.Of(effect) is not null, name);
                Assert.Equal(kind.Shot == ShotKind.Crystal, kind.Scatters is not null);
                Assert.True(kind.Leaves is null || kind.Shot == ShotKind.Spawner, name);
                Assert.True(kind.Fan is null || kind.Shot == ShotKind.Spikes, name);
                // Heal rows must mend and other kinds must not, except lasers, which may do
                // either.
                Assert.True(kind.Mends == (kind.Shot == ShotKind.Heal) || kind.Shot == ShotKind.Laser, name);
                Assert.Equal(kind.Shot == ShotKind.SelfEffect, kind.Status != OwnStatus.None);
                Assert.True(kind.Status == OwnStatus.None || ShipEffects.Of(kind.Effect) is not null, name);
            }
        );
    }

    // A missile whose scan found nobody threw out of the fight's step, and the fight stood still from then on.
    [Fact]
    public void AHomingMissileThatSeesNobodyFliesStraightOn()
    {
        var fight = new Fight
        {
            Id = "astray",
            Type = 1,
            Kind = "DEMO",
            Stage = FightStage.Awake,
            EndTime = 600_000,
            BotsFrozen = true,
        };
        var gunner = Ship(1, "blue", 2, 300, 300);
        gunner.MaxEnergy = gunner.Energy = 100;
        var missile = new ShipDevice
        {
            Id = 101,
            SlotIndex = 0,
            Type = 123,
            Quantity = 1,
        };
        gunner.Devices.Add(missile);
        fight.Ships.AddRange([gunner, Ship(2, "red", 2, 2600, 300)]);
        var events = new List<int>();
        var run = new FightRun(Rules, fight, (type, _, _) => events.Add(type));

        // Brings the fight to the moment of the shot before it is fired.
        run.RunTo(1000);
        // At 180 degrees the missile flies away from the only enemy, who stands to the right at
        // 2600, so its scan finds no target.
        run.Shots.Fire(gunner, missile, 180, 50, 1000);
        run.RunTo(10_000);

        // One shot and one end of flight, with no hit event of type 6 among them.
        Assert.Equal([0, 2], events);
        Assert.Empty(fight.Shells);
        // The fight must also have gone on to the time asked for, since a run that stopped at the
        // missile would leave Reached behind.
        Assert.Equal(10_000, fight.Reached);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ADeathRayStopsAtTheFieldThatAShipRaisesAgainstIt(bool carriesField)
    {
        var fight = new Fight
        {
            Id = "ray",
            Type = 1,
            Kind = "DEMO",
            Stage = FightStage.Awake,
            EndTime = 600_000,
            Reached = 1000,
        };
        // The gunner's autopilot is off so that the shots listed below hold nothing from him but
        // the ray fired by hand. The target keeps its autopilot, as it has to raise the field
        // itself.
        var gunner = Ship(1, "blue", 2, 300, 300);
        (gunner.Autopilot, gunner.MaxEnergy, gunner.Energy) = (false, 100, 100);
        var ray = new ShipDevice
        {
            Id = 101,
            SlotIndex = 0,
            Type = 125,
            Quantity = 1,
        };
        gunner.Devices.Add(ray);
        var target = Ship(2, "red", 2, 650, 320);
        (target.MaxEnergy, target.Energy) = (100, 100);
        // The field is the target's only device, so without it the target can't answer the ray.
        if (carriesField)
            target.Devices.Add(
                new ShipDevice
                {
                    Id = 201,
                    SlotIndex = 3,
                    Type = 51,
                    Quantity = 2,
                }
            );
        fight.Ships.AddRange([gunner, target]);
        var shots = new List<(int Owner, int Type)>();
        var run = new FightRun(
            Rules,
            fight,
            (type, _, keys) =>
                shots.AddRange(type == 0 ? [((int)keys["shell"]!["ownerId"]!, (int)keys["shell"]!["shellType"]!)] : [])
        );

        run.Shots.Fire(gunner, ray, 0, 50, 1000);
        run.RunTo(3500);

        Assert.Equal(carriesField ? [(1, 125), (2, 51)] : [(1, 125)], shots);
        // With the field, hull and shield must both be untouched; without it, at least one must
        // have suffered, which shows that the ray was well aimed.
        Assert.Equal(carriesField, target.Hp == 100 && target.Shield == 40);
    }

    /// <summary>
    /// A running fight with no ships, whose end after ten minutes lies beyond what the tests here
    /// run. BotsFrozen isn't set, so a test that needs still bots sets it itself.
    /// </summary>
    static Fight AwakeTraining(string id) =>
        new()
        {
            Id = id,
            Type = 1,
            Kind = "DEMO",
            Stage = FightStage.Awake,
            EndTime = 600_000,
        };

    /// <summary>
    /// A ship with 100 hull and 40 shield, the 140 that several tests count from. It comes with its
    /// autopilot on and without owner, devices or energy of its own; a test whose ship is to fire
    /// has to give it those.
    /// </summary>
    static Warship Ship(int id, string team, int type, float x, float y) =>
        new()
        {
            Id = id,
            Team = team,
            ShipType = type,
            X = x,
            Y = y,
            Hp = 100,
            MaxHp = 100,
            Radius = 28,
            MaxShield = 40,
            Shield = 40,
            Autopilot = true,
        };

    [Fact]
    public void TheGunnerHitsAStillTargetFromItsDistanceMostOfTheTimeAndMissesSometimes()
    {
        // Skill, distance and target size come from the rules' own aim test, so tuning them there
        // changes what is measured here.
        var test = Rules.AimTest;
        var gunner = Gunner.Of(Rules.Skill((string)test["skill"]!));
        int radius = (int)test["targetRadius"]!;
        var from = new Vector2(400, 300);
        var target = from + new Vector2((int)test["distance"]!, 0);
        const int Shots = 200;

        // From 120 to 195 hits in 200: the upper bound matters as well, because a gunner that
        // never misses is as wrong as one that seldom hits.
        Assert.InRange(Hits(gunner, from, target, radius, Shots), Shots * 6 / 10, Shots - 5);
    }

    /// <summary>
    /// A player's ship on autopilot spends his shells as a careful player would: from across the field it flies within
    /// sight of a still target before it fires, and sinks it with rockets to spare, where rockets fired from afar
    /// mostly missed and emptied the hold with the target afloat. A ship on auto-fire goes where its player flies it,
    /// so it fires from where it stands.
    /// </summary>
    [Theory]
    [InlineData(2650, 300, false)]
    [InlineData(2300, 700, false)]
    [InlineData(1900, 150, false)]
    [InlineData(2650, 300, true)]
    public void TheAutopilotFiresOnlyWithinSightAndSinksAStillTargetWithRocketsLeftAndAutoFireFiresWhereItStands(
        int x,
        int y,
        bool autoFire
    )
    {
        var fight = AwakeTraining("far");
        fight.BotsFrozen = true;
        var player = Ship(1, "blue", 2, 350, 300);
        (player.Owner, player.MaxEnergy, player.Energy) = (Guid.Empty, 100, 100);
        (player.Autopilot, player.AutoShooting) = (!autoFire, autoFire);
        // The hold is limited, unlike the −1 used elsewhere, so that the rockets left over can be
        // counted.
        var rockets = new ShipDevice
        {
            Id = 101,
            SlotIndex = 0,
            Type = Shells.Bazooka,
            Quantity = 14,
        };
        player.Devices.Add(rockets);
        // Without a move device the autopilot couldn't bring the ship within sight.
        player.Devices.Add(
            new ShipDevice
            {
                Id = 110,
                SlotIndex = FightMaking.MoveSlot,
                Type = ShellKinds.Move,
                Quantity = -1,
            }
        );
        var foe = Ship(2, "red", 2, x, y);
        foe.Autopilot = false;
        fight.Ships.AddRange([player, foe]);
        // Sight is measured on each axis apart, as a box around the ship and not a circle, and the
        // check below compares x and y in the same way.
        var reach = FightRules.Sight(Rules.Skill("AUTOPILOT"))!.Value;
        var firedFrom = new List<Vector2>();

        var run = new FightRun(
            Rules,
            fight,
            (type, _, keys) =>
            {
                // Only rocket launches are kept, since this ship also carries a device for moving.
                // The start of the trajectory tells where the ship stood when it fired.
                if (type == 0 && (int)keys["shell"]!["shellType"]! == Shells.Bazooka)
                {
                    var start = keys["shell"]!["trajectory"]!["xy0"]!;
                    firedFrom.Add(new((float)start["x"]!, (float)start["y"]!));
                }
            }
        );
        // Goes in steps of a second because the player's last action has to be renewed along the
        // way. The limit of 300,000 is well before the fight's EndTime, so the clock can't end the
        // fight in place of the sinking.
        for (long tick = 1000; tick <= 300_000 && !fight.Ended; tick += 1000)
        {
            // A player on auto-fire flies his ship himself, which keeps the autopilot from taking it over.
            if (autoFire)
                player.LastActionAt = tick;
            run.RunTo(tick);
        }

        string told =
            $"fired from {string.Join(' ', firedFrom)}, foe {foe.Hp}/{foe.Shield}, rockets {rockets.Quantity}";
        // Exact equality with the starting place shows that auto-fire never moved the ship. The
        // count is checked first because a condition on every item of an empty list is true.
        if (autoFire)
            Assert.True(firedFrom.Count > 0 && firedFrom.All(at => at == new Vector2(350, 300)), told);
        else
        {
            Assert.True(firedFrom.All(at => Math.Abs(at.X - x) <= reach.X && Math.Abs(at.Y - y) <= reach.Y), told);
            // This also covers a ship that never fired: the foe can't be sunk without rockets, so
            // the check on places above had shots to look at.
            Assert.True(foe.Destroyed && rockets.Quantity > 0, told);
        }
    }

    /// <summary>
    /// The first fights' gunner errs by a spread at the target, so a newcomer who comes near is hit hardly more often
    /// than from afar, and a ship of his that stands still about every other shot at the ranges the convoy's raider
    /// keeps; a recruit's error of a few degrees alone hits nearly every shot close by.
    /// </summary>
    [Theory]
    [InlineData("RECRUIT", 300, 75, 100)]
    [InlineData("CADET", 270, 35, 60)]
    [InlineData("CADET", 300, 30, 60)]
    [InlineData("CADET", 450, 30, 60)]
    [InlineData("CADET", 600, 30, 60)]
    [InlineData("CADET", 900, 25, 60)]
    public void A_first_fight_s_gunner_misses_about_as_often_close_by_as_far_off(
        string skill,
        int distance,
        int leastShare,
        int mostShare
    )
    {
        var gunner = Gunner.Of(Rules.Skill(skill));
        var from = new Vector2(400, 300);
        const int Shots = 200;

        int hits = Hits(gunner, from, from + new Vector2(distance, 0), NewcomersShipSize, Shots);

        // Whole-number division drops the fraction, so 121 hits of 200 count as 60 and still pass
        // an upper bound of 60.
        Assert.InRange(hits * 100 / Shots, leastShare, mostShare);
    }

    /// <summary>How many of a gunner's shots at a still target pass within its radius.</summary>
    static int Hits(Gunner gunner, Vector2 from, Vector2 target, int radius, int shots)
    {
        // A fixed seed gives the same shots on every run, so a share near its bound can't pass one
        // time and fail the next.
        var dice = new FightDice(7);
        int hits = 0;
        for (int shot = 0; shot < shots; shot++)
        {
            // The target is handed over as a function of time, and one that ignores its argument
            // stands still. The value is taken without a check, so a target out of reach throws
            // here instead of counting as a miss.
            var (angle, power) = gunner
                .AimBallistic(from, _ => target, Rules.Gravity, Rules.PowerMultiply(3), dice)!
                .Value;
            var speed = FlightPaths.LaunchSpeed(Rules.PowerMultiply(3), power, angle);
            // Steps by the fight's own tick, so a shell counts as a hit only if one of those
            // points falls within the radius, and one that leaps over the target between two ticks
            // is a miss.
            for (long elapsed = FightRules.Tick; elapsed < 20_000; elapsed += FightRules.Tick)
            {
                var point = FlightPaths.Ballistic(from, speed, Rules.Gravity, elapsed);
                if (Vector2.Distance(point, target) <= radius)
                {
                    hits++;
                    break;
                }
                // The callers shoot from and at a height of 300, so a shell this far below is
                // falling and can't come back.
                if (point.Y < -300)
                    break;
            }
        }
        return hits;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AGunnerHoldsTheShotThatWouldBurstOnItsOwnSide(bool friendInTheWay)
    {
        var from = new Vector2(170, 190);
        var target = new Vector2(2400, 300);
        // The exact solution, without a gunner's error, gives the arc on which to put the friend.
        var exact = Gunner.Solve(from, target, Rules.Gravity, Rules.PowerMultiply(3))!.Value;
        var speed = FlightPaths.LaunchSpeed(Rules.PowerMultiply(3), exact.Power, exact.Angle);
        // A fifth of the flight time along, so the friend stands on the arc close to the gunner
        // and far short of the foe.
        var onTheArc = FlightPaths.Ballistic(from, speed, Rules.Gravity, exact.Flight / 5);
        var fight = new Fight
        {
            Id = "friendly",
            Type = 1,
            Kind = "DEMO",
            Stage = FightStage.Awake,
            EndTime = 600_000,
        };
        // Energy of 1000 and shells without end leave the friend as the reason to hold fire. The
        // ship fires through its CANNON skill although its autopilot is off.
        var gunner = Ship(1, "blue", 2, from.X, from.Y);
        (gunner.Autopilot, gunner.Skill, gunner.MaxEnergy, gunner.Energy) = (false, "CANNON", 1000, 1000);
        gunner.Devices.Add(
            new ShipDevice
            {
                Id = 101,
                SlotIndex = 0,
                Type = 3,
                Quantity = -1,
            }
        );
        var friend = Ship(2, "blue", 2, onTheArc.X, onTheArc.Y);
        friend.Autopilot = false;
        // The friend stays in the fight and only leaves the arc. This second case shows that the
        // gunner does fire when the way is free, without which the empty list in the first would
        // prove nothing.
        if (!friendInTheWay)
            (friend.X, friend.Y) = (250, 700);
        var foe = Ship(3, "red", 2, target.X, target.Y);
        foe.Autopilot = false;
        fight.Ships.AddRange([gunner, friend, foe]);
        var shots = new List<JsonObject>();

        new FightRun(Rules, fight, (type, _, keys) => shots.AddRange(type == 0 ? [keys] : [])).RunTo(20_000);

        // Only the gunner's own shots count, whatever else the fight may launch in its twenty
        // seconds.
        var fired = shots.Where(shot => (int)shot["shell"]!["ownerId"]! == 1).ToList();
        if (friendInTheWay)
            Assert.Empty(fired);
        else
            Assert.NotEmpty(fired);
    }
}
