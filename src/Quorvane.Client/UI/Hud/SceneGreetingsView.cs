/*
 * Shows a greeting label when the player has full control of the shown base and his generals are
 * all below level 5. FirstFrameHook defers ShowGreetings by a frame; that picks the text by scene
 * name and starts Fade, which destroys the label at the end.
 */
using System.Collections;
using Quorvane.Client.Base;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;

namespace Quorvane.Client.UI;

/// <summary>Greets a beginner once when a scene opens, then fades away.</summary>
public class SceneGreetingsView : Behaviour
{
    const int VeteranLevel = 5;
    const float ReadingSeconds = 2;

    [Wired(Optional = true)]
    internal LabelWidget? _greetingsLabel;

    bool _isShown;

    /// <summary>
    /// No current player gives false through the comparison with true, but a player with an empty
    /// list of generals counts as a beginner, since TrueForAll holds for no elements.
    /// </summary>
    static bool IsBeginner =>
        PlayerModel.CurrPlayer?.OwnLords.TrueForAll(general => general.level < VeteranLevel) == true;

    public void ShowGreetings()
    {
        if (BaseView2.ShownBase is not { } shown || !_greetingsLabel.Exists())
            return;

        var greets = shown.FullControl && !_isShown && IsBeginner;
        _greetingsLabel.SceneObject.SetActive(greets);
        if (!greets)
            return;

        _isShown = true;
        _greetingsLabel.Text = QuorvaneLocalization.getFormat("{0}_SCENE_GREETINGS", Scene.CurrentSceneName);
        StartRoutine(Fade(_greetingsLabel));
    }

    protected override void FirstFrameHook() =>
        MainLoopInstance.ExecuteAtNextFrame(() => this.OrNull()?.ShowGreetings());

    static IEnumerator Fade(LabelWidget label)
    {
        yield return Wait.Seconds(ReadingSeconds);
        // The alpha drops by Clock.Delta a frame until it is 0.1 or below; after the label is
        // destroyed, a later ShowGreetings finds none and returns.
        while (label.Alpha > 0.1f)
        {
            label.Alpha -= Clock.Delta;
            yield return null;
        }

        label.SceneObject.Destroy();
    }
}
