/*
 * Drives the tutorial editor through the static TutorialDebugPanel, whose step list and selection
 * are shared by all callers. The tests that use the list therefore begin with ClearAll and a
 * selection of -1, then create, record, play or remove steps and read the outcome from
 * RecordedSteps. The last test covers the popup view's static flag instead.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Quests;

namespace Quorvane.Tests;

/// <summary>The tutorial editor's list of steps: recording, editing and the clipboard's format.</summary>
public class TutorialEditorTests
{
    [Fact]
    public void Steps_made_with_nothing_selected_go_to_the_end_and_the_list_comes_back_from_its_export()
    {
        using var rig = new FeatureRig();
        TutorialDebugPanel.ClearAll();
        TutorialDebugPanel.SelectedStep = -1;
        TutorialDebugPanel.Create(new TutorialWaitForSecondsStep(new("", Duration: 5)));
        // The list holds one step, at index 0, so 1 points past its end, and the new step must
        // still be appended.
        TutorialDebugPanel.SelectedStep = 1;
        TutorialDebugPanel.Create(new TutorialUnblockButtonStep(new(""), "HUD"));
        TutorialDebugPanel.StartRecording();
        TutorialControlsModel.Instance.OnControlPressed(new TutorialButtonControl { Id = 12 });
        TutorialDebugPanel.StopRecording();
        Assert.Equal(
            ["Waiting 5 seconds", "Unblocking interface part HUD", "M Pressing 12 button"],
            TutorialDebugPanel.RecordedSteps.Select(step => step.DebugRow)
        );

        string exported = TutorialDebugPanel.GetExportedSteps();
        TutorialDebugPanel.ClearAll();
        TutorialDebugPanel.ImportSteps(exported);
        // Comparing the exported texts covers what each step writes without needing equality
        // between step objects.
        Assert.Equal(exported, TutorialDebugPanel.GetExportedSteps());

        // A bare object instead of an array is read as a list of one step, and it replaces the
        // three steps there before.
        TutorialDebugPanel.ImportSteps(
            """{"Type": "WaitForSecondsStep", "Name": "one", "IsMilestone": false, "IsOptional": false}"""
        );
        Assert.Equal("one", Assert.Single(TutorialDebugPanel.RecordedSteps).Name);
        // Unreadable text must not throw, and it empties the list instead of keeping the step
        // "one".
        TutorialDebugPanel.ImportSteps("not json");
        Assert.Empty(TutorialDebugPanel.RecordedSteps);
    }

    [Fact]
    public void Removing_a_step_of_the_list_that_plays_ends_its_chapter_and_the_last_step_is_not_copied()
    {
        using var rig = new FeatureRig();
        AppGlobalVariables.TutorialEnabled = true;
        TutorialDebugPanel.ClearAll();
        TutorialDebugPanel.SelectedStep = -1;
        for (int i = 0; i < 3; i++)
            TutorialDebugPanel.Create(new TutorialWaitForSecondsStep(new("", Duration: 60)));
        // Index 2 is the last of the three steps, and copying it must leave the count at three.
        TutorialDebugPanel.SelectedStep = 2;
        TutorialDebugPanel.CopySelected();
        Assert.Equal(3, TutorialDebugPanel.RecordedSteps.Count);

        TutorialDebugPanel.Play();
        Assert.True(TutorialController.IsPlaying);
        TutorialDebugPanel.SelectedStep = 0;
        TutorialDebugPanel.RemoveSelected();
        Assert.False(TutorialController.IsPlaying);
        Assert.Equal(-1, TutorialDebugPanel.SelectedStep);
    }

    [Fact]
    public void A_tutorial_popup_taken_away_without_its_close_button_lets_the_next_one_open()
    {
        using var engine = new EngineRig();
        var popup = new SceneObject("popup").Add<TutorialPopupView>();
        // The flag is set directly, as if a popup were open; deactivating its object must clear it
        // without any click.
        TutorialPopupView._popupOpened = true;
        popup.SceneObject.SetActive(false);
        Assert.False(TutorialPopupView.PopupOpened);
    }
}
