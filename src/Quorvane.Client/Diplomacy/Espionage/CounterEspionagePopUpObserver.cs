using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Diplomacy;

/// <summary>The counter-espionage window: how many of a base's spies go after another player's spies on it.</summary>
public class CounterEspionagePopUpObserver : BaseRecursiveDataTypeObserverBehaviour<CounterEspionagePopUpData>
{
    public const string PopupName = "Diplomacy/Espionage/contr_espionage_pop_up";

    /// <summary>Shown while the last attempt to banish the spies is too recent for another.</summary>
    [Wired]
    internal SceneObject _timeObject = null!;

    [Wired]
    internal LabelWidget _timelabel = null!;

    [Wired]
    internal SceneObject _btnSendSpies = null!;

    [Wired(Optional = true)]
    internal AvatarView? _avatar;

    /// <summary>What is left of the cool-down after the last attempt to banish, in milliseconds.</summary>
    public long EspionageRemainngTime =>
        (GetData?.banishAttemptDate ?? 0)
        + DiplomacyConfig.Instance.espionageBanishCooldownInterval
        - AppGlobalVariables.ServerTick;

    public override void DataHasChanged(string key, CounterEspionagePopUpData? data)
    {
        base.DataHasChanged(key, data);
        if (data == null)
            return;
        data.previousSelectedBase = data.currentBase;
        Timer_OnceASecond();
        _btnSendSpies.SetActive(data.spies > 0);
        SetValueToListener(data, SceneObject);
        _avatar?.SetUser(data.interactingUserName);
    }

    public void Timer_OnceASecond()
    {
        if (GetData == null)
            return;
        long remaining = EspionageRemainngTime;
        _timeObject.SetActive(remaining > 0);
        _timelabel.Text = remaining.ToDayHourMinutesSecondsString(3);
    }

    public void OnSliderIncrease() => MoveSpies(1);

    public void OnSliderDecrease() => MoveSpies(-1);

    /// <summary>The cool-down is only shown: the server decides whether the attempt may be made.</summary>
    public void OnSendCounterEspionageClick()
    {
        if (GetData is not { currentBase: { } source } data)
            return;
        DiplomacyService.instance.CreateCounterEspionage(source.id, data.spies, data.interactingUserName, null);
        PopUpController.Instance.closeAllPopups();
    }

    public void OnClosePressed() => PopUpController.Instance.closePopup();

    protected override void EnableHook()
    {
        base.EnableHook();
        SingleTimer.OnceASecond += Timer_OnceASecond;
    }

    protected override void DisableHook()
    {
        SingleTimer.OnceASecond -= Timer_OnceASecond;
        base.DisableHook();
    }

    void MoveSpies(int step)
    {
        if (GetData is not { } data)
            return;
        data.spies += step;
        UpdateData();
    }
}
