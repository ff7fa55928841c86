/*
 * Draws one owned premium service as a row and turns the player's presses into requests. Init
 * binds the row to its service, registers for its changes and fills the texts; each notification
 * then redraws the box and the button, while FrameTick keeps the countdown current. Durable
 * services get a timer, an auto-prolong box and a manage button, others a button to buy more until
 * the maximum is reached. The registration lasts until Destroy is called.
 */
using System.Globalization;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;
using Quorvane.Client.Quests;

namespace Quorvane.Client.Trade;

/// <summary>A row for a service the player owns: its texts, remaining time, auto-prolong box and action button.</summary>
public class PremiumServiceActivatedItemView : Behaviour, IObserver
{
    internal PremiumService? _service;
    /// <summary>
    /// Starts true, so that a change of the box while Init fills the row is not taken for a press;
    /// Init lowers it once the view is drawn.
    /// </summary>
    internal bool _programaticalChangesEnabled = true;

    [Wired(Optional = true)]
    internal LabelWidget? _title;

    [Wired(Optional = true)]
    internal LabelWidget? _description;

    [Wired(Optional = true)]
    internal SpriteWidget? _pic;

    [Wired(Optional = true)]
    internal LabelWidget? _timer;

    [Wired(Optional = true)]
    internal CheckboxWith3States? _autoEnlongationCheckbox;

    internal string _buyMoreKey = "PREMIUM_BUY_MORE";
    internal string _manageKey = "PREMIUM_MANAGE";
    internal string _buyMoreQuestionKey = "PREMIUM_BUY_MORE_QUESTION";

    [Wired(Optional = true)]
    internal LabelWidget? _actionButtonLabel;

    [Wired(Optional = true)]
    internal SceneObject? _manageButtonParent;

    /// <summary>
    /// long.MinValue is no multiple of 1000, so the first countdown computed differs from it and is
    /// written.
    /// </summary>
    long _prevRemainingTicks = long.MinValue;

    public PremiumService? Service => _service;

    public virtual void Init(PremiumService service)
    {
        _service = service;
        service.AddObserver(this);
        InitDescription();
        UpdateManage();
        UpdateView();
        _programaticalChangesEnabled = false;
        // Falls back to the row itself when there is no manage button, so the service's name still
        // gets a control.
        TutorialControl.SetTutorialControlName(service.Name, _manageButtonParent?.Transform ?? Transform);
    }

    public virtual void Destroy() => _service?.RemoveObserver(this);

    public virtual void UpdateView()
    {
        UpdateEnlongation();
        UpdateManage();
    }

    public virtual void InitDescription()
    {
        if (_service is not { } service)
            return;
        ShowTexts(service.Config);
    }

    public virtual void UpdateTimer()
    {
        if (_service is not DurablePremiumService durable)
        {
            _timer?.SceneObject.SetActive(false);
            return;
        }
        // Whole seconds: 5400 and 5999 both give 5, so the label is rewritten once a second and
        // not at each frame.
        long seconds = (durable.EndTime - AppGlobalVariables.ServerTick) / 1000;
        if (seconds * 1000 == _prevRemainingTicks || _timer == null)
            return;
        _prevRemainingTicks = seconds * 1000;
        _timer.Text = FourDigitDays(seconds);
        // The new text can have another width, so the table around it is laid out again.
        _timer.SceneObject.GetInParents<TableLayout>()?.Reposition();
    }

    /// <summary>Days with four digits, then hours, minutes and seconds with two.</summary>
    public static string FourDigitDays(long seconds)
    {
        // A past end is clamped to zero. As an example, 93784 seconds are 1 day, 2 hours, 3
        // minutes and 4 seconds, giving 0001:02:03:04; from 10000 days on, the first part takes
        // more digits.
        var span = TimeSpan.FromSeconds(Math.Max(0, seconds));
        return string.Format(
            CultureInfo.InvariantCulture,
            "{0}:{1}:{2}:{3}",
            span.Days.ToString("0000", CultureInfo.InvariantCulture),
            span.Hours.ToString("00", CultureInfo.InvariantCulture),
            span.Minutes.ToString("00", CultureInfo.InvariantCulture),
            span.Seconds.ToString("00", CultureInfo.InvariantCulture)
        );
    }

    public virtual void OnAutoEnlongationChanged()
    {
        if (_programaticalChangesEnabled || _service is not DurablePremiumService durable)
            return;
        // Asks for the opposite of the service's state, then draws the box from the service again,
        // so it shows what the service says rather than what was pressed.
        PremiumServicesController.Instance.ChangeAutoProlongState(durable.Id, !durable.IsAutoProlong);
        UpdateEnlongation();
    }

    public virtual void UpdateEnlongation()
    {
        bool durable = _service is DurablePremiumService;
        _autoEnlongationCheckbox?.SceneObject.SetActive(durable);
        if (_service is DurablePremiumService service && _autoEnlongationCheckbox != null)
            SetBox(service.IsAutoProlong ? CheckboxWith3States.States.Checked : CheckboxWith3States.States.Unchecked);
    }

    public virtual void OnManageClicked()
    {
        if (_service is not { } service)
            return;
        var config = service.Config;
        // With a limit below 2 there is no second one to buy, so the manage popup opens. With a
        // limit of 3 the press asks to buy one more, without an interval or auto-prolong.
        if (config.MaxQuantity < 2)
        {
            ManagePremiumServicePopup.ShowForExistingService(null, service);
            return;
        }
        SpendingConfirmationPopup.Show(
            confirmed =>
            {
                if (confirmed)
                    PremiumServicesController.Instance.Activate(service.Name, null, -1, -1, -1, -1, false, null);
            },
            QuorvaneLocalization.getValue(_buyMoreQuestionKey),
            config.GetLocalizedIcon(),
            PremiumServicePropositionItemView.AtlasName,
            config.Price,
            CurrencyType.DEUTERIUM
        );
    }

    void IObserver.UpdateData(IObservable observable) => UpdateView();

    /// <summary>The box tells this row of the player's presses.</summary>
    protected override void CreateHook() => _autoEnlongationCheckbox?._target = SceneObject;

    protected override void FrameTick() => UpdateTimer();

    protected void ShowTexts(PremiumServicesConfig.PremiumServiceConfig config)
    {
        _title?.Text = config.GetLocalizedTitle();
        _description?.Text = config.GetLocalizedDescription();
        _pic?.SpriteName = config.GetLocalizedIcon();
    }

    protected void SetBox(CheckboxWith3States.States state)
    {
        // The former value is restored instead of false, because Init comes through here while the
        // flag must stay true.
        bool before = _programaticalChangesEnabled;
        _programaticalChangesEnabled = true;
        _autoEnlongationCheckbox?.SetState(state);
        _programaticalChangesEnabled = before;
    }

    protected void ShowAction(bool shown, string? key)
    {
        _manageButtonParent?.SetActive(shown);
        if (key != null)
            _actionButtonLabel?.Text = QuorvaneLocalization.getValue(key);
    }

    protected virtual void UpdateManage()
    {
        switch (_service)
        {
            // Without a service the button stays visible and the null key leaves its text as it
            // is.
            case null:
                ShowAction(true, null);
                break;
            case DurablePremiumService:
                ShowAction(true, _manageKey);
                break;
            default:
                // Counts the owned services of the same name: with a maximum of 3, two owned still
                // show the button and three hide it.
                bool full = BaseModel.PremiumServices!.GetServices(_service.Name).Count >= _service.Config.MaxQuantity;
                ShowAction(!full, _buyMoreKey);
                break;
        }
    }
}
