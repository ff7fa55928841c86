/*
 * Plans and starts the movement of asteroids. An order becomes a list of stages, Plan turns these
 * into timed phases from the present course, Start checks the science, energy and minerals and
 * takes the minerals, and Adopt puts the plan on the asteroid and answers with the movement. A
 * quote stops after planning and changes nothing, while an acceleration is paid in deuterium and
 * goes straight to Adopt. The plan must be made while the running manoeuvre is still in place,
 * because the present course is read from it.
 */
namespace Quorvane.Sandbox;

/// <summary>Changes of course and flights to a point: minerals at the start, and energy until the end.</summary>
public sealed class Maneuvers : Feature
{
    [Handles(Cmd.OortMakeManeuver)]
    static object ChangeCourse(Turn turn, Request request)
    {
        var run = BaseRun.For(turn, request);
        // The remainder keeps its sign: 370 becomes 10, but -10 stays -10 and is refused below.
        var wanted = new Course(request.Int("speed"), request.Int("bearing") % 360);
        Refusal.Unless(
            wanted.Speed >= 0
                && wanted.Speed <= TopSpeed(turn, run)
                && wanted.Bearing >= 0
                && wanted != CourseNow(turn, run),
            "WRONG_MANEUVER"
        );
        // One unnamed stage without a destination is what marks a plain manoeuvre when it is
        // described.
        return Start(turn, run, Plan(turn, run, [("", wanted, 0)], accelerated: false));
    }

    [Handles(Cmd.CreateManeuverToSpecificPoint)]
    static object Fly(Turn turn, Request request)
    {
        var run = BaseRun.For(turn, request);
        return Start(turn, run, PlanFlight(turn, run, request));
    }

    [Handles(Cmd.GetTimeForManeuverToSpecificPoint)]
    static object QuoteFlight(Turn turn, Request request)
    {
        var run = BaseRun.For(turn, request);
        // The quote uses the same plan and the same mineral sum as the flight itself.
        var flight = PlanFlight(turn, run, request);
        return new
        {
            data = new
            {
                flight.EndTime,
                energy = run.Figures.ManeuverEnergy(flight),
                minerals = Minerals(turn, run, flight),
            },
        };
    }

    /// <summary>Plans what is left anew, with faster turns and changes of speed; a cruise takes as long as it did.</summary>
    [Handles(Cmd.OortAccelerateManeuver)]
    static object Accelerate(Turn turn, Request request)
    {
        var run = BaseRun.For(turn, request);
        var running = run.Asteroid.Maneuver;
        // The pattern also fails on null, so an asteroid without a manoeuvre is refused like one
        // already accelerated.
        Refusal.Unless(running is { Accelerated: false }, "UNABLE_TO_ACCELERATE");
        turn.Pay(Estate.Deuterium, ManeuverRules.Of(turn).AccelerationPriceInDeuterium, run.Asteroid.Id);
        // Finished phases are left out. A phase that keeps its course is a cruise and holds for
        // what remains: running from 10:00 to 20:00, at 13:00 it holds 7 hours, and one not yet
        // begun holds its full length. Turns and changes of speed hold 0, since Plan works out
        // their duration anew from the present course.
        var rest =
            from phase in running.Phases
            where phase.End > turn.Now
            select (phase.Name, phase.To, phase.From == phase.To ? phase.End - Math.Max(phase.Start, turn.Now) : 0);
        return Adopt(turn, run, Plan(turn, run, rest, accelerated: true) with { Destination = running.Destination });
    }

    static JsonNode MovementRules(Turn turn) => turn.Rules["configOortCloud"]["asteroidMovement"]!;

    static int TopSpeed(Turn turn, BaseRun run) =>
        run.Figures.Buffed((int)MovementRules(turn)["maxSpeed"]!, "MOVEMENT_SPEED");

    /// <summary>
    /// During a manoeuvre this is the course reached so far, not the one aimed at.
    /// </summary>
    static Course CourseNow(Turn turn, BaseRun run) => run.Asteroid.Maneuver?.CourseAt(turn.Now) ?? run.Asteroid.Course;

    /// <summary>
    /// The buff applies once to the sum of the phases, not to each phase.
    /// </summary>
    static int Minerals(Turn turn, BaseRun run, Maneuver maneuver) =>
        run.Figures.Buffed(
            maneuver.Phases.Sum(phase => ManeuverRules.Of(turn).Minerals(phase.From, phase.To)),
            "MANEUVER/MINERALS_PRICE"
        );

    static Maneuver PlanFlight(Turn turn, BaseRun run, Request request)
    {
        var (here, there) = (run.Asteroid.Place, new Place(request.Number("lng"), request.Number("lat")));
        Refusal.Unless(Math.Abs(there.Lng) <= 180 && Math.Abs(there.Lat) <= 90 && there != here, "WRONG_MANEUVER");
        // The flight stops on its old bearing, turns while at rest, speeds up, cruises and stops
        // again. The cruise holds for the whole distance at top speed: 12000 kilometres at 400 an
        // hour take 30 hours.
        var cruise = new Course(TopSpeed(turn, run), here.BearingTo(there));
        var facing = cruise with { Speed = 0 };
        double kilometres = here.AngleTo(there) * (double)turn.Rules["configOortCloud"]["oortCloudRadius"]!;
        (string, Course, long)[] stages =
        [
            ("stopping", CourseNow(turn, run) with { Speed = 0 }, 0),
            ("turning", facing, 0),
            ("speedUp", cruise, 0),
            ("moving", cruise, (long)(kilometres / cruise.Speed * Spans.Hour)),
            ("finishing", facing, 0),
        ];
        return Plan(turn, run, stages, accelerated: false) with { Destination = there };
    }

    /// <summary>Strings stages together from the present course; each lasts as long as its change takes, and then holds for a time.</summary>
    static Maneuver Plan(
        Turn turn,
        BaseRun run,
        IEnumerable<(string Name, Course To, long Hold)> stages,
        bool accelerated
    )
    {
        // Each phase starts with the course and at the time where the one before it ended. Adopt
        // reads the first phase, so at least one stage is needed.
        var phases = new List<ManeuverPhase>();
        var (course, time) = (CourseNow(turn, run), turn.Now);
        foreach (var (name, to, hold) in stages)
        {
            phases.Add(
                new(name, course, to, time, time + ManeuverRules.Of(turn).Duration(course, to, accelerated) + hold)
            );
            (course, time) = (to, phases[^1].End);
        }
        return new Maneuver(phases, accelerated);
    }

    static object Start(Turn turn, BaseRun run, Maneuver maneuver)
    {
        Refusal.Unless(
            Sciences.IsStudied(turn, MovementRules(turn)["scienceRequirement"]!),
            "NOT_SATISFIED_SCIENCE_REQUIREMENT"
        );
        // The running manoeuvre is dropped before free energy is asked for, so that its draw does
        // not count against the one replacing it.
        run.Asteroid.Maneuver = null;
        run.RequireFree(new Load(run.Figures.ManeuverEnergy(maneuver), 0));
        int minerals = Minerals(turn, run, maneuver);
        Refusal.Unless(run.Asteroid.Count(Kind.MINERALS) >= minerals, "NOT_ENOUGH_MINERALS");
        run.Asteroid.Add(Kind.MINERALS, -minerals);
        return Adopt(turn, run, maneuver);
    }

    /// <summary>
    /// The course becomes the one from which the new plan starts, so that it and the manoeuvre
    /// agree. The movement is described after Settle and so shows the settled state.
    /// </summary>
    static object Adopt(Turn turn, BaseRun run, Maneuver maneuver)
    {
        (run.Asteroid.Course, run.Asteroid.Maneuver) = (maneuver.Phases[0].From, maneuver);
        run.Settle();
        return new { data = new { movement = new BaseRecords(turn, run.Asteroid).Movement() } };
    }
}
