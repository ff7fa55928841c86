/*
 * Offers the fractions the player may switch to, with price and duration, and sends the request.
 * EnableHook works out the terms and choices each time the view is enabled and fills the drop-down
 * from them. OnChangePressed maps the selected index back to a fraction name, shows the waiting
 * arrow and lets the reply decide whether the popup closes.
 */
using System.Globalization;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Diplomacy;

/// <summary>The change of fraction: the fractions the player may go to, its price and how long it takes.</summary>
public class ChangeFractionView : Behaviour
{
    public const string PopupName = "Fractions/ChangeFractionPopup";

    [Wired(Optional = true)]
    internal SceneObject? _deuteriumParent;

    [Wired]
    internal LabelWidget _duration = null!,
        _price = null!;

    [Wired]
    internal PopupListWithIcons _fractions = null!;

    [Wired]
    internal WaitingArrowWithBlackout _waiting = null!;

    [Wired(Optional = true)]
    internal SceneObject? _changeButton;

    /// <summary>
    /// In the same order as the drop-down entries, since the selected index is looked up here; it
    /// holds config names, while the drop-down shows localized ones.
    /// </summary>
    List<string> _choices = [];

    public IReadOnlyList<string> Choices => _choices;

    public static void Show() => PopUpController.Instance.showPopUp(PopupName);

    /// <summary>The allowed fractions without the current one, in their order.</summary>
    public static List<string> ChoicesOf(IReadOnlyList<string> allowed, string current) =>
        [.. allowed.Where(name => name != current)];

    protected override void EnableHook()
    {
        _waiting.Hide();
        var config = FractionsConfig.Instance;
        // Price, duration and allowed fractions all depend on whether the maturity requirements
        // are met.
        var terms = config.GetChangingSettings(ScienceRequirements.Satisfied(config.FractionMaturityReguirements));
        int deuterium = terms.Price.GetQuantityInEntityType(EntityType.Deuterium);
        _price.Text = deuterium.ToString(CultureInfo.InvariantCulture);
        _deuteriumParent?.SetActive(deuterium > 0);
        _duration.Text = ClassExtensions.ToDayHourMinutesSecondsString(terms.Duration, 3);
        _choices = ChoicesOf(terms.AllowedFractions, PlayerModel.CurrPlayer?.Fraction?.Name ?? "");
        var fractions = _choices.ConvertAll(name => config.Fractions[name]);
        _fractions.SetItems(
            fractions.ConvertAll(fraction => fraction.Icon),
            null,
            fractions.ConvertAll(fraction => fraction.LocalizedName),
            null,
            0
        );
        // Nowhere to go: nothing to send.
        _changeButton?.SetActive(_choices.Count > 0);
    }

    public void OnChangePressed()
    {
        int selected = _fractions.SelectedInd;
        // Also covers an empty list, where no index is valid.
        if (selected < 0 || selected >= _choices.Count)
            return;
        _waiting.ShowWaiting();
        FractionController.SendChangeFraction(
            _choices[selected],
            success =>
            {
                // The reply can arrive after the view is gone, when its widgets must not be
                // touched.
                if (!this.Exists())
                    return;
                _waiting.Hide();
                // On failure the popup stays open with the arrow hidden, so the player can try
                // again.
                if (success)
                    PopUpController.Instance.closePopup();
            }
        );
    }

    public void OnClosePressed() => PopUpController.Instance.closePopup();
}
