/*
 * Formats dates and durations and converts between milliseconds and larger units. Numbers and
 * dates are written with the invariant culture, so the device's settings do not alter them, while
 * the wording of a duration comes from localized patterns. The subtractions stop at zero, which
 * suits countdowns that have run out.
 */
using System.Globalization;

namespace Quorvane.Client.Core;

/// <summary>Turns dates, durations and counts of milliseconds into the numbers and texts that the interface shows.</summary>
public static class DateUtils
{
    public static string getDate(DateTime date) => date.ToString("d/M/yyyy", CultureInfo.InvariantCulture);

    public static string getDateWithTime(DateTime date) =>
        date.ToString("d/M/yyyy HH:mm:ss", CultureInfo.InvariantCulture);

    public static string getDateWithTime(long timestamp) => getDateWithTime(AppUtils.dateByTimestamp(timestamp));

    /// <summary>
    /// The cast comes before the division so that the fraction survives: 1500 gives 1.5, not 1.
    /// </summary>
    public static double totalSecondsFromMilliseconds(long milliseconds) =>
        (double)milliseconds / TimeSpan.MillisecondsPerSecond;

    public static double totalMinutesFromMilliseconds(long milliseconds) =>
        (double)milliseconds / TimeSpan.MillisecondsPerMinute;

    public static double totalHoursFromMilliseconds(long milliseconds) =>
        (double)milliseconds / TimeSpan.MillisecondsPerHour;

    public static double totalDaysFromMilliseconds(long milliseconds) =>
        (double)milliseconds / TimeSpan.MillisecondsPerDay;

    /// <summary>
    /// Rounds to a whole number of milliseconds, with halves going away from zero.
    /// </summary>
    public static double totalMillisecondsFromHours(double hours) =>
        Math.Round(hours * TimeSpan.MillisecondsPerHour, MidpointRounding.AwayFromZero);

    public static TimeSpan Substract(TimeSpan a, TimeSpan b) => a < b ? TimeSpan.Zero : a - b;

    public static TimeSpan Substract(DateTime a, DateTime b) => a < b ? TimeSpan.Zero : a - b;

    public static string GetLocalizedDaysWithTime(TimeSpan span)
    {
        object[] time = [TwoDigits(span.Hours), TwoDigits(span.Minutes), TwoDigits(span.Seconds)];
        // Hours are what remains after whole days, so 26 hours fill the longer pattern with 1 and
        // "02". Days take slot 0 there and push the time parts up by one, so the two patterns
        // number their slots differently.
        return span.Days < 1
            ? Fill("HOURS_MINUTES_SECONDS_FORMAT", time)
            : Fill("DAYS_HOURS_MINUTES_SECONDS_FORMAT", [span.Days, .. time]);
    }

    static string TwoDigits(int value) => value.ToString("00", CultureInfo.InvariantCulture);

    /// <summary>
    /// A pattern that refers to a slot beyond the given values makes Format throw.
    /// </summary>
    static string Fill(string patternKey, object[] values) =>
        string.Format(CultureInfo.InvariantCulture, QuorvaneLocalization.getValue(patternKey), values);
}
