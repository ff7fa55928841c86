/*
 * Describes a course change, built either by the client from a bearing, a speed and an optional
 * destination, or from a server record. The presence of a destination is what makes it a flight to
 * a point. Longitude and latitude are those of the destination itself, so ToPoint should be
 * checked before they are used.
 */
using Quorvane.Client.Net;

namespace Quorvane.Client.Domain;

/// <summary>A change of a base's course: the bearing and speed to reach and, perhaps, a destination.</summary>
public class ManeuverInfo
{
    /// <summary>
    /// The largest gap isEqual accepts: speeds of 10 and 10.5 match, 10 and 11 do not.
    /// </summary>
    const float Tolerance = 0.5f;

    /// <summary>
    /// Works on a clone, so setting longitude or latitude here does not move the caller's location.
    /// </summary>
    public ManeuverInfo(BaseLocationInfo? targetLocation) => this.targetLocation = targetLocation?.Clone();

    public ManeuverInfo(float bearing, float speed, BaseLocationInfo? location)
        : this(location)
    {
        this.bearing = bearing;
        this.speed = speed;
    }

    public ManeuverInfo(CommandData data)
    {
        // A manoeuvre read from the server starts enabled; one built by the other constructors
        // stays disabled until set.
        enabled = true;
        bearing = data.GetFloat("bearing");
        accelerated = data.GetBool("accelerated");
        speed = data.GetFloat("speed");
        bearingShift = data.GetFloat("bearingShift", 0);
        speedShift = data.GetFloat("speedShift", 0);
        endTime = data.GetLong("endTime", 0);
        targetLocation = data.GetCommandDataOrNull("destination") is { } destination
            ? new BaseLocationInfo(destination)
            : null;
    }

    public float bearing
    {
        get;
        set => field = GeometryUtils.correctAngle(value);
    }
    public float speed { get; set; }
    public bool accelerated { get; set; }
    public BaseLocationInfo? targetLocation { get; set; }
    public bool enabled { get; set; }
    public float bearingShift { get; set; }
    public float speedShift { get; set; }
    public long endTime { get; set; }
    public int neededEnergy { get; set; }
    public int neededMinerals { get; set; }
    public DateTime time { get; set; }
    public DateTime arrivalTime { get; set; }

    public bool ToPoint => targetLocation != null;

    public float longitude
    {
        get => Destination.longitude;
        set => Destination.longitude = GeometryUtils.correctLongitude(value);
    }

    public float latitude
    {
        get => Destination.latitude;
        set => Destination.latitude = GeometryUtils.correctLatitude(value);
    }

    /// <summary>
    /// Makes both reading and writing a coordinate throw when there is no destination.
    /// </summary>
    BaseLocationInfo Destination =>
        targetLocation ?? throw new InvalidOperationException("The manoeuvre has no destination");

    /// <summary>
    /// Ignores the destination, so manoeuvres to different points count as equal when speed and
    /// bearing agree.
    /// </summary>
    public bool isEqual(ManeuverInfo maneuver) =>
        MathF.Abs(speed - maneuver.speed) <= Tolerance && MathF.Abs(bearing - maneuver.bearing) <= Tolerance;
}
