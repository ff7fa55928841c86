/*
 * Gathers the calculations that the map windows share: string keys for map objects, translation
 * between kinds, relationships and star map entities, conversion of degrees and distances, orbit
 * and marker placement, and manoeuvre durations. Nearly all of it works from its arguments, the
 * configuration and the tables in OortConstants. The one stored value is the list of sector
 * positions, kept per session and built by the first sectorPositionByIndex call if
 * generateSpiralHexagon has not run before. The overloads of keyByBase and getManeuverTime each
 * end in one shared method, so a change of key format or timing belongs there.
 */
using System.Globalization;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Diplomacy;
using Quorvane.Client.Domain;
using Quorvane.Client.Scenery;

namespace Quorvane.Client.Oort;

/// <summary>Utilities shared by the star map, the radar and the manoeuvre window.</summary>
public static class OortUtils
{
    /// <summary>
    /// Sets how many sector indices exist; sectorPositionByIndex answers an index beyond them with
    /// the zero vector.
    /// </summary>
    const int SectorRings = 20;

    /// <summary>
    /// Null until the positions are first generated.
    /// </summary>
    static readonly SessionLocal<List<Vector2>?> _hexMapHeld = new();
    /// <summary>
    /// Returned by reference, so that assigning to it writes into the session's own slot.
    /// </summary>
    static ref List<Vector2>? _hexMap => ref _hexMapHeld.Ref;

    /// <summary>Numbers the star map's sectors in a spiral; odd rows lie half a cell towards +x.</summary>
    public static List<Vector2> generateSpiralHexagon() =>
        _hexMap = [
            .. GeometryUtils
                .WalkRings(SectorRings)
                .Select(cell => new Vector2(cell.q + MathF.Floor(cell.r / 2f), cell.r)),
        ];

    public static bool isNebula(StarMapEntity type) =>
        type
            is StarMapEntity.BLUE_NEBULA
                or StarMapEntity.CYAN_NEBULA
                or StarMapEntity.VIOLETE_NEBULA
                or StarMapEntity.GREEN_NEBULA;

    public static string keyBySectorEntity(SectorEntity item) => item.starMapKey;

    /// <summary>The corners of a nebula's box, at its half diagonal from its centre.</summary>
    public static List<BaseLocationInfo> getNebulaPoints(NebulaInfo nebula, float oortRadius)
    {
        // Half the height and half the width are the legs of a right triangle: a box of 6 by 8 km
        // gives the root of 9 + 16, which is 5 km.
        float halfDiagonal = MathF.Sqrt(MathF.Pow(nebula.heightInKm / 2, 2) + MathF.Pow(nebula.widthInKm / 2, 2));
        return
        [
            .. new[] { 45f, 135f, 225f, 315f }.Select(bearing =>
                GeometryUtils.getDestinationPoint(nebula.location, bearing, halfDiagonal, oortRadius)
            ),
        ];
    }

    /// <summary>A ring round a trade station at its reach; the last point is the first again, which closes it.</summary>
    public static List<BaseLocationInfo> getTradeStationPoints(TradeStationInfo tradeStation, float oortRadius) =>
        [
            .. Enumerable
                .Range(0, 10)
                .Select(step =>
                    GeometryUtils.getDestinationPoint(tradeStation.location, step * 40, tradeStation.radius, oortRadius)
                ),
        ];

    /// <summary>
    /// An empty name stands for the current player, but null would throw. Base 7 of "BOB" becomes
    /// "base_BOB_7".
    /// </summary>
    public static string keyByBase(long baseId, string userName) =>
        string.Format(
            CultureInfo.InvariantCulture,
            "base_{0}_{1}",
            userName.Length == 0 ? PlayerModel.CurrPlayerName : userName,
            baseId
        );

    public static string keyByBase(BaseInfo baseInfo, string userName) => keyByBase(baseInfo.id, userName);

    /// <summary>
    /// A trade station is keyed by its name alone, so one called "Hub" gives "sector_HUB" and its
    /// id plays no part. A record without a relationship passes an empty name, which the shared
    /// method replaces with the current player's.
    /// </summary>
    public static string keyByBase(DiplomacyBaseInfo baseInfo) =>
        baseInfo.relationship is { relationship: DiplomacyRelationship.TRADE_STATION } station
            ? "sector_" + station.userName.ToUpperInvariant()
            : keyByBase(baseInfo, baseInfo.relationship?.userName.ToUpperInvariant() ?? "");

    /// <summary>
    /// The joined name contains at least the space, so the replacement of an empty name by the
    /// current player's does not happen on this path.
    /// </summary>
    public static string keyByBaseWithPlayerType(long baseId, PlayerType playerType, string playerName) =>
        keyByBase(baseId, playerType + " " + playerName);

    public static string keyByMission(MissionInfo mission) => "mission_" + mission.id;

    /// <summary>
    /// The order of the coordinates matters: 3 and -4 give "3_-4". The invariant culture keeps the
    /// minus sign the same on every machine.
    /// </summary>
    public static string keyBySector(int x, int y) => string.Format(CultureInfo.InvariantCulture, "{0}_{1}", x, y);

    /// <summary>
    /// Other categories accept whatever is not local, base kinds included: ALLY_ASTEROID passes for
    /// BASE and for the last case, TRITIUM_BOSS only for LOCAL.
    /// </summary>
    public static bool isTypeInCategory(OortEntityType type, OortEntityCategory category) =>
        category switch
        {
            OortEntityCategory.LOCAL => OortConstants.kLocalOortTypesMap.Contains(type),
            OortEntityCategory.BASE => OortConstants.kBaseOortTypesMap.Contains(type),
            _ => !OortConstants.kLocalOortTypesMap.Contains(type),
        };

    /// <summary>
    /// One shared bit is enough. The second test lets All accept a flag even if the two have no bit
    /// in common.
    /// </summary>
    public static bool isFilterFlag(FilterOortBasesFlags filterFlag, FilterOortBasesFlags flag) =>
        (filterFlag & flag) != 0 || filterFlag == FilterOortBasesFlags.All;

    /// <summary>
    /// A relationship without a flag of its own, such as TRADE_STATION, passes only when the filter
    /// is exactly All.
    /// </summary>
    public static bool isFilterFlag(FilterOortBasesFlags filterFlag, DiplomacyRelationship relationship) =>
        relationship switch
        {
            DiplomacyRelationship.ENEMY => isFilterFlag(filterFlag, FilterOortBasesFlags.Enemy),
            DiplomacyRelationship.UNION => isFilterFlag(filterFlag, FilterOortBasesFlags.Ally),
            DiplomacyRelationship.OWN => isFilterFlag(filterFlag, FilterOortBasesFlags.Own),
            DiplomacyRelationship.AI => isFilterFlag(filterFlag, FilterOortBasesFlags.Ai),
            DiplomacyRelationship.NEUTRAL => isFilterFlag(filterFlag, FilterOortBasesFlags.Neutral),
            _ => filterFlag == FilterOortBasesFlags.All,
        };

    public static StarMapEntity starMapEntityByEntity(OortEntityType type)
    {
        if (OortConstants.kOortEntityToStarMap.TryGetValue(type, out var entity))
            return entity;
        // An unmapped kind does not throw, so the caller still gets a value to work with and the
        // log names the gap.
        DebugLog.Warning(string.Format(CultureInfo.InvariantCulture, "Can`t convert {0} to StarMap", type));
        return StarMapEntity.UNKNOWN;
    }

    /// <summary>
    /// Gives null rather than UNKNOWN for a relationship that the table lacks, so the caller can
    /// tell the two apart.
    /// </summary>
    public static OortEntityType? oortEntityByRelationship(DiplomacyRelationship relationship) =>
        OortConstants.kRelationshipToOortEntity.TryGetValue(relationship, out var type) ? type : null;

    /// <summary>
    /// Own, enemy, allied and neutral bases all share USER_ASTEROID, so the relationship cannot be
    /// read back from the result.
    /// </summary>
    public static StarMapEntity starMapEntityByRelationship(DiplomacyRelationship relationship) =>
        relationship switch
        {
            DiplomacyRelationship.AI => StarMapEntity.ALIEN_ASTEROID,
            DiplomacyRelationship.TRADE_STATION => StarMapEntity.TRADE_STATION,
            _ => StarMapEntity.USER_ASTEROID,
        };

    /// <summary>
    /// Masks out the other bits first, then requires ShowSector to be set and ShowRadar to be
    /// clear.
    /// </summary>
    public static bool isShowOnlySector(OortDistanceState state) =>
        (state & (OortDistanceState.ShowSector | OortDistanceState.ShowRadar)) == OortDistanceState.ShowSector;

    /// <summary>The part of the hex information popup that fits a radar sector's object.</summary>
    public static string hexSubPopUpByItem(SectorEntity? item)
    {
        if (item is null)
            return "";
        // The checks on the record come before the switch on the type because they override it: an
        // enemy asteroid may still be shown as "neutral".
        if (item is SectorWithBaseEntity { baseInfo: var record })
        {
            // A war record gives "neutral" only if the sector's id is a whole number and no spies
            // are listed. With spies it falls through to the switch, where an enemy asteroid gives
            // "enemy"; an enemy asteroid with any other record is "neutral".
            if (record is WarBaseInfo war)
            {
                if (
                    int.TryParse(item.id, NumberStyles.Integer, CultureInfo.InvariantCulture, out _)
                    && war.sourceBaseIdToSpies.Count == 0
                )
                    return "neutral";
            }
            else if (item.type == OortEntityType.ENEMY_ASTEROID)
                return "neutral";
        }
        // Must precede the switch, which knows alien asteroids only as "alien_base_unknown". A
        // missing record or zero spies fails the pattern and ends there.
        if (item is AlienAsteroidInfo { baseInfo.spies: > 0 })
            return "alien_base_known";
        return item.type switch
        {
            OortEntityType.UNDEFINED_OBJECT => "unknown",
            OortEntityType.USER_ASTEROID => "own_asteroid",
            OortEntityType.ENEMY_ASTEROID => "enemy",
            OortEntityType.ALLY_ASTEROID => "ally",
            OortEntityType.EMPTY_ASTEROID => "empty_asteroid",
            OortEntityType.NEUTRAL_ASTEROID => "neutral",
            OortEntityType.ALIEN_ASTEROID => "alien_base_unknown",
            OortEntityType.ASTEROID_FRAGMENTS
            or OortEntityType.SHIP_FRAGMENTS
            or OortEntityType.TRADE_STATION
            or OortEntityType.NEBULA
            or OortEntityType.SPECIAL_FRAGMENTS
            or OortEntityType.TRITIUM_BOSS
            or OortEntityType.NOTHING => "known",
            _ => "",
        };
    }

    /// <summary>
    /// Neighbouring sector centres lie the root of 3 times the sector radius apart, and the range
    /// counts such steps: a radius of 10 km and a range of 3 give about 51.96 km.
    /// </summary>
    public static float calculateRadarRadiusInKm(int radarRange) =>
        OortConstants.HEIGHT_CONST * StarbaseConfig.Instance.radarSectorRadiusInKm * radarRange;

    /// <summary>Range 0 accepts only the very same place.</summary>
    public static bool isAcceptByRadarRange(BaseLocationInfo location1, BaseLocationInfo location2, int radarRange) =>
        GeometryUtils.distanceBetweenLocations(location1, location2, OortCloudConfig.Instance.oortCloudRadius)
        <= calculateRadarRadiusInKm(radarRange);

    /// <summary>
    /// The inverse of distanceToDegrees; both measure along the cloud's configured radius and must
    /// keep using the same one.
    /// </summary>
    public static float degreesToDistance(float degree, OortCloudConfig config) =>
        degree * GeometryUtils.getDistanceFor1Degree(config.oortCloudRadius);

    public static float distanceToDegrees(float distance, OortCloudConfig config) =>
        distance / GeometryUtils.getDistanceFor1Degree(config.oortCloudRadius);

    /// <summary>
    /// A full turn divided by its hours: a turn of 30 days takes 720 hours, which makes 0.5 degrees
    /// an hour.
    /// </summary>
    public static float getDistanceInDegreesTraveledByDriftingAsteroidPerHour(OortCloudConfig config) =>
        360f / (config.daysSpentInDriftNeededForFullTurnAroundCloud * 24);

    public static float getDistanceTraveledByDriftingAsteroidPerHour(OortCloudConfig config) =>
        degreesToDistance(getDistanceInDegreesTraveledByDriftingAsteroidPerHour(config), config);

    /// <summary>
    /// Divides the drift's hourly distance by the drift's own speed: 100 km an hour at 5 speed
    /// units makes 20 km for one unit.
    /// </summary>
    public static float getDistanceTraveledByAsteroidWith1SpeedUnitPerHour(OortCloudConfig config) =>
        getDistanceTraveledByDriftingAsteroidPerHour(config) / config.driftSpeedInSpeedUnit;

    /// <summary>
    /// Proportional scaling: half the cloud's radius becomes 8.25, half of kOortRadius.
    /// </summary>
    public static float oortDistanceToStarMap(float distance, OortCloudConfig config) =>
        distance * OortConstants.kOortRadius / config.oortCloudRadius;

    /// <summary>
    /// Takes the corner at bearing 45; it depends on the order of the bearings in getNebulaPoints.
    /// </summary>
    public static BaseLocationInfo getNebulaRadiusPoint(NebulaInfo nebula, float oortRadius) =>
        getNebulaPoints(nebula, oortRadius)[0];

    /// <summary>
    /// The orbit stores absolute distances, while the map counts from initialDistance: an orbit at
    /// 23 with an initial 20 gives 3. The setters below add the same offset back, so getter and
    /// setter must change together.
    /// </summary>
    public static float oortDistance(ExtendedDragOrbit orbit) => orbit.Distance - orbit.initialDistance;

    public static float oortMinDistance(ExtendedDragOrbit orbit) => orbit.minDistance - orbit.initialDistance;

    public static float oortIdealDistance(ExtendedDragOrbit orbit) => orbit.IdealDistance - orbit.initialDistance;

    public static void setOortMinDistance(ExtendedDragOrbit orbit, float distance) =>
        orbit.minDistance = orbit.initialDistance + distance;

    public static void setOortIdealDistance(ExtendedDragOrbit orbit, float distance) =>
        orbit.IdealDistance = orbit.initialDistance + distance;

    /// <summary>
    /// No location is never near. Otherwise both angles must lie within 5 degrees, limits included;
    /// the yaw is shifted by half a turn first, so 200 is compared as 20.
    /// </summary>
    public static bool isNearLocation(ExtendedDragOrbit orbit, BaseLocationInfo? location) =>
        location is not null
        && MathF.Abs(orbit.Pitch - location.latitude) <= 5
        && MathF.Abs(MathF.Abs(GeometryUtils.getCorrectedHalfAngle(orbit.Yaw - 180)) - MathF.Abs(location.longitude))
            <= 5;

    public static void handlePositionByBearing(
        Transform transform,
        Vector3 center,
        float bearing,
        float speed,
        float radius
    )
    {
        // Works in world space and keeps the present Z, so only the place in the plane changes.
        transform.Position = BearingPoint(center, bearing, radius, transform.Position.Z);
        TurnByBearing(transform, bearing, speed);
    }

    public static void handleLocalPositionByBearing(
        Transform transform,
        Vector3 center,
        float bearing,
        float speed,
        float radius
    )
    {
        // The same placement relative to the parent, so the centre must be given in the parent's
        // space.
        transform.LocalPosition = BearingPoint(center, bearing, radius, transform.LocalPosition.Z);
        TurnByBearing(transform, bearing, speed);
    }

    /// <summary>
    /// Bearing 0 lies towards +x and 90 towards +y, seen from the centre.
    /// </summary>
    static Vector3 BearingPoint(Vector3 center, float bearing, float radius, float z)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(bearing));
        return new Vector3(center.X + cos * radius, center.Y + sin * radius, z);
    }

    static void TurnByBearing(Transform transform, float bearing, float speed)
    {
        // The offset of 90 turns the object's own +y axis along the bearing: at bearing 90 it is
        // not rotated at all.
        transform.LocalEuler = new Vector3(0, 0, bearing - 90);
        // Faster objects are drawn longer, within limits: speed 0 gives 0.8, 5 gives 0.9, and 10
        // or more gives 1.
        SceneObjectUtils.setYScale(transform, Math.Clamp(speed * 0.2f / 10 + 0.8f, 0.8f, 1));
    }

    /// <summary>
    /// The model already holds the shifts, so only their size is taken; direction does not affect
    /// the time.
    /// </summary>
    public static long getManeuverTime(IReadonlyManeurModel maneuver, OortCloudConfig config) =>
        ManeuverMinutes(Math.Abs(maneuver.SpeedShift), Math.Abs(maneuver.BearingShift), maneuver.Accelerated, config);

    public static long getManeuverTime(
        MovementStorage movement,
        float maneuverSpeed,
        float maneuverBearing,
        bool accelerated,
        OortCloudConfig config
    ) => getManeuverTime(movement.speed, movement.bearing, maneuverSpeed, maneuverBearing, accelerated, config);

    /// <summary>
    /// Works out the shifts from current and wanted values and rounds them to whole units, so a
    /// difference of up to half a unit costs no time.
    /// </summary>
    public static long getManeuverTime(
        float speed,
        float bearing,
        float maneuverSpeed,
        float maneuverBearing,
        bool accelerated,
        OortCloudConfig config
    ) =>
        ManeuverMinutes(
            (int)MathF.Round(MathF.Abs(speed - maneuverSpeed)),
            (int)MathF.Round(MathF.Abs(GeometryUtils.getCorrectedHalfAngle(maneuverBearing - bearing))),
            accelerated,
            config
        );

    /// <summary>Speed and bearing change together, so the longer change decides.</summary>
    static long ManeuverMinutes(int speedShift, int bearingShift, bool accelerated, OortCloudConfig config)
    {
        // The intervals are in milliseconds; dividing by a double keeps fractions of a minute.
        double speedMinutes =
            (accelerated ? config.acceleratedManeuverSpeedChangingTimeInterval : config.speedChangingTimeInterval)
            / 60000.0;
        double degreeMinutes =
            (accelerated ? config.acceleratedManeuverDegreeChangingTimeInterval : config.degreeChangingTimeInterval)
            / 60000.0;
        // The intervals are the time for one step of the configured size. A shift of 3 at 2
        // minutes per 1 unit takes 6 minutes, a turn of 20 at 1 minute per 5 degrees takes 4, so
        // the result is 6.
        double minutes = Math.Max(
            speedShift * speedMinutes / config.speedChangingValue,
            bearingShift * degreeMinutes / config.degreeChangingValue
        );
        // Back to milliseconds, dropping any fraction; 6 minutes give 360000, and no shift at all
        // gives 0.
        return (long)(minutes * 60000);
    }

    public static float radiusByNube(bool isNube) => isNube ? getNubesRadius : getNotNubesRadius;

    /// <summary>
    /// Draws a new number at each read, so a caller that needs one steady radius must keep the
    /// value.
    /// </summary>
    public static float getNubesRadius => MathUtil.random(4, 6);

    public static float getNotNubesRadius => MathUtil.random(14.9f, 15.1f);

    /// <summary>
    /// A negative or too large index gives the zero vector instead of an exception, so the caller
    /// cannot tell it from a sector that lies there.
    /// </summary>
    public static Vector2 sectorPositionByIndex(int index) =>
        (_hexMap ?? generateSpiralHexagon()).ElementAtOrDefault(index);
}
