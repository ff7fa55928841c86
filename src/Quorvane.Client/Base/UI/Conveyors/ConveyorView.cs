/*
 * Shows one conveyor and lets the player order, pause or finish production on it. The wired
 * widgets are optional, so one class serves layouts that have only some of them. Init sets the
 * conveyor and refreshes everything; after that the view observes the conveyor and refreshes on
 * each change, while FrameTick moves only the progress. Typing, slider and plus and minus buttons
 * set _orderedCount and _valueEntered, from which price, duration and warnings follow. An order
 * passes CheckOrder and OrderCount, then a paid confirmation if the factory is already producing,
 * before Produce sends it.
 */
using Quorvane.Client.Buffs;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;
using Quorvane.Client.Net;
using Quorvane.Client.Trade;

namespace Quorvane.Client.Base;

/// <summary>A conveyor wherever one is shown: its product, the order being made up or the one that runs.</summary>
public class ConveyorView : Behaviour, IObserver
{
    [Wired(Optional = true)]
    internal LabelWidget? _consumedWorkers;

    [Wired(Optional = true)]
    internal LabelWidget? _consumedEnergy;

    [Wired(Optional = true)]
    internal SceneObject? _notEnoughWorkersParent;

    [Wired(Optional = true)]
    internal SceneObject? _notEnoughEnergyParent;

    [Wired(Optional = true)]
    internal SceneObject? _maxOrderParent;

    [Wired(Optional = true)]
    internal LabelWidget? _maxOrder;

    [Wired(Optional = true)]
    internal LabelWidget? _maxOrderCount;

    [Wired(Optional = true)]
    internal InputWidget? _orderInput;

    [Wired(Optional = true)]
    internal AlphaTween? _inputAlphaTween;

    [Wired(Optional = true)]
    internal SceneObject? _orderButton;

    [Wired(Optional = true)]
    internal SceneObject? _maxOrderButton;

    [Wired(Optional = true)]
    internal SceneObject? _plusButton;

    [Wired(Optional = true)]
    internal SceneObject? _minusButton;

    [Wired(Optional = true)]
    internal PlusMinusBehaviourWithAcceleration? _plusMinus;

    [Wired(Optional = true)]
    internal SliderWidget? _orderSlider;

    [Wired(Optional = true)]
    internal SceneObject? _pauseResumeButton;

    [Wired(Optional = true)]
    internal LabelWidget? _pauseResumeButtonLabel;

    [Wired(Optional = true)]
    internal SceneObject? _instantButton;

    [Wired(Optional = true)]
    internal LabelWidget? _opensAtLabel;

    [Wired(Optional = true)]
    internal DurationRequirementView? _requiredDuration;

    [Wired(Optional = true)]
    internal SceneObject? _notEnoughResources;

    [Wired(Optional = true)]
    internal SceneObject? _higherThanLimit;

    [Wired(Optional = true)]
    internal LabelWidget? _energyPriceLabel;

    [Wired(Optional = true)]
    internal LabelWidget? _workersPriceLabel;

    [Wired(Optional = true)]
    internal SpriteWidget? _productionDurationBuffedIcon;

    [Wired(Optional = true)]
    internal WaitingArrowWithBlackout? _pauseWaiting;

    [Wired(Optional = true)]
    internal WaitingArrowWithBlackout? _instantWaiting;

    [Wired(Optional = true)]
    internal WaitingArrowWithBlackout? _orderCountWaiting;

    [Wired(Optional = true)]
    internal WaitingArrowWithBlackout? _orderMaxWaiting;

    [Wired(Optional = true)]
    internal SliderWidget? _upgradeProgress;

    [Wired(Optional = true)]
    internal LabelWidget? _upgradeProgressLabel;

    [Wired(Optional = true)]
    internal LabelWidget? _upgradeProcessCountdown;

    [Wired(Optional = true)]
    internal EntityTypeView? _productView;

    [Wired(Optional = true)]
    internal ProductInfoView? _productView2;

    internal List<SceneObject> _enableInAssigned = [];
    internal List<SceneObject> _enableInNotAssigned = [];
    internal List<ResourceRequirementView> _requiredResources = [];

    /// <summary>
    /// Null before Init and whenever Init is given none; entry points that may run in that state
    /// have to check it.
    /// </summary>
    IReadonlyConveyorModel? _conveyor;
    /// <summary>
    /// Tells an amount the player chose from the initial 0. While it is false, prices are for one
    /// product and the desktop input shows its prompt.
    /// </summary>
    bool _valueEntered;
    int _orderedCount;
    /// <summary>
    /// True only while UpdateSlider moves the slider, so that OnSliderChanged doesn't take the move
    /// for the player's.
    /// </summary>
    bool _programmaticalChangesEnabled;
    /// <summary>
    /// The limit from the last UpdateCount or max order. InputChanged and the paid confirmation cut
    /// amounts down to it, so it is only as fresh as that last call.
    /// </summary>
    int maxOrderSize;

    /// <summary>
    /// Looks at all conveyors of the parent building, not just this one. False when the parent
    /// isn't a producing building.
    /// </summary>
    public bool FactoryIsCurrentlyProducing =>
        _conveyor?.ParentBuilding is IReadonlyProducingBuildingModel factory
        && factory.Conveyors.Any(conveyor => conveyor.IsAssigned);

    /// <summary>
    /// Has no null check of its own: use it only where a conveyor is known to be set.
    /// </summary>
    IReadonlyConveyorModel Conveyor => _conveyor!;
    EntityCategory Category => Entity.EntityTypeToCategory(Conveyor.ResultType);
    /// <summary>
    /// An assigned conveyor whose order is completed doesn't count as running, so it takes orders
    /// again.
    /// </summary>
    bool HasRunningOrder => Conveyor is { IsAssigned: true, IsCompleted: false };

    /// <summary>Until an amount is entered, price and duration are those of one product.</summary>
    long PricedAmount => _valueEntered && _orderedCount != 0 ? _orderedCount : 1;

    /// <summary>
    /// With initial set, the entered amount is dropped: the flag here, the count in
    /// UpdateConstantFields. Otherwise both survive the change of conveyor.
    /// </summary>
    public void Init(IReadonlyConveyorModel? conveyor, bool initial)
    {
        if (initial)
            _valueEntered = false;
        InitConveyor(conveyor);
        UpdateView(null, initial);
    }

    /// <summary>
    /// Leaves the old conveyor before joining the new one, so that being given the same one again
    /// doesn't register the view twice. The waiting arrows go too, since a new state has arrived.
    /// </summary>
    public void InitConveyor(IReadonlyConveyorModel? conveyor)
    {
        _conveyor?.RemoveObserver(this);
        _conveyor = conveyor;
        DisableWaiting();
        _conveyor?.AddObserver(this);
    }

    public void UpdateData(IObservable data) => UpdateView(data, initial: false);

    /// <summary>
    /// A change may bring another model object for the conveyor, which then replaces the one held.
    /// Without a conveyor or a shown base the widgets keep what they show.
    /// </summary>
    public void UpdateView(IObservable? data, bool initial)
    {
        if (data is IReadonlyConveyorModel changed)
            InitConveyor(changed);
        if (_conveyor == null || BaseView2.ShownBase is not { } site)
            return;

        _productView?.Init(_conveyor.ResultType);
        _productView2?.Init(_conveyor.ResultType, site.EntitiesCountOnBase(_conveyor.ResultType));
        // Comes before UpdateCount, as it may set the count back to 0. UpdateCount also has the
        // last word on whether the maximum order is visible.
        UpdateConstantFields(initial);
        UpdateProgress();
        UpdateCount();
        UpdateButtons();
    }

    /// <summary>
    /// The tightest of three limits counts: with 50 allowed per order, resources for 30 and room
    /// for 12, the result is 12.
    /// </summary>
    public int GetMaxOrder() =>
        Math.Min(Conveyor.MaxOrderCount, Math.Min(Conveyor.MaxOrderSizeByPrice, GetFreeCapacity()));

    public int GetFreeCapacity()
    {
        // A product that is made from its own category frees the room that it takes.
        if (
            Entity
                .ReturnAllEntityTypeByCategory(Category)
                .Exists(type => Conveyor.Price.GetQuantityInEntityType(type) >= 1)
        )
            return int.MaxValue;
        // An overfull store gives 0 and not a negative number: a capacity of 100 with 120 units
        // there leaves no room.
        return Math.Max(
            0,
            Shown.Base.GetStorageCapacity(Category)
                - Shown.Player.EntitiesCountByCategoryOnBase(Category, Shown.Base.Id)
        );
    }

    public void OnPlusClicked() => InputChanged(1);

    /// <summary>
    /// Stops at 1, whereas the accelerated minus goes through InputChanged directly and can reach
    /// 0.
    /// </summary>
    public void OnMinusClicked()
    {
        if (_orderedCount > 1)
            InputChanged(-1);
    }

    /// <summary>
    /// Text that isn't a whole number leaves the last amount in force. The count is set here and
    /// not through Enter, which would write into the field while the player is typing.
    /// </summary>
    public void OnInputChanged()
    {
        if (_conveyor == null)
            return;

        if (int.TryParse(_orderInput?.Text, out var amount))
            (_orderedCount, _valueEntered) = (amount, true);
        UpdateCount();
        UpdateSlider();
    }

    public void OnSliderChanged()
    {
        if (_conveyor == null || _orderSlider == null || _programmaticalChangesEnabled)
            return;

        // A slider also reports on its first frame, when the player hasn't entered anything.
        var amount = (int)MathF.Round(_orderSlider.Value * _conveyor.MaxOrderCount);
        // An unchanged amount isn't entered, which keeps the input's prompt in place until the
        // player really moves the slider.
        if (amount != _orderedCount)
            Enter(amount);
    }

    /// <summary>
    /// An amount above the order limit is lowered without a word; too little room or too few
    /// resources raises an alert from CheckOrder instead.
    /// </summary>
    public void OrderButtonClick()
    {
        _orderedCount = Math.Min(_orderedCount, Conveyor.MaxOrderCount);
        if (CheckOrder(_orderedCount))
            OrderCount(_orderedCount, _orderCountWaiting);
    }

    public void OrderMaxButtonClick()
    {
        maxOrderSize = GetMaxOrder();
        // Asks about one product, not about the maximum: if room or resources allow none, the
        // maximum is 0 and a check of 0 would pass without telling the player why.
        if (CheckOrder(1))
            OrderCount(maxOrderSize, _orderMaxWaiting);
    }

    public void PauseResumeButtonClick()
    {
        UpdateButtons();
        // Stays until OnPauseResponse, or until a changed conveyor arrives and InitConveyor hides
        // all arrows.
        _pauseWaiting?.ShowWaiting();
        var (baseId, playerId) = (Shown.Base.Id, Shown.Player.Id);
        // Building work and factory production have separate controllers, though both take the
        // same arguments and answer to the same handler.
        if (Category == EntityCategory.Building)
            BuildingModificationConveyorController.SendPauseResumeConveyor(
                Conveyor.Id,
                Conveyor.BuildingId,
                baseId,
                playerId,
                Conveyor.IsPaused,
                OnPauseResponse
            );
        else
            FactoryController.SendPauseResumeConveyor(
                Conveyor.Id,
                Conveyor.BuildingId,
                baseId,
                playerId,
                Conveyor.IsPaused,
                OnPauseResponse
            );
    }

    /// <summary>
    /// A paused order has to be resumed before it can be finished. The price is taken from the
    /// remaining time at the moment of the click and doesn't follow the clock while the question
    /// stands.
    /// </summary>
    public void InstantButtonClick()
    {
        if (Conveyor.IsPaused)
            PopUpController.Instance.showAlertWithMessageKey(Localised("START_CONVEYOUR_BEFORE"));
        else
            Registered<IFeatureWindows>.Current.ConfirmSpending(
                OnInstantCompleteConfirmClick,
                Localised("CONSTRUCTION_CONVEYOR_FINISH_ONE_CONSTRUCTION"),
                BuildingConfig.GetInstantCompletionPrice(Conveyor.RemainingTime),
                CurrencyType.DEUTERIUM
            );
    }

    public void ShowProductionTime(SceneObject sender) =>
        BuffableView.ShowInitialAndBuffedValue(
            Conveyor.InitialDurationPerOneProduct.ToDayHourMinutesSecondsString(3),
            Conveyor.DurationPerOneProduct.ToDayHourMinutesSecondsString(3)
        );

    public void OpenConveyorDetailsClick() => BuildingPopup.Instance?.FactoryView?.ShowConveyorDetails(Conveyor);

    /// <summary>
    /// The accelerated buttons report how many steps to take, which the two handlers turn into a
    /// signed change.
    /// </summary>
    protected override void CreateHook() => _plusMinus?.Subscribe(OnIcreaseOrderCount, OnDecreaseOrderCount, null);

    protected override void FrameTick() => UpdateProgress();

    /// <summary>
    /// Stops the notices but keeps the conveyor; InitConveyor joins it again.
    /// </summary>
    protected override void DisableHook() => _conveyor?.RemoveObserver(this);

    static string Localised(string key) => QuorvaneLocalization.getValue(key);

    /// <summary>
    /// Parts that the layout doesn't have are null and are skipped.
    /// </summary>
    static void SetActive(bool active, params IEnumerable<SceneObject?> parts)
    {
        foreach (var part in parts)
            part?.SetActive(active);
    }

    void DisableWaiting()
    {
        _pauseWaiting?.Hide();
        _instantWaiting?.Hide();
        _orderCountWaiting?.Hide();
        _orderMaxWaiting?.Hide();
    }

    void UpdateConstantFields(bool initial)
    {
        // The desktop layout takes the tween from the input itself; the mobile one keeps whatever
        // was wired.
        if (!AppGlobalVariables.MobileUI)
            _inputAlphaTween = _orderInput?.SceneObject.Get<AlphaTween>();
        if (initial)
            _orderedCount = 0;

        _consumedWorkers?.Text = $"{Conveyor.AutoPausableWorkersConsumption}";
        _consumedEnergy?.Text = $"{Conveyor.AutoPausableEnergyConsumption}";
        _notEnoughWorkersParent?.SetActive(Shown.HasFullControl && !Conveyor.EnoughWorkersWhenActive);
        _notEnoughEnergyParent?.SetActive(Shown.HasFullControl && !Conveyor.EnoughEnergyWhenActive);
        _maxOrderCount?.Text = $"{Conveyor.MaxOrderCount}";
        // Zero is a position of its own.
        _orderSlider?.Steps = Conveyor.MaxOrderCount + 1;
        UpdateSlider();
        _upgradeProcessCountdown?.SceneObject.SetActive(Conveyor.IsAssigned);
        _maxOrderParent?.SetActive(!Conveyor.IsAssigned);
        _opensAtLabel?.Text =
            $"{Localised("CURRENTBUILDING_PRODUCTION_OPENS_AT")}{Localised("CURRENTBUILDING_PRODUCTION_LEVEL")}{Conveyor.SlotConfig?.OpensAtLevel}";
    }

    /// <summary>
    /// Runs each frame, so it leaves early when there is nothing to show. The percentage needs only
    /// its own label, but bar and countdown are updated only if both exist. A progress of 0.456
    /// reads as 46%.
    /// </summary>
    void UpdateProgress()
    {
        if (_conveyor == null)
            return;

        _upgradeProgressLabel?.Text = $"{MathF.Round(_conveyor.Progress * 100)}%";
        if (_upgradeProgress == null || _upgradeProcessCountdown == null)
            return;

        _upgradeProgress.Value = _conveyor.Progress;
        // The queue is tested first, so an order that is both queued and paused is shown as
        // queued.
        _upgradeProcessCountdown.Text = _conveyor switch
        {
            { IsInQueue: true } => Localised("CURRENTBUILDING_PRODUCTION_IN_QUEUE"),
            { IsPaused: true } => Localised("CONVEYOR_PAUSED"),
            _ => $"[FFB300]{Localised("CURRENTBUILDING_PRODUCTION_COMPLETED_IN")}[-]{_conveyor.TimeLeft}",
        };
    }

    /// <summary>
    /// Price and room are refreshed in each case; the maximum order only where a new order can be
    /// made, which leaves out running orders and building work.
    /// </summary>
    void UpdateCount()
    {
        UpdatePrice();
        UpdateHigherThanLimit();
        if (HasRunningOrder)
        {
            _maxOrderParent?.SetActive(false);
            return;
        }
        if (Category == EntityCategory.Building)
            return;

        UpdateInput();
        _maxOrderParent?.SetActive(true);
        maxOrderSize = GetMaxOrder();
        _maxOrder?.Text =
            $"{Localised("CURRENTBUILDING_PRODUCTION_MAX_ORDER")} {maxOrderSize}/{Conveyor.MaxOrderCount}";
        // Red tells that the amount is more than can be ordered now, such as 10 entered with a
        // limit of 8.
        _maxOrder?.Color = maxOrderSize < _orderedCount ? StatusColors.Red : Color.White;
    }

    void UpdatePrice()
    {
        // Each unit price is multiplied by the priced amount: 5 minerals per product and an order
        // of 3 make 15.
        var price = Conveyor
            .Price.Quantities.Select(unit => (Type: unit.Key, Amount: unit.Value * PricedAmount))
            .ToList();
        _requiredDuration?.UpdateDurationRequirement(Conveyor.DurationPerOneProduct * PricedAmount);
        foreach (var (i, row) in _requiredResources.Index())
        {
            // Rows are reused by position: a price of two kinds in four rows fills the first two
            // and clears the others.
            if (i < price.Count)
                row.UpdateResourceRequirement(price[i].Type, price[i].Amount, Shown.Base.Id);
            else
                row.Clear();
        }

        // Checks the whole price, including kinds for which the layout has no row. A kind with an
        // amount of 0 is never short.
        _notEnoughResources?.SetActive(
            Shown.HasFullControl
                && price.Exists(part => part.Amount > 0 && part.Amount > Shown.Base.FreeEntitiesCountOnBase(part.Type))
        );
        _energyPriceLabel?.Text = $"{Conveyor.AutoPausableEnergyConsumption}";
        _workersPriceLabel?.Text = $"{Conveyor.AutoPausableWorkersConsumption}";
        if (_productionDurationBuffedIcon != null)
            ShowDurationTrend(_productionDurationBuffedIcon);
    }

    /// <summary>
    /// Compares the present duration with the initial one. From 60 down to 45 gives a green arrow
    /// as drawn, from 60 up to 80 a red one turned over, and no difference hides it.
    /// </summary>
    void ShowDurationTrend(SpriteWidget arrow)
    {
        var delay = Conveyor.DurationPerOneProduct - Conveyor.InitialDurationPerOneProduct;
        arrow.SceneObject.SetActive(delay != 0);
        arrow.Color = delay > 0 ? StatusColors.Red : StatusColors.Green;
        arrow.Transform.LocalEuler = new Vector3(delay > 0 ? 180 : 0, 0, 0);
    }

    /// <summary>
    /// With nothing entered it asks about a single product, so a full store is reported before the
    /// player types.
    /// </summary>
    void UpdateHigherThanLimit() => _higherThanLimit?.SetActive(GetFreeCapacity() < Math.Max(_orderedCount, 1));

    /// <summary>
    /// When the player has control and no order is running, the text is left alone, so that a
    /// refresh doesn't wipe what is being typed.
    /// </summary>
    void UpdateInput()
    {
        if (HasRunningOrder)
            _orderInput?.Text = $"{Conveyor.OrderedCount}";
        else if (!Shown.HasFullControl)
            _orderInput?.Text = "";
        SetTweenEnabled(false);
    }

    void SetTweenEnabled(bool enabled)
    {
        if (_inputAlphaTween == null)
            return;

        _inputAlphaTween.Enabled = enabled;
        // Switching off also samples the tween at its start, or the input would stay at whatever
        // alpha it had reached.
        if (enabled)
            _inputAlphaTween.Play(forward: true);
        else
            _inputAlphaTween.Sample(0, isFinished: false);
    }

    void UpdateButtons()
    {
        var takesOrders = Shown.HasFullControl && !HasRunningOrder;
        SetActive(takesOrders, _orderButton, _maxOrderButton, _plusButton, _minusButton);
        // A queued order can be neither paused nor finished from here, as its production hasn't
        // begun.
        SetActive(Shown.HasFullControl && HasRunningOrder && !Conveyor.IsInQueue, _pauseResumeButton, _instantButton);
        _orderInput?.Enabled = takesOrders;
        _orderSlider?.Enabled = takesOrders;
        if (HasRunningOrder)
        {
            _pauseResumeButtonLabel?.Text = Localised(
                Conveyor.IsPaused ? "CURRENTBUILDING_PRODUCTION_RESUME" : "CURRENTBUILDING_PRODUCTION_PAUSE"
            );
            UpdateInput();
        }
        else
        {
            ShowIdleInput();
        }
        SetActive(Conveyor.IsAssigned, _enableInAssigned);
        SetActive(!Conveyor.IsAssigned, _enableInNotAssigned);
    }

    /// <summary>
    /// Mobile shows the amount even when it is 0. The desktop layout shows a prompt instead, but
    /// only until an amount is entered and not while the field is selected, so that typing isn't
    /// interrupted.
    /// </summary>
    void ShowIdleInput()
    {
        if (AppGlobalVariables.MobileUI)
        {
            _orderInput?.Text = $"{_orderedCount}";
        }
        else if (!Shown.HasFullControl)
        {
            UpdateInput();
        }
        else if (!_valueEntered && _orderInput is { IsSelected: false })
        {
            (_orderInput.DefaultText, _orderInput.Text) = (Localised("CURRENTBUILDING_PRODUCTION_ENTER_VALUE"), "");
            SetTweenEnabled(true);
        }
    }

    void OnIcreaseOrderCount(int count) => InputChanged(count);

    void OnDecreaseOrderCount(int count) => InputChanged(-count);

    void InputChanged(int delta)
    {
        // Adding as long keeps a large step from overflowing before the clamp. The upper bound is
        // held at 0 or more because Math.Clamp throws when it lies below the lower one. An amount
        // of 3 plus 10 with a limit of 8 gives 8.
        Enter((int)Math.Clamp((long)_orderedCount + delta, 0, Math.Max(0, maxOrderSize)));
        UpdateSlider();
    }

    /// <summary>
    /// Doesn't move the slider, since the slider itself calls this; other callers follow it with
    /// UpdateSlider.
    /// </summary>
    void Enter(int amount)
    {
        (_orderedCount, _valueEntered) = (amount, true);
        _orderInput?.Text = $"{amount}";
        UpdateCount();
    }

    void UpdateSlider()
    {
        _programmaticalChangesEnabled = true;
        // A maximum of 0 puts the slider at 0 and avoids a division by zero.
        _orderSlider?.Value = Conveyor.MaxOrderCount > 0 ? (float)_orderedCount / Conveyor.MaxOrderCount : 0;
        _programmaticalChangesEnabled = false;
    }

    /// <summary>Whether there are room and resources for an amount; tells the player when not.</summary>
    bool CheckOrder(int amount)
    {
        // Room is tested before resources, so when both are lacking the player hears about the
        // room.
        var obstacle =
            GetFreeCapacity() < amount ? "NOT_ENOUGH_CAPACITY"
            : Conveyor.MaxOrderSizeByPrice < amount ? AppGlobalConstants.ErrorCodes.NotEnoughResources
            : null;
        if (obstacle != null)
            PopUpController.Instance.showAlertWithMessageKey(obstacle);
        return obstacle == null;
    }

    /// <summary>
    /// The amount is shown in the widgets even if it is then too small to send; anything below 1
    /// ends here.
    /// </summary>
    void OrderCount(int amount, WaitingArrowWithBlackout? indicator)
    {
        Enter(amount);
        UpdateSlider();
        if (amount < 1)
            return;

        // The details may slide away and let go of their conveyor while the question stands.
        var conveyor = Conveyor;
        // An order while any conveyor of the factory is assigned costs deuterium and needs the
        // player's consent; otherwise it is sent at once as an unpaid slot.
        if (FactoryIsCurrentlyProducing)
            Registered<IFeatureWindows>.Current.ConfirmSpending(
                confirmed => OrderInSecondConveyorConfirmed(confirmed, conveyor, amount, indicator),
                Localised("CONSTRUCTION_CONVEYOR_START_SECOND_CONVEYOUR"),
                AppGlobalVariables.PriceForStartSecondConveyour?.Deuterium ?? 0,
                CurrencyType.DEUTERIUM
            );
        else
            Produce(conveyor, amount, paidSlot: false, indicator);
    }

    void OrderInSecondConveyorConfirmed(
        bool confirmed,
        IReadonlyConveyorModel conveyor,
        int amount,
        WaitingArrowWithBlackout? indicator
    )
    {
        if (!confirmed)
            return;

        // The limit may have dropped since the question was asked, because updates go on
        // meanwhile, so the amount is cut again and nothing is sent if none is left.
        amount = Math.Min(amount, maxOrderSize);
        _orderInput?.Text = $"{amount}";
        if (amount >= 1)
            Produce(conveyor, amount, paidSlot: true, indicator);
    }

    /// <summary>
    /// Works from the conveyor handed in and not from the view's own, which may have changed or
    /// gone by the time the player confirms.
    /// </summary>
    static void Produce(IReadonlyConveyorModel conveyor, int amount, bool paidSlot, WaitingArrowWithBlackout? indicator)
    {
        indicator?.ShowWaiting();
        FactoryController.SendProduce(
            conveyor.BuildingId,
            Shown.Base.Id,
            Shown.Base.Index,
            Shown.Player.Id,
            conveyor.ResultType,
            amount,
            paidSlot,
            (_, _) => OnProduceResponse(indicator)
        );
    }

    /// <summary>
    /// The answer comes later, when the arrow may no longer exist, hence the OrNull.
    /// </summary>
    static void OnProduceResponse(WaitingArrowWithBlackout? indicator) => indicator.OrNull()?.Hide();

    void OnPauseResponse(CommandData response, CommandData? request) => _pauseWaiting.OrNull()?.Hide();

    void OnInstantCompleteConfirmClick(bool confirmed)
    {
        // The order may have finished by itself while the question stood.
        if (!confirmed || _conveyor is not { IsAssigned: true })
            return;

        _instantWaiting?.ShowWaiting();
        FactoryController.SendCompleteOneProduction(
            _conveyor.BuildingId,
            Shown.Base.Id,
            Shown.Player.Id,
            _conveyor.Id,
            OnInstantCompleteResponse
        );
    }

    /// <summary>
    /// The arrow goes away on failure too, so that the button doesn't look busy for good; only the
    /// sound depends on success.
    /// </summary>
    void OnInstantCompleteResponse(bool success)
    {
        _instantWaiting.OrNull()?.Hide();
        if (success)
            SoundController.Instance?.FinishFactoryConveyorSound();
    }
}
