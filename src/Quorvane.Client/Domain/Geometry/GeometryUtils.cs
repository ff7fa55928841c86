namespace Quorvane.Client.Domain;

/// <summary>The geometry of the cloud's sphere and of the radar's hex grid on it; angles are in degrees.</summary>
/// <remarks>The y axis points north, longitude 0 lies on +z and longitude 90 on -x.</remarks>
public static class GeometryUtils
{
    /// <summary>The radius of the sphere on which map objects are drawn.</summary>
    public const float MapRadius = 15f;

    const float RadarRadius = 14.9f;
    const float HexStepDegrees = 1.078f;
    const int RadarRings = 10;
    const float ToRadians = MathF.PI / 180;
    const float ToDegrees = 180 / MathF.PI;

    /// <summary>The six axial directions, in the order in which a ring is walked.</summary>
    public static readonly IReadOnlyList<(int x, int y)> RadarPathVectors =
    [
        (1, -1),
        (0, -1),
        (-1, 0),
        (-1, 1),
        (0, 1),
        (1, 0),
    ];

    /// <summary>The axial offset of every radar hex by its index, once <see cref="InitHexCachedGeometry"/> has run.</summary>
    static readonly SessionLocal<IReadOnlyList<(int q, int r)>> HexShiftsByIndHeld = new(() => []);
    public static IReadOnlyList<(int q, int r)> HexShiftsByInd
    {
        get => HexShiftsByIndHeld.Value;
        private set => HexShiftsByIndHeld.Value = value;
    }

    public static Vector3 getSphereLocation(float longitude, float latitude, float radius)
    {
        var (sinLongitude, cosLongitude) = MathF.SinCos(longitude * ToRadians);
        var (sinLatitude, cosLatitude) = MathF.SinCos(latitude * ToRadians);
        return radius * new Vector3(-cosLatitude * sinLongitude, sinLatitude, cosLatitude * cosLongitude);
    }

    public static Vector3 getSphereLocation(IReadonlyOortLocationModel location, float radius = MapRadius) =>
        getSphereLocation(location.Longitude, location.Latitude, radius);

    public static Vector3 getSphereLocation(BaseLocationInfo location, float radius) =>
        getSphereLocation(location.longitude, location.latitude, radius);

    public static OortLocationModel GetOortLocationByPoint(Vector3 point)
    {
        var unit = point == Vector3.Zero ? point : Vector3.Normalize(point);
        var longitude = normalizeLongitude(MathF.Atan2(unit.Z, unit.X) * ToDegrees - 90);
        return new OortLocationModel(longitude, Asin(unit.Y) * ToDegrees);
    }

    public static BaseLocationInfo GetLocationByPoint(Vector3 point) => GetOortLocationByPoint(point).ToBaseLocation();

    public static float normalizeLongitude(float longitude) => getCorrectedHalfAngle(longitude);

    public static float correctLatitude(float latitude) => Math.Clamp(latitude, -90, 90);

    public static float correctLongitude(float longitude) => Math.Clamp(longitude, -180, 180);

    /// <summary>Folds a latitude beyond a pole back over it and wraps the longitude once.</summary>
    public static BaseLocationInfo correctLocation(BaseLocationInfo location)
    {
        var (longitude, latitude) = (location.longitude, location.latitude);
        if (MathF.Abs(latitude) > 90)
        {
            latitude = (180 - MathF.Abs(latitude)) * MathF.Sign(latitude);
            longitude = -longitude;
        }
        return new BaseLocationInfo(WrapHalfTurn(longitude), latitude);
    }

    /// <summary>Brings a bearing that is at most one turn off into 0..360.</summary>
    public static float correctAngle(float angle) =>
        Math.Clamp(
            angle switch
            {
                > 360 => angle - 360,
                < 0 => angle + 360,
                _ => angle,
            },
            0,
            360
        );

    /// <summary>Removes whole turns, keeping the sign.</summary>
    public static float getCorrectedAngle(float angle) => angle % 360;

    public static float getCorrectedHalfAngle(float angle) => WrapHalfTurn(getCorrectedAngle(angle));

    public static float getDistanceFor1Degree(float radius) => radius * MathF.Tau / 360;

    public static float distanceBetweenLocations(BaseLocationInfo from, BaseLocationInfo to, float radius) =>
        distanceBetweenLocations(from.longitude, from.latitude, to.longitude, to.latitude, radius);

    public static float distanceBetweenLocations(
        IReadonlyOortLocationModel from,
        IReadonlyOortLocationModel to,
        float radius
    ) => distanceBetweenLocations(from.Longitude, from.Latitude, to.Longitude, to.Latitude, radius);

    /// <summary>The great-circle distance by the haversine formula, in the units of the radius.</summary>
    public static float distanceBetweenLocations(
        float long1Deg,
        float lat1Deg,
        float long2Deg,
        float lat2Deg,
        float radius
    )
    {
        var sinLatitude = MathF.Sin((lat2Deg - lat1Deg) * ToRadians / 2);
        var sinLongitude = MathF.Sin((long2Deg - long1Deg) * ToRadians / 2);
        var haversine =
            sinLatitude * sinLatitude
            + MathF.Cos(lat1Deg * ToRadians) * MathF.Cos(lat2Deg * ToRadians) * sinLongitude * sinLongitude;

        // Rounding can push it past 1 for opposite points, where the second root would have no value.
        haversine = Math.Clamp(haversine, 0, 1);
        return 2 * MathF.Atan2(MathF.Sqrt(haversine), MathF.Sqrt(1 - haversine)) * radius;
    }

    /// <summary>The initial bearing in [0, 360), growing towards smaller longitudes.</summary>
    public static float angleBetweenLocations(BaseLocationInfo from, BaseLocationInfo to)
    {
        var (sinFrom, cosFrom) = MathF.SinCos(from.latitude * ToRadians);
        var (sinTo, cosTo) = MathF.SinCos(to.latitude * ToRadians);
        var (sinDelta, cosDelta) = MathF.SinCos((to.longitude - from.longitude) * ToRadians);
        var bearing = MathF.Atan2(-cosTo * sinDelta, cosFrom * sinTo - sinFrom * cosTo * cosDelta) * ToDegrees;
        return (bearing + 360) % 360;
    }

    public static BaseLocationInfo getDestinationPoint(
        BaseLocationInfo startPoint,
        float bearingInDegrees,
        float distance,
        float radius
    )
    {
        getDestinationPoint(
            startPoint.latitude,
            startPoint.longitude,
            bearingInDegrees,
            distance,
            radius,
            out var latitude,
            out var longitude
        );
        return new BaseLocationInfo(longitude, latitude);
    }

    /// <summary>Vincenty's direct formula without flattening, where all of its series terms vanish.</summary>
    public static void getDestinationPoint(
        float lattitude,
        float longitude,
        float bearingInDegrees,
        float distance,
        float radius,
        out float destLattitude,
        out float destLongitude
    )
    {
        var (sinStart, cosStart) = MathF.SinCos(lattitude * ToRadians);
        var (sinBearing, cosBearing) = MathF.SinCos(bearingInDegrees * ToRadians);
        var (sinArc, cosArc) = MathF.SinCos(distance / radius);
        var shift = MathF.Atan2(sinArc * sinBearing, cosStart * cosArc - sinStart * sinArc * cosBearing);
        destLattitude = Asin(sinStart * cosArc + cosStart * sinArc * cosBearing) * ToDegrees;
        destLongitude = (longitude + shift * ToDegrees + 540) % 360 - 180;
    }

    public static void InitHexCachedGeometry()
    {
        if (HexShiftsByInd.Count == 0)
            HexShiftsByInd = [.. WalkRings(RadarRings)];
    }

    /// <summary>The axial offsets of a hex grid in index order: the centre, then ring after ring.</summary>
    public static IEnumerable<(int q, int r)> WalkRings(int rings)
    {
        yield return (0, 0);
        for (var ring = 1; ring <= rings; ring++)
        {
            var (q, r) = (0, ring);
            foreach (var (x, y) in RadarPathVectors)
            {
                for (var step = 0; step < ring; step++)
                {
                    (q, r) = (q + x, r + y);
                    yield return (q, r);
                }
            }
        }
    }

    public static Vector3 GetRadarHexCenter(Vector3 asteroidCoo, int sectorInd)
    {
        InitHexCachedGeometry();
        if (sectorInd <= 0)
            return asteroidCoo;

        var (q, r) = HexShiftsByInd[Math.Min(sectorInd, HexShiftsByInd.Count - 1)];
        var south = SouthAt(asteroidCoo);
        var secondAxis = Rotate(south, asteroidCoo, -60);
        return Rotate(Rotate(asteroidCoo, south, q * HexStepDegrees), secondAxis, r * HexStepDegrees);
    }

    public static Vector3 GetRadarHexCenterCoo(IReadonlyOortLocationModel asteroidLocation, int sectorInd) =>
        GetRadarHexCenter(getSphereLocation(asteroidLocation, RadarRadius), sectorInd);

    public static OortLocationModel GetRadarHexCenter(IReadonlyOortLocationModel asteroidLocation, int sectorInd) =>
        sectorInd == 0
            ? new OortLocationModel(asteroidLocation.Longitude, asteroidLocation.Latitude)
            : GetOortLocationByPoint(GetRadarHexCenterCoo(asteroidLocation, sectorInd));

    /// <summary>The index of the hex whose centre is nearest to the target and closer than <paramref name="maxDist"/>, or -1.</summary>
    public static int GetClosestHexInd(
        IReadonlyOortLocationModel? radarCenter,
        IReadonlyOortLocationModel? targetPt,
        int hexesCount,
        float maxDist
    )
    {
        if (radarCenter is null || targetPt is null)
            return -1;

        var center = getSphereLocation(radarCenter);
        var target = getSphereLocation(targetPt);
        var (closest, best) = (-1, maxDist * maxDist);
        for (var index = 0; index < hexesCount; index++)
        {
            var distance = Vector3.DistanceSquared(GetRadarHexCenter(center, index), target);
            if (distance < best)
                (closest, best) = (index, distance);
        }
        return closest;
    }

    // Exactly on a pole every direction is south: the grid then follows the zero meridian.
    static Vector3 SouthAt(Vector3 point)
    {
        var south = Vector3.Cross(point, -Vector3.Cross(Vector3.UnitY, point));
        return south == Vector3.Zero ? Vector3.UnitZ : Vector3.Normalize(south);
    }

    static Vector3 Rotate(Vector3 vector, Vector3 axis, float degrees) =>
        Vector3.Transform(vector, Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * ToRadians));

    static float WrapHalfTurn(float angle) => MathF.Abs(angle) > 180 ? angle - 360 * MathF.Sign(angle) : angle;

    static float Asin(float value) => MathF.Asin(Math.Clamp(value, -1, 1));
}
