namespace Quorvane.Engine;

/// <summary>Something that cameras draw with a material while it is enabled.</summary>
public abstract class Renderer : Behaviour
{
    static readonly SessionLocal<List<Renderer>> LiveHeld = new(() => []);
    static List<Renderer> Live => LiveHeld.Value;

    Material? _own;
    int _slot;

    /// <summary>The enabled renderers, in no particular order.</summary>
    public static IReadOnlyList<Renderer> All => Live;

    /// <summary>The material in use, which others may share: a change to it reaches them all.</summary>
    public Material? Material { get; set; }

    /// <summary>The material for changes that must reach this renderer alone; the first use makes a private copy.</summary>
    public Material OwnMaterial
    {
        get
        {
            if (_own is null || _own != Material)
                Material = _own = new Material(MaterialInUse);
            return _own;
        }
    }

    /// <summary>The material, or the plain one that stands in for a missing one.</summary>
    public Material MaterialInUse => Material ?? Fallback;

    /// <summary>The box round what is drawn, in world space.</summary>
    public abstract Bounds Bounds { get; }

    /// <summary>Whether some camera has it in view.</summary>
    public bool IsVisible
    {
        get
        {
            if (_slot >= Live.Count || Live[_slot] != this)
                return false;
            var cameras = Camera.All;
            var bounds = Bounds;
            for (var index = 0; index < cameras.Count; index++)
            {
                if (cameras[index].Sees(SceneObject.Layer) && cameras[index].Frustum.Touches(bounds))
                    return true;
            }
            return false;
        }
    }

    protected abstract Material Fallback { get; }

    protected override void EnableHook()
    {
        _slot = Live.Count;
        Live.Add(this);
    }

    protected override void DisableHook()
    {
        Live[_slot] = Live[^1];
        Live[_slot]._slot = _slot;
        Live.RemoveAt(Live.Count - 1);
    }
}
