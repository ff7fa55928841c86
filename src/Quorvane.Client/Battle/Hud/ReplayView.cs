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

    protected override void EnableHook()
    {
        _replayParent?.SetActive(BattleRepeatController.ReplayIsPlaying);
        for (var i = 0; i < _speedButtons.Count; i++)
            _speedButtons[i].IsChecked = i == 1;
    }
}
