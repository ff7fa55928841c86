/*
 * Completes once the current scene is the target scene, whichever way the player got there. Update
 * polls the scene and reports to the played chapter, while IsAccessible depends on the button
 * found by GetTargetButton. The two are independent: arriving completes the step even when no
 * button is found.
 */
using System.Globalization;
using Quorvane.Client.Config;
using Quorvane.Client.Core;

namespace Quorvane.Client.Quests;

/// <summary>Asks the player to go to a scene; the arrow points at the button that leads there.</summary>
public class TutorialGoToSpecificSceneStep(TutorialStepSettings settings, string targetSceneName)
    : TutorialStep(settings)
{
    /// <summary>
    /// Pairs an editor button's label with the scene name it stores: pressing "Oort" sets
    /// TargetSceneName to "oortCloud".
    /// </summary>
    static readonly (string Label, string Scene)[] _scenes =
    [
        ("Base", "base"),
        ("Hangar", "hangar"),
        ("Oort", "oortCloud"),
        ("Fight", "fight"),
    ];

    public string TargetSceneName { get; set; } = targetSceneName;

    public override string DefaultDebugName =>
        string.Format(CultureInfo.InvariantCulture, "Go to scene {0}", TargetSceneName);

    public override bool IsAccessible => GetTargetButton() is { IsClickable: true };

    /// <summary>
    /// Null when no button leads to the target scene, which makes the step inaccessible.
    /// </summary>
    public TutorialGoToSceneButton? GetTargetButton() =>
        TutorialControlsModel.Instance.GetGoToSceneButtons().Find(button => button.TargetSceneName == TargetSceneName);

    public override void Update()
    {
        base.Update();
        // The chapter must hold this step among its CurrentSteps, so an instance that isn't
        // current isn't completed just because the player is already in the scene.
        if (
            Scene.CurrentScene == TargetSceneName
            && TutorialController.PlayedChapter is { } chapter
            && chapter.CurrentSteps.Contains(this)
        )
            chapter.OnStepCompleted(this);
    }

    public override void OnEditingGUI(ITutorialStepEditor editor)
    {
        base.OnEditingGUI(editor);
        editor.Label("Target scene is " + TargetSceneName);
        foreach (var (label, scene) in _scenes)
            if (editor.Button(label))
                TargetSceneName = scene;
    }

    public override TutorialStep Clone() => new TutorialGoToSpecificSceneStep(Settings, TargetSceneName);
}
