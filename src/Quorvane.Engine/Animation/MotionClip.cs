using System.Reflection;

namespace Quorvane.Engine;

/// <summary>What a clip does when its time passes an end.</summary>
public enum ClipWrap
{
    /// <summary>Stops, leaving the pose of that end.</summary>
    Once,
    Loop,
    PingPong,

    /// <summary>Goes on playing in the pose of that end.</summary>
    Hold,
}

/// <summary>
/// A named set of curves that a <see cref="ClipPlayer"/> plays. Each names its object by a path of child names
/// from the player's ("Arm/Drill", or "" for the player's own); a curve whose object is missing does nothing.
/// </summary>
public sealed class MotionClip(string name, ClipWrap wrap = ClipWrap.Once)
{
    readonly List<(Channel Channel, Curve Curve)> _tracks = [];

    public string Name { get; } = name;
    public ClipWrap Wrap { get; } = wrap;

    /// <summary>In seconds; grows to the end of the longest curve.</summary>
    public float Length { get; set; }

    readonly List<(float Time, string Path, Action<SceneObject> Action)> _events = [];

    internal IReadOnlyList<(Channel Channel, Curve Curve)> Tracks => _tracks;

    internal IReadOnlyList<(float Time, string Path, Action<SceneObject> Action)> Events => _events;

    /// <summary>
    /// Calls the action with the object at the path whenever the playing time passes the moment, in either direction
    /// and on every round of a looping clip; nothing is called when the object is missing.
    /// </summary>
    public MotionClip At(float seconds, string path, Action<SceneObject> action)
    {
        _events.Add((seconds, path, action));
        Length = MathF.Max(Length, seconds);
        return this;
    }

    /// <summary>Drives the local position.</summary>
    public MotionClip Move(string path, Curve curve) => With(new Channel(path, ChannelKind.Position), curve);

    /// <summary>Drives the local rotation by Euler angles in degrees, which may run past a full turn.</summary>
    public MotionClip Turn(string path, Curve curve) => With(new Channel(path, ChannelKind.Rotation), curve);

    /// <summary>Turns evenly from no rotation to the given angles.</summary>
    public MotionClip Spin(string path, Vector3 angles, float seconds) =>
        Turn(path, Curve.Linear((0, Vector3.Zero), (seconds, angles)));

    public MotionClip Scale(string path, Curve curve) => With(new Channel(path, ChannelKind.Scale), curve);

    /// <summary>Keeps the object active while the curve is above one half.</summary>
    public MotionClip Show(string path, Curve curve) => With(new Channel(path, ChannelKind.Active), curve);

    /// <summary>Drives a number, vector or colour of the renderer's own material.</summary>
    public MotionClip Parameter(string path, string parameter, Curve curve) =>
        With(new Channel(path, ChannelKind.Parameter, parameter), curve);

    /// <summary>Drives a float field or property of a component.</summary>
    public MotionClip Field<T>(string path, string member, Curve curve)
        where T : Component
    {
        const BindingFlags Any = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        var found =
            typeof(T).GetMember(member, MemberTypes.Field | MemberTypes.Property, Any).FirstOrDefault()
            ?? throw new ArgumentException($"{typeof(T).Name} has no field or property {member}.", nameof(member));
        return With(new Channel(path, ChannelKind.Field, Member: found), curve);
    }

    MotionClip With(Channel channel, Curve curve)
    {
        _tracks.Add((channel, curve));
        Length = MathF.Max(Length, curve.EndTime);
        return this;
    }
}
