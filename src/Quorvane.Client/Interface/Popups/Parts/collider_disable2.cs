using Quorvane.Client.Core;

namespace Quorvane.Client.Interface;

/// <summary>Shows a backdrop and switches off the colliders of other panels for as long as its window is active.</summary>
public class collider_disable2 : Behaviour
{
    public SceneObject? back;
    public SceneObject[] disabledPanels = [];

    protected override void EnableHook() => Block(true);

    protected override void DisableHook() => Block(false);

    void Block(bool isBlocked)
    {
        foreach (
            var collider in disabledPanels.SelectMany(panel => panel.GetAllInChildren<Collider>(includeInactive: true))
        )
            collider.Enabled = !isBlocked;
        SceneObjectUtils.setActive(back, isBlocked);
    }
}
