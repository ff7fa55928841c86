/*
 * Checks two decisions the client takes from a mission's kind, status and next update time:
 * whether the HUD shows it as a waiting battle, and which mission's battle is imminent. Missions
 * are built from JSON by the Record and Read helpers of MissionTests, so they pass through the
 * real deserializer. The current time is an argument of Imminent, so the ten-second limit is
 * tested without a clock.
 */
using Quorvane.Client.Domain;
using Quorvane.Client.Missions;
using static Quorvane.Tests.MissionTests;

namespace Quorvane.Tests;

/// <summary>Which missions wait for a battle on the HUD, and which one the client meets on its balancer ahead of time.</summary>
public class MissionBattleTests
{
    /// <summary>
    /// The constant of the same name in MissionTests is private, so the static using does not bring
    /// it in.
    /// </summary>
    const string NoLords = """ "lords": [] """;

    /// <summary>
    /// Statuses 1 and 2 are shown, but only 1 counts as queued. The assistance has status 2, like
    /// the shown capture, so its kind alone keeps it off.
    /// </summary>
    [Fact]
    public void A_robbery_waits_on_the_HUD_while_queued_or_joining_and_an_assistance_never()
    {
        using var rig = FleetRules.Load();
        (MissionType Kind, int Status, bool Shown, bool Queued)[] cases =
        [
            (MissionType.ROBBERY, 0, false, false),
            (MissionType.ROBBERY, 1, true, true),
            (MissionType.CAPTURE, 2, true, false),
            (MissionType.ROBBERY, 3, false, false),
            (MissionType.ATTACK_ASSISTANCE, 2, false, false),
        ];
        Assert.All(
            cases,
            row =>
            {
                var mission = Read(Record("m", row.Kind, row.Status, NoLords));
                Assert.Equal(
                    (row.Shown, row.Queued),
                    (
                        WaitingMissionBattlesView.MissionShouldBeShown(mission),
                        WaitingMissionBattlesView.GetShownInQueue(mission)
                    )
                );
            }
        );
    }

    [Fact]
    public void The_balancer_is_met_first_for_a_battle_to_join_then_a_queued_one_then_the_next_arrival_within_ten_seconds()
    {
        using var rig = FleetRules.Load();
        const long now = 1_000_000;
        // Here next is an offset in milliseconds from now, not a date.
        MissionInfo Robbery(string id, int status, long next) =>
            Read(Record(id, MissionType.ROBBERY, status, NoLords, next: now + next));

        // 10,001 ms ahead is too far and gives null, while 9,999 is near enough.
        Assert.Null(MissionBattleAtSameBalancerController.Imminent([Robbery("far", 0, 10_001)], now));
        Assert.Equal("edge", MissionBattleAtSameBalancerController.Imminent([Robbery("edge", 0, 9_999)], now)?.id);
        Assert.Equal(
            "sooner",
            MissionBattleAtSameBalancerController
                .Imminent([Robbery("later", 0, 9_999), Robbery("sooner", 0, 9_000)], now)
                ?.id
        );
        // Joining and queued are due at the same moment and joining stands last in the list, so
        // its status has to decide.
        Assert.Equal(
            "joining",
            MissionBattleAtSameBalancerController
                .Imminent([Robbery("near", 0, 1_000), Robbery("queued", 1, 0), Robbery("joining", 2, 0)], now)
                ?.id
        );
        Assert.Equal(
            "queued",
            MissionBattleAtSameBalancerController
                .Imminent([Robbery("near", 0, 1_000), Robbery("queued", 1, 0)], now)
                ?.id
        );
    }
}
