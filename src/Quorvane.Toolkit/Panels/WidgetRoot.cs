namespace Quorvane.Toolkit;

/// <summary>The top of an interface: it decides how many units the screen is high and fits its cameras to that.</summary>
public sealed class WidgetRoot : Behaviour
{
    static readonly SessionLocal<List<WidgetRoot>> RootsHeld = new(() => []);
    static List<WidgetRoot> Roots => RootsHeld.Value;

    /// <summary>The roots that exist, oldest first.</summary>
    public static IReadOnlyList<WidgetRoot> All => Roots;

    /// <summary>Whether a unit is a pixel, within the minimum and maximum height, in place of the manual height.</summary>
    public bool FollowsPixels { get; set; }

    public int ManualHeight { get; set; } = 720;
    public int MinimumHeight { get; set; } = 320;
    public int MaximumHeight { get; set; } = 1536;

    /// <summary>On a screen narrower than this many units the interface shrinks instead of losing its sides.</summary>
    public int MinimumWidth { get; set; }

    /// <summary>The screen's height in units.</summary>
    public float ActiveHeight =>
        MathF.Max(
            FollowsPixels ? Math.Min(Math.Max(Display.Height, MinimumHeight), MaximumHeight) : ManualHeight,
            MinimumWidth * ScreenPixels.Y / ScreenPixels.X
        );

    /// <summary>Units to a screen pixel.</summary>
    public float UnitsPerPixel => ActiveHeight / ScreenPixels.Y;

    /// <summary>The screen's size in units.</summary>
    public Vector2 ScreenSize => ScreenPixels * UnitsPerPixel;

    static Vector2 ScreenPixels => Vector2.Max(new Vector2(Display.Width, Display.Height), Vector2.One);

    /// <summary>Sends a message to everything in every interface.</summary>
    public static void Broadcast(string message, object? argument = null)
    {
        foreach (var root in Roots.ToArray())
        {
            if (root.Exists())
                root.SceneObject.SendDown(message, argument);
        }
    }

    protected override void CreateHook() => Roots.Add(this);

    protected override void DestroyHook() => Roots.Remove(this);

    protected override void EnableHook() => FrameTick();

    protected override void FrameTick()
    {
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            if (Transform.GetChild(i).SceneObject.Get<Camera>() is { IsOrthographic: true } camera)
                camera.HalfHeight = ActiveHeight / 2 * Transform.LocalScale.Y;
        }
    }
}
