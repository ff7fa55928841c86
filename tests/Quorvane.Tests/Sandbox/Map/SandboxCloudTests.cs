/*
 * Checks what the radar and the cloud map tell a player, by comparing client answers with each
 * other and with the server's own state. Each test plays a developed "ada", asks for JSON and
 * picks its entries by id, name or type number. The radar, diplomacy and map answers describe the
 * same bases, so several tests take an id from one and look it up in another. The last two change
 * state, by inspecting sectors or altering the cloud, and ask again to see what stayed.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Quorvane.Sandbox;

namespace Quorvane.Tests;

/// <summary>The radar's answers: only of the player's own bases, an inspection that stays, and a cloud that changes.</summary>
public sealed class SandboxCloudTests : IDisposable
{
    readonly SandboxRig _rig = new();

    public void Dispose() => _rig.Dispose();

    int MainBaseOf(string name) => _rig.Server.With(name, turn => turn.MainBase.Id);

    [Fact]
    public void The_radar_answers_only_for_the_player_s_own_bases_and_knows_its_sectors()
    {
        var ada = _rig.Play("ada", developed: true);
        // Bob is played only so that a real base of another player exists to be refused.
        _rig.Play("bob");
        int own = MainBaseOf("ada"),
            foreign = MainBaseOf("bob");

        Assert.Equal("WRONG_BASE_ID", ada.ErrorOf(Cmd.RadarGetDynamicContent, new { baseId = foreign }));
        Assert.Equal(
            "WRONG_BASE_ID",
            ada.ErrorOf(Cmd.RadarInspectSector, new { baseId = foreign, sectorId = Radars.SectorId(foreign, 1) })
        );
        // The base is her own here, so the refusal comes from the sector number, far beyond those
        // the radar has.
        Assert.Equal(
            "RADAR_SECTOR_NOT_FOUND",
            ada.ErrorOf(Cmd.RadarInspectSector, new { baseId = own, sectorId = Radars.SectorId(own, 100_000) })
        );

        var sectors = ada.Ask(Cmd.RadarGetDynamicContent, new { baseId = own })["data"]!.AsArray();
        var items = sectors.SelectMany(sector => sector!["items"]!.AsArray()).ToList();
        Assert.Contains(items, item => (int)item!["type"]! == 2 && item["base"]!["id"] is not null);
        var alien = Assert.IsType<JsonObject>(items.First(item => (int)item!["type"]! == 3));
        string name = (string)alien["name"]!;
        // The name must be a plain number from 1 to 10,000,000: "042" parses as 42 but fails on
        // its leading zero, and letters make the parse throw.
        Assert.True(int.Parse(name, CultureInfo.InvariantCulture) is > 0 and <= 10_000_000 && name[0] != '0');
        Assert.Contains(items, item => (int)item!["type"]! == 4 && item["id"] is not null);
    }

    [Fact]
    public void A_rival_whose_buildings_the_spies_know_has_the_radar_s_starbase_in_the_diplomacy_and_the_fliers_their_course()
    {
        var ada = _rig.Play("ada", developed: true);
        var sectors = ada.Ask(Cmd.RadarGetDynamicContent, new { baseId = MainBaseOf("ada") })["data"]!.AsArray();
        var players = sectors.SelectMany(sector => sector!["items"]!.AsArray()).Where(item => (int)item!["type"]! == 2);
        // The null-conditional steps let a base without any movement count as no match instead of
        // throwing.
        Assert.Contains(players, item => (string?)item!["base"]!["movementStorage"]?["movement"]?["type"] == "NORMAL");

        var war = ada.Ask(Cmd.DiplomacyDiplomacyGet)["data"]!["wars"]!.AsArray().First()!;
        var spied = war["bases"]!.AsArray().First()!;
        // The two answers are joined by base id, and First throws if the radar does not show the
        // base that diplomacy lists.
        var seen = players.First(item => (int)item!["base"]!["id"]! == (int)spied["id"]!)!["base"]!["starbase"]!;
        Assert.True((int)spied["accessLevelId"]! > 1);
        Assert.Equal(
            ((int)seen["level"]!, seen["cannons"]!.AsArray().Count),
            ((int)spied["starbase"]!["level"]!, spied["starbase"]!["cannons"]!.AsArray().Count)
        );
    }

    [Fact]
    public void The_rival_s_far_outpost_is_known_to_the_map_beyond_the_radar_switched_off_and_spied_on_at_the_out_of_radar_price()
    {
        var ada = _rig.Play("ada", developed: true);
        int home = MainBaseOf("ada");
        var war = ada.Ask(Cmd.DiplomacyDiplomacyGet)["data"]!["wars"]!.AsArray().First()!;
        string rival = (string)war["playerName"]!;
        int outpost = (int)war["bases"]!.AsArray().Single(known => (string)known!["name"]! == "Cinder")!["id"]!;

        // The map gives user names in capitals while diplomacy's may not be, so the name is raised
        // before it is compared.
        var player = ada.Ask(Cmd.OortGetData)["data"]!
            .AsArray()
            .Single(known => (string)known!["username"]! == rival.ToUpperInvariant())!;
        var seen = player["bases"]!.AsArray().Single(known => (int)known!["id"]! == outpost)!;
        Assert.Equal("Cinder", (string)seen["name"]!);
        Assert.False((bool)seen["starbase"]!["enabled"]!);
        var sectors = ada.Ask(Cmd.RadarGetDynamicContent, new { baseId = home })["data"]!.AsArray();
        // An item without a base yields null, which never equals the outpost's id, so asteroids
        // and the like pass.
        Assert.DoesNotContain(
            sectors.SelectMany(sector => sector!["items"]!.AsArray()),
            item => (int?)item!["base"]?["id"] == outpost
        );

        // A function and not a value, so that each call reads the stock afresh, before and after
        // the mission.
        long Tritium() => _rig.Server.With("ada", turn => turn.Estate.Count(turn, "TRITIUM", home));
        // The price is read from the rules in force, so the check holds when the rules change it.
        long price = _rig.Server.With(
            "ada",
            turn =>
                (long)
                    turn.Rules["configMission"]["espionageMission"]!["sendOutRadarRangePrice"]!["countables"]![
                        "TRITIUM"
                    ]!
        );
        long before = Tritium();
        ada.Ask(
            Cmd.MissionCreateEspionageOutOfRadarRange,
            new
            {
                baseId = home,
                spies = 1,
                accelerated = false,
                destination = new { username = rival, baseId = outpost },
            }
        );
        // No time is advanced between the two readings, so the stock must differ by exactly the
        // price.
        Assert.Equal(before - price, Tritium());

        var states = ada.Ask(
            Cmd.RadarGetActualBasesState,
            new
            {
                baseId = home,
                playerType = 0,
                playerName = rival,
            }
        )["data"]!.AsArray();
        Assert.Equal(2, states.Count);
        Assert.False((bool)states.Single(state => (int)state!["id"]! == outpost)!["starbase"]!["enabled"]!);
        // The base asked from must be the player's own: the outpost belongs to the rival, so the
        // same question is refused.
        Assert.Equal(
            "WRONG_BASE_ID",
            ada.ErrorOf(
                Cmd.RadarGetActualBasesState,
                new
                {
                    baseId = outpost,
                    playerType = 0,
                    playerName = rival,
                }
            )
        );
    }

    [Fact]
    public void An_inspected_sector_stays_inspected_and_an_empty_one_answers_without_data()
    {
        var ada = _rig.Play("ada", developed: true);
        int own = MainBaseOf("ada");

        var found = ada.Ask(Cmd.RadarInspectSector, new { baseId = own, sectorId = Radars.SectorId(own, 2) });
        Assert.Equal(0, (int)found["data"]!["type"]!);
        var nothing = ada.Ask(Cmd.RadarInspectSector, new { baseId = own, sectorId = Radars.SectorId(own, 30) });
        // An empty sector leaves the key out altogether; a "data" holding null would fail here.
        Assert.False(nothing.ContainsKey("data"));
        // Ada logs in anew after the restart, so the marks below must come from what the server
        // kept, not from the earlier session.
        _rig.Restart();
        var sectors = _rig.Play("ada")
            .Ask(Cmd.LoadBasesData, new { requestedEntities = new[] { new { category = "ASTEROID", id = own } } })[
            "data"
        ]![0]!["buildings"]!
            .AsArray()
            .Select(building => building!["radar"])
            .OfType<JsonObject>()
            .Single()["sectors"]!.AsArray();
        // The list is indexed by the numbers given to SectorId: 2 and 30 were inspected, the empty
        // one included, while 31 was not and shows that the mark is not set everywhere.
        Assert.True((bool)sectors[2]!["i"]! && (bool)sectors[30]!["i"]!);
        Assert.False((bool)sectors[31]!["i"]!);
    }

    [Fact]
    public void A_change_of_the_cloud_reaches_the_player_as_a_push_and_the_next_list()
    {
        var ada = _rig.Play("ada", developed: true);
        int before = ada.Ask(Cmd.OortGetObjects)["data"]!.AsArray().Count;
        string gone = (string)ada.Ask(Cmd.OortGetObjects)["data"]![0]!["id"]!;

        // One station comes and one listed object goes, so the count at the end must equal the
        // first: before + 1 - 1.
        _rig.Server.With("ada", turn => Cloud.Change(turn, [Cloud.StationAt(turn, "NEW_HAVEN", 10, 10, 300)], [gone]));
        // The heartbeat gives the client an exchange in which to receive the push before its
        // pushes are searched.
        ada.Ask(Cmd.Heartbeat);

        var push = Assert.Single(ada.Pushes, push => (int)push["cmd"]! == (int)Cmd.OortNotificationChangeCloud);
        Assert.Equal("NEW_HAVEN", (string)push["data"]!["tradeStations"]!["created"]![0]!["name"]!);
        Assert.Equal(gone, (string)push["data"]!["nebulas"]!["removed"]![0]!);
        Assert.Equal(before, ada.Ask(Cmd.OortGetObjects)["data"]!.AsArray().Count);
    }
}
