using System.Globalization;
using Quorvane.Client.Config;
using Quorvane.Client.Core;

namespace Quorvane.Client.Oort;

/// <summary>
/// The top bar of the map as the map knows it: the counters of the shown base's holdings, the player's currencies and
/// the clock, which it keeps on the server's shown time. The counters are filled by the bar itself.
/// </summary>
public class UIOortTopPanel : Behaviour
{
    [Wired(Optional = true)]
    internal LabelWidget? _resourceInfoLabel,
        _powerInfoLabel,
        _shellsInfoLable,
        _workersLabel,
        _spiesLabel,
        _pilotsLabel,
        _creditsLable,
        _mineralsLable,
        _clockLable,
        _minibotsLable,
        _microchipsLable,
        _shellLimitLabel,
        _deiteriumLabel,
        _uraniumLabel;

    [Wired(Optional = true)]
    internal SceneObject? _settingsButton;

    protected override void EnableHook() => SingleTimer.OnceASecond += Timer_OnceASecond;

    protected override void DisableHook() => SingleTimer.OnceASecond -= Timer_OnceASecond;

    public void Timer_OnceASecond() =>
        _clockLable?.Text = AppGlobalVariables.ShownTime.ToString("T", CultureInfo.InvariantCulture);
}
