/*
 * Holds an observable point whose coordinates are clamped at construction and at each set.
 * SetLocation and UpdateFrom notify observers once, after both coordinates are in place, whereas
 * the property setters notify nobody. Equality works with a tolerance, so two equal points can
 * differ slightly in their coordinates.
 */
using Quorvane.Client.Core;
using Quorvane.Client.Net;
using static System.FormattableString;

namespace Quorvane.Client.Domain;

/// <summary>A longitude and a latitude on the cloud's sphere, always within their ranges.</summary>
public class OortLocationModel(float longitude, float latitude) : Observable, IReadonlyOortLocationModel
{
    const float SamePlace = 0.01f;

    public OortLocationModel(BaseLocationInfo location)
        : this(location.longitude, location.latitude) { }

    public float Longitude
    {
        get;
        set => field = ClampLongitude(value);
    } = ClampLongitude(longitude);
    public float Latitude
    {
        get;
        set => field = ClampLatitude(value);
    } = ClampLatitude(latitude);
    /// <summary>
    /// An exact test: a point at 0.001 and 0 is not empty, although Equals takes it for the same
    /// place as 0 and 0.
    /// </summary>
    public bool IsEmpty => Longitude == 0 && Latitude == 0;

    /// <summary>
    /// Values beyond the range stop at its edge and do not wrap: 190 becomes 180.
    /// </summary>
    public static float ClampLongitude(float longitude) => Math.Clamp(longitude, -180, 180);

    public static float ClampLatitude(float latitude) => Math.Clamp(latitude, -90, 90);

    public static OortLocationModel DeserializeLocation(CommandData data) =>
        new(data.GetFloat("lng"), data.GetFloat("lat"));

    public static OortLocationModel Lerp(IReadonlyOortLocationModel loc1, IReadonlyOortLocationModel loc2, float t)
    {
        // A t outside 0 to 1 gives the nearer end point instead of running past it.
        t = Math.Clamp(t, 0, 1);
        return new(float.Lerp(loc1.Longitude, loc2.Longitude, t), float.Lerp(loc1.Latitude, loc2.Latitude, t));
    }

    /// <summary>
    /// The cast cuts off the fraction before formatting, so 12.9 shows as 12 and -12.9 as -12.
    /// </summary>
    public static string GetFormattedLocationString(float longitude, float latitude) =>
        Invariant($"X {(int)longitude:N0} Y {(int)latitude:N0}");

    public static string GetFormattedLocationString(IReadonlyOortLocationModel location) =>
        GetFormattedLocationString(location.Longitude, location.Latitude);

    public void SetLocation(float longitude, float latitude)
    {
        (Longitude, Latitude) = (longitude, latitude);
        NotifyObservers();
    }

    public void UpdateFrom(IReadonlyOortLocationModel location) => SetLocation(location.Longitude, location.Latitude);

    public OortLocationModel Clone() => new(Longitude, Latitude);

    public void Destroy() => ClearObservers();

    public BaseLocationInfo ToBaseLocation() => new(Longitude, Latitude);

    public string ToFormattedString() => GetFormattedLocationString(this);

    /// <summary>
    /// Both differences must stay below the tolerance. Closeness does not chain: longitudes 0 and
    /// 0.008 match, as do 0.008 and 0.016, but 0 and 0.016 do not.
    /// </summary>
    public override bool Equals(object? obj) =>
        obj is OortLocationModel other
        && MathF.Abs(Longitude - other.Longitude) < SamePlace
        && MathF.Abs(Latitude - other.Latitude) < SamePlace;

    // Places that are merely close count as equal, so no coordinate can go into the hash.
    public override int GetHashCode() => 0;

    public override string ToString() => Invariant($"[Long={Longitude}, Lat={Latitude}]");
}
