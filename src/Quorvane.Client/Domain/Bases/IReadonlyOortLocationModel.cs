using Quorvane.Client.Core;

namespace Quorvane.Client.Domain;

/// <summary>A place in the cloud, in degrees, as screens read it.</summary>
public interface IReadonlyOortLocationModel : IObservable
{
    float Longitude { get; }
    float Latitude { get; }

    /// <summary>Both coordinates are 0, which stands for an unknown place.</summary>
    bool IsEmpty { get; }

    OortLocationModel Clone();
    string ToFormattedString();
    BaseLocationInfo ToBaseLocation();
}
