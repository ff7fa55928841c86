using Quorvane.Client.Core;
using Quorvane.Client.Domain;

namespace Quorvane.Client.Trade;

/// <summary>
/// A button that pauses or resumes one general's or one base's durable service, or offers it when the player lacks it.
/// </summary>
public abstract class EnablePremiumServiceButton : Behaviour, IObserver
{
    [Wired(Optional = true)]
    internal ToggleWidget? _activeCheckbox;

    /// <summary>At 0 the service runs, at 1 it is paused or missing.</summary>
    [Wired(Optional = true)]
    internal SliderWidget? _activeSlider;

    DurablePremiumService? _observedService;
    long _lordId = -1;
    protected long _baseId = -1;
    bool _isBaseRrelated;
    bool _isInited;

    // The button's own moves of the slider, and those of its first frames, are no player's.
    bool _sliderProgrammaticalChange;

    public bool IsInited => _isInited;
    public long BaseId => _baseId;
    public long LordId => _lordId;

    public void Init(long id, bool isBaseRelated)
    {
        (_isBaseRrelated, _baseId, _lordId) = isBaseRelated ? (true, id, -1L) : (false, -1L, id);
        BaseModel.PremiumServices?.AddObserver(this);
        Observe(GetObservedService());
        UpdateData(null);
        _isInited = true;
    }

    /// <summary>The first durable record of the service that belongs to this button's general or base.</summary>
    public DurablePremiumService? GetObservedService() =>
        BaseModel
            .PremiumServices?.GetServices(GetObservedServiceName())
            .FirstOrDefault(service =>
                service switch
                {
                    LordRelatedPremiumService general => general.LordId == _lordId,
                    BaseRelatedPremiumService onBase => onBase.BaseId == _baseId,
                    _ => false,
                }
            ) as DurablePremiumService;

    public virtual void UpdateData(IObservable? observable)
    {
        _sliderProgrammaticalChange = true;
        if (_observedService == null)
            Observe(GetObservedService());
        var service = GetObservedService();
        _activeCheckbox?.IsChecked = service is { IsSuspended: false };
        _activeSlider?.Value = service is null or { IsSuspended: true } ? 1 : 0;
        _sliderProgrammaticalChange = false;
    }

    public abstract string GetObservedServiceName();

    public void Destroy()
    {
        if (!_isInited)
            return;
        _isInited = false;
        BaseModel.PremiumServices?.RemoveObserver(this);
        Observe(null);
    }

    public virtual void ShowBuyProposition() =>
        PremiumServicesView.ShowBuyServiceProposition("", GetObservedServiceName(), null);

    /// <summary>A click inverts the state, or offers the purchase.</summary>
    public void OnClick() => TrySetEnabled(GetObservedService()?.IsSuspended ?? true);

    public void TrySetEnabled(bool enabled)
    {
        if (GetObservedService() is { } service)
        {
            if (enabled == service.IsSuspended)
                PremiumServicesController.Instance.ChangeSuspendState(service.Id, !enabled, null);
        }
        else if (enabled)
            ShowBuyProposition();
        UpdateData(null);
    }

    public void OnSliderChanged()
    {
        if (_sliderProgrammaticalChange || !_isInited || _activeSlider == null)
            return;
        TrySetEnabled(_activeSlider.IntValue() == 0);
    }

    void IObserver.UpdateData(IObservable observable) => UpdateData(observable);

    protected override void CreateHook() => _sliderProgrammaticalChange = true;

    protected override void FirstFrameHook() =>
        MainLoopInstance.ExecuteAtNextFrame(() => _sliderProgrammaticalChange = false);

    void Observe(DurablePremiumService? service)
    {
        if (service == _observedService)
            return;
        _observedService?.RemoveObserver(this);
        _observedService = service;
        service?.AddObserver(this);
    }
}
