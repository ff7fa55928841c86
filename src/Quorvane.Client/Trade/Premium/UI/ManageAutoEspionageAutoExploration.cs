/*
 * Lets the player choose how many spies or pilots an automatic mission takes, for a new activation
 * or for a service already held. The service name decides between the two kinds, and selecting an
 * item loads its upper count and starting number. Slider, buttons and typed text each change
 * _selectedCount and then call OnSpiesPilotsCountUpdated, which keeps it at 1 or more and brings
 * the widgets in line. The number goes out through OnActivateConfirmed or OnApplyPressed, and both
 * then warn when the base holds too few.
 */
using System.Globalization;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Trade;

/// <summary>
/// The management popup of the automatic espionage and exploration of a base, with a chooser for the number of spies or
/// pilots that each automatic mission takes.
/// </summary>
public class ManageAutoEspionageAutoExploration : ManageLocalPremiumServicePopup
{
    public new const string PopupName = "Premium/AutoEspionageAutoExplorationPopup";
    /// <summary>
    /// Stands in as the upper count when the selected item gives no known base.
    /// </summary>
    const int CountWithoutBase = 50;

    [Wired(Optional = true)]
    internal SceneObject? _pilotsIco;

    [Wired(Optional = true)]
    internal SceneObject? _spiesIco;

    [Wired]
    internal InputWidget _count = null!;

    [Wired(Optional = true)]
    internal SceneObject? _applyButton;

    [Wired]
    internal SliderWidget _countSlider = null!;

    [Wired(Optional = true)]
    internal PlusMinusBehaviourWithAcceleration? _plusMinus;

    int _maxCount;
    int _selectedCount = 1;
    EntityType _spiesOrPilots = EntityType.Pilot;
    /// <summary>
    /// True while typed text is handled, so that the field is not rewritten under the player's
    /// cursor.
    /// </summary>
    bool _inputIsInProgress;

    public int SelectedCount => _selectedCount;

    bool IsEspionage => _serviceName == PremiumServicesConfig.AutoEspionageServiceName;

    public static void ShowForAutoExploration(string? question) =>
        Show<ManageAutoEspionageAutoExploration>(PopupName, question, PremiumServicesConfig.AutoExplorationServiceName);

    public static void ShowForAutoEspionage(string? question) =>
        Show<ManageAutoEspionageAutoExploration>(PopupName, question, PremiumServicesConfig.AutoEspionageServiceName);

    public override void Init(string? question, string serviceName, Response? onResponse)
    {
        base.Init(question, serviceName, onResponse);
        InitPilotsSpies(serviceName);
        _count.Validator = OnSpiesPilotsInput;
    }

    public override void UpdateSelectedItemView(SelectableItemViewForPremium? item)
    {
        base.UpdateSelectedItemView(item);
        UpdateSpiesPilotsCount(item);
    }

    public override void OnActivateConfirmed(bool confirmed)
    {
        if (!confirmed)
            return;
        var selected = SelectedItem;
        (int spies, int pilots) = IsEspionage ? (_selectedCount, -1) : (-1, _selectedCount);
        // The casts leave -1 for whichever of base and general the selected item is not.
        PremiumServicesController.Instance.Activate(
            _serviceName,
            SelectedIntervalName,
            (selected as SelectableBaseViewForPremium)?.BaseId ?? -1,
            (selected as SelectableGeneralViewForPremium)?.GeneralId ?? -1,
            spies,
            pilots,
            AutoProlongChecked,
            null
        );
        ShowAlertIfNotEnoughCyborgs(spies, pilots);
    }

    public void OnSpiesPilotsSliderChanged()
    {
        // Moves made by OnSpiesPilotsCountUpdated also land here; without this guard they would
        // overwrite the number just set.
        if (_programaticalChangesEnabled)
            return;
        _selectedCount = (int)MathF.Round(_countSlider.Value * _maxCount + 1);
        OnSpiesPilotsCountUpdated();
    }

    public void OnSliderIncrease() => OnIncreaseQuantity(1);

    public void OnSliderDecrease() => OnDecreaseQuantity(1);

    public void OnIncreaseQuantity(int count)
    {
        // No upper limit applies here; the shared update enforces only the lower one.
        _selectedCount += count;
        OnSpiesPilotsCountUpdated();
    }

    public void OnDecreaseQuantity(int count)
    {
        // May pass below 1 for a moment: 3 less 5 gives -2, which the update raises to 1.
        _selectedCount -= count;
        OnSpiesPilotsCountUpdated();
    }

    public void OnSpiesPilotsCountKeyPressed() => OnSpiesPilotsInput(_count.Text);

    /// <summary>
    /// The space stands for no new character, as the parser trims it away.
    /// </summary>
    public void OnSpiesPilotsInput(string text) => OnSpiesPilotsInput(text, ' ');

    /// <summary>Takes what the typed text spells when it is a whole number, and keeps the last one otherwise.</summary>
    public char OnSpiesPilotsInput(string text, char next)
    {
        _inputIsInProgress = true;
        // Only plain digits within int range count: "1" and '2' give 12, while "1" and 'x', a
        // minus sign or an overflow leave the number as it was.
        if (int.TryParse((text + next).Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out int typed))
            _selectedCount = typed;
        OnSpiesPilotsCountUpdated();
        _inputIsInProgress = false;
        // The character is returned unchanged even when the text does not parse, so the field can
        // differ from the number until the next rewrite.
        return next;
    }

    public void OnApplyPressed()
    {
        // Reads the field once more, so the number sent follows the text on show if it parses.
        if (int.TryParse(_count.Text.Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out int typed))
            _selectedCount = typed;
        // Runs before sending, so a typed 0 goes out as 1 and the field shows it.
        OnSpiesPilotsCountUpdated();
        // Without a held service there is nothing to change; the number then goes out only with an
        // activation.
        if (SelectedItem?.Service is not { } service)
            return;
        if (IsEspionage)
        {
            PremiumServicesController.Instance.SetSpies(service.Id, _selectedCount);
            ShowAlertIfNotEnoughCyborgs(_selectedCount, 0);
        }
        else
        {
            PremiumServicesController.Instance.SetPilots(service.Id, _selectedCount);
            ShowAlertIfNotEnoughCyborgs(0, _selectedCount);
        }
    }

    protected override void CreateHook()
    {
        base.CreateHook();
        _plusMinus?.Subscribe(OnIncreaseQuantity, OnDecreaseQuantity);
    }

    protected override void DisableHook()
    {
        base.DisableHook();
        // Within this class only Init sets the validator, so Init must run again before the popup
        // is reused.
        _count.Validator = null;
    }

    protected override void UpdateData(IObservable observable)
    {
        base.UpdateData(observable);
        // A changed record may now match the chosen number, or no longer match it, which hides or
        // shows the apply button.
        UpdateApplyButton();
    }

    void InitPilotsSpies(string serviceName)
    {
        UpdateApplyButton();
        _applyButton?.SetActive(false);
        bool espionage = serviceName == PremiumServicesConfig.AutoEspionageServiceName;
        _spiesOrPilots = espionage ? EntityType.Spy : EntityType.Pilot;
        _spiesIco?.SetActive(espionage);
        _pilotsIco?.SetActive(!espionage);
    }

    void UpdateSpiesPilotsCount(SelectableItemViewForPremium? item)
    {
        _spiesOrPilots = IsEspionage ? EntityType.Spy : EntityType.Pilot;
        var onBase = item as SelectableBaseViewForPremium;
        // The limit is the number of such units on the selected base, or 50 for a general, no
        // selection or an unknown base.
        _maxCount =
            onBase != null && PlayerModel.CurrPlayer?.GetBaseModel(onBase.BaseId) is { } model
                ? model.EntitiesCountOnBase(_spiesOrPilots)
                : CountWithoutBase;
        // A held service starts from its own number, anything else from half the limit: 50 gives
        // 25, while 1 gives 0, raised to 1 below.
        _selectedCount = item?.Service switch
        {
            AutoespionageModel espionage => espionage.Spies,
            AutoexplorationModel exploration => exploration.Pilots,
            _ => _maxCount / 2,
        };
        OnSpiesPilotsCountUpdated();
    }

    /// <summary>The one place that moves the slider and the field; the number may pass what the base holds.</summary>
    void OnSpiesPilotsCountUpdated()
    {
        _selectedCount = Math.Max(1, _selectedCount);
        _programaticalChangesEnabled = true;
        // Maps 1 to the left end and the limit to the right: 25 of 50 gives 24/49, about 0.49, and
        // 60 of 50 is clamped to 1. A limit below 2 would make the divisor zero or negative, so
        // the slider then stays put.
        if (_maxCount >= 2)
            _countSlider.Value = Math.Clamp((_selectedCount - 1f) / (_maxCount - 1), 0, 1);
        if (!_inputIsInProgress)
            _count.Text = _selectedCount.ToString(CultureInfo.InvariantCulture);
        UpdateApplyButton();
        _programaticalChangesEnabled = false;
    }

    void UpdateApplyButton()
    {
        if (_applyButton == null)
            return;
        if (SelectedItem?.Service is not { } service)
        {
            _applyButton.SetActive(false);
            return;
        }
        // The button shows only while the chosen number differs from the one the service uses.
        // Other service types count as 0, so any number from 1 up shows it.
        int used = service switch
        {
            AutoespionageModel espionage => espionage.Spies,
            AutoexplorationModel exploration => exploration.Pilots,
            _ => 0,
        };
        _applyButton.SetActive(_selectedCount != used);
    }

    /// <summary>Warns only: the request has gone out already.</summary>
    void ShowAlertIfNotEnoughCyborgs(int spiesCount, int pilotsCount)
    {
        // A general, or a base missing from the player's model, has no garrison to compare, so no
        // alert appears.
        if (
            SelectedItem is not SelectableBaseViewForPremium onBase
            || PlayerModel.CurrPlayer?.GetBaseModel(onBase.BaseId) is not { } model
        )
            return;
        if (pilotsCount > 0 && model.EntitiesCountOnBase(EntityType.Pilot) < pilotsCount)
            PopUpController.Instance.showAlertWithMessageKey("PREMIUM_NOT_ENOUGH_PILOTS");
        if (spiesCount > 0 && model.EntitiesCountOnBase(EntityType.Spy) < spiesCount)
            PopUpController.Instance.showAlertWithMessageKey("PREMIUM_NOT_ENOUGH_SPIES");
    }
}
