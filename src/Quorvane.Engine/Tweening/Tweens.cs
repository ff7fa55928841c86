namespace Quorvane.Engine;

/// <summary>Starts gradual changes of an object's place, or of any value on an object's behalf. Angles are Euler degrees.</summary>
public static class Tweens
{
    const string Position = "position",
        Rotation = "rotation",
        Scale = "scale";

    /// <summary>Hands a number on its way to a function on every frame, at an even pace unless eased.</summary>
    public static Tween Value(SceneObject owner, float from, float to, float seconds, Action<float> apply) =>
        Start(owner, seconds, share => apply(float.Lerp(from, to, share))).Eased(Easing.Linear);

    public static Tween MoveTo(SceneObject target, Vector3 position, float seconds, bool local = false)
    {
        var node = target.Transform;
        return local
            ? Between(target, node.LocalPosition, position, seconds, Position, value => node.LocalPosition = value)
            : Between(target, node.Position, position, seconds, Position, value => node.Position = value);
    }

    /// <summary>Jumps to a position and moves back to where the object is.</summary>
    public static Tween MoveFrom(SceneObject target, Vector3 position, float seconds, bool local = false)
    {
        var node = target.Transform;
        var home = local ? node.LocalPosition : node.Position;
        _ = local ? node.LocalPosition = position : node.Position = position;
        return MoveTo(target, home, seconds, local);
    }

    public static Tween MoveAlong(SceneObject target, IReadOnlyList<Vector3> path, float seconds) =>
        Start(target, seconds, share => target.Transform.Position = SmoothPath.PointAt(path, share), Position);

    /// <summary>Turns the shortest way.</summary>
    public static Tween RotateTo(SceneObject target, Vector3 angles, float seconds, bool local = false) =>
        RotateTo(target, Quaternion.FromEuler(angles), seconds, local);

    public static Tween RotateTo(SceneObject target, Quaternion rotation, float seconds, bool local = false)
    {
        var node = target.Transform;
        var from = local ? node.LocalRotation : node.Rotation;
        return local
            ? Start(target, seconds, share => node.LocalRotation = Quaternion.Slerp(from, rotation, share), Rotation)
            : Start(target, seconds, share => node.Rotation = Quaternion.Slerp(from, rotation, share), Rotation);
    }

    /// <summary>Jumps to the angles and turns back to how the object is.</summary>
    public static Tween RotateFrom(SceneObject target, Vector3 angles, float seconds, bool local = false)
    {
        var node = target.Transform;
        var home = local ? node.LocalRotation : node.Rotation;
        _ = local ? node.LocalRotation = Quaternion.FromEuler(angles) : node.Rotation = Quaternion.FromEuler(angles);
        return RotateTo(target, home, seconds, local);
    }

    public static Tween LookAt(SceneObject target, Vector3 point, float seconds) =>
        RotateTo(target, Facing(target.Transform, point), seconds);

    /// <summary>One frame's part of a turn towards a point that takes about the given time; to be called every frame.</summary>
    public static void TurnTowards(Transform node, Vector3 point, float seconds) =>
        node.Rotation = Quaternion.Slerp(
            node.Rotation,
            Facing(node, point),
            seconds > 0 ? 1 - MathF.Exp(-5 * Clock.Delta / seconds) : 1
        );

    public static Tween ScaleTo(SceneObject target, Vector3 scale, float seconds) =>
        Between(
            target,
            target.Transform.LocalScale,
            scale,
            seconds,
            Scale,
            value => target.Transform.LocalScale = value
        );

    /// <summary>Jumps to a scale and grows or shrinks back to the object's own.</summary>
    public static Tween ScaleFrom(SceneObject target, Vector3 scale, float seconds)
    {
        var home = target.Transform.LocalScale;
        target.Transform.LocalScale = scale;
        return ScaleTo(target, home, seconds);
    }

    /// <summary>A swing out and back that dies away. Punches and shakes add up, and leave the object as they found it.</summary>
    public static Tween PunchPosition(SceneObject target, Vector3 amount, float seconds) =>
        Disturb(target, seconds, time => amount * Swing(time), step => target.Transform.LocalPosition += step);

    public static Tween PunchRotation(SceneObject target, Vector3 angles, float seconds)
    {
        var axis = angles.Normalized;
        return Disturb(
            target,
            seconds,
            time => angles * Swing(time),
            step =>
                target.Transform.LocalRotation = Quaternion.Normalize(
                    target.Transform.LocalRotation
                        * Quaternion.CreateFromAxisAngle(axis, float.DegreesToRadians(Vector3.Dot(step, axis)))
                )
        );
    }

    public static Tween PunchScale(SceneObject target, Vector3 amount, float seconds) =>
        Disturb(target, seconds, time => amount * Swing(time), step => target.Transform.LocalScale += step);

    /// <summary>A random trembling that dies away.</summary>
    public static Tween ShakePosition(SceneObject target, Vector3 amount, float seconds) =>
        Disturb(target, seconds, time => amount * Tremble(time), step => target.Transform.LocalPosition += step);

    public static Tween ShakeScale(SceneObject target, Vector3 amount, float seconds) =>
        Disturb(target, seconds, time => amount * Tremble(time), step => target.Transform.LocalScale += step);

    /// <summary>Stops the object's tweens: all of them, or those of one name.</summary>
    public static void Stop(SceneObject target, string? name = null)
    {
        foreach (var tween in Running(target, name))
            tween.Stop();
    }

    public static bool AnyRunning(SceneObject target, string? name = null) => Running(target, name).Any();

    static IEnumerable<Tween> Running(SceneObject target, string? name) =>
        target.Get<TweenRunner>()?.Running(name) ?? [];

    static Tween Start(SceneObject owner, float seconds, Action<float> apply, string? drives = null) =>
        owner.GetOrAdd<TweenRunner>().Start(new Tween(seconds, apply, drives));

    static Tween Between(
        SceneObject owner,
        Vector3 from,
        Vector3 to,
        float seconds,
        string drives,
        Action<Vector3> write
    ) => Start(owner, seconds, share => write(Vector3.Lerp(from, to, share)), drives);

    static Tween Disturb(SceneObject owner, float seconds, Func<float, Vector3> offsetAt, Action<Vector3> shift)
    {
        var applied = Vector3.Zero;
        return Start(
                owner,
                seconds,
                time =>
                {
                    var offset = offsetAt(time);
                    shift(offset - applied);
                    applied = offset;
                }
            )
            .Eased(Easing.Linear);
    }

    static float Swing(float time) => float.SinPi(time * 6) * MathF.Pow(1 - time, 3);

    static Vector3 Tremble(float time) =>
        new Vector3(Dice.Range(-1f, 1f), Dice.Range(-1f, 1f), Dice.Range(-1f, 1f)) * (1 - time);

    static Quaternion Facing(Transform node, Vector3 point) =>
        point == node.Position ? node.Rotation : Quaternion.Facing(point - node.Position);
}
