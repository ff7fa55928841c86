using System.Globalization;

namespace Quorvane.Client.Battle;

/// <summary>The in-battle interface: countdown, timers, ship panels and the autopilot switches.</summary>
public class BattleGUIView : Behaviour
{
    /// <summary>None outside the battle scene.</summary>
    public static BattleGUIView? Instance { get; private set; }

    public static void UpdateAutoPilotView() { }

    public static void UpdateAutoShootingView() { }

    public void OnBattleConfigReceived() => MiniMapController.Init();

    public void OnBattlePreAwaken(long ticksBeforeStart) { }

    public void OnExitBattle() { }

    public void OnShipVisibleChanged() { }

    public void SetAutopilotEnabled(bool enable) => AutoPilotController.SetAutopilotEnabled(enable, null);

    public void SetAutoShootingEnabled(bool enable) => AutoPilotController.SetAutoShootingEnabled(enable, null);

    protected override void EnableHook() => Instance = this;

    protected override void DisableHook()
    {
        if (Instance == this)
            Instance = null;
    }
}
