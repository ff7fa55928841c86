namespace Quorvane.Content;

/// <summary>What the login and loading scenes share: the flight towards an asteroid that grows with the progress.</summary>
static class Approach
{
    static readonly Vector3 Eye = new(0, 0, -30);

    /// <summary>Adds the camera and light, and the flight with its destination, which is scaled from 1 to 10.</summary>
    public static (SceneObject Root, Transform Destination) AddTo(SceneObject scene)
    {
        scene.AddSpaceCamera(Eye, Vector3.Zero);
        scene.AddSunlight(shadowRadius: 19);
        var flight = scene.AddChild("Flight");
        var destination = flight.AddChild("Destination");
        destination.Transform.LocalPosition = Vector3.Up * 2;
        AddTurning(destination, size: 0.62f, seconds: 60);
        flight
            .AddChild("Stars")
            .Add<ParticleEmitter>(stars =>
            {
                stars.Material = Materials.Spark;
                (stars.Rate, stars.Capacity, stars.Lifetime, stars.Speed, stars.Size, stars.Streak) = (
                    140,
                    200,
                    1,
                    70,
                    0.12f,
                    0.06f
                );
                (stars.Area, stars.AreaIsBox, stars.Direction, stars.Spread) = (
                    new Vector3(30, 18, 20),
                    true,
                    Vector3.Back,
                    0
                );
                stars.Color = Theme.Accent.WithAlpha(0.7f);
            });
        return (flight, destination.Transform);
    }

    /// <summary>Adds the asteroid that stands beside the login form.</summary>
    public static SceneObject AddHome(SceneObject scene)
    {
        var home = scene.AddChild("Home");
        home.Transform.LocalPosition = new Vector3(7.5f, -2.6f, 0);
        AddTurning(home, size: 9, seconds: 240);
        return home;
    }

    /// <summary>The percentage and a line under it, at the foot of the screen.</summary>
    public static Node Caption(Node percentage, Node line) =>
        Dock(Pivot.Bottom, Column(percentage.Centered(), line.Lines(2)).Width(760).Shadowed(), margin: 48);

    static void AddTurning(SceneObject parent, float size, float seconds)
    {
        var axis = parent.AddChild("Axis");
        (axis.Transform.LocalEuler, axis.Transform.LocalScale) = (new Vector3(-21, 0, 5), new Vector3(size));
        var model = axis.Adopt(HomeModel.Make());
        var turn = new MotionClip("turn", ClipWrap.Loop).Spin("", new Vector3(0, 360, 0), seconds);
        model.Add<ClipPlayer>(player => (player.Clips, player.StartClip) = ([turn], turn.Name));
    }
}
