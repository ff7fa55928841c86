/*
 * Pins down the conventions of the map's geometry: how longitude and latitude lie on the sphere,
 * how angles are normalised, which way bearings turn, and how radar hexagons are numbered and
 * placed. The methods under test are static, and most cases compare them with values worked out by
 * hand. Two tests go there and back, from a location to a point or a hexagon centre and back
 * again, so both directions have to change together.
 */
using Quorvane.Client.Domain;
using Quorvane.Client.Oort;

namespace Quorvane.Tests;

public class GeometryTests
{
    /// <summary>
    /// Longitude 0 faces +Z, positive longitude turns towards -X, and latitude raises Y. At radius
    /// 15 and latitude 30, Y is 15 * sin 30 = 7.5 and Z is 15 * cos 30 = 12.990.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0, 15)]
    [InlineData(90, 0, -15, 0, 0)]
    [InlineData(-90, 0, 15, 0, 0)]
    [InlineData(0, 30, 0, 7.5f, 12.990f)]
    public void LocationsAndSpherePointsConvertBothWays(float longitude, float latitude, float x, float y, float z)
    {
        var point = GeometryUtils.getSphereLocation(longitude, latitude, 15);
        var back = GeometryUtils.GetOortLocationByPoint(point);

        Assert.True(Vector3.Distance(new Vector3(x, y, z), point) < 0.001f, $"{point}");
        Assert.Equal(longitude, back.Longitude, 0.001f);
        Assert.Equal(latitude, back.Latitude, 0.001f);
    }

    /// <summary>
    /// The bearing is no plain remainder: 360 stays 360, while 800 ends at 360 and -400 at 0. The
    /// half-turn form does take off whole turns, so 800 becomes 80, and it keeps -180 as it is.
    /// </summary>
    [Theory]
    [InlineData(370, 10, 10)]
    [InlineData(-10, 350, -10)]
    [InlineData(360, 360, 0)]
    [InlineData(800, 360, 80)]
    [InlineData(-400, 0, -40)]
    [InlineData(270, 270, -90)]
    [InlineData(-180, 180, -180)]
    public void AnglesAreBroughtIntoRange(float angle, float bearing, float halfTurn)
    {
        Assert.Equal(bearing, GeometryUtils.correctAngle(angle));
        Assert.Equal(halfTurn, GeometryUtils.getCorrectedHalfAngle(angle));
    }

    /// <summary>
    /// On a radius of 1 the distance equals the angle in radians, so a quarter turn is half of pi
    /// and opposite points are pi apart.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 90, 0, MathF.PI / 2)]
    [InlineData(12, 34, 12, 34, 0)]
    [InlineData(10, 41, -170, -41, MathF.PI)]
    public void DistancesFollowGreatCircles(
        float fromLongitude,
        float fromLatitude,
        float toLongitude,
        float toLatitude,
        float arc
    ) =>
        Assert.Equal(
            arc,
            GeometryUtils.distanceBetweenLocations(fromLongitude, fromLatitude, toLongitude, toLatitude, 1),
            0.002f
        );

    [Theory]
    [InlineData(0, 10, 0)]
    [InlineData(-10, 0, 90)]
    [InlineData(0, -10, 180)]
    [InlineData(10, 0, 270)]
    [InlineData(0, 0, 0)]
    public void BearingsGrowTowardsSmallerLongitudes(float longitude, float latitude, float bearing) =>
        Assert.Equal(
            bearing,
            GeometryUtils.angleBetweenLocations(new BaseLocationInfo(0, 0), new BaseLocationInfo(longitude, latitude)),
            0.01f
        );

    [Fact]
    public void ADestinationPastTheDateLineWrapsAround()
    {
        // Ten degrees on from 175 is 185, which must come back as -175. Bearing 90 raises the
        // longitude here, whereas angleBetweenLocations gives 90 towards smaller longitudes.
        var end = GeometryUtils.getDestinationPoint(
            new BaseLocationInfo(175, 0),
            90,
            GeometryUtils.getDistanceFor1Degree(1000) * 10,
            1000
        );

        Assert.Equal(-175, end.longitude, 0.01f);
        Assert.Equal(0, end.latitude, 0.01f);
    }

    [Fact]
    public void HexesAreNumberedRingByRing()
    {
        // Fills the table of shifts, so it has to run before the table is read.
        GeometryUtils.InitHexCachedGeometry();
        var shifts = GeometryUtils.HexShiftsByInd;

        Assert.Equal([(0, 0), (1, 0), (1, -1), (0, -1), (-1, 0), (-1, 1), (0, 1), (1, 1)], shifts.Take(8));
        Assert.Equal(331, shifts.Distinct().Count());
        Assert.Equal((0, 10), shifts[^1]);
        Assert.Equal(new Vector2(-1, -1), OortUtils.sectorPositionByIndex(3));
        // 1260 is the last index of ring 20, since 3 * 20 * 21 = 1260. The index after it falls
        // back to zero, the same position as the centre.
        Assert.Equal(new Vector2(10, 20), OortUtils.sectorPositionByIndex(1260));
        Assert.Equal(Vector2.Zero, OortUtils.sectorPositionByIndex(1261));
    }

    [Fact]
    public void TheFirstHexLiesEastAndTheSixthNorthEast()
    {
        var home = new OortLocationModel(0, 0);
        var (east, northEast) = (GeometryUtils.GetRadarHexCenter(home, 1), GeometryUtils.GetRadarHexCenter(home, 6));

        // Hexagon 6 lies 60 degrees round from east: half of 1.078 is 0.539, and 1.078 * sin 60 is
        // about 0.934.
        Assert.Equal(1.078f, east.Longitude, 0.001f);
        Assert.Equal(0.539f, northEast.Longitude, 0.001f);
        Assert.Equal(0.934f, northEast.Latitude, 0.001f);
    }

    /// <summary>
    /// The second home lies next to the date line and the third on the pole, where longitudes wrap
    /// or converge.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(179.5f, -47)]
    [InlineData(0, 90)]
    public void EveryHexCentreIsFoundAgain(float longitude, float latitude)
    {
        var home = new OortLocationModel(longitude, latitude);

        Assert.All(
            Enumerable.Range(0, 37),
            index =>
                Assert.Equal(
                    index,
                    GeometryUtils.GetClosestHexInd(home, GeometryUtils.GetRadarHexCenter(home, index), 37, 0.3f)
                )
        );
        // Hexagon 200 lies outside the 37 that are searched, which are the centre and three rings,
        // so no index may be returned.
        Assert.Equal(-1, GeometryUtils.GetClosestHexInd(home, GeometryUtils.GetRadarHexCenter(home, 200), 37, 0.3f));
    }
}
