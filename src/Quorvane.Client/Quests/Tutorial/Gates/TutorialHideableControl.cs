/*
 * Registers under its name at each enabling, and while the tutorial is on the model answers with
 * Hide or Unhide, which switch the whole object.
 */
using Quorvane.Client.Core;

namespace Quorvane.Client.Quests;

/// <summary>A part of the interface that stays hidden until the tutorial unblocks its name.</summary>
public class TutorialHideableControl : Behaviour
{
    public string HideableName = "";
    bool _hidden;

    public void Hide()
    {
        _hidden = true;
        SceneObject.SetActive(false);
    }

    public void Unhide(bool showEffect)
    {
        // Plays only on a change from hidden to shown, so unblocking twice shows one effect.
        if (_hidden && showEffect)
            ShowUnblockingEffect();
        _hidden = false;
        SceneObject.SetActive(true);
        MainLoopInstance.ExecuteAtNextFrame(MakeRoomInTables);
    }

    public void ShowUnblockingEffect() => TutorialView.Instance?.ShowUnblockingEffect(Transform);

    protected override void EnableHook() => TutorialHideableButtonsModel.AddHideable(this);

    /// <summary>
    /// Hiding deactivates this very object, so unregistering on disable would lose it.
    /// </summary>
    protected override void DestroyHook() => TutorialHideableButtonsModel.RemoveHideable(this);

    void MakeRoomInTables()
    {
        // The object may be destroyed before the next frame.
        if (!this.Exists())
            return;
        foreach (var table in SceneObject.GetAllInChildren<TableLayout>())
            table.NeedsReposition = true;
    }
}
