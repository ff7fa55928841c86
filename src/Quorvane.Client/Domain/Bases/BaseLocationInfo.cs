/*
 * Keeps a longitude and latitude that can come from a server record or a location model and be
 * turned back into either. The record constructor reads the same "lng" and "lat" keys that
 * commandData writes, so change them together.
 */
using Quorvane.Client.Net;

namespace Quorvane.Client.Domain;

/// <summary>A place in the cloud, in degrees.</summary>
public class BaseLocationInfo(float longitude, float latitude) : DomainObject
{
    public BaseLocationInfo(CommandData data)
        : this(data.GetFloat("lng"), data.GetFloat("lat")) { }

    public BaseLocationInfo(IReadonlyOortLocationModel location)
        : this(location.Longitude, location.Latitude) { }

    /// <summary>
    /// The initializer reads the constructor parameter, but instance members below read the
    /// property, so a later change is written out.
    /// </summary>
    public float longitude { get; set; } = longitude;
    public float latitude { get; set; } = latitude;
    public string getFormatedLocation => GetLocationString(longitude, latitude);

    public CommandData commandData
    {
        get
        {
            var data = new CommandData();
            data.SetFloat("lng", longitude);
            data.SetFloat("lat", latitude);
            return data;
        }
    }

    public static string GetLocationString(float longitude, float latitude) =>
        OortLocationModel.GetFormattedLocationString(longitude, latitude);

    public BaseLocationInfo Clone() => new(longitude, latitude);

    public OortLocationModel ToModel() => new(longitude, latitude);

    public override string ToString() => $"[BaseLocationInfo: {getFormatedLocation}]";
}
