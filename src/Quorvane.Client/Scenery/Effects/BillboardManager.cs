/*
 * Keeps one manager per session, which billboards reach through instance to register themselves.
 * Registration lasts until a billboard's Destroyed event removes its transform, and FrameTick
 * gives the listed ones a single shared rotation.
 */
namespace Quorvane.Client.Scenery;

/// <summary>Turns all the billboards of a scene the same way, from the origin towards the camera.</summary>
public class BillboardManager : Behaviour
{
    /// <summary>The scene's main camera unless set.</summary>
    [Wired(Optional = true)]
    internal Transform? _camera;

    readonly List<Transform> _billboards = [];

    public static BillboardManager? instance
    {
        get => InSession<BillboardManager?>.Value;
        private set => InSession<BillboardManager?>.Value = value;
    }

    public void AddBillboard(Billboard item)
    {
        _billboards.Add(item.Transform);
        // Without this removal FrameTick would go on writing to the transform of a destroyed
        // billboard.
        item.Destroyed += (_, _) => _billboards.Remove(item.Transform);
    }

    protected override void CreateHook()
    {
        if (instance != null)
        {
            DebugLog.Warning("Billboard already initialized! Destroying.");
            instance.Remove();
        }
        instance = this;
    }

    protected override void FrameTick()
    {
        _camera = _camera.OrNull() ?? Camera.Main?.Transform;
        if (_camera == null)
            return;
        var rotation = Quaternion.Facing(_camera.Position);
        foreach (var billboard in _billboards)
            billboard.Rotation = rotation;
    }

    protected override void DestroyHook()
    {
        _billboards.Clear();
        _camera = null;
        // A replaced manager may be destroyed after its successor has taken over, and must not
        // clear the successor's entry.
        if (instance == this)
            instance = null;
    }
}
