using System.Reflection;

namespace Quorvane.Dev;

/// <summary>
/// Marks a static method that takes a <see cref="Game"/> and brings one scene or window on screen. The shots of a class
/// share a game, in the developed account's base, and run in order with the windows closed in between.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class ShotAttribute(string name) : Attribute
{
    public string Name => name;

    /// <summary>Gives the shot a game of its own that has not run a frame yet.</summary>
    public bool FromLaunch { get; set; }

    /// <summary>Gives the shot a game of its own, because it leaves things changed.</summary>
    public bool Alone { get; set; }

    /// <summary>Starts the shot's group before the others, as it takes far longer than they do.</summary>
    public bool Long { get; set; }
}

/// <summary>A scene or window to picture and check, and the group whose game it shares.</summary>
sealed record Shot(string Name, string Group, bool FromLaunch, bool Long, Action<Game> Open)
{
    const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>The shots whose name or class contains a text.</summary>
    public static IEnumerable<Shot> Matching(string text) =>
        from type in typeof(Shot).Assembly.GetTypes()
        from method in type.GetMethods(Statics).OrderBy(method => method.MetadataToken)
        let mark = method.GetCustomAttribute<ShotAttribute>()
        where mark is not null && $"{mark.Name} {type.Name}".Contains(text, StringComparison.OrdinalIgnoreCase)
        select new Shot(
            mark.Name,
            mark.FromLaunch || mark.Alone ? mark.Name : type.Name,
            mark.FromLaunch,
            mark.Long,
            method.CreateDelegate<Action<Game>>()
        );
}
