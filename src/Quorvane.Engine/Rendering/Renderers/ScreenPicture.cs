namespace Quorvane.Engine;

/// <summary>A flat picture over part of the view of every camera that sees its layer, wherever its object is.</summary>
public sealed class ScreenPicture : Behaviour
{
    static readonly SessionLocal<List<ScreenPicture>> LiveHeld = new(() => []);
    static List<ScreenPicture> Live => LiveHeld.Value;

    public Texture? Texture { get; set; }
    public Color Color { get; set; } = Color.White;

    /// <summary>In fractions of the view, from the bottom left.</summary>
    public Rect Area { get; set; } = new(0, 0, 1, 1);

    protected override void EnableHook() => Live.Add(this);

    protected override void DisableHook() => Live.Remove(this);

    /// <summary>Adds the enabled pictures of this game that the camera sees, after what the listeners added.</summary>
    internal static void DrawAll(Camera camera, QuadList quads)
    {
        var live = Live;
        for (var index = 0; index < live.Count; index++)
            live[index].Draw(camera, quads);
    }

    void Draw(Camera camera, QuadList quads)
    {
        if (!camera.Sees(SceneObject.Layer))
            return;
        var distance = (camera.Near + camera.Far) / 2;
        var centre = camera.FromViewport(new Vector3(Area.X + Area.Width / 2, Area.Y + Area.Height / 2, distance));
        var reach = camera.ViewSizeAt(distance) * new Vector2(Area.Width, Area.Height) / 2;
        quads.Use(new QuadStyle(Texture));
        quads.Add(centre, camera.Transform.Right * reach.X, camera.Transform.Up * reach.Y, Color);
    }
}
