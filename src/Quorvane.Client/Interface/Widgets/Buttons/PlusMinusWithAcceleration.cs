/*
 * Turns press and release events into step callbacks. A press records its start time, and Update,
 * called regularly while a button is held, compares the time held with growing thresholds and
 * reports the repetitions that have fallen due. Release gives a single step only if no repetition
 * came before it.
 */
namespace Quorvane.Client.Interface;

/// <summary>The timing of a plus and a minus button: one step for a click, ever quicker steps while one is held.</summary>
public class PlusMinusWithAcceleration(
    float plusMinusPressingStartDelay,
    float plusMinusPressingDelayDecrease,
    Action<int> increaseCount,
    Action<int> decreaseCount,
    Action<int>? setCount
)
{
    int longPressProcessingsCount;
    float pressingStartTime;
    bool longPress;
    bool plusButtonIsPressed;
    bool minusButtonIsPressed;

    public void OnPlusPressed() => Press(ref plusButtonIsPressed);

    public void OnMinusPressed() => Press(ref minusButtonIsPressed);

    public void OnPlusReleased() => Release(ref plusButtonIsPressed, increaseCount);

    public void OnMinusReleased() => Release(ref minusButtonIsPressed, decreaseCount);

    public void ReleaseButtons() => plusButtonIsPressed = minusButtonIsPressed = false;

    public void SetCount(int count) => setCount?.Invoke(count);

    /// <summary>How long a hold lasts before the repetition that follows the given number of them.</summary>
    public float CalcPressDuration(int processingsCount)
    {
        // The loop includes repetition 0. With a delay of 0.2 and a decrease of 0.03, a count of 0
        // gives 0.2 and a count of 1 gives 0.2 + 0.194 = 0.394.
        var duration = 0f;
        for (var i = 0; i <= processingsCount; i++)
            duration += GapBefore(i);
        return duration;
    }

    public void Update()
    {
        if (!plusButtonIsPressed && !minusButtonIsPressed)
        {
            longPressProcessingsCount = 0;
            return;
        }

        // A slow frame can make several repetitions due at once; they go out in one call with
        // their sum. Plus wins while both buttons are held.
        var steps = CountDue(Clock.Time - pressingStartTime) - longPressProcessingsCount;
        if (steps == 0)
            return;

        // The clock restarts at the first repetition but the thresholds don't: with 0.2 and 0.03
        // the second step comes about 0.394 after the first, and the third about 0.189 later.
        if (longPressProcessingsCount == 0)
            pressingStartTime = Clock.Time;
        longPress = true;
        longPressProcessingsCount += steps;
        (plusButtonIsPressed ? increaseCount : decreaseCount)(steps);
    }

    float GapBefore(int repetition) => plusMinusPressingStartDelay / (1 + plusMinusPressingDelayDecrease * repetition);

    int CountDue(float held)
    {
        var due = longPressProcessingsCount;
        var threshold = CalcPressDuration(due);
        // Very late gaps vanish in rounding; the threshold then stops growing.
        while (held > threshold && threshold + GapBefore(due + 1) > threshold)
            threshold += GapBefore(++due);
        return due;
    }

    void Press(ref bool isPressed)
    {
        // A repeated press message during a hold must not restart its timing.
        if (!isPressed)
            (pressingStartTime, longPress) = (Clock.Time, false);
        isPressed = true;
    }

    void Release(ref bool isPressed, Action<int> step)
    {
        // ReleaseButtons clears the flag beforehand, so a release that arrives after it gives no
        // step.
        var wasClick = isPressed && !longPress;
        isPressed = false;
        if (wasClick)
            step(1);
    }
}
