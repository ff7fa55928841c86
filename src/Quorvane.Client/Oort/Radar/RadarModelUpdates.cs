/*
 * Builds radars from records and later merges newer contents into their hexes. DeserializeRadar
 * creates the hexes through DeserializeHex, and UpdateRadarMultiplayerContents needs those hexes
 * in place, since it finds them by sector id or by distance. It gathers what is seen through
 * ReadContents, Reveal and NebulaById, then refills the hexes' item lists in place and notifies
 * the observers. OnHexExploredByMission changes a single hex in the same way.
 */
using Quorvane.Client.Core;
using Quorvane.Client.Diplomacy;
using Quorvane.Client.Domain;
using Quorvane.Client.Fleet;
using Quorvane.Client.Net;

namespace Quorvane.Client.Oort;

/// <summary>
/// The map's side of a radar: reading it and its hexes from their records, and bringing its contents in line with the
/// map, the missions and diplomacy.
/// </summary>
public static class RadarModelUpdates
{
    extension(RadarModel)
    {
        /// <summary>A radar as its record gives it, read at that server time; its multi-player contents come later.</summary>
        public static RadarModel DeserializeRadar(long baseId, CommandData radarData, long serverTime)
        {
            var sectors = radarData.GetRecordsOrEmpty("sectors");
            // Sorting matters because a hex is looked up by its position in the list, which has to
            // equal its index.
            return new(
                baseId,
                [
                    .. sectors
                        .Select(sector => RadarModel.RadarHex.DeserializeHex(sector, baseId))
                        .OrderBy(hex => hex.Index),
                ],
                serverTime,
                0
            )
            {
                AsteroidItems =
                [
                    .. sectors
                        .SelectMany(sector => sector.GetRecordsOrEmpty("items"))
                        .Where(item => RadarSectorInfo.isAsteroid((OortEntityType)item.GetInt("type"))),
                ],
            };
        }
    }

    extension(RadarModel.RadarHex)
    {
        public static RadarModel.RadarHex DeserializeHex(CommandData data, long baseId)
        {
            // The hex is created with an empty list because each item is deserialized with its hex
            // as an argument. Items that yield no model are left out by OfType.
            var hex = new RadarModel.RadarHex(
                baseId,
                data.GetLong("id"),
                data.GetInt("index"),
                [],
                data.GetBool("i", false),
                data.GetBool("e", false),
                RadarModel.RadarHex.GetDelayedInspectionRandomEndTime()
            );
            hex.items.AddRange(
                data.GetRecordsOrEmpty("items")
                    .Select(item => OortEntityModel.Deserialize(item, hex))
                    .OfType<OortEntityModel>()
            );
            return hex;
        }
    }

    extension(RadarModel radar)
    {
        /// <summary>Gives the map model the base records of the asteroids that the radar was read with.</summary>
        public void RegisterAsteroidRecords()
        {
            // The returned models are dropped, so the hexes' items don't change here.
            foreach (var item in radar.AsteroidItems)
                OortAsteroidModel.DeserializeAsteroid(item, (OortEntityType)item.GetInt("type"));
        }

        public void OnHexExploredByMission(ExplorationMissionInfo mission)
        {
            if (radar.FindHex(mission.DestinationId) is { } hex)
            {
                (hex.IsInspecting, hex.IsExplored) = (false, true);
                // At most one explorable item is removed, the first in the list.
                if (hex.items.Find(item => item is OortExplorableModel) is { } unexplored)
                    hex.items.Remove(unexplored);

                // A mission without a result counts as having found nothing.
                var found = mission.result?.type ?? OortEntityType.NOTHING;
                // A found asteroid isn't added here: the update times of the starbase's radar are
                // zeroed, so it comes with the next contents. Other finds become an explored
                // entity at once.
                if (found is OortEntityType.EMPTY_ASTEROID or OortEntityType.ALIEN_ASTEROID)
                    StarbaseController.FindOwnStarbase(radar.BaseId)?.RadarContents?.ForceRadarUpdate();
                else if (found != OortEntityType.NOTHING)
                    hex.items.Add(new OortExploredEntity(found, hex));
            }
            // Observers are told even if no hex matches the mission's destination.
            radar.NotifyObservers();
        }

        /// <summary>Replaces the asteroids, nebulae and trade stations; an asteroid that is still there keeps its model and so its observers.</summary>
        public void UpdateRadarMultiplayerContents(CommandData data, long serverTime)
        {
            var (seen, nebulae) = ReadContents(radar, data);
            // The player's own base joins the seen asteroids whether or not the data lists it.
            seen.Add(new OortAsteroidModel(OortEntityType.USER_ASTEROID, PlayerModel.CurrPlayerName, radar.BaseId, ""));
            seen.AddRange(
                DiplomacyService
                    .instance.GetDiplomacyAsteroids()
                    .Where(known => radar.ShouldBeAddedToRadarFromOtherSources(known.Coo))
            );

            // The old models must be collected before the removal below, or there would be none
            // left to keep. Enumerable.Reverse leaves hex.items in its order, unlike List.Reverse.
            List<OortAsteroidModel> asteroids =
            [
                .. radar.HexList.SelectMany(hex => Enumerable.Reverse(hex.items)).OfType<OortAsteroidModel>(),
            ];
            foreach (var hex in radar.HexList)
                hex.items.RemoveAll(item => item.IsMultiplayerContent);
            // Diplomacy may name an asteroid that the data also holds, hence Distinct.
            ListUtils.UpdateList(asteroids, [.. seen.Distinct()]);

            // No distance limit here: a seen asteroid goes to the nearest hex however far its
            // centre is. Stations below must lie within the 0.3 threshold.
            foreach (var asteroid in asteroids)
                radar.ClosestHex(asteroid.Coo, float.MaxValue)?.items.Add(asteroid);
            // A nebula reported by three sectors forms one group, so a single model is looked up
            // and added to all three hexes.
            foreach (var sightings in nebulae.GroupBy(sighting => sighting.Id))
            {
                var nebula = NebulaById(sightings.Key);
                foreach (var (_, hex) in sightings)
                    hex.items.Add(nebula);
            }
            foreach (var station in OortModel2.Instance?.TradeStations ?? [])
                radar.ClosestHex(station.Coo, RadarModel.AddingToRadarDistanceTreshold)?.items.Add(station);

            // The hexes are complete by now, so the controller and the observers don't meet
            // half-filled lists.
            OortController2.OnRadarUpdated();
            radar.LastUpdateMultiplayerContentTime = serverTime;
            radar.NotifyObservers();
        }
    }

    // A nebula that the cloud's objects have not brought yet is filled in when they do.
    static OortNebulaModel NebulaById(string id)
    {
        if (OortModel2.Instance?.GetNebula(id) is { } known)
            return known;

        var nebula = new OortNebulaModel(id, new OortLocationModel(0, 0), "", -1);
        // Registering the new nebula lets the next lookup of this id return the same model.
        // Without a map model it belongs only to the hexes.
        OortModel2.Instance?.AddOrUpdateNebula(nebula);
        return nebula;
    }

    // Other players' asteroids are drawn at the centre of their sector, not at their true place.
    static OortAsteroidModel Reveal(OortAsteroidModel asteroid, RadarModel.RadarHex? hex)
    {
        // Without a known relationship the asteroid keeps the type from its record.
        if (DiplomacyService.instance.GetBase(asteroid.OwnerName, asteroid.AsteroidId)?.relationship is { } relation)
            asteroid.ChangeType(
                DiplomacyRelationInfo.GetAsteroidOotEntityTypeByRelation(relation.relationship, asteroid.OwnerName)
            );
        // The shown location stays as it was when the sector isn't in this radar or the base is no
        // longer the player's.
        if (hex?.CalcCenterCoo() is { } center)
            asteroid.BaseModel?.SetShownLocation(center);
        if (asteroid.OwnerName.Length > 0)
            PlayerShortInfoManager.Get(asteroid.OwnerName, null);
        return asteroid;
    }

    static (List<OortAsteroidModel> Asteroids, List<(string Id, RadarModel.RadarHex Hex)> Nebulae) ReadContents(
        RadarModel radar,
        CommandData data
    )
    {
        List<OortAsteroidModel> asteroids = [];
        List<(string, RadarModel.RadarHex)> nebulae = [];
        foreach (var sector in data.GetRecords("data"))
        {
            // Null for a sector this radar doesn't have. Its asteroids are still kept, as they are
            // placed by coordinates later, but its nebulae are skipped because only the sector
            // says where they go.
            var hex = radar.FindHex(sector.GetLong("sectorId"));
            foreach (var item in sector.GetRecords("items"))
            {
                var type = (OortEntityType)item.GetInt("type");
                // An item that yields no asteroid is tried as a nebula; other types are ignored.
                if (OortAsteroidModel.DeserializeAsteroid(item, type) is { } asteroid)
                    asteroids.Add(Reveal(asteroid, hex));
                else if (type == OortEntityType.NEBULA && hex is not null)
                    nebulae.Add((item.GetString("id"), hex));
            }
        }
        return (asteroids, nebulae);
    }
}
