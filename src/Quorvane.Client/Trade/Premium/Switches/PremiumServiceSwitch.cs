/*
 * Keeps one durable service record under observation and mirrors its state in two objects and a
 * slider. Notices from the service collection or the record lead to Refresh, which looks the
 * record up again before redrawing. Clicks and slider moves meet in Change, which asks the
 * controller to flip the suspension, or offers the purchase when there is no record. Subclasses
 * alter the lookup and the offer.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Trade;

/// <summary>Shows whether a durable service is running, and lets the player pause, resume or buy it.</summary>
public class PremiumServiceSwitch : Behaviour, IObserver
{
    [Wired(Optional = true)]
    internal SceneObject? _enabledParent;

    [Wired(Optional = true)]
    internal SceneObject? _disabledParent;

    /// <summary>At 0 the service runs, at 1 it is paused or missing.</summary>
    [Wired(Optional = true)]
    internal SliderWidget? _slider;

    [Wired(Optional = true)]
    internal WaitingArrowWithBlackout? _waiting;

    internal string _serviceName = "";
    DurablePremiumService? _observedService;

    bool IsRunning => _observedService is { IsSuspended: false };

    public void SetPremService(string serviceName)
    {
        _serviceName = serviceName;
        Refresh();
    }

    public void UpdatePremService() => Observe(GetPremService());

    public void UpdateView()
    {
        if (!this.Exists())
            return;
        _enabledParent?.SetActive(IsRunning);
        _disabledParent?.SetActive(!IsRunning);
        _slider?.Value = IsRunning ? 0 : 1;
    }

    public void Change()
    {
        if (_observedService == null)
        {
            ShowBuyProposition();
            // Puts a dragged slider back to 1, since the offer alone gives no record.
            UpdateView();
            return;
        }
        _waiting?.ShowWaiting();
        // The second argument is the wanted suspension, so a running service passes true and gets
        // paused.
        PremiumServicesController.Instance.ChangeSuspendState(
            _observedService.Id,
            IsRunning,
            _ =>
            {
                // The answer may come after the view is gone, hence the existence checks here and
                // in UpdateView.
                UpdateView();
                _waiting.OrNull()?.Hide();
            }
        );
    }

    public void OnClick() => Change();

    public void OnSliderChanged()
    {
        // Acts only when the slider disagrees with the state: dragged to 1 while running, true
        // differs from false. UpdateView's own moves agree with the state and so start no request.
        if (_slider != null && IsRunning != _slider.Value < 0.5f)
            Change();
    }

    void IObserver.UpdateData(IObservable observable) => Refresh();

    protected virtual DurablePremiumService? GetPremService() =>
        BaseModel.PremiumServices?.GetService(_serviceName) as DurablePremiumService;

    protected virtual void ShowBuyProposition() =>
        PremiumServicesView.ShowBuyServiceProposition("", _serviceName, null);

    protected override void CreateHook() =>
        AppUtils.Assert(
            PremiumServicesConfig.Instance?.Configs.GetValueOrDefault(_serviceName) is not { Durable: false },
            "Wrong prem service name"
        );

    protected override void EnableHook()
    {
        BaseModel.PremiumServices?.AddObserver(this);
        Refresh();
    }

    protected override void DisableHook()
    {
        BaseModel.PremiumServices?.RemoveObserver(this);
        Observe(null);
    }

    void Refresh()
    {
        UpdatePremService();
        UpdateView();
    }

    void Observe(DurablePremiumService? service)
    {
        if (service == _observedService)
            return;
        // Leaves the old record before taking the new one; null only leaves.
        _observedService?.RemoveObserver(this);
        _observedService = service;
        service?.AddObserver(this);
    }
}
