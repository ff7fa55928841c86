namespace Quorvane.Engine;

/// <summary>A part of a scene object. Components are made by <see cref="SceneObject.Add{T}"/>, never by <c>new</c>.</summary>
public abstract class Component : SceneItem
{
    [Copied]
    bool _enabled = true;

    [NotCopied]
    public SceneObject SceneObject { get; internal set; } = null!;

    public Transform Transform => SceneObject.Transform;

    /// <summary>The component's own switch; it works only while its object is active in the scene as well.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            _enabled = value;
            (this as Behaviour)?.Reconcile();
        }
    }

    /// <summary>Destroys this component alone, when the frame ends or after a delay in game seconds.</summary>
    public void Remove(float delay = 0) => Demolition.Schedule(this, delay);

    public void RemoveNow() => SceneObject.Detach(this);

    public override string ToString() => $"{SceneObject} ({GetType().Name})";
}
