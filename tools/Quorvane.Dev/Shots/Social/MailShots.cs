/*
 * Opens the mail, its tabs and the news for pictures. The tab and dialog shots show MailPopupView,
 * let it settle and click on by name. Dialogs and ManyDialogs close all popups first, because the
 * news would otherwise cover the mail. The news shots use NewsView instead, and RobbedShells
 * continues from where Attacks ends.
 */
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;
using Quorvane.Client.Social;

namespace Quorvane.Dev;

/// <summary>The mail with its dialogs, one dialog, the contacts, a new letter, the saved letters and the player search.</summary>
static class MailShots
{
    [Shot("mail")]
    static void Dialogs(Game game)
    {
        // The news open by themselves a little after login.
        game.Advance(seconds: 6);
        PopUpController.Instance.closeAllPopups();
        game.Settle();
        game.Click("HUD_MAIL");
        game.Settle();
    }

    /// <summary>More dialogs than a page of rows: scrolled to the end, the rows show the oldest ones.</summary>
    [Shot("mail-many")]
    static void ManyDialogs(Game game)
    {
        game.Server.With(
            game.Player.Name,
            turn =>
            {
                // Leaves twelve letters under twelve names, PILOT01 to PILOT12, as D2 pads the
                // number to two digits; one shared name would not give a dialog for each letter.
                for (int i = 1; i <= 12; i++)
                    Sandbox.Mail.Leave(turn, $"PILOT{i:D2}", $"Letter number {i}");
            }
        );
        // The letters were put in the server's record, and the new login brings them to the
        // client. It also brings the news back, hence the same wait and closing as in Dialogs.
        game.Relogin();
        game.Advance(seconds: 6);
        PopUpController.Instance.closeAllPopups();
        game.Settle();
        MailPopupView.Show();
        game.Settle();
        // UnitY is (0, 1), which leaves x at its start and puts y at the end of the scroll.
        game.The<MailDialogsView>()._panel.Amount = Vector2.UnitY;
        game.Settle();
    }

    [Shot("mail-dialog")]
    static void Dialog(Game game)
    {
        MailPopupView.Show();
        game.Settle();
        game.Click(Sandbox.Chat.Partner);
        game.Settle();
    }

    [Shot("mail-contacts")]
    static void Contacts(Game game)
    {
        MailPopupView.Show();
        game.Settle();
        game.Click("IMAIL_CONTACTS");
        game.Settle();
    }

    [Shot("mail-write")]
    static void Write(Game game)
    {
        MailPopupView.ShowMessageTo(Sandbox.Chat.Partner);
        game.Settle();
        game.Type("Shall we trade lasers for microchips?");
    }

    [Shot("mail-saved")]
    static void Saved(Game game)
    {
        MailPopupView.Show();
        game.Settle();
        game.Click("IMAIL_SAVED");
        game.Settle();
    }

    [Shot("mail-search")]
    static void Search(Game game)
    {
        MailPopupView.Show();
        game.Settle();
        game.Click("IMAIL_NEW_LETTER");
        game.Fill(game.The<SearchView>()._input, "kor");
        game.Click("SEARCH_FIND");
        game.Settle();
    }

    [Shot("mail-support")]
    static void Support(Game game)
    {
        MailPopupView.Show();
        game.Settle();
        game.Click("IMAIL_SUPPORT");
        game.Settle();
    }

    [Shot("mail-complaint")]
    static void Complaint(Game game)
    {
        MailPopupView.Show();
        game.Settle();
        game.Click("TOBIN");
        game.Settle();
        // An active letter may still have its complaint button hidden, so both are tested. First
        // throws if TOBIN's dialog shows no letter that offers the button.
        game.Click(
            Stage
                .FindAll<MailLetterView>()
                .First(letter => letter.SceneObject.IsActiveInScene && letter._complainButton!.IsActiveInScene)
                ._complainButton!
        );
        game.Settle();
    }

    [Shot("news")]
    static void News(Game game)
    {
        NewsView.Show();
        game.Settle();
    }

    [Shot("news-attacks")]
    static void Attacks(Game game)
    {
        NewsView.Show();
        game.Settle();
        game.Click("NEWS_TAB_EVENTS");
        game.Settle();
    }

    [Shot("news-robbed-shells")]
    static void RobbedShells(Game game)
    {
        Attacks(game);
        // A row without an event or without robbed goods compares null with 0, which is false, so
        // it is passed over like a row with 0 shells; one shell is enough to match.
        Stage
            .FindAll<EventItemView>()
            .First(row => row.Event?.robbed?.GetQuantityByCategory(EntityCategory.Shell) > 0)
            .OnShellsPressed();
        game.Settle();
    }
}
