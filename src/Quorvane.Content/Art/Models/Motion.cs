namespace Quorvane.Content;

/// <summary>How a part of a model moves round its pivot, in a loop of so many seconds.</summary>
public sealed record Motion(float Seconds, Vector3 Turn = default, Vector3 Stroke = default, bool Swings = false)
{
    /// <summary>Full turns round the upright axis.</summary>
    public static Motion Spin(float seconds) => new(seconds, Vector3.Up * 360);

    /// <summary>Full turns round an axis of the model.</summary>
    public static Motion Roll(Vector3 axis, float seconds) => new(seconds, axis * 360);

    /// <summary>To and fro, by Euler degrees to either side.</summary>
    public static Motion Swing(Vector3 angles, float seconds) => new(seconds, angles, Swings: true);

    /// <summary>Out along a stroke and back.</summary>
    public static Motion Slide(Vector3 stroke, float seconds) => new(seconds, Stroke: stroke);

    /// <summary>Adds as many whole loops as fit a clip of the given length, and at least one.</summary>
    public void AddTo(MotionClip clip, string path, Vector3 pivot, float length, float pace)
    {
        var loops = Math.Max((int)MathF.Round(length * pace / Seconds), 1);
        if (Swings)
            clip.Turn(path, ToAndFro(-Turn, Turn, loops, length));
        else
            clip.Spin(path, Turn * loops, length);
        clip.Move(path, ToAndFro(pivot, pivot + Stroke, Swings || Turn == default ? loops : 2, length));
    }

    static Curve ToAndFro(Vector3 from, Vector3 to, int loops, float length) =>
        new(
            CurveShape.Smooth,
            Enumerable
                .Range(0, 2 * loops + 1)
                .Select(key => (CurveKey)(length * key / (2 * loops), key % 2 == 0 ? from : to))
        );
}
