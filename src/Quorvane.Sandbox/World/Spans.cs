namespace Quorvane.Sandbox;

/// <summary>Lengths of time in the server's unit, the millisecond.</summary>
public static class Spans
{
    public const long Minute = 60_000;
    public const long Hour = 60 * Minute;
    public const long Day = 24 * Hour;
}
