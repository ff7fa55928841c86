namespace Quorvane.Engine;

/// <summary>How a curve gets from one key to the next.</summary>
public enum CurveShape
{
    Linear,

    /// <summary>Slows down into every key and out of it.</summary>
    Smooth,

    /// <summary>Holds each key until the next.</summary>
    Stepped,
}

/// <summary>A point of a curve, written as a pair: <c>(0.5f, 2)</c>, <c>(0.5f, vector)</c> or <c>(0.5f, colour)</c>.</summary>
public readonly record struct CurveKey(float Time, Vector4 Value)
{
    /// <summary>A number fills all components, so that it also serves as an even scale.</summary>
    public static implicit operator CurveKey((float Time, float Value) key) => new(key.Time, new Vector4(key.Value));

    public static implicit operator CurveKey((float Time, Vector3 Value) key) =>
        new(key.Time, new Vector4(key.Value, 0));

    public static implicit operator CurveKey((float Time, Color Value) key) => new(key.Time, key.Value.ToVector());
}

/// <summary>A number, vector or colour that changes over time, holding its first and last value beyond its ends.</summary>
public sealed class Curve
{
    readonly CurveKey[] _keys;
    readonly CurveShape _shape;

    public Curve(CurveShape shape, IEnumerable<CurveKey> keys)
    {
        _shape = shape;
        _keys = [.. keys.OrderBy(key => key.Time)];
        ArgumentOutOfRangeException.ThrowIfZero(_keys.Length, nameof(keys));
    }

    public float EndTime => _keys[^1].Time;

    public static Curve Linear(params CurveKey[] keys) => new(CurveShape.Linear, keys);

    public static Curve Smooth(params CurveKey[] keys) => new(CurveShape.Smooth, keys);

    public static Curve Stepped(params CurveKey[] keys) => new(CurveShape.Stepped, keys);

    public Vector4 At(float time)
    {
        var next = 0;
        while (next < _keys.Length && _keys[next].Time <= time)
            next++;
        if (next == 0)
            return _keys[0].Value;
        var from = _keys[next - 1];
        if (next == _keys.Length || _shape == CurveShape.Stepped)
            return from.Value;
        var share = (time - from.Time) / (_keys[next].Time - from.Time);
        return Vector4.Lerp(
            from.Value,
            _keys[next].Value,
            _shape == CurveShape.Smooth ? share * share * (3 - 2 * share) : share
        );
    }

    public float NumberAt(float time) => At(time).X;

    public Color ColorAt(float time) => Color.FromVector(At(time));
}
