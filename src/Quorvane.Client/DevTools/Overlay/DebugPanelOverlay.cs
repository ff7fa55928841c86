/*
 * Hands each IDeveloperOverlay member on to DebugPanel's static state, and the battle notice to
 * DebugView. An instance keeps no state of its own, so every read gives the panel's value of that
 * moment.
 */
using Quorvane.Client.Core;
using Quorvane.Client.Domain;

namespace Quorvane.Client.DevTools;

/// <summary>The developer overlay as the lower layers see it, handed on to the debug panel.</summary>
public sealed class DebugPanelOverlay : IDeveloperOverlay
{
    public bool GetSwitchEnabled(int i) => DebugPanel.GetSwitchEnabled(i);

    public void DrawCircle(Vector2 center, float radius, Color color, float duration) =>
        DebugPanel.DrawCircle(center, radius, color, duration);

    public bool FailsToShowRobberyMissionCaptains => DebugPanel.DebugFailToShowRobberyMissionCaptains;

    public (EntityType Type, int UpgradeInd) PowerPlantStandIn =>
        (DebugPanel.PowerPlantReplacingModel, DebugPanel.PowerPlantReplacingUpgradeInd);

    /// <summary>
    /// With no DebugView at hand the notice is dropped, not kept for later.
    /// </summary>
    public void BattleInited() => DebugView.Instance.OrNull()?.Battle_Inited();

    public bool IsActive => DebugPanel.IsActive;

    public event Action? OnClearAccount
    {
        add => DebugPanel.OnClearAccount += value;
        remove => DebugPanel.OnClearAccount -= value;
    }
}
