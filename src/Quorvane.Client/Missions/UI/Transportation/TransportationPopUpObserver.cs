/*
 * Runs the window in which goods are chosen and sent between two bases. Show builds the model and
 * opens the popup; sliders, step buttons, inputs and base lists then write into that model, and
 * most of these paths end in Refresh, which redraws the widgets and hands the model to the bound
 * children. While widgets are written, _programmaticalChangesEnabled blocks the handlers that
 * would react to it. Sending goes through HandleAccessToSendResources to transportResources, and a
 * successful resource send is then applied to the local base models.
 */
using System.Globalization;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;
using Quorvane.Client.Net;

namespace Quorvane.Client.Missions;

/// <summary>
/// The transportation window: minerals, microchips and minibots go at once to another of the player's bases, less the
/// tax of the distance unless paid for; workers, pilots and spies travel there as a mission. What the destination will
/// hold is shown by the bound labels inside, which the window hands its model on every change.
/// </summary>
public class TransportationPopUpObserver : BaseRecursiveDataTypeObserverBehaviour<TransportationPopUpData>, IObserver
{
    /// <summary>
    /// The path under which Show asks the popup controller for this window.
    /// </summary>
    public const string PopupName = "OortCloud/TransportationPopup";

    /// <summary>The kinds in the order of the rows: three resources, then three cyborgs.</summary>
    public static readonly EntityType[] Kinds =
    [
        EntityType.Minerals,
        EntityType.Microchip,
        EntityType.Minibot,
        EntityType.Worker,
        EntityType.Pilot,
        EntityType.Spy,
    ];

    [Wired]
    internal SceneObject _resourcesTab = null!;

    [Wired]
    internal SceneObject _cyborgsTab = null!;

    /// <summary>The marks of the active tab, resources first.</summary>
    internal List<SceneObject> _tabMarks = [];

    [Wired]
    internal PopupListWithIcons _sourceSelection = null!;

    [Wired]
    internal PopupListWithIcons _destinationSelection = null!;

    /// <summary>
    /// These lists are matched to Kinds by index, so an entry in the wrong place shows or changes
    /// another kind's amount.
    /// </summary>
    internal List<LabelWidget> _sourceLabels = [];
    internal List<LabelWidget> _destinationLabels = [];

    /// <summary>The tax of each resource; cyborgs pay none and have no label.</summary>
    internal List<LabelWidget> _taxLabels = [];
    internal List<SliderWidget> _sliders = [];
    internal List<InputWidget> _inputs = [];

    [Wired(Optional = true)]
    internal LabelWidget? _durationLabel;

    [Wired]
    internal WaitingArrowWithBlackout _waiting = null!;

    [Wired]
    internal WaitingArrowWithBlackout _losslessWaiting = null!;

    /// <summary>
    /// The kind that the shared increase and decrease buttons act on, set by OnSelectResource.
    /// </summary>
    EntityType _currResource = EntityType.Minerals;
    /// <summary>
    /// True once the base lists are filled for this opening. While it is false, OnSelectionChange
    /// ignores selections, including those raised by the filling itself.
    /// </summary>
    bool _inited;
    /// <summary>
    /// True while the window writes to its own widgets; slider changes, stock updates and further
    /// refreshes are ignored meanwhile, which prevents a loop of redraws.
    /// </summary>
    bool _programmaticalChangesEnabled;
    /// <summary>
    /// The bases subscribed to in EnableHook, kept so that DisableHook unsubscribes from them even
    /// if CurrPlayer is another by then.
    /// </summary>
    List<IReadonlyBaseModel> _observedBases = [];

    public static TransportationPopUpObserver? Instance
    {
        get => InSession<TransportationPopUpObserver?>.Value;
        private set => InSession<TransportationPopUpObserver?>.Value = value;
    }

    public TransportationPopUpData? Model => _data;

    /// <summary>Opens the window on the player's bases whose starbase is on, on the chosen tab.</summary>
    public static void Show(bool cyborgs)
    {
        // A base without a starbase fails the pattern too, and without a current player the window
        // opens on an empty list.
        var bases = PlayerModel.CurrPlayer?.Bases.FindAll(home => home.Starbase is { Switch.Enabled: true }) ?? [];
        var data = new TransportationPopUpData(bases) { isTransportCyborgs = cyborgs };
        PopUpController.Instance.showPopUpWithData(PopupName, data);
    }

    public override void DataHasChanged(string key, TransportationPopUpData? data) => Refresh();

    /// <summary>
    /// A stock change of one of the three resources rebuilds the rows from the bases; changes of
    /// other kinds are ignored.
    /// </summary>
    public void UpdateData(IObservable data)
    {
        if (data is OneResourceObservable { Type: EntityType.Minerals or EntityType.Microchip or EntityType.Minibot })
            UpdateView();
    }

    public void SwitchToResources() => SwitchTab(false);

    public void SwitchToCyborgs() => SwitchTab(true);

    public void OnSelectionChange()
    {
        if (!_inited || _data is not { } data)
            return;

        // The source goes first, because the list of possible destinations leaves it out.
        data.CurrentSourceBase = data.AllBases.ElementAtOrDefault(_sourceSelection.SelectedInd);
        InitComboboxes(initial: false);
        data.CurrentDestinationBase = data.AllDestinationBases.ElementAtOrDefault(_destinationSelection.SelectedInd);
        UpdateView();
    }

    public void OnInputChanged()
    {
        if (_data is not { } data)
            return;

        // NumberStyles.None accepts digits alone, so an empty text, "-5" or " 7" leaves the amount
        // unchanged, as does a number above what the source holds.
        for (var i = 0; i < Kinds.Length && i < _inputs.Count; i++)
            if (
                int.TryParse(_inputs[i].Text, NumberStyles.None, CultureInfo.InvariantCulture, out var amount)
                && data.GetTransportationDataByEntityType(Kinds[i]) is { } goods
                && amount <= goods.sourceQuantity
            )
                goods.currentQuantity = amount;
        UpdateProgressbars();
    }

    public void OnMineralsSliderChanged() => OnSliderChanged(EntityType.Minerals);

    public void OnMicrochipsSliderChanged() => OnSliderChanged(EntityType.Microchip);

    public void OnMinibotsSliderChanged() => OnSliderChanged(EntityType.Minibot);

    public void OnWorkersSliderChanged() => OnSliderChanged(EntityType.Worker);

    public void OnPilotsSliderChanged() => OnSliderChanged(EntityType.Pilot);

    public void OnSpiesChanged() => OnSliderChanged(EntityType.Spy);

    public void OnIncreaseMineralsClick() => Step(EntityType.Minerals, 1);

    public void DecreaseMineralsClick() => Step(EntityType.Minerals, -1);

    public void OnIncreaseMicrochipsClick() => Step(EntityType.Microchip, 1);

    public void DecreaseMicrochipsClick() => Step(EntityType.Microchip, -1);

    public void OnIncreaseMinibotsClick() => Step(EntityType.Minibot, 1);

    public void DecreaseMinibotsClick() => Step(EntityType.Minibot, -1);

    public void OnIncreaseWorkersClick() => Step(EntityType.Worker, 1);

    public void DecreaseWorkersClick() => Step(EntityType.Worker, -1);

    public void OnIncreasePilotsClick() => Step(EntityType.Pilot, 1);

    public void DecreasePilotsClick() => Step(EntityType.Pilot, -1);

    public void OnIncreaseSpiesClick() => Step(EntityType.Spy, 1);

    public void DecreaseSpiesClick() => Step(EntityType.Spy, -1);

    public void OnSelectResource(EntityType type) => _currResource = type;

    public void OnIncreaseResourcesClick() => Step(_currResource, 1);

    /// <summary>
    /// Steps the kind chosen last, or minerals if none was chosen.
    /// </summary>
    public void OnDecreaseResourcesClick() => Step(_currResource, -1);

    public void OnTransportClick() => transportResources(false);

    public void OnTransportLosslessClick()
    {
        // The check comes before the price is shown, so nobody is asked to confirm a send that
        // would be refused.
        if (_data is not { } data || !HandleAccessToSendResources())
            return;

        var config = MissionConfig.Instance;
        // The two tabs have separate prices, both in deuterium.
        int price = data.isTransportCyborgs
            ? config.improvedCyborgsTransportationPriceInDeuterium
            : config.improvedResourcesTransportationPriceInDeuterium;
        SpendingConfirmationPopup.Show(
            confirmed =>
            {
                // transportResources repeats the access check, since an attack may have begun
                // while the confirmation was open.
                if (confirmed)
                    transportResources(true);
            },
            QuorvaneLocalization.getValue("ACCELERATE_TRANSPORTATION_RESOURCES"),
            new EntityContainer(new Dictionary<EntityType, int> { [EntityType.Deuterium] = price })
        );
    }

    public void onOneTimePremiumCancelClick() => PopUpController.Instance.closePopup();

    public void OnClosePressed() => PopUpController.Instance.closePopup();

    /// <summary>Refuses a send while a base is attacked, when an amount outgrows the source, or when nothing is chosen.</summary>
    public bool HandleAccessToSendResources()
    {
        if (_data is not { } data)
            return false;

        // An attack on either end blocks the send. A robbery that is returning or finished no
        // longer counts, while other attacks in the list count whatever their state.
        var ends = new[] { data.CurrentSourceBase?.Id, data.CurrentDestinationBase?.Id };
        var attacked = (PlayerModel.CurrPlayer?.Missions?.incomingAttacks ?? []).Exists(attack =>
            ends.Contains(attack.DestinationId)
            && attack
                is not RobberyMissionInfo { status: RobberyMissionStatus.RETURNING or RobberyMissionStatus.FINISHED }
        );
        if (attacked)
        {
            PopUpController.Instance.showAlertWithMessageKey("OORT_TRANSPORTATION_BASE_IS_UNDER_ATTACK");
            return false;
        }
        var goods = data.isTransportCyborgs ? data.GetCyborgsToSend() : data.GetResourcesToSend();
        if (goods.Exists(kind => kind.currentQuantity > kind.sourceQuantity))
        {
            PopUpController.Instance.showAlertWithMessageKey("NOT_ENOUGH_RESOURCES");
            return false;
        }
        // Choosing nothing refuses without an alert, unlike the cases above.
        return data.getSendingResources.Count > 0;
    }

    /// <summary>
    /// Does nothing unless both ends are set and the access check passes. Improved selects the
    /// lossless, paid variant and its own waiting sign.
    /// </summary>
    public void transportResources(bool improved)
    {
        if (_data is not { CurrentSourceBase: { } source, CurrentDestinationBase: { } destination } data)
            return;
        if (!HandleAccessToSendResources())
            return;

        (improved ? _losslessWaiting : _waiting).ShowWaiting();
        // Taken once before the request, so the reply applies the amounts that were sent, even if
        // the sliders have moved since.
        var goods = data.getSendingResources;
        if (data.isTransportCyborgs)
        {
            PlayerModel.CurrPlayer?.Missions?.createCyborgsTranspotation(
                source.Id,
                destination.Id,
                goods,
                improved,
                mission =>
                {
                    // A null mission means that none was created: the waiting sign goes, but the
                    // window stays open with its choices.
                    HideWaiting();
                    if (mission is not null)
                        PopUpController.Instance.closePopup();
                }
            );
            return;
        }

        // HandleTax gives each resource row the same tax, so the minerals row can speak for all
        // three.
        float tax = data.MineralsData?.tax ?? 0;
        AppService
            .BaseService.BaseTransportResources(source.Id, destination.Id, goods, improved, tax)
            .AddResponder(
                new Responder(
                    _ =>
                    {
                        // Success changes the local stocks before the window closes; failure,
                        // below, hides the waiting sign and leaves both the stocks and the window
                        // alone.
                        HideWaiting();
                        ApplyTransport(source, destination, goods, improved, tax);
                        PopUpController.Instance.closePopup();
                    },
                    _ => HideWaiting()
                )
            );
    }

    protected override void EnableHook()
    {
        base.EnableHook();
        Instance = this;
        // Makes the next Refresh fill the base lists again from the model.
        _inited = false;
        _observedBases = PlayerModel.CurrPlayer?.Bases ?? [];
        foreach (var home in _observedBases)
            home.AddResourceObserver(this);
    }

    protected override void DisableHook()
    {
        foreach (var home in _observedBases)
            home.RemoveResourceObserver(this);
        _observedBases = [];
        // Another window may have registered itself in the meantime, and its entry must survive.
        if (Instance == this)
            Instance = null;
        base.DisableHook();
    }

    /// <summary>
    /// Brings the local models in line with a send that succeeded; call it once per reply, since
    /// each call moves the goods again.
    /// </summary>
    static void ApplyTransport(
        IReadonlyBaseModel source,
        IReadonlyBaseModel destination,
        List<ResourceInfo> goods,
        bool improved,
        float tax
    )
    {
        // The server charges the lossless transport's deuterium with the send, and nothing else brings it to the stock.
        if (improved)
            source.SubtractEntitiesCountOnBase(
                EntityType.Deuterium,
                MissionConfig.Instance.improvedResourcesTransportationPriceInDeuterium
            );
        foreach (var load in goods)
        {
            // The loss is rounded up, as in TransportationData.currentTax: 10 units at a tax of
            // 0.25 lose 3 and 7 arrive. The lossless transport delivers all 10.
            destination.AddToEntitiesCountOnBase(
                load.type,
                improved ? load.quantity : load.quantity - (int)MathF.Ceiling(load.quantity * tax)
            );
            // The source gives up the full load, including the part lost to tax; a source with a
            // negative id is not changed here.
            if (source.Id >= 0)
                source.ChangeEntitiesCountOnBase(load.type, source.EntitiesCountOnBase(load.type) - load.quantity);
        }
    }

    /// <summary>
    /// Hides both signs, so the reply handlers need not know which one was shown.
    /// </summary>
    void HideWaiting()
    {
        _waiting.OrNull()?.Hide();
        _losslessWaiting.OrNull()?.Hide();
    }

    void SwitchTab(bool cyborgs)
    {
        if (_data is not { } data)
            return;
        // The amounts chosen on the other tab are kept, but they are not sent while this one is
        // active.
        data.isTransportCyborgs = cyborgs;
        Refresh();
    }

    void OnSliderChanged(EntityType type)
    {
        if (_programmaticalChangesEnabled || _data?.GetTransportationDataByEntityType(type) is not { } goods)
            return;

        int index = Array.IndexOf(Kinds, type);
        // The slider holds a fraction of the source's stock. MathF.Round takes halves to the even
        // number: at 0.5, a stock of 7 gives 4 and a stock of 5 gives 2.
        var amount = (int)MathF.Round(goods.sourceQuantity * _sliders[index].Value);
        if (amount >= 0 && amount <= goods.sourceQuantity)
            goods.currentQuantity = amount;
        Refresh();
    }

    void Step(EntityType type, int delta)
    {
        if (_data?.GetTransportationDataByEntityType(type) is not { } goods)
            return;
        // The setter ignores values out of range, so stepping down from 0 or up from the full
        // stock changes nothing.
        goods.currentQuantity += delta;
        Refresh();
    }

    /// <summary>
    /// For changes of stock or base: the rows are rebuilt first, and Refresh then restores the tax
    /// that the new rows lack.
    /// </summary>
    void UpdateView()
    {
        if (_programmaticalChangesEnabled || _data is not { } data)
            return;
        data.UpdateAllResources();
        Refresh();
    }

    /// <summary>
    /// Redraws the whole window from the model. The order matters: the lists settle the two bases,
    /// the tax follows from the bases, and the labels and bound children read amounts that depend
    /// on the tax.
    /// </summary>
    void Refresh()
    {
        if (_data is not { } data || _programmaticalChangesEnabled)
            return;

        _programmaticalChangesEnabled = true;
        try
        {
            // Returns at once if the lists are already filled, so an ordinary refresh does not
            // disturb the selection.
            InitComboboxes(initial: true);
            _resourcesTab.SetActive(!data.isTransportCyborgs);
            _cyborgsTab.SetActive(data.isTransportCyborgs);
            // Mark 0 belongs to the resources and mark 1 to the cyborgs: on the resources tab,
            // mark 0 compares false with false and is lit.
            for (var i = 0; i < _tabMarks.Count; i++)
                _tabMarks[i].SetActive((i == 1) == data.isTransportCyborgs);
            // A time below 1, such as the -1 for a missing base, leaves the previous duration and
            // arrival in place.
            if (data.isTransportCyborgs && data.HasBothBases && data.GetTravelingTime() is var time and >= 1)
                (data.Duration, data.arrivalTime) = (time, AppUtils.dateByTimestampWithoutZone(time));
            data.HandleTax();
            ShowLabels(data);
            ShowAmounts(data);
            _durationLabel?.Text = data.Duration.ToDayHourMinutesSecondsString(3);
            // Comes after HandleTax, because the bound children show quantities from which the tax
            // is already taken.
            SetValueToListener(data, SceneObject);
        }
        finally
        {
            // Reset even after an exception; otherwise the window would stop reacting to sliders
            // and updates.
            _programmaticalChangesEnabled = false;
        }
    }

    void ShowLabels(TransportationPopUpData data)
    {
        for (var i = 0; i < Kinds.Length; i++)
        {
            if (data.GetTransportationDataByEntityType(Kinds[i]) is not { } goods)
                continue;
            var category = Entity.EntityTypeToCategory(Kinds[i]);
            // Shows what stays at the source after the send, not its present stock.
            Paint(_sourceLabels.ElementAtOrDefault(i), goods.currentSourceQuantity, data.CurrentSourceBase, category);
            _taxLabels.ElementAtOrDefault(i)?.Text = goods.currentTax.ToString(CultureInfo.InvariantCulture);
        }
    }

    static void Paint(LabelWidget? label, int value, IReadonlyBaseModel? home, EntityCategory category)
    {
        if (label is null)
            return;
        label.Text = value.ToString(CultureInfo.InvariantCulture);
        // A value equal to the capacity is already red. Without a base the limit is int.MaxValue,
        // so ordinary values stay white.
        label.Color = value < (home?.GetStorageCapacity(category) ?? int.MaxValue) ? Color.White : StatusColors.Red;
    }

    void UpdateProgressbars()
    {
        // The previous state is restored at the end, so a call made during a Refresh does not lift
        // that refresh's protection early.
        var wasProgrammatical = _programmaticalChangesEnabled;
        _programmaticalChangesEnabled = true;
        try
        {
            if (_data is { } data)
                ShowAmounts(data);
        }
        finally
        {
            _programmaticalChangesEnabled = wasProgrammatical;
        }
    }

    void ShowAmounts(TransportationPopUpData data)
    {
        for (var i = 0; i < Kinds.Length; i++)
        {
            if (data.GetTransportationDataByEntityType(Kinds[i]) is not { } goods)
                continue;
            // The cast avoids integer division, so 1 of 4 gives 0.25 and not 0; an empty stock
            // gives 0 instead of dividing by zero.
            if (_sliders.ElementAtOrDefault(i) is { } slider)
                slider.Value = goods.sourceQuantity > 0 ? (float)goods.currentQuantity / goods.sourceQuantity : 0;
            // The input that is current keeps its text, so that typing is not overwritten.
            if (_inputs.ElementAtOrDefault(i) is { } input && InputWidget.Current != input)
                input.Text = goods.currentQuantity.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>
    /// With initial set, fills the lists once per opening and takes the source from the model;
    /// otherwise refills them and takes the source from the list's selection.
    /// </summary>
    void InitComboboxes(bool initial)
    {
        if (_data is not { } data)
            return;
        // Lowered during a refill, so that selection events raised by SetItems are ignored.
        if (!initial)
            _inited = false;
        else if (_inited)
            return;

        int sourceIndex = _sourceSelection.SelectedInd;
        // A source that is not found gives -1, which becomes the first entry.
        if (initial)
            sourceIndex = Math.Max(0, data.AllBases.FindIndex(home => home.Id == data.CurrentSourceBase?.Id));
        Fill(_sourceSelection, data.AllBases, Math.Max(0, sourceIndex));
        data.CurrentSourceBase = data.AllBases.ElementAtOrDefault(_sourceSelection.SelectedInd);
        // Read once, after the source is set: the getter may move the destination, and the index
        // below must refer to the same list that is shown.
        var destinations = data.AllDestinationBases;
        int destinationIndex = Math.Max(0, destinations.FindIndex(home => home.Id == data.CurrentDestinationBase?.Id));
        Fill(_destinationSelection, destinations, destinationIndex);
        data.CurrentDestinationBase = destinations.ElementAtOrDefault(_destinationSelection.SelectedInd);
        _inited = true;
    }

    /// <summary>
    /// An empty list selects -1, and an index past the end is cut to the last entry: 3 with two
    /// bases becomes 1. The ids go along as item values.
    /// </summary>
    static void Fill(PopupListWithIcons list, List<IReadonlyBaseModel> bases, int selected) =>
        list.SetItems(
            [.. bases.Select(home => AtlasManager.GetBaseIconPicName(home.Type))],
            null,
            [.. bases.Select(home => home.Name)],
            null,
            bases.Count == 0 ? -1 : Math.Min(selected, bases.Count - 1),
            [.. bases.Select(home => (object?)home.Id)]
        );
}
