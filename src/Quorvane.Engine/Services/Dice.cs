namespace Quorvane.Engine;

/// <summary>The game's shared source of random numbers; not for secrets.</summary>
public static class Dice
{
    static readonly SessionLocal<Random> _randomHeld = new(() => new());
    static ref Random _random => ref _randomHeld.Ref;

    /// <summary>A number from 0 to 1.</summary>
    public static float Value => _random.NextSingle();

    public static Vector3 OnSphere
    {
        get
        {
            var height = Range(-1f, 1f);
            return new Vector3(OnCircle * MathF.Sqrt(1 - height * height), height);
        }
    }

    public static Vector3 InSphere => OnSphere * MathF.Cbrt(Value);

    public static Vector2 OnCircle => MathF.SinCos(Value * MathF.Tau) is var (sin, cos) ? new(cos, sin) : default;

    public static Vector2 InCircle => OnCircle * MathF.Sqrt(Value);

    public static Quaternion Rotation => Quaternion.About(OnSphere, Range(0f, 360f));

    public static void Seed(int seed) => _random = new Random(seed);

    /// <summary>An integer from the first limit up to, but without, the second; equal limits give that number.</summary>
    public static int Range(int from, int to) => from <= to ? _random.Next(from, to) : _random.Next(to, from) + 1;

    public static float Range(float from, float to) => from + (to - from) * Value;
}
