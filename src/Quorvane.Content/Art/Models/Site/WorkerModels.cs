namespace Quorvane.Content;

/// <summary>The little hovering robots that work on buildings, and the rounds they fly.</summary>
public static class WorkerModels
{
    const string Body = "Body";

    static readonly Lazy<Mesh> Robot = new(() => MeshPen.Draw(DrawRobot));

    /// <summary>The working rounds for a building of 1, 3 or 7 cells.</summary>
    public static IReadOnlyList<MotionClip> Working(int cells) => Rounds[(cells, false)];

    /// <summary>The strolls round the main building.</summary>
    public static IReadOnlyList<MotionClip> Idle => Rounds[(7, true)];

    static readonly Cache<(int Cells, bool Idle), MotionClip[]> Rounds = new(key =>
        [.. Enumerable.Range(0, 3).Select(variant => Round(key.Cells, key.Idle, variant))]
    );

    /// <summary>Begins the robot and its rounds on other cores, so that <see cref="Make"/> finds them made.</summary>
    public static void MakeAhead()
    {
        Task.Run(() => Robot.Value);
        foreach (var key in (ReadOnlySpan<(int, bool)>)[(1, false), (3, false), (7, false), (7, true)])
            Task.Run(() => Rounds[key]);
    }

    /// <summary>A figure whose root has a clip player that knows every round; they circle the root.</summary>
    public static SceneObject Make()
    {
        var root = new SceneObject("Worker");
        root.AddModel(Body, Robot.Value, Vector3.Up * 0.5f).Get<ModelRenderer>()!.CastsShadow = false;
        root.Add<ClipPlayer>(player => player.Clips = [.. Working(1), .. Working(3), .. Working(7), .. Idle]);
        return root;
    }

    // At work a robot darts from one spot to the next and faces the building; idle, it drifts along.
    static MotionClip Round(int cells, bool idle, int variant)
    {
        const int Stops = 12;
        var (seconds, way) = (idle ? 40f + 8 * variant : 20f + 4 * variant, variant == 1 ? -1 : 1);
        List<CurveKey> places = [];
        List<CurveKey> headings = [];
        for (var stop = 0; stop <= Stops; stop++)
        {
            var (time, angle) = (seconds * stop / Stops, 360f * way * stop / Stops);
            var height = 0.45f + 0.2f * variant + 0.16f * (stop % 3);
            var place = Quaternion.FromEuler(0, angle, 0) * new Vector3(0, height, Footprint.Radius(cells) + 0.08f);
            places.Add((time, place));
            headings.Add((time, Vector3.Up * (angle + (idle ? 90 * way : 180))));
        }
        var shape = idle ? CurveShape.Linear : CurveShape.Smooth;
        return new MotionClip($"{(idle ? "Idle" : "Work")}{cells}_{variant}", ClipWrap.Loop)
            .Move(Body, new Curve(shape, places))
            .Turn(Body, new Curve(shape, headings));
    }

    /// <summary>A robot some 0.25 units tall that faces +Z.</summary>
    public static void DrawRobot(MeshPen pen)
    {
        pen.In(Livery.Yellow.Trim).Lathe([(0.035f, -0.07f), (0.075f, 0), (0.06f, 0.05f)], 6);
        pen.Up(0.055f).In(Paints.Hull).Dome(0.055f, 0.065f, 6);
        pen.At(0, 0.085f, 0.048f).In(Paints.Energy).Plate(0.06f, 0.022f);
        pen.Up(-0.09f).In(Paints.Energy).Gem(0.028f, 0.06f);
        pen.In(Paints.Dark).Mirrored(side => side.Strut(new(0.075f, 0.02f, 0), new(0.07f, -0.02f, 0.11f), 0.025f));
    }
}
