using System.Collections.Concurrent;
using System.Reflection;

namespace Quorvane.Engine;

/// <summary>
/// The resources that come with the game, by path. Each is made when a game first loads it, and then shared within
/// that game: what is registered serves every game of the process, and what is made is the session's, as games beside
/// each other change their templates and what they drew.
/// </summary>
public static class Assets
{
    // Registered while other games of the process look resources up, as a test adds its own.
    static readonly ConcurrentDictionary<string, Entry> Entries = new(StringComparer.OrdinalIgnoreCase);
    static readonly SessionLocal<Dictionary<Entry, object>> Made = new(() => []);

    public static IReadOnlyCollection<string> Paths => [.. Entries.Keys];

    /// <param name="ahead">Begins on other cores the slow part of making the asset that needs no scene, for <see cref="Prepare"/>.</param>
    public static void Register(string path, Func<object> make, Action? ahead = null)
    {
        if (!Entries.TryAdd(path, new Entry(make, ahead)))
            throw new InvalidOperationException($"Two assets are registered at \"{path}\".");
    }

    public static void RegisterTemplate(string path, Func<SceneObject> build, Action? ahead = null) =>
        Register(path, () => BuildTemplate(path, build), ahead);

    /// <summary>Registers what an assembly marks as a template, scene content or asset source.</summary>
    public static void RegisterAll(Assembly assembly) => RegisterAll(FindMarked(assembly));

    /// <summary>Registers what <see cref="FindMarked"/> found, in the order it found it.</summary>
    public static void RegisterAll(IEnumerable<(MethodInfo Method, Attribute Mark)> marked)
    {
        var sceneRoots = new List<(SceneContentAttribute Mark, Func<SceneObject> Build)>();
        foreach (var (method, mark) in marked)
        {
            if (mark is TemplateAttribute template)
                RegisterTemplate(template.Path, method.CreateDelegate<Func<SceneObject>>());
            else if (mark is SceneContentAttribute content)
                sceneRoots.Add((content, method.CreateDelegate<Func<SceneObject>>()));
            else if (mark is AssetSourceAttribute)
                method.CreateDelegate<Action>()();
        }

        foreach (var (mark, build) in sceneRoots.OrderBy(root => root.Mark.Order))
            Stage.Define(mark.Scene, build);
    }

    /// <summary>
    /// The methods that an assembly marks as a template, scene content or asset source, with their marks. It only
    /// reads, so a start can search on another thread while the window opens.
    /// </summary>
    public static List<(MethodInfo Method, Attribute Mark)> FindMarked(Assembly assembly)
    {
        const BindingFlags statics =
            BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        return
        [
            .. from type in assembly.GetTypes()
            where !type.IsNested
            from method in type.GetMethods(statics)
            from mark in method.GetCustomAttributes(inherit: false)
            where mark is TemplateAttribute or SceneContentAttribute or AssetSourceAttribute
            select (method, (Attribute)mark),
        ];
    }

    public static bool Has(string path) => Entries.ContainsKey(path);

    /// <summary>The asset at a path, or null. A template can be loaded as any component of its root. Texts are strings.</summary>
    public static T? Load<T>(string path)
        where T : class => Load(path, typeof(T)) as T;

    public static object? Load(string path, Type type)
    {
        if (!Entries.TryGetValue(path, out var entry))
            return null;

        var made = Made.Value;
        if (!made.TryGetValue(entry, out var value) || value is SceneItem { IsDestroyed: true })
            made[entry] = value = entry.Make();
        return type.IsInstanceOfType(value) ? value : (value as SceneObject)?.Get(type);
    }

    /// <summary>
    /// Lets the asset at a path begin the part of its making that other cores can do, when it will soon be loaded.
    /// Nothing happens when it is loaded already or has no such part; the load itself stays as it is.
    /// </summary>
    public static void Prepare(string path)
    {
        if (
            Entries.TryGetValue(path, out var entry)
            && (!Made.Value.TryGetValue(entry, out var value) || value is SceneItem { IsDestroyed: true })
        )
            entry.Ahead?.Invoke();
    }

    /// <summary>Forgets a loaded asset; its next load makes it again.</summary>
    public static void Unload(object asset)
    {
        var made = Made.Value;
        foreach (var entry in made.Where(pair => pair.Value == asset).Select(pair => pair.Key).ToList())
            made.Remove(entry);
    }

    /// <summary>A template is named after its path's last segment: pools and popups find their copies by that name.</summary>
    static SceneObject BuildTemplate(string path, Func<SceneObject> build)
    {
        var template = Templates.Build(build);
        template.Name = path[(path.LastIndexOf('/') + 1)..];
        return template;
    }

    // Told apart by reference: two registrations may make alike.
    sealed class Entry(Func<object> make, Action? ahead)
    {
        public Func<object> Make { get; } = make;
        public Action? Ahead { get; } = ahead;
    }
}
