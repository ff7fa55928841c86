/*
 * Keeps one selectable row in step with its premium service. UpdateService asks the subclass for
 * the service, moves the observer subscription to it and redraws; later notifications redraw
 * through UpdateData, while the countdown is checked on each frame tick. A switch move arrives in
 * OnSuspendStateChanged, which toggles an existing service or, without one, selects the row and
 * sends a confirm message up. A shared flag tells slider moves made by code from the player's.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;

namespace Quorvane.Client.Trade;

/// <summary>One base or general in the local management popup, with its own state, remaining time and on/off switch.</summary>
public abstract class SelectableItemViewForPremium : Behaviour, IObserver
{
    [Wired(Optional = true)]
    internal SceneObject? _switcherParent;

    internal bool _programaticalChangesEnabled;
    internal DurablePremiumService? _service;

    [Wired(Optional = true)]
    internal LabelWidget? _timer;

    [Wired(Optional = true)]
    internal SceneObject? _serviceOff;

    [Wired(Optional = true)]
    internal SceneObject? _serviceOn;

    [Wired(Optional = true)]
    internal SliderWidget? _serviceOnSlider;

    [Wired(Optional = true)]
    internal SceneObject? _notActiveNotSelected;

    [Wired(Optional = true)]
    internal SceneObject? _notActiveSelected;

    [Wired(Optional = true)]
    internal SceneObject? _activeNotSelected;

    [Wired(Optional = true)]
    internal SceneObject? _activeSelected;

    /// <summary>
    /// Holds the last shown time as whole seconds times 1000. The start value is no multiple of
    /// 1000, so the first tick with a service writes the text.
    /// </summary>
    long _prevRemainingTicks = long.MinValue;
    bool _selected;
    Action<SelectableItemViewForPremium>? _onClickDelegate;

    public DurablePremiumService? Service => _service;

    public bool Selected
    {
        get => _selected;
        set
        {
            if (_selected == value)
                return;
            _selected = value;
            UpdateState();
        }
    }

    protected string _serviceName = "";

    public void InitSelection(Action<SelectableItemViewForPremium> onClick) => _onClickDelegate = onClick;

    public void UpdateService()
    {
        var found = GetServiceForItem();
        if (found == _service)
            return;
        _service?.RemoveObserver(this);
        _service = found;
        found?.AddObserver(this);
        UpdateView();
    }

    public virtual void UpdateView()
    {
        UpdateSuspend();
        UpdateState();
    }

    public void OnClick() => _onClickDelegate?.Invoke(this);

    public void OnSuspendStateChanged()
    {
        // Slider value 0 means on and 1 means off. A position that already matches the service is
        // ignored below; without a slider there is nothing to compare, so the call goes on.
        bool switchOn = _serviceOnSlider == null || (int)MathF.Round(_serviceOnSlider.Value) == 0;
        bool serviceOn = _service is { IsSuspended: false };
        if (_programaticalChangesEnabled || (_serviceOnSlider != null && switchOn == serviceOn))
            return;
        if (_service != null)
        {
            PremiumServicesController.Instance.ChangeSuspendState(_service.Id, !_service.IsSuspended, null);
            return;
        }
        if (!Selected)
            OnClick();
        SceneObject.SendUp("OnOkPressed");
    }

    void IObserver.UpdateData(IObservable observable) => UpdateView();

    protected abstract DurablePremiumService? GetServiceForItem();

    protected override void FrameTick() => UpdateTimer();

    protected override void DisableHook() => _service?.RemoveObserver(this);

    void UpdateTimer()
    {
        if (_timer == null)
            return;
        _timer.SceneObject.SetActive(_service != null);
        if (_service == null)
            return;
        // With 61,500 ms left this gives 61 seconds, and the text is not written again until the
        // value drops to 60.
        long seconds = (_service.EndTime - AppGlobalVariables.ServerTick) / 1000;
        if (seconds * 1000 == _prevRemainingTicks)
            return;
        _prevRemainingTicks = seconds * 1000;
        _timer.Text = DateUtils.GetLocalizedDaysWithTime(TimeSpan.FromSeconds(Math.Max(0, seconds)));
    }

    void UpdateSuspend()
    {
        if (_programaticalChangesEnabled)
            return;
        bool on = _service is { IsSuspended: false };
        // Setting the slider may call back into OnSuspendStateChanged, which would take it for a
        // player's move and toggle the service if the flag were not set.
        _programaticalChangesEnabled = true;
        if (_serviceOnSlider == null)
        {
            _serviceOff?.SetActive(!on);
            _serviceOn?.SetActive(on);
        }
        else
            _serviceOnSlider.Value = on ? 0 : 1;
        _programaticalChangesEnabled = false;
    }

    void UpdateState()
    {
        // A suspended service still counts as active until it expires. Each of the four objects
        // stands for one pairing of active and selected.
        bool active = _service is { Expired: false };
        _notActiveNotSelected?.SetActive(!active && !_selected);
        _notActiveSelected?.SetActive(!active && _selected);
        _activeNotSelected?.SetActive(active && !_selected);
        _activeSelected?.SetActive(active && _selected);
    }
}
