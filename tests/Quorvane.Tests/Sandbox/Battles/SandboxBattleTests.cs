using System.Text.Json.Nodes;
using Quorvane.Sandbox;

namespace Quorvane.Tests;

/// <summary>The sandbox's battle server over the bare wire: entering, fetching, shooting, being shot, and the result.</summary>
// Its fights are won or lost by shots aimed in step with the sandbox's clock, which a crowded machine has been seen to
// put out of step, so the class runs alone with the timed sandbox tests.
[Collection(nameof(SandboxLockTests))]
[Trait(SandboxLockTests.Line, SandboxLockTests.Timed)]
public sealed class SandboxBattleTests : IDisposable
{
    readonly SandboxRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void AGeneralEntersHisFightFiresIsHitByABotAndGetsTheResult()
    {
        var ada = _rig.Play("ada", developed: true);
        var (lordId, battleId) = FightingGeneral(ada);

        Assert.Null(ada.ErrorOf(Cmd.EnterGeneralsBattle, new { lordId }));
        var start = Await(ada, push => Code(push) == Cmd.StartBattle);
        Assert.Equal(battleId, (string)start["battleId"]!);
        Assert.Equal(lordId, (long)start["lordId"]!);

        var config = ada.Ask(Cmd.GetBattleConfig, new { lordId, battleId });
        Assert.Equal(3000, (int)config["SCENE_WIDTH"]!);
        Assert.True((float)config["gravityY"]! < 0);
        Assert.Contains(config["weapons"]!.AsArray(), weapon => (int)weapon!["type"]! == Shells.Bazooka);

        var data = ada.Ask(Cmd.GetBattleData, new { lordId, battleId });
        var ships = data["shipsManager"]!["ships"]!.AsArray().Select(ship => ship!.AsObject()).ToList();
        int yourId = (int)data["shipsManager"]!["yourId"]!;
        Assert.All(ships, ship => Assert.Contains((string)ship["team"]!, new[] { "blue", "red" }));
        Assert.All(
            ships,
            ship =>
                Assert.Equal(
                    ship["devices"]!.AsArray().Count,
                    ship["devices"]!.AsArray().Select(device => (int)device!["id"]!).Distinct().Count()
                )
        );
        var own = ships.Single(ship => (int)ship["id"]! == yourId);
        Assert.Matches(@"\[ADA\]$", (string)own["username"]!);
        Assert.NotNull(data["asteroidsManager"]!["splines"]);
        Assert.True((long)data["endTime"]! > (long)data["servt"]!);

        ada.Ask(Cmd.BattleSyncronize, new { battleId });
        Assert.Null(ada.ErrorOf(Cmd.PlayerReadyToAwakeBattle, new { battleId, lordId }));
        Await(ada, push => Code(push) == Cmd.BattleAwake);
        _rig.Time.Advance(TimeSpan.FromMilliseconds((long)data["preAwakeDelay"]!));

        var bot = ships.First(ship => (string)ship["team"]! == "red");
        var (angle, power) = AimAt(Position(own), Position(bot));
        Assert.Null(ada.ErrorOf(Cmd.Shoot, Shot(lordId, battleId, 0, angle, power)));
        var shot = Await(ada, push => EventOf(push, 0) is not null);
        Assert.Equal(yourId, (int)EventOf(shot, 0)!["shell"]!["ownerId"]!);
        Assert.Equal("WEAPON_IS_COOLING_DOWN", ada.ErrorOf(Cmd.Shoot, Shot(lordId, battleId, 0, angle, power)));

        var hit = AdvanceUntil(
            ada,
            push => EventOf(push, 6) is { } damage && (int)damage["shipId"]! == (int)bot["id"]!,
            15
        );
        Assert.Equal(yourId, (int)EventOf(hit, 6)!["damagerId"]!);
        Assert.True(
            (int)EventOf(hit, 6)!["hp"]! + (int)EventOf(hit, 6)!["shield"]! < (int)bot["hp"]! + (int)bot["currShield"]!
        );

        var taken = AdvanceUntil(ada, push => EventOf(push, 6) is { } damage && (int)damage["shipId"]! == yourId, 60);
        Assert.NotEqual(-1, (int)EventOf(taken, 6)!["damagerId"]!);

        long minerals = Minerals(ada);
        int wins = ArenaWins(ada);
        LeaveItToHim(lordId);
        var result = AdvanceUntil(ada, push => Code(push) == Cmd.FinishBattle, 120, shootAt: (lordId, battleId, ships));
        var mine = result["data"]!.AsArray().Single(entry => (long)entry!["lordId"]! == lordId)!;
        Assert.Equal("blue", (string)mine["teamName"]!);
        Assert.True((bool)mine["isWin"]!);
        Assert.True((int)mine["exp"]! > 0, mine.ToJsonString());
        Assert.True((int)mine["usedWeapons"]!["BAZOOKA"]! >= 2);
        Assert.All(
            result["data"]!.AsArray(),
            entry => Assert.Contains((string)entry!["teamName"]!, new[] { "blue", "red" })
        );

        var general = FindGeneral(ada, lordId);
        Assert.Equal(1, (int)general["position"]!["type"]!);
        Assert.Equal(400, (int)mine["resources"]!["countables"]!["MINERALS"]!);
        Assert.Equal(60, (int)result["reward"]!["countables"]!["TRITIUM"]!);
        Assert.Equal(wins + 1, ArenaWins(ada));
        Assert.True(Minerals(ada) - minerals >= 400);
        Assert.True(File.Exists(Path.Combine(_rig.Folder, "replays", battleId, "result.json")));

        // Leaving the battle after its result is the ordinary end and is granted; a shot sent as it ended, and leaving
        // a battle that he never fought, are refused as the client awaits it.
        Assert.Null(ada.ErrorOf(Cmd.ExitFromBattle, new { battleId, lordId }));
        Assert.Equal("BATTLE_NOT_FOUND", ada.ErrorOf(Cmd.Shoot, Shot(lordId, battleId, 0, 45, 50)));
        Assert.Equal("BATTLE_NOT_FOUND", ada.ErrorOf(Cmd.ExitFromBattle, new { battleId = "fight-0", lordId }));
    }

    /// <summary>
    /// The developed account's fight can be won by a player who aims well: his ship fires its rockets at the nearest
    /// bot, each aimed true, and raises its shield when it is low; his side wins and his ship comes through.
    /// </summary>
    [Fact]
    public void TheDevelopedFightIsWonByAPlayerWhoAimsTrue()
    {
        var ada = _rig.Play("ada", developed: true);
        var (lordId, battleId) = FightingGeneral(ada);
        ada.Ask(Cmd.EnterGeneralsBattle, new { lordId });
        var data = ada.Ask(Cmd.GetBattleData, new { lordId, battleId });
        ada.Ask(Cmd.PlayerReadyToAwakeBattle, new { battleId, lordId });
        _rig.Time.Advance(TimeSpan.FromMilliseconds((long)data["preAwakeDelay"]!));

        var result = AdvanceUntil(ada, push => Code(push) == Cmd.FinishBattle, 300, aimTrue: (lordId, battleId));
        var mine = result["data"]!.AsArray().Single(entry => (long)entry!["lordId"]! == lordId)!;
        Assert.True((bool)mine["isWin"]!, mine.ToJsonString());
        Assert.Equal(0, (int)mine["died"]!);
    }

    /// <summary>
    /// The hull a captain ends a fight with is what his ship holds afterwards, which the result tells as minibots lost;
    /// his next fight starts with that hull, the hangar's minibots make it whole again, and a ship with none aboard is
    /// not let into a fight.
    /// </summary>
    [Fact]
    public void A_captain_keeps_the_hull_he_lost_until_the_hangar_repairs_it()
    {
        var ada = _rig.Play("ada", developed: true);
        var (lordId, battleId) = FightingGeneral(ada);
        int whole = (int)FindGeneral(ada, lordId)["ship"]!["minibotCurrent"]!;
        ada.Ask(Cmd.EnterGeneralsBattle, new { lordId });
        var data = ada.Ask(Cmd.GetBattleData, new { lordId, battleId });
        ada.Ask(Cmd.PlayerReadyToAwakeBattle, new { battleId, lordId });
        _rig.Time.Advance(TimeSpan.FromMilliseconds((long)data["preAwakeDelay"]!));
        LeaveItToHim(lordId, hullLost: 6);

        var result = AdvanceUntil(
            ada,
            push => Code(push) == Cmd.FinishBattle,
            120,
            shootAt: (lordId, battleId, new List<JsonObject>())
        );
        var mine = result["data"]!.AsArray().Single(entry => (long)entry!["lordId"]! == lordId)!;
        Assert.Equal(6, (int)mine["minibots"]!);
        var general = FindGeneral(ada, lordId);
        Assert.Equal(whole - 6, (int)general["ship"]!["minibotCurrent"]!);
        ada.Ask(Cmd.ExitFromBattle, new { battleId, lordId });

        int home = (int)general["position"]!["baseId"]!;
        _rig.Server.With("ada", turn => turn.Estate.Add(turn, "MINIBOT", 6, home));
        Assert.Null(
            ada.ErrorOf(
                Cmd.HangarSetShipBots,
                new
                {
                    lordId,
                    baseId = home,
                    quantity = 6,
                }
            )
        );
        Assert.Equal(whole, (int)FindGeneral(ada, lordId)["ship"]!["minibotCurrent"]!);

        _rig.Server.With("ada", turn => Generals.Of(turn).ForEach(general => general.Minibots = 10));
        Assert.Null(ada.ErrorOf(Cmd.BattleDemo));
        var training = Await(ada, push => Code(push) == Cmd.StartBattle && (string)push["battleId"]! != battleId);
        var (trainee, trainingId) = ((long)training["lordId"]!, (string)training["battleId"]!);
        ada.Ask(Cmd.EnterGeneralsBattle, new { lordId = trainee });
        var ships = ada.Ask(Cmd.GetBattleData, new { lordId = trainee, battleId = trainingId })["shipsManager"]!;
        var ownShip = ships["ships"]!.AsArray().Single(ship => (int)ship!["id"]! == (int)ships["yourId"]!)!;
        Assert.Equal(10, (int)ownShip["hp"]!);

        _rig.Server.With("ada", turn => Generals.Of(turn).ForEach(general => general.Minibots = 0));
        Assert.Equal("SHIP_HEALTH_LESS_THAN_MINIMUM", ada.ErrorOf(Cmd.BattleDemo));
    }

    [Theory]
    [InlineData(110, 14)]
    [InlineData(140, 14)]
    [InlineData(107, 12)]
    [InlineData(102, 6)]
    [InlineData(53, 0)]
    [InlineData(113, 17)]
    [InlineData(116, 22)]
    [InlineData(111, 14)]
    [InlineData(55, 20)]
    [InlineData(125, 6)]
    [InlineData(124, 25)]
    [InlineData(100, 1)]
    [InlineData(136, 4)]
    [InlineData(137, 4)]
    [InlineData(123, 11)]
    [InlineData(52, 31)]
    public void ZonesHoldNukesAndBombsStrikeAroundSpikesScatterBarriersStandAndDronesJoin(int shellType, int awaited)
    {
        var ada = _rig.Play("ada", developed: true);
        var (lordId, battleId) = FightingGeneral(ada);
        Assert.Null(ada.ErrorOf(Cmd.EnterGeneralsBattle, new { lordId }));
        Await(ada, push => Code(push) == Cmd.StartBattle);
        var data = ada.Ask(Cmd.GetBattleData, new { lordId, battleId });
        ada.Ask(Cmd.BattleSyncronize, new { battleId });
        Assert.Null(ada.ErrorOf(Cmd.PlayerReadyToAwakeBattle, new { battleId, lordId }));
        Await(ada, push => Code(push) == Cmd.BattleAwake);
        _rig.Time.Advance(TimeSpan.FromMilliseconds((long)data["preAwakeDelay"]!));
        var (from, to, botId) = _rig.Server.With(
            "ada",
            turn =>
            {
                var fight = Battles.Of(turn).Single();
                fight.BotsFrozen = true;
                var own = fight.ShipOfLord(lordId)!;
                (own.UnlimitedEnergyUntil, own.InvulnerableUntil) = (long.MaxValue, long.MaxValue);
                var slot = own.Devices.Single(device => device.SlotIndex == 0);
                (slot.Type, slot.Quantity, slot.CooldownEnd) = (shellType, -1, 0);
                var bot = fight.Alive.First(ship => ship.Team != own.Team);
                // Within every shell's reach, the death ray's included.
                (bot.X, bot.Y, bot.Move) = (own.X + 400, own.Y, null);
                fight.Layout++;
                return (new Vector2(own.X, own.Y), new Vector2(bot.X, bot.Y), bot.Id);
            }
        );
        var (angle, power) =
            ShellKinds.Of(shellType)!.Aiming == Aiming.Straight
                ? ((int)MathF.Round(MathF.Atan2(to.Y - from.Y, to.X - from.X) * 180 / MathF.PI), 50)
                : AimAt(from, to);
        if (shellType == 123)
            angle += 20;
        Assert.Null(ada.ErrorOf(Cmd.Shoot, Shot(lordId, battleId, 0, angle, power)));
        if (shellType == ShellKinds.Invisibility)
        {
            // The shot that follows gives the invisible ship away.
            AdvanceUntil(ada, push => EventOf(push, 14) is not null, 5);
            _rig.Server.With(
                "ada",
                turn =>
                {
                    var slot = Battles
                        .Of(turn)
                        .Single()
                        .ShipOfLord(lordId)!
                        .Devices.Single(device => device.SlotIndex == 0);
                    (slot.Type, slot.CooldownEnd) = (Shells.Bazooka, 0);
                }
            );
            (angle, power) = AimAt(from, to);
            Assert.Null(ada.ErrorOf(Cmd.Shoot, Shot(lordId, battleId, 0, angle, power)));
        }

        var effect = AdvanceUntil(ada, push => EventOf(push, awaited) is not null, 20);
        if (shellType is 110 or 140 or 107 or 102 or 111 or 55)
            Assert.Contains(ada.Pushes, push => EventOf(push, 28)?["circles"]?.AsArray().Count == 1);
        if (awaited == 14)
        {
            var end = ada.Pushes.Select(push => EventOf(push, 2)).First(shell => shell is not null)!;
            Assert.True((int)end["deployRadius"]! > 0);
            Assert.Equal(botId, (long)EventOf(effect, 14)!["shipId"]!);
            Assert.Equal(shellType == 140 ? 10 : 2, (int)EventOf(effect, 14)!["effectType"]!);
        }
        else if (awaited == 6)
            Assert.Equal(botId, (int)EventOf(effect, 6)!["shipId"]!);
        else if (awaited == 17)
        {
            Assert.DoesNotContain(ada.Pushes, push => EventOf(push, 2) is not null);
            var standing = ada.Ask(Cmd.GetBattleData, new { lordId, battleId })["constructionManager"]!.AsArray();
            Assert.Equal(113, (int)Assert.Single(standing)!["type"]!);
        }
        else if (awaited == 25)
            Assert.True((float)EventOf(effect, 25)!["position"]!["x"]! > from.X + 500);
        else if (awaited == 22)
        {
            var join = EventOf(effect, 22)!;
            Assert.Equal(100002, (int)join["ship"]!["shipType"]!);
            Assert.Equal((int)join["initiatorShipId"]!, (int)join["ship"]!["initiatorShipId"]!);
            _rig.Server.With(
                "ada",
                turn =>
                {
                    var own = Battles.Of(turn).Single().ShipOfLord(lordId)!;
                    own.DroneLimit = 1;
                    own.Devices.Single(device => device.SlotIndex == 0).CooldownEnd = 0;
                }
            );
            Assert.Equal("WEAPON_IS_FORBIDDEN", ada.ErrorOf(Cmd.Shoot, Shot(lordId, battleId, 0, angle, power)));
        }
        else if (awaited == 0)
            Assert.Equal(8, 1 + ada.Pushes.Count(push => EventOf(push, 0) is not null));
        else if (awaited == 1)
        {
            // Three mines lie about the crystal's end; one that the bot runs into bursts on it.
            Assert.Equal(3, 1 + ada.Pushes.Count(push => EventOf(push, 1) is not null));
            var mine = EventOf(effect, 1)!["shell"]!;
            Assert.Equal(ShellKinds.MineDeployed, (int)mine["shellType"]!);
            Assert.False((bool)mine["isMain"]!);
            Assert.Equal(3, (int)mine["trajectory"]!["trajectoryType"]!);
            _rig.Server.With(
                "ada",
                turn =>
                {
                    var fight = Battles.Of(turn).Single();
                    var bot = fight.Ship(botId)!;
                    (bot.X, bot.Y, bot.Move) = (
                        (int)mine["trajectory"]!["xy"]!["x"]!,
                        (int)mine["trajectory"]!["xy"]!["y"]!,
                        null
                    );
                    fight.Layout++;
                }
            );
            // Others fire at the bot too, so it is the mine's own burst that is awaited, and its damage after it. The
            // fight is stepped at its next wake, which a bot set down by hand does not bring forward.
            AdvanceUntil(ada, push => EventOf(push, 2)?["shellId"]?.GetValue<int>() == (int)mine["id"]!, 6);
            Assert.Contains(ada.Pushes, push => EventOf(push, 6)?["shipId"]?.GetValue<int>() == botId);
        }
        else if (awaited == 4)
        {
            var rock = EventOf(effect, 4)!["asteroid"]!;
            if (shellType == 136)
                Assert.Equal(4, (int)rock["asteroidType"]!);
            var standing = ada.Ask(Cmd.GetBattleData, new { lordId, battleId })["asteroidsManager"]!["asteroids"]!;
            Assert.Contains(standing.AsArray(), other => (int)other!["id"]! == (int)rock["id"]!);
        }
        else if (awaited == 11)
        {
            // The missile, sent wide of the bot, turns on it and strikes.
            AdvanceUntil(ada, push => EventOf(push, 6) is not null, 5);
        }
        else if (awaited == 31)
            Assert.Equal(3, (int)EventOf(effect, 31)!["effectType"]!);
    }

    [Fact]
    public void ForeignIdsAndStaffCommandsAreRefused()
    {
        var ada = _rig.Play("ada", developed: true);
        var bob = _rig.Play("bob", developed: true);
        var (lordId, battleId) = FightingGeneral(ada);
        var (bobsLord, _) = FightingGeneral(bob);

        Assert.Equal("INVALID_PARAMETER", bob.ErrorOf(Cmd.EnterGeneralsBattle, new { lordId }));
        Assert.Equal("NOT_IN_BATTLE", bob.ErrorOf(Cmd.GetBattleConfig, new { lordId = bobsLord, battleId }));
        Assert.Equal("INVALID_PARAMETER", ada.ErrorOf(Cmd.GetBattleData, new { lordId = bobsLord, battleId }));
        Assert.Equal("INSUFFICIENT_ACCESS_LEVEL", ada.ErrorOf(Cmd.FreezeBots, new { state = true, battleId }));
        Assert.Equal("INSUFFICIENT_ACCESS_LEVEL", ada.ErrorOf(Cmd.SelfDestructionInBattle, new { battleId, lordId }));
        Assert.Equal("BATTLE_IS_NOT_AWAKEN", ada.ErrorOf(Cmd.Shoot, Shot(lordId, battleId, 0, 30, 50)));
        object Line(string channel) =>
            new
            {
                type = 3,
                to = $"{channel}.{battleId}",
                body = "go",
            };
        Assert.Null(ada.ErrorOf(Cmd.SendMessageOnChat, Line("ARENA_CHAT_ALL_USERS")));
        Assert.Equal("INSUFFICIENT_ACCESS_LEVEL", bob.ErrorOf(Cmd.SendMessageOnChat, Line("ARENA_CHAT_COMMAND")));
        Assert.Equal("INSUFFICIENT_ACCESS_LEVEL", ada.ErrorOf(Cmd.SendMessageOnChat, Line("ARENA_CHAT_OTHER")));

        var scholar = FindGeneral(ada, lordId);
        var atBase = FindGeneral(ada, lordId: null);
        Assert.Null(ada.ErrorOf(Cmd.EnterGeneralsBattle, new { lordId = (long)atBase["lordId"]! }));
        var refusal = Await(ada, push => Code(push) == Cmd.StartBattle);
        Assert.Equal("NOT_IN_BATTLE", (string)refusal["error"]!);
        Assert.Equal(2, (int)scholar["position"]!["type"]!);
    }

    [Fact]
    public void TheAutopilotARespawnAndARetreatFollowTheRules()
    {
        _rig.Server.CreateAccount("master", _rig.Password, "master", developed: true, role: Role.GameMaster);
        var master = _rig.Play("master");
        var (lordId, battleId) = FightingGeneral(master);
        master.Ask(Cmd.EnterGeneralsBattle, new { lordId });
        var data = master.Ask(Cmd.GetBattleData, new { lordId, battleId });
        int yourId = (int)data["shipsManager"]!["yourId"]!;
        master.Ask(Cmd.PlayerReadyToAwakeBattle, new { battleId, lordId });
        _rig.Time.Advance(TimeSpan.FromMilliseconds((long)data["preAwakeDelay"]!));
        _rig.Server.With("master", turn => Battles.Of(turn).Single().Preset = "HOLD_THE_LINE");

        Assert.Equal("INVALID_PARAMETER", master.ErrorOf(Cmd.ActivateAutopilot, new { shipId = 2L, battleId }));
        Assert.Null(master.ErrorOf(Cmd.ActivateAutopilot, new { shipId = (long)yourId, battleId }));
        Assert.True(Own(lordId).Autopilot);
        Assert.Null(master.ErrorOf(Cmd.Shoot, Shot(lordId, battleId, FightMaking.MoveSlot, 90, 60)));
        Assert.False(Own(lordId).Autopilot);

        Assert.Null(master.ErrorOf(Cmd.SelfDestructionInBattle, new { battleId, lordId }));
        var death = AdvanceUntil(master, push => EventOf(push, 6) is { } damage && (bool)damage["destroy"]!, 1);
        Assert.True((bool)EventOf(death, 6)!["canBeRespawned"]!);
        var asked = AdvanceUntil(master, push => EventOf(push, 19) is not null, 1);
        int aboard = (int)FindGeneral(master, lordId)["ship"]!["minibotCurrent"]!;
        Assert.True(aboard > 0);
        Assert.Equal(aboard, (int)EventOf(asked, 19)!["minibotCurrent"]!);
        // His last shot lies further back than the idle limit; coming back counts as his doing, so the autopilot
        // leaves the ship to him.
        _rig.Server.With("master", turn => Battles.Of(turn).Single().ShipOfLord(lordId)!.LastActionAt -= 60_000);
        Assert.Null(master.ErrorOf(Cmd.RespawnInBattle, new { battleId }));
        var back = AdvanceUntil(master, push => EventOf(push, 15) is not null, 1);
        Assert.NotEqual(0, (int)EventOf(back, 15)!["hp"]!);
        _rig.Time.Advance(TimeSpan.FromSeconds(5));
        master.Ask(Cmd.Heartbeat);
        Assert.False(Own(lordId).Autopilot);
        Assert.Equal("RETREAT_NOT_ALLOWED", master.ErrorOf(Cmd.RetreatFromBattle, new { lordId }));

        // Without its starbase, his side has no ship left once he has retreated, and the fight ends.
        _rig.Server.With(
            "master",
            turn =>
            {
                var fight = Battles.Of(turn).Single();
                fight.Preset = null;
                fight.Ships.RemoveAll(ship => ship.IsStarbase);
            }
        );
        _rig.Time.Advance(TimeSpan.FromSeconds(20));
        Assert.Null(master.ErrorOf(Cmd.RetreatFromBattle, new { lordId }));
        var retreat = AdvanceUntil(
            master,
            push => EventOf(push, 14) is { } effect && (int)effect["effectType"]! == 9,
            1
        );
        Assert.True((long)EventOf(retreat, 14)!["endTime"]! > (long)retreat["servt"]!);
        var result = AdvanceUntil(master, push => Code(push) == Cmd.FinishBattle, 10);
        Assert.False((bool)result["data"]!.AsArray().Single(entry => (long)entry!["lordId"]! == lordId)!["isWin"]!);
        Assert.DoesNotContain(
            master.Pushes,
            push =>
                EventOf(push, 6) is { } damage
                && (int)damage["shipId"]! == yourId
                && (bool)damage["destroy"]!
                && push != death
        );

        Warship Own(long lord) => _rig.Server.With("master", turn => Battles.Of(turn).Single().ShipOfLord(lord)!);
    }

    /// <summary>
    /// The game counts every shot it sends as the player's doing, and sends its keep-alive only once he has done nothing
    /// for almost the idle limit; so a shot that the server refuses, in its reload or with the hold empty, counts too:
    /// the autopilot takes a ship over only after the limit has passed since his last try of any kind, and says so.
    /// </summary>
    [Fact]
    public void AShotRefusedInItsReloadOrForAnEmptyHoldKeepsTheAutopilotAway()
    {
        var ada = _rig.Play("ada", developed: true);
        var (lordId, battleId) = FightingGeneral(ada);
        ada.Ask(Cmd.EnterGeneralsBattle, new { lordId });
        var data = ada.Ask(Cmd.GetBattleData, new { lordId, battleId });
        long shipId = (int)data["shipsManager"]!["yourId"]!;
        ada.Ask(Cmd.PlayerReadyToAwakeBattle, new { battleId, lordId });
        _rig.Time.Advance(TimeSpan.FromMilliseconds((long)data["preAwakeDelay"]!));
        _rig.Server.With(
            "ada",
            turn =>
            {
                var fight = Battles.Of(turn).Single();
                fight.BotsFrozen = true;
                fight.ShipOfLord(lordId)!.InvulnerableUntil = long.MaxValue;
            }
        );
        Assert.Null(ada.ErrorOf(Cmd.Shoot, Shot(lordId, battleId, 0, 45, 50)));
        Assert.Equal("WEAPON_IS_COOLING_DOWN", ada.ErrorOf(Cmd.Shoot, Shot(lordId, battleId, 0, 45, 50)));
        _rig.Time.Advance(TimeSpan.FromSeconds(20));
        _rig.Server.With("ada", turn => Own(turn).Devices.Single(device => device.SlotIndex == 0).Quantity = 0);
        Assert.Equal("NOT_ENOUGH_AMMO", ada.ErrorOf(Cmd.Shoot, Shot(lordId, battleId, 0, 45, 50)));

        // 35 s after the last shot that flew, 15 s after the refused one.
        _rig.Time.Advance(TimeSpan.FromSeconds(15));
        ada.Ask(Cmd.Heartbeat);
        Assert.False(_rig.Server.With("ada", turn => Own(turn).Autopilot));
        Assert.DoesNotContain(ada.Pushes, push => EventOf(push, 30) is not null);

        var takenOver = AdvanceUntil(ada, push => EventOf(push, 30) is not null, 20);
        Assert.Equal(shipId, (long)EventOf(takenOver, 30)!["shipId"]!);
        Assert.True(_rig.Server.With("ada", turn => Own(turn).Autopilot));

        Warship Own(Turn turn) => Battles.Of(turn).Single().ShipOfLord(lordId)!;
    }

    [Fact]
    public void AFightGoesOnOnAutopilotAcrossARestartAndIsEnteredWhereItStands()
    {
        var ada = _rig.Play("ada", developed: true);
        var (lordId, battleId) = FightingGeneral(ada);
        ada.Ask(Cmd.EnterGeneralsBattle, new { lordId });
        var data = ada.Ask(Cmd.GetBattleData, new { lordId, battleId });
        ada.Ask(Cmd.PlayerReadyToAwakeBattle, new { battleId, lordId });
        _rig.Time.Advance(TimeSpan.FromSeconds(8));
        ada.Ask(Cmd.Heartbeat);

        _rig.Restart();
        _rig.Time.Advance(TimeSpan.FromSeconds(20));
        ada = _rig.Play("ada");
        var fight = _rig.Server.With("ada", turn => Battles.Of(turn).Single());

        Assert.Equal(battleId, fight.Id);
        Assert.True(fight.ShipOfLord(lordId)!.Autopilot);
        Assert.InRange(_rig.Server.With("ada", turn => turn.Now) - fight.Reached, 0, FightRules.Tick);
        Assert.Null(ada.ErrorOf(Cmd.EnterGeneralsBattle, new { lordId }));
        Await(ada, push => Code(push) == Cmd.StartBattle);
        var again = ada.Ask(Cmd.GetBattleData, new { lordId, battleId });
        Assert.Equal(0, (long)again["preAwakeDelay"]!);
        Assert.Equal((long)data["endTime"]!, (long)again["endTime"]!);
        Assert.Null(ada.ErrorOf(Cmd.PlayerReadyToAwakeBattle, new { battleId, lordId }));
        Await(ada, push => Code(push) == Cmd.BattleAwake);
    }

    /// <summary>
    /// A fight on autopilot is stepped in memory between saves; a kill loses those steps, and the fight is stepped
    /// again from its save. Its replay then tells each event once, in the order of its instants, before the kill and
    /// after it.
    /// </summary>
    [Fact]
    public void AFightSteppedAgainAfterAKillTellsEachEventOnceInItsReplay()
    {
        var ada = _rig.Play("ada", developed: true);
        var (lordId, battleId) = FightingGeneral(ada);
        ada.Ask(Cmd.EnterGeneralsBattle, new { lordId });
        ada.Ask(Cmd.GetBattleData, new { lordId, battleId });
        ada.Ask(Cmd.PlayerReadyToAwakeBattle, new { battleId, lordId });
        ada.Ask(Cmd.ExitFromBattle, new { battleId, lordId });
        _rig.Time.Advance(TimeSpan.FromSeconds(8));
        ada.Ask(Cmd.Heartbeat);
        // Less than the fight's saving interval: these steps are held in memory only.
        _rig.Time.Advance(TimeSpan.FromSeconds(4));
        long killedAt = _rig.Server.World.Now;
        _rig.Restart();
        _rig.Time.Advance(TimeSpan.FromSeconds(10));
        _rig.Play("ada").Ask(Cmd.Heartbeat);

        var events = File.ReadLines(Path.Combine(_rig.Folder, "replays", battleId, "chunks.jsonl"))
            .SelectMany(line => JsonNode.Parse(line)!["commands"]!.AsArray())
            .Select(command => command!["event"]!)
            .ToList();
        var instants = events.Select(told => (long)told["time"]!).ToList();
        Assert.Equal(instants.Order(), instants);
        Assert.Equal(events.Count, events.Select(told => told.ToJsonString()).Distinct().Count());
        Assert.Contains(instants, instant => instant < killedAt - 4000);
        Assert.Contains(instants, instant => instant > killedAt);
    }

    /// <summary>
    /// Makes the fight the player's to win at his next hits: the bots one point from sinking and frozen, his own ship
    /// out of their reach with endless shells, having lost the hull given.
    /// </summary>
    void LeaveItToHim(long lordId, int hullLost = 0) =>
        _rig.Server.With(
            "ada",
            turn =>
            {
                var fight = Battles.Of(turn).Single();
                foreach (var enemy in fight.Ships.Where(ship => ship.Team == "red"))
                    (enemy.Hp, enemy.Shield, enemy.InvulnerableUntil) = (1, 0, 0);
                var own = fight.ShipOfLord(lordId)!;
                (own.Hp, own.InvulnerableUntil) = (own.Hp - hullLost, long.MaxValue);
                own.Devices.ForEach(device => device.Quantity = -1);
                fight.BotsFrozen = true;
            }
        );

    static (long LordId, string BattleId) FightingGeneral(WireClient client)
    {
        var lord = client.Ask(Cmd.HangarGetLords)["lords"]!
            .AsArray()
            .First(lord => (int)lord!["position"]!["type"]! == 2)!;
        return ((long)lord["lordId"]!, (string)lord["position"]!["battleId"]!);
    }

    static JsonNode FindGeneral(WireClient client, long? lordId) =>
        client.Ask(Cmd.HangarGetLords)["lords"]!
            .AsArray()
            .First(lord => lordId is { } id ? (long)lord!["lordId"]! == id : (int)lord!["position"]!["type"]! == 1)!;

    long Minerals(WireClient client) =>
        _rig.Server.With("ada", turn => turn.Estate.Count(turn, "MINERALS", turn.MainBase.Id));

    static object Shot(long lordId, string battleId, int slot, int angle, int power) =>
        new
        {
            time = 0L,
            slot,
            angle,
            power,
            lordId,
            clientt = 0L,
            battleId,
        };

    (int Angle, int Power) AimAt(Vector2 from, Vector2 to)
    {
        var rules = new FightRules(_rig.Server.World.Rules);
        var exact = Gunner.Solve(from, to, rules.Gravity, rules.PowerMultiply(Shells.Bazooka))!.Value;
        return (exact.Angle, exact.Power);
    }

    static Vector2 Position(JsonObject ship) => new((float)ship["position"]!["x"]!, (float)ship["position"]!["y"]!);

    static Cmd Code(JsonObject push) => (Cmd)(int)push["cmd"]!;

    static JsonObject? EventOf(JsonObject push, int type) =>
        Code(push) == Cmd.BattleEvent && (int)push["event"]!["type"]! == type ? push["event"]!.AsObject() : null;

    static JsonObject Await(WireClient client, Func<JsonObject, bool> wanted) => client.Await(wanted);

    /// <summary>Moves the clock on in steps until the push comes; a heartbeat after each step collects what was sent.</summary>
    JsonObject AdvanceUntil(
        WireClient client,
        Func<JsonObject, bool> wanted,
        double seconds,
        (long LordId, string BattleId, List<JsonObject> Ships)? shootAt = null,
        (long LordId, string BattleId)? aimTrue = null
    )
    {
        for (double waited = 0; waited <= seconds; waited += 0.5)
        {
            _rig.Time.Advance(TimeSpan.FromMilliseconds(500));
            client.Ask(Cmd.Heartbeat);
            if (shootAt is { } aim)
                ShootAnyBot(client, aim.LordId, aim.BattleId);
            if (aimTrue is { } player)
                ShootNearestBot(client, player.LordId, player.BattleId);
            if (client.Pushes.FirstOrDefault(wanted) is { } found)
            {
                client.Pushes.Remove(found);
                return found;
            }
        }
        throw new Xunit.Sdk.XunitException(
            $"Nothing wanted came in {seconds} s, but: "
                + string.Join("\n", client.Pushes.Select(push => push.ToJsonString()).TakeLast(40))
        );
    }

    void ShootAnyBot(WireClient client, long lordId, string battleId)
    {
        var fight = _rig.Server.With("ada", turn => Battles.Of(turn).FirstOrDefault());
        var own = fight?.ShipOfLord(lordId);
        var bot = fight?.Alive.FirstOrDefault(ship => ship.Team == "red");
        if (own is null || bot is null)
            return;
        var (angle, power) = AimAt(new(own.X, own.Y), new(bot.X, bot.Y));
        client.ErrorOf(Cmd.Shoot, Shot(lordId, battleId, 1, angle, power));
        client.ErrorOf(Cmd.Shoot, Shot(lordId, battleId, 0, angle, power));
    }

    /// <summary>A rocket aimed true at the nearest bot, and the shield raised when it is down to a third.</summary>
    void ShootNearestBot(WireClient client, long lordId, string battleId)
    {
        var fight = _rig.Server.With("ada", turn => Battles.Of(turn).FirstOrDefault());
        if (fight?.ShipOfLord(lordId) is not { } own)
            return;
        var at = new Vector2(own.X, own.Y);
        var bot = fight
            .Alive.Where(ship => ship.Team == "red")
            .MinBy(ship => Vector2.Distance(new(ship.X, ship.Y), at));
        if (bot is null)
            return;
        var (angle, power) = AimAt(at, new(bot.X, bot.Y));
        client.ErrorOf(Cmd.Shoot, Shot(lordId, battleId, 0, angle, power));
        if (own.Shield < own.MaxShield / 3)
            client.ErrorOf(Cmd.Shoot, Shot(lordId, battleId, FightMaking.ShieldSlot, 0, 0));
    }

    static int ArenaWins(WireClient client) =>
        (int)client.Ask(Cmd.ProfileGetProfileData)["data"]!["statistics"]!["arenaWins"]!;
}
