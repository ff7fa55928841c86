namespace Quorvane.Client.Battle;

/// <summary>The panel that pauses a replayed battle or plays it at one, two, four or eight times its speed.</summary>
public class ReplayView : Behaviour
{
    [Wired(Optional = true)]
    internal SceneObject? _replayParent;

    /// <summary>The speed buttons; the second is normal speed.</summary>
    [Wired]
    internal List<ToggleWidget> _speedButtons = [];

    public void OnPausePressed() => BattleRepeatController.SetSpeed(0);

    public void OnPlayPressed() => BattleRepeatController.SetSpeed(1);

    public void OnPlay2XPressed() => BattleRepeatController.SetSpeed(2);

    public void OnPlay4XPressed() => BattleRepeatController.SetSpeed(4);

    public void OnPlay8XPressed() => BattleRepeatController.SetSpeed(8);

    // The speed options report their state on their first frame and whenever the group unchecks them, so only the
    // option that becomes checked sets the speed: else the first replay ran at the last option's eight times.
    public void OnPausePressed(bool isChecked) => SetSpeedIf(isChecked, 0);

    public void OnPlayPressed(bool isChecked) => SetSpeedIf(isChecked, 1);

    public void OnPlay2XPressed(bool isChecked) => SetSpeedIf(isChecked, 2);

    public void OnPlay4XPressed(bool isChecked) => SetSpeedIf(isChecked, 4);

    public void OnPlay8XPressed(bool isChecked) => SetSpeedIf(isChecked, 8);

    static void SetSpeedIf(bool isChecked, float speed)
    {
        if (isChecked)
            BattleRepeatController.SetSpeed(speed);
    }

    protected override void EnableHook()
    {
        _replayParent?.SetActive(BattleRepeatController.ReplayIsPlaying);
        for (var i = 0; i < _speedButtons.Count; i++)
            _speedButtons[i].IsChecked = i == 1;
    }
}
