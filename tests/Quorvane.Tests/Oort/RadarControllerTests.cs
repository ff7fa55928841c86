/*
 * Feeds the radar controller server answers written as JSON and checks what ends up in the sectors
 * and the model. Screen builds the controller, its radar and its model; Items, Sector and OwnBase
 * make the input, and Kinds reduces a sector to its item types for comparison. Items arrive in two
 * categories, LOCAL for what the own starbase saw and GLOBAL for what other players put there, and
 * a merge of one must leave the other's alone. Tests that use OortModel2 call its OnLogin before
 * they read Instance, and settings or rules are put in place before Screen.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Diplomacy;
using Quorvane.Client.Domain;
using Quorvane.Client.Net;
using Quorvane.Client.Oort;

namespace Quorvane.Tests;

/// <summary>How the sector screens' radar merges what its starbase saw with what other players put there.</summary>
public class RadarControllerTests
{
    const long OwnId = 42;

    static CommandData Json(string json) => FleetRules.Parse(json);

    /// <summary>
    /// The list is wrapped in a record because GetRecords reads lists by key.
    /// </summary>
    static List<CommandData> Items(string json) => Json($$"""{"items": {{json}}}""").GetRecords("items");

    /// <summary>
    /// The domain rig comes before the controller, and Init before the return, as the radar
    /// controller and the model are taken from the controller after it.
    /// </summary>
    static (OortController Controller, RadarController Radar, OortModel Model) Screen()
    {
        _ = new DomainRig();
        var controller = new SceneObject().Add<OortController>(added => added._sunParent = new SceneObject().Transform);
        controller.Init();
        return (controller, controller.radarController!, controller.model!);
    }

    /// <summary>
    /// The base is read back through the relation instead of being returned as created, so the
    /// tests hold the one that the relation knows.
    /// </summary>
    static DiplomacyBaseInfo OwnBase()
    {
        var own = new DiplomacyRelationInfo("ANNA", PlayerType.USER, DiplomacyRelationship.OWN) { userName = "ANNA" };
        own.ApplyBase(new DiplomacyBaseInfo(OwnId));
        return own.baseById(OwnId)!;
    }

    /// <summary>
    /// The "i" flag makes the sector count as inspected; a test that needs it otherwise has to
    /// reset it.
    /// </summary>
    static RadarSectorInfo Sector(int index, long id) =>
        new(Json($$"""{"id": {{id}}, "index": {{index}}, "i": true}"""));

    static OortEntityType[] Kinds(RadarSectorInfo sector) => [.. sector.items.Select(item => item.type)];

    [Fact]
    public void A_merge_replaces_only_its_own_kinds_and_keeps_the_selected_base_in_the_centre()
    {
        using var rig = new EngineRig();
        var (_, radar, model) = Screen();
        var own = OwnBase();
        model.currentBase = own;
        var centre = Sector(0, 5_000_000_000);
        var ring = Sector(1, 5_000_000_001);
        // Both sectors get the same contents, so any later difference between them comes from the
        // index: 0 is the centre of the radar and 1 is not.
        foreach (var sector in (RadarSectorInfo[])[centre, ring])
        {
            sector.AddItem(new SectorWithBaseEntity(own));
            // The types 0, 7 and -1 become UNDEFINED_OBJECT, SHIP_FRAGMENTS and UNKNOWN.
            radar.handleRadarSectorItems(
                sector,
                OortEntityCategory.LOCAL,
                Items("""[{"type": 0}, {"type": 7}, {"type": -1}]""")
            );
            radar.handleRadarSectorItems(
                sector,
                OortEntityCategory.GLOBAL,
                Items("""[{"type": 1, "id": "rock", "location": {"lng": 3, "lat": 4}}]""")
            );
        }
        OortEntityType[] all =
        [
            OortEntityType.USER_ASTEROID,
            OortEntityType.UNDEFINED_OBJECT,
            OortEntityType.SHIP_FRAGMENTS,
            OortEntityType.UNKNOWN,
            OortEntityType.EMPTY_ASTEROID,
        ];
        Assert.Equal(all, Kinds(centre));

        // Other players' contents go, but not the selected base in its own centre; a new unknown object takes the
        // place of the old one.
        radar.handleRadarSectorItems(centre, OortEntityCategory.GLOBAL, Items("""[{"type": -1}]"""));
        // The rock is missing from the new GLOBAL list and goes, while the base stays because it
        // is the model's current one. The unknown object remains fourth in order.
        Assert.Equal(all[..4], Kinds(centre));
        Assert.NotSame(ring.items[3], centre.items[3]);
        // A null list counts as an empty one: the fragments, the undefined object and the unknown
        // object go, and the base remains.
        radar.handleRadarSectorItems(centre, OortEntityCategory.LOCAL, null);
        Assert.Equal([OortEntityType.USER_ASTEROID], Kinds(centre));
        // Outside the centre the same base has no protection and goes with the rock. The unknown
        // object stays, so a null GLOBAL list does not clear it, though a null LOCAL list does.
        radar.handleRadarSectorItems(ring, OortEntityCategory.GLOBAL, null);
        Assert.Equal(all[1..4], Kinds(ring));

        // Without a current base nothing protects the entity in the centre, and the next GLOBAL
        // merge removes it.
        model.currentBase = null;
        radar.handleRadarSectorItems(centre, OortEntityCategory.GLOBAL, null);
        Assert.Empty(centre.items);
    }

    [Fact]
    public void A_sector_listed_anew_keeps_its_objects_in_order_and_the_open_details_on_the_chosen_one()
    {
        using var rig = new EngineRig();
        var (_, radar, _) = Screen();
        OortModel2.OnLogin();
        var sector = Sector(3, 5_000_000_003);
        static List<CommandData> Rocks(params string[] ids) =>
            Items(
                $"[{string.Join(',', ids.Select(id => $$$"""{"type": 1, "id": "{{{id}}}", "location": {"lng": 1, "lat": 1}}"""))}]"
            );
        radar.handleRadarSectorItems(sector, OortEntityCategory.LOCAL, Items("""[{"type": 0}]"""));
        radar.handleRadarSectorItems(sector, OortEntityCategory.GLOBAL, Rocks("lantern", "quarry"));
        // The sector holds the undefined object, "lantern" and "quarry" at 0, 1 and 2, so item 2
        // is "quarry".
        OortModel2.Instance!.SetSelectedHexInd(3, 2, forceUpdate: false);
        Assert.Equal("quarry", sector.selectedItem?.id);

        // A refresh names the rocks the other way round and one more, and the fragments come again after them.
        radar.handleRadarSectorItems(sector, OortEntityCategory.GLOBAL, Rocks("quarry", "anvil", "lantern"));
        radar.handleRadarSectorItems(sector, OortEntityCategory.LOCAL, Items("""[{"type": 0}]"""));
        // Known items keep their old places whatever the order of the answer, and "anvil", the new
        // one, goes to the end. The undefined object has no id and stays first although its
        // category was merged last.
        Assert.Equal(["", "lantern", "quarry", "anvil"], sector.items.Select(item => item.id));
        Assert.Equal("quarry", sector.selectedItem?.id);

        // One listed before the chosen rock goes: the details follow the rock to its new place.
        radar.handleRadarSectorItems(sector, OortEntityCategory.GLOBAL, Rocks("quarry", "anvil"));
        // With "lantern" gone, "quarry" moves from place 2 to 1. The selected index has to move
        // with it, or the details would show "anvil".
        Assert.Equal(("quarry", 1), (sector.selectedItem?.id, OortModel2.Instance.SelectedItemInHexInd));
    }

    [Fact]
    public void Contents_are_applied_once_by_time_and_other_players_contents_follow_each_answer()
    {
        using var rig = new EngineRig();
        var (_, radar, model) = Screen();
        var info = model.radarByBase(OwnId)!;
        var seen = Json(
            """
            {"sectors": [
              {"id": 5000000000, "index": 0, "i": true},
              {"id": 5000000001, "index": 1, "items": [{"type": 0}]},
              {"id": 5000000002, "index": 2, "e": true}]}
            """
        );
        radar.ApplyRadarData(info, seen, 10);
        // One item is taken out by hand as a probe: the second call carries the same time, 10, and
        // must be skipped, so the item does not come back.
        info.getSectorByIndex(1)!.RemoveItems(OortEntityType.UNDEFINED_OBJECT);
        radar.ApplyRadarData(info, seen, 10);
        Assert.Empty(info.getSectorByIndex(1)!.items);
        Assert.Equal(
            (true, false, true),
            (
                info.getSectorByIndex(0)!.inspected,
                info.getSectorByIndex(1)!.inspected,
                info.getSectorByIndex(2)!.explored
            )
        );

        // Sector 7 is not on this radar; its entry must be passed over without upsetting the two
        // valid ones.
        radar.ApplyDynamicRadarData(
            info,
            Json(
                """
                {"data": [
                  {"sectorId": 5000000001, "items": [{"type": 1, "id": "a", "location": {"lng": 1, "lat": 1}}]},
                  {"sectorId": 5000000002, "items": [{"type": 1, "id": "b", "location": {"lng": 2, "lat": 2}}]},
                  {"sectorId": 7}]}
                """
            )
        );
        Assert.Equal([OortEntityType.EMPTY_ASTEROID], Kinds(info.getSectorByIndex(2)!));

        // Named without items keeps what it had; not named at all loses it.
        radar.onGetRadarDynamicData(OwnId, Json("""{"data": [{"sectorId": 5000000001}]}"""));
        Assert.Equal([OortEntityType.EMPTY_ASTEROID], Kinds(info.getSectorByIndex(1)!));
        Assert.Empty(info.getSectorByIndex(2)!.items);

        // An error answer carries no contents and changes nothing.
        radar.onGetRadarDynamicData(OwnId, Json("""{"error": "WRONG_BASE_ID", "success": false}"""));
        Assert.Equal([OortEntityType.EMPTY_ASTEROID], Kinds(info.getSectorByIndex(1)!));

        // getInspectedSector works on the model's current radar, so it is set first. Going back
        // from 2 it skips 1, which is not inspected, and finds 0. Going forward from 0 it finds
        // none, as sector 2 is explored but not inspected.
        model.currentRadar = info;
        Assert.Equal(0, radar.getInspectedSector(2, isPrevious: true)?.index);
        Assert.Null(radar.getInspectedSector(0, isPrevious: false));
    }

    [Fact]
    public void A_stored_filter_loads_without_the_grid_and_an_alien_of_a_radar_joins_the_map_s_players()
    {
        using var rig = new EngineRig();
        // The preference is stored before Screen because the filter is loaded while the controller
        // is set up. 2559 is 2048 + 511, and the grid's 2048 is dropped on loading.
        Preferences.SetInt("FilterOortGridKey", 2559);
        var (controller, radar, _) = Screen();

        Assert.Equal((FilterOortBasesFlags)511, controller.model!.filterFlag);

        // Parsing has a side effect besides its result: the alien's owner and base are registered,
        // so the controller can find the relation by name below.
        var alien = Assert.IsType<AlienAsteroidInfo>(
            radar.parseSectorItemData(
                Json("""{"type": 3, "name": "1234567", "baseId": 5000000009, "location": {"lng": 7, "lat": -3}}""")
            )
        );
        Assert.Equal(5_000_000_009, alien.baseInfo.id);
        var relation = controller.getRelationshipByUser("1234567");
        Assert.Equal(DiplomacyRelationship.AI, relation.relationship);
        Assert.Equal(7, relation.baseById(5_000_000_009)!.ShownLocationInfo!.longitude);
    }

    [Fact]
    public void The_cloud_s_player_list_keeps_every_base_but_hands_the_map_only_its_quota()
    {
        using var rig = new EngineRig();
        var rules = System.Text.Json.Nodes.JsonNode.Parse(
            File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Data", "Rules", "configOortCloud.json"))
        )!;
        (rules["MaxNubesInKuiper"], rules["MaxNubesInKuiperLowQuality"]) = (5, 5);
        // Constructing the config is enough to put the changed rules in force, so the result is
        // discarded. Both quotas are set to 5, so the test does not depend on the quality level.
        _ = new OortCloudConfig(Json(rules.ToJsonString()));
        var (controller, _, _) = Screen();
        OortModel2.OnLogin();
        string bases = string.Join(
            ", ",
            Enumerable
                .Range(1, 7)
                .Select(id =>
                    $$$"""{"id": {{{5_000_000_000 + id}}}, "name": "Rock {{{id}}}", "type": 1, "location": {"lng": {{{id}}}, "lat": 2}}"""
                )
        );

        // The server writes the name in lower case, while the lookups below use upper case.
        controller.OnOortDataUpdated(Json($$"""{"data": [{"username": "korvus", "bases": [{{bases}}]}]}"""));

        Assert.Equal(7, controller.model!.GetRelationship("KORVUS")?.basesCount);
        // The relation counts all 7 bases, but the map's list stops at the quota of 5; the quota
        // limits what is shown, not what is known.
        Assert.Equal(5, OortModel2.Instance!.AsteroidsInRadars.Count(seen => seen.relationship?.userName == "KORVUS"));
        Assert.NotNull(PlayerModel.GetPlayer("KORVUS"));
    }

    [Fact]
    public void An_inspection_marks_its_sector_inspected_and_lists_only_what_it_newly_found()
    {
        using var rig = new EngineRig();
        var (_, radar, model) = Screen();
        var info = model.radarByBase(OwnId)!;
        var sector = Sector(3, 5_000_000_003);
        // Sector creates it as inspected, which would make the assertion after the answer pass by
        // itself.
        sector.inspected = false;
        info.sectorsMap[3] = sector;
        radar.handleRadarSectorItems(sector, OortEntityCategory.LOCAL, Items("""[{"type": 0, "id": "x1"}]"""));

        // The answer names the same id as an item already present, so the sector is marked but its
        // list does not grow. The next answer brings the new id "x2", which is appended.
        radar.onInspectRadarSector(OwnId, sector.id, Json("""{"data": {"type": 0, "id": "x1"}}"""));
        Assert.True(sector.inspected);
        Assert.Single(sector.items);

        radar.onInspectRadarSector(OwnId, sector.id, Json("""{"data": {"type": 7, "id": "x2"}}"""));
        Assert.Equal([OortEntityType.UNDEFINED_OBJECT, OortEntityType.SHIP_FRAGMENTS], Kinds(sector));

        // An answer for a sector the radar no longer holds changes nothing.
        radar.onInspectRadarSector(OwnId, 77, Json("""{"data": {"type": 7, "id": "x3"}}"""));
        // The count is still the 2 of the known sector, as the id 77 matches nothing on the radar.
        Assert.Equal(2, sector.items.Count);
    }
}
