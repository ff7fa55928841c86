/*
 * Lets the player pick how much tritium to give for deuterium and sends the exchange. EnableHook
 * loads the stock, the rate and the slider's range and sets the amount to 0. Slider, steps and
 * typing then change _tritiumToSell and end in UpdateView, which writes it back to labels, fields
 * and slider. The player's counts change only once an answer without an error arrives.
 */
using System.Globalization;
using Quorvane.Client.Config;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;
using Quorvane.Client.Net;

namespace Quorvane.Client.Trade;

/// <summary>The exchange of tritium for deuterium at the buffed rate: the amount chosen by slider, plus, minus or typing.</summary>
public class TritiumToDeuteriumConverter : Behaviour
{
    public const string PopupName = "DeuteriumExchangeGUI/TritiumConverterPopup";

    [Wired(Optional = true)]
    internal LabelWidget? _tritiumStockLabel,
        _deuteriumStockLabel,
        _tritiumToSellLabel,
        _deuteriumToBuyLabel,
        _tritiumToDeuteriumRateLabel;

    [Wired(Optional = true)]
    internal InputWidget? _inputText;

    [Wired(Optional = true)]
    internal SliderWidget? _slider;

    [Wired(Optional = true)]
    internal PlusMinusBehaviourWithAcceleration? _plusMinus;

    /// <summary>
    /// Read when the popup is enabled and not refreshed while it is open; it bounds the amount and
    /// scales the slider.
    /// </summary>
    int _tritiumStock;
    int _tritiumToSell;
    float _rate = -1;
    bool _subscribed;
    /// <summary>
    /// True while UpdateView itself moves the slider, so that the change handler does not take that
    /// for the player's input.
    /// </summary>
    bool _settingSlider;

    public int TritiumToSell => _tritiumToSell;

    public void Show() { }

    protected override void EnableHook()
    {
        // EnableHook may run more than once, and the flag keeps the handlers from being subscribed
        // again.
        if (!_subscribed && _plusMinus != null)
        {
            _subscribed = true;
            _plusMinus.Subscribe(PlusSliderPosition, MinusSliderPosition, SetTyped);
        }
        _tritiumToSell = 0;
        _rate = ConfigCurrencyExchange.Instance.GetFactor(EntityType.Tritium, EntityType.Deuterium);
        _tritiumStock = PlayerModel.Current.EntitiesCount(EntityType.Tritium);
        ConfigCurrencyExchange.Instance.GetRate(
            EntityType.Tritium,
            EntityType.Deuterium,
            out int tritium,
            out int deuterium
        );
        _tritiumToDeuteriumRateLabel?.Text = $"{tritium} : {deuterium}";
        // One position for each whole amount from 0 up to the stock: 50 tritium give 51 steps.
        _slider?.Steps = _tritiumStock + 1;
        UpdateView();
    }

    public void OnTritiumInput() => ApplyTyped(TypedInput?.Text);

    public void OnSubmit() => ApplyTyped(TypedInput?.Text);

    public void OnInputKeyPressed() => ApplyTyped(TypedInput?.Text);

    /// <summary>The amount may be typed into its own field or into the plus-minus widget's.</summary>
    InputWidget? TypedInput => _inputText ?? _plusMinus?._input;

    public void OnTritiumConverterSliderChanged()
    {
        if (_settingSlider || _slider is null)
            return;
        // The slider's fraction is scaled to the stock and halves round to even: 0.5 of 5 is 2.5,
        // which gives 2.
        _tritiumToSell =
            _tritiumStock == 0 ? 0 : (int)Math.Round(_slider.Value * _tritiumStock, MidpointRounding.ToEven);
        UpdateView();
    }

    public void PlusSliderPosition(int delta) => Step(delta);

    public void MinusSliderPosition(int delta) => Step(-delta);

    /// <summary>The exchange is sent, 0 included, and the popup closes before the answer.</summary>
    public void OnOkButtonClick()
    {
        // Text still in the field is applied first, so the amount sent matches what was typed,
        // within the stock.
        if (TypedInput is { } typed)
            ApplyTyped(typed.Text);
        // Copied because the answer comes later, when the popup may have been enabled again with
        // another amount and rate.
        var (sold, rate) = (_tritiumToSell, _rate);
        NetworkCommandsProcessor.SendConverTritiumToDeuterium(
            sold,
            (answer, _) => OnConvertResponse(answer, sold, rate)
        );
        ClosePopup();
    }

    public void ClosePopup() => PopUpController.Instance.closePopup();

    public int GetBoughtDeuterium(int tritium) => BoughtFor(_rate, tritium);

    /// <summary>
    /// Rounds down: at a rate of 0.5, 7 tritium give 3 deuterium.
    /// </summary>
    static int BoughtFor(float rate, int tritium) => (int)MathF.Floor(rate * tritium);

    static void OnConvertResponse(CommandData answer, int sold, float rate)
    {
        if (NetworkCommandsProcessor.ShowErrorIfExists(answer))
            return;
        PlayerModel.Current.SubtractFromEntitiesCount(EntityType.Tritium, sold);
        PlayerModel.Current.AddToEntitiesCount(EntityType.Deuterium, BoughtFor(rate, sold));
    }

    void ApplyTyped(string? text)
    {
        // An empty field or a lone minus does not parse and leaves the amount as it was; "-5"
        // parses and is then clamped to 0.
        if (int.TryParse(text?.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int typed))
            SetTyped(typed);
    }

    void SetTyped(int typed)
    {
        _tritiumToSell = Math.Clamp(typed, 0, _tritiumStock);
        UpdateView();
    }

    void Step(int delta)
    {
        if (_tritiumStock == 0)
            return;
        _tritiumToSell = Math.Clamp(_tritiumToSell + delta, 0, _tritiumStock);
        UpdateView();
    }

    void UpdateView()
    {
        _tritiumToSellLabel?.Text = $"{_tritiumToSell}";
        _deuteriumToBuyLabel?.Text = $"{GetBoughtDeuterium(_tritiumToSell)}";
        _tritiumStockLabel?.Text = $"{_tritiumStock - _tritiumToSell}";
        _deuteriumStockLabel?.Text =
            $"{PlayerModel.Current.EntitiesCount(EntityType.Deuterium) + GetBoughtDeuterium(_tritiumToSell)}";
        // A field being edited is left alone, as rewriting it would disturb the typing.
        if (_inputText is { IsSelected: false } input)
            input.Text = $"{_tritiumToSell}";
        if (_plusMinus?._input is { IsSelected: false } shown)
            shown.Text = $"{_tritiumToSell}";
        if (_slider != null)
        {
            _settingSlider = true;
            // The cast keeps the fraction, so 25 of 100 gives 0.25; an empty stock would divide by
            // zero.
            _slider.Value = _tritiumStock < 1 ? 0 : (float)_tritiumToSell / _tritiumStock;
            _settingSlider = false;
        }
    }
}
