using Quorvane.Client.Net;

namespace Quorvane.Client.Battle;

/// <summary>A shell falling under the battle's gravity from a start position and speed.</summary>
public sealed class BallisticTrajectory : Trajectory
{
    public BallisticTrajectory(Vector2 startPosition, Vector2 speed, Vector2 gravity)
    {
        StartPos = startPosition;
        Speed = speed;
        Gravity = gravity;
    }

    internal BallisticTrajectory(CommandData data)
    {
        StartPos = data.GetVector2("xy0");
        Speed = data.GetVector2("dXy");
        var gravity = data.GetCommandData("gravityControl");
        Gravity = new(gravity.GetFloat("gravityX"), gravity.GetFloat("gravityY"));
    }

    /// <summary>Scene units per second.</summary>
    public Vector2 Speed { get; }

    /// <summary>Scene units per second squared.</summary>
    public Vector2 Gravity { get; }

    Vector2 StartPos { get; }

    public override Vector2 StartPosition => StartPos;

    public override Vector2 GetAtElapsedTime(long elapsedTime) => GetPosition(elapsedTime, StartPos, Speed, Gravity);

    public Vector2 GetGravity(float t) => Gravity * t * t / 2000000f;

    /// <summary>The ballistic formula, in this order and in 32-bit floats, as the server steps it.</summary>
    public static Vector2 GetPosition(long elapsedTime, Vector2 startPosition, Vector2 speed, Vector2 gravity)
    {
        if (elapsedTime < 0)
            return startPosition;
        float t = elapsedTime;
        return gravity * t * t / 2000000f + startPosition + speed * t / 1000f;
    }

    /// <summary>The preview of a shot: the start speed from the weapon's multiplier, the gravity of the battle.</summary>
    public static void GetPositions(
        IReadOnlyList<long> elapsedTimes,
        Vector2 startPosition,
        float angle,
        float power,
        Weapon weapon,
        Vector2[] result
    )
    {
        if (weapon.Config is not { } config)
            return;
        var radians = angle * 0.017453292f;
        var speed = new Vector2(
            MathF.Round(config.PowerMultiply * power * 2 * MathF.Cos(radians), MidpointRounding.ToEven),
            MathF.Round(config.PowerMultiply * power * 2 * MathF.Sin(radians), MidpointRounding.ToEven)
        );
        var gravity = BattleConfig.Instance.Gravity;
        for (var index = 0; index < elapsedTimes.Count && index < result.Length; index++)
            result[index] = GetPosition(elapsedTimes[index], startPosition, speed, gravity);
    }
}
