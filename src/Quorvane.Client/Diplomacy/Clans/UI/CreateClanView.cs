/*
 * Lets the player name a clan and pay to found it. Show checks the requirements and opens the
 * window, and EnableHook resets the name and shows the price. OnCreatePressed asks for the
 * spending to be confirmed, sends the request through ClanController and closes the windows on
 * success.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Interface;
using Quorvane.Client.Trade;

namespace Quorvane.Client.Diplomacy;

/// <summary>The window in which the player founds a clan for its price.</summary>
public class CreateClanView : Behaviour
{
    public const string PopupName = "Clan/ClanCreationPopup";

    [Wired]
    internal InputWidget _nameInput = null!;

    [Wired(Optional = true)]
    internal WaitingArrowWithBlackout? _waiting;

    [Wired(Optional = true)]
    internal EntityContainerView? _price;

    public static void Show()
    {
        // The requirements are checked only here, before opening; OnCreatePressed doesn't repeat
        // the check.
        if (ScienceRequirements.Satisfied(ClanConfig.Instance.CreationRequirements))
            PopUpController.Instance.showPopUp(PopupName);
        else
            PopUpController.Instance.showAlertWithMessageKey("CLAN_CREATION_REQUIREMENTS_NOT_FULFILLED");
    }

    /// <summary>The name goes as typed; the server judges it.</summary>
    public void OnCreatePressed()
    {
        // Read before the confirmation opens, so the name sent is the one in the field when the
        // button was pressed.
        string name = _nameInput.Text;
        Registered<IFeatureWindows>.Current.ConfirmSpending(
            confirmed =>
            {
                if (!confirmed)
                    return;
                _waiting?.ShowWaiting();
                ClanController.SendCreate(
                    name,
                    success =>
                    {
                        // The arrow goes whatever the answer, provided it still exists. After a
                        // refusal the window stays open with the typed name, ready for another
                        // try.
                        _waiting.OrNull()?.Hide();
                        if (!success)
                            return;
                        // All windows close first, so that the success message isn't closed with
                        // them.
                        PopUpController.Instance.closeAllPopups();
                        PopUpController.Instance.showAlertWithMessageKey("CLAN_CREATED");
                    }
                );
            },
            QuorvaneLocalization.getValue("CLAN_CREATE_CONFIRMATION"),
            ClanConfig.Instance.CreationPrice
        );
    }

    public void OnClosePressed() => PopUpController.Instance.closePopup();

    protected override void EnableHook()
    {
        // Each enabling starts with an empty field, so a name from an earlier attempt doesn't come
        // back.
        _nameInput.Text = "";
        _price?.SetEntityContainer(ClanConfig.Instance.CreationPrice, null);
    }
}
