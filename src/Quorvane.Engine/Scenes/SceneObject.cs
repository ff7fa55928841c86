namespace Quorvane.Engine;

/// <summary>
/// A named node of the scene with its components. A tree outside the world, such as a template, is dormant: it can be
/// read and changed, but its hooks do not run.
/// </summary>
public sealed class SceneObject : SceneItem
{
    readonly List<Component> _components = [];
    bool _dying;

    /// <summary>Makes an empty root object: in the world, or dormant while a template is being built.</summary>
    public SceneObject(string name = "Object")
        : this(name, dormant: Templates.IsBuilding) { }

    SceneObject(string name, bool dormant)
    {
        Name = name;
        Transform = new Transform { SceneObject = this };
        _components.Add(Transform);
        IsActiveInScene = IsInWorld = !dormant;
        if (IsInWorld)
            Stage.AddRoot(this);
    }

    public string Name { get; set; }
    public string Tag { get; set; } = "";
    public int Layer { get; set; }
    public Transform Transform { get; }
    public IReadOnlyList<Component> Components => _components;

    /// <summary>The object's own flag, whatever those of its ancestors are.</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>Whether the object is in the world, and it and all its ancestors are active.</summary>
    public bool IsActiveInScene { get; private set; }

    /// <summary>False for templates and other dormant trees.</summary>
    public bool IsInWorld { get; private set; }

    internal bool IsKept { get; private set; }

    /// <summary>Makes an empty object that stays dormant until it is woken or put under an object of the world.</summary>
    public static SceneObject Dormant(string name) => new(name, dormant: true);

    /// <summary>Sets the object's own flag. The hooks that follow from it have run when this returns.</summary>
    public void SetActive(bool active)
    {
        if (IsActive == active)
            return;

        IsActive = active;
        Refresh(this);
    }

    /// <summary>Puts a dormant root into the world.</summary>
    public SceneObject Wake()
    {
        WakeAll(this);
        return this;
    }

    /// <summary>Lets the object's tree survive scene loads.</summary>
    public void KeepAcrossScenes() => Transform.Root.SceneObject.IsKept = true;

    /// <summary>Makes an empty child on the same layer.</summary>
    public SceneObject AddChild(string name)
    {
        var child = Dormant(name);
        child.Layer = Layer;
        child.Transform.SetParent(Transform, keepWorldPose: false);
        return child;
    }

    /// <summary>Adds a component. <paramref name="setUp"/> sets its fields before any of its hooks run.</summary>
    public T Add<T>(Action<T>? setUp = null)
        where T : Component, new()
    {
        var component = Attach(new T());
        setUp?.Invoke(component);
        return Start(component);
    }

    public Component Add(Type type) => Start(Attach((Component)Activator.CreateInstance(type, nonPublic: true)!));

    public T GetOrAdd<T>()
        where T : Component, new() => Get<T>() ?? Add<T>();

    /// <summary>The first component of a class or interface.</summary>
    public T? Get<T>()
        where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match)
                return match;
        }
        return null;
    }

    public Component? Get(Type type) => _components.Find(type.IsInstanceOfType);

    public List<T> GetAll<T>()
        where T : class => [.. _components.OfType<T>()];

    /// <summary>The first match on this object or its nearest ancestor that has one, active or not.</summary>
    public T? GetInParents<T>()
        where T : class => Get<T>() ?? Transform.Parent?.SceneObject.GetInParents<T>();

    /// <summary>The first match on this object or below it. Branches that are switched off are skipped unless asked for.</summary>
    public T? GetInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var match = Get<T>();
        for (var i = 0; match is null && i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i).SceneObject;
            if (includeInactive || child.IsActive)
                match = child.GetInChildren<T>(includeInactive);
        }
        return match;
    }

    /// <summary>Every match on this object and below it, parents first.</summary>
    public List<T> GetAllInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var matches = new List<T>();
        GetAllInChildren(matches, includeInactive);
        return matches;
    }

    /// <summary>Appends every match on this object and below it to a list.</summary>
    public void GetAllInChildren<T>(List<T> matches, bool includeInactive = false)
        where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match)
                matches.Add(match);
        }

        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i).SceneObject;
            if (includeInactive || child.IsActive)
                child.GetAllInChildren(matches, includeInactive);
        }
    }

    /// <summary>Destroys the object and all below it when the frame ends, or after a delay in game seconds.</summary>
    public void Destroy(float delay = 0) => Demolition.Schedule(this, delay);

    public void DestroyNow()
    {
        if (_dying || IsDestroyed)
            return;

        _dying = true;
        Refresh(this);
        using var lease = new ListLease<Component>();
        GetAllInChildren(lease.Items, includeInactive: true);
        foreach (var component in lease.Items)
            (component as Behaviour)?.NotifyDestroy();

        // The hooks may have rescued or added objects.
        lease.Items.Clear();
        GetAllInChildren(lease.Items, includeInactive: true);
        foreach (var component in lease.Items)
            component.IsDestroyed = component.SceneObject.IsDestroyed = true;
        Transform.LeaveParent();
    }

    public override string ToString() => Name;

    internal static void WakeAll(params ReadOnlySpan<SceneObject> roots)
    {
        foreach (var root in roots)
        {
            if (root.IsInWorld || root.Transform.Parent is not null)
                continue;

            root.IsInWorld = true;
            Stage.AddRoot(root);
        }
        Refresh(roots);
    }

    /// <summary>
    /// Brings whole trees in line with their flags. All flags change first, then all create hooks run, then all enables
    /// or disables, parents before children.
    /// </summary>
    internal static void Refresh(params ReadOnlySpan<SceneObject> roots)
    {
        using var lease = new ListLease<Behaviour>();
        foreach (var root in roots)
            root.UpdateFlags(lease.Items);

        foreach (var behaviour in lease.Items)
        {
            if (behaviour.SceneObject.IsActiveInScene)
                behaviour.EnsureCreated();
            else
                behaviour.StopAllRoutines();
        }
        foreach (var behaviour in lease.Items)
            behaviour.Reconcile();
    }

    internal T Attach<T>(T component)
        where T : Component
    {
        component.SceneObject = this;
        _components.Add(component);
        return component;
    }

    internal void Detach(Component component)
    {
        if (component.IsDestroyed || component == Transform)
            return;

        (component as Behaviour)?.NotifyDestroy();
        component.IsDestroyed = true;
        _components.Remove(component);
    }

    static T Start<T>(T component)
        where T : Component
    {
        (component as Behaviour)?.EnsureCreated();
        (component as Behaviour)?.Reconcile();
        return component;
    }

    void UpdateFlags(List<Behaviour> affected)
    {
        var parent = Transform.Parent?.SceneObject;
        var inWorld = parent?.IsInWorld ?? IsInWorld;
        var active = IsActive && !_dying && !IsDestroyed && (parent?.IsActiveInScene ?? inWorld);
        if (active == IsActiveInScene && inWorld == IsInWorld)
            return;

        if (active != IsActiveInScene)
        {
            foreach (var component in _components)
            {
                if (component is Behaviour behaviour)
                    affected.Add(behaviour);
            }
        }

        (IsActiveInScene, IsInWorld) = (active, inWorld);
        for (var i = 0; i < Transform.ChildCount; i++)
            Transform.GetChild(i).SceneObject.UpdateFlags(affected);
    }
}
