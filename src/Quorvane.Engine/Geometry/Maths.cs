namespace Quorvane.Engine;

/// <summary>Single-precision helpers that <see cref="MathF"/> lacks. Angles are in degrees.</summary>
public static class Maths
{
    public const float ToRadians = MathF.PI / 180;
    public const float ToDegrees = 180 / MathF.PI;

    /// <summary>Unlike <see cref="Math.Clamp(float, float, float)"/>, accepts limits that cross.</summary>
    public static float Clamp(float value, float min, float max) =>
        value < min ? min
        : value > max ? max
        : value;

    public static int Clamp(int value, int min, int max) =>
        value < min ? min
        : value > max ? max
        : value;

    public static float Clamp01(float value) => Clamp(value, 0, 1);

    /// <summary>Blends from one value to another; the amount is limited to 0..1.</summary>
    public static float Blend(float from, float to, float amount) => from + (to - from) * Clamp01(amount);

    /// <summary>Where a value lies between two others, as 0..1.</summary>
    public static float Fraction(float from, float to, float value) =>
        from == to ? 0 : Clamp01((value - from) / (to - from));

    public static float SmoothBlend(float from, float to, float amount)
    {
        var t = Clamp01(amount);
        return Blend(from, to, t * t * (3 - 2 * t));
    }

    /// <summary>Blends two angles the short way round.</summary>
    public static float BlendAngle(float from, float to, float amount) =>
        from + AngleBetween(from, to) * Clamp01(amount);

    /// <summary>The shortest signed turn from one angle to another, above -180 and up to 180.</summary>
    public static float AngleBetween(float from, float to)
    {
        var turn = Wrap(to - from, 360);
        return turn > 180 ? turn - 360 : turn;
    }

    public static float Approach(float current, float target, float maxStep) =>
        MathF.Abs(target - current) <= maxStep ? target : current + MathF.CopySign(maxStep, target - current);

    /// <summary>The value folded into 0..length, also when it is negative.</summary>
    public static float Wrap(float value, float length) => value - MathF.Floor(value / length) * length;

    /// <summary>Runs from 0 to length and back again as the value grows.</summary>
    public static float Bounce(float value, float length) => length - MathF.Abs(Wrap(value, length * 2) - length);

    /// <summary>Rounds to the nearest integer, halves to the even one.</summary>
    public static int Round(float value) => (int)MathF.Round(value);

    public static int Floor(float value) => (int)MathF.Floor(value);

    public static int Ceiling(float value) => (int)MathF.Ceiling(value);
}
