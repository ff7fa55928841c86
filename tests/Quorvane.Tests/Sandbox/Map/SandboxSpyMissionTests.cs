/*
 * Sends spies from a developed account over the wire, then reads the server's state to check what
 * left the base, what was refused and what came home. Each test gets its own rig, with five extra
 * mission slots for each player. Commands go through the wire client, while Ada runs a function in
 * a server turn of the same account, to read state or to set up what no command sets up here.
 * Missions land as a test advances the rig's clock, so counts are taken just before and after such
 * a step.
 */
using System.Text.Json.Nodes;
using Quorvane.Sandbox;

namespace Quorvane.Tests;

/// <summary>Spies sent on a pirate raid or to an ally's base: what they cost the base and whom they may go to.</summary>
public sealed class SandboxSpyMissionTests : IDisposable
{
    /// <summary>
    /// The added slots are mission slots only: the war slots are counted apart and stay at three,
    /// which the war slot test relies on.
    /// </summary>
    readonly SandboxRig _rig = new(SpareMissionSlots.On);
    readonly WireClient _ada;

    public SandboxSpyMissionTests() => _ada = _rig.Play("ada", developed: true);

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Runs the function in a turn of ada's account on the server and hands back its result. The
    /// function may change state as well as read it.
    /// </summary>
    T Ada<T>(Func<Turn, T> look) => _rig.Server.With("ada", look);

    [Fact]
    public void A_pirate_raid_and_a_hunt_on_an_ally_take_the_spies_and_the_deuterium_of_a_hurried_flight()
    {
        int home = Ada(turn => turn.MainBase.Id);
        // Counts afresh at each call, so the same expression gives the amount before and after a
        // command.
        long Stock(string resource) => Ada(turn => turn.Estate.Count(turn, resource, home));
        // The developed account must come with at least one ally and one rival under watch, or the
        // index fails before anything is tested.
        var (ally, allyBase) = Ada(turn =>
            (Diplomacy.AlliesOf(turn)[0].Account.Name, Diplomacy.AlliesOf(turn)[0].MainBase.Id)
        );
        var (rival, rivalBase) = Ada(turn =>
            (Diplomacy.SpiedBy(turn)[0].Rival.Account.Name, Diplomacy.SpiedBy(turn)[0].Rival.MainBase.Id)
        );
        long spies = Stock("SPY"),
            deuterium = Stock("DEUTERIUM");

        Assert.Null(
            _ada.ErrorOf(
                Cmd.MissionCreatePirateRaid,
                new
                {
                    spies = 2,
                    baseId = home,
                    accelerated = true,
                }
            )
        );
        // The raid takes the two spies named in the request, and its hurried flight costs four
        // deuterium.
        Assert.Equal((spies - 2, deuterium - 4), (Stock("SPY"), Stock("DEUTERIUM")));

        // The player to be hunted is the rival in both calls. Only the destination differs, so the
        // refusal can come from nothing else.
        object Hunt(string name, int baseId) =>
            new
            {
                spies = 1,
                banishingUserName = rival,
                destination = new { username = name, baseId },
                baseId = home,
                accelerated = false,
            };
        Assert.Equal("NOT_AN_ALLY", _ada.ErrorOf(Cmd.MissionCreateUnionCounterEspionage, Hunt(rival, rivalBase)));
        Assert.Null(_ada.ErrorOf(Cmd.MissionCreateUnionCounterEspionage, Hunt(ally, allyBase)));
        // Two spies for the raid and one for the accepted hunt make three; the refused hunt took
        // none.
        Assert.Equal(spies - 3, Stock("SPY"));
        // Only the last two missions are compared, as the list may also hold seeded ones. New
        // missions are added at its end, in the order they were sent.
        Assert.Equal(
            [Missions.PirateRaidType, Missions.CounterEspionageOnAllyType],
            Ada(turn => turn.State<MissionState>().SpyMissions.ConvertAll(mission => mission.Type)[^2..])
        );

        // Asking about a target keeps the same rule as sending to it: the owner must be an ally.
        Assert.Equal(
            "NOT_AN_ALLY",
            _ada.ErrorOf(
                Cmd.EspionageGetCounterEspionageTarget,
                new { destination = new { baseId = rivalBase, username = rival } }
            )
        );
        var report = _ada.Ask(
            Cmd.EspionageGetCounterEspionageTarget,
            new { destination = new { baseId = allyBase, username = ally } }
        );
        // The name and the count of spies come from the seeded ally, so a change to the seeded
        // world must be followed here.
        Assert.Equal(("DRAVIK", 5), ((string)report["data"]!["username"]!, (int)report["data"]!["spies"]!));
        // The ally's name passes the check on allies, but the base is the rival's. The error is
        // therefore about the base, which must belong to the player named.
        Assert.Equal(
            "BASE_NOT_FOUND",
            _ada.ErrorOf(
                Cmd.EspionageGetCounterEspionageTarget,
                new { destination = new { baseId = rivalBase, username = ally } }
            )
        );
    }

    [Fact]
    public void An_espionage_under_way_holds_a_war_slot_and_spies_for_a_rival_watched_already_join_his_war_s_slot()
    {
        int home = Ada(turn => turn.MainBase.Id);
        // The pattern matches whatever the value is and serves only to name the rival inside the
        // expression. The outpost is the last of his bases.
        var (rival, outpost) = Ada(turn =>
            Diplomacy.SpiedBy(turn)[0].Rival is var rival
                ? (rival.Account.Name, rival.Estate.Bases(rival)[^1].Id)
                : default
        );
        object To(string name, int baseId) =>
            new
            {
                baseId = home,
                spies = 1,
                accelerated = false,
                destination = new { username = name, baseId },
            };
        var (orin, tessa) = Ada(turn => (Base(turn, Cloud.Strangers[0]), Base(turn, Cloud.Strangers[1])));
        // Both commands must keep the same rule on slots, so the loops below try each in turn.
        var sends = new[] { Cmd.MissionCreateEspionage, Cmd.MissionCreateEspionageOutOfRadarRange };

        // The developed player's war and the espionage seeded under way leave one of his three slots free.
        Assert.Equal(3, Ada(Diplomacy.WarCapacity));
        // This takes the last free slot. The spies are counted only afterwards, so that the one
        // sent here stays out of the later differences.
        Assert.Null(_ada.ErrorOf(Cmd.MissionCreateEspionageOutOfRadarRange, To(Cloud.Strangers[0], orin)));
        long spies = Ada(turn => turn.Estate.Count(turn, "SPY", home));

        // A player whom nobody spies on yet needs a slot of his own, by either road, and none is left.
        foreach (var send in sends)
            Assert.Equal("WAR_SLOTS_OVERLIMIT", _ada.ErrorOf(send, To(Cloud.Strangers[1], tessa)));
        // Both refusals came before any spy left the base.
        Assert.Equal(spies, Ada(turn => turn.Estate.Count(turn, "SPY", home)));

        // Spies for a rival whom the player's spies watch already go to the slot that his war holds, on any of his bases.
        foreach (var send in sends)
            Assert.Null(_ada.ErrorOf(send, To(rival, outpost)));
        // One spy went by each road.
        Assert.Equal(spies - 2, Ada(turn => turn.Estate.Count(turn, "SPY", home)));
        // The stranger is still refused, so the two accepted missions freed no slot.
        Assert.Equal("WAR_SLOTS_OVERLIMIT", _ada.ErrorOf(Cmd.MissionCreateEspionage, To(Cloud.Strangers[1], tessa)));
    }

    /// <summary>
    /// Finds the main base of a named player within the same transaction. The name must belong to
    /// an account, or the call throws.
    /// </summary>
    static int Base(Turn turn, string name) => turn.Transaction.TurnOf(name)!.MainBase.Id;

    [Fact]
    public void Spies_that_reached_their_target_bring_back_the_access_to_a_rival_and_none_to_a_stranger()
    {
        // The access is the level that the player already holds on this rival, which the result of
        // the mission must repeat.
        var (rival, access) = Ada(turn => Diplomacy.SpiedBy(turn)[0]);
        // The stranger of this test is an ally: somebody on whom the player's spies have no access
        // to bring back.
        var stranger = Ada(turn => Diplomacy.AlliesOf(turn)[0]);
        // Sends the spies without a command, which lets the test set a flight of 60,000
        // milliseconds. The 61 seconds below then end just after the landing.
        var (spied, visited) = Ada(turn =>
            (
                Missions.SendSpies(turn, Missions.EspionageType, rival, rival.MainBase, 2, 60_000),
                Missions.SendSpies(turn, Missions.PirateRaidType, stranger, stranger.MainBase, 1, 60_000)
            )
        );
        JsonNode Look(string id) =>
            _ada.Ask(Cmd.MissionGetSingle, new { missionId = id, ownership = new { type = 0 } })["data"]!;
        // A mission has no result until its spies have landed.
        Assert.Null(Look(spied.Id)["result"]);

        _rig.Time.Advance(TimeSpan.FromSeconds(61));
        var result = Look(spied.Id)["result"]!;
        // Both spies sent are still there, and the access is the one held before.
        Assert.Equal(
            (access, 2, true),
            ((int)result["obtainedAccessLevel"]!, (int)result["remainingSpies"]!, (bool)result["success"]!)
        );
        Assert.False((bool)Look(visited.Id)["result"]!["success"]!);
        // Both are on their way home: an arrival that landed nothing is no change still to come.
        Assert.True(
            Ada(turn => turn.Transaction.World.Features.OfType<Missions>().Single().NextChange(turn) > turn.Now)
        );
    }

    [Fact]
    public void A_spied_on_player_hears_of_spies_at_their_landing_when_only_his_own_account_is_opened()
    {
        var bob = _rig.Play("bob");
        // The spies are sent on the server, with bob's turn taken from the same transaction as
        // ada's.
        var sent = Ada(turn =>
        {
            var target = turn.Transaction.TurnOf("bob")!;
            return Missions.SendSpies(turn, Missions.EspionageType, target, target.MainBase, 2, 60_000);
        });

        _rig.Time.Advance(TimeSpan.FromMinutes(10));
        // Bob's is the first request after the landing, so it must settle a mission that belongs
        // to ada's account.
        bob.Ask(Cmd.DiplomacyDiplomacyGet);

        // Single also checks the count: no event of this type, or two of them, would throw.
        var told = bob
            .Pushes.Where(push => (int)push["cmd"]! == (int)Cmd.EventNotification)
            .Select(push => push["data"]!)
            .Single(record => (int)record["type"]! == 31);
        // The event bears the time of the landing, not of bob's request, which comes nine minutes
        // later.
        Assert.Equal(
            ("ADA", 2, sent.ArrivesAt),
            ((string)told["username"]!, (int)told["battleLog"]!["spies"]!, (long)told["time"]!)
        );
        // Ada looks only now, so her own request could bring the landing up again. The check below
        // makes sure that nobody is told twice.
        var result = _ada.Ask(Cmd.MissionGetSingle, new { missionId = sent.Id, ownership = new { type = 0 } })["data"]!;
        Assert.True((bool)result["result"]!["success"]!);
        // The record is the data of its push, so its parent is the push already found. It is left
        // out by reference, not by comparing contents.
        Assert.DoesNotContain(
            _ada.Pushes.Concat(bob.Pushes),
            push =>
                (int)push["cmd"]! == (int)Cmd.EventNotification
                && (int)push["data"]!["type"]! == 31
                && push != told.Parent
        );
    }

    [Fact]
    public void Spies_come_home_from_a_rival_s_base_and_are_given_up_where_its_starbase_is_off()
    {
        var (rival, rivalId, rivalBase) = Ada(turn =>
        {
            var war = Diplomacy.SpiedBy(turn)[0].Rival;
            return (war.Account.Name, war.Account.Id, war.MainBase.Id);
        });
        // The spies are kept by watched account, then by watched base, then by the player's own
        // base, with a count for each. The sum is all who sit on this one base.
        var (home, spies) = Ada(turn =>
            (turn.MainBase.Id, turn.State<EspionageState>().Spies[rivalId][rivalBase].Values.Sum())
        );
        // Adds up all the player's bases, since the returning spies may belong to more than one of
        // them.
        long AllSpies() => Ada(turn => turn.Estate.Bases(turn).Sum(own => turn.Estate.Count(turn, "SPY", own.Id)));
        long before = AllSpies();
        object From(string name, int baseId) =>
            new
            {
                source = new
                {
                    playerName = name,
                    baseId,
                    playerType = 0,
                },
                accelerated = false,
                baseId,
            };

        Assert.Null(_ada.ErrorOf(Cmd.MissionCreateSpiesEvacuation, From(rival, rivalBase)));
        // The spies leave the watched base when the mission is sent, not when it arrives, so a
        // second call finds nobody to fetch.
        Assert.False(Ada(turn => turn.State<EspionageState>().Spies[rivalId].ContainsKey(rivalBase)));
        Assert.Equal("NO_SPIES_ON_BASE", _ada.ErrorOf(Cmd.MissionCreateSpiesEvacuation, From(rival, rivalBase)));
        long arrival = Ada(turn => SpyEvacuations.Of(turn)[^1].ArrivesAt);
        // Stops 100 milliseconds before the arrival and counts there; the next step of 200 ends
        // 100 after it. Whatever else changed the count during the flight stays out of the
        // difference.
        _rig.Time.Advance(TimeSpan.FromMilliseconds(arrival - _rig.Time.GetUtcNow().ToUnixTimeMilliseconds() - 100));
        before = AllSpies();
        _rig.Time.Advance(TimeSpan.FromMilliseconds(200));
        Assert.Equal(before + spies, AllSpies());

        var (off, offId, offBase) = Ada(turn =>
        {
            var neighbour = turn.State<CloudState>().Neighbours.First(found => found.StarbaseOff);
            var holder = turn.Transaction.TurnOf(neighbour.Owner)!;
            // Puts three spies on a base whose starbase is off, replacing any that the player had
            // with its owner.
            turn.State<EspionageState>().Spies[holder.Account.Id] = new() { [neighbour.BaseId] = new() { [home] = 3 } };
            return (holder.Account.Name, holder.Account.Id, neighbour.BaseId);
        });
        Assert.Equal(
            "OTHER_USER_STARBASE_DISABLED",
            _ada.ErrorOf(Cmd.MissionCreateSpiesEvacuation, From(off, offBase))
        );
        // The base that refuses an ordinary evacuation accepts this one, and the spies are struck
        // off at once.
        Assert.Null(_ada.ErrorOf(Cmd.MissionCreateSpiesKillEvacuation, From(off, offBase)));
        Assert.False(Ada(turn => turn.State<EspionageState>().Spies[offId].ContainsKey(offBase)));
    }
}
