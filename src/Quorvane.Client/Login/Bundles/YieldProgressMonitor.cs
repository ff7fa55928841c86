/*
 * Adds the weights of finished steps to the current step's weight times its own progress, and
 * divides by the total. With a total of 10, finished steps of 4 and a step of 2 that is half done,
 * Progress is (4 + 1) / 10 = 0.5.
 */
namespace Quorvane.Client.Login;

/// <summary>Turns a series of weighted steps into one progress value.</summary>
public class YieldProgressMonitor(float totalProgress)
{
    float _completedProgress;
    float _currYieldProgress;
    Func<float>? _getYieldProgress;

    /// <summary>
    /// A total of zero means there is nothing to do, which counts as complete and avoids a division
    /// by zero.
    /// </summary>
    public float Progress =>
        totalProgress > 0
            ? (_completedProgress + _currYieldProgress * (_getYieldProgress?.Invoke() ?? 0)) / totalProgress
            : 1;

    public void OnYieldStart(float weight, Func<float>? getProgress = null) =>
        (_currYieldProgress, _getYieldProgress) = (weight, getProgress ?? _getYieldProgress);

    public void OnYieldEnd() =>
        (_completedProgress, _currYieldProgress, _getYieldProgress) = (
            _completedProgress + _currYieldProgress,
            0,
            null
        );

    public void Reset() => (_completedProgress, _currYieldProgress, _getYieldProgress) = (0, 0, null);
}
