/*
 * Ties an ownerless asteroid's location and id to the star map's EMPTY_ASTEROID kind, whether
 * built from server data or from a location already in the cloud.
 */
using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Oort;

/// <summary>An asteroid without an owner in a radar sector.</summary>
public class EmptyAsteroidInfo : DynamicSectorEntity
{
    public EmptyAsteroidInfo(CommandData data)
        : base(data) { }

    public EmptyAsteroidInfo(IReadonlyOortLocationModel location, string id, OortEntityType type)
        : base(location.ToBaseLocation(), id, type) { }

    public override StarMapEntity starMapType => StarMapEntity.EMPTY_ASTEROID;
}
