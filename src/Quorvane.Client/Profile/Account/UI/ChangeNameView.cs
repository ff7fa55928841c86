/*
 * Lets the player rename himself for a price. EnableHook resets the field and shows the price;
 * OnApplyPressed checks the name, asks for confirmation of the cost and then hands the name to
 * ProfileService. GetChangeNamePrice supplies both the shown price and the confirmed one.
 */
using System.Text.RegularExpressions;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Generals;
using Quorvane.Client.Interface;
using Quorvane.Client.Trade;

namespace Quorvane.Client.Profile;

/// <summary>The rename window: a new name for a price that his science lowers.</summary>
public partial class ChangeNameView : Behaviour
{
    [Wired]
    internal LabelWidget _currName = null!;

    [Wired]
    internal InputWidget _newName = null!;

    [Wired]
    internal EntityContainerView _price = null!;

    [GeneratedRegex(@"^([A-Za-z0-9\\s=_+-]{3,12})$")]
    private static partial Regex NamePattern();

    /// <summary>
    /// Worked out anew at each call, so the confirmation charges by the sciences studied at that
    /// moment, even if they differ from those when the window opened.
    /// </summary>
    public static EntityContainer GetChangeNamePrice()
    {
        var prices = ConfigUserName.Instance.ChangeNameConfig;
        return ScienceService.AreSciencesStudied(prices.ScienceRequirements)
            ? prices.PriceWithScience
            : prices.PriceWithoutScience;
    }

    public bool ValidateNewName()
    {
        if (NamePattern().IsMatch(_newName.Text))
            return true;
        PopUpController.Instance.showAlertWithMessageKey("INVALID_NAME");
        return false;
    }

    public void OnApplyPressed()
    {
        if (!ValidateNewName())
            return;
        // Copied before the confirmation opens, so the name sent is the one that passed the check.
        string name = _newName.Text;
        SpendingConfirmationPopup.Show(
            confirmed =>
            {
                if (!confirmed)
                    return;
                ProfileService.instance.changeUserName(name);
                // The window closes as soon as the request is handed over, without waiting for its
                // result.
                PopUpController.Instance.closePopup();
            },
            QuorvaneLocalization.getValue("CHANGE_NAME_CONFIRMATION_QUESTION"),
            GetChangeNamePrice()
        );
    }

    public void OnClosePressed() => PopUpController.Instance.closePopup();

    protected override void EnableHook()
    {
        _currName.Text = PlayerModel.CurrPlayerName;
        _newName.Text = "";
        _price.SetEntityContainer(GetChangeNamePrice(), null);
    }
}
