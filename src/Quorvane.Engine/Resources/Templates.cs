namespace Quorvane.Engine;

/// <summary>
/// Builds dormant object trees and copies trees. A copy is named after its source plus "(Clone)", and references between
/// the objects of the source point into the copy. See <see cref="CopyPlan"/> for which fields are copied.
/// </summary>
public static class Templates
{
    static readonly SessionLocal<int> _depthHeld = new();
    static ref int _depth => ref _depthHeld.Ref;

    /// <summary>Raised with the root of a tree that was just built, while it is still dormant.</summary>
    /// <remarks>One for every game of the process: the content hooks in as its code loads.</remarks>
    public static event Action<SceneObject>? Built;

    /// <summary>Whether new objects are made dormant now.</summary>
    public static bool IsBuilding => _depth > 0;

    public static T Build<T>(Func<T> build)
    {
        _depth++;
        try
        {
            var result = build();
            if (result is SceneObject root)
                Built?.Invoke(root);
            return result;
        }
        finally
        {
            _depth--;
        }
    }

    extension(SceneObject source)
    {
        /// <summary>A copy under a parent, or at the root, with the source's local pose.</summary>
        public SceneObject Copy(Transform? parent = null)
        {
            var copy = source.CopyDormant();
            copy.Transform.SetParent(parent, keepWorldPose: false);
            return IsBuilding ? copy : copy.Wake();
        }

        public SceneObject Copy(Vector3 position, Quaternion rotation)
        {
            var copy = source.CopyDormant();
            (copy.Transform.LocalPosition, copy.Transform.LocalRotation) = (position, rotation);
            return IsBuilding ? copy : copy.Wake();
        }

        /// <summary>A copy whose hooks wait until it is woken or put under an object of the world.</summary>
        public SceneObject CopyDormant()
        {
            var copy = TreeCopier.Copy(source);
            copy.Name += "(Clone)";
            return copy;
        }
    }

    /// <summary>Copies the component's whole object, and gives the matching component of the copy.</summary>
    public static T Copy<T>(this T source, Transform? parent = null)
        where T : Component
    {
        var copy = source.SceneObject.CopyDormant();
        var match = (T)copy.Components[source.SceneObject.Components.TakeWhile(other => other != source).Count()];
        copy.Transform.SetParent(parent, keepWorldPose: false);
        if (!IsBuilding)
            copy.Wake();
        return match;
    }
}
