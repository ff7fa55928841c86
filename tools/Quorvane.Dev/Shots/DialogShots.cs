/*
 * Puts the popups, alerts and choosers on screen with fixed sample data, one method to a shot.
 * Most methods make a single call to a popup's own Show and pass null where a callback could go,
 * since nobody answers the dialog. Where something has to move first, the method also drives the
 * game: it clicks, hovers, waits or advances the time before it returns. The drop-down and tooltip
 * shots work on the ChoiceGallery window, and the shutter shot builds on the confirmation shot.
 */
using Quorvane.Client.Base;
using Quorvane.Client.Core;
using Quorvane.Client.Diplomacy;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;

namespace Quorvane.Dev;

/// <summary>The dialogs, alerts and choosers that all features share.</summary>
static class DialogShots
{
    /// <summary>
    /// Shared by the Element and TextOption shots. Element also works out a second text for each
    /// entry from its length, so "A payment" comes with "9" and "An idea" with "7".
    /// </summary>
    static readonly string[] Themes =
    [
        "A fault in the game",
        "A payment",
        "Another player's conduct",
        "An idea",
        "Something else",
    ];

    [Shot("dialog-confirm")]
    static void Confirm(Game game) =>
        ConfirmationPopup.Show(null, null, "Delete all 14 letters in this mailbox? This can't be undone.", true);

    [Shot("dialog-two-options")]
    static void TwoOptions(Game game) =>
        ConfirmationPopup.ShowSelectBool(
            null,
            "Do you want to leave the game, or only this account?",
            "Leave the game",
            "Log out"
        );

    [Shot("dialog-spend-price")]
    static void Price(Game game) =>
        SpendingConfirmationPopup.Show(
            null,
            "Finish the construction at once?",
            "emot7",
            "MainGUIAtlas",
            120,
            CurrencyType.DEUTERIUM,
            5_430_000
        );

    /// <summary>
    /// Unlike the Price shot, which names one currency and one amount, this one hands over a
    /// container with three currencies at once.
    /// </summary>
    [Shot("dialog-spend-bag")]
    static void Bag(Game game)
    {
        var bag = new EntityContainer
        {
            Credits = 125_000,
            Tritium = 40,
            Deuterium = 15,
        };
        SpendingConfirmationPopup.Show(null, "Repair all the cannons of the starbase?", bag, 754_000);
    }

    [Shot("dialog-input")]
    static void Input(Game game) => InputStringPopup.Show(null, "Give this set of equipment a name.", "Long range");

    [Shot("dialog-agree")]
    static void Agree(Game game) =>
        AgreePopUP.Show(null, QuorvaneLocalization.getValue("EXPIRED_SESSION"), "AGREEPOPUP", "SHOP_BTN_OK");

    [Shot("dialog-description")]
    static void Description(Game game) =>
        DescriptionPopUp.Show(
            "The Oort cloud",
            string.Join(
                "\n\n",
                Enumerable.Repeat(
                    "Far beyond the last planet drifts a shell of ice and rock. Your asteroid is one of billions, and your radar sees only its nearest neighbours.",
                    6
                )
            )
        );

    /// <summary>
    /// The extra second lets the popup run for a while after it opens, so it isn't caught in its
    /// first frame.
    /// </summary>
    [Shot("dialog-waiting")]
    static void Waiting(Game game)
    {
        WaitingTimerPopup.Show();
        game.Advance(seconds: 1);
    }

    [Shot("dialog-damaged-data")]
    static void DamagedData(Game game) => PopUpController.Instance.showPopUp("General/ConfigsViolatedPopup");

    /// <summary>
    /// The popup is opened first and filled afterwards through its component. A missing prefab or
    /// component ends the shot with a null reference, not with an empty window.
    /// </summary>
    [Shot("dialog-server-error")]
    static void ServerError(Game game) =>
        PopUpController
            .Instance.showPopUp("General/ServerErrorPopup")!
            .Get<ServerErrorMessagePopup>()!
            .Init("The server refused the request.", "OVERLOAD", "1002", "417");

    /// <summary>
    /// Catches a popup in the middle of its opening animation. Confirm has to run first, because
    /// the animation is played on whichever popup was opened last. It is played over the popup's
    /// own bounds, and the method returns 0.3 seconds into it.
    /// </summary>
    [Shot("dialog-shutter")]
    static void Shutter(Game game)
    {
        Confirm(game);
        var popups = PopUpController.Instance;
        var popup = popups.getLastActivePopUp()!;
        popups.PlayAnimationForPopup(popup, WidgetTools.RelativeBounds(popup.Transform), isShow: true);
        game.Advance(seconds: 0.3);
    }

    [Shot("alert-link")]
    static void Link(Game game) => AlertWithLink.Show("PREMIUM_PROMOCODE_INFO", "https://example.com/quorvane/codes");

    [Shot("alert-timed")]
    static void Timed(Game game) =>
        AutoClosedAlert.Show(QuorvaneLocalization.getValue("GAME_SCENE_IS_STILL_LOADING"), 60);

    /// <summary>
    /// The exception is only created and turned into text, not thrown, so the report has no stack
    /// trace to show.
    /// </summary>
    [Shot("alert-report")]
    static void Report(Game game) =>
        PopUpController.Instance.showMessage(new ObserverException("A test of the report").ToString());

    /// <summary>
    /// Five smileys are taken to go with the five themes. The second texts are passed as functions,
    /// not strings, so the popup can ask for them when it needs them.
    /// </summary>
    [Shot("choose-element")]
    static void Element(Game game) =>
        ElementSelectionPopup.Show(
            [.. ElementSelectionPopup.Smileys.Take(5)],
            null,
            Themes,
            [.. Themes.Select(theme => (Func<string>)(() => $"{theme.Length}"))],
            null,
            1,
            null,
            true,
            ElementSelectionPopup.InterfaceAtlas
        );

    /// <summary>
    /// The second argument of Range is a count, so the titles run from "Sector 1" to "Sector 17".
    /// There are no pictures and no second texts, which leaves a long list of plain titles.
    /// </summary>
    [Shot("choose-element-long")]
    static void ManyElements(Game game) =>
        ElementSelectionPopup.Show(
            null,
            null,
            [.. Enumerable.Range(1, 17).Select(i => $"Sector {i}")],
            null,
            null,
            4,
            null,
            true,
            ElementSelectionPopup.InterfaceAtlas
        );

    [Shot("choose-smiley")]
    static void Smiley(Game game) => ElementSelectionPopup.ShowSmiles(_ => { });

    [Shot("choose-text")]
    static void TextOption(Game game) => TextOptionSelectionPopup.Show(Themes, null);

    /// <summary>
    /// Builds one entry for each base of the current player, so the length of the list depends on
    /// the account that is logged in.
    /// </summary>
    [Shot("choose-asteroid", Alone = true)]
    static void Asteroid(Game game) =>
        ElementSelectionPopup.ShowAsteroids(
            [.. PlayerModel.Current.Bases.Select(own => new DiplomacyOwnBaseInfo(own.Id))],
            0,
            null
        );

    /// <summary>
    /// The three frames give the new gallery time to be laid out before the click needs a position.
    /// The click lands on the selected item's view, and the half second after it lets the list
    /// unfold.
    /// </summary>
    [Shot("choose-drop-down")]
    static void DropDown(Game game)
    {
        var gallery = ChoiceGallery.Open();
        game.Frames(3);
        game.Click(gallery.Icons._selectedItemView!);
        game.Advance(seconds: 0.5);
    }

    [Shot("choose-name")]
    static void Name(Game game)
    {
        var gallery = ChoiceGallery.Open();
        game.Frames(3);
        game.Click(gallery.Names);
        game.Advance(seconds: 0.5);
    }

    /// <summary>
    /// The pointer is moved to the card's place on the screen and then left there for a second,
    /// because a tooltip needs time to appear.
    /// </summary>
    [Shot("tooltips")]
    static void Tooltips(Game game)
    {
        var gallery = ChoiceGallery.Open();
        game.Hover(Eyes.ScreenPointOf(gallery.Hinted));
        game.Advance(seconds: 1);
    }

    [Shot("alert-banner", Alone = true)]
    static void Banner(Game game) =>
        PopUpController.Instance.showAlertWithMessageKey("FAILED_UNSET_ARTIFACT_DUE_TO_WEAPONS_OVERLIMIT");

    /// <summary>
    /// The dialog is already in the scene but may be inactive, so the search has to include
    /// inactive objects. The index throws if the scene holds none, and the text is set before the
    /// dialog is shown.
    /// </summary>
    [Shot("alert-base-error", Alone = true)]
    static void BaseError(Game game)
    {
        var dialog = Stage.FindAll<ErrorDialog>(includeInactive: true)[0];
        dialog.Text = QuorvaneLocalization.getValue("BUILDING_IS_BUSY");
        dialog.Show();
    }

    /// <summary>
    /// The balancer is made to refuse before the links are dropped. In the other order the client
    /// could reconnect in between, and the awaited window might not appear. The errors are taken
    /// only after the wait, once the broken connection has had time to cause them.
    /// </summary>
    [Shot("alert-reconnect", Alone = true)]
    static void Reconnect(Game game)
    {
        game.Server.Faults.RefuseBalancer("127.0.0.1");
        game.Server.Faults.DropLinks();
        game.WaitUntil(() => AlertWithButton.Shown, "the reconnect window");
        game.TakeErrors();
    }

    /// <summary>
    /// Needs the login form on screen first, since the popup is looked up in that scene. The search
    /// includes inactive objects because the popup may still be hidden.
    /// </summary>
    [Shot("alert-blocked-version", FromLaunch = true)]
    static void BlockedVersion(Game game)
    {
        game.WaitForLoginForm();
        Stage
            .FindAll<BlockedVersionPopup>(includeInactive: true)[0]
            .Show(
                "This version of the game has been withdrawn.",
                "Update needed",
                "Get the new version",
                "https://example.com"
            );
    }
}
