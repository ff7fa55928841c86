/*
 * Keeps an object's local position, rotation and scale with its parent and children, and derives
 * the world pose from them on demand. Changing a local value or the parent marks the object and
 * its descendants stale; matrices are rebuilt when next read, each asking the parent for its own
 * first. World-space setters convert into the parent's space and store local values, so nothing
 * else has to be kept in step. Below a stale object everything is stale too, and the marking
 * relies on that. An object without a parent is listed in Stage while it is in the world.
 */
namespace Quorvane.Engine;

/// <summary>An object's place in the tree and in space. Angles are in degrees.</summary>
public sealed class Transform : Component
{
    readonly List<Transform> _children = [];
    Matrix4x4 _localToWorld;
    Matrix4x4 _worldToLocal;
    bool _stale = true;
    int _version;
    /// <summary>
    /// The _version for which _worldToLocal was computed. Both start at 0, but the first read of
    /// Version recomputes and makes it 1, so the inverse is built before its first use.
    /// </summary>
    int _inverseVersion;

    internal Transform() { }

    static readonly SessionLocal<int> TreeVersionHeld = new();

    /// <summary>Changes whenever any object gains or loses a child, or children change their order.</summary>
    public static int TreeVersion
    {
        get => TreeVersionHeld.Value;
        private set => TreeVersionHeld.Value = value;
    }

    public Transform? Parent { get; private set; }
    public Transform Root
    {
        get
        {
            var root = this;
            while (root.Parent is { } parent)
                root = parent;
            return root;
        }
    }
    public IReadOnlyList<Transform> Children => _children;
    public int ChildCount => _children.Count;

    public int SiblingIndex
    {
        get => Parent?._children.IndexOf(this) ?? 0;
        set
        {
            // Removal comes first, so the clamp sees the count without this child: of three
            // children, index 5 becomes 2, the end. A root has no siblings here and keeps index 0.
            Parent?._children.Remove(this);
            Parent?._children.Insert(Math.Clamp(value, 0, Parent.ChildCount), this);
            TreeVersion++;
        }
    }

    public Vector3 LocalPosition
    {
        get;
        set => Change(ref field, value);
    }
    public Quaternion LocalRotation
    {
        get;
        set => Change(ref field, value);
    } = Quaternion.Identity;
    public Vector3 LocalScale
    {
        get;
        set => Change(ref field, value);
    } = Vector3.One;

    public Vector3 LocalEuler
    {
        get => LocalRotation.Euler;
        set => LocalRotation = Quaternion.FromEuler(value);
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        // Under an unrotated, unscaled parent at (10, 0, 0), setting (12, 0, 0) stores (2, 0, 0).
        set => LocalPosition = Parent?.PointToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Parent is null ? LocalRotation : Parent.Rotation * LocalRotation;
        // The conjugate undoes the parent's rotation only while that is of unit length;
        // normalizing keeps rounding errors from building up over repeated turns.
        set =>
            LocalRotation = Quaternion.Normalize(
                Parent is null ? value : Quaternion.Conjugate(Parent.Rotation) * value
            );
    }

    public Vector3 Euler
    {
        get => Rotation.Euler;
        set => Rotation = Quaternion.FromEuler(value);
    }

    /// <summary>The product of all scales up to the root; exact unless a rotated child is scaled unevenly.</summary>
    public Vector3 WorldScale => Parent is null ? LocalScale : Parent.WorldScale * LocalScale;

    public Vector3 Right
    {
        get => Rotation * Vector3.Right;
        set => Rotation = Quaternion.Between(Vector3.Right, value);
    }

    public Vector3 Up
    {
        get => Rotation * Vector3.Up;
        set => Rotation = Quaternion.Between(Vector3.Up, value);
    }

    public Vector3 Forward
    {
        get => Rotation * Vector3.Forward;
        set => Rotation = Quaternion.Facing(value);
    }

    public ref readonly Matrix4x4 LocalToWorld
    {
        get
        {
            if (_stale)
                Recompute();
            return ref _localToWorld;
        }
    }

    public ref readonly Matrix4x4 WorldToLocal
    {
        get
        {
            // Version, unlike _version, first refreshes a stale pose, so a move of an ancestor is
            // noticed here as well.
            if (_inverseVersion != Version)
                RecomputeInverse();
            return ref _worldToLocal;
        }
    }

    /// <summary>Changes whenever the object moves in the world, so that caches can tell.</summary>
    public int Version
    {
        get
        {
            // Counts recomputations, not moves: three changes between two reads raise it by one.
            // Compare it for equality only.
            if (_stale)
                Recompute();
            return _version;
        }
    }

    public Transform GetChild(int index) => _children[index];

    /// <summary>The descendant at a path of names joined by "/", active or not.</summary>
    public Transform? Find(string path)
    {
        var current = this;
        // Each step takes the first child of that name and never goes back to try a namesake; once
        // a step finds nothing, the result stays null.
        foreach (var name in path.Split('/'))
            current = current?._children.Find(child => child.SceneObject.Name == name);
        return current;
    }

    /// <summary>Whether this is the given transform or lies below it.</summary>
    public bool IsWithin(Transform ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    /// <summary>Makes this the last child of a parent, or a root.</summary>
    public void SetParent(Transform? parent, bool keepWorldPose = true)
    {
        if (parent == Parent || IsDestroyed)
            return;
        // Checked before anything changes, so a refused move leaves the tree intact. The object
        // itself is refused too, as IsWithin counts it.
        if (parent is not null && parent.IsWithin(this))
            throw new InvalidOperationException($"{SceneObject} cannot become a child of its own descendant.");

        // Must be read while the old parent is still in place, since all three are derived from
        // it.
        var (position, rotation, scale) = (Position, Rotation, WorldScale);
        LeaveParent();
        Parent = parent.OrNull();
        Parent?._children.Add(this);
        if (Parent is null && SceneObject.IsInWorld)
            Stage.AddRoot(SceneObject);

        // Needed even if the local values stay the same, because Change skips equal values and the
        // new parent alone moves the object.
        MarkStale();
        // The setters now work against the new parent. A world scale of 2 under a parent scaled by
        // 4 becomes a local scale of 0.5.
        if (keepWorldPose)
            (Position, Rotation, LocalScale) = (
                position,
                rotation,
                scale * Reciprocal(Parent?.WorldScale ?? Vector3.One)
            );
        SceneObject.Refresh(SceneObject);
    }

    public void ResetLocalPose() =>
        (LocalPosition, LocalRotation, LocalScale) = (Vector3.Zero, Quaternion.Identity, Vector3.One);

    public Vector3 PointToWorld(Vector3 point) => Vector3.Transform(point, LocalToWorld);

    public Vector3 PointToLocal(Vector3 point) => Vector3.Transform(point, WorldToLocal);

    /// <summary>
    /// Only rotation applies, so the length is kept; PointToWorld also scales and translates.
    /// </summary>
    public Vector3 DirectionToWorld(Vector3 direction) => Rotation * direction;

    public Vector3 DirectionToLocal(Vector3 direction) => Quaternion.Conjugate(Rotation) * direction;

    /// <summary>Moves along the object's own axes.</summary>
    public void MoveLocally(Vector3 offset) => Position += DirectionToWorld(offset);

    /// <summary>Turns about the object's own axes.</summary>
    public void Turn(Vector3 euler) =>
        LocalRotation = Quaternion.Normalize(LocalRotation * Quaternion.FromEuler(euler));

    public void TurnInWorld(Vector3 axis, float degrees) => Rotation = Quaternion.About(axis, degrees) * Rotation;

    /// <summary>Swings the object about an axis through a point of the world, turning it with the swing.</summary>
    public void Orbit(Vector3 center, Vector3 axis, float degrees)
    {
        var turn = Quaternion.About(axis, degrees);
        // Both right-hand values are computed before either is assigned, so each uses the old
        // pose.
        if (!turn.IsIdentity)
            (Position, Rotation) = (center + turn * (Position - center), turn * Rotation);
    }

    public void LookAt(Vector3 target, Vector3? upHint = null)
    {
        if (target != Position)
            Rotation = Quaternion.Facing(target - Position, upHint);
    }

    /// <summary>
    /// Leaves the object in neither a child list nor Stage's roots; SetParent then puts it in one
    /// and marks the pose stale.
    /// </summary>
    internal void LeaveParent()
    {
        if (Parent is not null)
            Parent._children.Remove(this);
        else if (SceneObject.IsInWorld)
            Stage.RemoveRoot(SceneObject);
        Parent = null;
        TreeVersion++;
    }

    /// <summary>A scale of zero counts as very small, which keeps flat objects invertible.</summary>
    static Vector3 Reciprocal(Vector3 scale) =>
        Vector3.One / Vector3.ConditionalSelect(Vector3.IsZero(scale), new Vector3(1e-6f), scale);

    void Change<T>(ref T current, T value)
        where T : IEquatable<T>
    {
        if (current.Equals(value))
            return;

        current = value;
        MarkStale();
    }

    void MarkStale()
    {
        // Stopping here is sound because a child becomes fresh only by refreshing its parent, so a
        // stale object has no fresh descendants.
        if (_stale)
            return;

        _stale = true;
        foreach (var child in _children)
            child.MarkStale();
    }

    void Recompute()
    {
        var local = Matrix4x4.CreateScale(LocalScale) * Matrix4x4.CreateFromQuaternion(LocalRotation);
        local.Translation = LocalPosition;
        // Vectors multiply from the left, so scale, rotation and translation apply in that order,
        // and the parent's matrix last.
        _localToWorld = Parent is null ? local : local * Parent.LocalToWorld;
        _stale = false;
        _version++;
    }

    void RecomputeInverse()
    {
        // The inverse steps in reverse order. An axis scaled by zero gets the factor 1 / 1e-6, a
        // million, instead of infinity.
        var local =
            Matrix4x4.CreateTranslation(-LocalPosition)
            * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(LocalRotation))
            * Matrix4x4.CreateScale(Reciprocal(LocalScale));
        _worldToLocal = Parent is null ? local : Parent.WorldToLocal * local;
        _inverseVersion = _version;
    }
}
