/*
 * Answers for an asteroid's location, name and icon from its BaseModel, which is looked up at each
 * call, so that a missing record gives null or an empty string and not an exception.
 */
using Quorvane.Client.Core;
using Quorvane.Client.Domain;

namespace Quorvane.Client.Oort;

/// <summary>The map's base records as an asteroid on the map asks them.</summary>
internal sealed class AsteroidBaseRecords : IAsteroidBaseRecords
{
    public IReadonlyOortLocationModel? ShownLocation(OortAsteroidModel asteroid) =>
        asteroid.BaseModel is { locationInfo: not null } record ? record.ShownLocation : null;

    public ExtendedBaseInfo? Record(OortAsteroidModel asteroid) => asteroid.BaseModel;

    public string Title(OortAsteroidModel asteroid) => asteroid.BaseModel?.name ?? "";

    public string Ico(OortAsteroidModel asteroid) =>
        asteroid.BaseModel is { } record ? AtlasManager.GetBaseIconPicName(record.Type) : "";
}
