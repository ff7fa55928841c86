namespace Quorvane.Sandbox;

/// <summary>
/// The game masters' tools of the cloud: move one of the player's bases to a place at once, and put an alien's or an
/// empty asteroid somewhere for the radar to find.
/// </summary>
public sealed class CloudTools : Feature
{
    [Handles(Cmd.TeleportBase, Access.GameMaster)]
    static void TeleportBase(Turn turn, Request request)
    {
        int baseId = (int)request.Long("baseId");
        var asteroid = Estate.Of(turn).Find(own => own.Id == baseId) ?? throw new Refusal("BASE_NOT_FOUND");
        var (lng, lat) = Location(request);
        asteroid.Place = new Place(lng, lat);
        asteroid.Maneuver = null;
        turn.Push(Cmd.BasesLocationChangeNotification, new { data = new { baseId, location = new { lng, lat } } });
        AccountTools.Touched(turn);
    }

    /// <summary>An alien's asteroid with some tritium, named by a number as aliens are.</summary>
    [Handles(Cmd.CreateAI, Access.GameMaster)]
    static object CreateAI(Turn turn, Request request)
    {
        var (lng, lat) = Location(request);
        Refusal.Unless(request.Int("tritium") >= 0, Refusal.InvalidParameter);
        var name = (1 + turn.NextId() % 9_999_999).ToString(System.Globalization.CultureInfo.InvariantCulture);
        var id = turn.NextId();
        turn.State<CloudState>()
            .Neighbours.Add(new(Cloud.AlienAsteroid, name, (int)id, "", SectorOf(turn, lng, lat), lng, lat));
        AccountTools.Touched(turn);
        return new { name, baseId = id };
    }

    /// <summary>An asteroid of nobody's, of a type that a player may own, for the radar and the capture missions.</summary>
    [Handles(Cmd.CreateEmptyAsteroid, Access.GameMaster)]
    static object CreateEmpty(Turn turn, Request request)
    {
        var (lng, lat) = Location(request);
        Refusal.Unless(Enum.IsDefined((AsteroidType)request.Int("type")), Refusal.InvalidParameter);
        var id = $"empty-{turn.NextId()}";
        turn.State<CloudState>()
            .Neighbours.Add(new(Cloud.EmptyAsteroid, "", -1, id, SectorOf(turn, lng, lat), lng, lat));
        AccountTools.Touched(turn);
        return new { id };
    }

    static (double Lng, double Lat) Location(Request request)
    {
        double lng = request.Number("lng"),
            lat = request.Number("lat");
        Refusal.Unless(
            double.IsFinite(lng) && double.IsFinite(lat) && Math.Abs(lng) <= 180 && Math.Abs(lat) <= 90,
            Refusal.InvalidParameter
        );
        return (lng, lat);
    }

    static int SectorOf(Turn turn, double lng, double lat) => Cloud.SectorOf(Estate.Of(turn)[0].Place, lng, lat);
}
