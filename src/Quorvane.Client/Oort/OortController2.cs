namespace Quorvane.Client.Oort;

/// <summary>Keeps the radars and the map model in step.</summary>
public static class OortController2
{
    public static void OnExplorationPerformed(ExplorationMissionInfo mission) =>
        StarbaseController.FindOwnStarbase(mission.SourceId)?.RadarContents?.OnHexExploredByMission(mission);

    /// <summary>Drops the records of asteroids that no radar shows any more.</summary>
    public static void OnRadarUpdated()
    {
        if (ScienceService.instance.isOwnNube || OortModel2.Instance is not { } map)
            return;

        var radars = RadarModel.OfCurrentPlayer();
        var unseen = map
            .AsteroidsInRadars.Select(record => new OortAsteroidModel(
                record.GetOortType(),
                record.relationship?.userName ?? "",
                record.id,
                record.StringId ?? ""
            ))
            .Where(asteroid => !radars.Exists(radar => radar.Contains(asteroid)))
            .ToList();
        foreach (var asteroid in unseen)
            map.RemoveBaseFromRadar(asteroid.Type, asteroid.OwnerName, asteroid.AsteroidId, asteroid.StringId);
    }
}
