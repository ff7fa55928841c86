namespace Quorvane.Client.Core;

/// <summary>Random draws, decimal rounding and the wrapping of angles.</summary>
public static class MathUtil
{
    /// <summary>1 twice as often as -1.</summary>
    public static int randomSign => sign(random(-1, 1));

    public static long Max(long value, long maxValue) => Math.Max(value, maxValue);

    public static long Min(long value, long minValue) => Math.Min(value, minValue);

    public static int sign(double value) => value >= 0 ? 1 : -1;

    /// <summary>Both ends are included.</summary>
    public static int random(int min, int max) => Dice.Range(min, max + 1);

    /// <summary>Both ends are included.</summary>
    public static long random(long min, long max) =>
        Math.Min(max, min + (long)(Dice.Range(0f, 1f) * (max + 1.0 - min)));

    public static float random(float min, float max) => Dice.Range(min * 100, max * 100 + 1) / 100;

    public static bool randomBool() => Dice.Range(0f, 1f) >= 0.5f;

    /// <summary>Rounds to a number of decimal places, at least one; ties go to the even digit.</summary>
    public static float round(float rndValue, int countDegrees)
    {
        var multiplier = MathF.Pow(10, Math.Max(1, countDegrees));
        return MathF.Round(rndValue * multiplier) / multiplier;
    }

    /// <summary>An index from min to max, drawn with the table's weights; 0 when none has any weight.</summary>
    public static int randomWithProbabilityTable(int min, int max, int[] probabilityTable)
    {
        var total = max < min ? 0 : probabilityTable[min..(max + 1)].Sum();
        if (total <= 0)
            return 0;

        var draw = Dice.Range(0, total);
        var index = min;
        while (draw >= probabilityTable[index])
            draw -= probabilityTable[index++];
        return index;
    }

    /// <summary>The angle within [0, 360); 0 for one that is not a finite number.</summary>
    public static float clampAngle(float angle)
    {
        angle %= 360;
        if (angle < 0)
            angle += 360;
        return angle < 360 ? angle : 0;
    }
}
