using System.Text.Json.Nodes;
using Quorvane.Sandbox;

namespace Quorvane.Tests;

/// <summary>
/// A newcomer's first training fights against the sandbox's bots: the bots come into his view before they fire and
/// hold their fire while he reads the tips, a player who does nothing loses, one who aims by what he sees wins most
/// trainings and about half of the first boss and convoy fights, and later fights are harder.
/// </summary>
public sealed class SandboxNewcomerFightTests : IDisposable
{
    /// <summary>Half the field's width that a screen shows when the camera stands as far back as it goes.</summary>
    const float HalfView = 960;

    /// <summary>The fights run on the stepped clock as fast as the machine goes, more lines a second than a game sends.</summary>
    readonly SandboxRig _rig = new(options => options with { Limits = new LinkLimits { LineBurst = int.MaxValue } });

    /// <summary>The hull and shield that the boss of the last fight had left when last looked at, and his gun.</summary>
    int _bossLeft,
        _bossGun;

    /// <summary>The tritium that the last fight's result named as its reward.</summary>
    long _tritiumPaid;

    /// <summary>The damage that the last fight's result tells the boss took, and the damage its players tell they dealt.</summary>
    (int Taken, int Dealt) _bossDamage;

    /// <summary>The rockets that the bots have fired at the player's captain since last cleared, and those that hit.</summary>
    (int Fired, int Hit) _botRockets;

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// A player aiming by what his screen shows and the trajectory preview, as a newcomer does: at the nearest bot in
    /// view, a few degrees and a few points of power off, and a few seconds to drag, read the arc and let go.
    /// </summary>
    static readonly Gunner ByPreview = new(5, 5);

    const double SecondsToAim = 5;

    /// <summary>How long a newcomer takes, in the real window, to read the tips, find the bot and let his first shot go.</summary>
    const double SecondsToFirstShot = 15;

    [Fact]
    public void A_newcomers_first_training_fights_are_lost_by_doing_nothing_mostly_won_by_aiming_and_later_ones_harder()
    {
        var ada = _rig.Play("ada");
        _rig.Server.With("ada", turn => Generals.Recruit(turn, "WARRIOR", "Rook Ashby"));
        var results = new List<(bool Won, double Seconds, int UnseenShots, bool HitBeforeActing)>();
        foreach (
            var aim in new[] { null, null, null, ByPreview, ByPreview, ByPreview, ByPreview, ByPreview, ByPreview }
        )
            results.Add(Fight(ada, aim, results.Count, fightsEnded: 0));
        var idle = results.Take(3).ToList();
        var aimed = results.Skip(3).ToList();
        string told = string.Join("\n", results) + $"\nrockets {_botRockets}";
        Assert.All(idle, result => Assert.False(result.Won, told));
        // Sunk well before the fight's five minutes run out.
        Assert.All(idle, result => Assert.True(result.Seconds < 280, told));
        Assert.True(aimed.Count(result => result.Won) >= 4, told);
        // A captain who stands still, to aim or doing nothing, is hit by fewer than two in five of the Prowler's
        // rockets, as in the convoy escort: the spread at the target is wider than his ship.
        Assert.True(
            _botRockets.Fired >= 20
                && _botRockets.Hit * 10 < _botRockets.Fired * 4
                && _botRockets.Hit * 10 > _botRockets.Fired,
            told
        );
        Assert.All(results, result => Assert.Equal(0, result.UnseenShots));
        Assert.All(results, result => Assert.False(result.HitBeforeActing, told));

        // Once his first fights are behind him, the bots fight with their own skill and see the whole field.
        _rig.Server.With("ada", turn => turn.State<FightState>().Ended = 6);
        Assert.Null(ada.ErrorOf(Cmd.BattleDemo, new { }));
        var fight = _rig.Server.With("ada", turn => Battles.Of(turn).Single());
        Assert.All(fight.Ships.Where(ship => !ship.IsHuman), ship => Assert.Equal("ROOKIE", ship.Skill));
    }

    /// <summary>
    /// A training fight played to its end: how it ended, when, how many shots the bots fired from farther than a
    /// screen shows, and whether the player was hit before his first shot while the bots were to hold their fire.
    /// </summary>
    (bool Won, double Seconds, int UnseenShots, bool HitBeforeActing) Fight(
        WireClient client,
        Gunner? aim,
        int seed,
        int fightsEnded,
        Func<JsonObject>? callUp = null,
        int hold = 19
    )
    {
        _rig.Server.With(
            "ada",
            turn =>
            {
                turn.State<FightState>().Ended = fightsEnded;
                Generals.Of(turn)[0].Weapons = [new(0, Shells.Bazooka, hold)];
            }
        );
        JsonObject start;
        if (callUp is not null)
            start = callUp();
        else
        {
            Assert.Null(client.ErrorOf(Cmd.BattleDemo, new { }));
            start = client.Await(push => Code(push) == Cmd.StartBattle);
        }
        string battleId = (string)start["battleId"]!;
        long lordId = (long)start["lordId"]!;
        client.Ask(Cmd.EnterGeneralsBattle, new { lordId });
        var data = client.Ask(Cmd.GetBattleData, new { lordId, battleId });
        client.Ask(Cmd.PlayerReadyToAwakeBattle, new { battleId, lordId });
        _rig.Time.Advance(TimeSpan.FromMilliseconds((long)data["preAwakeDelay"]!));
        var dice = new FightDice((ulong)(seed + 1) * 7919);
        int unseen = 0;
        double aimedAt = SecondsToFirstShot - SecondsToAim;
        bool acted = false,
            hitBeforeActing = false;
        for (double waited = 0; waited <= 600; waited += 0.5)
        {
            _rig.Time.Advance(TimeSpan.FromMilliseconds(500));
            client.Ask(Cmd.Heartbeat);
            var fight = _rig.Server.With("ada", turn => Battles.Of(turn).FirstOrDefault(f => f.Id == battleId));
            var own = fight?.ShipOfLord(lordId);
            if (fight?.Ships.Find(ship => ship.IsBoss) is { } boss)
                (_bossLeft, _bossGun) = (boss.Hp + boss.Shield, boss.Devices[0].Type);
            foreach (var push in client.Pushes.ToList())
            {
                if (Code(push) == Cmd.FinishBattle)
                {
                    client.Pushes.Clear();
                    var mine = push["data"]!.AsArray().Single(entry => (long)entry!["lordId"]! == lordId)!;
                    _tritiumPaid = (long?)push["reward"]?["countables"]?["TRITIUM"] ?? 0;
                    var entries = push["data"]!.AsArray().Select(entry => entry!).ToList();
                    _bossDamage = (
                        entries.Where(entry => entry["shipName"] is not null).Sum(entry => (int)entry["minibots"]!),
                        entries.Where(entry => entry["shipName"] is null).Sum(entry => (int)entry["damage"]!)
                    );
                    return ((bool)mine["isWin"]!, waited, unseen, hitBeforeActing);
                }
                if (
                    own is not null
                    && Code(push) == Cmd.BattleEvent
                    && (int)push["event"]!["type"]! == 0
                    && fight!.Ship((int)push["event"]!["shell"]!["ownerId"]!) is { Team: "red" } bot
                    && Math.Abs(bot.X - own.X) > HalfView
                )
                    unseen++;
                if (own is not null && Code(push) == Cmd.BattleEvent)
                    CountBotRockets(fight!, own, push["event"]!);
            }
            client.Pushes.Clear();
            if (
                own is not null
                && !acted
                && waited <= SecondsToFirstShot
                && (own.Hp < own.MaxHp || own.Shield < own.MaxShield)
            )
                hitBeforeActing = true;
            // The client's keep-alive, which stops the autopilot from taking over an idle player's ship.
            if (waited % 20 == 0)
                client.ErrorOf(Cmd.Shoot, Shot(lordId, battleId, -1, 0, 0));
            if (aim is null || own is null || own.Destroyed)
                continue;
            var at = new Vector2(own.X, own.Y);
            var target = fight!
                .Alive.Where(ship => ship.Team == "red" && Math.Abs(ship.X - own.X) <= HalfView)
                .MinBy(ship => Vector2.Distance(new(ship.X, ship.Y), at));
            if (target is null || waited - aimedAt < SecondsToAim)
                continue;
            var rules = new FightRules(_rig.Server.World.Rules);
            var shot = aim.AimBallistic(
                at,
                _ => new(target.X, target.Y),
                rules.Gravity,
                rules.PowerMultiply(Shells.Bazooka),
                dice
            );
            int rockets = own.Devices.First(device => device.Type == Shells.Bazooka).SlotIndex;
            if (
                shot is { } fired
                && client.ErrorOf(Cmd.Shoot, Shot(lordId, battleId, rockets, fired.Angle, fired.Power)) is null
            )
                (aimedAt, acted) = (waited, true);
            if (own.Shield < own.MaxShield / 3)
                client.ErrorOf(Cmd.Shoot, Shot(lordId, battleId, FightMaking.ShieldSlot, 0, 0));
        }
        throw new Xunit.Sdk.XunitException("the fight never ended");
    }

    /// <summary>
    /// The first boss, as "Side by side" gives his card and the arena calls him up, and the convoy escort, as its quest
    /// calls it up: both are lost by a player who does nothing and won at least half the time by one who aims by what
    /// he sees with the full hold of rockets that the quests tell him to bring. The boss fires only at
    /// what a screen shows with the rockets a newcomer carries, and the next level's boss keeps a boss's hull, skill
    /// and gun. Each boss is of his card's level, and the result tells the damage done to him.
    /// </summary>
    [Fact]
    public void A_newcomers_first_boss_and_convoy_escort_are_lost_by_doing_nothing_and_won_by_aiming_at_least_half()
    {
        var ada = _rig.Play("ada");
        _rig.Server.With("ada", turn => Generals.Recruit(turn, "WARRIOR", "Rook Ashby"));
        var bosses = new List<(bool Won, double Seconds, int UnseenShots, bool HitBeforeActing, int BossLeft)>();
        foreach (var aim in new[] { null, null, ByPreview, ByPreview, ByPreview, ByPreview })
        {
            var (won, seconds, unseen, hit) = Fight(ada, aim, bosses.Count, 2, () => CallUpBoss(ada, level: 1), 24);
            bosses.Add((won, seconds, unseen, hit, _bossLeft));
            // The result names, and a win pays, the tritium that his card names and the lobby shows, not the arena's.
            Assert.Equal(40, _tritiumPaid);
            // The boss's entry tells the damage done to him, which the window's boss figures show: what the player dealt.
            Assert.Equal(_bossDamage.Dealt, _bossDamage.Taken);
            Assert.Equal(aim is not null, _bossDamage.Taken > 0);
        }
        var bossRockets = _botRockets;
        _botRockets = default;
        var convoys = new List<(bool Won, double Seconds, int UnseenShots, bool HitBeforeActing)>();
        // A convoy held to its time takes many lines: each is fought on a link of its own, as after a new login.
        foreach (var aim in new[] { null, ByPreview, ByPreview, ByPreview, ByPreview })
        {
            var link = _rig.Play("ada");
            convoys.Add(Fight(link, aim, 10 + convoys.Count, 2, () => CallUpConvoy(link), 24));
        }
        string told =
            string.Join("\n", bosses) + "\n" + string.Join("\n", convoys) + $"\nrockets {bossRockets} {_botRockets}";
        Assert.All(bosses.Take(2), result => Assert.False(result.Won, told));
        Assert.All(bosses.Take(2), result => Assert.Equal(220, result.BossLeft));
        Assert.Equal(Shells.Bazooka, _bossGun);
        Assert.InRange(bosses.Skip(2).Count(result => result.Won), 2, 4);
        Assert.All(bosses, result => Assert.Equal(0, result.UnseenShots));
        Assert.All(bosses, result => Assert.False(result.HitBeforeActing, told));
        Assert.All(convoys, result => Assert.False(result.HitBeforeActing, told));
        Assert.False(convoys[0].Won, told);
        Assert.InRange(convoys.Skip(1).Count(result => result.Won), 2, 4);
        // A captain who stands still to aim is hit by fewer than two in five of a cadet's rockets: the spread at the
        // target is wider than his ship, and the field's rocks stop some on the way; near-exact aim hits about half.
        Assert.All(
            new[] { bossRockets, _botRockets },
            rockets =>
                Assert.True(
                    rockets.Fired >= 20 && rockets.Hit * 10 < rockets.Fired * 4 && rockets.Hit * 10 > rockets.Fired,
                    told
                )
        );

        CallUpBoss(ada, level: 2);
        var fight = _rig.Server.With("ada", turn => Battles.Of(turn).Single());
        var boss = Assert.Single(fight.Ships, ship => ship.IsBoss);
        Assert.Equal(("BOSS", 420, Shells.SuperBazooka, 2), (boss.Skill, boss.MaxHp, boss.Devices[0].Type, boss.Level));
    }

    /// <summary>The convoy escort's quest begun anew and its battle called up, with the captain readied.</summary>
    JsonObject CallUpConvoy(WireClient client)
    {
        var (quest, lordId) = _rig.Server.With(
            "ada",
            turn => (QuestGoals.Begin(turn, QuestBattles.ConvoyEscort).Id, Generals.Of(turn)[0].Id)
        );
        string battleId = (string)client.Ask(Cmd.BattleCreateFromQuest, new { id = quest })["battleId"]!;
        return AwaitFight(client, battleId, lordId);
    }

    /// <summary>
    /// A boss card of the level, taken into the arena and the captain readied; the boss's battle starts as the lobby's
    /// clock runs out, and its battle and captain are told as the start push tells them.
    /// </summary>
    JsonObject CallUpBoss(WireClient client, int level)
    {
        var (card, lordId) = _rig.Server.With(
            "ada",
            turn =>
            {
                var boss = new Card(turn.NextId(), CardKind.BOSS, "BossCard", null) { Level = level, Tritium = 40 };
                Cards.Stored(turn).Add(boss);
                return (boss.Id, Generals.Of(turn)[0].Id);
            }
        );
        string battleId = (string)client.Ask(Cmd.BattleCreateFromCard, new { cardId = card })["battleId"]!;
        return AwaitFight(client, battleId, lordId);
    }

    /// <summary>The captain readied in a lobby; its battle starts as the lobby's clock runs out.</summary>
    JsonObject AwaitFight(WireClient client, string battleId, long lordId)
    {
        Assert.Null(client.ErrorOf(Cmd.BattleGeneralReady, new { battleId, lordId }));
        for (int waited = 0; waited < 60; waited++)
        {
            _rig.Time.Advance(TimeSpan.FromSeconds(1));
            client.Ask(Cmd.Heartbeat);
            if (_rig.Server.With("ada", turn => Battles.Of(turn).FirstOrDefault()?.Id) is { } fight)
                return new JsonObject { ["battleId"] = fight, ["lordId"] = (long)lordId };
        }
        throw new Xunit.Sdk.XunitException("the battle never came");
    }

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

    /// <summary>Counts a bot's rocket as it sets off, and again as it strikes the player's captain.</summary>
    void CountBotRockets(Fight fight, Warship own, JsonNode battleEvent)
    {
        int type = (int)battleEvent["type"]!;
        if (
            type == 0
            && fight.Ship((int)battleEvent["shell"]!["ownerId"]!) is { Team: "red" }
            && ShellKinds.Of((int)battleEvent["shell"]!["shellType"]!)?.Shot == ShotKind.Projectile
        )
            _botRockets.Fired++;
        if (
            type == 6
            && (int)battleEvent["shipId"]! == own.Id
            && fight.Ship((int)battleEvent["damagerId"]!) is { Team: "red" }
        )
            _botRockets.Hit++;
    }

    static Cmd Code(JsonObject push) => (Cmd)(int)push["cmd"]!;
}
