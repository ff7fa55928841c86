/*
 * Turns durations in milliseconds, timestamps and counts into text, and adds small helpers for
 * sliders, scene objects, sequences, logging and angles. The duration texts with titles go through
 * Split, which breaks the value into day, hour, minute and second parts, and WithTitle, which sets
 * the localized title behind each number. Numbers and dates are formatted with the invariant
 * culture, so the texts don't change with the machine's settings. Scene object helpers work on a
 * whole branch where their name says so, and hand the walk to SceneObjectUtils or to a search of
 * the children. The class keeps no state.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Quorvane.Client.Core;

/// <summary>The texts of durations, dates and counts, and small functions on sliders, scene objects and sequences.</summary>
public static class ClassExtensions
{
    /// <summary>
    /// These are keys that WithTitle looks up in QuorvaneLocalization, not the text that is shown.
    /// </summary>
    public const string ShortDayKey = "SHORT_DAY_TITLE";
    public const string ShortHourKey = "SHORT_HOUR_TITLE";
    public const string ShortMinuteKey = "SHORT_MINUTE_TITLE";
    public const string ShortSecondKey = "SHORT_SECOND_TITLE";

    static CultureInfo Invariant => CultureInfo.InvariantCulture;

    /// <summary>A duration such as "1h 2m 5s", from its first part that is not zero.</summary>
    public static string ToDayHourMinutesSecondsString(this long val, int maxPositions = 3)
    {
        // Only leading zeros are skipped, so 3,605,000 gives "1h 0m 5s". The limit counts from the
        // first part kept: with three positions, 90,061,000 gives "1d 1h 1m" and drops its last
        // second.
        var parts = Split(val).SkipWhile(part => part.Count < 1).Take(maxPositions).Select(WithTitle).ToList();
        // Nothing is left for a value under one second or below zero; the result is then a zero
        // count of seconds with a space before it.
        return parts.Count > 0 ? string.Join(' ', parts) : " " + WithTitle((0, ShortSecondKey));
    }

    /// <summary>A duration such as "1h:2m".</summary>
    public static string ToDayHourMinutesString(this long val)
    {
        // Picks the largest unit to show as an index into Split's array: 2 is minutes, 1 hours, 0
        // days.
        var first = val switch
        {
            < TimeSpan.MillisecondsPerHour => 2,
            < TimeSpan.MillisecondsPerDay => 1,
            _ => 0,
        };
        // The range ends before index 3, so seconds never show: 59,000 gives zero minutes. Zeros
        // after the first unit stay, as in "1d:0h:5m".
        return string.Join(':', Split(val)[first..3].Select(WithTitle));
    }

    /// <summary>
    /// A countdown as a stopwatch reads it, "01:15.123": the whole minutes, the seconds of the minute and, after the
    /// seconds' point, the thousandths; a colon there would read as hours, minutes and seconds.
    /// </summary>
    public static string ToMinutesSecondsMillisecondsString(this long val) =>
        string.Format(Invariant, "{0:00}:{1:00}.{2:000}", val / 60_000, val / 1000 % 60, val % 1000);

    /// <summary>
    /// The seconds don't wrap at sixty: 75,123 gives "75:123".
    /// </summary>
    public static string ToSecondsMillisecondsString(this long val) =>
        string.Format(Invariant, "{0:00}:{1:000}", val / 1000, val % 1000);

    /// <summary>
    /// In a date format "/" and ":" stand for the culture's own separators; the invariant culture
    /// keeps them as written.
    /// </summary>
    public static string ToDateTimeString(this long val) =>
        string.Format(Invariant, "{0:dd/MM/yyyy  HH:mm:ss}", AppUtils.dateByTimestamp(val));

    public static string ToTimeString(this long val) =>
        string.Format(Invariant, "{0:HH:mm:ss}", AppUtils.dateByTimestamp(val));

    /// <summary>
    /// Division truncates, so the text never overstates a count: 9,999 stays in full, 10,000 gives
    /// "10K" and 999,999 gives "999K". Negative counts fall in the first case and are written in
    /// full.
    /// </summary>
    public static string ToResourceString(this int count) =>
        count switch
        {
            < 10_000 => count.ToString(Invariant),
            < 1_000_000 => $"{count / 1000}K",
            _ => $"{count / 1_000_000}M",
        };

    /// <summary>
    /// With steps, the slider's value is a fraction of the way from the first step to the last: 0.5
    /// with five steps gives 2. Rounding absorbs float error, and the clamp keeps the result a
    /// valid step index. Without steps the value is truncated.
    /// </summary>
    public static int IntValue(this SliderWidget slider) =>
        slider.Steps == 0
            ? (int)slider.Value
            : Math.Clamp((int)MathF.Round(slider.Value * (slider.Steps - 1)), 0, slider.Steps - 1);

    /// <summary>
    /// The inverse of IntValue for a stepped slider: 3 of five steps is stored as 0.75. Max keeps a
    /// slider with a single step from dividing by zero.
    /// </summary>
    public static void SetIntValue(this SliderWidget slider, int val) =>
        slider.Value = slider.Steps == 0 ? 0 : (float)val / Math.Max(1, slider.Steps - 1);

    /// <summary>Re-parents an object, keeping its local position and rotation and its size in the world.</summary>
    public static void SetParent(SceneObject child, SceneObject parent) => SetParent(child.Transform, parent.Transform);

    public static void SetParent(Component child, Component parent)
    {
        var transform = child.Transform;
        // Read before the move and written back after it, so that whatever re-parenting does to
        // them is undone. The scale is left as the move sets it.
        var (position, rotation) = (transform.LocalPosition, transform.LocalRotation);
        transform.SetParent(parent.Transform);
        transform.LocalPosition = position;
        transform.LocalRotation = rotation;
    }

    /// <summary>
    /// Looks at direct children only and gives the first active one in their order, or null.
    /// </summary>
    public static Transform? GetActiveChild(this Transform transform) =>
        transform.Children.FirstOrDefault(child => child.SceneObject.IsActive);

    public static void SetLayerRecursively(this SceneObject sceneObject, int layer) =>
        SceneObjectUtils.setLayerRecursevly(sceneObject, layer);

    public static void SetLayerRecursively(this Transform transform, int layer) =>
        SetLayerRecursively(transform.SceneObject, layer);

    public static string GetFullName(this Component? behaviour) =>
        behaviour.Exists() ? GetParentFullName(behaviour.Transform) : "NULL";

    /// <summary>
    /// Passes on the transform or null, so a missing object gives the same "NULL" text as a missing
    /// component.
    /// </summary>
    public static string GetFullName(this SceneObject? sceneObject) => GetFullName(sceneObject.OrNull()?.Transform);

    public static string GetParentFullName(this Transform transform) => SceneObjectUtils.NamePath(transform, '\\');

    public static T? GetComponentInParents<T>(Transform transform)
        where T : class => transform.SceneObject.GetInParents<T>();

    /// <summary>
    /// Switches the renderers and leaves the objects' own active state alone.
    /// </summary>
    public static void SetVisible(this SceneObject sceneObject, bool isVisible)
    {
        foreach (var renderer in sceneObject.GetAllInChildren<ModelRenderer>())
            renderer.Enabled = isVisible;
    }

    public static void SetVisible(Component behaviour, bool isVisible) => SetVisible(behaviour.SceneObject, isVisible);

    public static void SetTransparent(this SceneObject sceneObject, bool transparent)
    {
        foreach (var renderer in sceneObject.GetAllInChildren<ModelRenderer>())
        {
            var material = renderer.OwnMaterial;
            // Replaces only the alpha. Turning transparency off sets it to 1, whatever it was
            // before.
            material.Color = material.Color with { A = transparent ? 0.5f : 1 };
        }
    }

    /// <summary>
    /// Each item is followed by "; ", the last one too: 1 and 2 give "1; 2; ". A null item adds
    /// just the separator, and an empty sequence gives null.
    /// </summary>
    public static string? ToStringEx(this IEnumerable sequence) =>
        NullWhenEmpty(string.Concat(sequence.Cast<object?>().Select(item => $"{Text(item)}; ")));

    /// <summary>
    /// Chosen by the static type: a table held as IEnumerable goes to the other form. The entries
    /// come in the table's own order, which is not the order of insertion.
    /// </summary>
    public static string? ToStringEx(this Hashtable table) =>
        ToStringEx(table.Cast<DictionaryEntry>().Select(entry => $"{Text(entry.Key)} = {Text(entry.Value)}"));

    public static string[] ToStringArray(this IEnumerable sequence) => [.. sequence.Cast<object?>().Select(Text)];

    public static ArrayList ToArrayList<T>(this IEnumerable<T> sequence) => new(sequence.ToList());

    public static void ForEach<T>(this IEnumerable<T> enumeration, Action<T> action)
    {
        ArgumentNullException.ThrowIfNull(enumeration);
        foreach (var item in enumeration)
            action(item);
    }

    /// <summary>
    /// The sort is stable, so the earliest of equal items wins, here and in WhereMin. An empty
    /// sequence gives the default, which is zero for a number.
    /// </summary>
    public static T1? WhereMax<T1, T2>(this IEnumerable<T1> sequence, Func<T1, T2> key) =>
        sequence.OrderByDescending(key).FirstOrDefault();

    public static T1? WhereMin<T1, T2>(this IEnumerable<T1> sequence, Func<T1, T2> key) =>
        sequence.OrderBy(key).FirstOrDefault();

    /// <summary>The first element as an integer, or -1. Not an extension: it would be mistaken for the query operator.</summary>
    public static int Any(IEnumerable sequence) => sequence.Cast<int>().FirstOrDefault(-1);

    public static bool IsNullOrEmpty([NotNullWhen(false)] this string? text) => string.IsNullOrEmpty(text);

    public static void CheckForNullReference<T>([NotNull] T? reference)
    {
        if (reference is null)
            throw new NullReferenceException($"Variable of type: {typeof(T).Name} is null.");
    }

    /// <summary>
    /// Only the second argument is checked.
    /// </summary>
    public static void CheckForNullReference<T>(object? whatever, [NotNull] T? reference) =>
        CheckForNullReference(reference);

    public static float NormalizeAngleRad(this float value) => Normalize(value, MathF.PI);

    public static float NormalizeAngleDeg(this float value) => Normalize(value, 180);

    public static void ToLog(this string? text)
    {
        if (!text.IsNullOrEmpty())
            DebugLog.Info(text);
    }

    public static void ToLog(this string? text, string prepend)
    {
        if (!text.IsNullOrEmpty())
            DebugLog.Info($"{prepend}\t{text}");
    }

    /// <summary>
    /// The order from largest to smallest is relied on by both callers, one skipping from the front
    /// and one slicing by index. Days don't wrap; the other parts are remainders within the next
    /// larger unit, and thousandths are dropped.
    /// </summary>
    static (long Count, string TitleKey)[] Split(long milliseconds) =>
        [
            (milliseconds / TimeSpan.MillisecondsPerDay, ShortDayKey),
            (milliseconds / TimeSpan.MillisecondsPerHour % 24, ShortHourKey),
            (milliseconds / TimeSpan.MillisecondsPerMinute % 60, ShortMinuteKey),
            (milliseconds / TimeSpan.MillisecondsPerSecond % 60, ShortSecondKey),
        ];

    static string WithTitle((long Count, string TitleKey) part) =>
        part.Count.ToString(Invariant) + QuorvaneLocalization.getValue(part.TitleKey);

    static string Text(object? value) => Convert.ToString(value, Invariant) ?? "";

    static string? NullWhenEmpty(string text) => text.Length == 0 ? null : text;

    static float Normalize(float angle, float halfTurn)
    {
        // The remainder keeps the sign of the angle, so it lies within one full turn on either
        // side of zero.
        angle %= 2 * halfTurn;
        // One turn toward zero then brings it within half a turn: 350 degrees gives -10 and -190
        // gives 170. Exactly half a turn keeps its sign, so both 180 and -180 can come out.
        return MathF.Abs(angle) > halfTurn ? angle - MathF.CopySign(2 * halfTurn, angle) : angle;
    }
}
