/*
 * Changes and searches scene objects through their transforms: activity, layer, position, scale,
 * materials, colours, and children by name or component. Overloads for a Transform and for a
 * SceneObject hand over to one another, and the tree work rests on the private walks near the end
 * of the class: up through the ancestors, over the direct children, parents first or children
 * first. The two downward orders decide which of several matches is found first. A name search
 * without a match returns null or an empty array. No state is held here; the effects fall on the
 * objects passed in.
 */
namespace Quorvane.Client.Core;

/// <summary>Switches, places, finds and tints scene objects and the trees below them.</summary>
public static class SceneObjectUtils
{
    public static void setActive(SceneObject? target, bool active) => target.OrNull()?.SetActive(active);

    public static void setActive(Component? target, bool active) => setActive(target.OrNull()?.SceneObject, active);

    /// <summary>
    /// Sets the flag on the root and on each object below it, so children switched off individually
    /// are switched on too. The nodes are gathered into an array before the first change, and a
    /// missing target gives an empty one.
    /// </summary>
    public static void setActiveRecursevly(SceneObject? target, bool isActive)
    {
        foreach (var node in ParentsFirst(target.OrNull()?.Transform))
            setActive(node, isActive);
    }

    public static void setActiveRecursevly(Transform? target, bool isActive) =>
        setActiveRecursevly(target?.SceneObject, isActive);

    public static void setLayerRecursevly(SceneObject? target, int layer)
    {
        if (target.Exists())
            WidgetTools.SetLayer(target, layer);
    }

    public static List<SceneObject> findSceneObjectsWithLayer(int layer) =>
        [.. Stage.AllObjects().Where(each => each.Layer == layer)];

    /// <summary>
    /// Position is a struct value, so one coordinate is changed by copying the whole vector and
    /// assigning it back. These setters work on the world position, while the setLocal ones work
    /// relative to the parent.
    /// </summary>
    public static void setXPosition(Transform target, float x) => target.Position = target.Position with { X = x };

    public static void setXPosition(SceneObject target, float x) => setXPosition(target.Transform, x);

    public static void setYPosition(Transform target, float y) => target.Position = target.Position with { Y = y };

    public static void setYPosition(SceneObject target, float y) => setYPosition(target.Transform, y);

    public static void setZPosition(SceneObject target, float z) =>
        target.Transform.Position = target.Transform.Position with { Z = z };

    public static void offsetByX(SceneObject target, float x) => target.Transform.Position += Vector3.UnitX * x;

    public static void offsetByZ(SceneObject target, float z) => target.Transform.Position += Vector3.UnitZ * z;

    public static void setLocalXPosition(Transform target, float x) =>
        target.LocalPosition = target.LocalPosition with { X = x };

    public static void setLocalXPosition(SceneObject target, float x) => setLocalXPosition(target.Transform, x);

    public static void setLocalYPosition(Transform target, float y) =>
        target.LocalPosition = target.LocalPosition with { Y = y };

    public static void setLocalYPosition(SceneObject? target, float y)
    {
        if (target.Exists())
            setLocalYPosition(target.Transform, y);
    }

    public static void setLocalZPosition(Transform target, float z) =>
        target.LocalPosition = target.LocalPosition with { Z = z };

    public static void setLocalZPosition(SceneObject target, float z) => setLocalZPosition(target.Transform, z);

    /// <summary>
    /// Replaces one Euler angle and writes back the other two as they were read.
    /// </summary>
    public static void setLocalXRotate(Transform target, float x) =>
        target.LocalEuler = target.LocalEuler with { X = x };

    public static void setLocalZRotate(Transform target, float z) =>
        target.LocalEuler = target.LocalEuler with { Z = z };

    public static void setXScale(Transform target, float xScale) =>
        target.LocalScale = target.LocalScale with { X = xScale };

    public static void setXScale(SceneObject target, float xScale) => setXScale(target.Transform, xScale);

    public static void setYScale(Transform target, float yScale) =>
        target.LocalScale = target.LocalScale with { Y = yScale };

    public static void setYScale(SceneObject target, float yScale) => setYScale(target.Transform, yScale);

    public static void setZScale(Transform target, float zScale) =>
        target.LocalScale = target.LocalScale with { Z = zScale };

    /// <summary>
    /// Multiplies the present scale instead of replacing it, so repeated calls add up: two calls
    /// with 2 give four times the width.
    /// </summary>
    public static void setMulXScale(SceneObject target, float xScale) =>
        target.Transform.LocalScale *= new Vector3(xScale, 1, 1);

    public static void setScale(Transform target, float scale) => target.LocalScale = new Vector3(scale);

    public static void setScale(SceneObject target, float scale) => setScale(target.Transform, scale);

    public static void setScale(SceneObject target, Vector3 scale) => target.Transform.LocalScale = scale;

    public static void setMulScale(SceneObject target, float scale) => target.Transform.LocalScale *= scale;

    /// <summary>
    /// Multiplies the local scales from the target up to its topmost ancestor, axis by axis and
    /// without regard to rotation. A scale of 2 under a parent of 3 gives 6. The target must not be
    /// null, because Aggregate throws on an empty sequence.
    /// </summary>
    public static Vector3 getScaleByObject(Transform target) =>
        SelfAndAncestors(target).Select(node => node.LocalScale).Aggregate(VectorUtils.mulVectors);

    /// <summary>
    /// The nearest source is a camera found through the object's parents; the main camera is the
    /// fallback, and the result is null when there is neither.
    /// </summary>
    public static Camera? findCameraByObject(Transform target) =>
        target.SceneObject.GetInParents<Camera>() ?? Camera.Main;

    /// <summary>The world point at fractions of the screen; x runs along its longer side, whatever the orientation.</summary>
    public static Vector3 getPositionByObject(Transform target, float percentX, float percentY)
    {
        // On a display of 1080 by 1920, fractions of 0.5 and 0.5 give 960 along x and 540 along y,
        // the same as on one of 1920 by 1080.
        var onScreen = new Vector3(
            Math.Max(Display.Width, Display.Height) * percentX,
            Math.Min(Display.Width, Display.Height) * percentY,
            0
        );
        // Without a camera the target's own position is returned. The depth is the target's in
        // both cases, so moving to this point never changes its Z.
        return (findCameraByObject(target)?.ToWorld(onScreen) ?? target.Position) with { Z = target.Position.Z };
    }

    public static void updatePositionByObject(Transform target, float percentX, float percentY) =>
        target.Position = getPositionByObject(target, percentX, percentY);

    /// <summary>
    /// Looks at direct children only, inactive ones included, and ignores case.
    /// </summary>
    public static SceneObject? childByName(SceneObject parent, string name) =>
        Children(parent, findInactive: true).FirstOrDefault(Named(name));

    public static Transform? childByName(Transform parent, string name) =>
        childByName(parent.SceneObject, name)?.Transform;

    /// <summary>
    /// Unlike the search for a single child, this one leaves inactive children out.
    /// </summary>
    public static SceneObject[] childsByName(SceneObject parent, string name) =>
        [.. Children(parent, findInactive: false).Where(Named(name))];

    /// <summary>As in every search by a fragment, only the objects' names are lower-cased: pass a lower-case text.</summary>
    public static Transform? childContainsName(Transform parent, string name, bool findInactive = false) =>
        Children(parent.SceneObject, findInactive).FirstOrDefault(Containing(name))?.Transform;

    public static SceneObject[] childsContainsName(SceneObject parent, string name, bool findInactive = false) =>
        [.. Children(parent, findInactive).Where(Containing(name))];

    /// <summary>
    /// Without findInactive this is the first active child, which need not be the first in the
    /// hierarchy.
    /// </summary>
    public static SceneObject? firstChildInObject(SceneObject parent, bool findInactive = false) =>
        Children(parent, findInactive).FirstOrDefault();

    public static Transform? firstChildInObject(Transform parent, bool findInactive = false) =>
        firstChildInObject(parent.SceneObject, findInactive)?.Transform;

    /// <summary>As in every search of a tree by name, descendants come before their ancestors and the root comes last.</summary>
    public static SceneObject? recursiveChildByName(SceneObject root, string name, bool findInactive = false) =>
        ChildrenFirst(root, findInactive).FirstOrDefault(Named(name));

    public static Transform? recursiveChildByName(Transform root, string name, bool findInactive = false) =>
        recursiveChildByName(root.SceneObject, name, findInactive)?.Transform;

    /// <summary>
    /// When inactive objects are left out, their whole branches are skipped, so an active object
    /// below an inactive one is not found. The root is tested whatever its own state.
    /// </summary>
    public static SceneObject[] recursiveChildsByName(SceneObject root, string name, bool findInactive = false) =>
        [.. ChildrenFirst(root, findInactive).Where(Named(name))];

    public static SceneObject[] recursiveChildsContainsName(SceneObject root, string name, bool findInactive = false) =>
        [.. ChildrenFirst(root, findInactive).Where(Containing(name))];

    public static string globalChildName(Transform target) => NamePath(target, '.');

    public static string globalChildName(SceneObject target) => globalChildName(target.Transform);

    /// <summary>
    /// Direct children only, active or not; a child contributes at most one component.
    /// </summary>
    public static T? getComponentInChilds<T>(Transform parent)
        where T : class => getComponentsInChilds<T>(parent).FirstOrDefault();

    /// <summary>
    /// The root comes first in this walk, so Skip(1) leaves it out. Because parents precede their
    /// children, a component on a child wins over one on its grandchild, whereas the list from
    /// getRecursiveComponentsInChilds starts with the deeper one.
    /// </summary>
    public static T? getRecursiveComponentInChilds<T>(Transform root)
        where T : class =>
        ComponentsOf<T>(ParentsFirst(root).Skip(1).Select(node => node.SceneObject)).FirstOrDefault();

    public static List<T> getComponentsInChilds<T>(Transform parent)
        where T : class => [.. ComponentsOf<T>(Children(parent.SceneObject, findInactive: true))];

    /// <summary>
    /// Here the root comes last, hence SkipLast(1). A missing root gives an empty list.
    /// </summary>
    public static List<T> getRecursiveComponentsInChilds<T>(Transform? root)
        where T : class =>
        root.Exists() ? [.. ComponentsOf<T>(ChildrenFirst(root.SceneObject, findInactive: true).SkipLast(1))] : [];

    public static List<T> getRecursiveComponentsInChilds<T>(Transform root, ref List<T>? list)
        where T : class
    {
        // A list that is passed in keeps its contents and grows, so one list can collect from
        // several roots; the returned list is the same instance.
        list ??= [];
        list.AddRange(getRecursiveComponentsInChilds<T>(root));
        return list;
    }

    public static void setShader(SceneObject root, Shader shader)
    {
        foreach (var renderer in Renderers(root))
            renderer.OwnMaterial.Shader = shader;
    }

    public static void setShader(Transform root, Shader shader) => setShader(root.SceneObject, shader);

    /// <summary>
    /// The layer is compared for each renderer's own object, so objects on other layers stay
    /// untouched while their children are still examined.
    /// </summary>
    public static void setShaderForLayer(SceneObject root, Shader shader, int layer)
    {
        foreach (var renderer in Renderers(root).Where(renderer => renderer.SceneObject.Layer == layer))
            renderer.OwnMaterial.Shader = shader;
    }

    public static void setShaderForLayer(Transform root, Shader shader, int layer) =>
        setShaderForLayer(root.SceneObject, shader, layer);

    public static void setTexture(SceneObject root, Texture texture, params string[] exceptNames)
    {
        foreach (var material in Renderers(root).Select(renderer => renderer.OwnMaterial))
        {
            // The exceptions are whole material names, not object names, compared without regard
            // to case.
            if (!exceptNames.Contains(material.Name, StringComparer.OrdinalIgnoreCase))
                material.Texture = texture;
        }
    }

    /// <summary>
    /// Keeps red, green and blue as they are on each tinted object and replaces only the alpha.
    /// </summary>
    public static void setAlpha(SceneObject root, float alpha) => Tint(root, color => color with { A = alpha });

    public static void setColor(SceneObject root, Color color) => Tint(root, _ => color);

    /// <summary>
    /// Tries the renderer's material first and the screen picture second. Black stands for an
    /// inactive object, a material without the colour property and an object with nothing to read,
    /// so a caller cannot tell these from a truly black one.
    /// </summary>
    public static Color getColor(SceneObject target)
    {
        if (!target.IsActive)
            return Color.Black;
        if (target.Get<Renderer>()?.MaterialInUse is { } material)
            return material.Has(Material.ColorName) ? material.Color : Color.Black;
        return target.Get<ScreenPicture>()?.Color ?? Color.Black;
    }

    /// <summary>Destroys every child at once, not at the end of the frame.</summary>
    public static void deleteChilds(Transform parent)
    {
        // Copied to a list so that both passes go over the same children, whatever destruction
        // does to the parent's collection.
        var children = Children(parent.SceneObject, findInactive: true).ToList();
        // The clips of all children are stopped before the first child is destroyed.
        children.ForEach(child => child.Get<ClipPlayer>()?.Stop());
        children.ForEach(child => child.DestroyNow());
    }

    /// <summary>
    /// The walk runs from the target upwards, so it is reversed to put the topmost name first, as
    /// in "Root.Panel.Button" with a dot as separator.
    /// </summary>
    internal static string NamePath(Transform target, char separator) =>
        string.Join(separator, SelfAndAncestors(target).Reverse().Select(node => node.SceneObject.Name));

    /// <summary>
    /// Starts with the node itself and yields nothing for null.
    /// </summary>
    static IEnumerable<Transform> SelfAndAncestors(Transform? node)
    {
        for (; node != null; node = node.Parent)
            yield return node;
    }

    static IEnumerable<SceneObject> Children(SceneObject parent, bool findInactive) =>
        parent.Transform.Children.Select(child => child.SceneObject).Where(child => findInactive || child.IsActive);

    /// <summary>
    /// For a root R with children A and B, where A has a child A1, the order is A1, A, B, R. The
    /// root is appended without a test of its state, so callers that care must check it themselves.
    /// </summary>
    static IEnumerable<SceneObject> ChildrenFirst(SceneObject root, bool findInactive) =>
        Children(root, findInactive).SelectMany(child => ChildrenFirst(child, findInactive)).Append(root);

    /// <summary>
    /// Asking for the Transform component lists the nodes themselves, inactive ones included, since
    /// the collector goes through the whole tree.
    /// </summary>
    static Transform[] ParentsFirst(Transform? root) => root == null ? [] : GetChildren.GetAllChilds<Transform>(root);

    /// <summary>
    /// OfType drops the nulls of objects that lack the component, and the order of the objects is
    /// kept.
    /// </summary>
    static IEnumerable<T> ComponentsOf<T>(IEnumerable<SceneObject> objects)
        where T : class => objects.Select(each => each.Get<T>()).OfType<T>();

    static IEnumerable<Renderer> Renderers(SceneObject root) =>
        ComponentsOf<Renderer>(ChildrenFirst(root, findInactive: true));

    static Func<SceneObject, bool> Named(string name) =>
        each => each.Name.Equals(name, StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// Only the name is lowered, so a fragment with a capital letter cannot match.
    /// </summary>
    static Func<SceneObject, bool> Containing(string fragment) =>
        each => each.Name.ToLowerInvariant().Contains(fragment);

    static void Tint(SceneObject root, Func<Color, Color> change)
    {
        // This check is needed because the walk below would include an inactive root.
        if (!root.IsActive)
            return;
        foreach (var each in ChildrenFirst(root, findInactive: false))
        {
            var renderer = each.Get<Renderer>();
            // A renderer takes precedence: the picture is tinted only on an object without one.
            // Renderers whose material lacks the colour property are passed over.
            if (renderer == null && each.Get<ScreenPicture>() is { } picture)
                picture.Color = change(picture.Color);
            else if (renderer?.MaterialInUse.Has(Material.ColorName) == true)
                renderer.OwnMaterial.Color = change(renderer.MaterialInUse.Color);
        }
    }
}
