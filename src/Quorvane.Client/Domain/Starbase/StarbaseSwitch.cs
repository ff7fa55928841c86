/*
 * Keeps the state of a starbase's switch and moves it through Begin, an optional Accelerate and
 * then Complete, telling observers after each change. No timer runs here: callers supply the end
 * time and must call Complete to flip the state. Duration and start time are derived from the
 * state and the configuration.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Core;

namespace Quorvane.Client.Domain;

/// <summary>The on/off switch of a starbase, which takes time to turn.</summary>
public class StarbaseSwitch(bool enabled, bool switching, bool accelerated, long switchingEndTime)
    : Observable,
        IReadonlyStarbaseSwitch
{
    /// <summary>
    /// While switching this is still the state being left; only Complete flips it.
    /// </summary>
    public bool Enabled { get; private set; } = enabled;
    public bool Switching { get; private set; } = switching;
    public bool Accelerated { get; private set; } = accelerated;
    public long SwitchingEndTime { get; private set; } = switchingEndTime;
    public long SwitchingDuration => Switching ? DurationFrom(Enabled, Accelerated) : 0;
    /// <summary>
    /// Counted back from the end: an end at 10,000 with a duration of 4,000 gives a start at 6,000.
    /// </summary>
    public long SwitchingStartTime => Switching ? SwitchingEndTime - SwitchingDuration : 0;

    /// <summary>How many milliseconds it takes to switch away from the given state.</summary>
    public static long DurationFrom(bool enabled, bool accelerated) =>
        !enabled ? StarbaseConfig.Instance.enablingTime
        : accelerated ? StarbaseConfig.Instance.acceleratedDisablingTime
        : StarbaseConfig.Instance.disablingTime;

    /// <summary>
    /// Throws if a switch is already running, whereas Accelerate and Complete ignore calls that
    /// don't fit the state.
    /// </summary>
    public void Begin(long endTime)
    {
        if (Switching)
            throw new InvalidOperationException("Starbase is already switching");

        SwitchingEndTime = endTime;
        Switching = true;
        Accelerated = false;
        NotifyObservers();
    }

    /// <summary>
    /// Works once per switch. The flag shortens the derived duration only when disabling, since
    /// DurationFrom checks the enabled state first.
    /// </summary>
    public void Accelerate(long endTime)
    {
        if (!Switching || Accelerated)
            return;

        SwitchingEndTime = endTime;
        Accelerated = true;
        NotifyObservers();
    }

    /// <summary>
    /// The end time and the accelerated flag keep their old values; Begin overwrites both for the
    /// next switch.
    /// </summary>
    public void Complete()
    {
        if (!Switching)
            return;

        Switching = false;
        Enabled = !Enabled;
        NotifyObservers();
    }

    /// <summary>
    /// Copies the four state values only, so observers of this switch aren't attached to the copy.
    /// </summary>
    public StarbaseSwitch Clone() => new(Enabled, Switching, Accelerated, SwitchingEndTime);

    public void Destroy() => ClearObservers();

    public override string ToString() =>
        $"[StarbaseSwitch: Enabled={Enabled}, Switching={Switching}, Accelerated={Accelerated}, SwitchingEndTime={SwitchingEndTime}]";
}
