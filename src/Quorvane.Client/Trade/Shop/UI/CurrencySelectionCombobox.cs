/*
 * Keeps the chosen currency and the popup list in step. Init fills the list and picks a start
 * value, code changes the choice through SelectedCurrency, and the player changes it through
 * OnSelectedCurrencyChangedFromGUI. Only the player's path messages the event receiver; a flag
 * mutes that handler while code itself moves the list.
 */
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Trade;

/// <summary>The choice of the currency in which the shop shows and takes its prices.</summary>
public class CurrencySelectionCombobox : Behaviour
{
    static readonly CurrencyType[] AllCurrencies = [CurrencyType.CREDITS, CurrencyType.DEUTERIUM, CurrencyType.TRITIUM];

    [Wired(Optional = true)]
    internal SceneObject? eventReceiver;

    internal string eventReceiverFunctionName = "";

    [Wired(Optional = true)]
    internal PopupListWithIcons? currencyCombobox;

    CurrencyType _selectedCurrency;
    /// <summary>
    /// Set by the SelectedCurrency setter and cleared by Init, so the first assignment after Init
    /// goes through even if the value is equal.
    /// </summary>
    bool _inited;
    List<CurrencyType> _availableCurrencies = [];
    bool _changingSelectionProgramatically;

    public bool Inited => _inited;

    public CurrencyType SelectedCurrency
    {
        get => _selectedCurrency;
        set
        {
            if (_inited && _selectedCurrency == value)
                return;
            _selectedCurrency = value;
            _inited = true;
            UpdateShownCurrency(false);
        }
    }

    public void Init(CurrencyType selectedCurrency, IReadOnlyList<CurrencyType>? availableCurrencies)
    {
        _inited = false;
        _availableCurrencies = [.. availableCurrencies is { Count: > 0 } given ? given : AllCurrencies];
        // A currency that is not offered gives -1, raised to 0: asking for CREDITS among DEUTERIUM
        // and TRITIUM selects DEUTERIUM.
        int selected = Math.Max(0, _availableCurrencies.IndexOf(selectedCurrency));
        // Filling the list may report a selection change, which must not pass for the player's
        // choice.
        _changingSelectionProgramatically = true;
        currencyCombobox?.SetItems(
            [.. _availableCurrencies.Select(AtlasManager.GetCurrencyPicName)],
            null,
            [.. _availableCurrencies.Select(GetLocalizedCurrencyName)],
            null,
            selected
        );
        _changingSelectionProgramatically = false;
        _selectedCurrency = _availableCurrencies[selected];
        UpdateShownCurrency(false);
    }

    public void UpdateShownCurrency(bool changedFromGUI)
    {
        if (changedFromGUI || currencyCombobox is null)
            return;
        _changingSelectionProgramatically = true;
        currencyCombobox.SelectedInd = _availableCurrencies.IndexOf(_selectedCurrency);
        _changingSelectionProgramatically = false;
    }

    public void OnSelectedCurrencyChangedFromGUI()
    {
        if (_changingSelectionProgramatically || currencyCombobox is null)
            return;
        // The list index is looked up in _availableCurrencies, which has the same order as the
        // items given in Init. NONE is not accepted and leaves the earlier choice in place, but
        // the receiver is messaged all the same.
        if (
            _availableCurrencies.ElementAtOrDefault(currencyCombobox.SelectedInd)
            is var currency
                and not CurrencyType.NONE
        )
            _selectedCurrency = currency;
        // The receiver gets this scene object, not the currency, and has to read SelectedCurrency,
        // which is why the choice is stored first.
        if (eventReceiver != null && eventReceiverFunctionName != "")
            eventReceiver.Send(eventReceiverFunctionName, SceneObject);
    }

    public static string GetLocalizedCurrencyName(CurrencyType currency) =>
        QuorvaneLocalization.getValue(
            currency switch
            {
                CurrencyType.DEUTERIUM => "SHOP_DEUTERIUM_TITLE",
                CurrencyType.TRITIUM => "SHOP_TRITIUM_TITLE",
                _ => "SHOP_CREDIT_TITLE",
            }
        );
}
