namespace Quorvane.Content;

/// <summary>
/// A piece of a layout. It converts to its scene object and back, so that an assignment to a view's field can stand
/// in the middle of a layout: <c>Row(view._icon = Icon(), view._name = Text())</c>.
/// </summary>
public class Node
{
    internal Node(Box box) => Box = box;

    public SceneObject SceneObject => Box.SceneObject;

    internal Box Box { get; }

    public static implicit operator SceneObject(Node node) => node.SceneObject;

    public static implicit operator Transform(Node node) => node.SceneObject.Transform;

    public static implicit operator Node(SceneObject owner) => new(Box.Of(owner));

    public static implicit operator Node(Component part) => new(Box.Of(part));

    /// <summary>Attaches a behaviour to the node's object.</summary>
    public Node With<TAdded>(Action<TAdded>? setUp = null)
        where TAdded : Component, new()
    {
        SceneObject.Add(setUp);
        return this;
    }

    /// <summary>Attaches a behaviour and stands for it from here on, so that it can be assigned to a field.</summary>
    public Node<TAdded> As<TAdded>(Action<TAdded>? setUp = null)
        where TAdded : Component, new() => new(Box, SceneObject.Add(setUp));

    /// <summary>
    /// Computes all places and sizes. The root that a template or scene returns is built unasked; a node that goes
    /// under some other object is built with that parent, and takes its layer.
    /// </summary>
    public SceneObject Build(SceneObject? parent = null)
    {
        // Handlers are looked for upwards, so the parent comes first.
        if (parent != null)
            SceneObject.Transform.SetParent(parent.Transform, keepWorldPose: false);
        Box.Build(parent == null || SceneObject.Get<WidgetRoot>() != null ? Theme.Layer : parent.Layer);
        return SceneObject;
    }
}

/// <summary>A node that also converts to its main component.</summary>
public sealed class Node<T> : Node
    where T : Component
{
    internal Node(Box box, T part)
        : base(box)
    {
        Part = part;
        box.Claim(part);
    }

    public T Part { get; }

    public static implicit operator T(Node<T> node) => node.Part;

    /// <inheritdoc cref="Node.With"/>
    public new Node<T> With<TAdded>(Action<TAdded>? setUp = null)
        where TAdded : Component, new()
    {
        base.With(setUp);
        return this;
    }

    /// <summary>Sets further properties of the main component.</summary>
    public Node<T> Set(Action<T> setUp)
    {
        setUp(Part);
        return this;
    }

    /// <summary>Hands out the main component, for a node that is wanted in more than one field.</summary>
    public Node<T> Into(out T part)
    {
        part = Part;
        return this;
    }

    public Node<T> Into(List<T> parts)
    {
        parts.Add(Part);
        return this;
    }
}
