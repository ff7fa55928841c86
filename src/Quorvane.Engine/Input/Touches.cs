namespace Quorvane.Engine;

/// <summary>What a finger did in this frame.</summary>
public enum TouchState
{
    Began,
    Moved,
    Resting,
    Ended,
    Cancelled,
}

/// <summary>One finger on the screen, in pixels from the bottom-left corner.</summary>
public readonly record struct TouchPoint(int Id, TouchState State, Vector2 Position, Vector2 Delta = default)
{
    public bool IsOver => State is TouchState.Ended or TouchState.Cancelled;
}

/// <summary>The fingers on the screen in this frame, oldest first. A lifted finger stays for one frame.</summary>
public static class Touches
{
    static readonly SessionLocal<List<TouchPoint>> PointsHeld = new(() => []);
    static List<TouchPoint> Points => PointsHeld.Value;

    public static int Count => Points.Count;

    public static TouchPoint Get(int index) => Points[index];

    internal static void BeginFrame()
    {
        Points.RemoveAll(static point => point.IsOver);
        for (var i = 0; i < Points.Count; i++)
            Points[i] = Points[i] with { State = TouchState.Resting, Delta = Vector2.Zero };
    }

    /// <summary>False when the finger has landed or lifted in this frame already, which the change would hide.</summary>
    internal static bool TryApply(int id, TouchState state, Vector2 position)
    {
        for (var i = 0; i < Points.Count; i++)
        {
            var point = Points[i];
            if (point.Id != id)
                continue;
            if (point.State == TouchState.Began || point.IsOver)
                return false;

            Points[i] = new TouchPoint(id, state, position, point.Delta + position - point.Position);
            return true;
        }

        if (state == TouchState.Began)
            Points.Add(new TouchPoint(id, state, position));
        return true;
    }
}
