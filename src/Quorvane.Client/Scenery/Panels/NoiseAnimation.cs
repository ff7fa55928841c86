/*
 * Starts an endless routine on the first frame, which waits for one text's whole RunText pass
 * before the other begins.
 */
using System.Collections;

namespace Quorvane.Client.Scenery;

/// <summary>Runs two texts in turn, for ever.</summary>
public class NoiseAnimation : RunningTexts
{
    public float textRange;
    public float textSpeed;

    /// <summary>
    /// With a range of 10 and a speed of 2 a text scrolls for six frames.
    /// </summary>
    protected override float ScrollBudget => textRange;

    public IEnumerator Animate()
    {
        while (true)
        {
            yield return RunText(runningText1, textHolder1, textSpeed);
            yield return RunText(runningText2, textHolder2, textSpeed);
        }
    }

    protected override void FirstFrameHook() => StartRoutine(Animate());
}
