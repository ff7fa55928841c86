/*
 * Builds the JSON that the client reads about one asteroid: the whole base, or just its stock, a
 * building, its conveyors or its movement. Whole puts the smaller records together for a sync,
 * while the handlers of the economy ask for single parts to answer an order. It only reads the
 * asteroid, so an answer shows whatever state the caller has brought it to, and the moment of the
 * call matters.
 */
namespace Quorvane.Sandbox;

/// <summary>A base and its parts as the wire carries them.</summary>
internal sealed class BaseRecords(Turn turn, Asteroid asteroid)
{
    static readonly string[] CellKeys = ["first", "second", "third", "fourth", "fifth", "sixth", "seventh"];

    public JsonObject Whole(int index) =>
        Json.Record(
            new
            {
                asteroid.Id,
                index,
                asteroid.Name,
                asteroid.Type,
                expireAt = asteroid.ExpiresAt,
                buildings = asteroid.Buildings.Select(Building),
                resources = Resources(),
                movementStorage = new { location = asteroid.Place, movement = Movement() },
                spoilInfo = Spoiling(),
            }
        );

    public object Resources() => new { countables = asteroid.Stock };

    /// <summary>A building under construction is named by the level that it will have.</summary>
    public JsonObject Building(Structure building)
    {
        // Zip stops at the shorter list, so a building on three cells gets the keys first to
        // third. A building still at level 0 is sent as level 1.
        var record = Json.Record(
            new
            {
                building.Id,
                buildingType = building.Kind,
                level = Math.Max(building.Level, 1),
                processType = building.Process?.Work ?? Work.NORMAL,
                building.Paused,
                building.AutoPaused,
                position = building.Cells.Count == 0 ? null : CellKeys.Zip(building.Cells).ToDictionary(),
                conveyer = building.Kind == Kind.MAIN ? Processes()
                : building.Orders.Count > 0 ? Orders(building)
                : null,
            }
        );
        if (building.IsStarbase)
        {
            // Both calls write into the record already made, so they come after it and before it
            // is returned.
            Starbases.Describe(turn, asteroid.Id, record);
            Radars.Describe(turn, asteroid.Id, Math.Max(building.Level, 1), record);
        }
        return record;
    }

    /// <summary>The main building's conveyors. The client skips the first record of the line, which stands for the mining.</summary>
    public object Processes() =>
        new
        {
            constructionLine = asteroid
                .Line.Select(Process)
                .Prepend(
                    new
                    {
                        id = 0,
                        buildingId = -1,
                        type = Kind.MINERALS,
                    }
                ),
            constructionQueue = asteroid.Queue.Select(Process),
        };

    public object Orders(Structure factory) =>
        new { constructionLine = factory.Orders.Select(order => Conveyor(factory, order)) };

    /// <summary>
    /// DRIFT needs both no manoeuvre and a speed of 0; an asteroid cruising on a settled course is
    /// NORMAL.
    /// </summary>
    public object Movement() =>
        new
        {
            type = asteroid.Maneuver is null && asteroid.Course.Speed == 0 ? "DRIFT" : "NORMAL",
            asteroid.Course.Speed,
            asteroid.Course.Bearing,
            maneuver = asteroid.Maneuver is { } maneuver ? Describe(maneuver) : null,
        };

    /// <summary>A plain manoeuvre is its own single phase; a flight names its phases.</summary>
    static JsonObject Describe(Maneuver maneuver)
    {
        // The last phase gives the final speed, bearing and end time, and the first gives the
        // starting ones, so a manoeuvre of several phases still reads as one change from start to
        // end.
        var record = Describe(maneuver.Phases[^1]);
        record["initialSpeed"] = maneuver.Phases[0].From.Speed;
        record["initialBearing"] = maneuver.Phases[0].From.Bearing;
        record["accelerated"] = maneuver.Accelerated;
        if (maneuver.Destination is { } place)
        {
            // With a destination, the steps at the top would be those of the last phase alone, so
            // they go and each phase carries its own. Phase names are the keys here and must
            // differ within a flight.
            record.Remove("steps");
            record["destination"] = Json.From(place);
            record["phases"] = Json.From(maneuver.Phases.ToDictionary(phase => phase.Name, Describe));
        }
        return record;
    }

    static JsonObject Describe(ManeuverPhase phase) =>
        Json.Record(
            new
            {
                phase.To.Speed,
                phase.To.Bearing,
                endTime = phase.End,
                steps = phase.Steps().ToDictionary(),
            }
        );

    /// <summary>
    /// Line and Queue hold ids of buildings, not of jobs. Each id in them must belong to a building
    /// with a process, or this fails.
    /// </summary>
    object Process(int buildingId)
    {
        var building = asteroid.Building(buildingId);
        return Conveyor(building, building.Process!);
    }

    /// <summary>
    /// An order is typed by its product and other work by the building it is done on. A change of
    /// branch therefore sends the present kind as type and the new one as branchType, which is null
    /// for an upgrade. The points are those reached at RunUpTo, which is sent along as their time.
    /// </summary>
    object Conveyor(Structure building, Job job) =>
        new
        {
            job.Id,
            buildingId = building.Id,
            type = job.Work == Work.NORMAL ? job.Result : building.Kind,
            branchType = job.Work == Work.CHANGE_BRANCH ? job.Result : (Kind?)null,
            processType = job.Work,
            job.Count,
            job.Paused,
            job.AutoPaused,
            completedPoints = job.Points,
            lastUpdateTime = asteroid.RunUpTo,
        };

    JsonObject Spoiling()
    {
        var record = Json.Record(asteroid.SpoiledFractions);
        record["lastUpdateTime"] = asteroid.SpoiledAt;
        return record;
    }
}
