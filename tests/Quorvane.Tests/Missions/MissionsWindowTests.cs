/*
 * Checks the static rules behind the missions window: filtering, sorting, win or loss, used slots
 * and the time text. Each test loads FleetRules first, then has Read build missions from JSON
 * through the client's own deserializer, and hands them to MissionsPopup or MissionView2 without
 * opening a window. The string constants are JSON fragments that Read splices in, so a mission's
 * ownership and result depend on which of them a test joins.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Missions;

namespace Quorvane.Tests;

/// <summary>Which missions the missions window lists, and in what order.</summary>
public class MissionsWindowTests
{
    const string Lords = """ "lords": [] """;
    const string Spies = """ "spies": 10 """;
    /// <summary>
    /// The attacker is the winner here, so the same fragment means a victory on an own attack and a
    /// defeat on an incoming one.
    /// </summary>
    const string Won = """
        "result": {"users": {"defenders": [], "attackers": [],
          "attacker": {"playerName": "", "playerType": 0, "isWin": true, "microchips": 0, "lords": []}}}
        """;
    /// <summary>
    /// Brings its own lords key, so it takes the place of Lords and is not joined to it.
    /// </summary>
    const string Incoming = """ "lords": [], "ownership": {"type": 1, "playerName": "bob"} """;

    [Fact]
    public void EachKindFilterPassesItsOwnMissions()
    {
        using var rig = FleetRules.Load();
        var own = Read("own", MissionType.ROBBERY, 5, $"{Lords}, {Won}");
        var incoming = Read("in", MissionType.ROBBERY, 5, $"{Incoming}, {Won}");
        var raid = Read("raid", MissionType.PIRATE_RAID, 0, Spies);
        var espionage = Read("spy", MissionType.ESPIONAGE, 0, Spies);
        MissionInfo[] all = [own, incoming, raid, espionage];

        (MissionTypeFilter Filter, MissionInfo[] Passed)[] cases =
        [
            (MissionTypeFilter.MyAttacks, [own]),
            (MissionTypeFilter.IncomingAttaks, [incoming]),
            (MissionTypeFilter.PirateRaid, [raid]),
            (MissionTypeFilter.Espionage, [espionage]),
            (MissionTypeFilter.Allies | MissionTypeFilter.Explorations | MissionTypeFilter.Movements, []),
            (MissionTypeFilter.All, all),
        ];
        // Where keeps the order of the source, so each expected array must follow the order of
        // all. The combined filter shows that flags can be joined, and passes nothing because none
        // of the four missions is of those kinds.
        Assert.All(
            cases,
            row =>
                Assert.Equal(row.Passed, all.Where(mission => MissionsPopup.MissionShouldBeShown(mission, row.Filter)))
        );
    }

    [Fact]
    public void UnfinishedMissionsComeFirstAndAscendingTurnsTheWholeOrder()
    {
        using var rig = FleetRules.Load();
        var now = AppGlobalVariables.ServerTick;
        var soon = Read("soon", MissionType.ESPIONAGE, 0, Spies, next: now + 1000);
        var later = Read("later", MissionType.ESPIONAGE, 0, Spies, next: now + 9000);
        var doneEarly = Read("early", MissionType.ROBBERY, 5, $"{Lords}, {Won}", next: now - 9000);
        var doneLate = Read("late", MissionType.ROBBERY, 5, $"{Lords}, {Won}", next: now - 1000);
        List<MissionInfo> missions = [doneEarly, later, doneLate, soon];

        // Unfinished missions run soonest first (+1000, +9000 ms), then finished ones latest first
        // (-1000, -9000 ms).
        missions.Sort((a, b) => MissionsPopup.Compare(a, b, MissionsSortView.Type.ChangeTime, descending: true));
        Assert.Equal([soon, later, doneLate, doneEarly], missions);
        // Ascending is the exact reverse, so the finished missions move to the front as well.
        missions.Sort((a, b) => MissionsPopup.Compare(a, b, MissionsSortView.Type.ChangeTime, descending: false));
        Assert.Equal([doneEarly, doneLate, later, soon], missions);
        // With no sort type chosen, two missions with different times still compare as equal.
        Assert.Equal(0, MissionsPopup.Compare(soon, later, null, descending: false));
    }

    /// <summary>
    /// The verdict has three states: false for a win, true for a loss, and null while there is no
    /// result.
    /// </summary>
    [Fact]
    public void AnIncomingAttackThatTheAttackerWonIsALoss()
    {
        using var rig = FleetRules.Load();

        Assert.Equal(false, MissionView2.IsLost(Read("own", MissionType.ROBBERY, 5, $"{Lords}, {Won}")));
        Assert.Equal(true, MissionView2.IsLost(Read("in", MissionType.ROBBERY, 5, $"{Incoming}, {Won}")));
        Assert.Null(MissionView2.IsLost(Read("flying", MissionType.ROBBERY, 0, Lords)));
    }

    [Fact]
    public void OnlyTheOwnMissionsStillOutCountAgainstTheSlots()
    {
        using var rig = FleetRules.Load();
        MissionInfo[] missions =
        [
            Read("flying", MissionType.ROBBERY, 0, Lords),
            Read("spying", MissionType.ESPIONAGE, 0, Spies),
            Read("coming", MissionType.ROBBERY, 0, $"{Incoming}, {Won}"),
            Read("done", MissionType.ROBBERY, 5, $"{Lords}, {Won}"),
        ];

        // The first two count. The third is left out as another player's attack, the fourth as
        // already done.
        Assert.Equal(2, MissionsPopup.RunningOwnMissions(missions));
    }

    [IsolatedFact]
    public void SpiesHomewardBoundWithTheirReportShowTheTimeLeftAndSpiesBackHomeTheirFinish()
    {
        using var rig = FleetRules.Load();
        var now = AppGlobalVariables.ServerTick;
        const string Report =
            """ "spies": 10, "result": {"obtainedAccessLevel": 1, "remainingSpies": 8, "success": true} """;
        // The extra 500 ms is slack: the clock may move that far before the text is made and 150
        // whole seconds still remain.
        var returning = Read("back", MissionType.ESPIONAGE, 1, Report, next: now + 150_500);
        var home = Read("home", MissionType.ESPIONAGE, 2, Report, next: now - 60_000);
        // Spies flying home with a report already count as finished, so the text cannot be chosen
        // by IsFinished alone.
        Assert.True(returning.IsFinished && returning.isReturning);

        Assert.Equal(150_000L.ToDayHourMinutesSecondsString(3), MissionView2.TimeText(returning));
        Assert.Equal((now - 60_000).ToDateTimeString(), MissionView2.TimeText(home));
    }

    /// <summary>
    /// The keys argument must hold at least one key, as a comma stands before it. With two dollar
    /// signs, double braces mark inserted values and single ones are JSON, so closing braces in the
    /// template need a space between them.
    /// </summary>
    static MissionInfo Read(string id, MissionType kind, int status, string keys, long next = 0) =>
        MissionsModel.DeserializeMission(
            FleetRules.Parse(
                $$"""
                {"id": "{{id}}", "type": {{(int)kind}}, "status": {{status}}, "accelerated": false, "canceled": false,
                 "nextUpdateDate": {{next}}, "previousUpdateDate": 0,
                 "sourceBase": {"id": 1, "name": "Home", "location": {"lng": 10, "lat": 0} },
                 "destination": {"username": "bob", "id": 5, "index": 1, "location": {"lng": 30, "lat": 0}, "base": {"id": 2, "location": {"lng": 30, "lat": 0} } },
                 {{keys}} }
                """
            )
        )!;
}
