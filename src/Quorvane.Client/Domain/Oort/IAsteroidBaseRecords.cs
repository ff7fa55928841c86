namespace Quorvane.Client.Domain;

/// <summary>What an asteroid on the map asks of the star map, which keeps its base record: where it is shown, its name and picture.</summary>
public interface IAsteroidBaseRecords
{
    /// <summary>None when the record is gone or has no location.</summary>
    IReadonlyOortLocationModel? ShownLocation(OortAsteroidModel asteroid);

    /// <summary>The base record, looked up anew each time; none when it is gone.</summary>
    ExtendedBaseInfo? Record(OortAsteroidModel asteroid);

    /// <summary>Empty without a record.</summary>
    string Title(OortAsteroidModel asteroid);

    /// <summary>Empty without a record.</summary>
    string Ico(OortAsteroidModel asteroid);
}
