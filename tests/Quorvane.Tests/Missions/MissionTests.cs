/*
 * Tests how server records become missions and what the client then tells about them: outcome,
 * loot, place on the map, result window and the lists and counts of MissionsModel. Most tests
 * build JSON with Record, pass it to Read and look at the resulting object; the load test hands a
 * whole batch to MissionsModel, plain or packed by Pack. The string constants are the parts of a
 * record that differ between kinds of mission. The last test leaves missions aside and feeds
 * server answers to a create command.
 */
using System.IO.Compression;
using System.Text;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Net;
using static Quorvane.Client.Domain.MissionResultStatus;

namespace Quorvane.Tests;

public class MissionTests
{
    /// <summary>
    /// These constants are bare JSON members without outer braces, because Record splices them in
    /// after the members that it writes for each kind.
    /// </summary>
    const string Spies = """ "spies": 10 """;
    const string SpiesBack =
        """ "spies": 10, "result": {"obtainedAccessLevel": 1, "remainingSpies": 7, "success": true} """;
    const string NoLords = """ "lords": [] """;
    /// <summary>
    /// Turns the mission into one flown against the player: with it a won capture is judged a
    /// fault, and a robbery counts among the incoming attacks.
    /// </summary>
    const string Incoming = """ "ownership": {"type": 1, "playerName": "bob"} """;
    /// <summary>
    /// The loot is split, 30 minerals under the attacker and 12 under the further attackers, so
    /// that a sum can be told from either share.
    /// </summary>
    const string Won = """
        "lords": [], "result": {"users": {"defenders": [],
          "attacker": {"playerName": "", "playerType": 0, "isWin": true, "microchips": 0, "lords": [], "robbed": {"countables": {"MINERALS": 30}}},
          "attackers": [{"playerName": "", "playerType": 0, "isWin": true, "microchips": 0, "lords": [], "robbed": {"countables": {"MINERALS": 12}}}]}}
        """;

    /// <summary>
    /// Outcome and being finished are separate: a won robbery is already a success at status 4 but
    /// finished only at 5. Status 5 without a result reads as canceled. The canceled flag does not
    /// decide alone either: a canceled espionage is in progress at status 0 and a fault at 1, while
    /// a canceled raid at status 1 is still in progress.
    /// </summary>
    [Fact]
    public void EachKindJudgesItsOwnOutcome()
    {
        using var rig = FleetRules.Load();
        (
            MissionType Kind,
            int Status,
            bool Canceled,
            string Keys,
            MissionResultStatus Outcome,
            bool Finished
        )[] cases =
        [
            (MissionType.ESPIONAGE, 0, true, Spies, IN_PROGRESS, false),
            (MissionType.ESPIONAGE, 1, true, Spies, RESULT_FAULT, true),
            (MissionType.ESPIONAGE, 1, false, SpiesBack, RESULT_SUCCESS, true),
            (MissionType.PIRATE_RAID, 1, true, Spies, IN_PROGRESS, false),
            (MissionType.COUNTER_ESPIONAGE_ON_ALLY, 2, false, Spies, RESULT_SUCCESS, true),
            (MissionType.ROBBERY, 4, false, NoLords, IN_PROGRESS, false),
            (MissionType.ROBBERY, 5, false, NoLords, CANCELED, true),
            (MissionType.ROBBERY, 4, false, Won, RESULT_SUCCESS, false),
            (MissionType.CAPTURE, 5, false, $"{Won}, {Incoming}", RESULT_FAULT, true),
            (MissionType.ATTACK_ASSISTANCE, 4, false, Won, IN_PROGRESS, false),
            (MissionType.EXPLORATION, 1, false, """ "pilots": 3 """, RESULT_SUCCESS, false),
            (MissionType.ESCAPE, 0, false, NoLords, IN_PROGRESS, false),
            (MissionType.ESCAPE, 1, false, NoLords, RESULT_SUCCESS, true),
            (MissionType.LORDS_RELOCATION, 1, false, NoLords, IN_PROGRESS, false),
        ];

        Assert.All(
            cases,
            row =>
            {
                // The row's Canceled value sets the record's flag, which is not the same as the
                // CANCELED outcome expected in one of the rows.
                var mission = Read(Record("m", row.Kind, row.Status, row.Keys, canceled: row.Canceled));
                Assert.Equal((row.Outcome, row.Finished), (mission.resultStatus, mission.IsFinished));
            }
        );
    }

    /// <summary>
    /// Both the plain figure and the container behind it must give 30 + 12 = 42, since they are
    /// read in different ways.
    /// </summary>
    [Fact]
    public void TheVictimSeesTheLootOfAllAttackersTogether()
    {
        using var rig = FleetRules.Load();

        var mission = (RobberyMissionInfo)Read(Record("m", MissionType.ROBBERY, 5, $"{Won}, {Incoming}"));

        // The record has the name in small letters; the mission gives it in capitals.
        Assert.Equal("BOB", mission.userName);
        Assert.Equal(42, mission.result!.robbed.minerals);
        Assert.Equal(42, mission.result.robbed.Container.GetQuantityInEntityType(EntityType.Minerals));
    }

    [Fact]
    public void TheResultWindowsDataNamesTheWinnerAndTheOldestFinishedMissionWinsATie()
    {
        using var rig = FleetRules.Load();
        // Without the ownership member the robbery is the player's own, so the attacker is the
        // winner and the title tells of a victory.
        var own = (MissionWithResult)Read(Record("own", MissionType.ROBBERY, 5, Won));

        var result = new MissionResultPopUpInfo(own);
        Assert.Equal(QuorvaneLocalization.getValue("WINNER"), result.GetAttackerStatusLabel);
        Assert.Equal(QuorvaneLocalization.getValue("LOSER"), result.GetDefenderStatusLabel);
        Assert.Equal(QuorvaneLocalization.getValue("VICTORY_TITLE"), result.GetLocalizeWinnerTitle);
        // Home is the name that Record gives the source base.
        Assert.StartsWith(QuorvaneLocalization.getValue("ATTACK_FROM") + " Home ", result.GetLocalizeHeader);

        // The order is by next update date, earliest first. The two missions at 300 must keep the
        // order they came in, and the one at 900 moves from the front to the end.
        List<MissionInfo> missions =
        [
            Read(Record("late", MissionType.ROBBERY, 5, Won, next: 900)),
            Read(Record("first", MissionType.ROBBERY, 5, Won, next: 300)),
            Read(Record("second", MissionType.ROBBERY, 5, Won, next: 300)),
        ];
        MissionsModel.BubbleSort(missions);
        Assert.Equal(["first", "second", "late"], missions.Select(mission => mission.id));
    }

    /// <summary>
    /// The flight runs from longitude 10 to 30 and a quarter of its time has passed. On the way out
    /// that gives 10 + 20 / 4 = 15, and on the way back 30 - 20 / 4 = 25. A robbery at status 2 and
    /// a support at status 1 stand at the destination, whatever the time.
    /// </summary>
    [Fact]
    public void AMissionIsDrawnWhereItIs()
    {
        using var rig = FleetRules.Load();
        const string Support = """ "lords": [], "retreatPercentage": 0, "assistanceTime": 1000 """;

        Assert.Equal(15, Longitude(MissionType.ROBBERY, 0, NoLords), 0.01f);
        Assert.Equal(30, Longitude(MissionType.ROBBERY, 2, NoLords), 0.01f);
        Assert.Equal(25, Longitude(MissionType.ROBBERY, 4, NoLords), 0.01f);
        Assert.Equal(30, Longitude(MissionType.SUPPORT, 1, Support), 0.01f);

        static float Longitude(MissionType kind, int status, string keys)
        {
            // The dates are set after reading, around the current server tick: 1,000 ms gone and
            // 3,000 to go.
            var mission = Read(Record("m", kind, status, keys));
            (mission.previousUpdateDate, mission.nextUpdateDate) = (
                AppGlobalVariables.ServerTick - 1000,
                AppGlobalVariables.ServerTick + 3000
            );
            return mission.CurrLocation!.Longitude;
        }
    }

    /// <summary>
    /// The same check runs for a base and an asteroid destination, which Marker reads from
    /// different properties. The record puts the target at latitude 0, yet its marker must end in Y
    /// 10, so the drawn place is not the real one.
    /// </summary>
    [Fact]
    public void InTheHomeNebulaAMissionKeepsItsMarkerWhileItsBaseStaysAndDrawsANewOneWhenTheBaseMoves()
    {
        using var rig = FleetRules.Load();
        foreach (
            var (kind, keys) in new[]
            {
                (MissionType.ROBBERY, NoLords),
                (MissionType.SPIES_EVACUATION, $"{Spies}, \"playerName\": \"me\", \"playerType\": 0"),
            }
        )
        {
            var mission = Read(Record("m", kind, 0, keys));
            string shown = Marker(mission);
            Assert.EndsWith("Y 10", shown);
            // The marker is where the map draws the base; the mission's lines name where it stands.
            Assert.Equal("X 30 Y 0", mission.LocalizedDestinationCoo);
            // Applying the same record again must not draw a new marker. Twenty repeats make it
            // unlikely that a fresh draw passes by landing on the old place.
            for (int again = 0; again < 20; again++)
            {
                mission.ApplyCommandData(FleetRules.Parse(Record("m", kind, 0, keys)));
                Assert.Equal(shown, Marker(mission));
            }
            // A base that moved is disguised afresh: twenty new draws all landing on one marker would be no chance.
            var drawn = Enumerable
                .Range(31, 20)
                .Select(longitude =>
                {
                    // Replace changes both the destination's location and its base's, which share
                    // this text; the source at 10 is untouched. It relies on the exact spacing
                    // that Record writes.
                    string moved = Record("m", kind, 0, keys).Replace("\"lng\": 30", $"\"lng\": {longitude}");
                    mission.ApplyCommandData(FleetRules.Parse(moved));
                    return Marker(mission);
                })
                .ToHashSet();
            // One marker may come up again by chance, so the test asks only for more than one
            // among the twenty.
            Assert.True(drawn.Count > 1, kind.ToString());
        }

        // A missing destination or location gives empty text rather than an exception, and the
        // first check on the marker then fails.
        static string Marker(MissionInfo mission) =>
            mission switch
            {
                MissionWithAsteroidDestination toAsteroid => toAsteroid.DestinationAsteroid?.ShownLocationInfo,
                _ => mission.destination?.destinationBase?.ShownLocationInfo,
            }
                is { } shown
                ? shown.getFormatedLocation
                : "";
    }

    /// <summary>
    /// The same list comes in three forms: as plain members, or compressed into a string under
    /// either of two keys. All three must load alike.
    /// </summary>
    [Theory]
    [InlineData("plain")]
    [InlineData("missions")]
    [InlineData("data")]
    public void ALoadKeepsWhatItCanReadAndFindsTheNextChange(string packedUnder)
    {
        using var rig = FleetRules.Load();
        // Three records are to be dropped without losing the rest: the unknown kind, the espionage
        // without its spies, and the incoming robbery canceled at status 0.
        string[] records =
        [
            Record("first", MissionType.ESPIONAGE, 0, Spies, next: 500),
            Record("unknown kind", MissionType.COUNTER_ESPIONAGE_SELF, 0, Spies),
            Record("malformed", MissionType.ESPIONAGE, 0, NoLords),
            Record("called off", MissionType.ROBBERY, 0, $"{NoLords}, {Incoming}", canceled: true),
            Record("second", MissionType.PIRATE_RAID, 0, Spies, next: 500),
            Record("unscheduled", MissionType.ROBBERY, 1, $"{NoLords}, {Incoming}"),
            Record("over", MissionType.ESPIONAGE, 2, SpiesBack, next: 100),
        ];
        var json = $$"""{"missions": [{{string.Join(',', records)}}]}""";

        var model = new MissionsModel(
            packedUnder == "plain" ? FleetRules.Parse(json) : new CommandData().With(packedUnder, Pack(json)),
            "VEGA"
        );

        Assert.Equal(["first", "second", "unscheduled", "over"], model.getMissions.Select(mission => mission.id));
        // First and second are both due at 500, and the later in the list is taken. The finished
        // mission at 100 and the one with no date, 0, are passed over although their numbers are
        // smaller.
        Assert.Equal("second", model.getNearestMission?.id);
        // The name comes from the constructor's second argument, not from the destination's
        // username in the record.
        Assert.Equal("VEGA", model.getMissionById("first")?.userName);
        // Four missions are kept and one is over, so 3 are current. Espionage counts first and
        // over, 2 in all with 1 current, and leaves out the pirate raid. The unscheduled robbery
        // is the one incoming attack.
        Assert.Equal(
            (3, 2, 1, 1),
            (
                model.getStatistics.current,
                model.getStatistics.espionage,
                model.getStatistics.currentEspionage,
                model.incomingAttacks.Count
            )
        );
    }

    [Fact]
    public void APirateRaidIsNotAnnouncedAsAnEspionage()
    {
        using var rig = FleetRules.Load();
        var model = new MissionsModel(null, "VEGA");
        List<string> heard = [];
        model.OnCreateEspionage += _ => heard.Add("espionage");
        model.OnCreatePirateRaid += _ => heard.Add("raid");

        // The raid carries the same spies member as an espionage, so the kind must choose the
        // event. The exact list also shows that the raid is announced only once.
        model.fireNotification(Read(Record("m", MissionType.PIRATE_RAID, 0, Spies)));

        Assert.Equal(["raid"], heard);
    }

    /// <summary>A success that does not name the new mission is a failure, not a mission of no name to load.</summary>
    [Theory]
    [InlineData("""{"success": true, "data": {"id": "m7", "nextUpdateDate": 5000}}""", "m7 5000")]
    [InlineData("""{"success": true, "data": {"nextUpdateDate": 5000}}""", "fault")]
    [InlineData("""{"success": true}""", "fault")]
    public void ACreatedMissionIsKnownByTheIdItsAnswerGives(string answer, string expected)
    {
        var command = new MissionCreatePirateRaid(1, 4, accelerated: false);
        List<string> heard = [];
        // The responders are attached before the answer is delivered. Each writes to the same
        // list, so the final check also catches a command that reports both success and fault, or
        // neither.
        command.AsyncToken.AddResponder<Response>(
            _ => heard.Add($"{command.missionId} {command.nextUpdateData}"),
            _ => heard.Add("fault")
        );

        command.OnCommandResult(CommandData.FromString(answer, "test")!);

        Assert.Equal([expected], heard);
    }

    /// <summary>
    /// The exclamation mark only quiets the compiler: a record that deserializes to null would fail
    /// later, in the test that uses the mission.
    /// </summary>
    internal static MissionInfo Read(string record) => MissionsModel.DeserializeMission(FleetRules.Parse(record))!;

    /// <summary>
    /// Writes a flight from longitude 10 to 30 on latitude 0. The keys must hold at least one
    /// member, as a comma stands before them. In this kind of string two braces together mark an
    /// inserted value, so the closing braces of nested objects are kept apart by a space.
    /// </summary>
    internal static string Record(
        string id,
        MissionType kind,
        int status,
        string keys,
        bool canceled = false,
        long next = 0
    ) =>
        $$"""
            {"id": "{{id}}", "type": {{(int)kind}}, "status": {{status}}, "accelerated": false, "canceled": {{(
                canceled ? "true" : "false"
            )}}, "nextUpdateDate": {{next}},
             "sourceBase": {"id": 1, "name": "Home", "location": {"lng": 10, "lat": 0} },
             "destination": {"username": "bob", "id": 5, "index": 1, "location": {"lng": 30, "lat": 0}, "base": {"id": 2, "location": {"lng": 30, "lat": 0} } },
             {{keys}} }
            """;

    static string Pack(string json)
    {
        using var packed = new MemoryStream();
        // The inner using ends before the bytes are taken, because the compressor writes its last
        // block only when disposed.
        using (var gzip = new GZipStream(packed, CompressionLevel.Fastest))
            gzip.Write(Encoding.UTF8.GetBytes(json));
        // Disposing the compressor has closed the memory stream too, but ToArray still works on a
        // closed one.
        return Convert.ToBase64String(packed.ToArray());
    }
}
