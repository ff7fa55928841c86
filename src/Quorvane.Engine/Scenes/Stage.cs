using System.Collections.Concurrent;

namespace Quorvane.Engine;

/// <summary>The world: the loaded scene, the objects kept across scenes, and the way from one scene to the next.</summary>
public static class Stage
{
    static readonly SessionLocal<List<SceneObject>> RootListHeld = new(() => []);
    static List<SceneObject> RootList => RootListHeld.Value;

    // What each scene is made of is defined once for every game of the process, as the content registers; a game may
    // read it while another defines more.
    static readonly ConcurrentDictionary<string, Func<SceneObject>[]> Scenes = [];
    static readonly SessionLocal<Queue<SceneLoad>> LoadsHeld = new(() => []);
    static Queue<SceneLoad> Loads => LoadsHeld.Value;
    static readonly SessionLocal<SceneLoad?> _aheadHeld = new();
    static ref SceneLoad? _ahead => ref _aheadHeld.Ref;

    static readonly SessionEvent<Action<string>> SceneLoadedHeld = new();

    /// <summary>Raised with the scene's name after its objects are created and enabled, before their first frame.</summary>
    public static event Action<string>? SceneLoaded
    {
        add => SceneLoadedHeld.Add(value);
        remove => SceneLoadedHeld.Remove(value);
    }

    static readonly SessionLocal<string> CurrentHeld = new(() => "");

    /// <summary>The name of the loaded scene; empty before the first.</summary>
    public static string Current
    {
        get => CurrentHeld.Value;
        private set => CurrentHeld.Value = value;
    }

    public static bool IsLoading => Loads.Count > 0;

    /// <summary>Whether the next frame begins by replacing the scene, so that nothing drawn of this one would stay.</summary>
    public static bool IsReplacedNextFrame => Loads.TryPeek(out var next) && !next.IsGradual && !next.IsAdditive;
    public static IReadOnlyList<SceneObject> Roots => RootList;
    public static IReadOnlyCollection<string> SceneNames => [.. Scenes.Keys];

    /// <summary>Adds a root object to what a scene is made of. It is built anew at every load.</summary>
    public static void Define(string scene, Func<SceneObject> build)
    {
        Scenes.AddOrUpdate(scene, [build], (_, builders) => [.. builders, build]);
    }

    public static bool HasScene(string scene) => Scenes.ContainsKey(scene);

    /// <summary>Replaces the scene at the start of the next frame; an additive load keeps what is there.</summary>
    public static SceneLoad Load(string scene, bool additive = false) => Enqueue(scene, additive, gradual: false);

    /// <summary>Builds a scene over several frames while the present one goes on, then switches to it.</summary>
    public static SceneLoad LoadGradually(string scene, bool additive = false) =>
        Enqueue(scene, additive, gradual: true);

    /// <summary>
    /// Begins building a scene's roots, dormant, in the spare part of the coming frames, so that a gradual load of it
    /// that follows soon finds them made. The world sees nothing of it until that load; a gradual load of another
    /// scene drops the roots.
    /// </summary>
    public static void BuildAhead(string scene)
    {
        if (Scenes.TryGetValue(scene, out var builders))
            _ahead = new SceneLoad(scene, builders, additive: false, gradual: true);
    }

    /// <summary>The first active object of that name.</summary>
    public static SceneObject? Find(string name) => AllObjects().FirstOrDefault(candidate => candidate.Name == name);

    /// <summary>The first component of a class or interface on an active object.</summary>
    public static T? Find<T>()
        where T : class
    {
        foreach (var root in RootList)
        {
            if (root.IsActive && root.GetInChildren<T>() is { } match)
                return match;
        }
        return null;
    }

    public static List<T> FindAll<T>(bool includeInactive = false)
        where T : class
    {
        var matches = new List<T>();
        foreach (var root in RootList)
        {
            if (includeInactive || root.IsActive)
                root.GetAllInChildren(matches, includeInactive);
        }
        return matches;
    }

    public static IEnumerable<SceneObject> AllObjects(bool includeInactive = false) =>
        FindAll<Transform>(includeInactive).Select(transform => transform.SceneObject);

    internal static void AddRoot(SceneObject root) => RootList.Add(root);

    internal static void RemoveRoot(SceneObject root) => RootList.Remove(root);

    internal static void TellAll(Action<Behaviour> tell)
    {
        foreach (var behaviour in FindAll<Behaviour>())
        {
            if (behaviour.Exists())
                DebugLog.Guard(behaviour, tell);
        }
    }

    internal static void DestroyRoots(bool includeKept)
    {
        foreach (var root in RootList.ToArray())
        {
            if (includeKept || !root.IsKept)
                root.DestroyNow();
        }
    }

    internal static void AdvanceLoading()
    {
        if (Loads.TryPeek(out var load))
        {
            if (load.Build())
                Enter(Loads.Dequeue());
        }
        else if (_ahead is { IsBuilt: false })
            _ahead.Build();
    }

    static void Enter(SceneLoad load)
    {
        if (!load.IsAdditive)
        {
            DestroyRoots(includeKept: false);
            Current = load.Scene;
        }

        SceneObject.WakeAll(load.Finish());
        TellAll(static behaviour => behaviour.NotifySceneLoaded());
        foreach (var handler in Delegate.EnumerateInvocationList(SceneLoadedHeld.Handlers))
            DebugLog.Guard(load.Scene, handler);
    }

    static SceneLoad Enqueue(string scene, bool additive, bool gradual)
    {
        SceneLoad? ahead = null;
        if (gradual)
            (ahead, _ahead) = (_ahead, null);
        var load =
            ahead is not null && ahead.Scene == scene && !additive
                ? ahead
                : new SceneLoad(scene, Scenes.GetValueOrDefault(scene) ?? [], additive, gradual);
        if (HasScene(scene))
            Loads.Enqueue(load);
        else
        {
            DebugLog.Error($"There is no scene named \"{scene}\".");
            load.Finish();
        }
        return load;
    }
}
