namespace Quorvane.Sandbox;

/// <summary>The player's orders about an asteroid as a whole: its name, its type, how long it is kept, and shipments from it.</summary>
public sealed class Asteroids : Feature
{
    /// <summary>The main base pays, whichever asteroid is renamed.</summary>
    [Handles(Cmd.ChangeAsteroidName)]
    static void Rename(Turn turn, Request request)
    {
        var run = BaseRun.For(turn, request);
        string name = request.Text("name");
        Refusal.Unless(
            !string.IsNullOrWhiteSpace(name)
                && name.Length <= (int)run.Rules.Bases["nameMaxLength"]!
                && name.All(IsFitForName),
            "BAD_ASTEROID_NAME"
        );
        // The asteroid's own name counts too, so that a rename that changes nothing is not paid for.
        Refusal.Unless(
            name != run.Asteroid.Name
                && !Estate
                    .Of(turn)
                    .Exists(other =>
                        other != run.Asteroid && other.Name.Equals(name, StringComparison.OrdinalIgnoreCase)
                    ),
            "NOT_UNIQUE_ASTEROID_NAME"
        );

        var prices = run.Rules.Bases["nameChange"]!;
        turn.Pay(
            prices[
                Sciences.Satisfy(turn, prices["scienceRequirements"])
                    ? "scienceSatisfiedPrice"
                    : "notScienceSatisfiedPrice"
            ],
            turn.MainBase.Id
        );
        run.Asteroid.Name = name;
    }

    [Handles(Cmd.ChangeAsteroidType)]
    static void ChangeType(Turn turn, Request request)
    {
        var run = BaseRun.For(turn, request);
        var type = (AsteroidType)request.Int("type");
        turn.Pay(
            run.Rules.Bases["prices"]![run.Asteroid.Type.ToString()]?[type.ToString()]
                ?? throw new Refusal("WRONG_BASE_ID"),
            run.Asteroid.Id
        );
        run.Asteroid.Type = type;
        run.Settle();
    }

    /// <summary>Also takes back the giving up of an asteroid.</summary>
    [Handles(Cmd.BaseExtendLifeTime)]
    static void Extend(Turn turn, Request request)
    {
        var run = BaseRun.For(turn, request);
        Refusal.Unless(run.Asteroid.ExpiresAt is not null, "WRONG_BASE_ID");
        turn.Pay(run.Rules.Bases["extendedLifeTimePrice"], run.Asteroid.Id);
        run.Asteroid.ExpiresAt += (long)run.Rules.Bases["extendedLifeTime"]!;
    }

    /// <summary>Refused for an asteroid that would be gone sooner anyway, whose life it would lengthen.</summary>
    [Handles(Cmd.BaseRejectAction)]
    static void GiveUp(Turn turn, Request request)
    {
        var run = BaseRun.For(turn, request);
        var rejection = run.Rules.Bases["asteroidRejection"];
        long end = turn.Now + ((long?)rejection?["duration"] ?? 0);
        Refusal.Unless(run.Asteroid.ExpiresAt > end, "WRONG_BASE_ID");
        turn.Pay(rejection?["price"], run.Asteroid.Id);
        run.Asteroid.ExpiresAt = end;
    }

    /// <summary>Goods arrive at once; people travel by mission instead.</summary>
    [Handles(Cmd.BaseTransportResources)]
    static void Transport(Turn turn, Request request)
    {
        var source = BaseRun.For(turn, request, "sourceBaseId");
        var destination = BaseRun.For(turn, request, "destinationBaseId").Asteroid;
        Refusal.Unless(source.Asteroid != destination, "WRONG_BASE_ID");
        bool lossless = request.Bool("improved");
        if (lossless)
            turn.Pay(
                Estate.Deuterium,
                (int)turn.Rules["configMission"]["improvedResourcesTransportationPriceInDeuterium"]!,
                source.Asteroid.Id
            );

        float tax = lossless ? 0 : TransportTax(turn, source, destination.Place);
        foreach (var load in request.Records("resources"))
        {
            var (goods, quantity) = ((Kind)load.Int("type"), load.Int("quantity"));
            Refusal.Unless(
                Enum.IsDefined(goods) && goods is not (Kind.WORKER or Kind.SPY or Kind.PILOT),
                Refusal.InvalidParameter
            );
            Refusal.Unless(quantity >= 0, "WRONG_QUANTITY");
            turn.Pay(goods.ToString(), quantity, source.Asteroid.Id);
            destination.Add(goods, quantity - (int)MathF.Ceiling(quantity * tax));
        }
    }

    // Square brackets are the client's markup.
    static bool IsFitForName(char letter) => !char.IsControl(letter) && letter is not ('[' or ']');

    /// <summary>Nothing within the reach of the sender's radar; beyond it, a share that grows with the distance.</summary>
    static float TransportTax(Turn turn, BaseRun source, Place destination)
    {
        var starbase = turn.Rules["configStarbase"];
        int level = source.Asteroid.Buildings.Find(building => building.IsStarbase)?.Level ?? 0;
        int sectors = Radars.Rings(turn, level);
        double reach =
            2
            * (double)starbase["radarSectorRadiusInKm"]!
            * (source.Figures.Buffed(sectors, "STARBASE/RADAR/RANGE") + 0.5);
        double angle = source.Asteroid.Place.AngleTo(destination);
        return angle * (double)turn.Rules["configOortCloud"]["oortCloudRadius"]! <= reach
            ? 0
            : (float)(angle / Math.PI) * (float)turn.Rules["configMission"]["transportationTax"]!;
    }
}
