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
