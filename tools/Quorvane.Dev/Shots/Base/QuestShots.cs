using Quorvane.Client.Domain;
using Quorvane.Client.Interface;
using Quorvane.Client.Profile;
using Quorvane.Client.Quests;
using Quorvane.Client.Social;

namespace Quorvane.Dev;

/// <summary>The quests window on its lists and on a quest, a filtered list, the reward of a finished quest, and the HUD's notices.</summary>
static class QuestShots
{
    [Shot("quests")]
    static void List(Game game) => Open(game);

    [Shot("quests-completed")]
    static void Completed(Game game)
    {
        Open(game);
        game.The<QuestsTabView>().ShowTab(true);
        game.Settle();
    }

    [Shot("quests-filtered")]
    static void Filtered(Game game)
    {
        Open(game);
        // As a click would: the advisor's own box where the layout has boxes, else the filter itself.
        var window = game.The<EventsQuestsView>();
        if (window.GetUIForAdvisor(Advisors.SPY, out _, out var spy))
            spy!.IsChecked = false;
        else
            window.ChangeFilter(Advisors.SPY, false);
        game.Settle();
    }

    [Shot("quests-timed")]
    static void Timed(Game game) => Details(game, "Q_RUSH_ORDER");

    [Shot("quests-bars")]
    static void Bars(Game game) => Details(game, "Q_DEEP_STORES");

    [Shot("quests-finished")]
    static void Finished(Game game) => Details(game, "Q_SURVEY");

    [Shot("quests-reward")]
    static void Reward(Game game)
    {
        QuestView.ShowRewardWindow(QuestOf("Q_SURVEY").Id);
        game.Advance(seconds: 1);
    }

    [Shot("quests-events")]
    static void Events(Game game)
    {
        EventsQuestsView.Show(false);
        game.Advance(seconds: 1);
    }

    [Shot("quests-event")]
    static void Event(Game game)
    {
        EventsQuestsView.ShowEvent(EventService.instance.Events.First(info => info.type == EventsType.UNION_OFFER).id!);
        game.Advance(seconds: 1);
    }

    [Shot("offerwall")]
    static void Offerwall(Game game)
    {
        OfferwallView.Show();
        game.Advance(seconds: 1);
    }

    [Shot("offerwall-constant")]
    static void OfferwallConstant(Game game)
    {
        OfferwallView.Show();
        game.Settle();
        game.The<OfferwallView>().ChangeTab(OfferwallView.Tabs.ConstantOffers);
        game.Advance(seconds: 1);
    }

    [Shot("guidance")]
    static void Guidance(Game game)
    {
        PopUpController.Instance.showAlertWithMessageKey("NOT_ENOUGH_WORKERS");
        game.Settle();
    }

    [Shot("quests-news-bar", Alone = true)]
    static void NewsBar(Game game)
    {
        game.Click("HUD_NOTIFICATIONS_BAR");
        // Off the bar, so that its tooltip leaves the list in view.
        game.Hover(new Vector2(640, 400));
        game.Settle();
    }

    /// <summary>A letter's notice on the closed bar, on both its lines.</summary>
    [Shot("quests-news-letter", Alone = true)]
    static void NewsLetter(Game game)
    {
        game.Server.With(game.Player.Name, turn => Sandbox.Mail.FromAdministration(turn, "Hi"));
        game.Advance(seconds: 1);
    }

    [Shot("quests-hud", Alone = true)]
    static void Hud(Game game) => game.Advance(seconds: 3);

    static void Details(Game game, string name)
    {
        EventsQuestsView.Show(QuestOf(name));
        game.Advance(seconds: 1);
    }

    static void Open(Game game)
    {
        EventsQuestsView.Show(true);
        game.Advance(seconds: 1);
    }

    static QuestModel QuestOf(string name) => QuestsModel.Instance.GetQuestByName(name, false)!;
}
