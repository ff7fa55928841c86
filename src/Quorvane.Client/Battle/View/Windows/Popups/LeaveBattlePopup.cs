using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Battle;

/// <summary>
/// The choice of how to leave a battle: retreat, once the battle has run long enough and its kind allows it, or leave
/// the ship to the autopilot.
/// </summary>
public class LeaveBattlePopup : Behaviour
{
    public const string PopupName = "Battle/LeaveBattlePopup";

    [Wired]
    internal SceneObject _oneButtonPart = null!;

    [Wired]
    internal SceneObject _twoButtonsPart = null!;

    [Wired]
    internal SceneObject _timeoutPart = null!;

    [Wired]
    internal LabelWidget _timeoutLabel = null!;

    /// <summary>The words that retreat is not open yet: shown with the countdown, gone once retreat is open.</summary>
    [Wired(Optional = true)]
    internal SceneObject? _timeoutHint;

    [Wired]
    internal SceneObject _inProcessPart = null!;

    /// <summary>The retreat rules of the running battle: those against the environment when aliens take part.</summary>
    public static ConfigBattleRetreat.BattleTypeConfig? Config =>
        BattleInstance.Instance is not { } battle ? null
        : battle.WithAliensDefined
            ? ConfigBattleRetreat.Instance?.GetBattleTypeConfig(battle.Type, isPvP: !battle.IsWithAliens)
        : ConfigBattleRetreat.Instance?.GetBattleTypeConfig(battle.Type);

    public static bool RetreatEnabled =>
        !(
            BattleInstance.Instance?.PresetName is { Length: > 0 } preset
            && BattlePresetsConfig.GetConfig(preset) is { CantRetreat: true }
        ) && Config is { Enabled: true };

    public static void Show() => PopUpController.Instance.showPopUp(PopupName);

    public void RetreatClick()
    {
        BattleClient.SendRetreat();
        Close();
    }

    public void ActivateAndLeaveAutopilotClick() => BattleClient.ActivateAndLeave(null);

    public void ButtonCancelClick() => Close();

    public void Close() => PopUpController.Instance.closePopup();

    protected override void EnableHook()
    {
        if (Config is null)
            return;

        Transform.LocalScale = Vector3.One;
        _inProcessPart.SetActive(false);
        _twoButtonsPart.SetActive(RetreatEnabled);
        _oneButtonPart.SetActive(!RetreatEnabled);
        ShowTimeout(false);
    }

    protected override void FrameTick()
    {
        if (Config is not { } config || !RetreatEnabled)
            return;

        if (!BattleClient.Awaken)
        {
            ShowTimeout(true);
            _timeoutLabel.Text = "";
            _inProcessPart.SetActive(false);
            return;
        }
        if (BattleInstance.CurrentShip?.HasEffect(EffectType.Retreat) == true)
        {
            _inProcessPart.SetActive(true);
            return;
        }

        _inProcessPart.SetActive(false);
        var start = BattleClient.Instance?.StartBattleServerTick ?? 0;
        var remaining = start + config.StartTimeout - AppGlobalVariables.SmoothServerTick;
        ShowTimeout(remaining >= 0);
        if (remaining >= 0)
            _timeoutLabel.Text = remaining.ToMinutesSecondsMillisecondsString();
    }

    void ShowTimeout(bool waiting)
    {
        _timeoutPart.SetActive(waiting);
        _timeoutHint?.SetActive(waiting);
    }
}
