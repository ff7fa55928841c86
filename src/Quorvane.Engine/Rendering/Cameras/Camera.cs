namespace Quorvane.Engine;

/// <summary>What a camera wipes before it draws.</summary>
public enum Clearing
{
    /// <summary>The <see cref="Skybox"/> on the camera's object, or its background colour without one.</summary>
    Sky,
    Background,
    DepthOnly,
    Nothing,
}

/// <summary>A view of the scene along its object's forward axis; screen points are pixels from the bottom left.</summary>
public sealed class Camera : Behaviour
{
    /// <summary>The tag, or failing that the name, of the scene's main camera.</summary>
    public const string MainName = "Main Camera";

    static readonly SessionLocal<List<Camera>> LiveHeld = new(() => []);
    static List<Camera> Live => LiveHeld.Value;

    /// <summary>The enabled cameras in drawing order.</summary>
    public static IReadOnlyList<Camera> All
    {
        get
        {
            SortByOrder();
            return Live;
        }
    }

    public static Camera? Main
    {
        get
        {
            Camera? named = null;
            foreach (var camera in Live)
            {
                if (camera.SceneObject.Tag == MainName)
                    return camera;
                if (camera.SceneObject.Name == MainName)
                    named ??= camera;
            }
            return named;
        }
    }

    public bool IsOrthographic { get; set; }

    /// <summary>The vertical field of view of a perspective camera, in degrees.</summary>
    public float ViewAngle { get; set; } = 60;

    /// <summary>Half the height, in world units, that an orthographic camera sees.</summary>
    public float HalfHeight { get; set; } = 5;
    public float Near { get; set; } = 0.3f;
    public float Far { get; set; } = 1000;

    /// <summary>Cameras with a higher order draw later, over the others.</summary>
    public float Order { get; set; }
    public Clearing Clearing { get; set; }
    public Color Background { get; set; } = new(0.024f, 0.039f, 0.078f, 1);

    /// <summary>The light that reaches lit surfaces from all around.</summary>
    public Color Ambient { get; set; } = new(0.27f, 0.32f, 0.42f, 1);

    /// <summary>One bit for each layer that the camera draws.</summary>
    public int VisibleLayers { get; set; } = Layers.All;

    /// <summary>The part of the screen or target that is drawn to, in fractions from the bottom left.</summary>
    public Rect Viewport { get; set; } = new(0, 0, 1, 1);

    /// <summary>Where the picture goes; the screen when there is none.</summary>
    public RenderTarget? Target { get; set; }

    /// <summary>The viewport in pixels.</summary>
    public Rect PixelArea
    {
        get
        {
            float width = Target?.Width ?? Display.Width;
            float height = Target?.Height ?? Display.Height;
            var area = Viewport;
            return new Rect(area.X * width, area.Y * height, area.Width * width, area.Height * height);
        }
    }

    public float Aspect => PixelArea.Width / MathF.Max(PixelArea.Height, 1);

    /// <summary>World space to the camera's space, in which +Z is ahead; the object's scale plays no part.</summary>
    public Matrix4x4 View =>
        Matrix4x4.CreateTranslation(-Transform.Position)
        * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Transform.Rotation));

    /// <summary>The camera's space to clip space, with depth from -1 at the near plane to 1 at the far one.</summary>
    public Matrix4x4 Projection =>
        IsOrthographic
            ? Projections.Orthographic(HalfHeight * Aspect, HalfHeight, Near, Far)
            : Projections.Perspective(ViewAngle, Aspect, Near, Far);

    public Frustum Frustum => new(View * Projection);

    public bool Sees(int layer) => Layers.Contains(VisibleLayers, layer);

    /// <summary>
    /// Draws the camera once, now, into its <see cref="Target"/>, whether it is enabled or not; false without a target
    /// or on a host that can't draw outside the frame.
    /// </summary>
    public bool Render()
    {
        if (Target is null || Runtime.Host is not ITargetDrawing host)
            return false;
        host.DrawNow(this);
        return true;
    }

    /// <summary>The pixel at which a world point appears; Z is its distance ahead, negative behind the camera.</summary>
    public Vector3 ToScreen(Vector3 worldPoint)
    {
        var point = ToViewport(worldPoint);
        var area = PixelArea;
        return new Vector3(area.X + point.X * area.Width, area.Y + point.Y * area.Height, point.Z);
    }

    /// <summary>The world point that appears at a pixel and lies Z units ahead of the camera.</summary>
    public Vector3 ToWorld(Vector3 screenPoint)
    {
        var area = PixelArea;
        return FromViewport(
            new Vector3((screenPoint.X - area.X) / area.Width, (screenPoint.Y - area.Y) / area.Height, screenPoint.Z)
        );
    }

    /// <summary>As <see cref="ToScreen"/>, in fractions of the viewport.</summary>
    public Vector3 ToViewport(Vector3 worldPoint)
    {
        var local = Vector3.Transform(worldPoint - Transform.Position, Quaternion.Conjugate(Transform.Rotation));
        var size = ViewSizeAt(MathF.Abs(local.Z) < 1e-6f ? 1e-6f : local.Z);
        return new Vector3(local.X / size.X + 0.5f, local.Y / size.Y + 0.5f, local.Z);
    }

    /// <summary>As <see cref="ToWorld"/>, from fractions of the viewport.</summary>
    public Vector3 FromViewport(Vector3 point)
    {
        var size = ViewSizeAt(point.Z);
        var local = new Vector3((point.X - 0.5f) * size.X, (point.Y - 0.5f) * size.Y, point.Z);
        return Transform.Position + Vector3.Transform(local, Transform.Rotation);
    }

    /// <summary>The ray from the near plane through a pixel.</summary>
    public Ray RayThrough(Vector2 screenPoint)
    {
        var origin = ToWorld(new Vector3(screenPoint, Near));
        var ahead = IsOrthographic ? Transform.Forward : ToWorld(new Vector3(screenPoint, Far)) - origin;
        return new Ray(origin, Vector3.Normalize(ahead));
    }

    public Ray RayThrough(Vector3 screenPoint) => RayThrough(new Vector2(screenPoint.X, screenPoint.Y));

    /// <summary>The width and height, in world units, of what is seen at a distance ahead.</summary>
    public Vector2 ViewSizeAt(float distance)
    {
        var height = 2 * (IsOrthographic ? HalfHeight : distance * MathF.Tan(float.DegreesToRadians(ViewAngle) / 2));
        return new Vector2(height * Aspect, height);
    }

    protected override void EnableHook() => Live.Add(this);

    protected override void DisableHook() => Live.Remove(this);

    // An insertion sort: stable, so that cameras of equal order don't flicker, and the list is almost always sorted.
    static void SortByOrder()
    {
        for (var next = 1; next < Live.Count; next++)
        {
            for (var at = next; at > 0 && Live[at - 1].Order > Live[at].Order; at--)
                (Live[at - 1], Live[at]) = (Live[at], Live[at - 1]);
        }
    }
}
