using System.Numerics;
using System.Text.Json.Nodes;
using Quorvane.Sandbox;

namespace Quorvane.Tests;

/// <summary>
/// A newcomer's first training fights against the sandbox's bots: the bots come into his view before they fire, a
/// player who does nothing loses, one who aims by what he sees wins about half of them, and later fights are harder.
/// </summary>
public sealed class SandboxNewcomerFightTests : IDisposable
{
    /// <summary>Half the field's width that a screen shows when the camera stands as far back as it goes.</summary>
    const float HalfView = 960;

    readonly SandboxRig _rig = new();

    /// <summary>The hull and shield that the boss of the last fight had left when last looked at.</summary>
    int _bossLeft;

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// A player aiming by what his screen shows and the trajectory preview, as a newcomer does: at the nearest bot in
    /// view, a few degrees and a few points of power off, and a few seconds to drag, read the arc and let go.
    /// </summary>
    static readonly Gunner ByPreview = new(5, 5);

    const double SecondsToAim = 5;

    [Fact]
    public void A_newcomers_first_training_fights_are_lost_by_doing_nothing_won_by_aiming_about_half_and_later_ones_harder()
    {
        var ada = _rig.Play("ada");
        _rig.Server.With("ada", turn => Generals.Recruit(turn, "WARRIOR", "Rook Ashby"));
        var results = new List<(bool Won, double Seconds, int UnseenShots)>();
        foreach (
            var aim in new[] { null, null, null, ByPreview, ByPreview, ByPreview, ByPreview, ByPreview, ByPreview }
        )
            results.Add(Fight(ada, aim, results.Count, fightsEnded: 0));
        var idle = results.Take(3).ToList();
        var aimed = results.Skip(3).ToList();
        string told = string.Join("\n", results);
        Assert.All(idle, result => Assert.False(result.Won, told));
        Assert.All(idle, result => Assert.True(result.Seconds < 250, told));
        Assert.InRange(aimed.Count(result => result.Won), 2, 5);
        Assert.All(results, result => Assert.Equal(0, result.UnseenShots));

        // Once his first fights are behind him, the bots fight with their own skill and see the whole field.
        _rig.Server.With("ada", turn => turn.State<FightState>().Ended = 6);
        Assert.Null(ada.ErrorOf(Cmd.BattleDemo, new { }));
        var fight = _rig.Server.With("ada", turn => Battles.Of(turn).Single());
        Assert.All(fight.Ships.Where(ship => !ship.IsHuman), ship => Assert.Equal("ROOKIE", ship.Skill));
    }

    /// <summary>
    /// A training fight played to its end: how it ended, when, and how many shots the bots fired from farther than a
    /// screen shows.
    /// </summary>
    (bool Won, double Seconds, int UnseenShots) Fight(
        WireClient client,
        Gunner? aim,
        int seed,
        int fightsEnded,
        int bossLevel = 0
    )
    {
        _rig.Server.With(
            "ada",
            turn =>
            {
                turn.State<FightState>().Ended = fightsEnded;
                Generals.Of(turn)[0].Weapons = [new(0, Shells.Bazooka, bossLevel > 0 ? 24 : 19)];
            }
        );
        JsonObject start;
        if (bossLevel > 0)
            start = CallUpBoss(client, bossLevel);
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
        double aimedAt = -SecondsToAim;
        for (double waited = 0; waited <= 600; waited += 0.5)
        {
            _rig.Time.Advance(TimeSpan.FromMilliseconds(500));
            client.Ask(Cmd.Heartbeat);
            var fight = _rig.Server.With("ada", turn => Battles.Of(turn).FirstOrDefault(f => f.Id == battleId));
            var own = fight?.ShipOfLord(lordId);
            if (fight?.Ships.Find(ship => ship.IsBoss) is { } boss)
                _bossLeft = boss.Hp + boss.Shield;
            foreach (var push in client.Pushes.ToList())
            {
                if (Code(push) == Cmd.FinishBattle)
                {
                    client.Pushes.Clear();
                    var mine = push["data"]!.AsArray().Single(entry => (long)entry!["lordId"]! == lordId)!;
                    return ((bool)mine["isWin"]!, waited, unseen);
                }
                if (
                    own is not null
                    && Code(push) == Cmd.BattleEvent
                    && (int)push["event"]!["type"]! == 0
                    && fight!.Ship((int)push["event"]!["shell"]!["ownerId"]!) is { Team: "red" } bot
                    && Math.Abs(bot.X - own.X) > HalfView
                )
                    unseen++;
            }
            client.Pushes.Clear();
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
                aimedAt = waited;
            if (own.Shield < own.MaxShield / 3)
                client.ErrorOf(Cmd.Shoot, Shot(lordId, battleId, FightMaking.ShieldSlot, 0, 0));
        }
        throw new Xunit.Sdk.XunitException("the fight never ended");
    }

    /// <summary>
    /// The first boss, as "Side by side" gives his card and the arena calls him up, keeps his hull and guns but fights
    /// as a newcomer's first bots do: he fires only at what a screen shows, wins against a player who does nothing, and
    /// a player who aims by what he sees takes a good part of his hull; the next level's boss keeps a boss's skill.
    /// </summary>
    [Fact]
    public void A_newcomers_first_boss_keeps_his_hull_and_guns_but_fires_only_in_view_and_aimed_shots_tell()
    {
        var ada = _rig.Play("ada");
        _rig.Server.With("ada", turn => Generals.Recruit(turn, "WARRIOR", "Rook Ashby"));
        var results = new List<(bool Won, double Seconds, int UnseenShots, int BossLeft)>();
        foreach (var aim in new[] { null, null, ByPreview, ByPreview, ByPreview, ByPreview })
        {
            var (won, seconds, unseen) = Fight(ada, aim, results.Count, fightsEnded: 2, bossLevel: 1);
            results.Add((won, seconds, unseen, _bossLeft));
        }
        string told = string.Join("\n", results);
        Assert.All(results.Take(2), result => Assert.False(result.Won, told));
        Assert.All(results.Take(2), result => Assert.Equal(540, result.BossLeft));
        Assert.All(results.Skip(2), result => Assert.True(result.BossLeft < 540 * 3 / 4, told));
        Assert.All(results, result => Assert.Equal(0, result.UnseenShots));

        CallUpBoss(ada, level: 2);
        var fight = _rig.Server.With("ada", turn => Battles.Of(turn).Single());
        var boss = Assert.Single(fight.Ships, ship => ship.IsBoss);
        Assert.Equal(("BOSS", 420), (boss.Skill, boss.MaxHp));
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
        Assert.Null(client.ErrorOf(Cmd.BattleGeneralReady, new { battleId, lordId }));
        for (int waited = 0; waited < 60; waited++)
        {
            _rig.Time.Advance(TimeSpan.FromSeconds(1));
            client.Ask(Cmd.Heartbeat);
            if (_rig.Server.With("ada", turn => Battles.Of(turn).FirstOrDefault()?.Id) is { } fight)
                return new JsonObject { ["battleId"] = fight, ["lordId"] = (long)lordId };
        }
        throw new Xunit.Sdk.XunitException("the boss never came");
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

    static Cmd Code(JsonObject push) => (Cmd)(int)push["cmd"]!;
}
