/*
 * Listens to the battle session's ShellSent from OnTutorialStart until OnTutorialEnd and completes
 * when the fired shell matches ShellType. The same ShellType decides whether the step can be
 * reached and which control and name stand for the start of the drag.
 */
using System.Globalization;
using Quorvane.Client.Config;
using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Quests;

/// <summary>Waits in battle until the player fires a shell of a kind; the hand starts at that shell's weapon button.</summary>
public class TutorialWaitForShootingStep(
    TutorialStepSettings settings,
    int tutorialControlId,
    string tutorialButtonName,
    HighlightSettings highlightSettings,
    Vector2 dragVector,
    EntityType shellType
) : TutorialStepWithFinger(settings, tutorialControlId, tutorialButtonName, highlightSettings, dragVector)
{
    public EntityType ShellType { get; set; } = shellType;

    public override string DefaultDebugName =>
        string.Format(CultureInfo.InvariantCulture, "Wait for shooting {0}", Entity.EntityTypeToName(ShellType));

    /// <summary>
    /// Replaces the base's test that the dragged control is clickable: what counts here is whether
    /// the battle can fire this shell.
    /// </summary>
    public override bool IsAccessible => BattleSession.Current.CanFire(ShellType);

    /// <summary>
    /// Gives -1 when the shell has no weapon button or no TutorialControl is found in it.
    /// </summary>
    public override int DraggedControlId =>
        BattleSession.Current.WeaponButton(ShellType)?.SceneObject.GetInChildren<TutorialControl>() is { } control
            ? control.Id
            : -1;

    public override string DraggedControlName => Entity.EntityTypeToName(ShellType);

    public override void OnTutorialStart()
    {
        base.OnTutorialStart();
        BattleSession.Current.ShellSent += OnShipShoot;
    }

    public override void OnTutorialEnd()
    {
        base.OnTutorialEnd();
        BattleSession.Current.ShellSent -= OnShipShoot;
    }

    void OnShipShoot(EntityType shell)
    {
        // Doesn't ask whether the step is current.
        if (shell == ShellType && !CountsAsCompleted)
            Complete();
    }

    public override void OnEditingGUI(ITutorialStepEditor editor)
    {
        base.OnEditingGUI(editor);
        var typed = Entity.NameToEntityType(editor.Text("Shell", Entity.EntityTypeToName(ShellType)));
        // A typed name that gives EntityType.None leaves the shell kind as it was.
        if (typed != EntityType.None)
            ShellType = typed;
    }

    public override TutorialStep Clone() =>
        new TutorialWaitForShootingStep(
            new(Name, OnCurrentTipAdvisor: Advisors.ALL, Duration: Duration),
            -1,
            "",
            new HighlightSettings(),
            Vector2.Zero,
            EntityType.Move
        );
}
