using System.Globalization;
using Quorvane.Client.Battle;
using Quorvane.Client.Config;
using Quorvane.Client.Domain;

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

    public override bool IsAccessible =>
        CurrentShip() is { } ship
        && ship.WeaponManager.GetWeapon(ShellType) is { } weapon
        && ship.CanUseWeapon(weapon.SlotIndex);

    public override int DraggedControlId =>
        CurrentShip()?.WeaponManager.GetWeapon(ShellType) is { } weapon
        && ShipControllingGUI.GetTutorialButton(weapon.SlotIndex)?.SceneObject.GetInChildren<TutorialControl>()
            is { } control
            ? control.Id
            : -1;

    public override string DraggedControlName => Entity.EntityTypeToName(ShellType);

    public override void OnTutorialStart()
    {
        base.OnTutorialStart();
        ShipBase.OnShipShootSent += OnShipShoot;
    }

    public override void OnTutorialEnd()
    {
        base.OnTutorialEnd();
        ShipBase.OnShipShootSent -= OnShipShoot;
    }

    void OnShipShoot(EntityType shell)
    {
        if (shell == ShellType && !CountsAsCompleted)
            Complete();
    }

    static ShipBase? CurrentShip() =>
        BattleInstance.CurrentShip is { HasWeaponManager: true, CurrHP: > 0 } ship ? ship : null;

    public override void OnEditingGUI(ITutorialStepEditor editor)
    {
        base.OnEditingGUI(editor);
        var typed = Entity.NameToEntityType(editor.Text("Shell", Entity.EntityTypeToName(ShellType)));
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
