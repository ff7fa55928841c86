using Quorvane.Client.Quests;
using Quorvane.Client.Social;

namespace Quorvane.Dev;

/// <summary>The advisors' notice on the HUD: a letter with its sender, and a game event with the advisor's portrait.</summary>
static class AdvisorNoticeShots
{
    [Shot("advisor-notice-letter")]
    static void Letter(Game game)
    {
        var mail = MailModel.Instance!;
        var letter = mail.DialogPlayerNames.SelectMany(name => mail.GetDialog(name)!).First(letter => letter.Incoming);
        AdvisorNotificationController.Instance.OnMailReceived(letter.Id, letter.Text);
        game.Advance(seconds: 2);
    }

    /// <summary>A raid's letter runs to several lines, all of which must stand above the notice's buttons.</summary>
    [Shot("advisor-notice-long-letter")]
    static void LongLetter(Game game)
    {
        var mail = MailModel.Instance!;
        var letter = mail.DialogPlayerNames.SelectMany(name => mail.GetDialog(name)!).First(letter => letter.Incoming);
        AdvisorNotificationController.Instance.OnMailReceived(
            letter.Id,
            "Commander, KORVUS raided your asteroid at 14:02 and carried off 850 minerals, 120 energy and 40 "
                + "microchips. Your captain Mara Voss defended the base and lost her ship's shield. Build a "
                + "starbase and study Defence to keep the next raid off; the last line of this letter must show."
        );
        game.Advance(seconds: 2);
    }

    /// <summary>The More menu stays open until it is pressed again, so the notice must stay usable beside it.</summary>
    [Shot("advisor-notice-more-menu", Alone = true)]
    static void BesideTheMoreMenu(Game game)
    {
        game.Click("HUD_MENU");
        Event(game);
    }

    [Shot("advisor-notice-event")]
    static void Event(Game game)
    {
        AdvisorNotificationController.Instance.OnEventReceived(EventService.instance.Events[0]);
        game.Advance(seconds: 2);
    }
}
