/*
 * Derives the end, progress and refund of a training from its start, its interval count and the
 * shared training rules, measuring time against the server tick, so that nothing has to be updated
 * while it runs.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Net;

namespace Quorvane.Client.Domain;

/// <summary>A captain's running training: when it began and for how many paid intervals.</summary>
public class TrainingStatusInfo(long lordId, int intervalsCount, long startTime) : Observable
{
    public TrainingStatusInfo(CommandData data, long lordId)
        : this(lordId, data.GetInt("quantity"), data.GetLong("startTime")) { }

    public long LordId { get; } = lordId;
    public long StartTime { get; } = startTime;
    public int IntervalsCount { get; } = intervalsCount;

    public bool IsFinished => TimeLeft <= 0;

    /// <summary>
    /// Zero duration counts as done instead of dividing by zero. The value is not clamped and
    /// passes 1 after the end.
    /// </summary>
    public float TrainingProgress => Duration == 0 ? 1 : (float)(AppGlobalVariables.ServerTick - StartTime) / Duration;

    public string LocalizedTimeLeft =>
        ClassExtensions.ToDayHourMinutesSecondsString((long)Math.Round(TimeLeft / 1000.0) * 1000, 3);

    /// <summary>
    /// Rounded up: a factor of 0.5, a price of 25 and 3 intervals make 37.5, so 38 is paid back.
    /// </summary>
    public int CancelPayback => (int)MathF.Ceiling(Rules.CancelPaybackFactor * Rules.PricePerInterval * IntervalsCount);

    static TrainingConfig Rules => ConfigLordExperience.Training;
    long Duration => IntervalsCount * Rules.interval;
    long TimeLeft => StartTime + Duration - AppGlobalVariables.ServerTick;

    public int GetTargetExp() =>
        PlayerModel.CurrPlayer?.GetGeneralById(LordId, false) is { } lord
            ? Rules.GetTrainingExp(lord.level, IntervalsCount)
            : 0;

    public void Finish() => NotifyObservers();

    public TrainingStatusInfo Clone() => new(LordId, IntervalsCount, StartTime);
}
